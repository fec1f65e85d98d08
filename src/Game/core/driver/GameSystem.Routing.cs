using LifeLadder.Engine.Nodes;

namespace LifeLadder.Game.Core;

public sealed partial class GameSystem
{
    // Events the routing gives to nobody: they are published for completeness and need no receiver.
    private static readonly HashSet<int> Unrouted = new()
    {
        CommonData.EVENT_UPDATE_MONTH, CommonData.EVENT_UPDATE_SELECT, CommonData.EVENT_NOTICE_EVENT,
        CommonData.EVENT_MONTHLY_MONEY,
    };

    private readonly HashSet<int> _reportedUnheard = new();

    private static bool Alive(Node? n) => n is { IsDestroyed: false };

    /// <summary>
    /// Routes one update event: the driver's own actions first (the clock, the shop, the sign-in panel), then every
    /// screen that subscribed to it, in <see cref="ReceiverOrder"/>. An event that reaches nobody is logged once.
    /// </summary>
    public void PublishEvent(EventMessage eventMsg)
    {
        bool handled = true;
        switch (eventMsg.EventID)
        {
            case CommonData.EVENT_PASUE_GAME: _timer.IsGamePause = true; break;
            case CommonData.EVENT_RESUME_GAME: _timer.IsGamePause = false; break;
            case CommonData.EVENT_OPEN_SHOP: handled = OpenShop(); break;
            case CommonData.EVENT_SHOW_SIGNIN: handled = ShowSignInPanel(); break;
            default: handled = false; break;
        }
        if (Events.Deliver(eventMsg) || handled || Unrouted.Contains(eventMsg.EventID)) return;
        if (_reportedUnheard.Add(eventMsg.EventID) && World is { } world)
            world.Services.Log.Debug($"GameSystem: event {eventMsg.EventID} reached no screen");
    }

    /// <summary>Where overlays open: beside the HUD, or on the scene itself when there is no HUD.</summary>
    private Node? OverlayParent => Alive(Hud) && Hud!.Parent != null ? Hud.Parent : World?.Scenes.Current ?? Node.Parent;

    private Node? Create(Func<Node>? template)
    {
        if (template == null || OverlayParent is not { } parent) return null;
        return parent.Add(template());
    }

    public bool OpenShop() => Create(ShopLayer) != null;

    public bool ShowSignInPanel() => Create(GOSignIn) != null;

    /// <summary>Pauses the clock and opens the notice dialog over the HUD. Without a dialog to open the notice is
    /// finished at once, so the queue and the clock never wait for a dialog that is not there.</summary>
    public void ShowNoticePanel(NoticeParamer paramer)
    {
        Player.PauseGame();
        var dialog = Create(NoticeLayer);
        if (dialog == null || !dialog.Send("Init", paramer))
        {
            dialog?.Destroy();
            Player.FinishedNotice();
        }
    }

    public void ShowItemPanel(CareerType type, int id)
    {
        if (Alive(ShowItem)) ShowItem!.Send("ShowItem", new ShowItemRequest(type, id));
    }

    public void ShowGetItem(string path, string txtContent) => Create(GOGetItem)?.Send("Init", new GetItemRequest(path, txtContent));

    private MonthlyReportSlot FindMonthlyReport()
    {
        // The report is held back whenever it cannot be found, so a month settled in a side game still reaches it.
        var report = World?.Find("Canvas/Panel/PanelMonthly")?.GetComponentInChildren<IMonthlyReport>();
        return new MonthlyReportSlot(true, report);
    }
}
