using LifeLadder.Game.Core;

namespace LifeLadder.Game.Simulation;

/// <summary>
/// Plays one life headless from 18 to its end: the strategy acts, a day passes, the choice cooldowns count
/// down, and the dialogs a player would close are closed. Saving is off; nothing is published.
/// After the presidency the life plays on to its natural end.
/// </summary>
public static class LifeRun
{
    /// <summary>More days than any life can have (82 years and a margin).</summary>
    public const int MaxDays = (CommonData.DEFAULT_DIE_AGE - CommonData.DEFAULT_AGE + 2) * 13 * 31;

    public static PlayerData NewLife(ILifeTables tables, int seed, Date start)
    {
        var p = new PlayerData(tables, new SeededRandom(seed), () => start.Clone(), saver: null, selectCD: new SelectCDManager())
        {
            Name = CommonData.DEFAULT_PLAYER_NAME,
        };
        p.StartNewLife();
        return p;
    }

    public static LifeOutcome Play(ILifeTables tables, ILifeStrategy strategy, int seed, Date start)
    {
        var p = NewLife(tables, seed, start);
        strategy.Begin(p);
        int months = 0, shortMonths = 0, bankruptcies = 0, days = 0, topJob = p.CurWorkID, seenHistory = 0;
        int? firstPromotion = null;

        while (p.IsFinished == 0 && days < MaxDays)
        {
            strategy.PlayDay(p);
            if (firstPromotion == null && p.CurWorkID > CommonData.DEFAULT_WORK) firstPromotion = months;

            p.AddADay();
            p.SelectCD.CoolDown(false);
            days++;
            if (p.CurTime.Day == 1)
            {
                months++;
                int bankrupt = CountBankrupt(p, ref seenHistory);
                bankruptcies += bankrupt;
                if (bankrupt > 0 || p.IsGoingToBreakOut) shortMonths++;
            }
            while (p.PushList.Count > 0) p.FinishedNotice();
            if (p.CurWorkID > topJob) topJob = p.CurWorkID;
        }

        return new LifeOutcome
        {
            Ending = p.CurGameOverType,
            DeathAge = p.CurAge,
            CoinsAtEnd = p.CurMoney,
            PresidentAge = p.PersidentArcheveTime >= 0 ? p.PersidentArcheveTime + CommonData.DEFAULT_AGE : null,
            BankruptMonths = shortMonths,
            Bankruptcies = bankruptcies,
            FirstPromotionMonth = firstPromotion,
            Days = days,
            TopJob = topJob,
        };
    }

    /// <summary>Bankruptcies among the review entries added since the last look.</summary>
    private static int CountBankrupt(PlayerData p, ref int seen)
    {
        int n = 0;
        var list = p.HistoryList;
        for (; seen < list.Count; seen++)
            if (list[seen].ThatType == (int)HistoryType.Bankrupt) n++;
        return n;
    }
}
