using System.Globalization;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Rendering;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Games.Futures;

/// <summary>The futures market's pieces of the style guide and the way it writes prices and gains.</summary>
public static class StockLook
{
    public static readonly ChromePiece Tile = new("Stock/tile", new Insets(48, 44, 48, 52), Chrome.ShadowMargin)
    {
        Fill = Theme.PanelAlt, Border = Theme.Line, Shadow = true,
    };

    public static readonly ChromePiece TileSelected = Tile with
    {
        Sprite = "Stock/tileSelected", Border = Theme.Accent, BorderWidth = 5,
    };

    public static readonly ChromePiece ChartBack = new("Stock/chartBack", Insets.All(36), default)
    {
        Fill = Theme.Track, Border = Theme.PanelRim, Radius = Theme.PanelRadius,
    };

    /// <summary>Gains go up in green, losses down in red, as the trend arrows.</summary>
    public static Rgba Up => Theme.Success;
    public static Rgba Down => Theme.Danger;

    public const string UpIcon = "Stock/imgUp", DownIcon = "Stock/imgDown";

    public static string ItemPicture(int id) => "Stock/item" + Math.Clamp(id, 1, 5).ToString(CultureInfo.InvariantCulture);

    public static string Name(StockCell row, bool chinese) => chinese ? row.StockName : row.StockNameEn;

    /// <summary>A price with one decimal.</summary>
    public static string Price(float price) => price.ToString("F1", CultureInfo.InvariantCulture);

    /// <summary>A change with its sign ("+1.5", "-0.8", "+0.0"), in the colour of its direction.</summary>
    public static string Change(float change) =>
        change >= 0 ? $"<color={Hex(Up)}>+{Price(change)}</color>" : $"<color={Hex(Down)}>{Price(change)}</color>";

    /// <summary>A gain in whole coins with its sign and thousands marks ("+1,250", "-37").</summary>
    public static string Coins(long amount) =>
        (amount >= 0 ? "+" : "-") + Tools.FormatPrice(Math.Abs(amount));

    /// <summary>An arrow picture inline before a text.</summary>
    public static string Arrow(bool up, float size) =>
        $"<quad name={(up ? UpIcon : DownIcon)} size={size.ToString(CultureInfo.InvariantCulture)} width=1 />";

    public static string Hex(Rgba c) => $"#{c.R:x2}{c.G:x2}{c.B:x2}";
}
