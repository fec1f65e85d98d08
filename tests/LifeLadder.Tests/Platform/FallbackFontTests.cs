/*
 * Checks how text outside the main font is measured, ordered and drawn. FontMetrics picks a face
 * and glyph per character and opens fallback fonts on demand, while BidiText.Visual turns typed
 * text into the order and joined letter forms in which it is drawn. The last tests go through a
 * headless host and count bright pixels, so that they judge the picture and not only the lookup.
 */
using LifeLadder.Engine.Hosting;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Rendering;
using LifeLadder.Engine.Testing;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using Xunit;

namespace LifeLadder.Tests.Platform;

/// <summary>Names from anywhere: emoji, Arabic and Hebrew come from fallback fonts in both hosts, right-to-left
/// words read the right way and Arabic letters join.</summary>
public class FallbackFontTests
{
    private static readonly string Assets = GameFolders.DefaultAssetsDir();

    [Theory]
    [InlineData("L", "NotoSansSC")]
    [InlineData("林", "NotoSansSC")]
    [InlineData("😀", "NotoEmoji")]
    [InlineData("🎮", "NotoEmoji")]
    [InlineData("ع", "NotoSansArabic")]
    [InlineData("\uFECB", "NotoSansArabic")]
    [InlineData("ש", "NotoSansHebrew")]
    public void Each_character_is_drawn_by_a_font_that_has_it(string ch, string font)
    {
        var metrics = FontMetrics.Load(Assets);
        foreach (bool bold in new[] { false, true })
        {
            // An emoji such as 😀 takes two chars in a string, so the pair is first combined into
            // one code point. Glyph 0 is the font's mark for a missing character.
            var (face, glyph) = metrics.Resolve(char.ConvertToUtf32(ch, 0), bold);
            Assert.NotEqual(0, glyph);
            Assert.StartsWith(font, Path.GetFileName(face.Path));
        }
    }

    [Fact]
    public void Fallback_fonts_are_opened_only_when_a_character_needs_them()
    {
        var metrics = FontMetrics.Load(Assets);
        // Latin, digits and 林 are all in the main font, so the list of opened fallbacks must still
        // be empty; one emoji then opens one font and no other.
        metrics.Width("Lin 林, 3,000 coins", 32);
        Assert.Empty(metrics.OpenedFallbacks(false));
        metrics.Width("Lin 😀", 32);
        Assert.Equal(["NotoEmoji_400Regular.ttf"], metrics.OpenedFallbacks(false).Select(f => Path.GetFileName(f.Path)));
    }

    [Fact]
    public void A_name_with_an_emoji_and_an_Arabic_word_measures_as_its_joined_glyphs()
    {
        var metrics = FontMetrics.Load(Assets);
        // Measured as drawn: the joined forms, whichever order they are written in.
        Assert.Equal(metrics.Width("\uFECB\uFEE0\uFEF2", 40), metrics.Width("علي", 40), 3);
        // The same three letters in their isolated forms have another width, which shows that the
        // equality above really comes from joining.
        Assert.NotEqual(metrics.Width("\uFEC9\uFEDD\uFEF1", 40), metrics.Width("علي", 40), 3);
        Assert.Equal(metrics.Width("Ali 😀 علي", 40), metrics.Width(BidiText.Visual("Ali 😀 علي"), 40), 2);
        // Invisible characters (the emoji selector, a joiner) take no room.
        Assert.Equal(metrics.Width("❤", 40), metrics.Width("❤\uFE0F\u200D", 40));
    }

    /// <summary>
    /// Digits keep their own order inside a reversed line: 12 stays 12. Brackets are mirrored as
    /// they swap places, so "(אב)" still opens on the left. Lam and alef merge into one glyph,
    /// which is why the four letters of سلام become three.
    /// </summary>
    [Theory]
    [InlineData("Lin", "Lin")]
    [InlineData("abc אבג", "abc גבא")]
    [InlineData("שרה כהן", "ןהכ הרש")]
    [InlineData("אבג 12 דה", "הד 12 גבא")]
    [InlineData("(אב)", "(בא)")]
    [InlineData("א(ב)ג", "ג(ב)א")]
    [InlineData("علي", "\uFEF2\uFEE0\uFECB")]
    [InlineData("سلام", "\uFEE1\uFEFC\uFEB3")]
    [InlineData("لا", "\uFEFB")]
    [InlineData("Ana ❤ أنا", "Ana ❤ \uFE8E\uFEE7\uFE83")]
    public void Right_to_left_words_come_in_reading_order_with_Arabic_joined(string logical, string visual) =>
        Assert.Equal(visual, BidiText.Visual(logical));

    private static RasterImage Shot(string text)
    {
        // A fresh world for each picture leaves the text as the only difference between two shots.
        // White on black makes the drawn pixels easy to count.
        using var host = new HeadlessHost(HeadlessHost.TestOptions(), strictAssets: false);
        var root = host.World.Root.AddChild("Probe", r => r.Stretch());
        Image.Create(root, "Back", Rgba.Black, layout: r => r.Stretch());
        var label = Label.Create(root, "Text", text, 200, Rgba.White, layout: r => r.At(0, 0, 1000, 300, 40, 40));
        label.RichText = false;
        host.Step(2);
        return host.Shot();
    }

    private static int Lit(RasterImage image)
    {
        int n = 0;
        // Pixels take four bytes, and the first is enough to judge brightness because the picture
        // holds only white text on black.
        for (int i = 0; i < image.Pixels.Length; i += 4) if (image.Pixels[i] > 128) n++;
        return n;
    }

    [Theory]
    [InlineData("😀")]
    [InlineData("ع")]
    [InlineData("ש")]
    public void The_headless_shot_draws_the_glyph_not_the_missing_box(string text)
    {
        // U+E000 is in no font: the hollow box, the same width as nothing drawn.
        var box = Shot("\uE000");
        var glyph = Shot(text);
        // Compared with the picture of a character that no font has; the minimum of 500 pixels
        // also rules out a glyph that is nearly blank.
        Assert.NotEqual(Lit(box), Lit(glyph));
        Assert.True(Lit(glyph) > 500, $"{text} drew {Lit(glyph)} pixels");
        Assert.NotEqual(box.Pixels, glyph.Pixels);
    }
}
