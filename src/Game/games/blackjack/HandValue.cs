namespace LifeLadder.Game.Games.Blackjack;

/// <summary>
/// The value of a hand: every ace counts 1, then one ace counts 11 while that keeps the hand at 21 or less. A
/// second ace at 11 would always pass 21, so this is the whole soft-ace rule; it never leaves an 11 that busts
/// (10+A+A is 12). The dealer's decisions and the judgement read the same value.
/// </summary>
public static class HandValue
{
    /// <summary>The best a hand can hold.</summary>
    public const int MaxValue = 21;

    public static int Hard(IReadOnlyList<Card> cards)
    {
        int sum = 0;
        foreach (var c in cards) sum += c.HardPoints;
        return sum;
    }

    /// <summary>Whether one ace counts 11.</summary>
    public static bool IsSoft(IReadOnlyList<Card> cards)
    {
        bool ace = false;
        foreach (var c in cards) ace |= c.IsAce;
        return ace && Hard(cards) + 10 <= MaxValue;
    }

    public static int Full(IReadOnlyList<Card> cards) => Hard(cards) + (IsSoft(cards) ? 10 : 0);

    /// <summary>A face-up first card alone: an ace 11, tens and faces 10, the rest their rank.</summary>
    public static int FirstCard(Card card) => card.IsAce ? 11 : card.HardPoints;

    /// <summary>Twenty-one with the first two cards.</summary>
    public static bool IsBlackJack(IReadOnlyList<Card> cards) => cards.Count == 2 && Full(cards) == MaxValue;

    /// <summary>
    /// The caption digits of a value: a soft value below 21 shows both counts ("7/17"), so the player sees the ace
    /// can still count 1.
    /// </summary>
    public static string Digits(int value, bool soft) => soft && value < MaxValue ? $"{value - 10}/{value}" : value.ToString();
}
