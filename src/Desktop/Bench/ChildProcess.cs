using System.Diagnostics;
using LifeLadder.Desktop.Cli;
using LifeLadder.Desktop.Hosting;

namespace LifeLadder.Desktop.Bench;

/// <summary>This program started again as a child process (a measurement that needs a window of its own).</summary>
public static class ChildProcess
{
    /// <summary>How to start the running `lifeladder` with these arguments, output redirected.</summary>
    public static ProcessStartInfo Start(IEnumerable<string> args)
    {
        var program = typeof(ChildProcess).Assembly.Location;
        var host = Environment.ProcessPath;
        // Started as `dotnet lifeladder.dll` (or from a test host): the same dotnet runs it again.
        bool viaDotnet = host == null || !Path.GetFileNameWithoutExtension(host).Equals("lifeladder", StringComparison.Ordinal);
        var psi = new ProcessStartInfo(viaDotnet ? DotnetHost(host) : host!)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (viaDotnet) psi.ArgumentList.Add(program);
        foreach (var a in args) psi.ArgumentList.Add(a);
        return psi;
    }

    /// <summary>The same for a run that opens a window: on a machine without a display it draws offscreen with
    /// software OpenGL, and sound goes to OpenAL's null device, so measurements never wait on a sound card.</summary>
    public static ProcessStartInfo StartWindow(IEnumerable<string> args, bool offscreen)
    {
        var psi = Start(args);
        if (offscreen) psi.Environment["SDL_VIDEODRIVER"] = "offscreen";
        psi.Environment["ALSOFT_DRIVERS"] = "null";
        return psi;
    }

    /// <summary>Whether an ended window child found no display to open its window on (and measured nothing).</summary>
    public static bool FoundNoDisplay(Process child) => child.ExitCode is DesktopHost.NoDisplayExitCode or CliApp.NoDisplay;

    private static string DotnetHost(string? host) =>
        host != null && Path.GetFileNameWithoutExtension(host).Equals("dotnet", StringComparison.Ordinal) ? host : "dotnet";
}
