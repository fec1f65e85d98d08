using System.Globalization;
using System.Text;

namespace LifeLadder.Engine.Text;

/// <summary>
/// Fills {0} {1} ... of a markup template. Arguments are never interpreted: they are escaped for markup and
/// their braces stay literal, so a name like "&lt;color=red&gt;{0}" shows as typed. A malformed template
/// (a lone brace, a broken placeholder) shows as written; a placeholder without an argument stays as it is.
/// </summary>
public static class SafeFormat
{
    public static string Format(string? template, params object?[]? args)
    {
        if (string.IsNullOrEmpty(template)) return "";
        args ??= Array.Empty<object?>();
        if (template.AsSpan().IndexOfAny('{', '}') < 0) return template;

        var sb = new StringBuilder(template.Length + 16);
        int i = 0;
        while (i < template.Length)
        {
            char c = template[i];
            if (c == '}')
            {
                if (i + 1 < template.Length && template[i + 1] == '}') { sb.Append('}'); i += 2; continue; }
                return template;
            }
            if (c != '{') { sb.Append(c); i++; continue; }
            if (i + 1 < template.Length && template[i + 1] == '{') { sb.Append('{'); i += 2; continue; }

            int close = template.IndexOf('}', i + 1);
            if (close < 0) return template;
            var body = template.AsSpan(i + 1, close - i - 1);
            int colon = body.IndexOf(':');
            var number = colon >= 0 ? body[..colon] : body;
            var format = colon >= 0 ? body[(colon + 1)..].ToString() : null;
            if (number.Length == 0 || number.Length > 3 || !int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out int index))
                return template;
            if (index < args.Length) sb.Append(Show(args[index], format));
            else sb.Append(template, i, close - i + 1);
            i = close + 1;
        }
        return sb.ToString();
    }

    private static string Show(object? arg, string? format)
    {
        switch (arg)
        {
            case null: return "";
            case RawMarkup raw: return raw.Value;
            case IFormattable f:
                string s;
                try { s = f.ToString(format, CultureInfo.InvariantCulture); }
                catch (FormatException) { s = f.ToString(null, CultureInfo.InvariantCulture); }
                return Markup.Escape(s);
            default: return Markup.Escape(arg.ToString());
        }
    }
}
