using LifeLadder.Game.Data;

namespace LifeLadder.Game.Rewards;

/// <summary>Caption keys shared by the reward panels (wheel, buffs, sign-in, shop).</summary>
[CaptionKeys]
public static class RewardCaptions
{
    /// <summary>The price of what a sponsor break pays for.</summary>
    public const string Free = "reward.free";

    /// <summary>A refused tap: nothing left today.</summary>
    public const string NoneLeft = "reward.none.left";

    /// <summary>{0} = months: what a lesson-boost break adds.</summary>
    public const string BoostMonths = "reward.boost.months";

    /// <summary>A refused tap: not enough coins.</summary>
    public const string NoCoins = "reward.no.coins";
}
