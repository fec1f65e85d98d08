/*
 * Creates one instance of each command type found in the given assemblies and keeps it under its
 * case-sensitive name, sorted for the help text.
 */
using System.Reflection;
using LifeLadder.Engine.Hosting;

namespace LifeLadder.Desktop.Cli;

/// <summary>The sub-commands (`lifeladder NAME ...`): every <see cref="ICliCommand"/> in the game's assemblies.</summary>
public sealed class CommandCatalog
{
    private readonly SortedDictionary<string, ICliCommand> _commands = new(StringComparer.Ordinal);

    public CommandCatalog(IEnumerable<Assembly> assemblies)
    {
        foreach (var t in GameAssemblies.Implementations<ICliCommand>(assemblies))
        {
            var c = (ICliCommand)Activator.CreateInstance(t)!;
            // Types arrive ordered by full name, so the winner of a clash is the same on every
            // run: A.Foo beats B.Foo.
            if (!_commands.TryAdd(c.Name, c))
                Conflicts.Add($"two commands are named '{c.Name}': {_commands[c.Name].GetType().FullName} and {t.FullName}; the first is used");
        }
    }

    public IEnumerable<ICliCommand> Commands => _commands.Values;

    public List<string> Conflicts { get; } = new();

    public ICliCommand? Find(string name) => _commands.GetValueOrDefault(name);
}
