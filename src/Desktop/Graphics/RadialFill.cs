using System.Numerics;
using LifeLadder.Engine.Nodes;

namespace LifeLadder.Desktop.Graphics;

/// <summary>
/// The visible part of a radially filled image: a polygon from the centre, starting straight up and sweeping
/// clockwise through <c>amount</c> of a full turn, cut by the rectangle.
/// </summary>
public static class RadialFill
{
    /// <summary>Writes the polygon (centre first, convex fan order) and returns its point count (0 when empty).</summary>
    public static int Polygon(RectF r, float amount, Span<Vector2> points)
    {
        if (amount <= 0 || r.Width <= 0 || r.Height <= 0) return 0;
        amount = MathF.Min(amount, 1f);
        var c = r.Center;
        float hw = r.Width / 2, hh = r.Height / 2;
        float sweep = amount * MathF.Tau;
        float corner = MathF.Atan2(hw, hh);
        int n = 0;
        points[n++] = c;
        points[n++] = Edge(c, hw, hh, 0);
        Span<float> cornerAngles = stackalloc float[] { corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner };
        Span<Vector2> corners = stackalloc Vector2[] { new(r.Right, r.Top), new(r.Right, r.Bottom), new(r.Left, r.Bottom), new(r.Left, r.Top) };
        for (int i = 0; i < 4; i++)
            if (cornerAngles[i] < sweep) points[n++] = corners[i];
        points[n++] = Edge(c, hw, hh, sweep);
        return n;
    }

    /// <summary>Where a ray from the centre at an angle (clockwise from up) leaves the rectangle.</summary>
    private static Vector2 Edge(Vector2 c, float hw, float hh, float angle)
    {
        float dx = MathF.Sin(angle), dy = -MathF.Cos(angle);
        float tx = MathF.Abs(dx) < 1e-6f ? float.MaxValue : hw / MathF.Abs(dx);
        float ty = MathF.Abs(dy) < 1e-6f ? float.MaxValue : hh / MathF.Abs(dy);
        float t = MathF.Min(tx, ty);
        return new Vector2(c.X + dx * t, c.Y + dy * t);
    }
}
