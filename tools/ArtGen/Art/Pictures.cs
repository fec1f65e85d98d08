using LifeLadder.ArtGen.Core;
using SkiaSharp;

namespace LifeLadder.ArtGen.Art;

/// <summary>The shared looks of pictures: emoji on a soft rounded tile, with an optional item badge.</summary>
public static class Pictures
{
    /// <summary>Pictures of table rows are 256x256; the tile leaves room for its soft shadow.</summary>
    public const int Size = 256;
    public static readonly SKRect TileRect = new(16, 10, 240, 234);

    public static void ItemTile(SKCanvas c, SKColor tile, string emoji, SKColor? rim = null, float pad = 34)
    {
        Gfx.Tile(c, TileRect, tile, rim);
        Gfx.EmojiWithShadow(c, emoji, Gfx.Inset(TileRect, pad));
    }

    /// <summary>A figure with its item in a round badge at the lower right.</summary>
    public static void FigureWithItem(SKCanvas c, SKColor tile, string figure, string item, SKColor? rim = null)
    {
        Gfx.Tile(c, TileRect, tile, rim);
        Gfx.DrawEmoji(c, figure, new SKRect(30, 24, 196, 190));
        Gfx.EmojiBadge(c, item, new SKPoint(180, 176), 104);
    }

    /// <summary>A small ribbon with stars at the top of a tile, one star per step (job class).</summary>
    public static void Stars(SKCanvas c, int count, SKColor colour)
    {
        // A column down the upper left edge, clear of the figure's head and the item badge.
        float size = 24, gap = 2;
        for (int i = 0; i < count; i++)
        {
            using var path = Gfx.Star(40, 40 + i * (size + gap), size / 2, size / 4.2f);
            using (var s = Gfx.Fill(Palette.Shadow.WithAlpha(70))) { c.Save(); c.Translate(0, 2); c.DrawPath(path, s); c.Restore(); }
            using (var p = Gfx.Fill(colour)) c.DrawPath(path, p);
            using (var o = Gfx.Stroke(SKColors.White, 2.5f)) c.DrawPath(path, o);
        }
    }

    /// <summary>A family portrait: the partner with up to three children in front.</summary>
    public static void Family(SKCanvas c, SKRect area, int children)
    {
        float w = area.Width, h = area.Height;
        float partner = w * 0.56f;
        float py = area.Top + h * 0.02f;
        float px = children == 0 ? area.MidX - partner / 2 : area.Left + w * 0.08f;
        Gfx.DrawEmoji(c, Catalog.FamilyPartner, SKRect.Create(px, py, partner, partner));
        float kid = w * 0.40f;
        var kids = new List<(string E, float X, float Y, float S)>();
        if (children >= 1) kids.Add((Catalog.Son, area.Left + w * 0.52f, area.Top + h * 0.30f, kid));
        if (children >= 2) kids.Add((Catalog.Daughter, area.Left + w * 0.02f, area.Top + h * 0.52f, kid * 0.92f));
        if (children >= 3) kids.Add((Catalog.Grandson, area.Left + w * 0.40f, area.Top + h * 0.62f, kid * 0.78f));
        foreach (var k in kids) Gfx.EmojiWithShadow(c, k.E, SKRect.Create(k.X, k.Y, k.S, k.S));
    }
}
