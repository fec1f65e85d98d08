namespace LifeLadder.Engine.Hosting;

/// <summary>
/// A component that shows text (a label). Scripts and tests read what a player sees through it:
/// `expect`, `expect-text`, `click-text` and `dump`.
/// </summary>
public interface ITextSource
{
    /// <summary>The text as set, markup included.</summary>
    string Text { get; }
}
