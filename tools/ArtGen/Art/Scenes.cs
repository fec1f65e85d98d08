/*
 * Paints the game's full-size backgrounds and its logo, handing each one to the sprite sink as a
 * path, a size and a drawing callback. Draw sets the sink's Group before each batch of saves, and
 * the callbacks stack the private painters below it. Sky and Felt cover the whole canvas, so they
 * have to run before the skyline, hills, grid or rays that sit on top. Random layouts come from
 * generators with fixed seeds, so repeated runs place the same shapes.
 */
using LifeLadder.ArtGen.Core;
using SkiaSharp;

namespace LifeLadder.ArtGen.Art;

/// <summary>Scene backgrounds (1080x1920, the virtual canvas) and the logo.</summary>
public static class Scenes
{
    /// <summary>
    /// The painters mix these with literal heights such as 1560 and 1700, so changing H alone would
    /// not move the hills or buildings along with the canvas.
    /// </summary>
    public const int W = 1080, H = 1920;

    public static void Draw(SpriteSink s)
    {
        s.Group = "logo";
        s.Save("logo/logo", 900, 460, Logo);
        s.Save("logo/icon", 256, 256, c =>
        {
            Gfx.Tile(c, Pictures.TileRect, Palette.TileSky, Palette.Blue);
            Gfx.EmojiWithShadow(c, "ladder", new SKRect(52, 40, 204, 192));
            // Drawn last because its box (150..214 by 24..88) overlaps the ladder's top right
            // corner.
            Gfx.DrawEmoji(c, "glowing-star", new SKRect(150, 24, 214, 88));
        });

        s.Group = "backgrounds";
        s.Save("bg/logo", W, H, c => Sky(c, Palette.Hex("#ffffff"), Palette.Hex("#e4f1ff"), false, 0));
        // Order matters: the opaque sky first, then the buildings, then the hills that hide the
        // buildings' lower edges.
        s.Save("bg/start", W, H, c => { Sky(c, Palette.Hex("#ff9a6b"), Palette.Hex("#ffe3a8"), true, 1); Skyline(c, 0.35f); Hills(c, Palette.Hex("#8fd67c"), Palette.Hex("#5eb95d")); });
        s.Save("bg/main", W, H, c => { Sky(c, Palette.SkyTop, Palette.SkyBottom, true, 2); Skyline(c, 0.25f); Hills(c, Palette.Grass, Palette.GrassDark); });
        s.Save("bg/fileSelect", W, H, c => { Sky(c, Palette.Hex("#7b8cf2"), Palette.Hex("#c6d4ff"), true, 3); Hills(c, Palette.Hex("#9ed8a0"), Palette.Hex("#6cbf7a")); });
        s.Save("bg/stock", W, H, c => { Sky(c, Palette.Hex("#1f2a63"), Palette.Hex("#3a4aa0"), false, 0); Grid(c, SKColors.White.WithAlpha(18)); Skyline(c, 0.5f, true); });
        s.Save("bg/blackjack", W, H, c => Felt(c, Palette.Felt, Palette.FeltDark, true));
        s.Save("bg/casino", W, H, c => Felt(c, Palette.Hex("#8c2f45"), Palette.Hex("#5a1b2c"), false));
        s.Save("bg/gameOver", W, H, c => Sky(c, Palette.Hex("#5a5f86"), Palette.Hex("#b9bfdc"), true, 4));
        s.Save("bg/gameOverHappy", W, H, c => { Sky(c, Palette.Hex("#ffcf5a"), Palette.Hex("#fff2c4"), true, 5); Gfx.Rays(c, new SKPoint(W / 2f, 700), 1200, 18, SKColors.White.WithAlpha(90)); });
    }

    private static void Sky(SKCanvas c, SKColor top, SKColor bottom, bool clouds, int seed)
    {
        var all = new SKRect(0, 0, W, H);
        using (var p = Gfx.Vertical(all, top, bottom)) c.DrawRect(all, p);
        if (!clouds) return;
        // The seed only matters when clouds are on; a different one gives each sky its own cloud
        // layout.
        var rng = new Random(17 + seed);
        for (int i = 0; i < 6; i++)
        {
            // One cloud per 170 px band, shifted by -40..39, so the last starts between 930 and
            // 1009 and the clouds stay in the upper part. The order of the rng calls is part of
            // the layout: adding or swapping one moves the clouds after it.
            float x = rng.Next(-60, W - 120), y = 120 + i * 170 + rng.Next(-40, 40);
            using var layer = new SKPaint { Color = SKColors.White.WithAlpha((byte)(120 + rng.Next(0, 80))) };
            // The layer applies one opacity (120..199) to the finished cloud, so overlapping
            // shapes inside it would not add up to brighter patches.
            c.SaveLayer(layer);
            HomeScene.Cloud(c, x, y, 1.2f + (float)rng.NextDouble());
            c.Restore();
        }
    }

    private static void Hills(SKCanvas c, SKColor light, SKColor dark)
    {
        // The pale back ridge is drawn first, and the front ridge with its gradient overlaps it.
        // Both outlines run down to the bottom corners, so no sky shows beneath them.
        using (var p = Gfx.Fill(Palette.Lighter(light, 0.25f)))
        {
            using var path = new SKPath();
            path.MoveTo(0, 1560); path.CubicTo(300, 1460, 640, 1600, W, 1480); path.LineTo(W, H); path.LineTo(0, H); path.Close();
            c.DrawPath(path, p);
        }
        using (var p = Gfx.Vertical(new SKRect(0, 1600, W, H), light, dark))
        {
            using var path = new SKPath();
            path.MoveTo(0, 1660); path.CubicTo(360, 1580, 700, 1720, W, 1620); path.LineTo(W, H); path.LineTo(0, H); path.Close();
            c.DrawPath(path, p);
        }
    }

    private static void Skyline(SKCanvas c, float alpha, bool night = false)
    {
        // The windows also draw numbers from this generator, so the night skyline matches the
        // daytime one only for its first building.
        var rng = new Random(5);
        var col = night ? Palette.Hex("#141b45") : Palette.Hex("#ffffff");
        // Expects alpha in 0..1; for example 0.35 gives 89 of 255.
        using var p = Gfx.Fill(col.WithAlpha((byte)(255 * alpha)));
        float x = 0;
        while (x < W)
        {
            float w = rng.Next(70, 150), h = rng.Next(160, 520);
            // The body is 10 px narrower than its slot, which leaves the gap between buildings. It
            // ends at 1700 whatever its height, low enough for the front hill to cover the bottom
            // edge.
            c.DrawRoundRect(new SKRect(x, 1600 - h, x + w - 10, 1700), 12, 12, p);
            if (night)
                using (var win = Gfx.Fill(Palette.Highlight.WithAlpha(70)))
                    for (float wy = 1600 - h + 24; wy < 1580; wy += 44)
                        for (float wx = x + 14; wx < x + w - 30; wx += 30)
                            if (rng.Next(3) == 0) c.DrawRect(new SKRect(wx, wy, wx + 12, wy + 18), win);
            x += w;
        }
    }

    private static void Grid(SKCanvas c, SKColor col)
    {
        // 90 divides the width evenly, so vertical lines fall on both side edges, while the last
        // horizontal one lies at 1890, 30 px above the bottom.
        using var p = Gfx.Stroke(col, 2);
        for (float x = 0; x <= W; x += 90) c.DrawLine(x, 0, x, H, p);
        for (float y = 0; y <= H; y += 90) c.DrawLine(0, y, W, y, p);
    }

    private static void Felt(SKCanvas c, SKColor light, SKColor dark, bool arcs)
    {
        var all = new SKRect(0, 0, W, H);
        // The radius is 1440 but the farthest corner is only about 1186 from the centre, so the
        // corners stop short of the full dark colour.
        using (var p = Gfx.Radial(new SKPoint(W / 2f, H * 0.45f), H * 0.75f, Palette.Lighter(light, 0.12f), dark)) c.DrawRect(all, p);
        var rng = new Random(3);
        using (var speck = Gfx.Fill(SKColors.White.WithAlpha(10)))
            for (int i = 0; i < 2500; i++) c.DrawCircle(rng.Next(W), rng.Next(H), 1.5f, speck);
        if (arcs)
            using (var p = Gfx.Stroke(Palette.Gold.WithAlpha(150), 5))
            {
                // Angles run clockwise from the right, so 200 to 340 degrees is the top of the
                // oval. The ovals are wider than the canvas, which puts the arc ends out of sight.
                c.DrawArc(new SKRect(-300, 420, W + 300, 1900), 200, 140, false, p);
                c.DrawArc(new SKRect(-260, 460, W + 260, 1860), 200, 140, false, p);
            }
    }

    /// <summary>
    /// Coordinates assume the 900x460 size passed in Draw, with 450 as the middle.
    /// </summary>
    private static void Logo(SKCanvas c)
    {
        // Ladder mark and the bilingual word mark.
        Gfx.Rays(c, new SKPoint(450, 200), 260, 12, Palette.Highlight.WithAlpha(90));
        Gfx.EmojiWithShadow(c, "ladder", new SKRect(330, 10, 570, 250));
        Gfx.DrawEmoji(c, "glowing-star", new SKRect(520, 0, 610, 90));
        Gfx.Text(c, "LifeLadder", 450, 340, 118, SKColors.White, true, Palette.BlueEdge, 22);
        Gfx.Text(c, "人生阶梯", 450, 436, 76, Palette.Highlight, true, Palette.OrangeEdge, 16);
    }
}
