using System.Numerics;
using LifeLadder.Engine;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Rendering;
using LifeLadder.Engine.Scenes;

namespace LifeLadder.Desktop.Checks;

/// <summary>
/// What the window can draw, on one screen: rounded rectangles, a missing sprite (magenta), a nine-slice and fills
/// of the sprite "hostcheck/tile" when the assets have it, English and Chinese text at several sizes with its
/// baseline marked, a clipped panel, and a rotated card. It also plays the tune and sound "hostcheck" and copies
/// a text through the clipboard; the line "Status" reports how both went. Open it with `--scene HostCheckScene`.
/// </summary>
public sealed class HostCheckScene : IScene
{
    public const string SceneName = "HostCheckScene";
    public const string TileSprite = "hostcheck/tile", MissingSprite = "hostcheck/missing";
    public const string Tune = "hostcheck", Sound = "hostcheck";
    public const string ClipboardProbe = "剪贴板 clipboard ✓";

    public static readonly Rgba Background = new(24, 32, 56);
    public static readonly Rgba Panel = new(250, 225, 60);

    /// <summary>Where the missing sprite is drawn (canvas units), for tests that look for the magenta box.</summary>
    public static readonly RectF MissingRect = new(780, 60, 240, 240);

    /// <summary>The first text line and its baseline mark.</summary>
    public static readonly RectF TextArea = new(60, 720, 960, 620);

    public string Name => SceneName;

    public void Build(Node root, World world)
    {
        var measure = world.Measure;
        root.AddComponent(new Paint((list, s) =>
        {
            var m = s.Transform;
            list.Rect(new RectF(0, 0, World.CanvasWidth, World.CanvasHeight), m, Background);

            // Rounded rectangles: square, small, large radius, and a half-transparent one over them.
            list.Rect(new RectF(60, 60, 200, 200), m, new Rgba(230, 80, 70));
            list.Rect(new RectF(300, 60, 200, 200), m, new Rgba(80, 200, 120), 24);
            list.Rect(new RectF(540, 60, 200, 200), m, new Rgba(80, 140, 240), 100);
            list.Rect(new RectF(160, 160, 440, 60), m, new Rgba(255, 255, 255, 128), 30);

            list.Sprite(MissingSprite, MissingRect, m, Rgba.White);

            // The tile sprite: plain, nine-sliced wide, half filled each way, and a radial fill.
            list.Sprite(TileSprite, new RectF(60, 340, 160, 160), m, Rgba.White);
            ref var sliced = ref list.Add(DrawKind.Sprite);
            sliced.Sprite = TileSprite; sliced.Dest = new RectF(260, 340, 400, 160); sliced.Transform = m;
            sliced.Color = Rgba.White; sliced.Slice = Insets.All(16); sliced.SliceScale = 2; sliced.FillAmount = 1;
            Filled(list, m, new RectF(700, 340, 160, 160), FillMethod.Horizontal, 0.5f);
            Filled(list, m, new RectF(880, 340, 160, 160), FillMethod.Vertical, 0.5f);
            Filled(list, m, new RectF(60, 540, 140, 140), FillMethod.Radial360, 0.625f);

            // Text at several sizes, each line's baseline underlined in red.
            float y = TextArea.Y;
            foreach (var (text, size, bold) in Lines)
            {
                float lh = measure.LineHeight(size);
                float w = measure.Width(text, size, bold);
                list.Text(text, new RectF(TextArea.X, y, w, lh), m, Rgba.White, size, bold);
                list.Rect(new RectF(TextArea.X, y + measure.Ascent(size), w, 2), m, new Rgba(255, 60, 60, 160));
                y += lh;
            }
        }));

        // A clipped panel: text wider than the panel is cut at its edge.
        var panel = root.AddChild("ClipPanel", r => r.At(0, 0, 480, 220, 60, 1400));
        panel.ClipChildren = true;
        panel.AddComponent(new Paint((list, s) => list.Rect(s.Rect, s.Transform, Panel, 20)));
        var inside = panel.AddChild("Overflow", r => r.At(0, 0, 900, 120, 20, 50));
        inside.AddComponent(new Paint((list, s) =>
            list.Text("Clipped text 裁剪文字 runs past the edge", new RectF(s.Rect.X, s.Rect.Y, 900, measure.LineHeight(56)), s.Transform, new Rgba(30, 30, 30), 56, true)));

        world.Services.Audio.PlayMusic(Tune);
        world.Services.Audio.PlaySound(Sound);
        world.Services.Clipboard.SetText(ClipboardProbe);
        bool pasted = world.Services.Clipboard.GetText() == ClipboardProbe;
        var status = root.AddChild("Status", r => r.At(0, 0, 960, 50, 60, 1800));
        status.AddComponent(new CheckLabel(() =>
        {
            var audio = world.Services.Audio as Audio.DesktopAudio;
            string music = audio == null ? "music ?" : !audio.HasDevice ? "no sound device" : audio.MusicStreaming ? $"music streaming {audio.CurrentMusic}" : "music stopped";
            return $"clipboard {(pasted ? "ok" : "failed")}, {music}";
        }));

        // A card turned by 12 degrees with its label turning with it.
        var card = root.AddChild("TurnedCard", r => r.At(0, 0, 360, 200, 640, 1420));
        card.Rect.Rotation = 12f * MathF.PI / 180f;
        card.AddComponent(new Paint((list, s) =>
        {
            list.Rect(s.Rect, s.Transform, new Rgba(240, 240, 250), 16);
            list.Text("转 Turned", new RectF(s.Rect.X + 24, s.Rect.Y + 60, 300, measure.LineHeight(56)), s.Transform, new Rgba(20, 40, 90), 56, false);
        }));
    }

    private static void Filled(DrawList list, in Matrix3x2 m, RectF r, FillMethod fill, float amount)
    {
        ref var c = ref list.Add(DrawKind.Sprite);
        c.Sprite = TileSprite; c.Dest = r; c.Transform = m; c.Color = Rgba.White; c.SliceScale = 1;
        c.Fill = fill; c.FillAmount = amount;
    }

    public static readonly (string Text, float Size, bool Bold)[] Lines =
    [
        ("Life Ladder 人生阶梯 24", 24, false),
        ("Monthly salary 月薪 ¥3,000 36", 36, false),
        ("健康 Health 心情 Mood 48", 48, false),
        ("总统 President 72", 72, true),
        ("小字清晰吗？Small text 18", 18, false),
        ("The quick brown fox 敏捷的狐狸 30", 30, false),
        ("No glyph: \U0001F3B2 \u0E01 (boxes)", 36, false),
    ];
}
