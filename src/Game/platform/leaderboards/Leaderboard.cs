using System.Text.Encodings.Web;
using System.Text.Json;
using LifeLadder.Engine.Hosting;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Platform.Leaderboards;

/// <summary>
/// One local board in its own file in the data folder: the best <see cref="Size"/> scores, best first. Equal scores
/// keep the order they were set in (the earlier stays above). A life holds one place: a better score of the same
/// life replaces its old one. The file is written atomically after each change; a damaged file is kept aside, the
/// board starts empty, and <see cref="KeptAside"/> says where the old one went.
/// </summary>
public sealed class Leaderboard
{
    public const int Size = 20;

    /// <summary>Names are kept to this many characters (the name entry allows fewer).</summary>
    public const int MaxNameLength = 32;

    private static readonly LeaderboardJson Json = new(new JsonSerializerOptions
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    });

    private readonly List<LeaderboardEntry> _entries = new();
    private readonly ILog? _log;

    public LeaderboardKind Kind { get; }
    public string FilePath { get; }

    /// <summary>Best first.</summary>
    public IReadOnlyList<LeaderboardEntry> Entries => _entries;

    /// <summary>Where a damaged file was moved when the board was read; null when it read well (or was missing).</summary>
    public string? KeptAside { get; private set; }

    /// <summary>Why the board could not be read or written last, for the log and the panel; null when all went well.</summary>
    public string? Problem { get; private set; }

    private Leaderboard(LeaderboardKind kind, string path, ILog? log)
    {
        Kind = kind;
        FilePath = path;
        _log = log;
    }

    /// <summary>Whether a value ranks above another on this board.</summary>
    public bool Beats(long a, long b) => Kind == LeaderboardKind.Richest ? a > b : a < b;

    /// <summary>Reads the board; a missing file is an empty board, a damaged one is moved aside first.</summary>
    public static Leaderboard Load(LeaderboardKind kind, string path, DateTime localNow, ILog? log = null)
    {
        var board = new Leaderboard(kind, path, log);
        if (!File.Exists(path)) return board;
        try
        {
            var file = JsonSerializer.Deserialize(File.ReadAllText(path, System.Text.Encoding.UTF8), Json.LeaderboardFile);
            foreach (var e in file?.Entries ?? new())
                if (Clean(e) is { } clean) board._entries.Add(clean);
            var sorted = board._entries.OrderBy(e => e, Comparer<LeaderboardEntry>.Create(board.Compare)).ToList();
            board._entries.Clear();
            board._entries.AddRange(sorted.Take(Size));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            board._entries.Clear();
            board.KeptAside = AtomicFile.MoveAside(path, "corrupt", localNow);
            board.Problem = $"the leaderboard {path} could not be read ({e.Message}); " +
                (board.KeptAside != null ? $"it was kept as {board.KeptAside} and a new board started" : "it was left as it is");
            log?.Warn(board.Problem);
        }
        return board;
    }

    /// <summary>Adds a score; the place from 1 that the life holds with it, or null when it did not make the board. A
    /// life that already holds a place with a score at least as good keeps that one (an ending reported twice in one
    /// month, a second presidency at an older age), and its place is the answer.</summary>
    public int? Submit(string? name, long value, int date, int slot, bool store = false)
    {
        var entry = Clean(new LeaderboardEntry { Name = name, Value = value, Date = date, Slot = slot, Store = store });
        if (entry == null) return null;
        if (slot >= 0 && _entries.FindIndex(e => e.Slot == slot) is var mine and >= 0)
        {
            if (!Beats(value, _entries[mine].Value)) return mine + 1;
            _entries.RemoveAt(mine);
        }
        // After every score that is not worse: a tie goes below the one set first.
        int at = 0;
        while (at < _entries.Count && Compare(_entries[at], entry) <= 0) at++;
        // A better score of the same life ranks at least where the old one did, so this changed nothing.
        if (at >= Size) return null;
        _entries.Insert(at, entry);
        if (_entries.Count > Size) _entries.RemoveRange(Size, _entries.Count - Size);
        Save();
        return at + 1;
    }

    private int Compare(LeaderboardEntry a, LeaderboardEntry b)
    {
        if (a.Value != b.Value) return Beats(a.Value, b.Value) ? -1 : 1;
        return a.Date.CompareTo(b.Date);
    }

    private void Save()
    {
        var text = JsonSerializer.Serialize(new LeaderboardFile { Entries = new List<LeaderboardEntry?>(_entries) }, Json.LeaderboardFile);
        var folder = Path.GetDirectoryName(FilePath);
        try
        {
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Problem = $"the leaderboard {FilePath} could not be written: {e.Message}";
            _log?.Warn(Problem);
            return;
        }
        if (Tools.TrySaveFile(FilePath, text, out var error)) return;
        Problem = error;
        _log?.Warn(error);
    }

    /// <summary>A stored or reported entry as the board keeps it; null when it cannot be a score.</summary>
    private static LeaderboardEntry? Clean(LeaderboardEntry? e)
    {
        if (e == null || e.Value < 0) return null;
        var name = (e.Name ?? "").Trim();
        // A cut name says it was cut; the panel shortens further to its width.
        if (name.Length > MaxNameLength) name = name[..(char.IsHighSurrogate(name[MaxNameLength - 2]) ? MaxNameLength - 2 : MaxNameLength - 1)] + "…";
        return new LeaderboardEntry { Name = name, Value = e.Value, Date = e.Date, Slot = e.Slot, Store = e.Store };
    }
}
