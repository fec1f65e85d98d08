using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Ui.Status;

/// <summary>
/// What a notice dialog shows for a notice: heading, picture, message, and which of its buttons with which
/// captions. The end-of-game notice has its own message and no heading; a plain notice has no remedy; a notice
/// about coins offers a sponsor break in place of its confirm button.
/// </summary>
public readonly record struct NoticeLook(
    string Title,
    string? TitlePicture,
    string Message,
    bool ShowConfirm,
    bool ShowRemedy,
    bool ShowVideo,
    string ConfirmCaption,
    string RemedyCaption)
{
    /// <param name="caption">Captions by key.</param>
    /// <param name="spriteExists">Whether a picture exists; a missing or empty one is left out.</param>
    public static NoticeLook For(NoticeParamer p, Func<string, string> caption, Func<string, bool> spriteExists)
    {
        bool end = p.NoticeExeType == NoticeExeType.BackToTitle;
        string title = end ? "" : p.Title ?? "";
        string message = end ? caption(SharedCaptions.GameCompleted) : p.Content ?? "";
        string? picture = end || string.IsNullOrEmpty(p.TitlePath) || !spriteExists(p.TitlePath) ? null : p.TitlePath;
        bool video = p.NoticeExeType == NoticeExeType.BuyMoney;
        return new NoticeLook(title, picture, message,
            ShowConfirm: !video,
            ShowRemedy: p.NoticeType != NoticeType.Notice,
            ShowVideo: video,
            ConfirmCaption: string.IsNullOrEmpty(p.TxtNegative) ? caption(SharedCaptions.Ok) : p.TxtNegative,
            RemedyCaption: string.IsNullOrEmpty(p.TxtPositive) ? caption(SharedCaptions.Buy) : p.TxtPositive);
    }

    /// <summary>Remedies of features that come later: the start scene.</summary>
    public static bool RemedyIsComing(NoticeExeType remedy) => remedy is NoticeExeType.BackToTitle;
}
