using System.Numerics;
using LifeLadder.Engine.Nodes;

namespace LifeLadder.Engine.Rendering;

/// <summary>
/// Where the parts of a sprite land, worked out once for the window's renderer and the CPU rasteriser alike, so a
/// headless shot and the window place every fill and nine-slice cell on the same rectangles.
/// </summary>
public static class SpriteGeometry
{
    /// <summary>How much a transform scales lengths: the square root of how much it scales areas.</summary>
    public static float Scale(in Matrix3x2 m) => MathF.Sqrt(MathF.Abs(m.GetDeterminant()));

    /// <summary>
    /// What a sprite command shows of a texture of this size: the layout and source rectangles (source in texture
    /// pixels, the whole texture unless the command names a part), cut to what a horizontal or vertical fill shows,
    /// and the fill amount a radial fill sweeps.
    /// </summary>
    public static SpriteShape Shape(in DrawCommand cmd, float textureWidth, float textureHeight, out RectF dest, out RectF src, out float fill)
    {
        dest = cmd.Dest;
        src = cmd.Source.Width > 0 && cmd.Source.Height > 0 ? cmd.Source : new RectF(0, 0, textureWidth, textureHeight);
        fill = Math.Clamp(cmd.FillAmount, 0f, 1f);
        if (cmd.Fill != FillMethod.None && fill < 1f)
        {
            if (fill <= 0f) return SpriteShape.None;
            switch (cmd.Fill)
            {
                case FillMethod.Horizontal:
                    dest = dest with { Width = dest.Width * fill };
                    src = src with { Width = src.Width * fill };
                    if (cmd.FlipX) src = src with { X = src.X + src.Width / fill - src.Width };
                    break;
                case FillMethod.Vertical:
                    dest = new RectF(dest.X, dest.Bottom - dest.Height * fill, dest.Width, dest.Height * fill);
                    src = new RectF(src.X, src.Bottom - src.Height * fill, src.Width, src.Height * fill);
                    break;
                case FillMethod.Radial360:
                    return SpriteShape.Radial;
            }
            return SpriteShape.Quad;
        }
        return cmd.Slice.IsZero ? SpriteShape.Quad : SpriteShape.NineSlice;
    }

    /// <summary>
    /// The cells of a nine-slice that have an area on screen: borders of <paramref name="slice"/> source pixels drawn
    /// <paramref name="sliceScale"/> layout units per pixel (1 when not positive). Borders wider than the rectangle
    /// shrink together, as on a phone; a flipped sprite mirrors its columns, so the left source border lands on the
    /// right. A cell's source may be empty (borders that meet): each renderer decides what that draws.
    /// </summary>
    /// <returns>How many of the (at most nine) cells were written.</returns>
    public static int NineSlice(RectF dest, RectF src, Insets slice, float sliceScale, bool flipX, Span<(RectF Dest, RectF Source)> cells)
    {
        if (sliceScale <= 0) sliceScale = 1f;
        float dl = slice.Left * sliceScale, dr = slice.Right * sliceScale, dt = slice.Top * sliceScale, db = slice.Bottom * sliceScale;
        if (flipX) (dl, dr) = (dr, dl);
        if (dl + dr > dest.Width) { float k = dest.Width / (dl + dr); dl *= k; dr *= k; }
        if (dt + db > dest.Height) { float k = dest.Height / (dt + db); dt *= k; db *= k; }
        Span<float> dx = [dest.Left, dest.Left + dl, dest.Right - dr, dest.Right];
        Span<float> dy = [dest.Top, dest.Top + dt, dest.Bottom - db, dest.Bottom];
        Span<float> sx = [src.Left, src.Left + slice.Left, src.Right - slice.Right, src.Right];
        Span<float> sy = [src.Top, src.Top + slice.Top, src.Bottom - slice.Bottom, src.Bottom];
        if (flipX) for (int i = 0; i < 4; i++) sx[i] = src.Left + src.Right - sx[i];
        int n = 0;
        for (int row = 0; row < 3; row++)
        for (int col = 0; col < 3; col++)
        {
            float w = dx[col + 1] - dx[col], h = dy[row + 1] - dy[row];
            if (w <= 0 || h <= 0) continue;
            float s0 = sx[col], s1 = sx[col + 1];
            cells[n++] = (new RectF(dx[col], dy[row], w, h), new RectF(MathF.Min(s0, s1), sy[row], MathF.Abs(s1 - s0), sy[row + 1] - sy[row]));
        }
        return n;
    }
}
