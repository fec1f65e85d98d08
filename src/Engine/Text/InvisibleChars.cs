namespace LifeLadder.Engine.Text;

/// <summary>
/// Characters that shape their neighbours but show nothing themselves: joiners, direction marks, variation selectors
/// (the emoji-style selector after a symbol), tags. They take no width and never draw a missing-glyph box.
/// </summary>
public static class InvisibleChars
{
    public static bool Is(int codepoint) => codepoint is
        '\n' or '\r' or '\u00AD' or '\u034F' or '\u061C'
        or >= 0x200B and <= 0x200F or >= 0x202A and <= 0x202E or >= 0x2060 and <= 0x2064
        or >= 0xFE00 and <= 0xFE0F or 0xFEFF
        or >= 0xE0000 and <= 0xE007F or >= 0xE0100 and <= 0xE01EF;
}
