using FontStashSharp.Interfaces;
using LifeLadder.Engine.Rendering;
using LifeLadder.Engine.Text;
using StbTrueTypeSharp;

namespace LifeLadder.Desktop.Graphics;

/// <summary>
/// FontStashSharp's glyph source over the text metrics' own mapped font file, so the window keeps one copy of each
/// font instead of one per user. Rasterises as FontStashSharp's StbTrueType source does (no prefilter), at the scale
/// the metrics give the face: for a main font that is FontStashSharp's own pixel-height scale, so glyphs are the same
/// pixels; a fallback font is scaled to match the main font's em.
/// </summary>
public sealed unsafe class FontFileSource : IFontSource, IFontLoader
{
    private readonly FontFile _file;
    private readonly float _unitsPerSize;
    private readonly int _ascent, _descent, _lineHeight;

    public FontFileSource(FontFace face) : this(face.File, face.UnitsPerSize) { }

    /// <param name="unitsPerSize">Font units per unit of size; 0 sizes by the font's ascender-to-descender height.</param>
    public FontFileSource(FontFile file, float unitsPerSize = 0)
    {
        _file = file;
        int ascent, descent, lineGap;
        StbTrueType.stbtt_GetFontVMetrics(file.Info, &ascent, &descent, &lineGap);
        _ascent = ascent;
        _descent = descent;
        _lineHeight = ascent - descent + lineGap;
        _unitsPerSize = unitsPerSize;
    }

    private float Scale(float fontSize) =>
        _unitsPerSize > 0 ? fontSize / _unitsPerSize : StbTrueType.stbtt_ScaleForPixelHeight(_file.Info, fontSize);

    public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight)
    {
        float scale = Scale(fontSize);
        ascent = (int)(_ascent * scale + 0.5f);
        descent = (int)(_descent * scale - 0.5f);
        lineHeight = (int)(_lineHeight * scale + 0.5f);
    }

    public int? GetGlyphId(int codepoint)
    {
        int glyph = StbTrueType.stbtt_FindGlyphIndex(_file.Info, codepoint);
        return glyph == 0 ? null : glyph;
    }

    public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1)
    {
        float scale = Scale(fontSize);
        int adv, lsb, bx0, by0, bx1, by1;
        StbTrueType.stbtt_GetGlyphHMetrics(_file.Info, glyphId, &adv, &lsb);
        advance = (int)(adv * scale + 0.5f);
        StbTrueType.stbtt_GetGlyphBitmapBox(_file.Info, glyphId, scale, scale, &bx0, &by0, &bx1, &by1);
        (x0, y0, x1, y1) = (bx0, by0, bx1, by1);
    }

    public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride)
    {
        float scale = Scale(fontSize);
        fixed (byte* output = &buffer[startIndex])
            StbTrueType.stbtt_MakeGlyphBitmap(_file.Info, output, outWidth, outHeight, outStride, scale, scale, glyphId);
    }

    public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize) =>
        (int)(StbTrueType.stbtt_GetGlyphKernAdvance(_file.Info, previousGlyphId, glyphId) * Scale(fontSize));

    /// <summary>As the font system's loader: hands it this source, whatever bytes it is given.</summary>
    IFontSource IFontLoader.Load(byte[] data) => this;

    /// <summary>The file belongs to the metrics, which outlive the window.</summary>
    public void Dispose() { }
}
