using LifeLadder.Engine.Hosting;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Testing;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Scenes.Main;
using LifeLadder.Game.Ui.Choices;
using LifeLadder.Game.Ui.Status;

namespace LifeLadder.Tests.Ui.Choices;

/// <summary>The main scene with the clock held, and the paths of the choice panels.</summary>
public sealed class ChoiceHost : IDisposable
{
    public const string Summary = "Canvas/" + SelectPanel.NodeName;
    public const string List = "Canvas/" + CommonData.STRING_CAREER_SELECT_PANEL;
    public const string Activities = "Canvas/" + CommonData.STRING_ACTIVE_SELECT_PANEL;

    public HeadlessHost Host { get; }

    public ChoiceHost(Func<GameOptions, GameOptions>? options = null)
    {
        var o = HeadlessHost.TestOptions();
        Host = new HeadlessHost(options?.Invoke(o) ?? o, strictAssets: false).RegisterScenes(typeof(MainScene).Assembly).Load("MainScene");
        // Today's sign-in is taken, so its week does not cover the lists.
        Player.LastSignInTime = LifeLadder.Game.Data.Tools.GetCurrentTimeStamp(Host.Clock);
        // Days pass only when a test says so.
        Driver.SetHeldByPlayer(true);
        // The HUD opens the activity lists as the main scene has it do.
        Hud.ActiveScroll ??= ActiveSelectPanel.Template;
    }

    public PlayerData Player => GameRuntime.For(Host.World).Player!;
    public GameSystem Driver => Host.Find(CommonData.GAME_SYSTEM)!.GetComponent<GameSystem>()!;
    public SelectPanel SummaryPanel => Host.Find(Summary)!.GetComponent<SelectPanel>()!;

    /// <summary>Taps the ladder's slot and lets the list pop in.</summary>
    public CareerSelectPanel Open(CareerType type)
    {
        Host.Click(Summary + "/" + SelectPanel.SlotName(type));
        Host.RunFor(0.4);
        return OpenList!;
    }

    public CareerSelectPanel? OpenList => Host.Find(List)?.GetComponent<CareerSelectPanel>();

    public HudPanel Hud => Host.Find("Canvas/" + CommonData.HUD_PANEL_NAME)!.GetComponent<HudPanel>()!;

    /// <summary>Opens an activity list through the HUD (<paramref name="withDes"/>: as a notice's remedy does).</summary>
    public ActiveSelectPanel OpenActivities(ActiveType type, bool withDes = false)
    {
        if (!Hud.ShowActivities(type, withDes)) throw new InvalidOperationException("the HUD opened no activity list");
        Host.RunFor(0.4);
        return Host.Find(Activities)!.GetComponent<ActiveSelectPanel>()!;
    }

    public static string Row(string list, int index) => $"{list}/Dialog/Panel/Rows/Content/Row{index}";

    public Node? Entry(int index, string view = "Entry", string list = List) => Host.Find($"{Row(list, index)}/{view}");

    public Button? Button(int index, string name = "Accept", string view = "Entry", string list = List) =>
        Host.Find($"{Row(list, index)}/{view}/{name}")?.GetComponent<Button>();

    /// <summary>Accept of an entry as the player finds it: shown and pressable, or not.</summary>
    public (bool Shown, bool Enabled) AcceptOf(int index, string list = List)
    {
        var b = Button(index, list: list);
        return b == null || !b.Node.ActiveInHierarchy ? (false, false) : (true, b.Interactable);
    }

    public bool MarkShown(int index) => Host.IsActive($"{Row(List, index)}/Entry/Mark");

    /// <summary>Makes the list look again at the life (as the next day's refresh does).</summary>
    public void Refresh(ChoiceListPanel list)
    {
        list.Refresh();
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}
