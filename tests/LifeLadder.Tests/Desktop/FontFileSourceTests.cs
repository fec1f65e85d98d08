/*
 * Compares glyphs read through FontFileSource, which works on an opened FontFile, with those from
 * FontStashSharp's own StbTrueTypeSharp loader on the same file. The library is the reference, so
 * no expected numbers are stored and a difference in metrics, kerning or pixels fails. A second
 * test gives FontFile.Open damaged files and an absent one, and checks which exception comes out.
 */
using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;
using LifeLadder.Desktop.Graphics;
using LifeLadder.Engine.Hosting;
using LifeLadder.Engine.Rendering;
using LifeLadder.Engine.Text;
using Xunit;

namespace LifeLadder.Tests.Desktop;

/// <summary>The window's glyphs come from the metrics' mapped font file instead of a copy FontStashSharp loads.</summary>
public sealed class FontFileSourceTests
{
    private static readonly string Fonts = GameFolders.DefaultAssetsDir();

    [Theory]
    [InlineData(false, 13.5f)]
    [InlineData(false, 36f)]
    [InlineData(true, 24f)]
    [InlineData(true, 61.7f)]
    public void Glyphs_are_the_same_pixels_as_from_FontStashSharps_own_source(bool bold, float size)
    {
        var file = FontFile.Open(Path.Combine(Fonts, bold ? FontMetrics.BoldFile : FontMetrics.RegularFile));
        IFontSource ours = new FontFileSource(file);
        using var theirs = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings()).Load(File.ReadAllBytes(file.Path));

        ours.GetMetricsForSize(size, out int a1, out int d1, out int l1);
        theirs.GetMetricsForSize(size, out int a2, out int d2, out int l2);
        Assert.Equal((a2, d2, l2), (a1, d1, l1));
        // The appended 0x10FFFD is a private-use code point, which a font is unlikely to cover.
        // Both ids are compared before a null one is skipped, so the two sources must also agree
        // on what is missing.
        foreach (int cp in "国Ag, 林W€".EnumerateRunes().Select(r => r.Value).Append(0x10FFFD))
        {
            var id = theirs.GetGlyphId(cp);
            Assert.Equal(id, ours.GetGlyphId(cp));
            if (id is not { } g) continue;
            ours.GetGlyphMetrics(g, size, out int adv1, out int x01, out int y01, out int x11, out int y11);
            theirs.GetGlyphMetrics(g, size, out int adv2, out int x02, out int y02, out int x12, out int y12);
            Assert.Equal((adv2, x02, y02, x12, y12), (adv1, x01, y01, x11, y11));
            // Rows are 3 bytes longer than the glyph and the bitmap starts 5 bytes into the
            // buffer, so ignoring either shifts the pixels. A 10 by 12 glyph gets 13 * 12 + 5 =
            // 161 bytes.
            int w = x11 - x01, h = y11 - y01, stride = w + 3;
            Assert.Equal(theirs.GetGlyphKernAdvance(theirs.GetGlyphId('A')!.Value, g, size), ours.GetGlyphKernAdvance(ours.GetGlyphId('A')!.Value, g, size));
            // An empty box, as a space has, leaves nothing to rasterize; its advance and kerning
            // are compared before this skip.
            if (w == 0 || h == 0) continue;
            var mine = new byte[stride * h + 5];
            var lib = new byte[stride * h + 5];
            ours.RasterizeGlyphBitmap(g, size, mine, 5, w, h, stride);
            theirs.RasterizeGlyphBitmap(g, size, lib, 5, w, h, stride);
            // Whole buffers are compared, so a stray write into the padding fails too.
            Assert.Equal(lib, mine);
        }
    }

    [Theory]
    [InlineData("empty", 0)]
    [InlineData("text", 1)]
    [InlineData("cut", 2)]
    public void A_file_that_is_not_a_whole_font_is_refused_rather_read_past_its_end(string name, int kind)
    {
        var dir = Directory.CreateTempSubdirectory("lifeladder-font-");
        try
        {
            var path = Path.Combine(dir.FullName, name + ".ttf");
            var real = File.ReadAllBytes(Path.Combine(Fonts, FontMetrics.RegularFile));
            File.WriteAllBytes(path, kind switch
            {
                0 => [],
                1 => "this is not a font, just some words"u8.ToArray(),
                // The table directory is whole; the tables it points at are not.
                _ => real.AsSpan(0, 4096).ToArray(),
            });
            var e = Assert.Throws<InvalidDataException>(() => FontFile.Open(path));
            Assert.Contains(path, e.Message);
            // An absent file has its own exception type, which lets a caller tell it from a
            // damaged one.
            Assert.Throws<FileNotFoundException>(() => FontFile.Open(Path.Combine(dir.FullName, "absent.ttf")));
        }
        finally { dir.Delete(recursive: true); }
    }
}
