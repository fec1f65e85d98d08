namespace LifeLadder.Engine.Testing;

/// <summary>A scene asked for a sprite the assets folder lacks; headless tests treat that as a failure.</summary>
public sealed class MissingAssetException(string resourcePath, string file)
    : Exception($"missing sprite '{resourcePath}' (no readable PNG at {file})")
{
    public string ResourcePath { get; } = resourcePath;
    public string File { get; } = file;
}
