using System.Reflection;
using LifeLadder.Engine.Scenes;

namespace LifeLadder.Desktop.Cli;

/// <summary>Scene names known before a world exists, so a bad --scene is reported before a window opens.</summary>
public static class SceneCatalog
{
    public static IReadOnlyList<string> Names(IEnumerable<Assembly> assemblies) =>
        GameAssemblies.Implementations<IScene>(assemblies)
            .Select(t => ((IScene)Activator.CreateInstance(t)!).Name)
            .Distinct().OrderBy(n => n, StringComparer.Ordinal).ToList();
}
