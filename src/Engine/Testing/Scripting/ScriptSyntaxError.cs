namespace LifeLadder.Engine.Testing.Scripting;

/// <summary>A line that cannot be parsed: its number and why.</summary>
public sealed record ScriptSyntaxError(int Line, string Reason);
