using LifeLadder.Engine;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Scenes;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;

namespace LifeLadder.Game.Frontend.GameOver;

/// <summary>
/// "Scenes/GameOver", where every ending of the world's life leads (<see cref="PlayerData.GameOver"/>). It has no
/// day driver, so the clock stands still: a driver carried into a side game when the life ended goes here too.
/// </summary>
public sealed class GameOverScene : IScene
{
    public string Name => "GameOver";

    /// <summary>"GameOver/Canvas": everything of the screen, inside the safe area.</summary>
    public const string CanvasName = "Canvas";

    public void Build(Node root, World world)
    {
        var runtime = GameRuntime.For(world);
        runtime.Screens.IsKeepGameSystem = false;
        world.Find(CommonData.GAME_SYSTEM)?.Destroy();

        var life = runtime.Player;
        var look = EndingLook.For(life?.CurGameOverType ?? GameOverType.None);
        // The dusk (or, for the presidency, the sunny) sky; its colour alone should the picture be missing.
        var sky = new ChromePiece(look.BackgroundSprite, default, default)
        {
            Fill = look.Celebrates ? Theme.Coin : Theme.Background, Radius = 0,
        };
        Image.CreateChrome(root, "Background", sky, r => r.Stretch());
        if (life == null) return;

        var canvas = root.AddChild(CanvasName, r => r.Stretch());
        canvas.AddComponent(new SafeArea());
        var view = GameOverView.Create(canvas, runtime, life);
        if (Platform.Store.StoreMark.Of(life))
            Platform.Store.StoreMark.Tag(view.StoreMarkSlot, runtime.Caption(Platform.Store.StoreCaptions.Title));
    }
}
