namespace LifeLadder.Game.Data;

/// <summary>Writes that a crash or kill can never leave half done: the bytes go to a temporary file beside the
/// target, are flushed to the disk, and the temporary file is renamed over the target.</summary>
public static class AtomicFile
{
    public const string TempSuffix = ".tmp";

    public static string TempPathOf(string path) => path + TempSuffix;

    /// <summary>Writes the bytes to <paramref name="path"/> and flushes them to the disk. Creates or truncates.</summary>
    public static void WriteDurable(string path, ReadOnlySpan<byte> bytes)
    {
        using var fs = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.None);
        fs.Write(bytes);
        fs.Flush(flushToDisk: true);
    }

    /// <summary>Replaces <paramref name="path"/> by the bytes. On failure the old file is untouched, the temporary
    /// file is removed and the error is thrown.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var tmp = TempPathOf(path);
        try
        {
            WriteDurable(tmp, bytes);
            File.Move(tmp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(tmp);
            throw;
        }
    }

    public static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Moves a damaged file out of the way as NAME.TAG-YYYYMMDD-HHMMSS (with a counter if taken); returns
    /// the new path, or null when it could not be moved.</summary>
    public static string? MoveAside(string path, string tag, DateTime localNow)
    {
        var stamp = localNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var target = $"{path}.{tag}-{stamp}";
        for (int n = 2; File.Exists(target); n++) target = $"{path}.{tag}-{stamp}-{n}";
        try
        {
            File.Move(path, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
