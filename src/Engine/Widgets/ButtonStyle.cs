using LifeLadder.Engine.Nodes;

namespace LifeLadder.Engine.Widgets;

/// <summary>The colours of a button in each of its looks, and its shape.</summary>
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

    /// <summary>A style from one colour: a little lighter on hover, darker when pressed.</summary>
    public static ButtonStyle From(Rgba fill, Rgba text, Rgba? pressed = null) => new()
    {
        Fill = fill,
        Hover = Rgba.Lerp(fill, Rgba.White, 0.12f),
        Pressed = pressed ?? Rgba.Lerp(fill, Rgba.Black, 0.18f),
        Text = text,
    };

    public static ButtonStyle Primary => From(Theme.Primary, Theme.TextOnPrimary, Theme.PrimaryDark);
    public static ButtonStyle Accent => From(Theme.Accent, Theme.Text, Theme.AccentDark);
    public static ButtonStyle Success => From(Theme.Success, Theme.TextOnPrimary);
    public static ButtonStyle Danger => From(Theme.Danger, Theme.TextOnPrimary);

    /// <summary>White with a thin outline and the primary colour for the caption.</summary>
    public static ButtonStyle Secondary => new()
    {
        Fill = Theme.Panel,
        Hover = Theme.PrimaryLight,
        Pressed = Rgba.Lerp(Theme.PrimaryLight, Theme.Primary, 0.25f),
        Text = Theme.Primary,
        Border = Theme.Line,
        Disabled = Theme.Track,
        DisabledText = Theme.GrayText,
        Shadow = false,
    };

    /// <summary>A quiet text-only button (close, skip).</summary>
    public static ButtonStyle Flat => new()
    {
        Fill = Rgba.Transparent,
        Hover = new Rgba(0, 0, 0, 14),
        Pressed = new Rgba(0, 0, 0, 28),
        Text = Theme.Muted,
        Disabled = Rgba.Transparent,
        DisabledText = Theme.Gray,
        Shadow = false,
    };
}
