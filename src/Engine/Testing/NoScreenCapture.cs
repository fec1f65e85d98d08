using LifeLadder.Engine.Hosting;

namespace LifeLadder.Engine.Testing;

/// <summary>Without a window nothing is drawn, so there is no frame to save: every capture reports that it did not happen.</summary>
public sealed class NoScreenCapture : IScreenCapture
{
    public const string Reason = "shot needs the window; skipped";

    public void CaptureToFile(string path, Action<bool, string>? done = null) => done?.Invoke(false, Reason);
}
