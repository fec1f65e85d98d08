using LifeLadder.Engine.Hosting;
using LifeLadder.Engine.Testing.Scripting;

namespace LifeLadder.Desktop.Cli;

/// <summary>Opens the game window (the real one, or a stand-in in tests of the command line).</summary>
public interface IWindowHost
{
    /// <summary>Plays until the window closes; with a script, plays it and ends with its exit code. 3 when there is no display.</summary>
    int Run(GameOptions options, Script? script, TextWriter stdout, TextWriter stderr);
}
