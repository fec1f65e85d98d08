using System.Globalization;

namespace LifeLadder.Desktop.Bench;

/// <summary>CPU time a running process has used so far (user and system), from Linux's /proc.</summary>
public static class ProcessCpu
{
    /// <summary>Milliseconds of CPU, or null once the process has gone (or off Linux).</summary>
    public static double? Milliseconds(int pid)
    {
        try
        {
            var stat = File.ReadAllText($"/proc/{pid}/stat");
            // The command name may hold spaces and parentheses: the fields start after the last ')'.
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            long ticks = long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
            return ticks * 1000.0 / TicksPerSecond;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or IndexOutOfRangeException)
        {
            return null;
        }
    }

    // USER_HZ is 100 on every Linux the game runs on.
    private const double TicksPerSecond = 100;
}
