using LifeLadder.Engine.Rendering;
using StbTrueTypeSharp;

namespace LifeLadder.Engine.Text;

/// <summary>
/// One TrueType file as the text metrics and both renderers use it: mapped on first use, glyphs, advances and kerning
/// cached as they are asked for. <see cref="UnitsPerSize"/> ties its units to the engine's font size: the main font
/// spans its descender to its ascender at a size; a fallback font is sized so its em matches the main font's, and
/// its letters stand as tall as the main font's beside them.
/// </summary>
public sealed class FontFace
{
    private readonly FontFace? _sizedLike;
    private FontFile? _file;
    private StbTrueType.stbtt_fontinfo? _font;
    private bool _failed;
    private int[] _hmtx = Array.Empty<int>();
    private int _longMetrics;
    // The main font is asked for nearly every character: its low plane by array; fallbacks by map.
    private readonly int[]? _glyphOfBmp;
    private readonly Dictionary<int, int> _glyphOf = new();
    private readonly Dictionary<long, int> _kern = new();

    /// <param name="sizedLike">The main font whose em this fallback matches; null for a main font.</param>
    public FontFace(string path, FontFace? sizedLike = null)
    {
        Path = path;
        _sizedLike = sizedLike;
        if (sizedLike == null)
        {
            _glyphOfBmp = new int[0x10000];
            Array.Fill(_glyphOfBmp, -1);
        }
    }

    public string Path { get; }

    /// <summary>Whether the file is loaded or could be (a fallback that is missing or broken simply has no glyphs).</summary>
    public bool IsOpen => _font != null;

    /// <summary>Font units per unit of the engine's font size.</summary>
    public float UnitsPerSize { get { Ensure(); return _unitsPerSize; } }
    private float _unitsPerSize;

    public int UnitsPerEm { get { Ensure(); return _unitsPerEm; } }
    private int _unitsPerEm;

    /// <summary>Ascender, descender (positive, below the baseline) and line gap in font units.</summary>
    public float Ascent { get { Ensure(); return _ascent; } }
    public float Descent { get { Ensure(); return _descent; } }
    public float LineGap { get { Ensure(); return _lineGap; } }
    private float _ascent, _descent, _lineGap;

    /// <summary>The mapped file, for renderers drawing with the very font that was measured (one copy in memory).</summary>
    public FontFile File { get { Ensure(); return _file!; } }

    /// <summary>Engine font size to this face's scale (units to layout units).</summary>
    public float Scale(float fontSize) => fontSize / UnitsPerSize;

    /// <summary>Loads a fallback on first need; false (and no glyphs) when its file is missing or not a font.</summary>
    public bool TryOpen()
    {
        if (_font != null) return true;
        if (_failed) return false;
        try
        {
            Ensure();
            return true;
        }
        catch (Exception e) when (e is IOException or InvalidDataException)
        {
            _failed = true;
            return false;
        }
    }

    /// <summary>Opens the file; a main font that cannot be read throws (the host reports it).</summary>
    private void Ensure()
    {
        if (_font != null) return;
        var file = FontFile.Open(Path);
        var data = file.Bytes;
        var font = file.Info;
        int hhea = font.hhea, head = font.head;
        if (hhea + 36 > data.Length || head + 54 > data.Length) throw new InvalidDataException($"not a TrueType font: {Path} (no line metrics)");
        short asc = I16(data, hhea + 4), desc = I16(data, hhea + 6), gap = I16(data, hhea + 8);
        _longMetrics = U16(data, hhea + 34);
        _unitsPerEm = U16(data, head + 18);
        if (asc - desc <= 0 || _unitsPerEm <= 0 || font.hmtx + 4L * _longMetrics > data.Length)
            throw new InvalidDataException($"not a TrueType font: {Path} (bad line metrics or advance table)");
        _ascent = asc;
        _descent = -desc;
        _lineGap = gap;
        _unitsPerSize = _sizedLike == null ? asc - desc : _unitsPerEm * _sizedLike.UnitsPerSize / _sizedLike.UnitsPerEm;
        _hmtx = new int[_longMetrics];
        for (int g = 0; g < _longMetrics; g++) _hmtx[g] = U16(data, font.hmtx + 4 * g);
        _file = file;
        _font = font;
    }

    /// <summary>The glyph of a character; 0 when the font has none.</summary>
    public int Glyph(int codepoint)
    {
        if (_glyphOfBmp != null && codepoint is >= 0 and < 0x10000)
        {
            int g = _glyphOfBmp[codepoint];
            if (g < 0)
            {
                Ensure();
                _glyphOfBmp[codepoint] = g = StbTrueType.stbtt_FindGlyphIndex(_font!, codepoint);
            }
            return g;
        }
        if (!_glyphOf.TryGetValue(codepoint, out int o))
        {
            o = TryOpen() ? StbTrueType.stbtt_FindGlyphIndex(_font!, codepoint) : 0;
            _glyphOf[codepoint] = o;
        }
        return o;
    }

    /// <summary>Advance of a glyph in font units.</summary>
    public int Advance(int glyph)
    {
        Ensure();
        return _hmtx.Length == 0 ? 0 : _hmtx[Math.Min(glyph, _longMetrics - 1)];
    }

    /// <summary>Kerning between two glyphs in font units.</summary>
    public int Kern(int a, int b)
    {
        long key = ((long)a << 32) | (uint)b;
        if (!_kern.TryGetValue(key, out int k))
        {
            Ensure();
            _kern[key] = k = StbTrueType.stbtt_GetGlyphKernAdvance(_font!, a, b);
        }
        return k;
    }

    private static short I16(ReadOnlySpan<byte> d, int at) => (short)((d[at] << 8) | d[at + 1]);
    private static int U16(ReadOnlySpan<byte> d, int at) => (d[at] << 8) | d[at + 1];
}
