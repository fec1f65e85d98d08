namespace LifeLadder.Engine.Hosting;

/// <summary>
/// A sub-command of the `lifeladder` program (`lifeladder NAME args...`).
/// Implementations are found by reflection in the loaded game assemblies, so each feature owns its command.
/// Needs a public parameterless constructor.
/// </summary>
public interface ICliCommand
{
    string Name { get; }

    /// <summary>One line for `--help`.</summary>
    string Summary { get; }

    /// <summary>Runs the command; returns the process exit code (0 ok, 1 failed check, 2 bad usage).</summary>
    int Run(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr);
}
