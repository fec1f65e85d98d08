namespace LifeLadder.Game.Content;

/// <summary>One thing wrong with the table files: where (file, row counted from 1, field) and what.</summary>
public sealed record ContentProblem(string File, int? Row, string? Field, string Message,
    ContentSeverity Severity = ContentSeverity.Error)
{
    public override string ToString()
    {
        var where = File;
        if (Row != null) where += $", row {Row}";
        if (Field != null) where += $", field \"{Field}\"";
        var kind = Severity == ContentSeverity.Error ? "error" : "warning";
        return $"{where}: {kind}: {Message}";
    }
}
