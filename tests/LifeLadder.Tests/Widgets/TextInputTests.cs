/*
 * Checks how TextInput edits, selects, pastes, limits and submits text. Field creates the input
 * and taps it, because typed text and keys go to the world's input and reach the field only
 * through focus. Text arrives by Type and keys by Key, two separate events, and each steps a frame
 * before the test reads the result.
 */
using LifeLadder.Engine.Hosting;
using LifeLadder.Engine.Input;
using LifeLadder.Engine.Testing;
using LifeLadder.Engine.Widgets;
using Xunit;

namespace LifeLadder.Tests.Widgets;

public class TextInputTests
{
    /// <summary>
    /// With max at 0 the length is not cut: the markup test types 26 characters into such a field.
    /// </summary>
    private static TextInput Field(TestWorld w, int max = 0)
    {
        var input = TextInput.Create(w.Screen, "Name", "Your name", max, r => r.Centered(700, 100));
        w.Step();
        w.Tap(input.Node);
        Assert.True(input.Focused);
        return input;
    }

    [Fact]
    public void Typing_edits_at_the_caret_and_arrows_move_it()
    {
        using var w = new TestWorld();
        var input = Field(w);
        w.Type("Hllo");
        w.Key(Key.Home);
        w.Key(Key.Right);
        w.Type("e");
        Assert.Equal("Hello", input.Text);
        Assert.Equal(2, input.Caret);
        w.Key(Key.End);
        w.Key(Key.Backspace);
        w.Key(Key.Home);
        w.Key(Key.Delete);
        // "Hello" loses its last letter to Backspace at the end and its first to Delete at the
        // start.
        Assert.Equal("ell", input.Text);
    }

    [Fact]
    public void Shift_selection_is_replaced_by_typing_and_removed_by_backspace()
    {
        using var w = new TestWorld();
        var input = Field(w);
        w.Type("abcdef");
        w.Key(Key.Left, shift: true);
        w.Key(Key.Left, shift: true);
        Assert.Equal("ef", input.SelectedText);
        w.Type("X");
        Assert.Equal("abcdX", input.Text);
        w.Key(Key.A, ctrl: true);
        w.Key(Key.Backspace);
        Assert.Equal("", input.Text);
    }

    [Fact]
    public void Paste_goes_through_the_clipboard_as_one_line_and_stops_at_the_maximum()
    {
        using var w = new TestWorld();
        var input = Field(w, max: 8);
        w.Host.Clipboard.SetText("Li\r\nLei\tHanMeimei");
        w.Key(Key.V, ctrl: true);
        // The line break pair and the tab each become one space, and the text is cut after 8
        // characters.
        Assert.Equal("Li Lei H", input.Text);
        w.Key(Key.A, ctrl: true);
        w.Key(Key.C, ctrl: true);
        Assert.Equal("Li Lei H", w.Host.Clipboard.GetText());
    }

    [Theory]
    [InlineData("张伟", 2)]
    [InlineData("王小明😀", 4)]
    [InlineData("👨‍👩‍👧", 1)]
    public void IME_text_counts_characters_as_a_reader_does(string committed, int length)
    {
        using var w = new TestWorld();
        var input = Field(w, max: 4);
        w.Type(committed);
        Assert.Equal(committed, input.Text);
        Assert.Equal(length, TextInput.Length(input.Text));
        // Only the room left is filled: two characters after the first sample, none after the
        // second, three after the third, whose joined emoji counts as one.
        w.Type("多余的字");
        Assert.Equal(4, TextInput.Length(input.Text));
        w.Key(Key.Backspace);
        Assert.Equal(3, TextInput.Length(input.Text));
    }

    [Fact]
    public void Space_and_Enter_type_and_submit_instead_of_reaching_the_screen()
    {
        using var w = new TestWorld();
        var input = Field(w);
        string? submitted = null;
        input.Submitted += s => submitted = s;
        w.Type("a");
        w.Key(Key.Space);
        // The key event for Space adds no text; the space comes from this text event, so just one
        // appears in the result.
        w.Type(" b");
        w.Key(Key.Enter);
        Assert.Equal("a b", submitted);
    }

    [Fact]
    public void Typed_markup_shows_exactly_as_typed()
    {
        using var w = new TestWorld();
        var input = Field(w);
        w.Type("<color=#ff0000>{0}</color>");
        Assert.Equal("<color=#ff0000>{0}</color>", UiQuery.OwnText(input.Node));
    }
}
