using LifeLadder.Game.Data;

namespace LifeLadder.Game.Platform.Bridge;

/// <summary>Caption keys of the platform services: notifications and the review prompt.</summary>
[CaptionKeys]
public static class BridgeCaptions
{
    public const string NotificationTitle = "notify.title";

    /// <summary>{0}: the partner's name, {1}: the home's name.</summary>
    public const string NotificationPartner = "notify.partner";

    /// <summary>Stands in for a home the tables do not know.</summary>
    public const string NotificationHome = "notify.home";

    public const string NotificationStaff = "notify.staff";
    public const string NotificationImpeach = "notify.impeach";
    public const string NotificationFunds = "notify.funds";

    // The review prompt; sharing uses the career review's Share and "copied" texts.
    public const string CommentMessage = "comment.message";
    public const string CommentAccept = "comment.accept";
    public const string CommentRefuse = "comment.refuse";
    public const string CommentThanks = "comment.thanks";
}
