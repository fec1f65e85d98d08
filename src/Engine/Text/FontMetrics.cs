using LifeLadder.Engine.Hosting;
using LifeLadder.Engine.Rendering;

namespace LifeLadder.Engine.Text;

/// <summary>
/// Text metrics read from the game's TrueType files: unhinted advances scaled linearly, plus pair kerning.
/// Window and headless hosts both use this class, so layout never differs between them.
/// A font size is the height from the font's descender to its ascender, the way the window's
/// font renderer sizes glyphs, so a run drawn at <c>FontSize</c> covers exactly what was measured.
/// A character the main font lacks is taken from the first fallback font that covers it (emoji, Arabic, Hebrew),
/// opened only when such a character is first measured; Arabic is measured in its joined shapes, as it is drawn.
/// </summary>
public sealed class FontMetrics : ITextMeasure
{
    public const string RegularFile = "fonts/NotoSansSC_400Regular.ttf";
    public const string BoldFile = "fonts/NotoSansSC_700Bold.ttf";

    private readonly FontChain _regular;
    private readonly FontChain _bold;

    public FontMetrics(string regularPath, string boldPath, IReadOnlyList<(string Regular, string Bold, FallbackFont Font)>? fallbacks = null)
    {
        var regular = new FontFace(regularPath);
        var bold = new FontFace(boldPath);
        // Fallbacks shared by both weights (one emoji file) are mapped once.
        var opened = new Dictionary<string, FontFace>(StringComparer.Ordinal);
        FontFace Face(string path, FontFace main)
        {
            if (!opened.TryGetValue(path, out var f)) opened[path] = f = new FontFace(path, main);
            return f;
        }
        var list = fallbacks ?? [];
        _regular = new FontChain(regular, list.Select(f => (f.Font, Face(f.Regular, regular))).ToArray());
        _bold = new FontChain(bold, list.Select(f => (f.Font, Face(f.Bold, bold))).ToArray());
    }

    /// <summary>The fonts shipped under an assets folder, with their fallbacks.</summary>
    public static FontMetrics Load(string assetsDir) =>
        new(Path.Combine(assetsDir, RegularFile), Path.Combine(assetsDir, BoldFile),
            FallbackFont.Shipped.Select(f => (Path.Combine(assetsDir, f.RegularFile), Path.Combine(assetsDir, f.BoldFile), f)).ToArray());

    public float Width(ReadOnlySpan<char> text, float fontSize, bool bold = false) => (bold ? _bold : _regular).Width(text, fontSize);

    public float LineHeight(float fontSize) => (_regular.Main.Ascent + _regular.Main.Descent + _regular.Main.LineGap) / _regular.Main.UnitsPerSize * fontSize;

    public float Ascent(float fontSize) => _regular.Main.Ascent / _regular.Main.UnitsPerSize * fontSize;

    /// <summary>Distance from the baseline down to the bottom of the line box.</summary>
    public float Descent(float fontSize) => _regular.Main.Descent / _regular.Main.UnitsPerSize * fontSize;

    /// <summary>Whether some font has a glyph for the character (else the renderer shows a box).</summary>
    public bool HasGlyph(int codepoint, bool bold = false) => Resolve(codepoint, bold).Glyph != 0;

    /// <summary>The face that draws a character and its glyph: the main font's, else a fallback's; glyph 0 (in the
    /// main font) when no font has it.</summary>
    public (FontFace Face, int Glyph) Resolve(int codepoint, bool bold = false) => (bold ? _bold : _regular).Resolve(codepoint);

    /// <summary>The main font's file, for renderers drawing with the very font that was measured (one copy in memory).</summary>
    public FontFile File(bool bold) => (bold ? _bold : _regular).Main.File;

    /// <summary>The main font of a weight.</summary>
    public FontFace Main(bool bold) => (bold ? _bold : _regular).Main;

    /// <summary>The fallback faces of a weight that have been opened so far (they open on first need).</summary>
    public IEnumerable<FontFace> OpenedFallbacks(bool bold) => (bold ? _bold : _regular).Opened;

    /// <summary>One weight: the main face and its fallbacks, with which face serves each character remembered.</summary>
    private sealed class FontChain(FontFace main, (FallbackFont Font, FontFace Face)[] fallbacks)
    {
        public FontFace Main { get; } = main;
        private (FallbackFont Font, FontFace Face)[] Fallbacks { get; } = fallbacks;

        // Per character: 0 not looked up, 1 the main face, 2 + k fallback k, 255 none.
        private readonly byte[] _faceOfBmp = new byte[0x10000];
        private readonly Dictionary<int, byte> _faceOfOther = new();

        public IEnumerable<FontFace> Opened => Fallbacks.Select(f => f.Face).Where(f => f.IsOpen).Distinct();

        public (FontFace Face, int Glyph) Resolve(int cp)
        {
            byte which = cp is >= 0 and < 0x10000 ? _faceOfBmp[cp] : _faceOfOther.GetValueOrDefault(cp);
            if (which == 0)
            {
                which = Find(cp);
                if (cp is >= 0 and < 0x10000) _faceOfBmp[cp] = which;
                else _faceOfOther[cp] = which;
            }
            return which switch
            {
                1 => (Main, Main.Glyph(cp)),
                255 => (Main, 0),
                _ => (Fallbacks[which - 2].Face, Fallbacks[which - 2].Face.Glyph(cp)),
            };
        }

        private byte Find(int cp)
        {
            if (Main.Glyph(cp) != 0) return 1;
            for (int k = 0; k < Fallbacks.Length; k++)
                if (Fallbacks[k].Font.Covers(cp) && Fallbacks[k].Face.Glyph(cp) != 0) return (byte)(k + 2);
            return 255;
        }

        public float Width(ReadOnlySpan<char> text, float fontSize)
        {
            if (ArabicShaping.NeedsShaping(text)) text = ArabicShaping.ShapeSpan(text);
            // Units add up per face, as whole numbers, and are scaled once per stretch of one face.
            float width = 0;
            long units = 0;
            FontFace? face = null;
            int prev = -1;
            for (int i = 0; i < text.Length; i++)
            {
                int cp = text[i];
                if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                {
                    cp = char.ConvertToUtf32(text[i], text[i + 1]);
                    i++;
                }
                if (InvisibleChars.Is(cp)) { prev = -1; continue; }
                var (f, g) = Resolve(cp);
                if (!ReferenceEquals(f, face))
                {
                    if (face != null) width += units * face.Scale(fontSize);
                    face = f;
                    units = 0;
                    prev = -1;
                }
                if (prev >= 0) units += f.Kern(prev, g);
                units += f.Advance(g);
                prev = g;
            }
            if (face != null) width += units * face.Scale(fontSize);
            return width;
        }
    }
}
