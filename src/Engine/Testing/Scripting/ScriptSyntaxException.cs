namespace LifeLadder.Engine.Testing.Scripting;

/// <summary>A script with lines that cannot be parsed; nothing of it runs.</summary>
public sealed class ScriptSyntaxException(string source, IReadOnlyList<ScriptSyntaxError> errors)
    : Exception(string.Join("\n", errors.Select(e => $"{source}:{e.Line}: {e.Reason}")))
{
    public string SourceName { get; } = source;
    public IReadOnlyList<ScriptSyntaxError> Errors { get; } = errors;
}
