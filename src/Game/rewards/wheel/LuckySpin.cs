using LifeLadder.Game.Core;

namespace LifeLadder.Game.Rewards.Wheel;

/// <summary>
/// A spin of the lucky wheel as the life sees it: paid (coins or one of the day's videos), drawn from the life's
/// seeded draws, granted and saved in one step, before the wheel turns. The turn only shows what was decided, so
/// closing the panel, leaving the scene or ending the program mid-turn loses nothing and grants nothing twice.
/// </summary>
public static class LuckySpin
{
    /// <summary>The spin, or null when it could not be paid (no spin left today, too few coins).</summary>
    public static WheelSpin? Spin(PlayerData player, bool withVideo)
    {
        bool paid = withVideo ? player.LotteryWithVideo() : player.LotteryWithCoin();
        if (!paid) return null;
        int index = WheelPrizes.Draw(player.Random);
        var prize = WheelPrizes.All[index];
        string text = player.GrantLotteryItem(prize.ItemID, prize.Amount);
        float target = WheelPrizes.TargetAngle(index, player.Random);
        player.SaveGameData();
        return new WheelSpin(index, prize, target, text);
    }
}
