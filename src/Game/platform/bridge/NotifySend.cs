using System.ComponentModel;
using System.Diagnostics;

namespace LifeLadder.Game.Platform.Bridge;

/// <summary>
/// Desktop notifications through the freedesktop <c>notify-send</c> program, found on the PATH. Title and body are
/// handed over as separate arguments, never through a shell, so any text reaches the desktop as it is.
/// </summary>
public sealed class NotifySend(string? searchPath = null) : IDesktopNotifier
{
    public const string ProgramName = "notify-send";

    /// <summary>The program's full path, or null when it is not installed.</summary>
    public string? Program { get; } = Locate(searchPath ?? Environment.GetEnvironmentVariable("PATH") ?? "");

    public static string? Locate(string searchPath)
    {
        foreach (var dir in searchPath.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, ProgramName);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    public bool Notify(string title, string body, out string problem)
    {
        if (Program == null)
        {
            problem = ProgramName + " is not installed";
            return false;
        }
        var start = new ProcessStartInfo(Program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add("--app-name=LifeLadder");
        start.ArgumentList.Add("--");
        start.ArgumentList.Add(title);
        start.ArgumentList.Add(body);
        try
        {
            using var process = Process.Start(start);
            if (process == null)
            {
                problem = ProgramName + " did not start";
                return false;
            }
            // It normally returns at once; one still waiting for the desktop's notification service is left to it,
            // so the game is never held up.
            if (!process.WaitForExit(500))
            {
                problem = "";
                return true;
            }
            problem = process.ExitCode == 0 ? "" : $"{ProgramName} failed ({process.ExitCode}): {process.StandardError.ReadToEnd().Trim()}";
            return process.ExitCode == 0;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            problem = $"{ProgramName} could not be run: {e.Message}";
            return false;
        }
    }
}
