/*
 * Checks FeedLine.Parse, which splits a raw event line into text and an optional icon. Just a
 * marker at the very start is cut off: "<h>" alone leaves empty text, while "a <h> later in the
 * line" stays whole without an icon.
 */
using LifeLadder.Game.Ui.Status;
using Xunit;

namespace LifeLadder.Tests.Ui;

public class FeedLineTests
{
    [Theory]
    [InlineData("<h>Promoted!", "Promoted!", FeedLine.HappyIcon)]
    [InlineData("<s>Your place is cramped", "Your place is cramped", FeedLine.SadIcon)]
    [InlineData("<s>sad, but <h> inside", "sad, but <h> inside", FeedLine.HappyIcon)]
    [InlineData("Paid <color=#fae13c>100</color>", "Paid <color=#fae13c>100</color>", null)]
    [InlineData("a <h> later in the line", "a <h> later in the line", null)]
    [InlineData("<h>", "", FeedLine.HappyIcon)]
    [InlineData("", "", null)]
    public void A_mood_marker_at_the_start_becomes_a_picture(string line, string text, string? icon)
    {
        Assert.Equal(new FeedLine(text, icon), FeedLine.Parse(line));
    }
}
