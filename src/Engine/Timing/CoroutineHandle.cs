namespace LifeLadder.Engine.Timing;

/// <summary>A running coroutine; Stop() ends it before its next step.</summary>
public sealed class CoroutineHandle
{
    internal CoroutineHandle() { }
    public bool IsRunning { get; internal set; } = true;
    public void Stop() => IsRunning = false;
}
