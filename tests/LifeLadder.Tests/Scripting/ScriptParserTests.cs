/*
 * Pins down the script language: how a line becomes a command, and how a bad line is reported.
 * ScriptParser.ParseLine handles one line and is told its number, while Script.Parse takes a whole
 * text, numbers the lines itself and skips blanks and comments. Both report trouble through
 * ScriptSyntaxException, whose Errors hold a line number and a reason each; a whole script gathers
 * all its errors before throwing.
 */
using LifeLadder.Engine.Input;
using LifeLadder.Engine.Testing.Scripting;
using Xunit;

namespace LifeLadder.Tests.Scripting;

public class ScriptParserTests
{
    /// <summary>
    /// An unquoted path ends at the first space, while an unquoted text runs to the end of the line
    /// with its outer spaces trimmed. Quotes keep outer spaces, let a path contain spaces and allow
    /// an escaped quote inside, so a quoted " OK " keeps both its spaces.
    /// </summary>
    [Theory]
    [InlineData("click Gallery/Buttons/Primary", ScriptVerb.Click, "Gallery/Buttons/Primary", "")]
    [InlineData("  click   MainScene/Canvas/Hud  ", ScriptVerb.Click, "MainScene/Canvas/Hud", "")]
    [InlineData("click-text New life", ScriptVerb.ClickText, "", "New life")]
    [InlineData("click-text \" OK \"", ScriptVerb.ClickText, "", " OK ")]
    [InlineData("type 张三 the 2nd", ScriptVerb.Type, "", "张三 the 2nd")]
    [InlineData("type \"say \\\"hi\\\"\"", ScriptVerb.Type, "", "say \"hi\"")]
    [InlineData("expect Monthly report", ScriptVerb.Expect, "", "Monthly report")]
    [InlineData("expect <color=#fae13c>", ScriptVerb.Expect, "", "<color=#fae13c>")]
    [InlineData("expect-text Gallery/Title Widget gallery", ScriptVerb.ExpectText, "Gallery/Title", "Widget gallery")]
    [InlineData("expect-text \"Main Scene/Title\" \"  padded\"", ScriptVerb.ExpectText, "Main Scene/Title", "  padded")]
    [InlineData("expect-active Gallery/Dialog", ScriptVerb.ExpectActive, "Gallery/Dialog", "")]
    public void Paths_and_texts_run_to_the_end_of_the_line_or_sit_in_quotes(string line, ScriptVerb verb, string path, string text)
    {
        var c = ScriptParser.ParseLine(line, 4)!;
        // The 4 passed to ParseLine must come back on the command, since later failures are
        // reported by that number.
        Assert.Equal((verb, path, text, 4), (c.Verb, c.Path, c.Text, c.Line));
    }

    [Fact]
    public void Numbers_keys_and_files_are_read_exactly()
    {
        var s = Script.Parse("""
            # a comment
            tap 540 960.5

            key Shift+Tab
            wait 1.25
            days 30
            shot out/start.png
            dump out/tree.json
            quit
            """);
        var c = s.Commands;
        Assert.Equal([2, 4, 5, 6, 7, 8, 9], c.Select(x => x.Line));
        Assert.Equal((540f, 960.5f), (c[0].X, c[0].Y));
        Assert.Equal(new KeyEvent(Key.Tab, Shift: true), c[1].Key);
        Assert.Equal(1.25, c[2].Seconds);
        Assert.Equal(30, c[3].Days);
        Assert.Equal("out/start.png", c[4].File);
        Assert.Equal("out/tree.json", c[5].File);
        Assert.Equal(ScriptVerb.Quit, c[6].Verb);
    }

    /// <summary>
    /// Names and modifiers ignore case, and a single digit means the key of that digit: "7" is D7.
    /// Modifiers can be stacked, as in ctrl+shift+Z.
    /// </summary>
    [Theory]
    [InlineData("Escape", Key.Escape, false, false)]
    [InlineData("esc", Key.Escape, false, false)]
    [InlineData("Enter", Key.Enter, false, false)]
    [InlineData("F11", Key.F11, false, false)]
    [InlineData("a", Key.A, false, false)]
    [InlineData("7", Key.D7, false, false)]
    [InlineData("Ctrl+V", Key.V, true, false)]
    [InlineData("ctrl+shift+Z", Key.Z, true, true)]
    public void Key_names_take_aliases_and_modifiers(string name, Key key, bool ctrl, bool shift)
    {
        var c = ScriptParser.ParseLine("key " + name, 1)!;
        Assert.Equal(new KeyEvent(key, Shift: shift, Ctrl: ctrl), c.Key);
    }

    /// <summary>
    /// Many rows sit next to a valid form. Decimals take a point, so "1,5" is refused, and NaN is
    /// refused although it can parse as a floating-point number. Days start at 1 and must be whole.
    /// "12" is no key although single digits are, and None is refused although it looks like a
    /// name. Taps must land on the canvas, so both -1 and 2000 fail.
    /// </summary>
    [Theory]
    [InlineData("clik Gallery/Title", "unknown command 'clik'")]
    [InlineData("click", "click needs a node path")]
    [InlineData("click-text", "click-text needs the text")]
    [InlineData("tap 540", "tap needs two numbers")]
    [InlineData("tap x 5", "tap needs two numbers")]
    [InlineData("tap 2000 100", "off the canvas")]
    [InlineData("tap -1 100", "off the canvas")]
    [InlineData("key", "key needs a key name")]
    [InlineData("key Hyper+A", "unknown modifier 'Hyper'")]
    [InlineData("key 12", "unknown key '12'")]
    [InlineData("key None", "unknown key 'None'")]
    [InlineData("wait", "wait needs a number of seconds")]
    [InlineData("wait -1", "wait needs a number of seconds")]
    [InlineData("wait NaN", "wait needs a number of seconds")]
    [InlineData("wait 1,5", "wait needs a number of seconds")]
    [InlineData("days 0", "days needs a whole number")]
    [InlineData("days 2.5", "days needs a whole number")]
    [InlineData("shot out/start.jpg", "shot needs a file name ending in .png")]
    [InlineData("shot", "shot needs a file name ending in .png")]
    [InlineData("dump tree.txt", "dump needs a file name ending in .json")]
    [InlineData("expect-text Gallery/Title", "expect-text needs a node path and a text")]
    [InlineData("expect", "expect needs a text")]
    [InlineData("type \"unclosed", "quoted text is not closed")]
    [InlineData("quit now", "quit takes nothing after it")]
    public void A_bad_line_is_refused_with_its_reason(string line, string reason)
    {
        var e = Assert.Throws<ScriptSyntaxException>(() => ScriptParser.ParseLine(line, 12));
        // Single also proves that one bad line yields one error, not a chain of follow-on
        // complaints.
        var error = Assert.Single(e.Errors);
        Assert.Equal(12, error.Line);
        Assert.Contains(reason, error.Reason);
    }

    [Fact]
    public void Every_bad_line_of_a_script_is_reported_with_its_file_and_number()
    {
        var e = Assert.Throws<ScriptSyntaxException>(() => Script.Parse("click A\nwat 3\n\n# fine\nkey Nope\nquit", "demo.script"));
        Assert.Equal([2, 5], e.Errors.Select(x => x.Line));
        // The message opens with the first error, in file:line: form, and the later one appears
        // further on in the same message.
        Assert.StartsWith("demo.script:2: unknown command 'wat'", e.Message);
        Assert.Contains("demo.script:5: key: unknown key 'Nope'", e.Message);
    }
}
