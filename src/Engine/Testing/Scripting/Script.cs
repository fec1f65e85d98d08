namespace LifeLadder.Engine.Testing.Scripting;

/// <summary>A parsed script: its commands in order and the name its messages give it (the file name).</summary>
public sealed record Script(string SourceName, IReadOnlyList<ScriptCommand> Commands)
{
    public static Script Parse(string text, string sourceName = "script") => ScriptParser.Parse(text, sourceName);

    /// <summary>Reads and parses a file; throws <see cref="ScriptSyntaxException"/> for bad lines and IO errors for the file.</summary>
    public static Script Load(string path) => Parse(System.IO.File.ReadAllText(path), path);
}
