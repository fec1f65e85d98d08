/*
 * Checks line breaking, alignment, automatic sizing, ellipses and the placing of runs, links and
 * icons, using the shipped fonts. Lay parses the markup and builds the layout, and LineTexts turns
 * its lines back into strings. Many widths are measured with the same font metrics instead of
 * being written as numbers, so those tests follow the font. Such measurements use size 40 and have
 * to agree with the default size in TextSettings. The half unit added to many limits is tolerance
 * for rounding.
 */
using LifeLadder.Engine.Text;
using Xunit;

namespace LifeLadder.Tests.Text;

public class TextLayoutTests
{
    private static readonly FontMetrics M = TestFonts.Metrics;

    /// <summary>
    /// The default height is large enough that only the width limits the text unless a test passes
    /// its own.
    /// </summary>
    private static LaidOutText Lay(string text, float width, float height = 10000, TextSettings? settings = null) =>
        TextLayout.Build(Markup.Parse(text), settings ?? new TextSettings(), width, height, M);

    /// <summary>
    /// End is exclusive, and spaces dropped at a break lie outside the range of either line.
    /// </summary>
    private static string[] LineTexts(LaidOutText t) =>
        t.Lines.Select(l => t.Text.Plain[l.Start..l.End]).ToArray();

    [Fact]
    public void Chinese_breaks_between_any_two_Han_characters()
    {
        float han = M.Width("中", 40);
        // Four characters fit with one unit to spare, so ten characters split into 4, 4 and 2.
        var t = Lay("一二三四五六七八九十", han * 4 + 1);
        Assert.Equal(new[] { "一二三四", "五六七八", "九十" }, LineTexts(t));
    }

    [Fact]
    public void English_breaks_at_spaces_and_drops_them_at_the_break()
    {
        float w = M.Width("hello world", 40) + 2;
        var t = Lay("hello world again and again", w);
        var lines = LineTexts(t);
        Assert.Equal("hello world", lines[0]);
        Assert.All(lines, l => Assert.False(l.StartsWith(' ')));
        // Joining with one space restores the source only if exactly one space was dropped at each
        // break.
        Assert.Equal("hello world again and again", string.Join(" ", lines));
    }

    [Fact]
    public void A_word_longer_than_the_line_is_broken_and_nothing_is_lost()
    {
        const string word = "Supercalifragilisticexpialidocious";
        // The line holds about eight of the word's 34 letters, so it needs more than three lines.
        // Joining them without a separator shows that no letter was lost and no hyphen added.
        float w = M.Width("Supercal", 40);
        var t = Lay(word, w);
        Assert.True(t.Lines.Count > 3);
        Assert.Equal(word, string.Concat(LineTexts(t)));
        Assert.All(t.Lines, l => Assert.True(l.Width <= w + 0.5f));
    }

    [Theory]
    [InlineData(120)]
    [InlineData(160)]
    [InlineData(200)]
    [InlineData(260)]
    [InlineData(330)]
    public void Mixed_text_never_starts_a_line_with_closing_punctuation(float width)
    {
        var t = Lay("我叫Alexander，今年十八岁。你好（朋友）！Hello, world.", width);
        var lines = LineTexts(t);
        // The first line is skipped because no break comes before it. Spaces are removed from both
        // sides of the last comparison since breaks swallow them.
        Assert.All(lines.Skip(1), l => Assert.DoesNotContain(l[0], "，。）！,."));
        Assert.All(t.Lines, l => Assert.True(l.Width <= width + 0.5f, $"line wider than {width}"));
        Assert.Equal(t.Text.Plain.Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
    }

    [Theory]
    [InlineData(HorizontalAlign.Left, 0f)]
    [InlineData(HorizontalAlign.Center, 0.5f)]
    [InlineData(HorizontalAlign.Right, 1f)]
    public void Lines_align_within_the_width(HorizontalAlign align, float share)
    {
        var t = Lay("ab", 500, 100, new TextSettings { Align = align, VAlign = VerticalAlign.Bottom });
        var line = t.Lines.Single();
        // The free width is shared out: none of it lies left of the text for Left, half for Center
        // and all for Right. Bottom alignment puts the foot of the line at the full height of 100.
        Assert.Equal((500 - line.Width) * share, t.Runs[0].X, 2);
        Assert.Equal(100, line.Top + line.Height, 2);
    }

    [Fact]
    public void Auto_size_picks_the_largest_size_that_fits()
    {
        const string text = "The quick brown fox jumps over the lazy dog again and again";
        var s = new TextSettings { FontSize = 60, AutoSize = true, MinFontSize = 20 };
        var t = Lay(text, 400, 150, s);
        // An upper bound of 59 proves that the text really shrank from 60.
        Assert.InRange(t.FontSize, 20, 59);
        Assert.True(t.ContentHeight <= 150.5f);
        // Laying the text out again one size larger, with automatic sizing off, must overflow in
        // height or width; otherwise the chosen size was not the largest.
        var bigger = Lay(text, 400, 150, s with { FontSize = t.FontSize + 1, AutoSize = false });
        Assert.True(bigger.ContentHeight > 150.5f || bigger.Lines.Any(l => l.Width > 400.5f));
    }

    [Fact]
    public void Auto_size_stops_at_the_minimum_and_ellipsis_cuts_the_rest()
    {
        var s = new TextSettings { FontSize = 40, AutoSize = true, MinFontSize = 30, Ellipsis = true };
        // Thirty repeats make 240 characters, far too many for 300 by 100 even at size 30, so
        // shrinking stops at the minimum and the ellipsis has to cut.
        var t = Lay(string.Concat(Enumerable.Repeat("很长的一段文字，", 30)), 300, 100, s);
        Assert.Equal(30, t.FontSize);
        Assert.True(t.Truncated);
        Assert.True(t.ContentHeight <= 100.5f);
        Assert.EndsWith(TextLayout.EllipsisText, t.Runs[^1].Text);
        Assert.All(t.Lines, l => Assert.True(l.Width <= 300.5f));
    }

    [Fact]
    public void A_single_line_without_wrap_ends_in_an_ellipsis()
    {
        // Without wrapping the width forces the cut, and the ellipsis itself must still fit within
        // it.
        var t = Lay("A rather long player name here", 200, 60, new TextSettings { Wrap = false, Ellipsis = true });
        Assert.Single(t.Lines);
        Assert.EndsWith("…", t.Runs[^1].Text);
        Assert.True(t.Lines[0].Width <= 200.5f);
    }

    [Fact]
    public void Runs_of_different_sizes_share_the_baseline()
    {
        var t = Lay("small<size=80>BIG</size><b>bold</b>", 1000);
        Assert.Equal(3, t.Runs.Count);
        // A run's Y is its top, so adding the ascent at its own size gives the baseline, which has
        // to agree although the tops differ.
        var baselines = t.Runs.Select(r => r.Y + M.Ascent(r.FontSize)).ToArray();
        Assert.All(baselines, b => Assert.Equal(baselines[0], b, 3));
        Assert.True(t.Runs[2].Bold);
        Assert.Equal(t.Runs[0].X + t.Runs[0].Width, t.Runs[1].X, 3);
    }

    [Fact]
    public void A_link_that_wraps_gets_one_box_per_line()
    {
        // The width ends just after "terms", so the rest of the link moves to the next line and
        // needs a second box.
        float w = M.Width("see the ", 40) + M.Width("terms", 40) + 1;
        var t = Lay("see the <a href=terms>terms and conditions</a> now", w);
        var boxes = t.LinkBoxes.Single();
        Assert.True(boxes.Count >= 2);
        Assert.Equal(0, t.LinkAt(boxes[1].Center));
        // This point lies in "see", before the link, so no link is found there.
        Assert.Equal(-1, t.LinkAt(new System.Numerics.Vector2(1, 1)));
    }

    [Fact]
    public void An_icon_takes_a_square_of_its_size_on_the_line()
    {
        var t = Lay("go <quad name=ui/home size=50 width=1 /> now", 1000);
        var icon = t.Icons.Single();
        Assert.Equal("ui/home", icon.Sprite);
        Assert.Equal(50, icon.Rect.Width);
        var after = t.Runs.Last();
        // The text after the icon starts at its right edge, with no extra gap between them.
        Assert.Equal(icon.Rect.Right, after.X, 3);
    }
}
