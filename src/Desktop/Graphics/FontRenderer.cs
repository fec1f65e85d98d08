using System.Numerics;
using FontStashSharp;
using LifeLadder.Desktop.Platform;
using LifeLadder.Engine.Hosting;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Rendering;
using LifeLadder.Engine.Text;
using Microsoft.Xna.Framework.Graphics;
using XColor = Microsoft.Xna.Framework.Color;
using XVector2 = Microsoft.Xna.Framework.Vector2;

namespace LifeLadder.Desktop.Graphics;

/// <summary>
/// Draws text runs with FontStashSharp, rasterised at the size they have on screen (not the canvas size), so text is
/// sharp in every window. Each glyph is placed where the engine's layout put it (prefix widths from the shared
/// metrics), so FontStashSharp's rounded advances never make a run drift. Baselines sit on whole pixels; so do the
/// pens of glyphs from <see cref="SnapPixels"/> up, for crisp stems. Smaller glyphs keep their exact pen: half a
/// pixel of rounding is a visible gap or crowding between letters at that size.
/// A character the main font lacks is drawn from the fallback font the metrics chose (emoji, Arabic, Hebrew), each with
/// its own glyph cache made on first need; one no font has shows as a hollow box of the width the layout gave it.
/// </summary>
public sealed class FontRenderer : IDisposable
{
    /// <summary>
    /// Glyph atlas pages are this many pixels square (4 MB each, where 2048 would be 16 MB): a face takes one page
    /// until its text needs more.
    /// </summary>
    public const int AtlasSize = 1024;

    /// <summary>Past this many pages a face's glyph cache starts over (as many glyphs as four 2048-pixel pages).</summary>
    private const int MaxAtlases = 16;

    /// <summary>On-screen size (pixels) from which glyph pens are rounded to whole pixels.</summary>
    public const float SnapPixels = 24f;

    private readonly ITextMeasure _measure;
    private readonly FontMetrics? _metrics;
    private readonly Face?[] _faces = new Face?[2];
    // Fallback faces (emoji, Arabic, Hebrew) get their glyph caches when a text first needs them.
    private readonly Dictionary<FontFace, Face> _fallbacks = new();

    public FontRenderer(DesktopAssets assets, ITextMeasure measure)
    {
        _measure = measure;
        _metrics = measure as FontMetrics;
        var regular = Face.Load(assets, bold: false, measure);
        var bold = Face.Load(assets, bold: true, measure);
        // Metrics come from both files; with either missing the layout is rough, so no text pretends to be right.
        if (regular == null || bold == null)
        {
            regular?.Dispose();
            bold?.Dispose();
            return;
        }
        _faces[0] = regular;
        _faces[1] = bold;
    }

    public bool HasFont => _faces[0] != null;

    /// <summary>Fallback faces with a glyph cache so far.</summary>
    public int FallbackFaces => _fallbacks.Count;

    private IEnumerable<Face> AllFaces => _faces.OfType<Face>().Concat(_fallbacks.Values);

    /// <summary>Keeps the glyph atlases bounded (window resizes and zoom tweens leave sizes behind).</summary>
    public void BeginFrame()
    {
        foreach (var f in AllFaces)
        {
            if (f.System.Atlases.Count <= MaxAtlases) continue;
            // The font system forgets its pages without freeing them; their textures go now, not at some later collection.
            foreach (var atlas in f.System.Atlases) atlas.Texture?.Dispose();
            f.System.Reset();
        }
    }

    /// <summary>The face that draws a character, and whether it has the glyph (else it shows as a box).</summary>
    private (Face Face, bool Has) FaceFor(Face main, int codepoint, bool bold)
    {
        if (main.Has(codepoint)) return (main, true);
        if (_metrics == null) return (main, false);
        var (face, glyph) = _metrics.Resolve(codepoint, bold);
        if (glyph == 0 || ReferenceEquals(face, _metrics.Main(bold))) return (main, false);
        if (!_fallbacks.TryGetValue(face, out var fallback))
            _fallbacks[face] = fallback = Face.Create(new FontFileSource(face), main.EmFactor);
        return (fallback, true);
    }

    /// <param name="m">Layout space to screen pixels.</param>
    /// <returns>false when no font could be loaded (the caller draws a placeholder).</returns>
    public bool Draw(QuadBatch batch, in DrawCommand cmd, in Matrix3x2 m, XColor color)
    {
        var main = _faces[cmd.Bold ? 1 : 0];
        if (main == null) return false;
        if (string.IsNullOrEmpty(cmd.Text) || cmd.FontSize <= 0 || color.A == 0) return true;

        float a = m.M11, b = m.M12, c = m.M21, d = m.M22;
        float sx = MathF.Sqrt(a * a + b * b);
        if (sx < 1e-6f) return true;
        float rotation = MathF.Atan2(b, a);
        float sy = (a * d - b * c) / sx;
        bool axisAligned = MathF.Abs(b) < 1e-5f && MathF.Abs(c) < 1e-5f && a > 0 && d > 0;

        float pixelSize = cmd.FontSize * main.EmFactor * MathF.Abs(sy);
        if (pixelSize < 1f) return true;
        // Text inside a scale tween would rasterise a new size every frame: those use sizes an eighth of an
        // octave apart, scaled the rest of the way.
        float rasterSize = cmd.Transform.IsIdentity ? pixelSize : Quantize(pixelSize);
        float quadScale = pixelSize / rasterSize;

        var pens = new GlyphPens(in cmd, _measure);
        // The pens walk the text in drawing order (right-to-left words turned round), so segments come from it.
        var text = pens.Text;
        bool upright = axisAligned && quadScale == 1f && MathF.Abs(sx - sy) < 1e-4f;
        bool snapX = pixelSize >= SnapPixels;
        var scale = new XVector2(quadScale * sx / MathF.Abs(sy), quadScale * MathF.Sign(sy));
        Span<RectF> box = stackalloc RectF[4];
        while (pens.MoveNext())
        {
            var (face, has) = FaceFor(main, pens.Codepoint, cmd.Bold);
            if (!has)
            {
                pens.MissingBox(box);
                Edges(batch, box, m, color);
                continue;
            }
            var font = face.System.GetFont(rasterSize);
            float ascent = face.Ascent(rasterSize);
            var pen = Vector2.Transform(new Vector2(pens.X, pens.Baseline), m);
            var segment = new StringSegment(text, pens.Index, pens.Length);
            if (upright)
                font.DrawText(batch, segment, new XVector2(snapX ? MathF.Round(pen.X) : pen.X, MathF.Round(pen.Y) - ascent), color);
            else
                font.DrawText(batch, segment, new XVector2(pen.X, pen.Y), color, rotation: rotation, origin: new XVector2(0, ascent), scale: scale);
        }
        return true;
    }

    /// <summary>Solid rectangles (layout units): the edges of a missing glyph's box.</summary>
    private static void Edges(QuadBatch batch, ReadOnlySpan<RectF> edges, in Matrix3x2 m, XColor color)
    {
        var uv = new XVector2(0.5f, 0.5f);
        foreach (var e in edges)
        {
            batch.Quad(batch.White, Screen(e.Left, e.Top, m), Screen(e.Right, e.Top, m), Screen(e.Right, e.Bottom, m), Screen(e.Left, e.Bottom, m),
                uv, uv, uv, uv, color);
        }
    }

    private static XVector2 Screen(float x, float y, in Matrix3x2 m) => new(x * m.M11 + y * m.M21 + m.M31, x * m.M12 + y * m.M22 + m.M32);

    private static float Quantize(float size)
    {
        float steps = MathF.Round(MathF.Log2(size) * 8f);
        return MathF.Pow(2f, steps / 8f);
    }

    public void Dispose()
    {
        foreach (var f in AllFaces.ToList()) f.Dispose();
        _fallbacks.Clear();
    }

    /// <summary>One font file: its glyph cache and how FontStashSharp's size relates to the engine's.</summary>
    private sealed class Face : IDisposable
    {
        private readonly FontFileSource _source;
        private float _ascentSize = -1;
        private int _ascent;
        // Per BMP character: 0 not looked up, 1 present, 2 missing.
        private readonly byte[] _bmp = new byte[0x10000];

        private Face(FontSystem system, FontFileSource source, float emFactor)
        {
            System = system;
            _source = source;
            EmFactor = emFactor;
        }

        public FontSystem System { get; }

        /// <summary>FontStashSharp sizes by ascent-to-descent height; the engine's metrics may size by em. This converts.</summary>
        public float EmFactor { get; }

        /// <summary>FontStashSharp's whole-pixel ascent at a size (where it puts the baseline below a run's top).</summary>
        public float Ascent(float size)
        {
            if (size != _ascentSize)
            {
                _source.GetMetricsForSize(size, out _ascent, out _, out _);
                _ascentSize = size;
            }
            return _ascent;
        }

        public bool Has(int codepoint)
        {
            if (codepoint >= 0x10000) return _source.GetGlyphId(codepoint) != null;
            if (_bmp[codepoint] == 0) _bmp[codepoint] = _source.GetGlyphId(codepoint) != null ? (byte)1 : (byte)2;
            return _bmp[codepoint] == 1;
        }

        public static Face? Load(DesktopAssets assets, bool bold, ITextMeasure measure)
        {
            if (measure is not FontMetrics metrics) return null;
            FontFileSource source;
            try { source = new FontFileSource(metrics.Main(bold)); }
            catch (Exception e) when (e is IOException or InvalidDataException)
            {
                var file = assets.FontFile(bold);
                assets.ReportMissingFile("font", Path.GetFileName(file), file, e.Message);
                return null;
            }
            var system = NewSystem(source);
            // A CJK ideograph is exactly one em wide in this font: compare the two sizings on it.
            const float probe = 1000f;
            int glyph = source.GetGlyphId('国') ?? source.GetGlyphId('M') ?? 0;
            source.GetGlyphMetrics(glyph, probe, out int advance, out _, out _, out _, out _);
            float engine = measure.Width(source.GetGlyphId('国') != null ? "国" : "M", probe, bold);
            float factor = advance > 0 && engine > 0 ? engine / advance : 1f;
            return new Face(system, source, factor);
        }

        /// <summary>A fallback font's face, sized like the main font it stands in for.</summary>
        public static Face Create(FontFileSource source, float emFactor) => new(NewSystem(source), source, emFactor);

        private static FontSystem NewSystem(FontFileSource source)
        {
            var system = new FontSystem(new FontSystemSettings
            {
                TextureWidth = AtlasSize, TextureHeight = AtlasSize, PremultiplyAlpha = true, FontLoader = source,
            });
            // The loader ignores the bytes and hands over the shared source.
            system.AddFont([]);
            return system;
        }

        public void Dispose()
        {
            foreach (var atlas in System.Atlases) atlas.Texture?.Dispose();
            System.Dispose();
            _source.Dispose();
        }
    }
}
