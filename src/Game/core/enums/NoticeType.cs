namespace LifeLadder.Game.Core;

/// <summary>Notice dialog forms: one button, or with a second remedy button.</summary>
public enum NoticeType
{
    Notice = 0,
    Select = 1,
}
