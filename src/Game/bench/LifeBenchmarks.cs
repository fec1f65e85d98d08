using System.Diagnostics;
using LifeLadder.Engine.Bench;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Game.Simulation;

namespace LifeLadder.Game.Bench;

/// <summary>Loads the shipped tables once for the life benchmarks.</summary>
internal static class BenchTables
{
    public static ILifeTables Load(BenchContext context)
    {
        var tool = new GameSaveTool(Path.Combine(context.AssetsDir, "data"));
        tool.ReadConfig();
        return new GameSaveToolTables(tool);
    }

    public static readonly Date Start = new(2024, 1, 1);
}

/// <summary>
/// life.nosave: 82 years of game days played headless by the careful player with saving off (a life that
/// ends early is followed by the next one until the 82 years are played).
/// </summary>
public sealed class LifeNoSaveBenchmark : IBenchmark
{
    public string Name => "life.nosave";

    /// <summary>Calendar days from 18 to 100.</summary>
    public static int LifeDays(Date start) =>
        new DateOnly(start.Year + 82, start.Month, Math.Min(start.Day, 28)).DayNumber - new DateOnly(start.Year, start.Month, Math.Min(start.Day, 28)).DayNumber;

    public IEnumerable<BenchResult> Run(BenchContext context)
    {
        var tables = BenchTables.Load(context);
        int days = LifeDays(BenchTables.Start);
        var samples = Stats.Time(() => PlayDays(tables, days), context.Quick ? 5 : 21, warmup: context.Quick ? 2 : 6);
        double median = Stats.Median(samples);
        string note = $"{days} days, {days / (median / 1000.0):#,0} days/s";
        yield return new BenchResult(Name, samples, "budget-50ms", 50, note);
    }

    /// <summary>Plays <paramref name="days"/> game days of careful lives; returns how many lives it took.</summary>
    public static int PlayDays(ILifeTables tables, int days)
    {
        int lives = 0;
        while (days > 0)
        {
            var strategy = new CarefulStrategy();
            var p = LifeRun.NewLife(tables, 1 + lives, BenchTables.Start);
            strategy.Begin(p);
            lives++;
            for (; days > 0 && p.IsFinished == 0; days--)
            {
                strategy.PlayDay(p);
                p.AddADay();
                p.SelectCD.CoolDown(false);
                while (p.PushList.Count > 0) p.FinishedNotice();
            }
        }
        return lives;
    }
}

/// <summary>month.settle: one monthly settlement (money, points, the monthly check) of a life in mid-career.</summary>
public sealed class MonthSettleBenchmark : IBenchmark
{
    private const int Batch = 1000;

    public string Name => "month.settle";

    public IEnumerable<BenchResult> Run(BenchContext context)
    {
        var tables = BenchTables.Load(context);
        var p = MidCareer(tables);
        var sw = new Stopwatch();
        var perMonth = Stats.Time(() =>
        {
            for (int i = 0; i < Batch; i++)
            {
                Reset(p);
                p.NextMonth();
            }
        }, context.Quick ? 7 : 31, warmup: 3).Select(ms => ms / Batch).ToList();
        double median = Stats.Median(perMonth);
        yield return new BenchResult(Name, perMonth, "budget-1ms", 1, $"{median * 1000:0.0} us per settlement");
    }

    /// <summary>A life half-way up the ladder: partner, vehicle, a running lesson, every point in play.</summary>
    public static PlayerData MidCareer(ILifeTables tables)
    {
        var p = LifeRun.NewLife(tables, 1, BenchTables.Start);
        int job = Math.Max(1, tables.WorkCount / 2);
        p.CurWorkID = p.LastMonthWorkID = job;
        p.CurHomeID = p.LastMonthLiveID = Math.Max(1, tables.HomeCount / 2);
        p.CurDietID = 3;
        p.CurRelateID = 2;
        p.CurVehicleID = 2;
        p.CurLessonID = 2;
        p.DoubleCardRemainTime = int.MaxValue / 2;
        return p;
    }

    private static void Reset(PlayerData p)
    {
        p.CurMonth = 3;
        p.CurMoney = 5_000_000;
        p.HealthPoint = 80;
        p.HappinessPoint = 75;
        p.RelatePoint = 60;
        p.WorkedMonth = 30;
        p.LivedMonth = 14;
        p.LessonedMonth = 0;
        p.CurLessonID = 2;
        p.PushList.Clear();
    }
}
