using LifeLadder.Desktop.Hosting;
using LifeLadder.Engine.Hosting;
using LifeLadder.Engine.Testing.Scripting;

namespace LifeLadder.Desktop.Cli;

/// <summary>Plays in the MonoGame window, with a script when one was given.</summary>
public sealed class WindowHost : IWindowHost
{
    public int Run(GameOptions options, Script? script, TextWriter stdout, TextWriter stderr) =>
        WindowPlay.Run(options, script, GameAssemblies.All, stdout, stderr);
}
