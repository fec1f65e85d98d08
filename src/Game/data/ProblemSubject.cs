namespace LifeLadder.Game.Data;

/// <summary>Whose file a problem concerns and why, for telling the player in their words: the life's name and slot,
/// how many lives a repair listed again, the system's reason for a failed write, and whether it was a deletion.</summary>
public sealed record ProblemSubject(string? LifeName = null, int? FileID = null, int Count = 0, string? Reason = null, bool Deleting = false);
