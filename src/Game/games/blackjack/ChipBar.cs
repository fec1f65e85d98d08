namespace LifeLadder.Game.Games.Blackjack;

/// <summary>The chip values of the table and the four the chip bar offers for the player's wealth.</summary>
public static class ChipBar
{
    public static readonly int[] AllValues = { 10, 50, 100, 1000, 10000 };

    /// <summary>Above this many coins the bar drops the 10 and offers the 10,000.</summary>
    public const long RichCoins = 10 * 10000;

    public const int Count = 4;

    public static int[] For(long coins) => coins > RichCoins ? new[] { 50, 100, 1000, 10000 } : new[] { 10, 50, 100, 1000 };

    /// <summary>The picture of a chip, also used for the stake stack.</summary>
    public static string Sprite(int value) => "BlackJack/bet" + value;
}
