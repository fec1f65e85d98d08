/*
 * Renders the sink's collected thumbnails into numbered PNG pages for checking by eye. Write sorts
 * the thumbnails, cuts them into pages of cols times rowsPerPage, and draws each as a cell with
 * two caption lines below. Each page is encoded and written before the next begins, and the file
 * paths come back in page order.
 */
using SkiaSharp;

namespace LifeLadder.ArtGen.Core;

/// <summary>Lays every sprite out with its path, in pages, so the whole set can be checked by eye.</summary>
public static class ContactSheet
{
    /// <summary>
    /// Both counts must be positive and firstFile needs a directory part. With no thumbnails the
    /// list comes back empty and no image is written.
    /// </summary>
    public static List<string> Write(SpriteSink sink, string firstFile, int cols = 10, int rowsPerPage = 9)
    {
        const int cell = 180, label = 34, head = 40;
        var files = new List<string>();
        var items = sink.Thumbs.OrderBy(t => t.Group, StringComparer.Ordinal).ThenBy(t => t.Path, new NaturalOrder()).ToList();
        int perPage = cols * rowsPerPage;
        string dir = Path.GetDirectoryName(firstFile)!;
        Directory.CreateDirectory(dir);
        string stem = Path.GetFileNameWithoutExtension(firstFile);
        for (int page = 0; page * perPage < items.Count; page++)
        {
            var slice = items.Skip(page * perPage).Take(perPage).ToList();
            // Rounds up so a short last page is only as tall as needed: 23 items in 10 columns
            // give 3 rows.
            int rows = (slice.Count + cols - 1) / cols;
            using var surface = SKSurface.Create(new SKImageInfo(cols * cell, head + rows * (cell + label)));
            var c = surface.Canvas;
            c.Clear(new SKColor(0x5b, 0x65, 0x8f));
            using var font = new SKFont(Gfx.Regular, 13);
            using var small = new SKFont(Gfx.Regular, 11);
            using var white = Gfx.Fill(SKColors.White);
            using var dim = Gfx.Fill(new SKColor(0xd8, 0xdc, 0xf0));
            c.DrawText($"LifeLadder sprites, page {page + 1}", 12, 28, new SKFont(Gfx.Bold, 20), white);
            for (int i = 0; i < slice.Count; i++)
            {
                var (path, group, thumb, w, h) = slice[i];
                // Integer arithmetic on purpose: with 10 columns, item 23 is column 3, row 2, so x
                // = 540 and y = 40 + 2 * 214 = 468.
                float x = i % cols * cell, y = head + i / cols * (cell + label);
                // Half light, half dark backing shows both light and dark edges of a sprite.
                using (var a = Gfx.Fill(new SKColor(0xe9, 0xec, 0xf5))) c.DrawRect(new SKRect(x + 4, y + 4, x + cell / 2f, y + cell - 4), a);
                using (var b = Gfx.Fill(new SKColor(0x2e, 0x3a, 0x78))) c.DrawRect(new SKRect(x + cell / 2f, y + 4, x + cell - 4, y + cell - 4), b);
                // Capped at 1 so small sprites are never enlarged; a 360x180 thumbnail shrinks to
                // 164x82.
                float s = Math.Min(1f, (cell - 16f) / Math.Max(thumb.Width, thumb.Height));
                float tw = thumb.Width * s, th = thumb.Height * s;
                c.DrawImage(thumb, SKRect.Create(x + (cell - tw) / 2, y + (cell - th) / 2, tw, th), new SKSamplingOptions(SKFilterMode.Linear));
                // Keeps the end of a long path, where the file name is; the result is 26
                // characters with the ellipsis.
                string p = path.Length > 26 ? "…" + path[^25..] : path;
                c.DrawText(p, x + 6, y + cell + 14, font, white);
                c.DrawText($"{w}x{h}  {group}", x + 6, y + cell + 28, small, dim);
            }
            // The first page keeps the plain name and later ones count from 2, as in "sheet.png",
            // "sheet-02.png".
            string file = Path.Combine(dir, page == 0 ? stem + ".png" : $"{stem}-{page + 1:00}.png");
            using var img = surface.Snapshot();
            using var data = img.Encode(SKEncodedImageFormat.Png, 90);
            File.WriteAllBytes(file, data.ToArray());
            files.Add(file);
        }
        return files;
    }
}
