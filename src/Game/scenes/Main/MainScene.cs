using LifeLadder.Engine;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Scenes;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;

namespace LifeLadder.Game.Scenes.Main;

/// <summary>
/// The main scene: the life on its clock, with the status of the life, the event feed and notices, over the sky.
/// Entered directly, it opens the most recently played unfinished life or starts a new one.
/// </summary>
public sealed class MainScene : IScene
{
    public const float Margin = 32;

    /// <summary>The sky with the town and the hills; a sky-blue fill without the picture.</summary>
    public static readonly ChromePiece Sky = new("bg/main", default, default) { Fill = Rgba.Parse("#5b8def"), Radius = 0 };

    public string Name => "MainScene";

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
        var opening = MainSceneLife.OpenOrStart(player, runtime.Data.Saves);
        world.Services.Log.Info(opening.IsNewLife
            ? $"new life in slot {opening.FileID}"
            : $"opened slot {opening.FileID} ({opening.Result})");

        world.Services.Audio.PlayMusic("main");
        var canvas = root.AddChild("Canvas", r => r.Stretch());
        var hud = LifeHud.Create(canvas, player);
        var person = LifeCard.Create(canvas, player);
        var feed = EventFeedList.Create(canvas, player);
        var dialogs = DialogLayer.Create(canvas);
        SpeedBar.Create(canvas);

        var driverNode = root.AddChild(CommonData.GAME_SYSTEM);
        driverNode.AddComponent(new GameSystem
        {
            Player = player,
            Hud = hud.Node,
            EventPanel = feed.Node,
            NoticeLayer = () => QuickNotice.Create(dialogs, player),
        });
    }
}
