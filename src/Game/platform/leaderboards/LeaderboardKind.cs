namespace LifeLadder.Game.Platform.Leaderboards;

/// <summary>The two boards: the coins a life ended with (most first) and the age it became President at (youngest first).</summary>
public enum LeaderboardKind
{
    Richest,
    YoungestPresident,
}
