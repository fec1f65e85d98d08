using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Tests.Core.Support;

/// <summary>
/// Small in-memory tables for rule tests. Every interface text is "[id] {0}" (the activity line "[29] {0} {1} {2}"), so a test
/// can tell which line was logged and with what: text 34 with "Clerk" reads "[34] {0}" -> "[34] ...Clerk...".
/// </summary>
public sealed class MemoryTables : ILifeTables
{
    public Dictionary<int, WorkCell> Works { get; } = new();
    public Dictionary<int, HomeCell> Homes { get; } = new();
    public Dictionary<int, DietCell> Diets { get; } = new();
    public Dictionary<int, RelateCell> Relates { get; } = new();
    public Dictionary<int, VehicleCell> Vehicles { get; } = new();
    public Dictionary<int, LessonCell> Lessons { get; } = new();
    public Dictionary<ActiveType, Dictionary<int, ActiveCell>> Actives { get; } = new()
    {
        [ActiveType.SportsAc] = new(), [ActiveType.EnterAc] = new(), [ActiveType.SocialAc] = new(),
    };
    public Dictionary<int, string> Langs { get; } = new();

    public bool IsChinese { get; set; }

    public string GetLang(int code) => Langs.TryGetValue(code, out var t) ? t : $"[{code}] {{0}}";

    /// <summary>Captions a test sets; any other reads as its key, so a test sees which one was used.</summary>
    public Dictionary<string, string> Captions { get; } = new();

    public string Caption(string key) => Captions.TryGetValue(key, out var t) ? t : key;

    public int WorkCount => Works.Count;
    public int HomeCount => Homes.Count;

    public WorkCell? FindWork(int id) => Works.GetValueOrDefault(id);
    public HomeCell? FindHome(int id) => Homes.GetValueOrDefault(id);
    public DietCell? FindDiet(int id) => Diets.GetValueOrDefault(id);
    public RelateCell? FindRelate(int id) => Relates.GetValueOrDefault(id);
    public VehicleCell? FindVehicle(int id) => Vehicles.GetValueOrDefault(id);
    public LessonCell? FindLesson(int id) => Lessons.GetValueOrDefault(id);
    public ActiveCell? FindActive(ActiveType type, int id) => Actives.TryGetValue(type, out var t) ? t.GetValueOrDefault(id) : null;

    /// <summary>Twenty jobs without requirements (class rising 1..5), five homes and diets, ten partners,
    /// three vehicles and lessons, four activities of each kind.</summary>
    public static MemoryTables Ladder()
    {
        var t = new MemoryTables();
        t.Langs[29] = "[29] {0} {1} {2}";
        for (int i = 1; i <= 20; i++)
            t.Works[i] = new WorkCell { Id = i, Name = $"Job{i}", Price = 1000 * i, Type = Math.Min(5, 1 + (i - 1) / 4) };
        for (int i = 1; i <= 5; i++)
        {
            t.Homes[i] = new HomeCell { Id = i, Name = $"Home{i}", Price = 100 * i };
            t.Diets[i] = new DietCell { Id = i, Name = $"Diet{i}", Price = 50 * i };
        }
        for (int i = 1; i <= 10; i++) t.Relates[i] = new RelateCell { Id = i, Name = $"Partner{i}", Price = 100 };
        for (int i = 1; i <= 3; i++)
        {
            t.Vehicles[i] = new VehicleCell { Id = i, Name = $"Car{i}", Price = 1000 * i, MonthlyPayment = 10 * i, Value = i };
            t.Lessons[i] = new LessonCell { Id = i, Name = $"Lesson{i}", Price = 100, CostTime = i == 3 ? 24 : 3 * i };
        }
        foreach (var type in t.Actives.Keys)
            for (int i = 1; i <= 4; i++)
                t.Actives[type][i] = new ActiveCell { Id = i, Name = $"{type}{i}", Price = 100 * i, Plus = 10 * i };
        return t;
    }

    /// <summary>Sets the one job's row, keeping the rest.</summary>
    public MemoryTables WithWork(int id, Func<WorkCell, WorkCell> change)
    {
        Works[id] = change(Works[id]);
        return this;
    }

    /// <summary>Homes, diets, partners and vehicles free, so a month costs only what a test sets.</summary>
    public MemoryTables FreeLiving()
    {
        foreach (var k in Homes.Keys.ToList()) Homes[k] = Homes[k] with { Price = 0 };
        foreach (var k in Diets.Keys.ToList()) Diets[k] = Diets[k] with { Price = 0 };
        foreach (var k in Relates.Keys.ToList()) Relates[k] = Relates[k] with { Price = 0 };
        foreach (var k in Vehicles.Keys.ToList()) Vehicles[k] = Vehicles[k] with { MonthlyPayment = 0 };
        return this;
    }
}
