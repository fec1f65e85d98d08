using LifeLadder.Engine.Hosting;

namespace LifeLadder.Engine.Testing;

/// <summary>Log lines kept in memory, and echoed to a writer when one is given.</summary>
public sealed class TextLog(TextWriter? echo = null) : ILog
{
    private readonly List<string> _lines = new();

    public IReadOnlyList<string> Lines => _lines;

    public void Info(string line) => Write(line);

    public void Warn(string line) => Write("warning: " + line);

    public void Debug(string line)
    {
        foreach (var marked in ILog.DebugLines(line)) Write(marked);
    }

    private void Write(string line)
    {
        _lines.Add(line);
        echo?.WriteLine(line);
    }
}
