/*
 * Turns script text into a Script whose commands ScriptRunner later plays. Parse feeds each line
 * to ParseLine, which splits off the verb, checks its arguments and returns a ScriptCommand with
 * only the matching properties filled. Free text goes through Rest and separate arguments through
 * Tokens; the two call each other to handle quotes. Bad input is thrown by way of Error, and Parse
 * gathers those exceptions into one. No state is kept between calls.
 */
using System.Globalization;
using System.Text;

namespace LifeLadder.Engine.Testing.Scripting;

/// <summary>
/// Reads scripts: one command a line, blank lines and lines starting with '#' ignored. Arguments that run to the
/// end of the line (paths, texts) may be written in double quotes to keep leading or trailing spaces.
/// </summary>
public static class ScriptParser
{
    /// <summary>
    /// Feeds only the unknown-command message; the switch in ParseLine does not read it, so a new
    /// verb must be added in both places, and to ScriptVerb and ScriptRunner.Execute.
    /// </summary>
    public static readonly IReadOnlyList<string> Verbs =
        ["click", "click-text", "tap", "key", "type", "wait", "days", "shot", "dump", "expect-text", "expect", "expect-active", "quit"];

    /// <summary>
    /// 86400 seconds, one day; the limit itself is accepted.
    /// </summary>
    public const double MaxWaitSeconds = 24 * 3600;
    public const int MaxDays = 100 * 366;

    /// <summary>Parses every line; throws with all bad lines at once so a script never runs half-way.</summary>
    public static Script Parse(string text, string sourceName = "script")
    {
        var commands = new List<ScriptCommand>();
        var errors = new List<ScriptSyntaxError>();
        // Line endings are unified first, so a Windows file does not count double and the numbers
        // in messages match. A final newline gives one empty last line, which ParseLine skips.
        var lines = text.ReplaceLineEndings("\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            try
            {
                if (ParseLine(lines[i], i + 1) is { } c) commands.Add(c);
            }
            catch (ScriptSyntaxException e)
            {
                // Only the errors are taken over; the source name inside the caught exception is
                // dropped, and the throw after the loop supplies the real one.
                errors.AddRange(e.Errors);
            }
        }
        if (errors.Count > 0) throw new ScriptSyntaxException(sourceName, errors);
        return new Script(sourceName, commands);
    }

    /// <summary>One line; null for a blank or comment line.</summary>
    public static ScriptCommand? ParseLine(string line, int number)
    {
        var s = line.Trim();
        if (s.Length == 0 || s[0] == '#') return null;
        int sp = s.IndexOfAny([' ', '\t']);
        string verb = sp < 0 ? s : s[..sp];
        string rest = sp < 0 ? "" : s[(sp + 1)..].Trim();
        // Quit only fills the constructor's slot, since each case sets its own Verb. The trimmed
        // line is kept as Source, which the runner quotes in failure messages.
        var c = new ScriptCommand(number, ScriptVerb.Quit, s);

        switch (verb)
        {
            case "click":
                return c with { Verb = ScriptVerb.Click, Path = Required(Rest(rest, number), number, "click needs a node path, e.g. click Gallery/Buttons/Primary") };
            case "click-text":
                return c with { Verb = ScriptVerb.ClickText, Text = Required(Rest(rest, number), number, "click-text needs the text of a button's label") };
            case "tap":
            {
                var t = Tokens(rest, number);
                // "tap 540,960" fails here because it is a single token.
                if (t.Count != 2 || !TryNumber(t[0], out double x) || !TryNumber(t[1], out double y))
                    throw Error(number, "tap needs two numbers: X Y in virtual units, e.g. tap 540 960");
                // Both edges count as on the canvas, so 0 and the full width or height pass.
                if (x < 0 || x > World.CanvasWidth || y < 0 || y > World.CanvasHeight)
                    throw Error(number, $"tap {Fmt(x)} {Fmt(y)} is off the canvas (0..{World.CanvasWidth} x 0..{World.CanvasHeight})");
                return c with { Verb = ScriptVerb.Tap, X = (float)x, Y = (float)y };
            }
            case "key":
            {
                // The name is passed on as written, without Rest, so quotes around it are not
                // removed.
                var name = Required(rest, number, "key needs a key name, e.g. key Escape, key Ctrl+V");
                if (!KeyNames.TryParse(name, out var k, out var why)) throw Error(number, "key: " + why);
                return c with { Verb = ScriptVerb.Key, Key = k };
            }
            case "type":
                return c with { Verb = ScriptVerb.Type, Text = Required(Rest(rest, number), number, "type needs the text to type") };
            case "wait":
            {
                var t = Tokens(rest, number);
                if (t.Count != 1 || !TryNumber(t[0], out double secs) || secs < 0 || secs > MaxWaitSeconds)
                    throw Error(number, $"wait needs a number of seconds from 0 to {MaxWaitSeconds}, e.g. wait 1.5");
                return c with { Verb = ScriptVerb.Wait, Seconds = secs };
            }
            case "days":
            {
                var t = Tokens(rest, number);
                // NumberStyles.None allows digits only, so "+5", "-1" and "1.5" are refused, and a
                // number too large for int fails to parse instead of wrapping.
                if (t.Count != 1 || !int.TryParse(t[0], NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 1 || n > MaxDays)
                    throw Error(number, $"days needs a whole number of days from 1 to {MaxDays}, e.g. days 30");
                return c with { Verb = ScriptVerb.Days, Days = n };
            }
            case "shot":
                return c with { Verb = ScriptVerb.Shot, File = FileArg(rest, number, "shot", ".png") };
            case "dump":
                return c with { Verb = ScriptVerb.Dump, File = FileArg(rest, number, "dump", ".json") };
            case "expect-text":
            {
                // With max 2 the text keeps its blanks: in "Gallery/Title My Gallery" the path is
                // Gallery/Title and the text is "My Gallery". A path with blanks must be quoted.
                var t = Tokens(rest, number, max: 2);
                if (t.Count < 2 || t[0].Length == 0 || t[1].Length == 0)
                    throw Error(number, "expect-text needs a node path and a text, e.g. expect-text Gallery/Title Gallery");
                return c with { Verb = ScriptVerb.ExpectText, Path = t[0], Text = t[1] };
            }
            case "expect":
                return c with { Verb = ScriptVerb.Expect, Text = Required(Rest(rest, number), number, "expect needs a text that some visible label should contain") };
            case "expect-active":
                return c with { Verb = ScriptVerb.ExpectActive, Path = Required(Rest(rest, number), number, "expect-active needs a node path") };
            case "quit":
                if (rest.Length > 0) throw Error(number, "quit takes nothing after it");
                return c with { Verb = ScriptVerb.Quit };
            default:
                // Verbs are matched case-sensitively, so "Click" ends up here.
                throw Error(number, $"unknown command '{verb}' (commands: {string.Join(", ", Verbs)})");
        }
    }

    private static string FileArg(string rest, int number, string verb, string ext)
    {
        var f = Rest(rest, number);
        // The last test refuses a bare ".png", which has an extension but no name.
        if (f.Length == 0 || !f.EndsWith(ext, StringComparison.OrdinalIgnoreCase) || f.Length == ext.Length)
            throw Error(number, $"{verb} needs a file name ending in {ext}, e.g. {verb} out/start{ext}");
        if (f.IndexOfAny(Path.GetInvalidPathChars()) >= 0) throw Error(number, $"{verb}: '{f}' is not a usable file name");
        return f;
    }

    /// <summary>
    /// Callers that unquote do so first, so an empty pair of quotes counts as missing, while quoted
    /// blanks pass.
    /// </summary>
    private static string Required(string value, int number, string message) =>
        value.Length == 0 ? throw Error(number, message) : value;

    /// <summary>
    /// The invariant culture makes the point the decimal separator on every machine; IsFinite shuts
    /// out NaN and infinity, which would slip past range checks made with &lt; and &gt;.
    /// </summary>
    private static bool TryNumber(string s, out double v) =>
        double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out v) && double.IsFinite(v);

    private static string Fmt(double v) => v.ToString(CultureInfo.InvariantCulture);

    /// <summary>The rest of the line as one argument; a single quoted string is unquoted.</summary>
    private static string Rest(string rest, int number)
    {
        if (rest.Length == 0 || rest[0] != '"') return rest;
        var t = Tokens(rest, number);
        // Text that merely starts with a quoted part, such as "a" b, is returned whole with its
        // quotes. An unclosed leading quote still throws from Tokens.
        return t.Count == 1 ? t[0] : rest;
    }

    /// <summary>
    /// Splits on blanks; "double quotes" group words (\" and \\ inside them). With <paramref name="max"/>,
    /// the last token takes the rest of the line (unquoted when it is one quoted string).
    /// </summary>
    private static List<string> Tokens(string s, int number, int max = int.MaxValue)
    {
        var result = new List<string>();
        int i = 0;
        while (i < s.Length)
        {
            while (i < s.Length && char.IsWhiteSpace(s[i])) i++;
            if (i >= s.Length) break;
            // One token short of max, the remainder goes to Rest, which calls Tokens without a
            // limit, so the recursion stops there.
            if (result.Count == max - 1)
            {
                result.Add(Rest(s[i..].TrimEnd(), number));
                break;
            }
            if (s[i] == '"')
            {
                var sb = new StringBuilder();
                i++;
                bool closed = false;
                while (i < s.Length)
                {
                    char ch = s[i++];
                    // Only \" and \\ are escapes; before any other character the backslash stays,
                    // so "a\b" keeps its three characters.
                    if (ch == '\\' && i < s.Length && s[i] is '"' or '\\') { sb.Append(s[i++]); continue; }
                    if (ch == '"') { closed = true; break; }
                    sb.Append(ch);
                }
                if (!closed) throw Error(number, "a quoted text is not closed (missing \")");
                if (i < s.Length && !char.IsWhiteSpace(s[i])) throw Error(number, "put a blank after a closing quote");
                // Added even when empty, so callers must check for zero-length tokens.
                result.Add(sb.ToString());
            }
            else
            {
                // A quote inside an unquoted word is an ordinary character: a"b c" gives a"b and
                // c".
                int start = i;
                while (i < s.Length && !char.IsWhiteSpace(s[i])) i++;
                result.Add(s[start..i]);
            }
        }
        return result;
    }

    /// <summary>
    /// The name "script" shows only when ParseLine is called directly.
    /// </summary>
    private static ScriptSyntaxException Error(int line, string reason) => new("script", [new ScriptSyntaxError(line, reason)]);
}
