namespace LifeLadder.Game.Core;

/// <summary>Kinds of career-review entries.</summary>
public enum HistoryType
{
    Normal = 1,
    Bankrupt = 2,
    HangOut = 3,
    DieOut = 4,
}
