/*
 * Finds a simulated player's strategy by name in one fixed table, which also feeds the printed
 * listing, the name list and the existence check.
 */
namespace LifeLadder.Game.Simulation;

/// <summary>The named strategies of the simulator.</summary>
public static class Strategies
{
    private static readonly (string Name, string Summary, Func<ILifeStrategy> Create)[] All =
    {
        ("careful", "climbs every ladder when requirements and money allow, keeps points up with activities", () => new CarefulStrategy()),
        ("greedy", "only climbs jobs", () => new GreedyStrategy()),
        ("idle", "does nothing but close the dialogs", () => new IdleStrategy()),
    };

    public static IEnumerable<string> Names => All.Select(s => s.Name);

    public static string Describe() => string.Join("\n", All.Select(s => $"      {s.Name,-8} {s.Summary}"));

    public static bool Exists(string name) => All.Any(s => s.Name == name);

    /// <summary>
    /// An unknown name yields a default tuple whose Create is null, which leads to the throw; a
    /// known one gets a new instance per call.
    /// </summary>
    public static ILifeStrategy Create(string name) =>
        All.FirstOrDefault(s => s.Name == name).Create?.Invoke() ?? throw new ArgumentException($"unknown strategy '{name}'");
}
