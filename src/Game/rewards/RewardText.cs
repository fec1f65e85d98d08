namespace LifeLadder.Game.Rewards;

/// <summary>Texts the reward panels build from numbers alone (the same in both languages).</summary>
public static class RewardText
{
    /// <summary>Uses left of a day's allowance, "(7/10)", with the brackets and the allowance in Ink.</summary>
    public static string Count(int left, int perDay) =>
        $"<color=#393947>(</color>{Math.Max(0, left)}<color=#393947>/{perDay}</color>)";
}
