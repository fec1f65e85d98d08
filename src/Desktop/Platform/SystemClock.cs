using LifeLadder.Engine.Hosting;

namespace LifeLadder.Desktop.Platform;

/// <summary>The machine's local time.</summary>
public sealed class SystemClock : IPlatformClock
{
    public DateTime Now => DateTime.Now;
}
