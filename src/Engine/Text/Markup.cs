/*
 * Turns label markup into a MarkupText and escapes plain text so that it survives that parsing
 * unchanged. Parse works in three ordered steps over one token list: Tokenize splits the source
 * into characters and possible tags, Match marks the tags that pair up, and Build writes the
 * visible characters with their styles and source positions. A tag that fails either of the first
 * two steps ends up as ordinary characters. Source positions stay in ascending order throughout,
 * which MarkupText relies on for its binary search.
 */
using System.Globalization;
using System.Text;
using LifeLadder.Engine.Nodes;

namespace LifeLadder.Engine.Text;

/// <summary>
/// The rich-text markup of labels: &lt;color=#rrggbb&gt;, &lt;b&gt;, &lt;size=N&gt;, links (&lt;a href=target&gt;)
/// and inline icons (&lt;quad name=sprite size=N width=W /&gt;). A backslash before '&lt;' or '\' makes it show
/// literally; <see cref="Escape"/> applies that to player text. Anything that is not a well-formed, closed tag
/// shows as written: bad markup never throws.
/// </summary>
public static class Markup
{
    private enum TagKind : byte { Bold, Color, Size, Link, Icon }

    /// <summary>
    /// One visible character or one whole tag. It is a mutable struct held in a list, so changing a
    /// token in place needs a reference into the list rather than a copy.
    /// </summary>
    private struct Token
    {
        /// <summary>
        /// Test this before Kind: a character token leaves Kind at its zero value, which is Bold.
        /// </summary>
        public bool IsTag;
        public char Ch;
        /// <summary>
        /// SrcEnd is exclusive and is set for tags only. For an escaped character, Src points at
        /// the character, not at its backslash.
        /// </summary>
        public int Src, SrcEnd;
        public TagKind Kind;
        public bool Close;
        /// <summary>
        /// Set by Match. A tag still false here is written out literally by Build.
        /// </summary>
        public bool Matched;
        public Rgba Color;
        /// <summary>
        /// Meaning depends on Kind: the font size for Size, the square's size for Icon (0 means use
        /// the surrounding text size), and for Link the index into the link list, which Build fills
        /// in.
        /// </summary>
        public float Number;
        /// <summary>
        /// The link target or the sprite name; null for the other kinds.
        /// </summary>
        public string? Name;
    }

    /// <summary>Named colours, tuned to the palette (and readable on its indigo panels) so "&lt;color=blue&gt;" sits well with the rest.</summary>
    private static readonly Dictionary<string, Rgba> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = new(0xf2, 0x5f, 0x6b), ["green"] = new(0x4c, 0xc3, 0x5e), ["blue"] = new(0x8e, 0xc2, 0xff),
        ["yellow"] = new(0xfa, 0xe1, 0x3c), ["orange"] = new(0xff, 0xa6, 0x3d), ["white"] = new(0xff, 0xff, 0xff),
        ["black"] = new(0, 0, 0), ["grey"] = new(0xa9, 0xaf, 0xc4), ["gray"] = new(0xa9, 0xaf, 0xc4),
        ["cyan"] = new(0x5c, 0xd6, 0xe0), ["purple"] = new(0xa0, 0x70, 0xf0), ["magenta"] = new(0xff, 0x7a, 0xb8),
        ["brown"] = new(0x8b, 0x5a, 0x2b),
    };

    /// <summary>Makes any text show exactly as written inside markup (player names, typed text).</summary>
    public static string Escape(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        if (text.AsSpan().IndexOfAny('<', '\\') < 0) return text;
        var sb = new StringBuilder(text.Length + 8);
        foreach (char ch in text)
        {
            // Escaping '<' is enough to disarm a tag, since '>' means nothing without it. The
            // backslash must be escaped too, or one typed before '<' would be swallowed: \<
            // becomes \\\< and parses back to \<.
            if (ch is '<' or '\\') sb.Append('\\');
            sb.Append(ch);
        }
        return sb.ToString();
    }

    /// <summary>The visible text of some markup (tags removed, escapes resolved, icons dropped).</summary>
    public static string Strip(string? text) => Parse(text).Readable;

    /// <summary>Parses markup; never throws.</summary>
    public static MarkupText Parse(string? source)
    {
        source ??= "";
        // Without '<' or a backslash there can be no tag and no escape, so the token work is
        // skipped.
        if (source.AsSpan().IndexOfAny('<', '\\') < 0) return MarkupText.Literal(source);

        // The order matters: Build trusts the Matched flags, and Match needs the complete list
        // because a closing tag decides the fate of an earlier opening one.
        var tokens = Tokenize(source);
        Match(tokens);
        return Build(source, tokens);
    }

    /// <summary>Parses text that must show literally (typed text): no tags, no escapes.</summary>
    public static MarkupText Literal(string? text) => MarkupText.Literal(text ?? "");

    private static List<Token> Tokenize(string s)
    {
        var list = new List<Token>(s.Length);
        int i = 0;
        while (i < s.Length)
        {
            char c = s[i];
            // A backslash before any other character, or at the very end, is not an escape and
            // falls through to be shown itself.
            if (c == '\\' && i + 1 < s.Length && s[i + 1] is '<' or '\\')
            {
                list.Add(new Token { Ch = s[i + 1], Src = i + 1 });
                i += 2;
                continue;
            }
            if (c == '<' && TryTag(s, i, out var tag))
            {
                list.Add(tag);
                i = tag.SrcEnd;
                continue;
            }
            list.Add(new Token { Ch = c, Src = i });
            i++;
        }
        return list;
    }

    /// <summary>
    /// Reads one tag starting at the '&lt;' at start. On false the out value may be partly filled
    /// and must be ignored; the caller then emits '&lt;' as a character and carries on just after
    /// it.
    /// </summary>
    private static bool TryTag(string s, int start, out Token tag)
    {
        tag = default;
        int end = s.IndexOf('>', start + 1);
        if (end < 0) return false;
        // Another '<' before the '>' means this one opens nothing. In "a < b <b>x</b>" the first
        // '<' stays literal and the real tag is still found when the scan reaches it.
        int nextOpen = s.IndexOf('<', start + 1, end - start - 1);
        if (nextOpen >= 0) return false;
        var body = s.AsSpan(start + 1, end - start - 1).Trim();
        tag = new Token { IsTag = true, Src = start, SrcEnd = end + 1 };
        if (body.Length == 0) return false;

        if (body[0] == '/')
        {
            tag.Close = true;
            var name = body[1..].Trim();
            if (name.Equals("b", StringComparison.OrdinalIgnoreCase)) tag.Kind = TagKind.Bold;
            else if (name.Equals("color", StringComparison.OrdinalIgnoreCase)) tag.Kind = TagKind.Color;
            else if (name.Equals("size", StringComparison.OrdinalIgnoreCase)) tag.Kind = TagKind.Size;
            else if (name.Equals("a", StringComparison.OrdinalIgnoreCase)) tag.Kind = TagKind.Link;
            else return false;
            return true;
        }
        if (body.Equals("b", StringComparison.OrdinalIgnoreCase)) { tag.Kind = TagKind.Bold; return true; }
        if (StartsWithKey(body, "color", out var colour))
        {
            tag.Kind = TagKind.Color;
            var v = Unquote(colour);
            // A hex colour counts only with its leading '#'. Anything else must be a key of Named,
            // whose lookup overwrites whatever the failed attempt left in tag.Color.
            if (Rgba.TryParse(v, out tag.Color) && (v.Length > 0 && v[0] == '#')) return true;
            return Named.TryGetValue(v.ToString(), out tag.Color);
        }
        if (StartsWithKey(body, "size", out var size))
        {
            tag.Kind = TagKind.Size;
            // Accepts sizes above 0 and up to 1000; outside that range the tag is rejected and
            // shows as text.
            return TryNumber(Unquote(size), out tag.Number) && tag.Number > 0 && tag.Number <= 1000;
        }
        if (body.Length > 2 && (body[0] is 'a' or 'A') && char.IsWhiteSpace(body[1]) && StartsWithKey(body[2..].TrimStart(), "href", out var href))
        {
            tag.Kind = TagKind.Link;
            var target = Unquote(href);
            // A target must be non-empty and free of blanks, even inside quotes.
            if (target.Length == 0 || target.IndexOfAny(" \t\r\n") >= 0) return false;
            tag.Name = target.ToString();
            return true;
        }
        if (body.StartsWith("quad", StringComparison.OrdinalIgnoreCase) && body.Length > 4 && char.IsWhiteSpace(body[4]))
        {
            tag.Kind = TagKind.Icon;
            return TryQuad(body[4..], ref tag);
        }
        return false;
    }

    /// <summary>
    /// Reads the attributes of an icon. They are split at whitespace before quotes are removed, so
    /// neither a quoted value nor the '=' may have blanks in or around it: "name = coin" is
    /// rejected because its first part has no '='. A repeated attribute takes its last value.
    /// </summary>
    private static bool TryQuad(ReadOnlySpan<char> attrs, ref Token tag)
    {
        attrs = attrs.Trim();
        if (attrs.EndsWith("/")) attrs = attrs[..^1].TrimEnd();
        string? name = null;
        float size = float.NaN;
        foreach (var range in attrs.SplitAny(" \t\r\n"))
        {
            var part = attrs[range];
            if (part.Length == 0) continue;
            int eq = part.IndexOf('=');
            if (eq <= 0) return false;
            var key = part[..eq];
            var value = Unquote(part[(eq + 1)..]);
            if (key.Equals("name", StringComparison.OrdinalIgnoreCase)) name = value.ToString();
            else if (key.Equals("size", StringComparison.OrdinalIgnoreCase)) { if (!TryNumber(value, out size)) size = float.NaN; }
            // width and any other attribute are accepted and ignored
        }
        // The sprite name is the one required attribute. A bad size only falls back, and one above
        // 1000 is capped, unlike in the size tag, where it rejects the tag.
        if (string.IsNullOrEmpty(name)) return false;
        tag.Name = name;
        // A size that is not a plain number ("30%") falls back to the line's font size.
        tag.Number = float.IsFinite(size) && size > 0 ? Math.Min(size, 1000) : 0;
        return true;
    }

    /// <summary>
    /// Allows blanks around '=', but the key must end there: "size = 20" gives "20", while
    /// "sizes=20" fails because 's' follows the key.
    /// </summary>
    private static bool StartsWithKey(ReadOnlySpan<char> body, string key, out ReadOnlySpan<char> value)
    {
        value = default;
        if (!body.StartsWith(key, StringComparison.OrdinalIgnoreCase)) return false;
        var rest = body[key.Length..].TrimStart();
        if (rest.Length == 0 || rest[0] != '=') return false;
        value = rest[1..].Trim();
        return true;
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> v)
    {
        // Removes one matching pair of quotes. The length check keeps a single quote character
        // from counting as both ends.
        if (v.Length >= 2 && (v[0] is '"' or '\'') && v[^1] == v[0]) return v[1..^1];
        return v;
    }

    /// <summary>
    /// The invariant culture makes "1.5" read the same on every machine. The finite check turns
    /// away NaN and infinities, which TryParse can yield.
    /// </summary>
    private static bool TryNumber(ReadOnlySpan<char> v, out float n) =>
        float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out n) && float.IsFinite(n);

    /// <summary>Pairs opening and closing tags; anything left unpaired shows literally.</summary>
    private static void Match(List<Token> tokens)
    {
        var open = new List<int>();
        // The span gives references to the stored structs, so setting Matched changes the list
        // itself. Nothing may be added to or removed from the list while it is in use.
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(tokens);
        for (int i = 0; i < span.Length; i++)
        {
            ref var t = ref span[i];
            if (!t.IsTag) continue;
            if (t.Kind == TagKind.Icon) { t.Matched = true; continue; }
            if (!t.Close) { open.Add(i); continue; }
            int at = -1;
            // Searches backwards so that a closing tag pairs with the nearest open tag of its
            // kind.
            for (int k = open.Count - 1; k >= 0; k--)
                if (span[open[k]].Kind == t.Kind) { at = k; break; }
            if (at < 0) continue;
            // Tags opened inside the pair and never closed stay literal.
            span[open[at]].Matched = true;
            t.Matched = true;
            // Drops the opener and all those above it, which keeps matched pairs properly nested.
            // In "<b><color=red>x</b></color>" the closing b discards the open colour, so the
            // later closing colour finds no partner and both colour tags show literally.
            open.RemoveRange(at, open.Count - at);
        }
    }

    private static MarkupText Build(string source, List<Token> tokens)
    {
        var plain = new StringBuilder(source.Length);
        var styleOf = new List<int>(source.Length);
        var sourceOf = new List<int>(source.Length);
        // Index 0 must be the default style, because MarkupText reports style 0 when it has no
        // style array.
        var styles = new List<SpanStyle> { default };
        var styleIds = new Dictionary<SpanStyle, int> { [default] = 0 };
        var links = new List<string>();
        var active = new List<Token>();
        int current = 0;

        // Returns the index of an equal style, adding it if new. SpanStyle compares by value, so
        // text that looks the same shares an index, and TextLayout can group it by comparing
        // integers.
        int Intern(SpanStyle st)
        {
            if (styleIds.TryGetValue(st, out int id)) return id;
            id = styles.Count;
            styles.Add(st);
            styleIds[st] = id;
            return id;
        }

        // Folds the open tags from outermost to innermost, so the inner colour, size or link wins.
        // Rebuilding from the list restores the outer value on closing: after an inner blue ends
        // inside red, the text is red again. Link numbers are shifted by one so that 0 can mean no
        // link.
        SpanStyle Compose()
        {
            Rgba? color = null; float? size = null; bool bold = false; int link = 0;
            foreach (var a in active)
            {
                switch (a.Kind)
                {
                    case TagKind.Bold: bold = true; break;
                    case TagKind.Color: color = a.Color; break;
                    case TagKind.Size: size = a.Number; break;
                    case TagKind.Link: link = (int)a.Number + 1; break;
                }
            }
            return new SpanStyle(color, bold, size, link);
        }

        // The only place that adds output, keeping the text, style and source lists the same
        // length.
        void Emit(char ch, int src)
        {
            plain.Append(ch);
            styleOf.Add(current);
            sourceOf.Add(src);
        }

        foreach (var tk in tokens)
        {
            var t = tk;
            if (!t.IsTag) { Emit(t.Ch, t.Src); continue; }
            if (!t.Matched)
            {
                // An unpaired tag appears in the style in force around it, each character keeping
                // its own source index.
                for (int k = t.Src; k < t.SrcEnd; k++) Emit(source[k], k);
                continue;
            }
            if (t.Kind == TagKind.Icon)
            {
                // The icon inherits the surrounding size and link. Its style applies to a single
                // character, so the previous index is put back right after.
                var style = Compose() with { Icon = t.Name, IconSize = t.Number };
                int keep = current;
                current = Intern(style);
                Emit(MarkupText.IconChar, t.Src);
                current = keep;
                continue;
            }
            if (t.Close)
            {
                // Matched pairs nest, so the opener found here is the last active tag.
                for (int k = active.Count - 1; k >= 0; k--)
                    if (active[k].Kind == t.Kind) { active.RemoveRange(k, active.Count - k); break; }
            }
            else
            {
                // Stores the link's index in the working copy that goes into the active list,
                // where Compose reads it. Two links to the same target still get separate entries.
                if (t.Kind == TagKind.Link) { t.Number = links.Count; links.Add(t.Name!); }
                active.Add(t);
            }
            current = Intern(Compose());
        }

        // When no character is styled, or each maps to its own source index, null is passed
        // instead of an array. MarkupText reads null as style 0 and as position i.
        bool anyStyle = false;
        foreach (int s in styleOf) if (s != 0) { anyStyle = true; break; }
        bool identity = plain.Length == source.Length;
        if (identity)
            for (int i = 0; i < sourceOf.Count; i++) if (sourceOf[i] != i) { identity = false; break; }
        return new MarkupText(source, plain.ToString(), anyStyle ? styleOf.ToArray() : null, identity ? null : sourceOf.ToArray(),
            styles.ToArray(), links.ToArray());
    }
}
