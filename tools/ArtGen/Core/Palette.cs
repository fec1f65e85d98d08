/*
 * Holds the named colours shared by the drawing code, plus the small arithmetic that derives
 * shades from them. The fields are parsed from hex strings once, when the class is first used, and
 * are read-only afterwards. JobTile and JobAccent choose colours by number, with 5 and any
 * unlisted value falling to gold. Lighter and Darker both go through Mix.
 */
using SkiaSharp;

namespace LifeLadder.ArtGen.Core;

/// <summary>The one palette of the game; STYLE.md lists the same values.</summary>
public static class Palette
{
    /// <summary>
    /// These initialisers run together, so one malformed hex string makes first use of the whole
    /// class fail, not just that colour.
    /// </summary>
    public static readonly SKColor Ink = Hex("#393947");
    public static readonly SKColor Paper = Hex("#ffffff");
    public static readonly SKColor Muted = Hex("#b9c3f0");
    public static readonly SKColor Highlight = Hex("#fae13c");

    public static readonly SKColor Night = Hex("#1b2147");
    public static readonly SKColor Panel = Hex("#2e3a78");
    public static readonly SKColor PanelRim = Hex("#5566c0");
    public static readonly SKColor PanelHeader = Hex("#4a5fd0");
    public static readonly SKColor Row = Hex("#3a4890");
    public static readonly SKColor RowRim = Hex("#4d5cab");
    public static readonly SKColor Well = Hex("#222b5c");

    public static readonly SKColor SkyTop = Hex("#5b8def");
    public static readonly SKColor SkyBottom = Hex("#b8e2ff");
    public static readonly SKColor Grass = Hex("#7fd37a");
    public static readonly SKColor GrassDark = Hex("#56b35a");

    public static readonly SKColor Green = Hex("#4cc35e"), GreenEdge = Hex("#2f9a45");
    public static readonly SKColor Blue = Hex("#4b8ff0"), BlueEdge = Hex("#2f6cc8");
    public static readonly SKColor Orange = Hex("#ffa63d"), OrangeEdge = Hex("#e07b12");
    public static readonly SKColor Red = Hex("#f25f6b"), RedEdge = Hex("#c93a48");
    public static readonly SKColor Purple = Hex("#a070f0"), PurpleEdge = Hex("#7a4cd0");
    public static readonly SKColor Gray = Hex("#a9afc4"), GrayEdge = Hex("#868ca3");

    public static readonly SKColor Health = Hex("#ff5a6e");
    public static readonly SKColor Happiness = Hex("#ffb629");
    public static readonly SKColor Relate = Hex("#ff7ab8");
    public static readonly SKColor Coin = Hex("#ffc933");

    // Soft tiles behind pictures.
    public static readonly SKColor TileSky = Hex("#dcefff");
    public static readonly SKColor TileMint = Hex("#dff7e6");
    public static readonly SKColor TilePeach = Hex("#ffe6d5");
    public static readonly SKColor TileLilac = Hex("#ece3ff");
    public static readonly SKColor TileGold = Hex("#fff0b8");
    public static readonly SKColor TilePink = Hex("#ffe3ee");
    public static readonly SKColor TileCream = Hex("#fff6e0");

    public static readonly SKColor Gold = Hex("#ffcf3f"), GoldEdge = Hex("#e0a21a");
    /// <summary>
    /// The alpha of 90 is the default strength; callers wanting another replace it with WithAlpha,
    /// as Gfx does with 60 under emoji and 110 behind text.
    /// </summary>
    public static readonly SKColor Shadow = Hex("#141a3c").WithAlpha(90);

    public static readonly SKColor Felt = Hex("#2f8f6a"), FeltDark = Hex("#1f6b4f");
    public static readonly SKColor CardRed = Hex("#e8414f"), CardBlack = Hex("#2d2f45");

    /// <summary>Tile colour of a job class 1..5.</summary>
    public static SKColor JobTile(int type) => type switch
    {
        1 => TileSky,
        2 => TileMint,
        3 => TilePeach,
        4 => TileLilac,
        _ => TileGold,
    };

    /// <summary>Accent (rim) colour of a job class 1..5.</summary>
    public static SKColor JobAccent(int type) => type switch
    {
        1 => Hex("#7fb6f0"),
        2 => Hex("#6fcf8a"),
        3 => Hex("#ffa070"),
        4 => Hex("#a68af0"),
        _ => Gold,
    };

    /// <summary>
    /// Six digits give an opaque colour; text that is not a valid colour throws.
    /// </summary>
    public static SKColor Hex(string hex) => SKColor.Parse(hex);

    /// <summary>
    /// Blends each channel in a straight line, a at t = 0 and b at t = 1, and drops the fraction:
    /// 75 towards 255 at 0.25 gives 120. Keep t within 0..1, as beyond it a channel can leave the
    /// byte range.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>
    /// White takes on c's alpha, so the blend changes the colour but not the opacity.
    /// </summary>
    public static SKColor Lighter(SKColor c, float t) => Mix(c, SKColors.White.WithAlpha(c.Alpha), t);
    /// <summary>
    /// Black with c's alpha scales the channels down: 200 at 0.25 becomes 150.
    /// </summary>
    public static SKColor Darker(SKColor c, float t) => Mix(c, new SKColor(0, 0, 0, c.Alpha), t);
}
