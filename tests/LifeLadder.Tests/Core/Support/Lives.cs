using LifeLadder.Game.Core;

namespace LifeLadder.Tests.Core.Support;

/// <summary>Fresh lives for rule tests: own tables, own cooldowns, a fixed start date, saving off.</summary>
public static class Lives
{
    public static PlayerData New(MemoryTables? tables = null, Date? start = null, bool withDriver = true)
    {
        var date = start ?? new Date(2024, 1, 15);
        var p = new PlayerData(tables ?? MemoryTables.Ladder(), new SeededRandom(1), () => date.Clone(), null, new SelectCDManager());
        p.Name = "Tester";
        p.StartNewLife();
        if (withDriver) p.Driver = new RecordingDriver(p);
        return p;
    }

    public static RecordingDriver Recorder(this PlayerData p) => (RecordingDriver)p.Driver!;

    /// <summary>Clears what was recorded so far, so a test sees only what its step publishes.</summary>
    public static RecordingDriver Fresh(this PlayerData p)
    {
        var d = new RecordingDriver(p);
        p.Driver = d;
        return d;
    }

    /// <summary>Feed lines logged that came from a text id.</summary>
    public static List<string> LinesOf(this PlayerData p, int code) => p.EventList.Where(l => l.StartsWith($"[{code}]")).ToList();

    /// <summary>Days until the calendar rolls into the next month (the settlement happens on the last of them).</summary>
    public static void ToNextMonth(this PlayerData p)
    {
        int month = p.CurTime.Month;
        while (p.CurTime.Month == month) p.AddADay();
    }
}
