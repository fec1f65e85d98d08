using System.Text.RegularExpressions;

namespace LifeLadder.Game.Content;

/// <summary>Reads the placeholders and markup tags of a table text the way the game's formatter and rich-text
/// labels do, and says what would show wrong.</summary>
public static partial class TextFormat
{
    /// <summary>The placeholder numbers the text uses, or an error for a brace the formatter cannot read
    /// (the game would then show the text with its braces unfilled).</summary>
    public static (SortedSet<int> Indexes, string? Error) Placeholders(string text)
    {
        var found = new SortedSet<int>();
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '}')
            {
                if (i + 1 < text.Length && text[i + 1] == '}') { i++; continue; }
                return (found, $"a lone \"}}\" at position {i + 1} (write \"}}}}\" for a brace)");
            }
            if (c != '{') continue;
            if (i + 1 < text.Length && text[i + 1] == '{') { i++; continue; }
            int close = text.IndexOf('}', i + 1);
            if (close < 0) return (found, $"a \"{{\" at position {i + 1} is never closed");
            var body = text.AsSpan(i + 1, close - i - 1);
            int colon = body.IndexOf(':');
            var number = colon >= 0 ? body[..colon] : body;
            if (number.Length is 0 or > 3 || !int.TryParse(number, System.Globalization.NumberStyles.None,
                    System.Globalization.CultureInfo.InvariantCulture, out int index))
                return (found, $"\"{text[i..(close + 1)]}\" is not a placeholder like {{0}}");
            found.Add(index);
            i = close;
        }
        return (found, null);
    }

    /// <summary>Markup faults: unknown or unclosed tags, and a feed mood tag ("&lt;h&gt;", "&lt;s&gt;") that is
    /// not allowed here or not at the very start.</summary>
    public static IEnumerable<string> MarkupFaults(string text, bool feedTagAllowed)
    {
        var open = new Stack<string>();
        foreach (Match m in Tag().Matches(text))
        {
            if (m.Index > 0 && text[m.Index - 1] == '\\') continue;
            var tag = m.Value;
            var inner = tag[1..^1];
            if (inner is "h" or "s")
            {
                if (m.Index != 0) yield return $"the mood tag {tag} only works at the very start of a text";
                else if (!feedTagAllowed) yield return $"the mood tag {tag} would show as written: this text is not an event-feed line";
                continue;
            }
            if (inner.Length == 0) { yield return "an empty tag \"<>\" would show as written"; continue; }
            if (inner.StartsWith("quad ", StringComparison.Ordinal) && inner.EndsWith('/')) continue;
            if (inner[0] == '/')
            {
                var name = inner[1..];
                if (open.Count == 0 || open.Peek() != name)
                {
                    yield return $"{tag} closes a tag that is not open";
                    continue;
                }
                open.Pop();
                continue;
            }
            var opened = OpenTag().Match(inner);
            if (!opened.Success) { yield return $"{tag} is not a tag the text labels know"; continue; }
            open.Push(opened.Groups["name"].Value);
        }
        foreach (var name in open) yield return $"<{name}> is never closed";
    }

    [GeneratedRegex(@"<[^<>]*>")]
    private static partial Regex Tag();

    [GeneratedRegex(@"^(?<name>color)=(#[0-9a-fA-F]{6}([0-9a-fA-F]{2})?|[a-z]+)$|^(?<name>b)$|^(?<name>size)=\d+$|^(?<name>a) href=\S+$")]
    private static partial Regex OpenTag();
}
