using LifeLadder.Engine;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Scenes;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Rewards.Showcase;
using LifeLadder.Game.Ui.Choices;
using LifeLadder.Game.Ui.Status;

namespace LifeLadder.Game.Scenes.Main;

/// <summary>
/// The main scene: the life on its clock over the sky, in the bands of <see cref="MainLayout"/>. Each band is a
/// feature's panel (ui/status, ui/choices, rewards); this scene only places them and hands the driver what it
/// opens. Entered directly, it opens the most recently played unfinished life or starts a new one.
/// </summary>
public sealed class MainScene : IScene
{
    public const float Margin = MainLayout.Margin;

    /// <summary>The sky with the town and the hills; a sky-blue fill without the picture.</summary>
    public static readonly ChromePiece Sky = new("bg/main", default, default) { Fill = Rgba.Parse("#5b8def"), Radius = 0 };

    public string Name => "MainScene";

    /// <summary>"Canvas/BottomBar": the side-game buttons ("DownButtons") and the clock controls ("SpeedBar").</summary>
    public const string BottomBarName = "BottomBar";

    public void Build(Node root, World world)
    {
        Image.CreateChrome(root, "Background", Sky, r => r.Stretch());
        var runtime = GameRuntime.For(world);
        if (!runtime.Started || runtime.Data == null || runtime.Player == null)
        {
            StartupProblem.Show(root, runtime.StartupError ?? "");
            return;
        }

        var player = runtime.Player;
        if (runtime.PlayingSlot == null)
        {
            var opening = MainSceneLife.OpenOrStart(player, runtime.Data.Saves);
            runtime.PlayingSlot = opening.FileID;
            world.Services.Log.Debug(opening.IsNewLife
                ? $"new life in slot {opening.FileID}"
                : $"opened slot {opening.FileID} ({opening.Result})");
        }

        world.Services.Audio.PlayMusic("main");
        var canvas = root.AddChild("Canvas", r => r.Stretch());
        canvas.AddComponent(new SafeArea());

        // ---- status: HUD, person panel, event area (ui/status) ----
        var status = StatusPanels.Create(canvas, runtime);
        var hud = status.Hud;
        hud.PanelExtra = () => Frontend.Settings.PanelExtra.Create(world);

        // ---- choices: the six-slot summary (ui/choices) ----
        SelectPanel.Create(canvas, MainLayout.SelectTop, MainLayout.SelectBottom, MainLayout.Margin, player.Tables.IsChinese);
        hud.ActiveScroll = ActiveSelectPanel.Template;

        // ---- bottom bar: side-game buttons at the left, the clock at the right ----
        var bottom = canvas.AddChild(BottomBarName, r => r.Band(1, MainLayout.BottomBarHeight, -MainLayout.BottomBarBottom, MainLayout.Margin));
        SpeedBar.Create(bottom, canvas);
        var downButtons = StatusPanels.CreateDownButtons(bottom, runtime);

        // ---- overlays: showcase, reward pop-ups, dialogs ----
        Frontend.Start.SaveProblemBadge.Create(canvas);
        var showItem = PanelShowItem.Create(canvas);
        var dialogs = DialogLayer.Create(canvas);

        // ---- rewards: the sale burst on the shop button, the wheel and buff buttons, the daily sign-in (rewards) ----
        Rewards.MainSceneRewards.Create(hud.Node, downButtons.Node, runtime);

        var driverNode = root.AddChild(CommonData.GAME_SYSTEM);
        driverNode.AddComponent(new GameSystem
        {
            Player = player,
            Hud = hud.Node,
            NoticeLayer = StatusPanels.NoticeTemplate(dialogs),
            ShowItem = showItem.Node,
            GOGetItem = ShowGetItem.Template,
            ShopLayer = Rewards.MainSceneRewards.ShopLayer,
            GOSignIn = Rewards.MainSceneRewards.GOSignIn,
        });
    }
}
