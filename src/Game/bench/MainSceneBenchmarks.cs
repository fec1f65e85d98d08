using LifeLadder.Engine.Bench;
using LifeLadder.Engine.Testing;
using LifeLadder.Game.Core;

namespace LifeLadder.Game.Bench;

/// <summary>A main scene at the full canvas with a life well into its career.</summary>
internal sealed class BenchMainScene : IDisposable
{
    private readonly BenchHost _bench;

    public BenchMainScene(BenchContext context, string name)
    {
        _bench = new BenchHost(context, name, "MainScene");
        Host.RunFor(1);
        var p = Player;
        // A life with every panel in use: job, home, partner, vehicle and a running lesson, and a full feed.
        p.UpdateWorkID(6, false);
        p.UpdateHomeID(4);
        p.UpdateDietID(3);
        p.UpdateRelateID(2);
        p.UpdateVehicleID(1);
        p.UpdateLessonID(2);
        p.CurMoney = 250_000;
        for (int i = 0; i < CommonData.MAX_EVENT_LIST; i++) p.PushEvent($"<h>line {i} of the feed <color=#fae13c>{i * 100}</color>");
        Host.RunFor(2);
    }

    public HeadlessHost Host => _bench.Host;
    public PlayerData Player => _bench.Player;
    public GameSystem Driver => Host.Find(CommonData.GAME_SYSTEM)!.GetComponent<GameSystem>()!;

    public void Frame() => _bench.Frame();

    public List<double> TimeFrames(BenchContext context) => _bench.TimeFrames(context);

    /// <summary>Answers every open notice, so the clock runs.</summary>
    public void CloseNotices()
    {
        while (Player.PushList.Count > 0) Player.FinishedNotice();
        Host.Find("Canvas/NOTICE_PANEL")?.Destroy();
    }

    public string Shape => _bench.Shape;

    public void Dispose() => _bench.Dispose();
}

/// <summary>frame.main: update and draw-list build of the main scene with the feed full and a ladder list open.</summary>
public sealed class MainFrameBenchmark : IBenchmark
{
    public const double TargetMs = 1;

    public string Name => "frame.main";

    public IEnumerable<BenchResult> Run(BenchContext context)
    {
        using var scene = new BenchMainScene(context, "frame-main");
        // The home list, as a player opens it from its slot.
        var slot = scene.Host.Find("Canvas/PanelSelect/PanelHome");
        if (slot is { ActiveInHierarchy: true }) scene.Host.Click(slot.Path);
        scene.Host.RunFor(1);
        bool listOpen = scene.Host.Find("Canvas/" + CommonData.STRING_CAREER_SELECT_PANEL) != null;
        var ms = scene.TimeFrames(context);
        yield return new BenchResult(Name, ms, "frame-budget-60hz", FrameBenchmarks.FrameBudgetMs,
            $"{scene.Shape}, feed full, {(listOpen ? "home list open" : "no list open")}; target {TargetMs} ms");
    }
}

/// <summary>frame.month: the frame that settles a month, with its events reaching every panel.</summary>
public sealed class MonthFrameBenchmark : IBenchmark
{
    public const double TargetMs = 8;

    public string Name => "frame.month";

    public IEnumerable<BenchResult> Run(BenchContext context)
    {
        using var scene = new BenchMainScene(context, "frame-month");
        var p = scene.Player;
        // One game day each frame, so the next frame after the month's last day settles it.
        scene.Driver.OnDebugSpeedChange(HeadlessHost.FrameTime / 2);
        int samples = context.Quick ? 12 : 120;
        var ms = new List<double>(samples);
        for (int i = -4; i < samples; i++)
        {
            scene.CloseNotices();
            p.HealthPoint = p.HappinessPoint = p.RelatePoint = 95;
            var date = p.CurTime;
            p.CurTime = new Date(date.Year, date.Month, Date.DaysInMonth(date.Year, date.Month));
            var t = System.Diagnostics.Stopwatch.StartNew();
            scene.Frame();
            if (i >= 0) ms.Add(t.Elapsed.TotalMilliseconds);
            // Let the settlement's animations run out before the next month, as a month of play would.
            for (int f = 0; f < 30; f++) { scene.CloseNotices(); scene.Frame(); }
        }
        yield return new BenchResult(Name, ms, "frame-budget-60hz", FrameBenchmarks.FrameBudgetMs,
            $"{scene.Shape}; target {TargetMs} ms");
    }
}
