/*
 * Paints the sprites for three screens and hands them to a sink. Draw is the entry point: it sets
 * the sink's group before each batch, then passes a name, a pixel size and a painting function for
 * each picture. The private painters use fixed pixel coordinates, so a size given in Draw and the
 * numbers in its painter must change together. They work from back to front, with shadow or glow
 * first, then body, outline and highlights. Wheel, Rim and WheelPrizes also depend on one another
 * through sector order and matching radii.
 */
using LifeLadder.ArtGen.Core;
using SkiaSharp;

namespace LifeLadder.ArtGen.Art;

/// <summary>Dice casino, futures market and lucky wheel pictures.</summary>
public static class Games
{
    /// <summary>Prize pictures on the wheel, in prize order (the sector order of the wheel).</summary>
    public static readonly string[] WheelPrizes = ["coin", "heart-with-arrow", "money-bag", "@salary", "grinning-face-with-smiling-eyes", "@boost", "red-heart"];
    /// <summary>
    /// Matched to WheelPrizes by index, one colour per sector.
    /// </summary>
    static readonly SKColor[] SectorColours =
    [
        Palette.Hex("#ffb629"), Palette.Hex("#ff7ab8"), Palette.Hex("#ff9a3d"), Palette.Hex("#4b8ff0"),
        Palette.Hex("#ffd45a"), Palette.Hex("#a070f0"), Palette.Hex("#ff5a6e"),
    ];

    public static void Draw(SpriteSink s, Tables t)
    {
        s.Group = "casino";
        // The copy f gives each lambda its own face number; capturing the loop variable itself
        // would let a lambda run after the loop see 7.
        for (int face = 1; face <= 6; face++) { int f = face; s.Save($"imgCasino/dice{face}", 112, 112, c => Die(c, f)); }
        s.Save("imgCasino/imgDown", 1080, 560, c => CasinoBottom(c, 1080, 560));
        // Same width but 160 pixels taller; only the felt grows, because the top edge is placed
        // from y = 0.
        s.Save("imgCasino/imgDownIPX", 1080, 720, c => CasinoBottom(c, 1080, 720));
        s.Save("imgCasino/cup", 240, 280, c => Cup(c, false));
        // The canvas is 40 wider and 20 taller than the plain cup's, so shifting by (20, 10)
        // centres the cup. The tilt then turns about (120, 140), the middle of the 240 x 280 cup.
        s.Save("imgCasino/cupShake", 280, 300, c => { c.Translate(20, 10); c.RotateDegrees(-8, 120, 140); Cup(c, true); });
        s.Save("imgCasino/chipSelect", 152, 152, c =>
        {
            using (var g = Gfx.Stroke(Palette.Highlight.WithAlpha(140), 14)) { g.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6); c.DrawCircle(76, 76, 62, g); }
            using var p = Gfx.Stroke(Palette.Highlight, 6); c.DrawCircle(76, 76, 62, p);
        });
        s.SaveSliced("imgCasino/area", 160, 160, (40, 40, 40, 40), c => Area(c, false));
        s.SaveSliced("imgCasino/areaWin", 160, 160, (40, 40, 40, 40), c => Area(c, true));

        s.Group = "futures";
        s.Save("Stock/imgUp", 56, 56, c => Triangle(c, true));
        s.Save("Stock/imgDown", 56, 56, c => Triangle(c, false));
        // The row's Id becomes part of the sprite name, so Ids must be unique for each row to keep
        // its own picture.
        foreach (var row in t.Stock)
        {
            string e = Catalog.PickEmoji(Catalog.Stocks, row.Id, row.Name, "chart-increasing");
            s.Save($"Stock/item{row.Id}", 128, 128, c =>
            {
                var r = new SKRect(8, 6, 120, 118);
                Gfx.Tile(c, r, Palette.TileCream, null, Gfx.Radius);
                Gfx.DrawEmoji(c, e, Gfx.Inset(r, 18));
            });
        }
        // Each border is the panel's margin plus 32: left and right 16 + 32 = 48, top 12 + 32 =
        // 44, bottom 20 + 32 = 52. Moving the panel rectangle means recalculating these.
        s.SaveSliced("Stock/tile", 160, 160, (48, 44, 48, 52), c => Chrome.Panel(c, new SKRect(16, 12, 144, 140), Palette.Hex("#3f4d9c"), Palette.Row, Palette.RowRim));
        s.SaveSliced("Stock/tileSelected", 160, 160, (48, 44, 48, 52), c =>
        {
            Chrome.Panel(c, new SKRect(16, 12, 144, 140), Palette.Hex("#4a5ab0"), Palette.Hex("#3f4d9c"), Palette.Highlight);
            // A stroke is centred on its path, so the rectangle is 2.5 inside the panel: half of
            // the 5-pixel line reaches out to 16, exactly the panel's edge.
            using var p = Gfx.Stroke(Palette.Highlight, 5); Gfx.RoundRect(c, new SKRect(18.5f, 14.5f, 141.5f, 137.5f), Gfx.Radius - 2, p);
        });
        s.SaveSliced("Stock/chartBack", 160, 160, (36, 36, 36, 36), c =>
        {
            var r = new SKRect(4, 4, 156, 156);
            using (var p = Gfx.Fill(Palette.Well)) Gfx.RoundRect(c, r, Gfx.Radius, p);
            using (var p = Gfx.Stroke(Palette.RowRim, 2)) Gfx.RoundRect(c, Gfx.Inset(r, 1), Gfx.Radius - 1, p);
        });

        s.Group = "lucky wheel";
        s.Save("Lottery/wheel", 900, 900, Wheel);
        s.Save("Lottery/rim", 1000, 1000, Rim);
        s.Save("Lottery/pointer", 120, 160, Pointer);
        s.Save("Lottery/btnGo", 240, 240, c =>
        {
            // RoundBody paints the button and returns the rectangle it occupies, which places the
            // ring 16 pixels inside it.
            var body = Chrome.RoundBody(c, 240, Palette.Red, Palette.RedEdge);
            using var p = Gfx.Stroke(Palette.Highlight, 6); c.DrawOval(Gfx.Inset(body, 16), p);
        });
    }

    private static void Die(SKCanvas c, int face)
    {
        var r = new SKRect(8, 6, 104, 102);
        Gfx.Shadow(c, r, 24, 4, 4);
        using (var p = Gfx.Vertical(r, SKColors.White, Palette.Hex("#e9ecf6"))) Gfx.RoundRect(c, r, 24, p);
        using (var p = Gfx.Stroke(Palette.Hex("#c9cee3"), 2)) Gfx.RoundRect(c, Gfx.Inset(r, 1), 23, p);
        // Columns and rows lie 26 pixels either side of the die's centre (56, 54), giving 30, 56,
        // 82 across and 28, 54, 80 down. Any face outside 1 to 5 falls through to the six-pip
        // layout.
        float a = 30, m = 56, b = 82;
        (float, float)[] pips = face switch
        {
            1 => [(m, 54)],
            2 => [(a, 28), (b, 80)],
            3 => [(a, 28), (m, 54), (b, 80)],
            4 => [(a, 28), (b, 28), (a, 80), (b, 80)],
            5 => [(a, 28), (b, 28), (m, 54), (a, 80), (b, 80)],
            _ => [(a, 28), (b, 28), (a, 54), (b, 54), (a, 80), (b, 80)],
        };
        // Ones and fours have red pips, as on the dice used for this game.
        var col = face is 1 or 4 ? Palette.CardRed : Palette.CardBlack;
        // The single pip of a one is drawn larger than the others.
        float rad = face == 1 ? 15 : 9.5f;
        foreach (var (x, y) in pips)
        {
            using (var p = Gfx.Fill(col)) c.DrawCircle(x, y, rad, p);
            using var h = Gfx.Fill(SKColors.White.WithAlpha(70)); c.DrawCircle(x - rad * 0.3f, y - rad * 0.35f, rad * 0.35f, h);
        }
    }

    private static void CasinoBottom(SKCanvas c, int w, int h)
    {
        // The table runs 40 pixels past the bottom of the canvas, so its lower edge is cut off and
        // it seems to continue below the screen. The felt's lower corners, radius 36, only begin
        // at h + 4, also out of sight.
        var r = new SKRect(0, 24, w, h + 40);
        Gfx.Shadow(c, r, 48, -6, 10);
        using (var p = Gfx.Vertical(r, Palette.Hex("#8a4b2a"), Palette.Hex("#5e2f19"))) Gfx.RoundRect(c, r, 48, p);
        var felt = new SKRect(18, 42, w - 18, h + 40);
        using (var p = Gfx.Vertical(felt, Palette.Felt, Palette.FeltDark)) Gfx.RoundRect(c, felt, 36, p);
        using (var p = Gfx.Stroke(Palette.Gold, 4)) Gfx.RoundRect(c, Gfx.Inset(felt, 10), 28, p);
        // A faint light strip on the wooden lip, between the table top at 24 and the felt at 42.
        using (var p = Gfx.Fill(SKColors.White.WithAlpha(30))) c.DrawRect(new SKRect(40, 30, w - 40, 34), p);
    }

    private static void Cup(SKCanvas c, bool shaking)
    {
        using var path = new SKPath();
        // The cup stands upside down: 160 wide at the base, 108 at the top, with a curved crown.
        path.MoveTo(40, 250); path.LineTo(200, 250); path.LineTo(174, 50); path.QuadTo(120, 20, 66, 50); path.Close();
        using (var sp = Gfx.Fill(Palette.Shadow)) { sp.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8); c.Save(); c.Translate(0, 6); c.DrawPath(path, sp); c.Restore(); }
        // Dark, light, dark from left to right makes the flat shape look round.
        using (var p = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(40, 0), new SKPoint(200, 0), [Palette.Hex("#7a3b1e"), Palette.Hex("#c0703c"), Palette.Hex("#7a3b1e")], SKShaderTileMode.Clamp) })
            c.DrawPath(path, p);
        using (var p = Gfx.Fill(Palette.Gold)) { c.DrawRoundRect(new SKRect(32, 236, 208, 262), 10, 10, p); c.DrawRoundRect(new SKRect(60, 96, 180, 108), 6, 6, p); }
        using (var p = Gfx.Fill(SKColors.White.WithAlpha(50))) c.DrawRoundRect(new SKRect(84, 60, 100, 230), 8, 8, p);
        if (shaking)
            using (var p = Gfx.Stroke(SKColors.White.WithAlpha(200), 6))
            {
                // Motion marks, mirrored about x = 120. They share the cup's coordinates, so the
                // caller's tilt turns them too.
                c.DrawLine(8, 100, 26, 90, p); c.DrawLine(2, 140, 22, 140, p); c.DrawLine(8, 180, 26, 190, p);
                c.DrawLine(232, 100, 214, 90, p); c.DrawLine(238, 140, 218, 140, p); c.DrawLine(232, 180, 214, 190, p);
            }
    }

    private static void Area(SKCanvas c, bool win)
    {
        var r = new SKRect(6, 6, 154, 154);
        // The glow goes down before the fill, which covers most of its inner half and leaves it
        // showing mainly outside the edge.
        if (win) using (var g = Gfx.Stroke(Palette.Highlight.WithAlpha(160), 12)) { g.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6); Gfx.RoundRect(c, r, Gfx.Radius, g); }
        using (var p = Gfx.Fill(win ? Palette.Hex("#3aa27a").WithAlpha(230) : SKColors.White.WithAlpha(28))) Gfx.RoundRect(c, r, Gfx.Radius, p);
        using var s = Gfx.Stroke(win ? Palette.Highlight : Palette.Gold.WithAlpha(200), win ? 5 : 3); Gfx.RoundRect(c, Gfx.Inset(r, 2), Gfx.Radius - 2, s);
    }

    private static void Triangle(SKCanvas c, bool up)
    {
        using var path = new SKPath();
        // The two shapes mirror each other about y = 28, the middle of the 56-pixel picture.
        if (up) { path.MoveTo(28, 8); path.LineTo(50, 46); path.LineTo(6, 46); }
        else { path.MoveTo(6, 10); path.LineTo(50, 10); path.LineTo(28, 48); }
        path.Close();
        using (var p = Gfx.Fill(up ? Palette.Green : Palette.Red)) c.DrawPath(path, p);
        using (var p = Gfx.Stroke(SKColors.White, 3)) c.DrawPath(path, p);
    }

    /// <summary>
    /// Seven equal sectors; sector k is centred k*360/7 degrees counter-clockwise from the top, so that a wheel
    /// turned counter-clockwise by the prize's target angle brings that sector under the pointer at the top.
    /// </summary>
    private static void Wheel(SKCanvas c)
    {
        const float cx = 450, cy = 450, R = 440;
        int n = WheelPrizes.Length;
        float sweep = 360f / n;
        var oval = new SKRect(cx - R, cy - R, cx + R, cy + R);
        Gfx.ShadowOval(c, oval, 6, 8);
        for (int k = 0; k < n; k++)
        {
            // Skia angles run clockwise from the +x axis; the top is -90 and counter-clockwise is negative.
            float centre = -90 - k * sweep;
            using var path = new SKPath();
            path.MoveTo(cx, cy);
            // The arc joins to the centre with a straight line, and Close adds the other side. For
            // k = 1, centre is about -141.4, so the sector spans -167.1 to -115.7, just left of
            // the top one.
            path.ArcTo(oval, centre - sweep / 2, sweep, false);
            path.Close();
            // The modulo keeps the index valid if prizes outnumber colours, but an eighth prize
            // would repeat the first colour right beside sector 0.
            var col = SectorColours[k % SectorColours.Length];
            using (var p = Gfx.Radial(new SKPoint(cx, cy), R, Palette.Lighter(col, 0.45f), col)) c.DrawPath(path, p);
            using (var p = Gfx.Stroke(SKColors.White, 6)) c.DrawPath(path, p);
            float rad = centre * MathF.PI / 180;
            float ix = cx + MathF.Cos(rad) * R * 0.74f, iy = cy + MathF.Sin(rad) * R * 0.74f;
            c.Save();
            // Turns the picture about its own middle so that it stands upright when its sector
            // reaches the top: 0 degrees for k = 0, about -51.4 for k = 1.
            c.RotateDegrees(centre + 90, ix, iy);
            Gfx.EmojiBadge(c, WheelPrizes[k], new SKPoint(ix, iy), 124);
            c.Restore();
        }
        // Drawn after all sectors to cover the outer ends of their dividing lines; its outer edge
        // falls exactly on R.
        using (var p = Gfx.Stroke(SKColors.White, 10)) c.DrawCircle(cx, cy, R - 5, p);
        using (var p = Gfx.Fill(SKColors.White.WithAlpha(90))) c.DrawCircle(cx, cy, 150, p);
    }

    private static void Rim(SKCanvas c)
    {
        const float cx = 500, cy = 500;
        using (var sp = Gfx.Stroke(Palette.Shadow, 56)) { sp.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10); c.DrawCircle(cx, cy + 8, 466, sp); }
        // The band covers radii 438 to 494, so at equal scale it overlaps the wheel's 440 edge by
        // 2 pixels and leaves no gap. The gradient starts and ends on the same gold, which hides
        // the seam.
        using (var p = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 56, Shader = SKShader.CreateSweepGradient(new SKPoint(cx, cy), [Palette.Gold, Palette.GoldEdge, Palette.Gold, Palette.GoldEdge, Palette.Gold]) })
            c.DrawCircle(cx, cy, 466, p);
        using (var p = Gfx.Stroke(SKColors.White.WithAlpha(170), 4)) { c.DrawCircle(cx, cy, 494, p); c.DrawCircle(cx, cy, 438, p); }
        // 28 bulbs make four per sector, one of them at the very top (i = 21, 270 degrees). The
        // count must stay even, or two bulbs of the same colour would meet where the circle
        // closes.
        for (int i = 0; i < 28; i++)
        {
            float a = i * 360f / 28 * MathF.PI / 180;
            float x = cx + MathF.Cos(a) * 466, y = cy + MathF.Sin(a) * 466;
            using (var g = Gfx.Radial(new SKPoint(x, y), 20, SKColors.White, Palette.Highlight.WithAlpha(0))) c.DrawCircle(x, y, 20, g);
            using var b = Gfx.Fill(i % 2 == 0 ? SKColors.White : Palette.Hex("#fff3a0")); c.DrawCircle(x, y, 9, b);
        }
    }

    private static void Pointer(SKCanvas c)
    {
        using var path = new SKPath();
        // The tip is at the bottom, (60, 150). The arc has radius 46 about (60, 56), the same
        // centre as the white dot, and runs clockwise over the top from 160 to 380 degrees; Close
        // then draws the right side back to the tip.
        path.MoveTo(60, 150); path.LineTo(18, 56); path.ArcTo(new SKRect(14, 10, 106, 102), 160, 220, false); path.Close();
        using (var sp = Gfx.Fill(Palette.Shadow)) { sp.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5); c.Save(); c.Translate(0, 5); c.DrawPath(path, sp); c.Restore(); }
        using (var p = Gfx.Vertical(new SKRect(0, 0, 120, 150), Palette.Lighter(Palette.Red, 0.2f), Palette.RedEdge)) c.DrawPath(path, p);
        using (var p = Gfx.Stroke(SKColors.White, 6)) c.DrawPath(path, p);
        using var d = Gfx.Fill(SKColors.White); c.DrawCircle(60, 56, 16, d);
    }
}
