using System.Numerics;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Tweens;
using LifeLadder.Engine.Widgets;

namespace LifeLadder.Game.Games.Futures;

/// <summary>
/// The darkened screen of a guided step ("Canvas/Guide"): everything dim and out of reach but the control it points
/// at, which keeps its own look inside a glowing ring, with a bobbing hand and a short hint. The way out of the
/// scene stays open: a copy of the back button sits bright on the dim. Follows its target as it moves (a dialog
/// popping in).
/// </summary>
public sealed class GuideOverlay : Component
{
    public const string NodeName = "Guide";
    public const float HandSize = 128, Bob = 16, BobSeconds = 0.6f, RingPad = 14;

    private readonly Image[] _dim = new Image[4];
    private Image _ring = null!;
    private Node _hand = null!, _handPicture = null!, _bubble = null!;
    private Label _hint = null!;
    private Node? _target;
    private Button? _leave, _leaveSource;
    private Tween? _bob, _pulse, _saying;

    /// <summary>The control pointed at, or null while the overlay is off.</summary>
    public Node? Target => _target is { IsDestroyed: false } ? _target : null;

    public string Hint => _hint.PlainText;

    public static GuideOverlay Create(Node canvas)
    {
        var n = canvas.AddChild(NodeName, r => r.Stretch());
        var g = new GuideOverlay();
        for (int i = 0; i < 4; i++)
        {
            g._dim[i] = Image.Create(n, "Dim" + i, Theme.Dimmer, 0, r => r.At(0, 0, 0, 0));
            g._dim[i].RaycastTarget = true;
        }
        g._ring = Image.CreateSprite(n, "Ring", "ui/highlight", r => r.At(0, 0, 100, 100));
        g._ring.Slice = Engine.Rendering.Insets.All(48);
        g._ring.Node.Interactable = false;
        g._hand = n.AddChild("Hand", r => r.At(0, 0, HandSize, HandSize));
        g._hand.Interactable = false;
        g._handPicture = Image.CreateSprite(g._hand, "Picture", "ui/hand", r => r.Stretch()).Node;
        g._bubble = Image.CreateChrome(n, "Bubble", BubbleChrome, r => r.At(0, 0, 520, 96)).Node;
        g._bubble.Interactable = false;
        g._hint = Label.Create(g._bubble, "Text", "", Theme.Size(TextRole.Body, false), Theme.Ink, bold: true, HorizontalAlign.Center,
            r => r.Stretch(28, 8, 28, 8));
        g._hint.Settings = g._hint.Settings with { AutoSize = true, MinFontSize = 20, Ellipsis = true };
        n.AddComponent(g);
        n.SetActive(false);
        return g;
    }

    private static readonly ChromePiece BubbleChrome = new("ui/bubble", new Engine.Rendering.Insets(48, 44, 48, 52), Chrome.ShadowMargin)
    {
        Fill = Rgba.White, Border = Rgba.Parse("#c5cbe8"), Shadow = true,
    };

    /// <summary>Keeps the way out reachable: a copy of <paramref name="back"/> on the dim that presses it.</summary>
    public void AllowLeaving(Button back)
    {
        _leaveSource = back;
        _leave ??= Ui.Status.PictureButton.Create(Node, "btnLeave", "ui/btnBack", 96, r => r.At(0, 0, 96, 96));
        _leave.OnClick += () => _leaveSource?.Click();
        _leave.Sound = null;
    }

    /// <summary>Dims all but <paramref name="target"/> and points at it with <paramref name="hint"/>.</summary>
    public void Point(Node target, string hint, bool chinese)
    {
        bool moved = _target != target;
        _target = target;
        _hint.Text = hint;
        _hint.FontSize = Theme.Size(TextRole.Body, chinese);
        // Over whatever opened since (a dialog layer).
        Node.SetAsLastSibling();
        Node.SetActive(true);
        Place();
        if (moved) Animate();
    }

    /// <summary>A hint on its own under <paramref name="near"/> for a few seconds, nothing dimmed or out of reach.</summary>
    public void Say(Node near, string text, bool chinese, float seconds = 2f)
    {
        Hide();
        _hint.Text = text;
        _hint.FontSize = Theme.Size(TextRole.Body, chinese);
        foreach (var d in _dim) d.Node.SetActive(false);
        _ring.Node.SetActive(false);
        _hand.SetActive(false);
        _leave?.Node.SetActive(false);
        Node.SetAsLastSibling();
        Node.SetActive(true);
        var origin = Node.CanvasRect;
        var r = near.CanvasRect;
        float bw = Math.Min(origin.Width - 64, Math.Max(360, _hint.PreferredWidth + 80));
        _bubble.Rect.At(0, 0, bw, 96, Math.Clamp(r.Center.X - origin.X - bw / 2, 32, origin.Width - 32 - bw), r.Bottom - origin.Y + 24);
        _bubble.Rect.Alpha = 0;
        _saying = _bubble.FadeTo(1, Theme.ToastInSeconds, Ease.OutCubic)
            .Then(NodeTweens.Pause(_bubble, seconds))
            .Then(NodeTweens.FadeTween(_bubble, 0, Theme.ToastOutSeconds))
            .OnComplete(Hide);
    }

    /// <summary>A line of <see cref="Say"/> is on screen.</summary>
    public bool IsSaying => _saying != null;

    public void Hide()
    {
        _saying?.Kill();
        _saying = null;
        _bubble.Rect.Alpha = 1;
        foreach (var d in _dim) d.Node.SetActive(true);
        _ring.Node.SetActive(true);
        _hand.SetActive(true);
        _target = null;
        _bob?.Kill();
        _pulse?.Kill();
        Node.SetActive(false);
    }

    public override void Update(float dt)
    {
        if (_saying != null) return;
        if (Target == null)
        {
            if (_target != null) Hide();
            return;
        }
        Place();
    }

    private void Animate()
    {
        _bob?.Kill();
        _pulse?.Kill();
        if (World is not { } world) return;
        var pic = _handPicture;
        _bob = world.Tweens.Add(NodeTweens.Make(pic, BobSeconds * 2,
            p => pic.Rect.Position = new Vector2(0, -Bob * (0.5f - 0.5f * MathF.Cos(p * MathF.Tau))), Ease.Linear).Loops(-1));
        var ring = _ring.Node;
        _pulse = world.Tweens.Add(NodeTweens.Make(ring, 1.2f,
            p => ring.Rect.Alpha = 0.8f + 0.2f * MathF.Cos(p * MathF.Tau), Ease.Linear).Loops(-1));
    }

    // Lays the dim around the target's rectangle, in the overlay's own space.
    private void Place()
    {
        var origin = Node.CanvasRect;
        var t = _target!.CanvasRect;
        var hole = new RectF(t.X - origin.X - RingPad, t.Y - origin.Y - RingPad, t.Width + 2 * RingPad, t.Height + 2 * RingPad);
        const float far = 4000;
        SetRect(_dim[0], new RectF(-far, -far, 2 * far + origin.Width, far + hole.Y));
        SetRect(_dim[1], new RectF(-far, hole.Bottom, 2 * far + origin.Width, far));
        SetRect(_dim[2], new RectF(-far, hole.Y, far + hole.X, hole.Height));
        SetRect(_dim[3], new RectF(hole.Right, hole.Y, far, hole.Height));
        SetRect(_ring, new RectF(hole.X - 20, hole.Y - 20, hole.Width + 40, hole.Height + 40));

        // The hand under the target pointing up, or over it pointing down when the target is low on the screen.
        bool below = hole.Center.Y < origin.Height * 0.6f;
        float hx = Math.Clamp(hole.Center.X - HandSize / 2 + 20, 0, origin.Width - HandSize);
        float hy = below ? hole.Bottom - 8 : hole.Y - HandSize + 8;
        // Turned about its middle, so the fingertip points down at the target.
        _hand.Rect.At(0, 0, HandSize, HandSize, hx + HandSize / 2, hy + HandSize / 2);
        _hand.Rect.Pivot = new Vector2(0.5f, 0.5f);
        _hand.Rect.Rotation = below ? 0 : MathF.PI;

        float bw = Math.Min(origin.Width - 64, Math.Max(360, _hint.PreferredWidth + 80));
        float bx = Math.Clamp(hole.Center.X - bw / 2, 32, origin.Width - 32 - bw);
        float by = below ? hy + HandSize + 8 : hy - 96 - 8;
        _bubble.Rect.At(0, 0, bw, 96, bx, by);

        if (_leave != null && _leaveSource != null)
        {
            var b = _leaveSource.Node.CanvasRect;
            _leave.Node.Rect.At(0, 0, b.Width, b.Height, b.X - origin.X, b.Y - origin.Y);
            _leave.Node.SetActive(_leaveSource.Node.ActiveInHierarchy);
        }
    }

    private static void SetRect(Image image, RectF r) => image.Node.Rect.At(0, 0, Math.Max(0, r.Width), Math.Max(0, r.Height), r.X, r.Y);
}
