using LifeLadder.Engine.Hosting;

namespace LifeLadder.Desktop.Platform;

/// <summary>Log lines on standard error (standard output belongs to scripts and commands). Through the program's
/// log (<see cref="ProgramLog"/>) the diagnostics reach its debug file; on a plain writer they are shown only when
/// <paramref name="verbose"/>.</summary>
public sealed class ConsoleLog(TextWriter? writer = null, bool verbose = false) : ILog
{
    private readonly TextWriter _out = writer ?? Console.Error;

    public void Info(string line) => _out.WriteLine(line);

    public void Warn(string line) => _out.WriteLine("warning: " + line);

    public void Debug(string line)
    {
        if (!verbose && _out is not ProgramLog) return;
        foreach (var marked in ILog.DebugLines(line)) _out.WriteLine(marked);
    }
}
