using LifeLadder.Engine.Nodes;

namespace LifeLadder.Engine.Widgets;

/// <summary>
/// The look of the kit in one place: palette, corner radii, font sizes, shadows and motion. Screens and widgets
/// read these instead of writing colours, so the whole game can be retuned here.
/// </summary>
public static class Theme
{
    // palette
    public static Rgba Background = Rgba.Parse("#f6f1e7");
    public static Rgba Panel = Rgba.Parse("#ffffff");
    public static Rgba PanelAlt = Rgba.Parse("#faf7f1");
    public static Rgba Primary = Rgba.Parse("#3a7bd5");
    public static Rgba PrimaryDark = Rgba.Parse("#2d5fa8");
    public static Rgba PrimaryLight = Rgba.Parse("#e3edfa");
    public static Rgba Accent = Rgba.Parse("#fae13c");
    public static Rgba AccentDark = Rgba.Parse("#e0b400");
    public static Rgba Text = Rgba.Parse("#2b2b2b");
    public static Rgba TextOnPrimary = Rgba.White;
    public static Rgba Muted = Rgba.Parse("#8a8a8a");
    public static Rgba Success = Rgba.Parse("#3cb371");
    public static Rgba Danger = Rgba.Parse("#e5533d");
    public static Rgba Link = Rgba.Parse("#3a7bd5");
    public static Rgba Line = Rgba.Parse("#e7e1d6");
    public static Rgba Track = Rgba.Parse("#e9e4da");
    public static Rgba Gray = Rgba.Parse("#c9c6c0");
    public static Rgba GrayText = Rgba.Parse("#9a9791");
    public static Rgba Dimmer = new(0x1c, 0x1a, 0x17, 128);
    public static Rgba Shadow = new(0, 0, 0, 46);
    public static Rgba FocusRing = Rgba.Parse("#2d5fa8");
    public static Rgba Selection = new(0x3a, 0x7b, 0xd5, 70);

    // shape
    public static float PanelRadius = 28;
    public static float ButtonRadius = 24;
    public static float ControlRadius = 18;
    public static float ShadowOffsetY = 6;
    public static float ShadowSpread = 14;

    // type, in canvas units (see FontMetrics)
    public static float BodySize = 40;
    public static float TitleSize = 52;
    public static float SmallSize = 32;
    public static float MinAutoSize = 24;

    // sizes
    public static float ButtonHeight = 112;
    public static float RowHeight = 120;
    public static float Padding = 32;
    public static float Spacing = 20;

    // motion
    public static float PressScale = 0.96f;
    public static float PressSeconds = 0.08f;
    public static float ColorSeconds = 0.1f;
    public static float PopSeconds = 0.22f;

    // sounds
    public static string ClickSound = "click";
}
