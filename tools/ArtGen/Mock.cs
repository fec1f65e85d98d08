/*
 * Composes a 1080x1920 main screen from sprite files on disk and saves it as one PNG. It draws no
 * sprites itself, so a full generator run must have left the PNGs and slices.txt in the folder,
 * and the Gfx fonts must be set before the call. The local helpers Put, Nine and Text share one
 * canvas and the inset table. Order of calls is layering: a later picture covers an earlier one.
 */
using LifeLadder.ArtGen.Core;
using SkiaSharp;

namespace LifeLadder.ArtGen;

/// <summary>A mock main screen built only from the written sprites, to judge how the set reads together.</summary>
public static class Mock
{
    public static void Run(string sprites, string file)
    {
        // Skips the header and blank lines; the rest is a path followed by left, top, right and
        // bottom insets. A path listed twice would make ToDictionary throw.
        var slices = File.ReadLines(Path.Combine(sprites, "slices.txt")).Where(l => l.Length > 0 && l[0] != '#')
            .Select(l => l.Split('\t')).ToDictionary(f => f[0], f => f[1..].Select(int.Parse).ToArray());
        using var surface = SKSurface.Create(new SKImageInfo(1080, 1920));
        var c = surface.Canvas;
        SKImage Img(string p) => SKImage.FromEncodedData(Path.Combine(sprites, p + ".png"));
        // x and y are the top left corner; without w or h the sprite keeps its own size on that
        // axis.
        void Put(string p, float x, float y, float? w = null, float? h = null)
        {
            using var i = Img(p);
            c.DrawImage(i, SKRect.Create(x, y, w ?? i.Width, h ?? i.Height), new SKSamplingOptions(SKCubicResampler.Mitchell));
        }
        void Nine(string p, SKRect r)
        {
            using var i = Img(p);
            // Throws for a sprite that has no line in slices.txt, so Nine suits those saved with
            // insets.
            var s = slices[p];
            // Insets are distances from the edges, but the call wants the stretchable centre as a
            // rectangle: a 90x90 sprite with insets of 20 gives 20 to 70 on both axes.
            c.DrawImageNinePatch(i, new SKRectI(s[0], s[1], i.Width - s[2], i.Height - s[3]), r, SKFilterMode.Linear);
        }
        void Text(string t, float x, float y, float size, SKColor col, bool bold = false)
        {
            using var f = new SKFont(bold ? Gfx.Bold : Gfx.Regular, size);
            using var p = Gfx.Fill(col);
            // y is the text baseline, not its top, so callers add an offset to the top of a row.
            c.DrawText(t, x, y, f, p);
        }
        Put("bg/main", 0, 0);
        Nine("mainScene/hudBack", new SKRect(0, 0, 1080, 230));
        string[] stats = ["mainScene/health", "mainScene/happiness", "mainScene/relate"];
        SKColor[] bars = [Palette.Health, Palette.Happiness, Palette.Relate];
        string[] fills = ["ui/barHealth", "ui/barHappiness", "ui/barRelate"];
        for (int i = 0; i < 3; i++)
        {
            float y = 24 + i * 62;
            Put(stats[i], 24, y - 6, 64, 64);
            Nine("ui/progressBack", new SKRect(96, y + 6, 480, y + 50));
            // The bar is 380 wide when full. The factors 0.9, 0.7 and 0.5 give 342, 266 and 190,
            // in step with the 90, 70 and 50 printed beside them.
            Nine(fills[i], new SKRect(98, y + 8, 98 + 380 * (0.9f - i * 0.2f), y + 48));
            Text($"{90 - i * 20}/100", 500, y + 40, 32, Palette.Paper, true);
        }
        Put("mainScene/coin", 640, 20, 72, 72);
        Text("1,234,567", 720, 72, 44, Palette.Highlight, true);
        Text("05.03.25", 720, 130, 34, Palette.Muted);
        Put("mainScene/btnShop", 930, 110, 112, 112);
        Put("mainScene/btnMenu", 960, 10, 96, 96);

        Put("imgHome/imgHome6", 60, 250);
        Put("Person/player3", 120, 330, 260, 260);
        Put("Person/partner4", 330, 340, 240, 240);
        Put("Person/faceHappy", 300, 300, 90, 90);
        Text("Alex · Age 32", 90, 300, 36, Palette.Ink, true);

        Nine("ui/panel", new SKRect(24, 700, 1056, 1260));
        string[][] slots = [["imgWork/14", "Software Engineer"], ["imgHouse/6", "Three-Bedroom Home"], ["imgDiet/4", "Home Cooking"],
            ["imgRelate/icon/4", "Caring Nurse"], ["imgVehicle/5", "Family Sedan"], ["imgLesson/4", "Bachelor's Degree"]];
        for (int i = 0; i < 6; i++)
        {
            // Two columns, three rows, evaluated left to right: i = 3 is column 1, row 1, so x =
            // 56 + 496 = 552 and y = 730 + 172 = 902.
            float x = 56 + i % 2 * 496, y = 730 + i / 2 * 172;
            Nine("ui/row", new SKRect(x, y, x + 480, y + 160));
            Put(slots[i][0], x + 18, y + 14, 120, 120);
            Text(slots[i][1], x + 150, y + 82, 32, Palette.Paper, true);
        }
        Nine("ui/panel", new SKRect(24, 1270, 1056, 1700));
        string[] lines = ["You became a Software Engineer", "Monthly salary +12,000 coins", "You jogged a lap around the lake", "Health is getting low"];
        for (int i = 0; i < 4; i++)
        {
            // y is the baseline of the line; the icon starts 44 above it to sit level with the
            // text.
            float y = 1330 + i * 80;
            Put(i == 3 ? "emotion/emSad" : "emotion/emHappy", 60, y - 44, 52, 52);
            Text(lines[i], 130, y, 34, Palette.Paper);
        }
        // Shares the baseline of the second line, 1330 + 80 = 1410.
        Text("12,000", 520, 1410, 34, Palette.Highlight, true);
        Nine("ui/btnGreen", new SKRect(40, 1720, 380, 1860));
        Text("Accept", 140, 1800, 44, Palette.Paper, true);
        Nine("ui/btnOrange", new SKRect(400, 1720, 740, 1860));
        Text("Shop", 520, 1800, 44, Palette.Paper, true);
        Put("ui/btnClose", 780, 1730, 112, 112);
        Put("ui/toggleOn", 910, 1750);
        using var img = surface.Snapshot();
        using var data = img.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(file, data.ToArray());
    }
}
