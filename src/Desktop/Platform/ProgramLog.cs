using System.Globalization;
using System.Text;

namespace LifeLadder.Desktop.Platform;

/// <summary>
/// Where the program's own lines go, as one writer both hosts log through. Lines for people (notes, warnings) go
/// to the terminal; the diagnostics (lines starting "debug: ": table digests, the slot index, layout numbers) go
/// only to the debug log file, and to the terminal as well with --verbose. The file keeps every line with its time,
/// so a run can be looked into afterwards. It is capped: past <see cref="MaxBytes"/> it becomes "lifeladder.log.1"
/// (replacing the older copy) and a new one starts. A file that cannot be written costs one warning, never the game.
/// </summary>
public sealed class ProgramLog : TextWriter
{
    public const string FileName = "lifeladder.log";
    public const string DebugPrefix = "debug: ";
    public const long DefaultMaxBytes = 1024 * 1024;

    private readonly TextWriter _terminal;
    private readonly Func<DateTime> _now;
    private StreamWriter? _file;
    private long _written;
    private bool _failed;
    private readonly StringBuilder _pending = new();

    /// <param name="dataDir">The data folder the file lives in; null keeps no file.</param>
    public ProgramLog(TextWriter terminal, string? dataDir, bool verbose, long maxBytes = DefaultMaxBytes, Func<DateTime>? now = null)
    {
        _terminal = terminal;
        Verbose = verbose;
        MaxBytes = maxBytes;
        _now = now ?? (() => DateTime.Now);
        FilePath = dataDir == null ? null : Path.Combine(dataDir, FileName);
    }

    public bool Verbose { get; }
    public long MaxBytes { get; }

    /// <summary>The debug log file; null when none is kept.</summary>
    public string? FilePath { get; }

    public string? OldFilePath => FilePath == null ? null : FilePath + ".1";

    public override Encoding Encoding => Encoding.UTF8;

    public override void Write(char value)
    {
        if (value == '\n')
        {
            Line(_pending.ToString());
            _pending.Clear();
        }
        else if (value != '\r') _pending.Append(value);
    }

    public override void Write(string? value)
    {
        if (value == null) return;
        int start = 0;
        for (int i = 0; i < value.Length; i++)
        {
            if (value[i] != '\n') continue;
            _pending.Append(value, start, i - start);
            Line(_pending.ToString().TrimEnd('\r'));
            _pending.Clear();
            start = i + 1;
        }
        _pending.Append(value, start, value.Length - start);
    }

    public override void WriteLine(string? value)
    {
        Write(value);
        Write('\n');
    }

    private void Line(string line)
    {
        bool debug = line.StartsWith(DebugPrefix, StringComparison.Ordinal);
        if (!debug || Verbose) _terminal.WriteLine(line);
        ToFile(line);
    }

    private void ToFile(string line)
    {
        if (FilePath == null || _failed) return;
        try
        {
            var text = _now().ToString("yyyy-MM-dd HH:mm:ss.fff ", CultureInfo.InvariantCulture) + line;
            long bytes = Encoding.UTF8.GetByteCount(text) + 1;
            if (_file == null) Open();
            if (_written > 0 && _written + bytes > MaxBytes) Rotate();
            _file!.Write(text);
            _file.Write('\n');
            _file.Flush();
            _written += bytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _failed = true;
            _file?.Dispose();
            _file = null;
            _terminal.WriteLine($"warning: the debug log {FilePath} cannot be written ({e.Message}); going on without it");
        }
    }

    private void Open()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        var stream = new FileStream(FilePath!, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        _written = stream.Length;
        _file = new StreamWriter(stream, new UTF8Encoding(false));
    }

    private void Rotate()
    {
        _file!.Dispose();
        _file = null;
        File.Move(FilePath!, OldFilePath!, overwrite: true);
        Open();
    }

    public override void Flush()
    {
        _file?.Flush();
        _terminal.Flush();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            if (_pending.Length > 0) Line(_pending.ToString());
            _pending.Clear();
            _file?.Dispose();
            _file = null;
        }
        base.Dispose(disposing);
    }
}
