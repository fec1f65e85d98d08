/*
 * Makes two kinds of sheet for checking pictures by eye. Preview.Run draws emoji from a set with
 * their names below, and FileSheet.Run decodes finished sprite files and shows them in larger
 * cells. Both fill a grid row by row and write a single PNG.
 */
using LifeLadder.ArtGen.Core;
using SkiaSharp;

namespace LifeLadder.ArtGen;

/// <summary>Draws a grid of emoji with their names, to choose pictures by eye.</summary>
public static class Preview
{
    public static void Run(EmojiSet set, IEnumerable<string> names, string file)
    {
        // Unknown names drop out before the grid is measured, so they leave no gaps.
        var list = names.Where(set.Has).ToList();
        const int cell = 150, cols = 10;
        // Rounds up: 23 names give (23 + 9) / 10 = 3 rows.
        int rows = (list.Count + cols - 1) / cols;
        using var surface = SKSurface.Create(new SKImageInfo(cols * cell, rows * cell));
        var c = surface.Canvas;
        c.Clear(new SKColor(0xee, 0xee, 0xf4));
        using var font = new SKFont(Gfx.Regular, 13);
        using var ink = Gfx.Fill(Palette.Ink);
        for (int i = 0; i < list.Count; i++)
        {
            float x = i % cols * cell, y = i / cols * cell;
            set.Draw(c, list[i], SKRect.Create(x + 25, y + 8, 100, 100));
            var n = list[i].Length > 22 ? list[i][..22] : list[i];
            c.DrawText(n, x + cell / 2f - font.MeasureText(n) / 2, y + 130, font, ink);
        }
        using var img = surface.Snapshot();
        using var data = img.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(file, data.ToArray());
    }
}

/// <summary>Puts chosen sprite files side by side on a two-tone backing, for a close look.</summary>
public static class FileSheet
{
    public static void Run(string spritesRoot, IEnumerable<string> paths, string file, int cell = 260)
    {
        var list = paths.ToList();
        // Fewer than six paths narrow the sheet; eight give 6 columns and (8 + 5) / 6 = 2 rows.
        int cols = Math.Min(6, list.Count), rows = (list.Count + cols - 1) / cols;
        using var surface = SKSurface.Create(new SKImageInfo(cols * cell, rows * cell));
        var c = surface.Canvas;
        c.Clear(new SKColor(0x2e, 0x3a, 0x78));
        for (int i = 0; i < list.Count; i++)
        {
            float x = i % cols * cell, y = i / cols * cell;
            // Covers the left half of the cell; the dark clear colour stays on the right, so
            // transparent edges show against both tones.
            using (var a = Gfx.Fill(new SKColor(0xe9, 0xec, 0xf5))) c.DrawRect(new SKRect(x, y, x + cell / 2f, y + cell), a);
            using var img = SKImage.FromEncodedData(Path.Combine(spritesRoot, list[i] + ".png"));
            // An image that can't be decoded leaves its cell blank, and the others keep their
            // places.
            if (img == null) continue;
            // Leaves at least 5 pixels on each side and never enlarges: 500x250 in a 260 cell gets
            // s = 0.5 and is drawn 250x125.
            float s = Math.Min(1f, (cell - 10f) / Math.Max(img.Width, img.Height));
            c.DrawImage(img, SKRect.Create(x + (cell - img.Width * s) / 2, y + (cell - img.Height * s) / 2, img.Width * s, img.Height * s), new SKSamplingOptions(SKCubicResampler.Mitchell));
        }
        using var snap = surface.Snapshot();
        using var data = snap.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(file, data.ToArray());
    }
}
