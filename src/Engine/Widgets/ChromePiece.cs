using System.Numerics;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Rendering;

namespace LifeLadder.Engine.Widgets;

/// <summary>
/// One nine-slice chrome sprite and the flat look that stands in for it when the picture is missing.
/// <see cref="Margin"/> is the transparent space baked around the visible body (the soft shadow), in sprite
/// pixels: an image with this chrome draws the sprite that much larger than its rectangle, so the rectangle
/// is what the player sees.
/// </summary>
public sealed record ChromePiece(string Sprite, Insets Slice, Insets Margin)
{
    /// <summary>Fill of the stand-in rectangle (multiplied by the image's tint).</summary>
    public Rgba Fill { get; init; } = Rgba.White;
    public Rgba? Border { get; init; }
    public float BorderWidth { get; init; } = 3;
    /// <summary>Corner radius of the stand-in; <see cref="Chrome.Round"/> for pills.</summary>
    public float Radius { get; init; } = Theme.PanelRadius;
    public bool Shadow { get; init; }

    /// <summary>Where the sprite goes for a visible body, its margin scaled with <paramref name="scale"/>.</summary>
    public RectF Around(RectF body, float scale = 1) =>
        new(body.X - Margin.Left * scale, body.Y - Margin.Top * scale,
            body.Width + (Margin.Left + Margin.Right) * scale, body.Height + (Margin.Top + Margin.Bottom) * scale);

    /// <summary>Draws the sprite around a visible body, whole, its margin scaled like its borders.</summary>
    public void Draw(DrawList list, in Matrix3x2 transform, RectF body, Rgba color, float sliceScale = 1, float marginScale = 1, bool gray = false)
    {
        ref var c = ref list.Add(DrawKind.Sprite);
        c.Sprite = Sprite;
        c.Dest = Around(body, marginScale);
        c.Transform = transform;
        c.Color = color;
        c.Slice = Slice;
        c.SliceScale = sliceScale;
        c.FillAmount = 1;
        c.Gray = gray;
    }
}
