/*
 * Holds a colour as four bytes, reads and writes it as hex text, and blends or tints it by
 * returning new values. Parse wraps TryParse and throws where TryParse returns false; float
 * results are rounded and clamped before they become bytes.
 */
using System.Globalization;

namespace LifeLadder.Engine.Nodes;

/// <summary>An sRGB colour with straight alpha.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba White = new(255, 255, 255);
    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba Transparent = new(0, 0, 0, 0);
    public static readonly Rgba Magenta = new(255, 0, 255);

    /// <summary>Parses "#rgb", "#rrggbb" or "#rrggbbaa" (leading '#' optional).</summary>
    public static bool TryParse(ReadOnlySpan<char> s, out Rgba color)
    {
        // Set before any check, so a failed parse leaves the caller with White.
        color = White;
        if (s.Length > 0 && s[0] == '#') s = s[1..];
        if (s.Length == 3)
        {
            // Doubles each digit and parses again as six: "f80" becomes "ff8800".
            Span<char> e = stackalloc char[6] { s[0], s[0], s[1], s[1], s[2], s[2] };
            return TryParse(e, out color);
        }
        if (s.Length != 6 && s.Length != 8) return false;
        if (!uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v)) return false;
        // Appends an opaque alpha so both lengths unpack alike: ff8000 becomes ff8000ff.
        if (s.Length == 6) v = (v << 8) | 0xFF;
        color = new Rgba((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    public static Rgba Parse(string s) => TryParse(s, out var c) ? c : throw new FormatException($"not a colour: '{s}'");

    public Rgba WithAlpha(float a) => this with { A = (byte)Math.Clamp(MathF.Round(a * 255f), 0, 255) };

    public Rgba MultiplyAlpha(float a) => this with { A = (byte)Math.Clamp(MathF.Round(A * a), 0, 255) };

    public static Rgba Lerp(Rgba a, Rgba b, float t)
    {
        static byte L(byte x, byte y, float t) => (byte)Math.Clamp(MathF.Round(x + (y - x) * t), 0, 255);
        return new Rgba(L(a.R, b.R, t), L(a.G, b.G, t), L(a.B, b.B, t), L(a.A, b.A, t));
    }

    /// <summary>
    /// Integer division rounds down: 128 * 128 / 255 gives 64, while 255 leaves the other factor
    /// unchanged.
    /// </summary>
    public Rgba Multiply(Rgba o) => new((byte)(R * o.R / 255), (byte)(G * o.G / 255), (byte)(B * o.B / 255), (byte)(A * o.A / 255));

    public override string ToString() => $"#{R:x2}{G:x2}{B:x2}{(A == 255 ? "" : A.ToString("x2"))}";
}
