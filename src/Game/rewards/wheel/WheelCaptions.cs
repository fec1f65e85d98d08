using LifeLadder.Game.Data;

namespace LifeLadder.Game.Rewards.Wheel;

/// <summary>Caption keys of the lucky wheel.</summary>
[CaptionKeys]
public static class WheelCaptions
{
    /// <summary>The wheel's name: its panel's title.</summary>
    public const string Title = "wheel.title";

    /// <summary>Its button in the bottom bar, where four share a narrow strip.</summary>
    public const string Button = "wheel.button";

    /// <summary>The centre of the wheel.</summary>
    public const string Go = "wheel.go";

    // The prizes' labels, in the wheel's order.
    public const string Coins1000 = "wheel.prize.coins1000";
    public const string Sweetness10 = "wheel.prize.sweetness10";
    public const string Coins3000 = "wheel.prize.coins3000";
    public const string DoubleCard2 = "wheel.prize.card2";
    public const string Mood10 = "wheel.prize.mood10";
    public const string BoostCard2 = "wheel.prize.boost2";
    public const string Health10 = "wheel.prize.health10";
}
