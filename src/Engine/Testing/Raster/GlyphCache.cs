using LifeLadder.Engine.Rendering;
using LifeLadder.Engine.Text;
using StbTrueTypeSharp;

namespace LifeLadder.Engine.Testing.Raster;

/// <summary>
/// Glyphs of the shipped fonts rasterised at a pixel height (ascender to descender, as the engine measures),
/// with their offsets from the pen on the baseline.
/// </summary>
public sealed unsafe class GlyphCache
{
    public sealed record Glyph(RasterTexture? Mask, float OffsetX, float OffsetY);

    private readonly FontFile?[] _fonts = new FontFile?[2];
    private readonly Dictionary<(int Cp, bool Bold, int Size), Glyph> _glyphs = new();

    /// <param name="metrics">When given, glyphs come from the very files it measured (no second copy).</param>
    public GlyphCache(string assetsDir, FontMetrics? metrics = null)
    {
        _fonts[0] = Load(metrics, false, Path.Combine(assetsDir, FontMetrics.RegularFile));
        _fonts[1] = Load(metrics, true, Path.Combine(assetsDir, FontMetrics.BoldFile));
    }

    private static FontFile? Load(FontMetrics? metrics, bool bold, string file)
    {
        try { return metrics != null ? metrics.File(bold) : FontFile.Open(file); }
        catch (Exception e) when (e is IOException or InvalidDataException) { return null; }
    }

    public bool HasFont => _fonts[0] != null;

    public bool Has(int codepoint, bool bold)
    {
        var f = _fonts[bold && _fonts[1] != null ? 1 : 0];
        return f != null && StbTrueType.stbtt_FindGlyphIndex(f.Info, codepoint) != 0;
    }

    /// <summary>The glyph at a pixel height, in quarter pixels; null mask for blank glyphs.</summary>
    public Glyph Get(int codepoint, bool bold, float pixelHeight)
    {
        int face = bold && _fonts[1] != null ? 1 : 0;
        int size = Math.Max(1, (int)MathF.Round(pixelHeight * 4));
        if (_glyphs.TryGetValue((codepoint, face == 1, size), out var g)) return g;
        g = Bake(_fonts[face]!, codepoint, size / 4f);
        _glyphs[(codepoint, face == 1, size)] = g;
        return g;
    }

    private static Glyph Bake(FontFile ttf, int codepoint, float pixelHeight)
    {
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
