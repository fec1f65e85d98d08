namespace LifeLadder.Game.Core;

/// <summary>What the confirm button of a notice opens.</summary>
public enum NoticeSubExeType
{
    None = 0,
    GoEntain = 1,
    GoSports = 2,
    GoSocial = 3,
}
