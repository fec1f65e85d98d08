using System.Reflection;
using LifeLadder.Engine;

namespace LifeLadder.Desktop.Cli;

/// <summary>The assemblies whose scenes, commands and benchmarks the program finds by reflection.</summary>
public static class GameAssemblies
{
    public static IReadOnlyList<Assembly> All { get; } =
    [
        typeof(World).Assembly,
        Assembly.Load(new AssemblyName("LifeLadder.Game")),
        typeof(GameAssemblies).Assembly,
    ];

    /// <summary>Public concrete types assignable to T with a parameterless constructor, in a stable order.</summary>
    public static IEnumerable<Type> Implementations<T>(IEnumerable<Assembly> assemblies) =>
        assemblies.SelectMany(a => a.GetTypes())
            .Where(t => t is { IsAbstract: false, IsInterface: false } && typeof(T).IsAssignableFrom(t) && t.GetConstructor(Type.EmptyTypes) != null)
            .OrderBy(t => t.FullName, StringComparer.Ordinal);
}
