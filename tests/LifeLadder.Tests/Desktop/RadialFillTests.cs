/*
 * Checks the polygon RadialFill.Polygon writes into a caller's buffer for a partly filled
 * rectangle. One test measures its area, the other its starting direction, since a sweep from the
 * wrong side could still cover the right area.
 */
using System.Numerics;
using LifeLadder.Desktop.Graphics;
using LifeLadder.Engine.Nodes;
using Xunit;

namespace LifeLadder.Tests.Desktop;

public sealed class RadialFillTests
{
    /// <summary>
    /// Shoelace formula; the modulo joins the last point to the first, and the absolute value makes
    /// the winding direction irrelevant.
    /// </summary>
    private static float Area(ReadOnlySpan<Vector2> p)
    {
        float a = 0;
        for (int i = 0; i < p.Length; i++)
        {
            var q = p[i];
            var r = p[(i + 1) % p.Length];
            a += q.X * r.Y - r.X * q.Y;
        }
        return MathF.Abs(a) / 2;
    }

    /// <summary>
    /// By symmetry the share of area equals the share of a turn at each eighth in a square, but
    /// only at each quarter in a 200x80 rectangle.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 0.125f)]
    [InlineData(100, 100, 0.375f)]
    [InlineData(100, 100, 0.625f)]
    [InlineData(100, 100, 0.875f)]
    [InlineData(100, 100, 1f)]
    [InlineData(200, 80, 0.25f)]
    [InlineData(200, 80, 0.5f)]
    [InlineData(200, 80, 0.75f)]
    public void The_filled_share_of_the_image_follows_the_amount(float w, float h, float amount)
    {
        Span<Vector2> pts = stackalloc Vector2[8];
        int n = RadialFill.Polygon(new RectF(10, 20, w, h), amount, pts);
        Assert.Equal(amount * w * h, Area(pts[..n]), 1);
    }

    [Fact]
    public void The_sweep_starts_straight_up_and_turns_clockwise()
    {
        Span<Vector2> pts = stackalloc Vector2[8];
        int n = RadialFill.Polygon(new RectF(0, 0, 100, 100), 0.125f, pts);
        var c = Vector2.Zero;
        foreach (var p in pts[..n]) c += p;
        c /= n;
        // An eighth of a turn from twelve o'clock covers the upper right.
        Assert.True(c.X > 50 && c.Y < 50, $"centroid {c}");
        // A zero amount must give no points at all.
        Assert.Equal(0, RadialFill.Polygon(new RectF(0, 0, 100, 100), 0f, pts));
    }
}
