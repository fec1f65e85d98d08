using LifeLadder.Desktop.Hosting;
using LifeLadder.Engine.Hosting;
using LifeLadder.Engine.Testing.Scripting;

namespace LifeLadder.Desktop.Cli;

/// <summary>Plays in the MonoGame window, with a script when one was given.</summary>
public sealed class WindowHost : IWindowHost
{
    public int Run(GameOptions options, Script? script, TextWriter stdout, TextWriter stderr)
    {
        if (NoDisplay(Environment.GetEnvironmentVariable))
        {
            stderr.WriteLine("lifeladder: no display (neither DISPLAY nor WAYLAND_DISPLAY is set); run under `xvfb-run -a`, " +
                             "set SDL_VIDEODRIVER=offscreen, or play a script with --headless");
            return CliApp.NoDisplay;
        }
        return WindowPlay.Run(options, script, GameAssemblies.All, stdout, stderr);
    }

    /// <summary>
    /// On Linux without X or Wayland, SDL would otherwise fall back to a driver that opens nothing to look at and
    /// plays on unseen. An explicit SDL_VIDEODRIVER (offscreen for tests) is the player's choice and is kept.
    /// </summary>
    public static bool NoDisplay(Func<string, string?> env) =>
        OperatingSystem.IsLinux()
        && string.IsNullOrEmpty(env("DISPLAY")) && string.IsNullOrEmpty(env("WAYLAND_DISPLAY"))
        && string.IsNullOrEmpty(env("SDL_VIDEODRIVER"));

    /// <summary>Whether a window opened now draws offscreen: no display to open one on, or SDL told to.</summary>
    public static bool DrawsOffscreen(Func<string, string?> env) =>
        NoDisplay(env) || string.Equals(env("SDL_VIDEODRIVER"), "offscreen", StringComparison.OrdinalIgnoreCase);

    /// <summary>How a measurement names where its window drew.</summary>
    public static string DrawnOn(bool offscreen) => offscreen ? "offscreen SDL, software OpenGL" : "this display's OpenGL";
}
