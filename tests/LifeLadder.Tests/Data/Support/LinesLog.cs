/*
 * Collects log lines in memory in call order, marking warnings with a prefix.
 */
using LifeLadder.Engine.Hosting;

namespace LifeLadder.Tests.Data.Support;

public sealed class LinesLog : ILog
{
    public List<string> Lines { get; } = new();
    public void Info(string line) => Lines.Add(line);
    public void Warn(string line) => Lines.Add("warning: " + line);
}
