using LifeLadder.Game.Data;

namespace LifeLadder.Game.Platform.Leaderboards;

/// <summary>Keys of the leaderboard panel's texts in the captions table.</summary>
[CaptionKeys]
public static class LeaderboardCaptions
{
    public const string Title = "leaderboard.title";
    public const string Richest = "leaderboard.richest";
    public const string President = "leaderboard.president";
    public const string Empty = "leaderboard.empty";
    public const string Damaged = "leaderboard.damaged";
    public const string SignInHint = "leaderboard.signin";
    /// <summary>{0} = the name signed in with.</summary>
    public const string SignedIn = "leaderboard.signin.done";
    public const string SignInFailed = "leaderboard.signin.failed";
}
