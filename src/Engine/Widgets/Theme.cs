using LifeLadder.Engine.Nodes;

namespace LifeLadder.Engine.Widgets;

/// <summary>
/// The look of the kit in one place, after the artist's style guide (assets/STYLE.md): deep indigo panels, white
/// text, yellow highlights, one corner radius, soft shadows. Screens and widgets read these instead of writing
/// colours, so the whole game can be retuned here. The chrome sprites that go with them are in <see cref="Chrome"/>.
/// </summary>
public static class Theme
{
    // palette
    public static Rgba Background = Rgba.Parse("#1b2147");
    public static Rgba Panel = Rgba.Parse("#2e3a78");
    public static Rgba PanelRim = Rgba.Parse("#5566c0");
    public static Rgba PanelAlt = Rgba.Parse("#3a4890");
    public static Rgba Header = Rgba.Parse("#4a5fd0");
    public static Rgba Primary = Rgba.Parse("#4b8ff0");
    public static Rgba PrimaryDark = Rgba.Parse("#2f6cc8");
    public static Rgba PrimaryLight = Rgba.Parse("#dcefff");
    public static Rgba Accent = Rgba.Parse("#fae13c");
    public static Rgba AccentDark = Rgba.Parse("#e0a21a");
    /// <summary>Text on panels, rows and the HUD.</summary>
    public static Rgba Text = Rgba.White;
    public static Rgba TextOnPrimary = Rgba.White;
    /// <summary>Text on light surfaces (light cards, input fields, tags, bubbles).</summary>
    public static Rgba Ink = Rgba.Parse("#393947");
    /// <summary>Hints on light surfaces (placeholders).</summary>
    public static Rgba InkMuted = Rgba.Parse("#868ca3");
    public static Rgba Muted = Rgba.Parse("#b9c3f0");
    public static Rgba Success = Rgba.Parse("#4cc35e");
    public static Rgba SuccessDark = Rgba.Parse("#2f9a45");
    public static Rgba Danger = Rgba.Parse("#f25f6b");
    public static Rgba DangerDark = Rgba.Parse("#c93a48");
    public static Rgba Orange = Rgba.Parse("#ffa63d");
    public static Rgba OrangeDark = Rgba.Parse("#e07b12");
    public static Rgba Purple = Rgba.Parse("#a070f0");
    public static Rgba PurpleDark = Rgba.Parse("#7a4cd0");
    /// <summary>Links on dark surfaces: the Blue lifted so it reads on indigo.</summary>
    public static Rgba Link = Rgba.Parse("#8ec2ff");
    public static Rgba Line = Rgba.Parse("#4d5cab");
    /// <summary>Sunk areas: bar tracks, chart backs, wells.</summary>
    public static Rgba Track = Rgba.Parse("#222b5c");
    public static Rgba Gray = Rgba.Parse("#a9afc4");
    public static Rgba GrayDark = Rgba.Parse("#868ca3");
    /// <summary>Disabled text on dark surfaces.</summary>
    public static Rgba GrayText = new(0xb9, 0xc3, 0xf0, 140);
    public static Rgba Dimmer = new(0x1b, 0x21, 0x47, 170);
    public static Rgba Shadow = new(0x14, 0x1a, 0x3c, 90);
    public static Rgba FocusRing = Rgba.Parse("#fae13c");
    public static Rgba Selection = new(0x4b, 0x8f, 0xf0, 90);
    public static Rgba Health = Rgba.Parse("#ff5a6e");
    public static Rgba Happiness = Rgba.Parse("#ffb629");
    public static Rgba Relate = Rgba.Parse("#ff7ab8");
    public static Rgba Coin = Rgba.Parse("#ffc933");

    /// <summary>How light a colour looks, 0 to 1: whether text on it should be dark or white.</summary>
    public static float Luminance(Rgba c) => (0.299f * c.R + 0.587f * c.G + 0.114f * c.B) / 255f;

    // shape
    public static float PanelRadius = 32;
    public static float ButtonRadius = 32;
    public static float ControlRadius = 20;
    public static float ShadowOffsetY = 6;
    public static float ShadowSpread = 16;

    // type, in canvas units (see FontMetrics); Chinese runs one step above English, see Size
    public static float TitleSize = 56;
    public static float BodySize = 36;
    public static float SmallSize = 30;
    public static float MinAutoSize = 22;
    /// <summary>Names are cut with "…" rather than shrunk below this.</summary>
    public static float MinNameSize = 26;
    public static float LineHeight = 1.3f;

    /// <summary>The size of a text role in the given language.</summary>
    public static float Size(TextRole role, bool chinese) => role switch
    {
        TextRole.ScreenTitle => chinese ? 56 : 52,
        TextRole.Heading => chinese ? 48 : 44,
        TextRole.Button => chinese ? 48 : 36,
        TextRole.Body => chinese ? 36 : 32,
        TextRole.Value => chinese ? 32 : 26,
        TextRole.Secondary => chinese ? 30 : 26,
        TextRole.Small => chinese ? 26 : 22,
        TextRole.Hud => 34,
        TextRole.HudCoins => 44,
        TextRole.Reward => 72,
        _ => BodySize,
    };

    /// <summary>The size of a text role for a text in whichever language it is written in.</summary>
    public static float Size(TextRole role, string text) => Size(role, IsChinese(text));

    /// <summary>Whether a text holds Chinese characters (or full-width punctuation), so it takes the Chinese sizes.</summary>
    public static bool IsChinese(ReadOnlySpan<char> text)
    {
        foreach (char c in text)
            if (c is >= '\u3000' and <= '\u9fff' or >= '\uf900' and <= '\ufaff' or >= '\uff00' and <= '\uffef') return true;
        return false;
    }

    // sizes
    /// <summary>Visible height of a button (its sprite is 136 with the shadow margin).</summary>
    public static float ButtonHeight = 104;
    /// <summary>Visible height of a one-line list row (its sprite is 144).</summary>
    public static float RowHeight = 112;
    public static float ScreenMargin = 32;
    public static float Padding = 40;
    public static float Spacing = 24;
    public static float RowGap = 12;

    // motion
    public static float PressScale = 0.96f;
    public static float PressSeconds = 0.08f;
    public static float ReleaseSeconds = 0.12f;
    public static float ColorSeconds = 0.1f;
    public static float DimSeconds = 0.18f;
    public static float PopSeconds = 0.22f;
    public static float PopFromScale = 0.9f;
    public static float CloseSeconds = 0.15f;
    public static float CloseToScale = 0.92f;
    public static float CounterSeconds = 0.6f;
    /// <summary>Counters that jump to more than ten times their value take longer.</summary>
    public static float CounterJumpSeconds = 1.0f;
    public static float BarSeconds = 0.4f;
    public static float RowAppearSeconds = 0.18f;
    public static float RowAppearRise = 24;
    public static float RowAppearStagger = 0.03f;
    public static int RowAppearCount = 8;
    public static float ToastInSeconds = 0.2f;
    public static float ToastStaySeconds = 2f;
    public static float ToastOutSeconds = 0.3f;
    public static float ToastRise = 40;
    public static float SceneFadeSeconds = 0.25f;
    public static float PulseScale = 1.06f;
    public static float PulseSeconds = 1.2f;

    // sounds
    public static string ClickSound = "click";
}
