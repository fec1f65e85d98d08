namespace LifeLadder.Game.Content;

/// <summary>Collects the problems of one check run, in the order found.</summary>
public sealed class ProblemList
{
    private readonly List<ContentProblem> _items = new();

    public IReadOnlyList<ContentProblem> Items => _items;

    public void Error(string file, int? row, string? field, string message) =>
        _items.Add(new ContentProblem(file, row, field, message, ContentSeverity.Error));

    public void Warning(string file, int? row, string? field, string message) =>
        _items.Add(new ContentProblem(file, row, field, message, ContentSeverity.Warning));

    public void Add(ContentProblem problem) => _items.Add(problem);

    /// <summary>True if something was already said about this place, so a later check need not repeat it.</summary>
    public bool Mentions(string file, int? row = null) =>
        _items.Exists(p => p.File == file && (row == null || p.Row == row));
}
