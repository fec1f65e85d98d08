/*
 * Paints reward, event and ending pictures by handing the sink a drawing callback for each path.
 * Draw first gathers the shop and sign-in goods into one list without repeated paths, and Goods
 * then picks a motif for each from its file name, type and effect. The coin and card motifs take
 * their size from CoinLevel and CardCount. The remaining pictures come from short inline lists or
 * single calls, with Banner, ParkBanner and Ending doing the larger compositions. Within every
 * picture later calls cover earlier ones, so shadows and backgrounds come first and badges last.
 */
using LifeLadder.ArtGen.Core;
using SkiaSharp;

namespace LifeLadder.ArtGen.Art;

/// <summary>Shop goods, sign-in, buffs, park, career events and the game-over pictures.</summary>
public static class Rewards
{
    const int N = Pictures.Size;

    public static void Draw(SpriteSink s, Tables t)
    {
        s.Group = "shop";
        // Pictures the rules name for rewards and the wheel, then every path of the goods and sign-in tables.
        var wanted = new List<(string Path, int Type, int Effect, int Id)>
        {
            ("shop/gold1", 1, 20000, 0), ("shop/gold2", 1, 120000, 0), ("shop/card1", 2, 1, 0), ("shop/boostCard", 4, 6, 0),
        };
        // The first entry for a path wins, so a fixed entry above beats a shop row with the same
        // path, and a shop row beats a sign-in row. The comparison is case-sensitive.
        foreach (var g in t.Shop) if (!wanted.Any(w => w.Path == g.Path)) wanted.Add((g.Path, g.Type, g.Effect, g.Id));
        foreach (var g in t.SignIn) if (!wanted.Any(w => w.Path == g.Path)) wanted.Add((g.Path, g.Type == 2 ? 2 : 1, g.Type == 2 ? 3 : 5000, 0));
        foreach (var w in wanted)
            s.Save(w.Path, N, N, c => Goods(c, w.Path, w.Type, w.Effect, w.Id));

        s.Group = "shop";
        // Both languages share canvas and colours, so the titles can be swapped without moving the
        // layout. Banner fits the text size to each.
        s.Save("shop/logoCN", 640, 200, c => Banner(c, 640, 200, "商店", Palette.Orange, Palette.OrangeEdge));
        s.Save("shop/logoEN", 640, 200, c => Banner(c, 640, 200, "SHOP", Palette.Orange, Palette.OrangeEdge));
        s.Save("SignIn/logoCN", 640, 200, c => Banner(c, 640, 200, "每日签到", Palette.Green, Palette.GreenEdge));
        s.Save("SignIn/logoEN", 640, 200, c => Banner(c, 640, 200, "DAILY REWARD", Palette.Green, Palette.GreenEdge));
        s.Save("SignIn/claimed", 120, 120, c => Chrome.Mark(c, 120, Palette.Green, true));
        s.SaveSliced("SignIn/slot", 160, 200, (48, 44, 48, 52), c => Chrome.Panel(c, new SKRect(16, 12, 144, 180), Palette.Hex("#fffdf7"), Palette.TileCream, Palette.Hex("#f0dfbd")));
        // Canvas, slice borders and panel rectangle equal those of the plain slot, so the two can
        // replace each other in place. Keep them in step.
        s.SaveSliced("SignIn/slotCurrent", 160, 200, (48, 44, 48, 52), c =>
        {
            // The glow is a blurred 14 px stroke along the panel's edge. The panel drawn next
            // covers its inner half, so only the outer part shows.
            using (var g = Gfx.Stroke(Palette.Highlight.WithAlpha(170), 14)) { g.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 7); Gfx.RoundRect(c, new SKRect(16, 12, 144, 180), Gfx.Radius, g); }
            Chrome.Panel(c, new SKRect(16, 12, 144, 180), Palette.Hex("#fffbe6"), Palette.TileGold, Palette.Gold);
            // The rectangle is the panel's inset by 3, half the stroke width, so the gold ring
            // ends exactly at the panel's edge.
            using var p = Gfx.Stroke(Palette.Gold, 6); Gfx.RoundRect(c, new SKRect(19, 15, 141, 177), Gfx.Radius - 3, p);
        });

        s.Group = "buffs";
        foreach (var (name, stat, tile) in new[] { ("imgHealth", "red-heart", Palette.TilePink), ("imgHappness", "grinning-face-with-smiling-eyes", Palette.TileGold), ("imgRelate", "heart-with-arrow", Palette.TilePink) })
            s.Save($"Buff/{name}", 160, 160, c =>
            {
                // A 140 px tile on a 160 px canvas, with 14 px left below it and 6 px above.
                var r = new SKRect(10, 6, 150, 146);
                Gfx.Tile(c, r, tile);
                Gfx.EmojiWithShadow(c, stat, Gfx.Inset(r, 24));
                Gfx.EmojiBadge(c, "shield", new SKPoint(122, 118), 60);
            });

        s.Group = "park";
        // One scene at two heights. ParkBanner places things by shares of the height, so the lower
        // one is laid out anew and not cropped.
        s.Save("Park/imgUp", 1000, 520, c => ParkBanner(c, 1000, 520));
        s.Save("Park/imgUpLitter", 1000, 400, c => ParkBanner(c, 1000, 400));
        foreach (var (name, emoji, tile) in new[] { ("parkCoin", "coin", Palette.TileGold), ("parkHealth", "red-heart", Palette.TilePink), ("parkMood", "grinning-face-with-smiling-eyes", Palette.TileGold) })
            s.Save($"Park/{name}", 160, 160, c =>
            {
                var r = new SKRect(10, 6, 150, 146);
                Gfx.Tile(c, r, tile);
                Gfx.EmojiWithShadow(c, emoji, Gfx.Inset(r, 22));
            });

        s.Group = "career events";
        // The position in this list becomes the number in the file name, so a new event belongs at
        // the end; inserting one would shift the icons after it.
        string[] events = ["purse", "red-envelope", "rocket", "sports-medal", "seedling", "money-bag"];
        for (int i = 0; i < events.Length; i++)
        {
            string e = events[i];
            s.Save($"CareerEvent/icon{i}", N, N, c => Pictures.ItemTile(c, Palette.TileCream, e));
        }

        s.Group = "game over";
        // Endings 6, 7 and 8 repeat the faces of 4, 2 and 3 with a crown badge and a gold tile.
        // Only ending 5 is passed on as happy, through the id test in the loop below.
        var endings = new (int Id, string Main, string Badge, SKColor Tile, bool President)[]
        {
            (2, "face-with-thermometer", "hospital", Palette.Hex("#dfe6f5"), false),
            (3, "pensive-face", "cloud-with-rain", Palette.Hex("#dfe2f0"), false),
            (4, "old-man", "hourglass-done", Palette.TileCream, false),
            (5, "man-in-tuxedo", "trophy", Palette.TileGold, true),
            (6, "old-man", "crown", Palette.TileGold, true),
            (7, "face-with-thermometer", "crown", Palette.TileGold, true),
            (8, "pensive-face", "crown", Palette.TileGold, true),
        };
        foreach (var e in endings)
            s.Save($"GameOver/{e.Id}", 640, 640, c => Ending(c, e.Main, e.Badge, e.Tile, e.President, e.Id == 5));
        s.Save("GameOver/flower", 720, 300, c =>
        {
            string[] f = ["confetti-ball", "party-popper", "bouquet", "sparkles", "party-popper", "confetti-ball"];
            // Six 120 px emoji at steps of 115 px, so they overlap slightly and the last ends at
            // 715 of 720. Odd ones hang 70 px lower.
            for (int i = 0; i < f.Length; i++) Gfx.DrawEmoji(c, f[i], SKRect.Create(20 + i * 115, 60 + (i % 2) * 70, 120, 120), i >= 3);
        });
    }

    private static void Goods(SKCanvas c, string path, int type, int effect, int id)
    {
        // Takes the part after the last slash. Without a slash LastIndexOf gives -1, so the slice
        // starts at 0 and keeps the whole path. Lower case lets the tests below ignore case.
        string name = path[(path.LastIndexOf('/') + 1)..].ToLowerInvariant();
        bool promo = name.Contains("promo");
        // The first match wins, so the order matters. "boostcard" must meet "boost" before "card",
        // and "card1" must meet "card" before "car", which it also contains. Names are mostly
        // tested ahead of types, but type 6 takes the skill picture even if the name says chest,
        // pack or card. A pack shows three cards fanned at -16, 0 and 16 degrees around a point
        // near their lower edge. What matches nothing becomes coins.
        if (name.Contains("health")) Restore(c, "red-heart", Palette.TilePink);
        else if (name.Contains("happ") || name.Contains("mood")) Restore(c, "grinning-face-with-smiling-eyes", Palette.TileGold);
        else if (name.Contains("relate") || name.Contains("sweet")) Restore(c, "heart-with-arrow", Palette.TilePink);
        else if (name.Contains("boost")) BoostCard(c);
        else if (name.Contains("skill") || type == 6) { Pictures.ItemTile(c, Palette.TileLilac, "chart-increasing"); Gfx.EmojiBadge(c, "light-bulb", new SKPoint(188, 60), 72); }
        else if (name.Contains("chest")) Coins(c, 5, true);
        else if (name.Contains("pack")) { Gfx.Tile(c, Pictures.TileRect, Palette.TileCream); for (int i = 0; i < 3; i++) { c.Save(); c.RotateDegrees(-16 + i * 16, 128, 200); SalaryCard(c, new SKRect(66, 54, 190, 180)); c.Restore(); } }
        else if (name.Contains("card") || type == 2) { Gfx.Tile(c, Pictures.TileRect, Palette.TileCream); SalaryCards(c, CardCount(name, effect)); }
        else if (type == 5 || name.Contains("car") || name.Contains("jet"))
            Pictures.ItemTile(c, Palette.TileSky, name.Contains("jet") || effect >= 10 ? "airplane" : "racing-car", Palette.Gold, 28);
        else Coins(c, CoinLevel(name, effect), false);
        // Added after the motif, so any of the pictures above can carry the sale mark and none
        // covers it.
        if (promo) Chrome.SaleBurst(c, 92);
    }

    private static void Restore(SKCanvas c, string stat, SKColor tile)
    {
        Gfx.Tile(c, Pictures.TileRect, tile);
        // An inset of 40 leaves a 144 px emoji, with room for the sparkles at the upper right and
        // the plus at the lower left.
        Gfx.EmojiWithShadow(c, stat, Gfx.Inset(Pictures.TileRect, 40));
        Gfx.DrawEmoji(c, "sparkles", new SKRect(160, 22, 226, 88));
        Gfx.EmojiBadge(c, "plus", new SKPoint(64, 186), 58, Palette.Green);
    }

    private static int CoinLevel(string name, int effect)
    {
        var digits = new string(name.Where(char.IsDigit).ToArray());
        // A number in the name beats the effect: "gold2" gives 2 and "gold7" is capped at 4. All
        // digits are joined, so "a1b2" reads as 12. No digits, a zero or a number too large for an
        // int falls through to the effect.
        if (int.TryParse(digits, out int n) && n >= 1) return Math.Min(n, 4);
        // Lower bounds, tested from the top: 5000 gives 1, 120000 gives 2, 300000 gives 3 and
        // 1000000 gives 4.
        return effect >= 1000000 ? 4 : effect >= 300000 ? 3 : effect >= 100000 ? 2 : 1;
    }

    private static int CardCount(string name, int effect)
    {
        var digits = new string(name.Where(char.IsDigit).ToArray());
        // Works as in CoinLevel but stops at 3 cards: "card1" gives 1, whatever its effect.
        if (int.TryParse(digits, out int n) && n >= 1) return Math.Min(n, 3);
        // Without a usable number an effect of 12 or more gives three cards, 3 to 11 two, and less
        // one.
        return effect >= 12 ? 3 : effect >= 3 ? 2 : 1;
    }

    /// <summary>Coins growing with the pack: a coin, a bag, a heap, a vault; a chest for the big sign-in day.</summary>
    private static void Coins(SKCanvas c, int level, bool chest)
    {
        // The gold rim marks the two richest pictures, the bank and the chest; lower levels have
        // no rim colour.
        Gfx.Tile(c, Pictures.TileRect, Palette.TileGold, level >= 4 || chest ? Palette.Gold : null);
        // A chest is sent to 5, which has no case of its own and lands in default, so the level
        // passed with it has no effect on the picture.
        switch (chest ? 5 : level)
        {
            case 1: Gfx.EmojiWithShadow(c, "coin", Gfx.Inset(Pictures.TileRect, 44)); break;
            case 2:
                Gfx.EmojiWithShadow(c, "money-bag", new SKRect(56, 40, 200, 184));
                Gfx.DrawEmoji(c, "coin", new SKRect(40, 140, 100, 200)); Gfx.DrawEmoji(c, "coin", new SKRect(150, 148, 206, 204));
                break;
            case 3:
                Gfx.EmojiWithShadow(c, "money-bag", new SKRect(36, 44, 156, 164));
                Gfx.EmojiWithShadow(c, "money-bag", new SKRect(106, 60, 216, 170));
                // Four 54 px coins at steps of 42 px, each overlapping the one before by 12 px,
                // with every second one 14 px lower.
                for (int i = 0; i < 4; i++) Gfx.DrawEmoji(c, "coin", SKRect.Create(40 + i * 42, 150 + (i % 2) * 14, 54, 54));
                break;
            case 4:
                Gfx.EmojiWithShadow(c, "bank", new SKRect(48, 30, 208, 190));
                for (int i = 0; i < 5; i++) Gfx.DrawEmoji(c, "coin", SKRect.Create(34 + i * 36, 162 + (i % 2) * 10, 50, 50));
                break;
            default:
                Gfx.EmojiWithShadow(c, "money-bag", new SKRect(60, 34, 196, 170));
                Gfx.DrawEmoji(c, "gem-stone", new SKRect(40, 130, 100, 190));
                for (int i = 0; i < 3; i++) Gfx.DrawEmoji(c, "coin", SKRect.Create(100 + i * 34, 150 + (i % 2) * 12, 54, 54));
                Gfx.DrawEmoji(c, "sparkles", new SKRect(164, 24, 224, 84));
                break;
        }
    }

    /// <summary>The double-salary card: a green card with a coin and "x2".</summary>
    public static void SalaryCard(SKCanvas c, SKRect r)
    {
        Gfx.Shadow(c, r, 16, 3, 4);
        using (var p = Gfx.Vertical(r, Palette.Lighter(Palette.Green, 0.2f), Palette.GreenEdge)) c.DrawRoundRect(r, 16, 16, p);
        using (var p = Gfx.Stroke(SKColors.White, 4)) c.DrawRoundRect(Gfx.Inset(r, 4), 12, 12, p);
        // The height is taken from the card's width, 0.4 of it, so the coin stays square whatever
        // the card's proportions. A 140 px wide card gets a 56 px coin.
        Gfx.DrawEmoji(c, "coin", new SKRect(r.Left + r.Width * 0.1f, r.Top + r.Height * 0.18f, r.Left + r.Width * 0.5f, r.Top + r.Height * 0.18f + r.Width * 0.4f));
        Gfx.Text(c, "x2", r.Left + r.Width * 0.72f, r.Top + r.Height * 0.52f, r.Height * 0.34f, Palette.Highlight, true, Palette.GreenEdge, 5, false);
        // A pale stripe from 26 to 16 percent of the height above the lower edge, kept 12 px from
        // both sides.
        using var band = Gfx.Fill(SKColors.White.WithAlpha(90)); c.DrawRoundRect(new SKRect(r.Left + 12, r.Bottom - r.Height * 0.26f, r.Right - 12, r.Bottom - r.Height * 0.16f), 4, 4, band);
    }

    private static void SalaryCards(SKCanvas c, int count)
    {
        for (int i = 0; i < count; i++)
        {
            // Centres the fan sideways and lifts the cards further back. Three cards get dx -22,
            // 0, 22 and dy -20, -10, 0; a single card gets 0 for both.
            float dx = (i - (count - 1) / 2f) * 22, dy = (count - 1 - i) * -10;
            // The added (count - 1) * 6 brings the raised stack down again. For three cards the
            // tops lie at 54, 64 and 74. The last card drawn is the lowest and lies in front.
            var r = new SKRect(58 + dx, 62 + dy + (count - 1) * 6, 198 + dx, 178 + dy + (count - 1) * 6);
            SalaryCard(c, r);
        }
    }

    private static void BoostCard(SKCanvas c)
    {
        Gfx.Tile(c, Pictures.TileRect, Palette.TileLilac);
        // The same rectangle, corners and white border as a single salary card, in purple, so the
        // two kinds of card look like one set. A change to one frame needs the same change in the
        // other.
        var r = new SKRect(58, 62, 198, 178);
        Gfx.Shadow(c, r, 16, 3, 4);
        using (var p = Gfx.Vertical(r, Palette.Lighter(Palette.Purple, 0.2f), Palette.PurpleEdge)) c.DrawRoundRect(r, 16, 16, p);
        using (var p = Gfx.Stroke(SKColors.White, 4)) c.DrawRoundRect(Gfx.Inset(r, 4), 12, 12, p);
        Gfx.DrawEmoji(c, "graduation-cap", new SKRect(70, 76, 140, 146));
        Gfx.DrawEmoji(c, "fast-forward-button", new SKRect(134, 98, 186, 150));
    }

    /// <summary>A title banner with bold text (the shop and sign-in titles, one per language).</summary>
    public static void Banner(SKCanvas c, int w, int h, string text, SKColor face, SKColor edge)
    {
        // For 640 by 200 this is a band 560 px wide and 130 px high, which leaves 40 px at each
        // side for the tails.
        var r = new SKRect(40, 30, w - 40, h - 40);
        using (var path = new SKPath())
        {
            // Ribbon tails behind the band.
            path.MoveTo(8, 62); path.LineTo(70, 62); path.LineTo(70, h - 20); path.LineTo(8, h - 20); path.LineTo(34, (62 + h - 20) / 2f); path.Close();
            // Mirrors the left tail. Both reach 30 px under the band and 20 px below it, and their
            // notch lies halfway down, at y 121 for a height of 200.
            path.MoveTo(w - 8, 62); path.LineTo(w - 70, 62); path.LineTo(w - 70, h - 20); path.LineTo(w - 8, h - 20); path.LineTo(w - 34, (62 + h - 20) / 2f); path.Close();
            using var p = Gfx.Fill(edge); c.DrawPath(path, p);
        }
        Gfx.Shadow(c, r, Gfx.Radius);
        using (var p = Gfx.Vertical(r, Palette.Lighter(face, 0.25f), face)) Gfx.RoundRect(c, r, Gfx.Radius, p);
        using (var p = Gfx.Stroke(SKColors.White, 5)) Gfx.RoundRect(c, Gfx.Inset(r, 2.5f), Gfx.Radius - 2.5f, p);
        // The smaller of two limits: 62 percent of the band's height, or the size at which the
        // text fills 86 percent of its width. Measuring at 100 and dividing by 100 gives the width
        // per unit of size. A text 1200 wide at 100 gives 481.6 / 12, about 40, while a short one
        // stops at 80.6. Max keeps an empty text from dividing by zero.
        float size = Math.Min(r.Height * 0.62f, r.Width * 0.86f / Math.Max(1, Gfx.MeasureText(text, 100) / 100));
        // The vertical offset and the last argument grow with the size, so long and short titles
        // keep the same proportions.
        Gfx.Text(c, text, w / 2f, r.MidY + size * 0.36f, size, SKColors.White, true, edge, size * 0.14f);
    }

    private static void ParkBanner(SKCanvas c, int w, int h)
    {
        var card = new SKRect(10, 8, w - 10, h - 18);
        Gfx.Shadow(c, card, Gfx.Radius);
        // From here to Restore the drawing is cut to the rounded card, so sky, grass and trees may
        // run past its edge.
        c.Save();
        using (var clip = new SKPath()) { clip.AddRoundRect(card, Gfx.Radius, Gfx.Radius); c.ClipPath(clip, SKClipOperation.Intersect, true); }
        using (var sky = Gfx.Vertical(card, Palette.Hex("#86c5ff"), Palette.Hex("#dff3ff"))) c.DrawRect(card, sky);
        HomeScene.Cloud(c, 120, h * 0.22f, 1f); HomeScene.Cloud(c, 640, h * 0.16f, 0.8f);
        // The horizon, at 62 percent of the height: about 322 for 520 and 248 for 400. Grass,
        // lake, trees and fountain are placed from it.
        float ground = h * 0.62f;
        using (var p = Gfx.Vertical(new SKRect(0, ground, w, h), Palette.Grass, Palette.GrassDark))
        {
            using var path = new SKPath();
            path.MoveTo(0, ground + 20); path.CubicTo(w * 0.3f, ground - 30, w * 0.6f, ground + 30, w, ground - 10);
            path.LineTo(w, h); path.LineTo(0, h); path.Close(); c.DrawPath(path, p);
        }
        // Painted over the grass and kept in the right half, from 52 to 95 percent of the width,
        // clear of the flowers at the lower left.
        using (var lake = Gfx.Vertical(new SKRect(0, ground, w, h), Palette.Hex("#7fd0f5"), Palette.Hex("#4aa9e0")))
            c.DrawOval(new SKRect(w * 0.52f, ground + h * 0.12f, w * 0.95f, ground + h * 0.3f), lake);
        string[] trees = ["deciduous-tree", "evergreen-tree", "deciduous-tree", "palm-tree", "deciduous-tree"];
        float ts = h * 0.36f;
        // Dividing by 5.2 spaces the five trees about 192 px apart at a width of 1000. 78 percent
        // of each tree rises above the horizon and the rest stands in the grass.
        for (int i = 0; i < trees.Length; i++) Gfx.EmojiWithShadow(c, trees[i], SKRect.Create(i * w / 5.2f + 10, ground - ts * 0.78f + (i % 2) * 14, ts, ts));
        Gfx.DrawEmoji(c, "fountain", SKRect.Create(w * 0.38f, ground - h * 0.05f, h * 0.3f, h * 0.3f));
        for (int i = 0; i < 6; i++) Gfx.DrawEmoji(c, i % 2 == 0 ? "tulip" : "blossom", SKRect.Create(30 + i * 70, h - h * 0.2f + (i % 2) * 8, h * 0.1f, h * 0.1f));
        Gfx.DrawEmoji(c, "bird", SKRect.Create(w * 0.78f, h * 0.1f, h * 0.12f, h * 0.12f));
        c.Restore();
        // Drawn after Restore, free of the clip, so that the white rim covers the card's edge and
        // whatever was cut there.
        using (var rim = Gfx.Stroke(SKColors.White, 6)) Gfx.RoundRect(c, Gfx.Inset(card, 3), Gfx.Radius - 3, rim);
    }

    private static void Ending(SKCanvas c, string main, string badge, SKColor tile, bool president, bool happy)
    {
        // The rays go under everything else, so they show only around the disc. Presidents get
        // them, fainter at 110 unless the ending is also happy.
        if (president) Gfx.Rays(c, new SKPoint(320, 320), 320, 16, Palette.Highlight.WithAlpha(happy ? (byte)200 : (byte)110));
        var disc = new SKRect(80, 70, 560, 550);
        Gfx.ShadowOval(c, disc, 10, 14);
        using (var p = Gfx.Vertical(disc, Palette.Lighter(tile, 0.5f), tile)) c.DrawOval(disc, p);
        // An inset of 6 is half the stroke, so the ring's outer edge meets that of the disc.
        using (var p = Gfx.Stroke(president ? Palette.Gold : SKColors.White, 12)) c.DrawOval(Gfx.Inset(disc, 6), p);
        Gfx.EmojiWithShadow(c, main, new SKRect(170, 150, 470, 450));
        Gfx.EmojiBadge(c, badge, new SKPoint(462, 462), 210, president ? Palette.TileGold : SKColors.White);
        // The crown spans y 40 to 180 and the face starts at 150, so it must come after the face
        // to sit on the head.
        if (happy) { Gfx.DrawEmoji(c, "crown", new SKRect(250, 40, 390, 180)); Gfx.DrawEmoji(c, "sparkles", new SKRect(90, 90, 190, 190)); }
    }
}
