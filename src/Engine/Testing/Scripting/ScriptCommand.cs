using LifeLadder.Engine.Input;

namespace LifeLadder.Engine.Testing.Scripting;

/// <summary>One parsed line of a script. Only the fields its verb uses are set.</summary>
public sealed record ScriptCommand(int Line, ScriptVerb Verb, string Source)
{
    /// <summary>Node path from the top of the tree (click, expect-text, expect-active).</summary>
    public string Path { get; init; } = "";

    /// <summary>Label or expected text (click-text, expect, expect-text) or the text to type.</summary>
    public string Text { get; init; } = "";

    /// <summary>Output file (shot, dump).</summary>
    public string File { get; init; } = "";

    /// <summary>Canvas point of a tap, in virtual units.</summary>
    public float X { get; init; }
    public float Y { get; init; }

    public KeyEvent Key { get; init; }
    public double Seconds { get; init; }
    public int Days { get; init; }
}
