using LifeLadder.Engine.Hosting;

namespace LifeLadder.Engine.Testing;

/// <summary>Wall-clock time that moves only when the host steps a frame, so headless runs repeat exactly.</summary>
public sealed class ManualClock(DateTime start) : IPlatformClock
{
    public DateTime Now { get; private set; } = start;

    public void Advance(double seconds) => Now = Now.AddSeconds(seconds);
}
