/*
 * Paints a draw list into an RGBA image in software. Render walks the commands in order, so later
 * ones cover earlier ones, and each command ends in one or more Fill calls. Fill maps every
 * candidate pixel centre back to layout space, asks a shade function for the premultiplied colour
 * there, and blends it in. Render sets the image and clip that Fill uses, so one instance can run
 * only one Render at a time. Textures and glyphs stay cached from one Render to the next.
 */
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
    /// <summary>
    /// Keyed by path and gray flag, because the gray conversion is baked into the texture. A null
    /// value records a failed load, so the file is not tried again.
    /// </summary>
    private readonly Dictionary<(string, bool), RasterTexture?> _textures = new();
    private RasterImage _image = null!;
    /// <summary>
    /// Current clip in canvas pixels, not layout units; Fill tests pixel centres against it.
    /// </summary>
    private RectF _clip;

    public CanvasRasterizer(string assetsDir, Func<string, string> spriteFile, ITextMeasure measure)
    {
        _spriteFile = spriteFile;
        _measure = measure;
        // With any other ITextMeasure the cast gives null, and the glyph cache loads metrics from
        // the assets folder itself.
        _glyphs = new GlyphCache(assetsDir, measure as Text.FontMetrics);
    }

    /// <summary>
    /// Each call allocates a new image, so one returned earlier is not painted over.
    /// </summary>
    public RasterImage Render(DrawList list, int width = (int)World.CanvasWidth, int height = (int)World.CanvasHeight)
    {
        _image = new RasterImage(width, height);
        var px = _image.Pixels;
        // Starts from opaque black. Fill writes only the three colour bytes, so alpha stays 255 to
        // the end.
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
                // Nothing is stacked here: push and pop alike carry the clip that applies from now
                // on. Intersecting with the full canvas keeps it within the image.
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
            // A command with no sprite name and a sprite that failed to load both end here. The
            // box keeps the command's alpha, so it fades as the sprite would.
            Solid(r, m, Placeholder with { A = cmd.Color.A });
            return;
        }
        var tint = Premultiplied(cmd.Color);
        // Shape overwrites r with the rectangle to draw and gives the matching source part, so
        // cmd.Dest must not be used after this.
        switch (SpriteGeometry.Shape(in cmd, tex.Width, tex.Height, out r, out var src, out float fill))
        {
            case SpriteShape.Quad: Quad(tex, r, src, m, tint, cmd.FlipX); break;
            // The fill fraction becomes an angle: 0.25 sweeps a quarter turn, from the top to the
            // right-hand side.
            case SpriteShape.Radial: Quad(tex, r, src, m, tint, cmd.FlipX, sweep: fill * MathF.Tau); break;
            case SpriteShape.NineSlice: NineSlice(tex, r, src, cmd.Slice, cmd.SliceScale, m, tint, cmd.FlipX); break;
        }
    }

    private void NineSlice(RasterTexture tex, RectF r, RectF src, Insets s, float sliceScale, in Matrix3x2 m, Vector4 tint, bool flipX)
    {
        Span<(RectF Dest, RectF Source)> cells = stackalloc (RectF, RectF)[9];
        // Flipping takes two steps: the cell layout is told about it here, and Quad mirrors the
        // pixels inside each cell.
        int n = SpriteGeometry.NineSlice(r, src, s, sliceScale, flipX, cells);
        for (int i = 0; i < n; i++)
        {
            // Borders that meet leave a cell with no source pixels: nothing to sample there.
            if (cells[i].Source.Width <= 0 || cells[i].Source.Height <= 0) continue;
            Quad(tex, cells[i].Dest, cells[i].Source, m, tint, flipX);
        }
    }

    /// <summary>A layout rectangle showing a source rectangle; with a sweep, only the part a radial fill uncovers.</summary>
    private void Quad(RasterTexture tex, RectF r, RectF src, in Matrix3x2 m, Vector4 tint, bool flipX, float sweep = -1)
    {
        float scale = SpriteGeometry.Scale(m);
        // The axis that shrinks more decides: 200 texels across 50 pixels gives 4, which selects a
        // smaller copy in Sample. An r with no width or height divides by zero here, but Inside
        // then rejects every point, so nothing is sampled.
        float texelsPerPixel = scale <= 0 ? 1 : MathF.Max(src.Width / (r.Width * scale), src.Height / (r.Height * scale));
        var center = r.Center;
        Fill(r, m, inflate: 0, l =>
        {
            // Fill visits the bounding box of the transformed rectangle, so a rotated one also
            // gets points outside r.
            if (!Inside(r, l)) return default;
            if (sweep >= 0)
            {
                // With the arguments in this order, zero points up and angles grow clockwise. The
                // left half comes out negative and is moved up by a full turn: straight left is
                // -90 degrees, then 270.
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
        // At most half the shorter side: a 100 by 20 box asking for radius 50 gets 10, which makes
        // a pill.
        float radius = MathF.Min(cmd.Radius, MathF.Min(r.Width, r.Height) / 2);
        float scale = SpriteGeometry.Scale(m);
        // A corner under half a canvas pixel would not show, so the cheaper hard-edged path is
        // used.
        if (radius * scale < 0.5f)
        {
            Solid(r, m, cmd.Color);
            return;
        }
        var color = Premultiplied(cmd.Color);
        var c = r.Center;
        var half = new Vector2(r.Width / 2 - radius, r.Height / 2 - radius);
        // The extra pixel of reach is needed because centres just outside the edge still get
        // partial coverage.
        Fill(r, m, inflate: 1, l =>
        {
            // Signed distance to the rounded outline, negative inside. For a 100 by 20 box with
            // radius 10, half is (40, 0). The point 50 right of centre gives q = (10, 0) and d =
            // 0, so coverage is 0.5. Coverage reaches 1 half a canvas pixel inside the outline and
            // 0 half a pixel outside, which smooths the edge.
            var q = Vector2.Abs(l - c) - half;
            float d = Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
            float coverage = Math.Clamp(0.5f - d * scale, 0f, 1f);
            return color * coverage;
        });
    }

    /// <summary>
    /// Edges are hard: a pixel is filled when its centre lies inside, with no partial coverage.
    /// </summary>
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
        float scale = SpriteGeometry.Scale(m);
        float pixelHeight = cmd.FontSize * scale;
        if (pixelHeight < 1f) return;
        if (!_glyphs.HasFont)
        {
            // With no width given, a character is taken as 0.6 of the font size: ten characters at
            // size 20 make a box 120 wide.
            float w = cmd.Dest.Width > 0 ? cmd.Dest.Width : cmd.FontSize * text.Length * 0.6f;
            Solid(cmd.Dest with { Width = w }, m, Placeholder with { A = cmd.Color.A });
            return;
        }
        var pens = new GlyphPens(in cmd, _measure);
        float baseline = pens.Baseline;
        Span<RectF> box = stackalloc RectF[4];
        while (pens.MoveNext())
        {
            float x = pens.X;
            if (!_glyphs.Has(pens.Codepoint, cmd.Bold))
            {
                // The pen supplies four rectangles, drawn solid in the text colour, in place of a
                // glyph no font has.
                pens.MissingBox(box);
                foreach (var edge in box) Solid(edge, m, cmd.Color);
                continue;
            }
            // Baked at its final canvas height, so mask size and offsets are in canvas pixels.
            // They are divided by scale below because Fill applies the transform again: at scale
            // 2, a mask 30 pixels wide becomes 15 layout units.
            var g = _glyphs.Get(pens.Codepoint, cmd.Bold, pixelHeight);
            if (g.Mask == null) continue;
            // Whole pixels on an unscaled canvas, like the window's snapped pens.
            if (m.IsIdentity) x = MathF.Round(x);
            var glyph = new RectF(x + g.OffsetX / scale, (m.IsIdentity ? MathF.Round(baseline) : baseline) + g.OffsetY / scale,
                g.Mask.Width / scale, g.Mask.Height / scale);
            var mask = g.Mask;
            var bounds = new RectF(0, 0, mask.Width, mask.Height);
            // Multiplying by scale returns to mask texels. One texel per pixel keeps sampling on
            // the full-size mask.
            Fill(glyph, m, inflate: 0, l => Inside(glyph, l)
                ? mask.Sample((l.X - glyph.X) * scale, (l.Y - glyph.Y) * scale, 1f, bounds) * color
                : default);
        }
    }

    // ---- pixels ----

    private static Vector4 Premultiplied(Rgba c)
    {
        // Colour is multiplied by alpha up front, so a tint or coverage can scale all four
        // components together.
        float a = c.A / 255f;
        return new Vector4(c.R / 255f * a, c.G / 255f * a, c.B / 255f * a, a);
    }

    /// <summary>
    /// Left and top edges count as inside, right and bottom do not, so touching rectangles never
    /// both claim a pixel centre on their shared edge.
    /// </summary>
    private static bool Inside(RectF r, Vector2 p) => p.X >= r.Left && p.X < r.Right && p.Y >= r.Top && p.Y < r.Bottom;

    /// <summary>
    /// Blends <paramref name="shade"/> (premultiplied colour at a layout point) over every pixel whose centre the
    /// transformed rectangle, grown by <paramref name="inflate"/> pixels, may cover, inside the clip.
    /// </summary>
    private void Fill(RectF r, in Matrix3x2 m, float inflate, Func<Vector2, Vector4> shade)
    {
        // A transform that flattens the rectangle, such as a scale of zero, has no inverse and
        // covers no pixels.
        if (!Matrix3x2.Invert(m, out var inv)) return;
        Span<Vector2> corners =
        [
            Vector2.Transform(new(r.Left, r.Top), m), Vector2.Transform(new(r.Right, r.Top), m),
            Vector2.Transform(new(r.Left, r.Bottom), m), Vector2.Transform(new(r.Right, r.Bottom), m),
        ];
        float l = float.MaxValue, t = float.MaxValue, rr = float.MinValue, b = float.MinValue;
        foreach (var p in corners) { l = MathF.Min(l, p.X); t = MathF.Min(t, p.Y); rr = MathF.Max(rr, p.X); b = MathF.Max(b, p.Y); }
        // Rounds outward, then limits to the image so the indexing below stays in range. The
        // centre tests in the loops settle the exact clip edge.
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
                // Source-over blending; c is already multiplied by its alpha. Red at alpha 128
                // over a red byte of 100 gives 128 + 100 * 0.498, stored as 178.
                float keep = 1 - MathF.Min(c.W, 1);
                px[o] = ToByte(c.X * 255 + px[o] * keep);
                px[o + 1] = ToByte(c.Y * 255 + px[o + 1] * keep);
                px[o + 2] = ToByte(c.Z * 255 + px[o + 2] * keep);
            }
        }
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v), 0, 255);
}
