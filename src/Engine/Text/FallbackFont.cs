namespace LifeLadder.Engine.Text;

/// <summary>
/// A font the metrics turn to for characters the main fonts lack (emoji, Arabic, Hebrew): its files under the
/// assets folder and the blocks of characters it is opened for, so it is mapped only when a text needs it.
/// </summary>
public sealed record FallbackFont(string RegularFile, string BoldFile, params (int First, int Last)[] Blocks)
{
    public bool Covers(int codepoint)
    {
        foreach (var (first, last) in Blocks)
            if (codepoint >= first && codepoint <= last) return true;
        return false;
    }

    /// <summary>The fallbacks shipped in assets/fonts, in the order they are asked.</summary>
    public static readonly FallbackFont[] Shipped =
    [
        new("fonts/NotoSansArabic_400Regular.ttf", "fonts/NotoSansArabic_700Bold.ttf",
            (0x0600, 0x06FF), (0x0750, 0x077F), (0x08A0, 0x08FF), (0xFB50, 0xFDFF), (0xFE70, 0xFEFE)),
        new("fonts/NotoSansHebrew_400Regular.ttf", "fonts/NotoSansHebrew_700Bold.ttf", (0x0590, 0x05FF), (0xFB1D, 0xFB4F)),
        // One weight: the emoji are pictures, bold or not.
        new("fonts/NotoEmoji_400Regular.ttf", "fonts/NotoEmoji_400Regular.ttf",
            (0x00A9, 0x00A9), (0x00AE, 0x00AE), (0x2000, 0x2BFF), (0x3000, 0x303F), (0x3200, 0x32FF), (0x1F000, 0x1FAFF)),
    ];
}
