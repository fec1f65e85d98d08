using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Games.Futures;

// The daily price step.
public sealed partial class StockSaves
{
    /// <summary>The price never passes this many times the item's reference price.</summary>
    public const float CeilingTimes = 6;

    /// <summary>A day moves the price by this share of the reference price, drawn between the two.</summary>
    public const float StepMin = 0.1f, StepMax = 0.3f;

    /// <summary>A rise that would pass the ceiling turns into a fall of this share.</summary>
    public const float BackMin = 0.3f, BackMax = 0.6f;

    /// <summary>Rise chances in thousandths: any item, the most a held item gets from the videos, and the skill's extra.</summary>
    public const int BaseRise = 500, HeldRiseCap = 575, SkillRise = 100;

    public const int PlusPerVideoMin = 10, PlusPerVideoMax = 15;

    /// <summary>A holding is sold when its price passes this multiple of what was paid (the second with the skill).</summary>
    public const float SellTimes = 2, SkillSellTimes = 4;

    /// <summary>Below this a price is worthless and a holding is cleared.</summary>
    public const float Worthless = 0.1f;

    public static float Ceiling(StockCell row) => CeilingTimes * row.OriginMoney;

    /// <summary>The rise chance of an item today, in thousandths.</summary>
    public int RiseThreshold(bool held)
    {
        if (!held) return BaseRise;
        int t = BaseRise + Math.Clamp(_player.CurrentStockPlus, 0, HeldRiseCap - BaseRise);
        return _player.IsLearnStockSkill ? t + SkillRise : t;
    }

    /// <summary>Whether a held item is sold for its gain at this price.</summary>
    public bool PassesSellMultiple(StockFile s, float price)
    {
        if (s.PurchasePrice <= 0) return false;
        // The switch is the skill's: without the skill the sale at 2x always happens.
        if (_player.IsLearnStockSkill && !IsAutoSellOut) return false;
        return price / s.PurchasePrice > (_player.IsLearnStockSkill ? SkillSellTimes : SellTimes);
    }

    /// <summary>
    /// Every record one day on: the next price, yesterday's price into the history (ten at most), the days held, and
    /// the automatic sale of a holding that became worthless or passed its multiple. The daily save follows.
    /// </summary>
    public void UpdateStockMoney()
    {
        foreach (var s in GetCurrentStockSaves().ToArray())
        {
            if (Row(s.StockID) is not { } row)
            {
                ReportUnknown(s.StockID);
                continue;
            }
            bool held = s.PurchaseAmount > 0;
            float next = GetNewNextPrice(s, row, held);
            s.HistoryPrice.Add(s.CurrentPrice);
            if (s.HistoryPrice.Count > CommonData.MAX_STOCK_HISTORY_PRICE)
                s.HistoryPrice.RemoveRange(0, s.HistoryPrice.Count - CommonData.MAX_STOCK_HISTORY_PRICE);
            s.CurrentPrice = next;
            if (!held) continue;
            s.PurchasedDay++;
            if (next < Worthless || PassesSellMultiple(s, next)) Sell(s, s.PurchaseAmount, save: false);
        }
        Screen?.UpdateMoney(withoutChart: false);
    }

    /// <summary>
    /// Tomorrow's price of a record: from 0 it starts again at the reference price; otherwise it rises with the
    /// item's rise chance by 10 to 30% of the reference price, or falls by as much (never below 0). A rise that would
    /// pass the ceiling falls by 30 to 60% instead. While a guided trade holds the clock every price rises, up to the
    /// ceiling. A price stored above the ceiling is first brought down to it.
    /// </summary>
    public float GetNewNextPrice(StockFile s, StockCell row, bool held)
    {
        float origin = row.OriginMoney, ceiling = Ceiling(row);
        if (s.CurrentPrice > ceiling) s.CurrentPrice = ceiling;
        float price = s.CurrentPrice;
        if (price <= 0) return origin;

        int chance = _player.Random.Range(0, 999);
        float d = _player.Random.Range(StepMin, StepMax) * origin;
        bool rise = chance < RiseThreshold(held);
        if (rise && (price + d) / origin > CeilingTimes)
        {
            d = _player.Random.Range(BackMin, BackMax) * origin;
            rise = false;
        }
        if (IsTutorialRunning && _player.IsGamePause) return Math.Min(price + d, ceiling);
        if (rise) return price + d;
        float fallen = price - d;
        return fallen > 0 ? fallen : 0;
    }
}
