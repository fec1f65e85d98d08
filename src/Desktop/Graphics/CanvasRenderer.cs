using System.Numerics;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;
using XColor = Microsoft.Xna.Framework.Color;
using XVector2 = Microsoft.Xna.Framework.Vector2;

namespace LifeLadder.Desktop.Graphics;

/// <summary>
/// Draws a frame's <see cref="DrawList"/> onto the current render target through the letterbox: sprites (tint,
/// nine-slice, fill, source rectangle, flip, gray), rounded rectangles, text runs and clip rectangles (scissor).
/// A sprite that cannot be loaded shows as a magenta box.
/// </summary>
public sealed class CanvasRenderer : IDisposable
{
    private static readonly XColor Placeholder = new(255, 0, 255);
    private readonly QuadBatch _batch;
    private readonly TextureCache _textures;
    private readonly FontRenderer _fonts;
    private readonly RoundedCorners _corners;
    private readonly Vector2[] _fan = new Vector2[8];
    private readonly XVector2[] _fanScreen = new XVector2[8];
    private readonly XVector2[] _fanUv = new XVector2[8];

    public CanvasRenderer(GraphicsDevice device, TextureCache textures, FontRenderer fonts)
    {
        _batch = new QuadBatch(device);
        _textures = textures;
        _fonts = fonts;
        _corners = new RoundedCorners(device);
    }

    public int LastDrawCalls { get; private set; }

    /// <summary>Draws the list; the caller has set the target and cleared it (the clear colour is the bars' colour).</summary>
    public void Render(DrawList list, Letterbox box, int targetWidth, int targetHeight)
    {
        var canvasToScreen = box.CanvasToScreen;
        _fonts.BeginFrame();
        _batch.Begin(targetWidth, targetHeight, box.Viewport);
        var items = list.Items;
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var cmd = ref items[i];
            switch (cmd.Kind)
            {
                case DrawKind.Sprite: Sprite(in cmd, cmd.Transform * canvasToScreen); break;
                case DrawKind.Rect: Rect(in cmd, cmd.Transform * canvasToScreen); break;
                case DrawKind.Text: Text(in cmd, cmd.Transform * canvasToScreen); break;
                case DrawKind.PushClip:
                case DrawKind.PopClip:
                    _batch.SetScissor(box.ToScreenPixels(cmd.Dest));
                    break;
            }
        }
        _batch.End();
        LastDrawCalls = _batch.DrawCalls;
    }

    private static XColor Premultiply(Rgba c) =>
        c.A == 255 ? new XColor(c.R, c.G, c.B, (byte)255)
            : new XColor((byte)((c.R * c.A + 127) / 255), (byte)((c.G * c.A + 127) / 255), (byte)((c.B * c.A + 127) / 255), c.A);

    private void Sprite(in DrawCommand cmd, in Matrix3x2 m)
    {
        var r = cmd.Dest;
        if (r.Width <= 0 || r.Height <= 0 || cmd.Color.A == 0) return;
        var tex = cmd.Sprite == null ? null : _textures.Get(cmd.Sprite, cmd.Gray);
        if (tex == null)
        {
            Solid(r, m, new XColor(Placeholder, cmd.Color.A));
            return;
        }
        var color = Premultiply(cmd.Color);
        var src = cmd.Source.Width > 0 && cmd.Source.Height > 0 ? cmd.Source : new RectF(0, 0, tex.Width, tex.Height);
        float fill = Math.Clamp(cmd.FillAmount, 0f, 1f);

        if (cmd.Fill != FillMethod.None && fill < 1f)
        {
            if (fill <= 0f) return;
            switch (cmd.Fill)
            {
                case FillMethod.Horizontal:
                    r = r with { Width = r.Width * fill };
                    src = src with { Width = src.Width * fill };
                    if (cmd.FlipX) src = src with { X = src.X + src.Width / fill - src.Width };
                    break;
                case FillMethod.Vertical:
                    r = new RectF(r.X, r.Bottom - r.Height * fill, r.Width, r.Height * fill);
                    src = new RectF(src.X, src.Bottom - src.Height * fill, src.Width, src.Height * fill);
                    break;
                case FillMethod.Radial360:
                    Radial(tex, r, src, fill, m, color, cmd.FlipX);
                    return;
            }
            Quad(tex, r, src, m, color, cmd.FlipX);
            return;
        }

        if (cmd.Slice.IsZero) Quad(tex, r, src, m, color, cmd.FlipX);
        else NineSlice(tex, r, src, cmd.Slice, cmd.SliceScale <= 0 ? 1f : cmd.SliceScale, m, color, cmd.FlipX);
    }

    private void Rect(in DrawCommand cmd, in Matrix3x2 m)
    {
        var r = cmd.Dest;
        if (r.Width <= 0 || r.Height <= 0 || cmd.Color.A == 0) return;
        var color = Premultiply(cmd.Color);
        float radius = MathF.Min(cmd.Radius, MathF.Min(r.Width, r.Height) / 2);
        float screenScale = MathF.Sqrt(MathF.Abs(m.GetDeterminant()));
        if (radius * screenScale < 0.5f)
        {
            Solid(r, m, color);
            return;
        }
        var disc = _corners.For(radius * screenScale, out int texR);
        NineSlice(disc, r, new RectF(0, 0, disc.Width, disc.Height), Insets.All(texR), radius / texR, m, color, false);
    }

    private void Text(in DrawCommand cmd, in Matrix3x2 m)
    {
        if (_fonts.Draw(_batch, in cmd, in m, Premultiply(cmd.Color))) return;
        // No font file: show where the text would be.
        float w = cmd.Dest.Width > 0 ? cmd.Dest.Width : cmd.FontSize * (cmd.Text?.Length ?? 0) * 0.6f;
        Solid(cmd.Dest with { Width = w }, m, new XColor(Placeholder, cmd.Color.A));
    }

    private void Solid(RectF r, in Matrix3x2 m, XColor color) =>
        Quad(_batch.White, r, new RectF(0, 0, 1, 1), m, color, false);

    /// <summary>A layout rectangle showing a source rectangle (texture pixels), mapped to the screen by m.</summary>
    private void Quad(Texture2D tex, RectF r, RectF src, in Matrix3x2 m, XColor color, bool flipX)
    {
        float iw = 1f / tex.Width, ih = 1f / tex.Height;
        float u0 = src.Left * iw, u1 = src.Right * iw, v0 = src.Top * ih, v1 = src.Bottom * ih;
        if (flipX) (u0, u1) = (u1, u0);
        _batch.Quad(tex,
            P(r.Left, r.Top, m), P(r.Right, r.Top, m), P(r.Right, r.Bottom, m), P(r.Left, r.Bottom, m),
            new XVector2(u0, v0), new XVector2(u1, v0), new XVector2(u1, v1), new XVector2(u0, v1), color);
    }

    private static XVector2 P(float x, float y, in Matrix3x2 m) =>
        new(x * m.M11 + y * m.M21 + m.M31, x * m.M12 + y * m.M22 + m.M32);

    private void NineSlice(Texture2D tex, RectF r, RectF src, Insets s, float sliceScale, in Matrix3x2 m, XColor color, bool flipX)
    {
        float dl = s.Left * sliceScale, dr = s.Right * sliceScale, dt = s.Top * sliceScale, db = s.Bottom * sliceScale;
        if (flipX) (dl, dr) = (dr, dl);
        // Borders wider than the image shrink together, as on a phone.
        if (dl + dr > r.Width) { float k = r.Width / (dl + dr); dl *= k; dr *= k; }
        if (dt + db > r.Height) { float k = r.Height / (dt + db); dt *= k; db *= k; }
        Span<float> dx = stackalloc float[] { r.Left, r.Left + dl, r.Right - dr, r.Right };
        Span<float> dy = stackalloc float[] { r.Top, r.Top + dt, r.Bottom - db, r.Bottom };
        Span<float> sx = stackalloc float[] { src.Left, src.Left + s.Left, src.Right - s.Right, src.Right };
        Span<float> sy = stackalloc float[] { src.Top, src.Top + s.Top, src.Bottom - s.Bottom, src.Bottom };
        if (flipX)
        {
            // Mirror the columns: the left source border lands on the right.
            for (int i = 0; i < 4; i++) sx[i] = src.Left + src.Right - sx[i];
        }
        for (int row = 0; row < 3; row++)
        for (int col = 0; col < 3; col++)
        {
            float w = dx[col + 1] - dx[col], h = dy[row + 1] - dy[row];
            if (w <= 0 || h <= 0) continue;
            var dest = new RectF(dx[col], dy[row], w, h);
            float s0 = sx[col], s1 = sx[col + 1];
            var source = new RectF(MathF.Min(s0, s1), sy[row], MathF.Abs(s1 - s0), sy[row + 1] - sy[row]);
            Quad(tex, dest, source, m, color, flipX);
        }
    }

    private void Radial(Texture2D tex, RectF r, RectF src, float fill, in Matrix3x2 m, XColor color, bool flipX)
    {
        int n = RadialFill.Polygon(r, fill, _fan);
        if (n < 3) return;
        float iw = 1f / tex.Width, ih = 1f / tex.Height;
        for (int i = 0; i < n; i++)
        {
            var p = _fan[i];
            float fx = (p.X - r.X) / r.Width, fy = (p.Y - r.Y) / r.Height;
            if (flipX) fx = 1 - fx;
            _fanUv[i] = new XVector2((src.X + fx * src.Width) * iw, (src.Y + fy * src.Height) * ih);
            _fanScreen[i] = P(p.X, p.Y, m);
        }
        _batch.Fan(tex, _fanScreen.AsSpan(0, n), _fanUv.AsSpan(0, n), color);
    }

    public void Dispose()
    {
        _batch.Dispose();
        _corners.Dispose();
    }
}
