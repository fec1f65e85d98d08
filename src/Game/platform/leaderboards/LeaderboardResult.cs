namespace LifeLadder.Game.Platform.Leaderboards;

/// <summary>What a reported score came to: its board, its value and its place (null when it did not make the board).</summary>
public sealed record LeaderboardResult(LeaderboardKind Kind, long Value, int? Rank);
