namespace LifeLadder.Game.Data;

/// <summary>A configuration table that could not be read or does not fit its format. Names the file and,
/// where known, the row (index in <c>data</c>, from 0) and the field.</summary>
public sealed class TableLoadException : Exception
{
    public string FilePath { get; }
    public int? RowIndex { get; }
    public string? Field { get; }

    /// <summary>Where the reader stopped, in JSON path form ("$.data[3].price").</summary>
    public string? JsonPath { get; }

    public long? LineNumber { get; }

    public TableLoadException(string filePath, string problem, int? rowIndex = null, string? field = null,
        string? jsonPath = null, long? lineNumber = null, Exception? inner = null)
        : base(Describe(filePath, problem, rowIndex, field, lineNumber), inner)
    {
        FilePath = filePath;
        Problem = problem;
        RowIndex = rowIndex;
        Field = field;
        JsonPath = jsonPath;
        LineNumber = lineNumber;
    }

    /// <summary>The problem without the location.</summary>
    public string Problem { get; }

    private static string Describe(string filePath, string problem, int? row, string? field, long? line)
    {
        var where = Path.GetFileName(filePath);
        if (row != null) where += $", row {row}";
        if (field != null) where += $", field \"{field}\"";
        if (line != null) where += $" (line {line + 1})";
        return $"Table {where}: {problem} [{filePath}]";
    }
}
