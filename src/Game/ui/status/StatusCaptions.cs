using LifeLadder.Game.Data;

namespace LifeLadder.Game.Ui.Status;

/// <summary>Caption keys of the main scene's status panels: the HUD, the person panel, the feed and the report.</summary>
[CaptionKeys]
public static class StatusCaptions
{
    // The HUD's activity and shop buttons.
    public const string Sports = "status.hud.sports";
    public const string Entertain = "status.hud.entertain";
    public const string Social = "status.hud.social";
    public const string Shop = "status.hud.shop";

    /// <summary>The futures market, on the bottom bar and on the feed.</summary>
    public const string Futures = "status.futures";
    public const string Blackjack = "status.blackjack";

    public const string CareerReview = "status.person.review";

    public const string FeedTitle = "status.feed.title";
    public const string FeedEmpty = "status.feed.empty";
    public const string ReportTitle = "status.report.title";
    public const string ReportEmpty = "status.report.empty";

    /// <summary>The notice's sponsor-break button, in place of its confirm button when coins run out.</summary>
    public const string Video = "status.notice.video";
}
