using System.Collections;
using System.Numerics;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Timing;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Platform.Leaderboards;
using LifeLadder.Game.Platform.Sound;
using LifeLadder.Game.Ui;

namespace LifeLadder.Game.Frontend.GameOver;

/// <summary>
/// The ending of the world's life on the game-over screen: its picture, its words, the shape of the life, and the
/// ways out. Finish goes back to the start scene through the life's return-to-start step; after the presidency,
/// Continue goes on with the same life in the main scene. The presidency is cheered with the fanfare and two
/// seconds of confetti; every other ending gets the failure sound.
/// </summary>
public sealed class GameOverView : ScreenComponent
{
    public const string PictureName = "Result", FlowerName = "Flower", ButtonsName = "Buttons";
    public const string FinishName = "Finish", ContinueName = "Continue", ParticlesName = "Particles", StoreMarkName = "StoreMark";
    public const float CelebrationSeconds = 2f;

    private const float Margin = 32, Top = 44, ButtonHeight = 136, BottomGap = 44;

    private EndingLook _look = null!;
    private float _pictureSize;
    private ParticleBurst? _particles;

    public EndingLook Look => _look;

    /// <summary>Whether the confetti of the presidency is still being thrown.</summary>
    public bool IsCelebrating { get; private set; }

    /// <summary>Room beside the ending's words for a mark of the life (goods from the offline store); empty and hidden
    /// until that mark is given.</summary>
    public Node StoreMarkSlot { get; private set; } = null!;

    public static GameOverView Create(Node canvas, GameRuntime runtime, PlayerData life)
    {
        var look = EndingLook.For(life.CurGameOverType);
        // A smaller picture leaves the life's charts their room under the longest words (old age).
        float size = look.QuietLines.Count > 0 ? 410 : 470;
        var view = new GameOverView { _look = look, _pictureSize = size };
        Func<string, string> caption = runtime.Caption;

        float below = Top;
        if (look.Picture != null)
        {
            // The presidency's flowers and poppers frame the picture from behind.
            if (look.Celebrates)
            {
                var flower = Image.CreateSprite(canvas, FlowerName, EndingLook.Flower, r => r.At(0.5f, 0, 1008, 420, 0, Top + size - 330));
                flower.PreserveAspect = true;
                flower.RectWhenNoSprite = false;
                flower.Node.Interactable = false;
            }
            var picture = Image.CreateSprite(canvas, PictureName, look.Picture, r => r.At(0.5f, 0, size, size, 0, Top));
            picture.PreserveAspect = true;
            picture.RectWhenNoSprite = false;
            below = Top + size;
        }

        var rank = LocalLeaderboards.For(runtime).LastResult;
        var (message, height) = EndingMessage.Create(canvas, look, life, caption, rank, below + 20);
        view.StoreMarkSlot = message.AddChild(StoreMarkName, r => r.At(1, 0, 200, 56, -20, 20));
        view.StoreMarkSlot.SetActive(false);

        float chartsTop = below + 20 + height + 24;
        LifeChartsPanel.Create(canvas, life, caption, r => r.Stretch(Margin, chartsTop, Margin, BottomGap + ButtonHeight + 28));

        var buttons = HorizontalLayout.Create(canvas, ButtonsName, Theme.Spacing,
            r => r.Band(1, ButtonHeight, -BottomGap, look.CanContinue ? 48 : (1080 - 560) / 2f));
        buttons.Equalize = true;
        buttons.ControlChildHeight = true;
        var finish = Button.Create(buttons.Node, FinishName, caption(look.FinishCaption), ButtonStyle.Blue);
        finish.OnClick += view.OnFinish;
        if (look.CanContinue)
        {
            var goOn = Button.Create(buttons.Node, ContinueName, caption(GameOverCaptions.Continue), ButtonStyle.Green);
            goOn.OnClick += view.OnContinue;
        }

        if (look.Celebrates || look.President) view._particles = ParticleBurst.Create(canvas, ParticlesName);
        canvas.AddComponent(view);
        return view;
    }

    protected override void Start()
    {
        var world = World!;
        // The main scene's tune stops; the ending's sound plays alone, then the front end's tune takes over.
        world.Services.Audio.StopMusic();
        if (_look.Sound != null) AudioSystem.Play(world, _look.Sound);
        Invoke(() => BackGroundMusic.PlayIn(world, BackGroundMusic.Front), 3.6f);
        if (_particles == null) return;
        _particles.Seed = 20240601 + (int)_look.Type;
        if (_look.Celebrates) StartCoroutine(Celebrate());
        else _particles.Burst(PictureCentre(), 24, ParticleKind.Star, 0.8f);
    }

    private Vector2 PictureCentre() => new(Engine.World.CanvasWidth / 2f, Top + _pictureSize * 0.45f);

    // Confetti from across the top and stars from the picture, until the celebration time is up.
    private static readonly float[] ThrowXs = { 0.2f, 0.8f, 0.5f, 0.35f, 0.65f, 0.12f, 0.88f, 0.5f };

    private IEnumerator Celebrate()
    {
        IsCelebrating = true;
        _particles!.Burst(PictureCentre(), 36, ParticleKind.Star, 1.1f);
        const float every = 0.25f;
        for (int i = 0; i * every < CelebrationSeconds; i++)
        {
            float x = ThrowXs[i % ThrowXs.Length] * Engine.World.CanvasWidth;
            _particles.Burst(new Vector2(x, Top + _pictureSize * 0.3f), 18, ParticleKind.Confetti, 0.9f);
            if (i % 3 == 1) _particles.Burst(new Vector2(x, Top + _pictureSize * 0.5f), 6, ParticleKind.Coin, 0.8f);
            yield return Wait.Seconds(every);
        }
        IsCelebrating = false;
    }

    private void OnFinish() => Player.BackToStartScene();

    private void OnContinue() => World!.Scenes.Load(CommonData.SCENE_MAIN);
}
