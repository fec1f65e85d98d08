namespace LifeLadder.Engine.Hosting;

/// <summary>
/// The window's real size in pixels and whether its top has a notch. The canvas is always 1080 units wide; a
/// window taller than 9:16 gives it more height (1080 x pixel height / pixel width units) rather than bars, so
/// tall screens lay their panels out on the extra room, and a wider one keeps 1920 units with bars at the sides.
/// </summary>
public readonly record struct ScreenShape(int PixelWidth, int PixelHeight, bool Notch = false)
{
    /// <summary>Units a notch takes from the top of the canvas.</summary>
    public const float NotchHeight = 80;

    public static ScreenShape Default => new(GameOptions.DefaultWindowWidth, GameOptions.DefaultWindowHeight);

    /// <summary>At least twice as tall as wide, in whole-number division of the pixel sizes.</summary>
    public bool IsTall => PixelWidth > 0 && PixelHeight / PixelWidth >= 2;

    public float CanvasHeight => PixelWidth <= 0 || PixelHeight <= 0
        ? World.CanvasHeight
        : MathF.Max(World.CanvasHeight, MathF.Round(World.CanvasWidth * PixelHeight / PixelWidth));

    /// <summary>The top inset that layouts leave free for the notch.</summary>
    public float SafeTop => Notch ? NotchHeight : 0;
}
