using LifeLadder.Engine.Hosting;
using LifeLadder.Engine.Testing;

namespace LifeLadder.Tests.Frontend;

/// <summary>A data folder outside the hosts' scratch folder (which each host removes when disposed), so a second
/// run can find what the first one saved; removed at the end of the test.</summary>
public sealed class KeptFolder : IDisposable
{
    public string Dir { get; } = Path.Combine(Path.GetTempPath(), "lifeladder-frontend-" + Guid.NewGuid().ToString("N")[..8]);

    public GameOptions Options => HeadlessHost.TestOptions() with { DataDir = Dir };

    public void Dispose()
    {
        try { Directory.Delete(Dir, recursive: true); } catch (IOException) { }
    }
}
