namespace LifeLadder.Game.Core;

/// <summary>One notice dialog. Empty button captions mean the dialog's defaults.</summary>
public readonly record struct NoticeParamer(
    string Content,
    string Title,
    string TitlePath,
    string TxtPositive,
    string TxtNegative,
    NoticeType NoticeType,
    NoticeExeType NoticeExeType,
    NoticeSubExeType NoticeSubType);
