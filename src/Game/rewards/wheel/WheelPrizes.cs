using LifeLadder.Game.Core;

namespace LifeLadder.Game.Rewards.Wheel;

/// <summary>
/// The wheel's seven prizes in their draw order (which is also the order of the sectors counter-clockwise from the
/// top of the picture) with their chances: 30, 11, 20, 5, 11, 10 and 13 in a hundred.
/// </summary>
public static class WheelPrizes
{
    public static readonly IReadOnlyList<WheelPrize> All = new WheelPrize[]
    {
        new(0, 1000, 30, -15, 15, "shop/gold1", WheelCaptions.Coins1000),
        new(PlayerData.ITEM_RELATE_ID, 10, 41, 325, 295, "mainScene/relate", WheelCaptions.Sweetness10),
        new(0, 3000, 61, 275, 245, "shop/gold2", WheelCaptions.Coins3000),
        new(PlayerData.ITEM_DOUBLE_CARD_ID, 2, 66, 225, 195, "shop/card1", WheelCaptions.DoubleCard2),
        new(PlayerData.ITEM_HAPPINESS_ID, 10, 77, 170, 140, "mainScene/happiness", WheelCaptions.Mood10),
        new(PlayerData.ITEM_LEARN_BOOST_ID, 2, 87, 120, 90, "shop/boostCard", WheelCaptions.BoostCard2),
        new(PlayerData.ITEM_HEALTH_ID, 10, 100, 70, 40, "mainScene/health", WheelCaptions.Health10),
    };

    /// <summary>Degrees of one sector of the picture.</summary>
    public const float SectorDegrees = 360f / 7;

    /// <summary>The chance of a prize in a hundred: its bound minus the bound before it.</summary>
    public static int ChanceOf(int index) => All[index].PercentStage - (index == 0 ? 0 : All[index - 1].PercentStage);

    /// <summary>Draws a prize: r from 0 to 99, the first prize whose bound is above it. The wheel's position plays no part.</summary>
    public static int Draw(IRandomSource random)
    {
        int r = random.Range(0, 99);
        for (int i = 0; i < All.Count; i++)
            if (All[i].PercentStage > r) return i;
        return All.Count - 1;
    }

    /// <summary>Where the wheel stops for a prize: a random angle between the edges of its sector, in [0, 360).</summary>
    public static float TargetAngle(int index, IRandomSource random)
    {
        var p = All[index];
        return WheelMotion.Normalize(random.Range(p.Lower, p.Upper));
    }
}
