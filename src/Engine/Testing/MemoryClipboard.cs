using LifeLadder.Engine.Hosting;

namespace LifeLadder.Engine.Testing;

/// <summary>A clipboard private to one headless run.</summary>
public sealed class MemoryClipboard : IClipboard
{
    private string _text = "";

    public string GetText() => _text;
    public void SetText(string text) => _text = text ?? "";
}
