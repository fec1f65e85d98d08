using System.Numerics;
using LifeLadder.Engine.Nodes;

namespace LifeLadder.Engine.Rendering;

public enum DrawKind : byte { Sprite, Rect, Text, PushClip, PopClip }

/// <summary>How much of a sprite an image shows (progress bars, radial timers).</summary>
public enum FillMethod : byte { None, Horizontal, Vertical, Radial360 }

/// <summary>Nine-slice borders in source pixels.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public static Insets All(float v) => new(v, v, v, v);
    public bool IsZero => Left == 0 && Top == 0 && Right == 0 && Bottom == 0;
}

/// <summary>
/// One thing to draw, in canvas units. <see cref="Dest"/> is in the node's layout space and
/// <see cref="Transform"/> maps it to the canvas (identity unless something scales or rotates).
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public RectF Dest;
    public Matrix3x2 Transform;
    public Rgba Color;

    // Sprite
    public string? Sprite;
    public Insets Slice;
    /// <summary>Canvas units per source pixel of the nine-slice borders.</summary>
    public float SliceScale;
    public FillMethod Fill;
    public float FillAmount;
    /// <summary>Source rectangle in sprite pixels; zero size means the whole sprite.</summary>
    public RectF Source;
    public bool FlipX;
    /// <summary>Draw the sprite desaturated (gray buttons); rectangles arrive already gray.</summary>
    public bool Gray;

    // Rect
    public float Radius;

    // Text: one styled run; Dest.X/Y is the top-left of its line box, Dest.Height the line height.
    public string? Text;
    public float FontSize;
    public bool Bold;

    public static bool Same(in DrawCommand a, in DrawCommand b) =>
        a.Kind == b.Kind && a.Dest == b.Dest && a.Transform == b.Transform && a.Color == b.Color
        && string.Equals(a.Sprite, b.Sprite, StringComparison.Ordinal) && a.Slice == b.Slice && a.SliceScale == b.SliceScale
        && a.Fill == b.Fill && a.FillAmount == b.FillAmount && a.Source == b.Source && a.FlipX == b.FlipX && a.Gray == b.Gray
        && a.Radius == b.Radius && string.Equals(a.Text, b.Text, StringComparison.Ordinal) && a.FontSize == b.FontSize
        && a.Bold == b.Bold;
}
