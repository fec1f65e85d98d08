/*
 * Checks how marked-up text turns into plain characters with a style for each position.
 * Markup.Parse returns the plain text, the styles, the links and a mapping between plain and
 * source positions, and the tests query these by index. Markup that is not well formed has to stay
 * visible as typed, and Markup.Escape has to make any of the sample names survive parsing
 * unchanged.
 */
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using Xunit;

namespace LifeLadder.Tests.Text;

public class MarkupTests
{
    [Fact]
    public void Tags_style_their_characters_and_disappear()
    {
        // In the plain text "a" is at 0, "red" at 1 to 3, "bold" at 4 to 7 and "big" from 8, which
        // gives the indexes below.
        var t = Markup.Parse("a<color=#ff0000>red</color><b>bold</b><size=60>big</size>");
        Assert.Equal("aredboldbig", t.Plain);
        Assert.Equal(default, t.StyleAt(0));
        Assert.Equal(new Rgba(255, 0, 0), t.StyleAt(1).Color);
        Assert.True(t.StyleAt(4).Bold);
        Assert.Null(t.StyleAt(4).Color);
        Assert.Equal(60f, t.StyleAt(8).Size);
    }

    [Fact]
    public void Nested_tags_combine_and_restore_the_outer_style()
    {
        // Index 1 is the inner "g" with both styles, 3 is the "g" after the bold closes, and 4 is
        // the "x" outside.
        var t = Markup.Parse("<color=#00ff00>g<b>gb</b>g</color>x");
        Assert.Equal("ggbgx", t.Plain);
        Assert.Equal(new SpanStyle(new Rgba(0, 255, 0), Bold: true), t.StyleAt(1));
        Assert.Equal(new SpanStyle(new Rgba(0, 255, 0)), t.StyleAt(3));
        Assert.Equal(default, t.StyleAt(4));
    }

    /// <summary>
    /// A tag disappears only if it is known, has a valid value and is properly closed. Where two
    /// overlap, as in the row with b and color, closing the outer one leaves both color tags as
    /// text. In "&lt;&lt;b&gt;x&lt;/b&gt;" only the first bracket is literal.
    /// </summary>
    [Theory]
    [InlineData("<b>unclosed", "<b>unclosed")]
    [InlineData("stray</b> close", "stray</b> close")]
    [InlineData("<color=#zzzzzz>x</color>", "<color=#zzzzzz>x</color>")]
    [InlineData("<size=big>x</size>", "<size=big>x</size>")]
    [InlineData("<blink>x</blink>", "<blink>x</blink>")]
    [InlineData("a < b > c", "a < b > c")]
    [InlineData("<<b>x</b>", "<x")]
    [InlineData("<>", "<>")]
    [InlineData("<b><color=#f00>x</b></color>", "<color=#f00>x</color>")]
    [InlineData("<color=#f00>", "<color=#f00>")]
    [InlineData("<a href=>x</a>", "<a href=>x</a>")]
    [InlineData("end\\", "end\\")]
    public void Bad_markup_shows_literally(string source, string shown)
    {
        Assert.Equal(shown, Markup.Parse(source).Plain);
    }

    [Fact]
    public void Source_positions_survive_tags_and_escapes()
    {
        // The source reads <b>ab</b>\<c, so "a" is at 3, the backslash at 9 and the bracket at 10.
        // An escaped character maps to itself and not to its backslash; a position inside a tag
        // has no plain index and gives -1.
        var t = Markup.Parse("<b>ab</b>\\<c");
        Assert.Equal("ab<c", t.Plain);
        Assert.Equal(3, t.SourceIndexAt(0));
        Assert.Equal(10, t.SourceIndexAt(2));
        Assert.Equal(11, t.SourceIndexAt(3));
        Assert.Equal(1, t.PlainIndexOfSource(4));
        Assert.Equal(-1, t.PlainIndexOfSource(0));
    }

    [Fact]
    public void Links_and_icons_are_recognised()
    {
        var t = Markup.Parse("tap <quad name=mainScene/btnHome size=30 width=1 /> or <a href=help>read more</a>!");
        // An icon fills exactly one plain character, here at index 4 after "tap ".
        Assert.Equal("tap " + MarkupText.IconChar + " or read more!", t.Plain);
        var icon = t.StyleAt(4);
        Assert.True(icon.IsIcon);
        Assert.Equal("mainScene/btnHome", icon.Icon);
        Assert.Equal(30f, icon.IconSize);
        Assert.Equal(new[] { "help" }, t.Links);
        // Link is an index into Links, with -1 for characters outside a link.
        Assert.Equal(0, t.StyleAt(t.Plain.IndexOf("read")).Link);
        Assert.Equal(-1, t.StyleAt(t.Plain.Length - 1).Link);
    }

    [Fact]
    public void An_icon_size_that_is_not_a_number_falls_back_instead_of_failing()
    {
        var t = Markup.Parse("<quad name=x size=30% width=1 />");
        Assert.Equal(MarkupText.IconChar.ToString(), t.Plain);
        Assert.Equal(0f, t.StyleAt(0).IconSize);
    }

    [Theory]
    [InlineData("<color=#ff0000>Bob</color>")]
    [InlineData("{0}")]
    [InlineData("{{")]
    [InlineData("</b>")]
    [InlineData("back\\slash \\<b>")]
    [InlineData("<quad name=x size=9 width=1 />")]
    [InlineData("小明<b>")]
    public void Escaped_text_shows_exactly_as_typed(string name)
    {
        var t = Markup.Parse(Markup.Escape(name));
        Assert.Equal(name, t.Plain);
        // Equal text alone would not show that nothing was styled, so the styles are checked as
        // well.
        for (int i = 0; i < t.Length; i++) Assert.Equal(default, t.StyleAt(i));
    }
}
