using System.Numerics;
using LifeLadder.Engine.Hosting;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Rendering;

namespace LifeLadder.Engine.Testing.Raster;

/// <summary>
/// Draws a frame's draw list on the CPU at canvas resolution, as the window's renderer draws it on the GPU:
/// sprites (tint, nine-slice, fills, source rectangle, flip, gray) sampled from their PNGs, rounded rectangles,
/// text from the shipped fonts placed by the shared metrics, and clip rectangles. A sprite that cannot be read
/// shows as a magenta box, as in the window.
/// </summary>
public sealed class CanvasRasterizer
{
    private static readonly Rgba Placeholder = new(255, 0, 255);

    private readonly Func<string, string> _spriteFile;
    private readonly ITextMeasure _measure;
    private readonly GlyphCache _glyphs;
    private readonly Dictionary<(string, bool), RasterTexture?> _textures = new();
    private RasterImage _image = null!;
    private RectF _clip;

    public CanvasRasterizer(string assetsDir, Func<string, string> spriteFile, ITextMeasure measure)
    {
        _spriteFile = spriteFile;
        _measure = measure;
        _glyphs = new GlyphCache(assetsDir, measure as Text.FontMetrics);
    }

    public RasterImage Render(DrawList list, int width = (int)World.CanvasWidth, int height = (int)World.CanvasHeight)
    {
        _image = new RasterImage(width, height);
        var px = _image.Pixels;
        for (int i = 3; i < px.Length; i += 4) px[i] = 255;
        var full = new RectF(0, 0, width, height);
        _clip = full;
        foreach (ref readonly var cmd in list.Items)
        {
            switch (cmd.Kind)
            {
                case DrawKind.Sprite: Sprite(in cmd); break;
                case DrawKind.Rect: Rect(in cmd); break;
                case DrawKind.Text: Text(in cmd); break;
                case DrawKind.PushClip:
                case DrawKind.PopClip: _clip = cmd.Dest.Intersect(full); break;
            }
        }
        return _image;
    }

    // ---- sprites ----

    private RasterTexture? Texture(string path, bool gray)
    {
        if (_textures.TryGetValue((path, gray), out var t)) return t;
        try { t = new RasterTexture(PngCodec.Decode(File.ReadAllBytes(_spriteFile(path))), gray); }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException) { t = null; }
        _textures[(path, gray)] = t;
        return t;
    }

    private void Sprite(in DrawCommand cmd)
    {
        var r = cmd.Dest;
        if (r.Width <= 0 || r.Height <= 0 || cmd.Color.A == 0) return;
        var m = cmd.Transform;
        var tex = cmd.Sprite == null ? null : Texture(cmd.Sprite, cmd.Gray);
        if (tex == null)
        {
            Solid(r, m, Placeholder with { A = cmd.Color.A });
            return;
        }
        var tint = Premultiplied(cmd.Color);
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
                    Quad(tex, r, src, m, tint, cmd.FlipX, sweep: fill * MathF.Tau);
                    return;
            }
            Quad(tex, r, src, m, tint, cmd.FlipX);
            return;
        }
        if (cmd.Slice.IsZero) Quad(tex, r, src, m, tint, cmd.FlipX);
        else NineSlice(tex, r, src, cmd.Slice, cmd.SliceScale <= 0 ? 1f : cmd.SliceScale, m, tint, cmd.FlipX);
    }

    private void NineSlice(RasterTexture tex, RectF r, RectF src, Insets s, float sliceScale, in Matrix3x2 m, Vector4 tint, bool flipX)
    {
        float dl = s.Left * sliceScale, dr = s.Right * sliceScale, dt = s.Top * sliceScale, db = s.Bottom * sliceScale;
        if (flipX) (dl, dr) = (dr, dl);
        if (dl + dr > r.Width) { float k = r.Width / (dl + dr); dl *= k; dr *= k; }
        if (dt + db > r.Height) { float k = r.Height / (dt + db); dt *= k; db *= k; }
        Span<float> dx = [r.Left, r.Left + dl, r.Right - dr, r.Right];
        Span<float> dy = [r.Top, r.Top + dt, r.Bottom - db, r.Bottom];
        Span<float> sx = [src.Left, src.Left + s.Left, src.Right - s.Right, src.Right];
        Span<float> sy = [src.Top, src.Top + s.Top, src.Bottom - s.Bottom, src.Bottom];
        if (flipX) for (int i = 0; i < 4; i++) sx[i] = src.Left + src.Right - sx[i];
        for (int row = 0; row < 3; row++)
        for (int col = 0; col < 3; col++)
        {
            float w = dx[col + 1] - dx[col], h = dy[row + 1] - dy[row];
            if (w <= 0 || h <= 0) continue;
            float s0 = sx[col], s1 = sx[col + 1];
            var source = new RectF(MathF.Min(s0, s1), sy[row], MathF.Abs(s1 - s0), sy[row + 1] - sy[row]);
            if (source.Width <= 0 || source.Height <= 0) continue;
            Quad(tex, new RectF(dx[col], dy[row], w, h), source, m, tint, flipX);
        }
    }

    /// <summary>A layout rectangle showing a source rectangle; with a sweep, only the part a radial fill uncovers.</summary>
    private void Quad(RasterTexture tex, RectF r, RectF src, in Matrix3x2 m, Vector4 tint, bool flipX, float sweep = -1)
    {
        float scale = Scale(m);
        float texelsPerPixel = scale <= 0 ? 1 : MathF.Max(src.Width / (r.Width * scale), src.Height / (r.Height * scale));
        var center = r.Center;
        Fill(r, m, inflate: 0, l =>
        {
            if (!Inside(r, l)) return default;
            if (sweep >= 0)
            {
                float angle = MathF.Atan2(l.X - center.X, center.Y - l.Y);
                if (angle < 0) angle += MathF.Tau;
                if (angle > sweep) return default;
            }
            float fx = (l.X - r.X) / r.Width, fy = (l.Y - r.Y) / r.Height;
            if (flipX) fx = 1 - fx;
            return tex.Sample(src.X + fx * src.Width, src.Y + fy * src.Height, texelsPerPixel, src) * tint;
        });
    }

    // ---- rectangles ----

    private void Rect(in DrawCommand cmd)
    {
        var r = cmd.Dest;
        if (r.Width <= 0 || r.Height <= 0 || cmd.Color.A == 0) return;
        var m = cmd.Transform;
        float radius = MathF.Min(cmd.Radius, MathF.Min(r.Width, r.Height) / 2);
        float scale = Scale(m);
        if (radius * scale < 0.5f)
        {
            Solid(r, m, cmd.Color);
            return;
        }
        var color = Premultiplied(cmd.Color);
        var c = r.Center;
        var half = new Vector2(r.Width / 2 - radius, r.Height / 2 - radius);
        Fill(r, m, inflate: 1, l =>
        {
            var q = Vector2.Abs(l - c) - half;
            float d = Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
            float coverage = Math.Clamp(0.5f - d * scale, 0f, 1f);
            return color * coverage;
        });
    }

    private void Solid(RectF r, in Matrix3x2 m, Rgba color)
    {
        var c = Premultiplied(color);
        Fill(r, m, inflate: 0, l => Inside(r, l) ? c : default);
    }

    // ---- text ----

    private void Text(in DrawCommand cmd)
    {
        var text = cmd.Text;
        if (string.IsNullOrEmpty(text) || cmd.FontSize <= 0 || cmd.Color.A == 0) return;
        var m = cmd.Transform;
        var color = Premultiplied(cmd.Color);
        float scale = Scale(m);
        float pixelHeight = cmd.FontSize * scale;
        if (pixelHeight < 1f) return;
        if (!_glyphs.HasFont)
        {
            float w = cmd.Dest.Width > 0 ? cmd.Dest.Width : cmd.FontSize * text.Length * 0.6f;
            Solid(cmd.Dest with { Width = w }, m, Placeholder with { A = cmd.Color.A });
            return;
        }
        float baseline = cmd.Dest.Y + (cmd.Dest.Height - _measure.LineHeight(cmd.FontSize)) / 2 + _measure.Ascent(cmd.FontSize);
        for (int i = 0; i < text.Length; i++)
        {
            char ch = text[i];
            int len = char.IsHighSurrogate(ch) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]) ? 2 : 1;
            int cp = len == 2 ? char.ConvertToUtf32(ch, text[i + 1]) : ch;
            if (ch != ' ' && ch != '\u3000' && !char.IsControl(ch))
            {
                float x = cmd.Dest.X + (i == 0 ? 0 : _measure.Width(text.AsSpan(0, i), cmd.FontSize, cmd.Bold));
                if (!_glyphs.Has(cp, cmd.Bold))
                {
                    float adv = _measure.Width(text.AsSpan(i, len), cmd.FontSize, cmd.Bold);
                    MissingGlyph(new RectF(x + adv * 0.1f, baseline - cmd.FontSize * 0.7f, adv * 0.8f, cmd.FontSize * 0.7f), m, cmd.Color, cmd.FontSize * 0.05f);
                }
                else
                {
                    var g = _glyphs.Get(cp, cmd.Bold, pixelHeight);
                    if (g.Mask != null)
                    {
                        // Whole pixels on an unscaled canvas, like the window's snapped pens.
                        if (m.IsIdentity) x = MathF.Round(x);
                        var box = new RectF(x + g.OffsetX / scale, (m.IsIdentity ? MathF.Round(baseline) : baseline) + g.OffsetY / scale,
                            g.Mask.Width / scale, g.Mask.Height / scale);
                        var mask = g.Mask;
                        var bounds = new RectF(0, 0, mask.Width, mask.Height);
                        Fill(box, m, inflate: 0, l => Inside(box, l)
                            ? mask.Sample((l.X - box.X) * scale, (l.Y - box.Y) * scale, 1f, bounds) * color
                            : default);
                    }
                }
            }
            i += len - 1;
        }
    }

    private void MissingGlyph(RectF r, in Matrix3x2 m, Rgba color, float t)
    {
        Solid(new RectF(r.X, r.Y, r.Width, t), m, color);
        Solid(new RectF(r.X, r.Bottom - t, r.Width, t), m, color);
        Solid(new RectF(r.X, r.Y, t, r.Height), m, color);
        Solid(new RectF(r.Right - t, r.Y, t, r.Height), m, color);
    }

    // ---- pixels ----

    private static Vector4 Premultiplied(Rgba c)
    {
        float a = c.A / 255f;
        return new Vector4(c.R / 255f * a, c.G / 255f * a, c.B / 255f * a, a);
    }

    private static bool Inside(RectF r, Vector2 p) => p.X >= r.Left && p.X < r.Right && p.Y >= r.Top && p.Y < r.Bottom;

    private static float Scale(in Matrix3x2 m) => MathF.Sqrt(MathF.Abs(m.GetDeterminant()));

    /// <summary>
    /// Blends <paramref name="shade"/> (premultiplied colour at a layout point) over every pixel whose centre the
    /// transformed rectangle, grown by <paramref name="inflate"/> pixels, may cover, inside the clip.
    /// </summary>
    private void Fill(RectF r, in Matrix3x2 m, float inflate, Func<Vector2, Vector4> shade)
    {
        if (!Matrix3x2.Invert(m, out var inv)) return;
        Span<Vector2> corners =
        [
            Vector2.Transform(new(r.Left, r.Top), m), Vector2.Transform(new(r.Right, r.Top), m),
            Vector2.Transform(new(r.Left, r.Bottom), m), Vector2.Transform(new(r.Right, r.Bottom), m),
        ];
        float l = float.MaxValue, t = float.MaxValue, rr = float.MinValue, b = float.MinValue;
        foreach (var p in corners) { l = MathF.Min(l, p.X); t = MathF.Min(t, p.Y); rr = MathF.Max(rr, p.X); b = MathF.Max(b, p.Y); }
        int x0 = Math.Max((int)MathF.Floor(MathF.Max(l - inflate, _clip.Left)), 0);
        int y0 = Math.Max((int)MathF.Floor(MathF.Max(t - inflate, _clip.Top)), 0);
        int x1 = Math.Min((int)MathF.Ceiling(MathF.Min(rr + inflate, _clip.Right)), _image.Width);
        int y1 = Math.Min((int)MathF.Ceiling(MathF.Min(b + inflate, _clip.Bottom)), _image.Height);
        var px = _image.Pixels;
        for (int y = y0; y < y1; y++)
        {
            float cy = y + 0.5f;
            if (cy < _clip.Top || cy >= _clip.Bottom) continue;
            for (int x = x0; x < x1; x++)
            {
                float cx = x + 0.5f;
                if (cx < _clip.Left || cx >= _clip.Right) continue;
                var c = shade(Vector2.Transform(new Vector2(cx, cy), inv));
                if (c.W <= 0) continue;
                int o = (y * _image.Width + x) * 4;
                float keep = 1 - MathF.Min(c.W, 1);
                px[o] = ToByte(c.X * 255 + px[o] * keep);
                px[o + 1] = ToByte(c.Y * 255 + px[o + 1] * keep);
                px[o + 2] = ToByte(c.Z * 255 + px[o + 2] * keep);
            }
        }
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v), 0, 255);
}
