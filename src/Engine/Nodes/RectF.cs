/*
 * Derives edges from a corner and a size, and tests or combines rectangles by comparing those
 * edges, so rectangles that only touch do not overlap.
 */
using System.Numerics;

namespace LifeLadder.Engine.Nodes;

/// <summary>An axis-aligned rectangle, y growing downwards.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float Left => X;
    public float Top => Y;
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public Vector2 Size => new(Width, Height);

    /// <summary>
    /// Left and top edges count as inside, right and bottom do not, so a point on a shared border
    /// falls in one neighbour.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X < X + Width && p.Y >= Y && p.Y < Y + Height;

    public RectF Intersect(RectF o)
    {
        float l = Math.Max(Left, o.Left), t = Math.Max(Top, o.Top);
        float r = Math.Min(Right, o.Right), b = Math.Min(Bottom, o.Bottom);
        // Without overlap the size is zero rather than negative: x spans 0..10 and 20..30 give l =
        // 20, r = 10.
        return r <= l || b <= t ? new RectF(l, t, 0, 0) : new RectF(l, t, r - l, b - t);
    }

    public bool Intersects(RectF o) => Left < o.Right && o.Left < Right && Top < o.Bottom && o.Top < Bottom;

    public RectF Inflate(float dx, float dy) => new(X - dx, Y - dy, Width + 2 * dx, Height + 2 * dy);

    public override string ToString() => $"({X:0.#},{Y:0.#} {Width:0.#}x{Height:0.#})";
}
