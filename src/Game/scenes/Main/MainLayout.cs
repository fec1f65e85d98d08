namespace LifeLadder.Game.Scenes.Main;

/// <summary>
/// The bands of the main scene on the 1080-unit-wide canvas, top to bottom: the HUD, the person panel, the six-slot
/// summary, the event area (feed and monthly report) and the bottom bar (side-game buttons and the clock controls).
/// The summary takes whatever height is left, so a tall window gives its slots more room.
/// </summary>
public static class MainLayout
{
    public const float Margin = 32;
    public const float Gap = 16;

    public const float HudHeight = 316;

    public const float PersonTop = HudHeight + Gap;
    public const float PersonHeight = 370;

    /// <summary>The summary starts below the person panel and ends above the event area.</summary>
    public const float SelectTop = PersonTop + PersonHeight + Gap;

    public const float BottomBarHeight = 136;
    public const float BottomBarBottom = 24;

    /// <summary>"Canvas/Panel": the feed and the monthly report, above the bottom bar.</summary>
    public const float EventHeight = 526;
    public const float EventBottom = BottomBarBottom + BottomBarHeight + Gap;

    public const float SelectBottom = EventBottom + EventHeight + Gap;
}
