using System.Diagnostics;

namespace LifeLadder.Desktop.Platform;

/// <summary>The player's pictures folder: `xdg-user-dir PICTURES` where it exists, else ~/Pictures; ours is LifeLadder/ in it.</summary>
public static class PicturesFolder
{
    public const string SubFolder = "LifeLadder";

    public static string Default()
    {
        var pictures = FromXdg() ?? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Pictures");
        return Path.Combine(pictures, SubFolder);
    }

    private static string? FromXdg()
    {
        if (OperatingSystem.IsWindows()) return Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        try
        {
            using var p = Process.Start(new ProcessStartInfo("xdg-user-dir", "PICTURES")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (p == null) return null;
            var line = p.StandardOutput.ReadLine()?.Trim();
            if (!p.WaitForExit(2000)) return null;
            // xdg-user-dir answers $HOME when the folder is not configured; that is not a pictures folder.
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return p.ExitCode == 0 && !string.IsNullOrEmpty(line) && Path.IsPathRooted(line) && line.TrimEnd('/') != home.TrimEnd('/') ? line : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }

    /// <summary>A file name from the local time, unique within the folder.</summary>
    public static string NewShotPath(string folder, DateTime now)
    {
        var stem = "LifeLadder_" + now.ToString("yyyyMMdd_HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, stem + ".png");
        for (int i = 2; File.Exists(path); i++) path = Path.Combine(folder, $"{stem}_{i}.png");
        return path;
    }
}
