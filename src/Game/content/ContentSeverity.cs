namespace LifeLadder.Game.Content;

/// <summary>How bad a content problem is. Errors break the game (a crash, a lookup that fails, a rule that
/// cannot work); warnings are content that loads but reads or plays wrong (untranslated text, an unreachable
/// rung, a bet that can never win). The shipped tables have neither.</summary>
public enum ContentSeverity
{
    Error,
    Warning,
}
