using LifeLadder.ArtGen.Core;
using SkiaSharp;

namespace LifeLadder.ArtGen;

/// <summary>Draws a grid of emoji with their names, to choose pictures by eye.</summary>
public static class Preview
{
    public static void Run(EmojiSet set, IEnumerable<string> names, string file)
    {
        var list = names.Where(set.Has).ToList();
        const int cell = 150, cols = 10;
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
