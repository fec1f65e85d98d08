using LifeLadder.Engine.Text;
using StbTrueTypeSharp;

namespace LifeLadder.Engine.Testing.Raster;

/// <summary>
/// Glyphs of the shipped fonts rasterised at a pixel height (ascender to descender of the main font, as the engine
/// measures), with their offsets from the pen on the baseline. A character the main font lacks comes from the
/// fallback the metrics chose for it, at the size the metrics gave it.
/// </summary>
public sealed unsafe class GlyphCache
{
    public sealed record Glyph(RasterTexture? Mask, float OffsetX, float OffsetY);

    private readonly FontMetrics? _metrics;
    private readonly Dictionary<(int Cp, bool Bold, int Size), Glyph> _glyphs = new();

    /// <param name="metrics">When given, glyphs come from the very files it measured (no second copy).</param>
    public GlyphCache(string assetsDir, FontMetrics? metrics = null)
    {
        metrics ??= FontMetrics.Load(assetsDir);
        // Without the main fonts every text is a placeholder.
        try
        {
            metrics.File(false);
            metrics.File(true);
            _metrics = metrics;
        }
        catch (Exception e) when (e is IOException or InvalidDataException) { _metrics = null; }
    }

    public bool HasFont => _metrics != null;

    public bool Has(int codepoint, bool bold) => _metrics != null && _metrics.HasGlyph(codepoint, bold);

    /// <summary>The glyph at a pixel height, in quarter pixels; null mask for blank glyphs.</summary>
    public Glyph Get(int codepoint, bool bold, float pixelHeight)
    {
        int size = Math.Max(1, (int)MathF.Round(pixelHeight * 4));
        if (_glyphs.TryGetValue((codepoint, bold, size), out var g)) return g;
        var (face, _) = _metrics!.Resolve(codepoint, bold);
        // The baker sizes a font by its own ascender-to-descender height; a fallback is sized like the main font.
        float own = (face.Ascent + face.Descent) / face.UnitsPerSize;
        g = Bake(face, codepoint, size / 4f * own);
        _glyphs[(codepoint, bold, size)] = g;
        return g;
    }

    private static Glyph Bake(FontFace face, int codepoint, float pixelHeight)
    {
        var ttf = face.File;
        for (int side = (int)MathF.Ceiling(pixelHeight * 1.6f) + 4; side <= 4096; side *= 2)
        {
            var pixels = new byte[side * side];
            StbTrueType.stbtt_bakedchar b;
            fixed (byte* p = pixels)
                if (StbTrueType.stbtt_BakeFontBitmap(ttf.Data, 0, pixelHeight, p, side, side, codepoint, 1, &b) == 0) continue;
            int w = b.x1 - b.x0, h = b.y1 - b.y0;
            if (w <= 0 || h <= 0) return new Glyph(null, 0, 0);
            var mask = new byte[w * h];
            for (int y = 0; y < h; y++) Array.Copy(pixels, (b.y0 + y) * side + b.x0, mask, y * w, w);
            return new Glyph(new RasterTexture(mask, w, h), b.xoff, b.yoff);
        }
        return new Glyph(null, 0, 0);
    }
}
