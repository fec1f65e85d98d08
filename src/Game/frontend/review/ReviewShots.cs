using System.Diagnostics;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Frontend.Review;

/// <summary>
/// Where the career review's screenshots go: LifeLadder/ in the player's pictures folder (`xdg-user-dir PICTURES`,
/// else ~/Pictures), each named by the local time to the second. A world may point them elsewhere (tests do).
/// </summary>
public sealed class ReviewShots
{
    public const string SubFolder = "LifeLadder";

    public static ReviewShots For(GameRuntime runtime) => runtime.Service(_ => new ReviewShots());

    private string? _folder;

    /// <summary>The folder the shots are saved in; found on first use unless set.</summary>
    public string Folder
    {
        get => _folder ??= Path.Combine(UserPictures(), SubFolder);
        set => _folder = value;
    }

    /// <summary>yyyyMMddHHmmss.png in the folder; a second shot in the same second gets "-2" and so on, never
    /// replacing the first.</summary>
    public static string NewPath(string folder, DateTime localNow)
    {
        var stem = Tools.FormatDateForFile(localNow);
        var path = Path.Combine(folder, stem + ".png");
        for (int i = 2; File.Exists(path); i++) path = Path.Combine(folder, $"{stem}-{i}.png");
        return path;
    }

    /// <summary>The folder as a person reads it: the home folder written as "~".</summary>
    public static string Readable(string folder)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile).TrimEnd('/');
        return home.Length > 1 && (folder == home || folder.StartsWith(home + "/", StringComparison.Ordinal)) ? "~" + folder[home.Length..] : folder;
    }

    /// <summary>The desktop's pictures folder: what `xdg-user-dir PICTURES` answers, unless it only names the home
    /// folder (its answer when none is set up); else ~/Pictures.</summary>
    private static string UserPictures()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows()) return Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        try
        {
            using var p = Process.Start(new ProcessStartInfo("xdg-user-dir", "PICTURES")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (p != null)
            {
                var line = p.StandardOutput.ReadLine()?.Trim();
                if (p.WaitForExit(2000) && p.ExitCode == 0 && !string.IsNullOrEmpty(line) && Path.IsPathRooted(line)
                    && line.TrimEnd('/') != home.TrimEnd('/'))
                    return line;
            }
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException) { }
        return Path.Combine(home, "Pictures");
    }
}
