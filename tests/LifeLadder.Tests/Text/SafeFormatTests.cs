/*
 * Checks that filling a template neither throws nor lets an argument act as markup or as a
 * placeholder. SafeFormat.Format escapes plain strings, so several tests pass its result through
 * Markup.Parse to see what a player would read; RawMarkup is the way to pass tags on purpose.
 */
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using Xunit;

namespace LifeLadder.Tests.Text;

public class SafeFormatTests
{
    [Theory]
    [InlineData("<color=#ff0000>Bob</color>")]
    [InlineData("{0}")]
    [InlineData("{1}{0}")]
    [InlineData("{{")]
    [InlineData("}")]
    [InlineData("</b>")]
    [InlineData("</color>")]
    [InlineData("\\")]
    public void A_name_fills_the_highlight_and_shows_literally(string name)
    {
        // The second argument would show up if the name "{1}{0}" were expanded again. The space
        // after the name must be uncoloured, and a name such as "</color>" must not end the
        // highlight early.
        var shown = Markup.Parse(SafeFormat.Format("<color=#fae13c>{0}</color> got the job", name, "unused"));
        Assert.Equal(name + " got the job", shown.Plain);
        for (int i = 0; i < name.Length; i++) Assert.Equal(new Rgba(0xfa, 0xe1, 0x3c), shown.StyleAt(i).Color);
        Assert.Null(shown.StyleAt(name.Length).Color);
    }

    /// <summary>
    /// Placeholders that are malformed or have no argument, like {5}, stay as written, while
    /// doubled braces become single ones.
    /// </summary>
    [Theory]
    [InlineData("{0", "{0")]
    [InlineData("a}b", "a}b")]
    [InlineData("{x}", "{x}")]
    [InlineData("{-1}", "{-1}")]
    [InlineData("{ 0}", "{ 0}")]
    [InlineData("{{0}} {0}", "{0} A")]
    [InlineData("{0} and {5}", "A and {5}")]
    [InlineData("", "")]
    public void Templates_never_throw(string template, string expected)
    {
        Assert.Equal(expected, SafeFormat.Format(template, "A"));
    }

    [Fact]
    public void Arguments_are_placed_once_and_never_expanded_again()
    {
        // A second pass over the result would turn the inserted "{1}" into "x" and give "xx".
        Assert.Equal("{1}x", SafeFormat.Format("{0}{1}", "{1}", "x"));
        Assert.Equal("1,234 / 7", SafeFormat.Format("{0:N0} / {1}", 1234, 7));
    }

    [Fact]
    public void Raw_markup_arguments_keep_their_tags()
    {
        var t = Markup.Parse(SafeFormat.Format("{0}: {1}", new RawMarkup("<b>Boss</b>"), "<b>x"));
        Assert.Equal("Boss: <b>x", t.Plain);
        Assert.True(t.StyleAt(0).Bold);
        // Index 6 is the bracket of the second argument, a plain string, so its tag shows and
        // makes nothing bold.
        Assert.False(t.StyleAt(6).Bold);
    }
}
