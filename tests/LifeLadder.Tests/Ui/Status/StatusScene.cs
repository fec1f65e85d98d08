using LifeLadder.Engine.Hosting;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Testing;
using LifeLadder.Game.Core;
using LifeLadder.Game.Scenes.Main;
using LifeLadder.Game.Ui.Status;

namespace LifeLadder.Tests.Ui.Status;

/// <summary>The main scene in the headless host, with the status panels at hand.</summary>
internal static class StatusScene
{
    public const string Hud = "Canvas/" + CommonData.HUD_PANEL_NAME;
    public const string Person = "Canvas/" + PersonPanel.NodeName;
    public const string Feed = "Canvas/Panel/" + EventPanel.NodeName;
    public const string Report = "Canvas/Panel/" + MonthlyPanel.NodeName;
    public const string Notice = "Canvas/DialogLayer/" + NoticePanel.DialogName;

    public static HeadlessHost Open(GameOptions? options = null, bool sound = false)
    {
        var o = options ?? HeadlessHost.TestOptions();
        if (sound) o = o with { Mute = false };
        var host = new HeadlessHost(o, strictAssets: false).RegisterScenes(typeof(MainScene).Assembly).Load("MainScene");
        // Today's sign-in is taken, so its week does not cover the panels.
        host.Life().LastSignInTime = LifeLadder.Game.Data.Tools.GetCurrentTimeStamp(host.Clock);
        return host;
    }

    public static PlayerData Life(this HeadlessHost host) => GameRuntime.For(host.World).Player!;

    public static GameSystem Driver(this HeadlessHost host) => host.Find(CommonData.GAME_SYSTEM)!.GetComponent<GameSystem>()!;

    public static T Get<T>(this HeadlessHost host, string path) where T : class => host.Find(path)!.GetComponent<T>()!;

    public static HudPanel HudPanel(this HeadlessHost host) => host.Get<HudPanel>(Hud);
}

/// <summary>
/// Stands in for the activity list: it remembers how it was opened and, closed, lets the notice queue go on when a
/// notice opened it, as the real list does.
/// </summary>
internal sealed class FakeActivityList : Component
{
    public ActiveType? Type { get; private set; }
    public bool? WithDes { get; private set; }

    public static Func<Node> Template(List<FakeActivityList> opened) => () =>
    {
        var n = new Node("list");
        n.Rect.Stretch();
        opened.Add(n.AddComponent(new FakeActivityList()));
        return n;
    };

    protected override void Awake()
    {
        Handle("InitSelection", a => Type = (ActiveType)a!);
        Handle("SetWithDes", a => WithDes = (bool)a!);
        Handle("ShutDown", ShutDown);
    }

    public void ShutDown()
    {
        if (WithDes == true) GameRuntime.For(World!).Player!.FinishedNotice();
        Node.Destroy();
    }
}
