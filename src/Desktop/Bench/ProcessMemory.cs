using System.Globalization;

namespace LifeLadder.Desktop.Bench;

/// <summary>
/// A running process's memory as Linux reports it in /proc: resident set now and its high-water mark, and how much
/// of it is the OpenGL driver's code (Mesa and the LLVM it compiles shaders with), which a real GPU driver changes.
/// </summary>
public readonly record struct ProcessMemory(double RssMb, double PeakRssMb, double AnonMb, double FileMb, double SharedMb)
{
    /// <summary>Files whose mappings belong to the OpenGL driver rather than to the game.</summary>
    private static readonly string[] DriverFiles = ["libLLVM", "_dri.so", "libgallium", "libGLX_mesa", "libEGL_mesa", "libglapi"];

    /// <summary>The process's numbers now; null once it has gone (or off Linux).</summary>
    public static ProcessMemory? Read(int pid)
    {
        try
        {
            double rss = 0, peak = 0, anon = 0, file = 0, shared = 0;
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
            {
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal)) rss = Mb(line);
                else if (line.StartsWith("VmHWM:", StringComparison.Ordinal)) peak = Mb(line);
                else if (line.StartsWith("RssAnon:", StringComparison.Ordinal)) anon = Mb(line);
                else if (line.StartsWith("RssFile:", StringComparison.Ordinal)) file = Mb(line);
                else if (line.StartsWith("RssShmem:", StringComparison.Ordinal)) shared = Mb(line);
            }
            return rss > 0 ? new ProcessMemory(rss, peak, anon, file, shared) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    /// <summary>Resident megabytes of the OpenGL driver's libraries in the process; 0 when unknown.</summary>
    public static double DriverLibrariesMb(int pid)
    {
        try
        {
            double kb = 0;
            bool driver = false;
            // A mapping can be listed twice when the process maps memory while the file is read.
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var line in File.ReadLines($"/proc/{pid}/smaps"))
            {
                if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.Contains('-'))
                    driver = DriverFiles.Any(f => line.Contains(f, StringComparison.Ordinal)) && seen.Add(line[..line.IndexOf(' ')]);
                else if (driver && line.StartsWith("Rss:", StringComparison.Ordinal))
                    kb += Kb(line);
            }
            return kb / 1024;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return 0; }
    }

    private static double Mb(string line) => Kb(line) / 1024;

    private static double Kb(string line)
    {
        var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return parts.Length >= 2 && double.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var kb) ? kb : 0;
    }
}
