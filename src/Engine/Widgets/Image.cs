using System.Numerics;
using LifeLadder.Engine.Input;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Rendering;
using LifeLadder.Engine.Tweens;

namespace LifeLadder.Engine.Widgets;

/// <summary>
/// A picture by resource path (tint, nine-slice, fill, preserve aspect), a piece of <see cref="Widgets.Chrome"/>
/// drawn around its rectangle, or without a sprite a plain rounded rectangle with optional border and soft shadow,
/// so screens look finished before their art exists. A sprite path that does not exist falls back to the rectangle.
/// </summary>
public sealed class Image : Component, IDrawable, ITintable, IPointerTarget
{
    private string? _sprite;
    private bool _checked;
    private bool _exists;
    private Vector2 _spriteSize;
    private ChromePiece? _chrome;
    private ChromePiece? _chromeChecked;
    private bool _chromeExists;

    public string? Sprite
    {
        get => _sprite;
        set { if (_sprite != value) { _sprite = value; _checked = false; } }
    }

    /// <summary>
    /// A chrome sprite drawn around the rectangle (which is its visible body) with the piece's own nine-slice, taking
    /// the place of <see cref="Sprite"/> and <see cref="Slice"/>.
    /// Its picture is optional: when missing, the rectangle look is drawn in <see cref="ChromePiece.Fill"/> times the tint,
    /// with this image's radius, border and shadow (<see cref="UseChrome"/> sets those too).
    /// </summary>
    public ChromePiece? Chrome
    {
        get => _chrome;
        set => _chrome = value;
    }

    /// <summary>Sets the chrome and the rectangle look that stands in for it.</summary>
    public Image UseChrome(ChromePiece piece)
    {
        _chrome = piece;
        Radius = piece.Radius;
        Border = piece.Border;
        BorderWidth = piece.BorderWidth;
        Shadow = piece.Shadow;
        return this;
    }

    /// <summary>A white wash over the body, 0..1 (hovered buttons).</summary>
    public float Sheen { get; set; }

    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Nine-slice borders in sprite pixels, drawn at <see cref="SliceScale"/> canvas units per pixel.</summary>
    public Insets Slice { get; set; }
    public float SliceScale { get; set; } = 1;

    public FillMethod Fill { get; set; }
    public float FillAmount { get; set; } = 1;
    public bool PreserveAspect { get; set; }
    public bool FlipX { get; set; }
    public ImageMaterial Material { get; set; }

    /// <summary>Corner radius of the rectangle look (ignored for sprites).</summary>
    public float Radius { get; set; }
    public Rgba? Border { get; set; }
    public float BorderWidth { get; set; } = 3;
    /// <summary>A soft drop shadow below the rectangle look.</summary>
    public bool Shadow { get; set; }

    /// <summary>Without the sprite (not set, or missing), draw the rectangle look; off, draw nothing.</summary>
    public bool RectWhenNoSprite { get; set; } = true;

    /// <summary>Takes pointer hits (and so blocks what is below).</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>Whether a sprite is set and exists, so it is drawn instead of the rectangle.</summary>
    public bool ShowsSprite
    {
        get
        {
            if (_chrome != null) return ChromeExists(_chrome);
            if (_sprite == null) return false;
            if (!_checked)
            {
                _checked = true;
                var assets = World?.Services.Assets;
                // A missing sprite is reported once by the host (and throws in strict tests), then drawn as the rectangle.
                int w = 0, h = 0;
                _exists = assets != null && assets.TryGetSpriteSize(_sprite, out w, out h);
                _spriteSize = new Vector2(w, h);
            }
            return _exists;
        }
    }

    private bool ChromeExists(ChromePiece piece)
    {
        if (!ReferenceEquals(piece, _chromeChecked))
        {
            var assets = World?.Services.Assets;
            if (assets == null) return false;
            // Chrome has a drawn stand-in, so a missing picture is not an error (tests without art, a partial install).
            _chromeChecked = piece;
            _chromeExists = assets.SpriteExists(piece.Sprite);
        }
        return _chromeExists;
    }

    /// <summary>Pixel size of the sprite, or zero.</summary>
    public Vector2 SpriteSize => ShowsSprite ? _spriteSize : Vector2.Zero;

    public static Image Create(Node parent, string name, Rgba color, float radius = 0, Action<RectTransform>? layout = null)
    {
        var n = parent.AddChild(name, layout);
        var img = n.AddComponent(new Image { Color = color, Radius = radius });
        return img;
    }

    /// <summary>An image showing a piece of chrome (panel, row, header...) over the given rectangle.</summary>
    public static Image CreateChrome(Node parent, string name, ChromePiece piece, Action<RectTransform>? layout = null)
    {
        var n = parent.AddChild(name, layout);
        return n.AddComponent(new Image()).UseChrome(piece);
    }

    public static Image CreateSprite(Node parent, string name, string sprite, Action<RectTransform>? layout = null)
    {
        var n = parent.AddChild(name, layout);
        return n.AddComponent(new Image { Sprite = sprite });
    }

    public void Draw(DrawList list, in DrawState state)
    {
        var color = Shown(Color).MultiplyAlpha(state.Alpha);
        if (color.A == 0 && !Shadow) return;
        var rect = state.Rect;
        if (ShowsSprite)
        {
            string sprite;
            var slice = Slice;
            if (_chrome != null)
            {
                sprite = _chrome.Sprite;
                slice = _chrome.Slice;
                rect = _chrome.Around(rect, SliceScale);
            }
            else
            {
                sprite = _sprite!;
                if (PreserveAspect) rect = Fit(rect, _spriteSize);
            }
            ref var c = ref list.Add(DrawKind.Sprite);
            c.Sprite = sprite;
            c.Dest = rect;
            c.Transform = state.Transform;
            c.Color = Material == ImageMaterial.Gray ? Color.MultiplyAlpha(state.Alpha) : color;
            c.Slice = slice;
            c.SliceScale = SliceScale;
            c.Fill = Fill;
            c.FillAmount = Math.Clamp(FillAmount, 0, 1);
            c.FlipX = FlipX;
            c.Gray = Material == ImageMaterial.Gray;
            if (Sheen > 0) DrawSheen(list, state);
            return;
        }
        if (_chrome != null) color = color.Multiply(Shown(_chrome.Fill));
        if (RectWhenNoSprite) DrawRect(list, state, rect, color);
        if (Sheen > 0) DrawSheen(list, state);
    }

    private void DrawSheen(DrawList list, in DrawState state)
    {
        var r = state.Rect;
        float radius = Math.Min(Radius, Math.Min(r.Width, r.Height) / 2);
        list.Rect(r, state.Transform, Rgba.White.MultiplyAlpha(state.Alpha * 0.16f * Math.Clamp(Sheen, 0, 1)), radius);
    }

    private void DrawRect(DrawList list, in DrawState state, RectF rect, Rgba color)
    {
        float amount = Math.Clamp(FillAmount, 0, 1);
        if (Fill == FillMethod.Horizontal) rect = rect with { Width = rect.Width * amount };
        else if (Fill == FillMethod.Vertical) rect = new RectF(rect.X, rect.Bottom - rect.Height * amount, rect.Width, rect.Height * amount);
        if (rect.Width <= 0.01f || rect.Height <= 0.01f) return;
        float radius = Math.Min(Radius, Math.Min(rect.Width, rect.Height) / 2);
        if (Shadow) DrawShadow(list, state, rect, radius);
        if (Border is { } border && BorderWidth > 0)
        {
            var b = Shown(border).MultiplyAlpha(state.Alpha);
            list.Rect(rect, state.Transform, b, radius);
            var inner = rect.Inflate(-BorderWidth, -BorderWidth);
            if (inner.Width > 0 && inner.Height > 0 && color.A > 0)
                list.Rect(inner, state.Transform, color, Math.Max(0, radius - BorderWidth));
            return;
        }
        if (color.A > 0) list.Rect(rect, state.Transform, color, radius);
    }

    /// <summary>Widening translucent layers below the shape: dense at its edge, fading outwards, mostly downwards.</summary>
    public static void DrawShadow(DrawList list, in DrawState state, RectF rect, float radius)
    {
        var shadow = Theme.Shadow.MultiplyAlpha(state.Alpha);
        if (shadow.A == 0) return;
        const int layers = 5;
        var layer = shadow.MultiplyAlpha(1.1f / layers);
        for (int i = 0; i < layers; i++)
        {
            float t = i / (float)(layers - 1);
            float grow = Theme.ShadowSpread * t;
            float dy = Theme.ShadowOffsetY * (0.4f + 0.6f * t);
            var r = new RectF(rect.X - grow * 0.6f, rect.Y - grow * 0.3f + dy, rect.Width + grow * 1.2f, rect.Height + grow * 1.3f);
            list.Rect(r, state.Transform, layer, radius + grow * 0.6f);
        }
    }

    private Rgba Shown(Rgba c) => Material == ImageMaterial.Gray ? Desaturate(c) : c;

    /// <summary>The gray a disabled control shows for a colour: its lightness, washed towards white.</summary>
    public static Rgba Desaturate(Rgba c)
    {
        float l = 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;
        byte g = (byte)Math.Clamp(MathF.Round(l + (255 - l) * 0.35f), 0, 255);
        return new Rgba(g, g, g, c.A);
    }

    private static RectF Fit(RectF r, Vector2 size)
    {
        if (size.X <= 0 || size.Y <= 0) return r;
        float s = Math.Min(r.Width / size.X, r.Height / size.Y);
        float w = size.X * s, h = size.Y * s;
        return new RectF(r.X + (r.Width - w) / 2, r.Y + (r.Height - h) / 2, w, h);
    }
}
