using LifeLadder.Engine.Hosting;

namespace LifeLadder.Game.Data;

/// <summary>Problems met with saved or shipped files during this run. Each is logged once and raised to whoever
/// listens (the screens show them); the list keeps those raised before anyone listened.</summary>
public sealed class DataProblems
{
    private readonly List<DataProblem> _all = new();
    private readonly ILog? _log;

    public DataProblems(ILog? log = null) => _log = log;

    public event Action<DataProblem>? Reported;

    /// <summary>Raised when a file that failed to be written was written again (the last problem with it is over).</summary>
    public event Action<string>? WriteRecovered;

    public IReadOnlyList<DataProblem> All => _all;

    /// <summary>Files whose last write failed and has not worked since.</summary>
    public bool IsFailingWrites => _failingWrites.Count > 0;

    /// <summary>Whose life a problem concerns, when the reporter said so.</summary>
    public ProblemSubject? SubjectOf(DataProblem problem) => _subjects.TryGetValue(problem, out var s) ? s : null;

    private readonly Dictionary<DataProblem, ProblemSubject> _subjects = new(ReferenceEqualityComparer.Instance);

    public void Report(DataProblem problem, ProblemSubject? subject)
    {
        if (subject != null) _subjects[problem] = subject;
        Report(problem);
    }

    public void Report(DataProblem problem)
    {
        // A full disk fails every daily save: tell the player once, until a write of that file works again.
        if (problem.Kind == DataProblemKind.WriteFailed && !_failingWrites.Add(problem.FilePath))
        {
            _log?.Info("still failing: " + problem.Message);
            return;
        }
        _all.Add(problem);
        _log?.Warn(problem.ToString() + " [" + problem.FilePath + "]");
        Reported?.Invoke(problem);
    }

    public void Report(DataProblemKind kind, string path, string message, string? movedTo = null, ProblemSubject? subject = null) =>
        Report(new DataProblem(kind, path, message, movedTo), subject);

    /// <summary>A file was written after failing before; its next failure is news again.</summary>
    public void WriteSucceeded(string path)
    {
        if (!_failingWrites.Remove(path)) return;
        _log?.Info("Writing works again: " + path);
        WriteRecovered?.Invoke(path);
    }

    private readonly HashSet<string> _failingWrites = new();

    /// <summary>Problems not yet shown; the screen that shows them calls this.</summary>
    public IReadOnlyList<DataProblem> TakeUnseen()
    {
        var unseen = _all.Skip(_seen).ToList();
        _seen = _all.Count;
        return unseen;
    }

    private int _seen;
}
