using LifeLadder.Engine.Hosting;
using LifeLadder.Engine.Rendering;
using StbTrueTypeSharp;

namespace LifeLadder.Engine.Text;

/// <summary>
/// Text metrics read from the game's TrueType files: unhinted advances scaled linearly, plus pair kerning.
/// Window and headless hosts both use this class, so layout never differs between them.
/// A font size is the height from the font's descender to its ascender, the way the window's
/// font renderer sizes glyphs, so a run drawn at <c>FontSize</c> covers exactly what was measured.
/// </summary>
public sealed class FontMetrics : ITextMeasure
{
    public const string RegularFile = "fonts/NotoSansSC_400Regular.ttf";
    public const string BoldFile = "fonts/NotoSansSC_700Bold.ttf";

    private readonly FontFace _regular;
    private readonly FontFace _bold;

    public FontMetrics(string regularPath, string boldPath)
    {
        _regular = new FontFace(regularPath);
        _bold = new FontFace(boldPath);
    }

    /// <summary>The fonts shipped under an assets folder.</summary>
    public static FontMetrics Load(string assetsDir) =>
        new(Path.Combine(assetsDir, RegularFile), Path.Combine(assetsDir, BoldFile));

    public float Width(ReadOnlySpan<char> text, float fontSize, bool bold = false) =>
        (bold ? _bold : _regular).Width(text) * (bold ? _bold : _regular).Scale(fontSize);

    public float LineHeight(float fontSize) => _regular.LineHeightFactor * fontSize;

    public float Ascent(float fontSize) => _regular.AscentFactor * fontSize;

    /// <summary>Distance from the baseline down to the bottom of the line box.</summary>
    public float Descent(float fontSize) => _regular.DescentFactor * fontSize;

    /// <summary>Whether the font has a glyph for the character (else the renderer shows a box).</summary>
    public bool HasGlyph(int codepoint, bool bold = false) => (bold ? _bold : _regular).Glyph(codepoint) != 0;

    /// <summary>The file behind a face, for renderers drawing with the very font that was measured (one copy in memory).</summary>
    public FontFile File(bool bold) => (bold ? _bold : _regular).File;

    /// <summary>One font file, loaded on first use; advances and kerning cached per character.</summary>
    private sealed class FontFace
    {
        private readonly string _path;
        private FontFile? _file;
        private StbTrueType.stbtt_fontinfo? _font;
        private float _unitsPerHeight;
        private int[] _hmtx = Array.Empty<int>();
        private int _longMetrics;
        private float _ascent, _descent, _lineGap;
        // Low planes by array, the rest by map; -1 marks "not looked up yet".
        private readonly int[] _glyphOfBmp = new int[0x10000];
        private readonly Dictionary<int, int> _glyphOfOther = new();
        private readonly Dictionary<long, int> _kern = new();

        public FontFace(string path)
        {
            _path = path;
            Array.Fill(_glyphOfBmp, -1);
        }

        public float AscentFactor { get { Ensure(); return _ascent / _unitsPerHeight; } }
        public float DescentFactor { get { Ensure(); return _descent / _unitsPerHeight; } }
        public float LineHeightFactor { get { Ensure(); return (_ascent + _descent + _lineGap) / _unitsPerHeight; } }

        public FontFile File { get { Ensure(); return _file!; } }

        public float Scale(float fontSize)
        {
            Ensure();
            return fontSize / _unitsPerHeight;
        }

        private void Ensure()
        {
            if (_font != null) return;
            var file = FontFile.Open(_path);
            var data = file.Bytes;
            var font = file.Info;
            int hhea = font.hhea;
            if (hhea + 36 > data.Length) throw new InvalidDataException($"not a TrueType font: {_path} (no line metrics)");
            short asc = I16(data, hhea + 4), desc = I16(data, hhea + 6), gap = I16(data, hhea + 8);
            _longMetrics = U16(data, hhea + 34);
            if (asc - desc <= 0 || font.hmtx + 4L * _longMetrics > data.Length)
                throw new InvalidDataException($"not a TrueType font: {_path} (bad line metrics or advance table)");
            _ascent = asc;
            _descent = -desc;
            _lineGap = gap;
            _unitsPerHeight = asc - desc;
            _hmtx = new int[_longMetrics];
            for (int g = 0; g < _longMetrics; g++) _hmtx[g] = U16(data, font.hmtx + 4 * g);
            _file = file;
            _font = font;
        }

        public int Glyph(int codepoint)
        {
            Ensure();
            if (codepoint < 0x10000)
            {
                int g = _glyphOfBmp[codepoint];
                if (g < 0) _glyphOfBmp[codepoint] = g = StbTrueType.stbtt_FindGlyphIndex(_font!, codepoint);
                return g;
            }
            if (!_glyphOfOther.TryGetValue(codepoint, out int o))
                _glyphOfOther[codepoint] = o = StbTrueType.stbtt_FindGlyphIndex(_font!, codepoint);
            return o;
        }

        private int Advance(int glyph) => _hmtx.Length == 0 ? 0 : _hmtx[Math.Min(glyph, _longMetrics - 1)];

        private int Kern(int a, int b)
        {
            long key = ((long)a << 32) | (uint)b;
            if (!_kern.TryGetValue(key, out int k)) _kern[key] = k = StbTrueType.stbtt_GetGlyphKernAdvance(_font!, a, b);
            return k;
        }

        /// <summary>Width in font units.</summary>
        public float Width(ReadOnlySpan<char> text)
        {
            Ensure();
            long units = 0;
            int prev = -1;
            for (int i = 0; i < text.Length; i++)
            {
                int cp = text[i];
                if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                {
                    cp = char.ConvertToUtf32(text[i], text[i + 1]);
                    i++;
                }
                if (cp is '\n' or '\r' or '\u200B') { prev = -1; continue; }
                int g = Glyph(cp);
                if (prev >= 0) units += Kern(prev, g);
                units += Advance(g);
                prev = g;
            }
            return units;
        }

        private static short I16(ReadOnlySpan<byte> d, int at) => (short)((d[at] << 8) | d[at + 1]);
        private static int U16(ReadOnlySpan<byte> d, int at) => (d[at] << 8) | d[at + 1];
    }
}
