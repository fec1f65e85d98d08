using LifeLadder.Engine.Nodes;

namespace LifeLadder.Game.Core;

public sealed partial class GameSystem
{
    private static bool Alive(Node? n) => n is { IsDestroyed: false };

    private static void Call(Node? panel, string operation, object? argument = null)
    {
        if (Alive(panel)) panel!.Send(operation, argument);
    }

    /// <summary>Routes one update event; any id without a receiver is ignored.</summary>
    public void PublishEvent(EventMessage eventMsg)
    {
        switch (eventMsg.EventID)
        {
            case CommonData.EVENT_UPDATE_DATE: Call(Person, "UpdateDate"); Call(Hud, "UpdateDate"); break;
            case CommonData.EVENT_UPDATE_HOME: Call(Select, "UpdateHome"); Call(Person, "UpdateHouse"); break;
            case CommonData.EVENT_UPDATE_WORK: Call(Select, "UpdateWork"); Call(Person, "UpdatePlayer"); break;
            case CommonData.EVENT_UPDATE_MONEY: Call(Hud, "UpdateMoney"); break;
            case CommonData.EVENT_UPDATE_AGE: Call(Person, "updateAge"); break;
            case CommonData.EVENT_UPDATE_DIET: Call(Select, "UpdateDiet"); break;
            case CommonData.EVENT_UPDATE_RELATE: Call(Hud, "UpdateRelate"); break;
            case CommonData.EVENT_UPDATE_VEHICLE: Call(Select, "UpdateVehicle"); Call(Person, "UpdatePlayer"); break;
            case CommonData.EVENT_UPDATE_LESSON: Call(Select, "UpdateLesson"); break;
            case CommonData.EVENT_UPDATE_HEALTH: Call(Hud, "UpdateHealth"); break;
            case CommonData.EVENT_UPDATE_HAPPINESS: Call(Hud, "UpdateHappiness"); break;
            case CommonData.EVENT_PASUE_GAME: _timer.IsGamePause = true; break;
            case CommonData.EVENT_RESUME_GAME: _timer.IsGamePause = false; break;
            case CommonData.EVENT_ADD_EVENTS: Call(Event, "updateEvent", eventMsg.EventStr); break;
            case CommonData.EVENT_UPDATE_RELATEID: Call(Select, "UpdateRelate"); Call(Person, "UpdateRelate"); break;
            case CommonData.EVENT_UPDATE_NAME: Call(Person, "updateName"); break;
            case CommonData.EVENT_OPEN_SHOP: OpenShop(); break;
            case CommonData.EVENT_MONTH_AGO: MonthUpdate(); break;
            case CommonData.EVENT_DAYLY_AGO: DailyUpdate(); break;
            case CommonData.EVENT_SHUT_DOWN_SELECT: ShutDownSelect(); break;
            case CommonData.EVENT_SHOW_SIGNIN: ShowSignInPanel(); break;
        }
    }

    /// <summary>Where overlays open: beside the HUD, or on the scene itself when there is no HUD.</summary>
    private Node? OverlayParent => Alive(Hud) && Hud!.Parent != null ? Hud.Parent : World?.Scenes.Current ?? Node.Parent;

    private Node? Create(Func<Node>? template)
    {
        if (template == null || OverlayParent is not { } parent) return null;
        return parent.Add(template());
    }

    public void OpenShop() => Create(ShopLayer);

    public void ShowSignInPanel() => Create(GOSignIn);

    public void MonthUpdate() => CanvasChild(CommonData.STRING_CAREER_SELECT_PANEL)?.Send("Refresh");

    public void DailyUpdate() => CanvasChild(CommonData.STRING_ACTIVE_SELECT_PANEL)?.Send("Refresh");

    public void ShutDownSelect()
    {
        CanvasChild(CommonData.STRING_ACTIVE_SELECT_PANEL)?.Destroy();
        CanvasChild(CommonData.STRING_CAREER_SELECT_PANEL)?.Destroy();
    }

    private Node? CanvasChild(string name) => World?.Find("Canvas")?.Child(name);

    /// <summary>Pauses the clock and opens the notice dialog over the HUD.</summary>
    public void ShowNoticePanel(NoticeParamer paramer)
    {
        Player.PauseGame();
        Create(NoticeLayer)?.Send("Init", paramer);
    }

    public void ShowItemPanel(CareerType type, int id) => Call(ShowItem, "ShowItem", new ShowItemRequest(type, id));

    public void ShowGetItem(string path, string txtContent) => Create(GOGetItem)?.Send("Init", new GetItemRequest(path, txtContent));

    private MonthlyReportSlot FindMonthlyReport()
    {
        var area = World?.Find("Canvas/Panel");
        if (area == null) return MonthlyReportSlot.Missing;
        return new MonthlyReportSlot(true, area.Child("PanelMonthly")?.GetComponentInChildren<IMonthlyReport>());
    }
}
