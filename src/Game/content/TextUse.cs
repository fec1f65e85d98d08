namespace LifeLadder.Game.Content;

/// <summary>How the game uses one interface or tutorial text: how many arguments it fills in (each of
/// {0}..{Args-1} must appear, no other), whether it is an event-feed line (which may start with a mood tag),
/// and whether its {0} must carry the yellow highlight itself because the caller passes a plain value.</summary>
public sealed record TextUse(int Args, bool Feed = false, bool HighlightArg0 = false, bool Used = true);
