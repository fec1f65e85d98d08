using LifeLadder.Engine;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Scenes;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Platform.Sound;

namespace LifeLadder.Game.Frontend.Start;

/// <summary>
/// The title screen ("StartScene"): the logo, Start Game (name entry, then a new life) and Continue Game (the slot
/// list; first when lives exist, grayed when none), music and sound switches, settings and the leaderboard, and
/// what went wrong with the player's files. Node paths: Canvas/Menu/StartGame, Canvas/Menu/ContinueGame,
/// Canvas/Tools/Music, Canvas/Tools/Sound, Canvas/Tools/Settings, Canvas/Tools/Rank.
/// </summary>
public sealed class StartScene : IScene
{
    public const string SceneName = "StartScene";

    public string Name => SceneName;

    public void Build(Node root, World world)
    {
        Image.CreateSprite(root, "Background", "bg/start", r => r.Stretch());
        var runtime = GameRuntime.For(world);
        if (!runtime.Started || runtime.Data == null || runtime.Player == null)
        {
            StartupScreen.Show(root, runtime.StartupError ?? "");
            return;
        }
        // The sound player and the music player live from here on, across every scene.
        AudioSystem.Ensure(world);
        Platform.Bridge.PlatformServices.Ensure(world);
        BackGroundMusic.PlayIn(world, BackGroundMusic.Front);

        var canvas = root.AddChild("Canvas", r => r.Stretch());
        canvas.AddComponent(new SafeArea());
        var logo = Image.CreateSprite(canvas, "Logo", "logo/logo", r => r.At(0.5f, 0.2f, 900, 460));
        logo.PreserveAspect = true;
        var menu = canvas.AddChild("Menu", r => r.At(0.5f, 0.6f, StartMenu.Width, StartMenu.Height));
        var tools = canvas.AddChild("Tools", r => r.Band(1, StartMenu.ToolSize + 64, -96, 0));
        var dialogs = DialogLayer.Create(canvas);
        canvas.AddComponent(new StartMenu(menu, tools, dialogs));
    }
}
