namespace LifeLadder.Game.Core;

public sealed partial class PlayerData
{
    /// <summary>Coins a spin of the lucky wheel costs.</summary>
    public const int LOTTERY_COIN_COST = 2000;

    /// <summary>Item ids of card months start here (3001, 3002); below are the points.</summary>
    public const int ITEM_CARD_FROM = 3000;

    /// <summary>Item ids from here on grant nothing (a blank sector).</summary>
    public const int ITEM_NOTHING_FROM = 4000;

    public bool CanLotteryWithCoin => LotteryCoinTime > 0 && CurMoney >= LOTTERY_COIN_COST;
    public bool CanLotteryWithVideo => LotteryVideoTime > 0;

    /// <summary>Pays a coin spin: one of the day's spins and its coins, both or neither. False when either is
    /// short, so a spin never starts unpaid nor takes the last coins below its price.</summary>
    public bool LotteryWithCoin()
    {
        if (!CanLotteryWithCoin) return false;
        LotteryCoinTime--;
        MinusMoney(LOTTERY_COIN_COST);
        return true;
    }

    /// <summary>Spends one of the day's video spins; false when none is left.</summary>
    public bool LotteryWithVideo()
    {
        if (!CanLotteryWithVideo) return false;
        LotteryVideoTime--;
        return true;
    }

    /// <summary>
    /// Grants a wheel prize by item id: 0 coins, 2001-2003 a point (no cap; sweetness needs a partner), 3001-3002
    /// card months, 4000 and above nothing. Returns the pop-up's text ("x1000", "+10", or empty); the caller saves.
    /// </summary>
    public string GrantLotteryItem(int itemID, int amount)
    {
        if (itemID == 0)
        {
            AddMoney(amount, false);
            return "x" + amount;
        }
        if (itemID < ITEM_CARD_FROM)
        {
            AddPlayerAttribute(itemID, amount);
            return "+" + amount;
        }
        if (itemID < ITEM_NOTHING_FROM)
        {
            AddPlayerCard(itemID, amount);
            return "x" + amount;
        }
        return "";
    }
}
