namespace LifeLadder.Game.Rewards.Wheel;

/// <summary>A paid spin: the prize drawn (its index in the wheel's order), where the wheel stops for it, and the
/// pop-up's text of what was granted.</summary>
public sealed record WheelSpin(int Index, WheelPrize Prize, float Target, string Text);
