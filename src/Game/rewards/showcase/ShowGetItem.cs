using System.Numerics;
using LifeLadder.Engine.Input;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Tweens;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;

namespace LifeLadder.Game.Rewards.Showcase;

/// <summary>
/// The reward pop-up: the prize's picture at its own size over a turning light, with its amount ("x3", "+500")
/// on a pill below, for 2 seconds. One is made per grant from <see cref="Template"/> (the driver's GOGetItem), so
/// quick grants overlap; a tap on it, or Esc, closes it at once.
/// </summary>
public sealed class ShowGetItem : Component, IBackHandler
{
    public const string NodeName = "ShowGetItem";

    /// <summary>Degrees per second; negative turns counter-clockwise.</summary>
    public const float RotateSpeed = -45f;
    public const float Seconds = 2f, InSeconds = 0.35f, OutSeconds = 0.2f;

    private Node _light = null!, _icon = null!, _pill = null!;
    private Label _text = null!;
    private ParticleBurst _burst = null!;
    private float _age;
    private bool _closed;

    public ShowGetItem()
    {
        Handle("Init", a => { if (a is GetItemRequest r) InitWithInfo(r.Path, r.TxtContent); });
    }

    public string Text => _text.Text;
    public string? Picture => _icon.GetComponent<Image>()!.Sprite;

    /// <summary>A pop-up node ready to be added over the screen and sent "Init".</summary>
    public static Node Template()
    {
        var n = new Node(NodeName);
        n.Rect.Stretch();
        var popup = new ShowGetItem();
        var centre = n.AddChild("BackAni", r => r.Centered(640, 720, 0, -40));
        popup._light = Image.CreateSprite(centre, "ImgLight", "ui/light", r => r.Centered(620, 620, 0, -60)).Node;
        popup._light.GetComponent<Image>()!.RectWhenNoSprite = false;
        var icon = Image.Create(centre, "ImgIcon", Rgba.White, layout: r => r.Centered(256, 256, 0, -60));
        icon.PreserveAspect = true;
        icon.RectWhenNoSprite = false;
        popup._icon = icon.Node;
        popup._pill = Image.CreateChrome(centre, "Amount", Chrome.Toast, r => r.Centered(340, 112, 0, 150)).Node;
        popup._text = Label.Create(popup._pill, "TxtContent", "", Theme.Size(TextRole.Reward, false), Theme.Accent, bold: true,
            HorizontalAlign.Center, r => r.Stretch(24, 4, 24, 4));
        popup._text.RichText = false;
        popup._text.Settings = popup._text.Settings with { Wrap = false, AutoSize = true, MinFontSize = 36 };

        // The close control: the pop-up itself, not the screen around it.
        var close = Button.Create(centre, "Close", "", ButtonStyle.Flat, r => r.Stretch());
        close.PressScale = false;
        close.OnClick += popup.Close;
        popup._burst = ParticleBurst.Create(n, "Burst");
        popup._burst.Seed = 7;
        n.AddComponent(popup);
        return n;
    }

    public void InitWithInfo(string path, string txtContent)
    {
        var img = _icon.GetComponent<Image>()!;
        img.Sprite = path;
        var size = img.SpriteSize;
        _icon.Rect.Size = size.X > 0 ? size : new Vector2(256);
        _text.Text = txtContent;
        bool coins = path.Contains("gold", StringComparison.Ordinal) || path.Contains("coin", StringComparison.OrdinalIgnoreCase);
        World?.Services.Audio.PlaySound(coins ? "coin" : "buff");

        // Light and picture grow in together; then it stays, and fades out at the end of its time.
        _light.Rect.Alpha = 0;
        _light.FadeTo(1, InSeconds, Ease.OutQuad);
        _icon.Rect.Scale = Vector2.Zero;
        _icon.ScaleTo(1, InSeconds, Ease.OutBack);
        _pill.Rect.Scale = Vector2.Zero;
        _pill.ScaleTo(1, InSeconds, Ease.OutBack).Delay(0.08f);
        if (World != null)
        {
            var c = Node.LayoutRect.Center;
            _burst.Burst(new Vector2(c.X, c.Y - 100), 16, coins ? ParticleKind.Coin : ParticleKind.Star, 0.8f);
        }
        _age = 0;
    }

    public override void Update(float dt)
    {
        _light.Rect.Rotation += RotateSpeed * MathF.PI / 180f * dt;
        _age += dt;
        if (_age >= Seconds - OutSeconds && Node.Rect.Alpha >= 1 && !_closed)
            Node.FadeTo(0, OutSeconds, Ease.InQuad);
        if (_age >= Seconds) Close();
    }

    public void Close()
    {
        if (_closed) return;
        _closed = true;
        Node.Destroy();
    }

    public bool OnBack()
    {
        Close();
        return true;
    }
}
