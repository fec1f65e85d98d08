using LifeLadder.Engine.Hosting;

namespace LifeLadder.Tests.Data.Support;

/// <summary>A wall clock the test sets by hand (local time).</summary>
public sealed class TestClock(DateTime now) : IPlatformClock
{
    public DateTime Now { get; set; } = now;
}
