using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Rendering;

namespace LifeLadder.Engine.Widgets;

/// <summary>
/// The chrome sprites of the style guide with their nine-slice insets (sprites/slices.txt) and shadow margins,
/// each with a flat stand-in in the same colours for when its picture is missing.
/// </summary>
public static class Chrome
{
    /// <summary>A radius larger than any control: the stand-in becomes a pill.</summary>
    public const float Round = 10_000;

    /// <summary>Transparent space around the body of shadowed chrome: 16 left and right, 12 top, 20 bottom.</summary>
    public static readonly Insets ShadowMargin = new(16, 12, 16, 20);

    private static readonly Insets Body = new(48, 44, 48, 52);

    public static readonly ChromePiece Panel = new("ui/panel", Body, ShadowMargin)
    {
        Fill = Theme.Panel, Border = Theme.PanelRim, Shadow = true,
    };

    /// <summary>The light cream card, for Ink text.</summary>
    public static readonly ChromePiece PanelLight = new("ui/panelLight", Body, ShadowMargin)
    {
        Fill = Rgba.Parse("#fff8e9"), Border = Rgba.Parse("#eadfc6"), Shadow = true,
    };

    /// <summary>The title band laid over the top edge of a panel.</summary>
    public static readonly ChromePiece Header = new("ui/header", Body, ShadowMargin)
    {
        Fill = Theme.Header, Border = Rgba.Parse("#6479ea"), Shadow = true,
    };

    public static readonly ChromePiece Row = new("ui/row", Body, ShadowMargin)
    {
        Fill = Theme.PanelAlt, Border = Theme.Line, Shadow = true,
    };

    public static readonly ChromePiece RowSelected = new("ui/rowSelected", Body, ShadowMargin)
    {
        Fill = Theme.PanelAlt, Border = Theme.Accent, BorderWidth = 5, Shadow = true,
    };

    public static readonly ChromePiece Well = new("ui/well", Insets.All(36), default)
    {
        Fill = Theme.Track, Radius = Theme.ControlRadius,
    };

    public static readonly ChromePiece Input = new("ui/input", Body, ShadowMargin)
    {
        Fill = Rgba.White, Border = Rgba.Parse("#c5cbe8"), Radius = Theme.PanelRadius, Shadow = true,
    };

    public static readonly ChromePiece InputFocus = Input with { Sprite = "ui/inputFocus", Border = Theme.Primary, BorderWidth = 5 };

    public static readonly ChromePiece Tab = new("ui/tab", new Insets(48, 44, 48, 24), new Insets(16, 12, 16, 0))
    {
        Fill = Theme.PanelAlt, Border = Theme.Line,
    };

    public static readonly ChromePiece TabActive = Tab with { Sprite = "ui/tabActive", Fill = Theme.Header, Border = Rgba.Parse("#6479ea") };

    /// <summary>Bar track; a bar's fill uses the same box, so it sits 2 px inside the track.</summary>
    public static readonly ChromePiece ProgressBack = new("ui/progressBack", new Insets(24, 22, 24, 22), Insets.All(2))
    {
        Fill = Theme.Track, Radius = Round,
    };

    public static ChromePiece BarFill(string sprite, Rgba fill) => new(sprite, new Insets(24, 22, 24, 22), Insets.All(2))
    {
        Fill = fill, Radius = Round,
    };

    public static readonly ChromePiece ProgressFill = BarFill("ui/progressFill", Theme.Primary);
    public static readonly ChromePiece BarHealth = BarFill("ui/barHealth", Theme.Health);
    public static readonly ChromePiece BarHappiness = BarFill("ui/barHappiness", Theme.Happiness);
    public static readonly ChromePiece BarRelate = BarFill("ui/barRelate", Theme.Relate);
    public static readonly ChromePiece BarCoin = BarFill("ui/barCoin", Theme.Coin);
    public static readonly ChromePiece BarGreen = BarFill("ui/barGreen", Theme.Success);

    public static readonly ChromePiece ScrollThumb = new("ui/scrollThumb", Insets.All(12), Insets.All(4))
    {
        Fill = Theme.Muted, Radius = Round,
    };

    public static readonly ChromePiece Toast = new("ui/toast", Insets.All(48), Insets.All(8))
    {
        Fill = new Rgba(0x1b, 0x21, 0x47, 215), Radius = Round,
    };

    /// <summary>The yellow label pill, for Ink text.</summary>
    public static readonly ChromePiece Tag = new("ui/tag", new Insets(28, 26, 28, 26), Insets.All(2))
    {
        Fill = Theme.Accent, Radius = Round,
    };

    public static readonly ChromePiece Badge = new("ui/badge", Insets.All(28), Insets.All(3))
    {
        Fill = Theme.Danger, Border = Rgba.White, Radius = Round,
    };

    /// <summary>The HUD strip: flat top, rounded lower corners.</summary>
    public static readonly ChromePiece HudBack = new("mainScene/hudBack", new Insets(40, 8, 40, 60), new Insets(8, 0, 8, 24))
    {
        Fill = Theme.Panel, Border = Theme.PanelRim, Shadow = true,
    };

    public static readonly ChromePiece Dim = new("ui/dim", Insets.All(4), default) { Fill = Theme.Dimmer, Radius = 0 };

    public static readonly ChromePiece Divider = new("ui/divider", new Insets(8, 0, 8, 0), default) { Fill = Theme.Line, Radius = 2 };

    // 3D button faces with a 9 px lip; the pressed look moves the face down 6. Their stand-ins take the button's
    // colours, so their own fill is white.
    private static ChromePiece Button(string sprite) => new(sprite, new Insets(48, 44, 48, 60), ShadowMargin)
    {
        Radius = Theme.ButtonRadius, Shadow = true,
    };

    public static readonly ChromePiece BtnGreen = Button("ui/btnGreen"), BtnGreenPressed = Button("ui/btnGreenPressed");
    public static readonly ChromePiece BtnBlue = Button("ui/btnBlue"), BtnBluePressed = Button("ui/btnBluePressed");
    public static readonly ChromePiece BtnOrange = Button("ui/btnOrange"), BtnOrangePressed = Button("ui/btnOrangePressed");
    public static readonly ChromePiece BtnRed = Button("ui/btnRed"), BtnRedPressed = Button("ui/btnRedPressed");
    public static readonly ChromePiece BtnPurple = Button("ui/btnPurple"), BtnPurplePressed = Button("ui/btnPurplePressed");
    public static readonly ChromePiece BtnGray = Button("ui/btnGray"), BtnGrayPressed = Button("ui/btnGrayPressed");

    /// <summary>A list row as a quiet button (secondary actions, unselected choices).</summary>
    public static readonly ChromePiece RowButton = Row with { Fill = Rgba.White };
    public static readonly ChromePiece RowSelectedButton = RowSelected with { Fill = Rgba.White };

    public static readonly ChromePiece ToggleOn = new("ui/toggleOn", default, new Insets(8, 8, 8, 12));
    public static readonly ChromePiece ToggleOff = ToggleOn with { Sprite = "ui/toggleOff" };
}
