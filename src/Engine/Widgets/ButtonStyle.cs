using LifeLadder.Engine.Nodes;

namespace LifeLadder.Engine.Widgets;

/// <summary>
/// The look of a button in each of its states: chrome sprites where the art has them, and the colours and shape
/// of the flat look that stands in for a missing sprite (and of plain colour buttons).
/// </summary>
public sealed record ButtonStyle
{
    public Rgba Fill { get; init; }
    public Rgba Hover { get; init; }
    public Rgba Pressed { get; init; }
    public Rgba Disabled { get; init; } = Theme.Gray;
    public Rgba Text { get; init; } = Theme.TextOnPrimary;
    public Rgba DisabledText { get; init; } = Rgba.White;
    public Rgba? Border { get; init; }
    public float Radius { get; init; } = Theme.ButtonRadius;
    public bool Shadow { get; init; } = true;

    /// <summary>The face for the normal and hover looks; null draws the flat look only.</summary>
    public ChromePiece? Chrome { get; init; }
    /// <summary>The face while held; null darkens <see cref="Chrome"/>.</summary>
    public ChromePiece? PressedChrome { get; init; }
    /// <summary>The face when disabled; null grays <see cref="Chrome"/>.</summary>
    public ChromePiece? DisabledChrome { get; init; }
    /// <summary>How far the caption sits below the box's middle on the sprite face (negative: above, over a lip).</summary>
    public float CaptionOffset { get; init; }
    public float PressedCaptionOffset { get; init; }

    /// <summary>A flat style from one colour: a little lighter on hover, darker when pressed.</summary>
    public static ButtonStyle From(Rgba fill, Rgba text, Rgba? pressed = null) => new()
    {
        Fill = fill,
        Hover = Rgba.Lerp(fill, Rgba.White, 0.12f),
        Pressed = pressed ?? Rgba.Lerp(fill, Rgba.Black, 0.18f),
        Text = text,
    };

    /// <summary>A 3D button of the art: its face, the pressed face, and the gray face when disabled.</summary>
    public static ButtonStyle Face(ChromePiece face, ChromePiece pressed, Rgba fill, Rgba edge) => From(fill, Theme.TextOnPrimary, edge) with
    {
        Chrome = face,
        PressedChrome = pressed,
        DisabledChrome = Widgets.Chrome.BtnGray,
        // The face sits above a 9 px lip; held, it moves down 6 onto a 3 px lip.
        CaptionOffset = -4,
        PressedCaptionOffset = 2,
    };

    /// <summary>Accept, confirm, claim.</summary>
    public static ButtonStyle Green => Face(Widgets.Chrome.BtnGreen, Widgets.Chrome.BtnGreenPressed, Theme.Success, Theme.SuccessDark);
    /// <summary>Neutral and navigation.</summary>
    public static ButtonStyle Blue => Face(Widgets.Chrome.BtnBlue, Widgets.Chrome.BtnBluePressed, Theme.Primary, Theme.PrimaryDark);
    /// <summary>Shop, buy, spend coins.</summary>
    public static ButtonStyle Orange => Face(Widgets.Chrome.BtnOrange, Widgets.Chrome.BtnOrangePressed, Theme.Orange, Theme.OrangeDark);
    /// <summary>Close, danger.</summary>
    public static ButtonStyle Red => Face(Widgets.Chrome.BtnRed, Widgets.Chrome.BtnRedPressed, Theme.Danger, Theme.DangerDark);
    /// <summary>Video (sponsor break), learning boost.</summary>
    public static ButtonStyle Purple => Face(Widgets.Chrome.BtnPurple, Widgets.Chrome.BtnPurplePressed, Theme.Purple, Theme.PurpleDark);
    /// <summary>The gray face as a look of its own (a button that only looks unavailable).</summary>
    public static ButtonStyle Gray => Face(Widgets.Chrome.BtnGray, Widgets.Chrome.BtnGrayPressed, Theme.Gray, Theme.GrayDark);

    public static ButtonStyle Primary => Blue;
    public static ButtonStyle Success => Green;
    public static ButtonStyle Danger => Red;
    public static ButtonStyle Accent => Orange;

    /// <summary>A quiet button in the colour of a list row, for the lesser choice beside a coloured one.</summary>
    public static ButtonStyle Secondary => new()
    {
        Fill = Theme.PanelAlt,
        Hover = Rgba.Lerp(Theme.PanelAlt, Rgba.White, 0.08f),
        Pressed = Rgba.Lerp(Theme.PanelAlt, Theme.Background, 0.35f),
        Text = Theme.Text,
        Border = Theme.Line,
        Disabled = Theme.Track,
        DisabledText = Theme.GrayText,
        Chrome = Widgets.Chrome.RowButton,
    };

    /// <summary>A quiet text-only button (close, skip, a link-like action).</summary>
    public static ButtonStyle Flat => new()
    {
        Fill = Rgba.Transparent,
        Hover = new Rgba(255, 255, 255, 18),
        Pressed = new Rgba(255, 255, 255, 34),
        Text = Theme.Muted,
        Disabled = Rgba.Transparent,
        DisabledText = Theme.GrayText,
        Shadow = false,
    };
}
