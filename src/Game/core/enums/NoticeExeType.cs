namespace LifeLadder.Game.Core;

/// <summary>What the remedy button of a notice does.</summary>
public enum NoticeExeType
{
    None = 0,
    RecoverHealth = 1,
    RecoverHappiness = 2,
    RecoverRelate = 3,
    BuyMoney = 4,
    BackToTitle = 5,
}
