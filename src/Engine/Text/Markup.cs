using System.Text;

namespace LifeLadder.Engine.Text;

/// <summary>
/// The rich-text markup of labels: &lt;color=#rrggbb&gt;, &lt;b&gt;, &lt;size=N&gt;, inline icons and links.
/// A backslash before '&lt;' or '\' makes it show literally; <see cref="Escape"/> applies that to player text.
/// </summary>
public static partial class Markup
{
    /// <summary>Makes any text show exactly as written inside markup (player names, typed text).</summary>
    public static string Escape(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        if (text.AsSpan().IndexOfAny('<', '\\') < 0) return text;
        var sb = new StringBuilder(text.Length + 8);
        foreach (char ch in text)
        {
            if (ch is '<' or '\\') sb.Append('\\');
            sb.Append(ch);
        }
        return sb.ToString();
    }
}
