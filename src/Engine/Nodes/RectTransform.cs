using System.Numerics;

namespace LifeLadder.Engine.Nodes;

/// <summary>
/// Where a node sits inside its parent, in virtual units (y down). Anchors are fractions of the parent's
/// rectangle; with equal anchors <see cref="Size"/> is the size, with spread anchors it is added to the spread.
/// <see cref="Position"/> places the pivot relative to the anchor point (the anchors lerped by the pivot).
/// </summary>
public sealed class RectTransform
{
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    public Vector2 Pivot = new(0.5f, 0.5f);
    public Vector2 Position;
    public Vector2 Size = new(100, 100);
    public Vector2 Scale = Vector2.One;
    /// <summary>Rotation about the pivot in radians, clockwise on screen.</summary>
    public float Rotation;
    /// <summary>Own opacity; drawn opacity multiplies the parents'.</summary>
    public float Alpha = 1f;

    /// <summary>The rectangle in the parent's local space (before this node's scale and rotation).</summary>
    public RectF Layout(RectF parent)
    {
        float ax0 = parent.X + AnchorMin.X * parent.Width, ax1 = parent.X + AnchorMax.X * parent.Width;
        float ay0 = parent.Y + AnchorMin.Y * parent.Height, ay1 = parent.Y + AnchorMax.Y * parent.Height;
        float w = ax1 - ax0 + Size.X, h = ay1 - ay0 + Size.Y;
        float px = ax0 + (ax1 - ax0) * Pivot.X + Position.X;
        float py = ay0 + (ay1 - ay0) * Pivot.Y + Position.Y;
        return new RectF(px - w * Pivot.X, py - h * Pivot.Y, w, h);
    }

    /// <summary>Fills the parent, with optional insets (left, top, right, bottom).</summary>
    public RectTransform Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero; AnchorMax = Vector2.One; Pivot = new(0.5f, 0.5f);
        Size = new(-(left + right), -(top + bottom));
        Position = new((left - right) / 2, (top - bottom) / 2);
        return this;
    }

    /// <summary>Anchors and pivots at the same point of the parent (0..1 each), with a fixed size and offset.</summary>
    public RectTransform At(float ax, float ay, float width, float height, float x = 0, float y = 0)
    {
        AnchorMin = AnchorMax = Pivot = new(ax, ay);
        Size = new(width, height);
        Position = new(x, y);
        return this;
    }

    /// <summary>Centred in the parent with a fixed size and offset.</summary>
    public RectTransform Centered(float width, float height, float x = 0, float y = 0) => At(0.5f, 0.5f, width, height, x, y);

    /// <summary>Spans the parent's width at the top (ay=0) or bottom (ay=1), with a fixed height.</summary>
    public RectTransform Band(float ay, float height, float y = 0, float insetX = 0)
    {
        AnchorMin = new(0, ay); AnchorMax = new(1, ay); Pivot = new(0.5f, ay);
        Size = new(-2 * insetX, height); Position = new(0, y);
        return this;
    }

    /// <summary>The local transform about the pivot of the given layout rectangle.</summary>
    public Matrix3x2 LocalMatrix(RectF layout)
    {
        if (Scale == Vector2.One && Rotation == 0) return Matrix3x2.Identity;
        var pivot = new Vector2(layout.X + layout.Width * Pivot.X, layout.Y + layout.Height * Pivot.Y);
        return Matrix3x2.CreateTranslation(-pivot) * Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateRotation(Rotation) * Matrix3x2.CreateTranslation(pivot);
    }
}
