using LifeLadder.Engine;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Scenes.Main;

namespace LifeLadder.Game.Ui.Status;

/// <summary>The status panels of the main scene in their bands, and the notice template the driver opens.</summary>
public sealed record StatusPanels(HudPanel Hud, PersonPanel Person, Node EventArea, EventPanel Feed, MonthlyPanel Report)
{
    /// <summary>"Canvas/Panel": the feed and the monthly report side by side.</summary>
    public const string EventAreaName = "Panel";

    /// <summary>Width of the feed; the report takes the rest of the area.</summary>
    public const float FeedWidth = 640;

    public static StatusPanels Create(Node canvas, GameRuntime runtime)
    {
        var hud = HudPanel.Create(canvas, runtime);
        var person = PersonPanel.Create(canvas, runtime, r => r.Band(0, MainLayout.PersonHeight, MainLayout.PersonTop, MainLayout.Margin));

        var area = canvas.AddChild(EventAreaName, r => r.Band(1, MainLayout.EventHeight, -MainLayout.EventBottom, MainLayout.Margin));
        // The header bands rise above the panels, inside the area.
        float band = StatusCard.HeaderHeight / 2, bodyH = MainLayout.EventHeight - band;
        float reportW = World.CanvasWidth - 2 * MainLayout.Margin - MainLayout.Gap - FeedWidth;
        var feed = EventPanel.Create(area, runtime, r => r.At(0, 0, FeedWidth, bodyH, 0, band));
        var report = MonthlyPanel.Create(area, runtime, r => r.At(1, 0, reportW, bodyH, 0, band), reportW - 48);
        return new StatusPanels(hud, person, area, feed, report);
    }

    /// <summary>The side-game buttons in the bottom bar, left of the clock controls.</summary>
    public static DownButtonManager CreateDownButtons(Node bottomBar, GameRuntime runtime) =>
        DownButtonManager.Create(bottomBar, runtime,
            World.CanvasWidth - 2 * MainLayout.Margin - SpeedBar.Width - MainLayout.Gap);

    /// <summary>What the driver opens a notice from.</summary>
    public static Func<Node> NoticeTemplate(DialogLayer dialogs) => () => NoticePanel.Create(dialogs);
}
