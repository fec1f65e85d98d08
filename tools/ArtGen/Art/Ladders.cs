/*
 * Draws a picture for each row of the game tables, with the row id as the file name. Draw goes
 * through jobs, homes, diets, vehicles and lessons, calls DrawPartners, does the three activity
 * tables, and ends with DrawFigures. Each row's id and name go to a Catalog lookup that chooses
 * the emoji, with a fallback where nothing fits. In the relations table an id below 8 means a
 * single partner and 8 or more a family stage, a rule that both helpers depend on. The helpers set
 * the sink's group themselves, so Draw sets it again after DrawPartners.
 */
using LifeLadder.ArtGen.Core;
using SkiaSharp;

namespace LifeLadder.ArtGen.Art;

/// <summary>Pictures of the six ladders, the activities and the person panel figures.</summary>
public static class Ladders
{
    public static void Draw(SpriteSink s, Tables t)
    {
        const int N = Pictures.Size;
        s.Group = "jobs";
        // Max throws on an empty sequence of ints, hence the test. The highest work id marks the
        // president, so adding a row with a higher id moves the gold look to that row.
        int top = t.Work.Count == 0 ? 0 : t.Work.Max(r => r.Id);
        foreach (var row in t.Work)
        {
            // The class indexes ClassFigure and sets the number of stars, so it is held to 1 to 5:
            // a type of 0 becomes 1 and a type of 7 becomes 5.
            int type = Math.Clamp(row.Type, 1, 5);
            // A null result means no catalog entry fits. The figure then comes from the job class
            // and the item becomes a briefcase.
            var job = Catalog.Pick(Catalog.Jobs, j => j.Words, row.Id, row.Name);
            string figure = job?.Figure ?? Catalog.ClassFigure[type - 1];
            string item = job?.Item ?? "briefcase";
            bool president = row.Id == top;
            s.Save($"imgWork/{row.Id}", N, N, c =>
            {
                // The president keeps the tile of its class and differs only by the gold rim here
                // and gold stars below.
                Pictures.FigureWithItem(c, Palette.JobTile(type), figure, item, president ? Palette.GoldEdge : Palette.JobAccent(type));
                Pictures.Stars(c, type, president ? Palette.Gold : Palette.JobAccent(type));
            });
        }

        s.Group = "homes";
        foreach (var row in t.Home)
        {
            // Looked up once and used for both pictures, so the square tile and the wide backdrop
            // show the same home.
            string e = Catalog.PickEmoji(Catalog.Homes, row.Id, row.Name, "house");
            s.Save($"imgHouse/{row.Id}", N, N, c => Pictures.ItemTile(c, Palette.TileMint, e));
            // The row id serves as the tier and the row count as the number of tiers, so ids are
            // expected to run from 1 to Count. With 10 rows, id 4 gives 3/9 = 0.33 and the plain
            // sky, while id 8 gives 7/9 = 0.78 and the golden one.
            s.Save($"imgHome/imgHome{row.Id}", HomeScene.Width, HomeScene.Height, c => HomeScene.Draw(c, e, row.Id, t.Home.Count));
        }

        s.Group = "diets";
        foreach (var row in t.Diet)
        {
            string e = Catalog.PickEmoji(Catalog.Diets, row.Id, row.Name, "fork-and-knife-with-plate");
            s.Save($"imgDiet/{row.Id}", N, N, c => Pictures.ItemTile(c, Palette.TilePeach, e));
        }

        s.Group = "vehicles";
        foreach (var row in t.Vehicle)
        {
            string e = Catalog.PickEmoji(Catalog.Vehicles, row.Id, row.Name, "automobile");
            // A padding of 28 instead of the default 34 makes the emoji 168 px wide on the 224 px
            // tile, not 156.
            s.Save($"imgVehicle/{row.Id}", N, N, c => Pictures.ItemTile(c, Palette.TileSky, e, null, 28));
        }

        s.Group = "lessons";
        foreach (var row in t.Lesson)
        {
            string e = Catalog.PickEmoji(Catalog.Lessons, row.Id, row.Name, "open-book");
            s.Save($"imgLesson/{row.Id}", N, N, c =>
            {
                // Same tile and inset as ItemTile with its defaults. The cap badge follows at the
                // upper right and must come last to lie over the emoji.
                Gfx.Tile(c, Pictures.TileRect, Palette.TileLilac);
                Gfx.EmojiWithShadow(c, e, Gfx.Inset(Pictures.TileRect, 34));
                Gfx.EmojiBadge(c, "graduation-cap", new SKPoint(196, 52), 64);
            });
        }

        DrawPartners(s, t);

        s.Group = "activities";
        // The three tables differ only in folder, word list, tile colour and fallback. The folder
        // is not always the table's name: Entertain is written to imgMood.
        foreach (var (rows, dir, list, tile, fallback) in new[]
        {
            (t.Sports, "imgSports", Catalog.Sports, Palette.TileMint, "person-running"),
            (t.Entertain, "imgMood", Catalog.Entertain, Palette.TileGold, "party-popper"),
            (t.Social, "imgSocial", Catalog.Social, Palette.TilePink, "red-heart"),
        })
            foreach (var row in rows)
            {
                string e = Catalog.PickEmoji(list, row.Id, row.Name, fallback);
                s.Save($"{dir}/{row.Id}", N, N, c => Pictures.ItemTile(c, tile, e));
            }

        DrawFigures(s, t);
    }

    private static void DrawPartners(SpriteSink s, Tables t)
    {
        const int N = Pictures.Size;
        s.Group = "partners";
        // Ids from 8 up are families and are drawn by the loop further down.
        var singles = t.Relate.Where(r => r.Id < 8).ToList();
        foreach (var row in singles)
        {
            // Falls back to the first partner when no words fit, so the Partners list must not be
            // empty. DrawFigures makes the same choice, which keeps tile and full figure alike.
            var p = Catalog.Pick(Catalog.Partners, x => x.Words, row.Id, row.Name) ?? Catalog.Partners[0];
            s.Save($"imgRelate/relate{row.Id}", N, N, c => Pictures.FigureWithItem(c, Palette.TilePink, p.Figure, p.Item, Palette.Relate));
            s.Save($"imgRelate/icon/{row.Id}", N, N, c =>
            {
                Gfx.Tile(c, Pictures.TileRect, Palette.TilePink);
                Gfx.DrawEmoji(c, p.Figure, new SKRect(44, 30, 212, 198));
                Gfx.EmojiBadge(c, "red-heart", new SKPoint(190, 182), 72);
            });
        }
        // Families (8 = a son, 9 = and a daughter, 10 = and a grandson); stages beyond 10 show the largest family.
        int maxFamily = Math.Max(10, t.Relate.Count == 0 ? 10 : t.Relate.Max(r => r.Id));
        // Runs to 10 at least, even when the table is empty or stops earlier, and further if it
        // holds a higher id.
        for (int id = 8; id <= maxFamily; id++)
        {
            // Id 8 gives one child and id 10 gives three. Id 12 would give 5 and is cut to 3, the
            // most that Pictures.Family draws.
            int kids = Math.Min(3, id - 7);
            s.Save($"imgRelate/family{id}", N, N, c =>
            {
                Gfx.Tile(c, Pictures.TileRect, Palette.TilePink, Palette.Relate);
                Pictures.Family(c, new SKRect(32, 22, 224, 222), kids);
            });
            // The showcase asks for relate<id> before it knows the family rule; give it the same picture.
            s.Alias($"imgRelate/relate{id}", $"imgRelate/family{id}");
        }
        // One icon with a single child stands for the family stages. The icons above use ids below
        // 8, so the names do not clash.
        s.Save("imgRelate/icon/8", N, N, c =>
        {
            Gfx.Tile(c, Pictures.TileRect, Palette.TilePink);
            Pictures.Family(c, new SKRect(36, 26, 220, 218), 1);
            Gfx.EmojiBadge(c, "house-with-garden", new SKPoint(196, 58), 64);
        });
        // Separate members for the family group widgets, at figure size.
        s.Group = "figures";
        s.Save("imgRelate/familyPartner", 256, 256, c => Gfx.EmojiWithShadow(c, Catalog.FamilyPartner, new SKRect(16, 10, 240, 234)));
        s.Save("imgRelate/son", 160, 160, c => Gfx.EmojiWithShadow(c, Catalog.Son, new SKRect(8, 6, 152, 150)));
        s.Save("imgRelate/daughter", 160, 160, c => Gfx.EmojiWithShadow(c, Catalog.Daughter, new SKRect(8, 6, 152, 150)));
        s.Save("imgRelate/grandson", 128, 128, c => Gfx.EmojiWithShadow(c, Catalog.Grandson, new SKRect(8, 6, 120, 120)));
        s.Save("imgRelate/familyFrame", 320, 280, c =>
        {
            var r = new SKRect(12, 8, 308, 264);
            Gfx.Shadow(c, r, Gfx.Radius);
            using (var p = Gfx.Fill(Palette.TilePink.WithAlpha(200))) Gfx.RoundRect(c, r, Gfx.Radius, p);
            using (var p = Gfx.Stroke(Palette.Relate, 6)) Gfx.RoundRect(c, Gfx.Inset(r, 3), Gfx.Radius - 3, p);
            using var heart = Gfx.Fill(Palette.Relate);
            // Drawn last to sit across the frame's top border, centred at x 160 on the 320 px
            // canvas.
            Gfx.DrawEmoji(c, "growing-heart", new SKRect(130, -2, 190, 58));
        });
    }

    /// <summary>Full figures for the person panel: player per job class, partners, family; mood bubbles.</summary>
    private static void DrawFigures(SpriteSink s, Tables t)
    {
        s.Group = "figures";
        for (int type = 1; type <= 5; type++)
        {
            string f = Catalog.ClassFigure[type - 1];
            // A for loop has one variable shared by all passes. The copy gives each callback its
            // own class number; otherwise a callback run after the loop would see 6 and class 5
            // would lose its crown.
            int k = type;
            s.Save($"Person/player{type}", 320, 320, c =>
            {
                Gfx.EmojiWithShadow(c, f, new SKRect(20, 12, 300, 292));
                if (k == 5) Gfx.DrawEmoji(c, "crown", new SKRect(118, -6, 202, 78));
            });
        }
        // The same filter and fallback as in DrawPartners; change both together.
        foreach (var row in t.Relate.Where(r => r.Id < 8))
        {
            var p = Catalog.Pick(Catalog.Partners, x => x.Words, row.Id, row.Name) ?? Catalog.Partners[0];
            s.Save($"Person/partner{row.Id}", 320, 320, c => Gfx.EmojiWithShadow(c, p.Figure, new SKRect(20, 12, 300, 292)));
        }
        s.Save("Person/partnerFamily", 320, 320, c => Gfx.EmojiWithShadow(c, Catalog.FamilyPartner, new SKRect(20, 12, 300, 292)));
        s.Save("Person/son", 180, 180, c => Gfx.EmojiWithShadow(c, Catalog.Son, new SKRect(8, 6, 172, 170)));
        s.Save("Person/daughter", 180, 180, c => Gfx.EmojiWithShadow(c, Catalog.Daughter, new SKRect(8, 6, 172, 170)));
        s.Save("Person/grandson", 140, 140, c => Gfx.EmojiWithShadow(c, Catalog.Grandson, new SKRect(8, 6, 132, 130)));
        foreach (var (name, emoji) in new[] { ("faceHappy", "grinning-face-with-smiling-eyes"), ("faceSad", "pensive-face") })
            s.Save($"Person/{name}", 112, 112, c => MoodBubble(c, emoji));
        s.Save("Person/shadow", 256, 48, c =>
        {
            using var p = Gfx.Fill(Palette.Shadow.WithAlpha(80));
            // The blur spreads past the oval, which is why the oval stays 24 px from the sides and
            // 10 px from the top and bottom.
            p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8);
            c.DrawOval(new SKRect(24, 10, 232, 38), p);
        });
    }

    /// <summary>A speech-bubble with a face, shown beside a figure to tell its mood.</summary>
    public static void MoodBubble(SKCanvas c, string emoji)
    {
        var r = new SKRect(8, 6, 104, 90);
        using var path = new SKPath();
        path.AddRoundRect(r, 30, 30);
        // The tail points down to the left, from the bubble's lower edge to y 106 on the 112 px
        // canvas.
        path.MoveTo(30, 86); path.LineTo(18, 106); path.LineTo(50, 88); path.Close();
        // The shadow is the same path, blurred and moved 3 px down. Restore undoes the move before
        // the white shape is drawn over it.
        using (var sp = Gfx.Fill(Palette.Shadow)) { sp.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4); c.Save(); c.Translate(0, 3); c.DrawPath(path, sp); c.Restore(); }
        using (var p = Gfx.Fill(SKColors.White)) c.DrawPath(path, p);
        Gfx.DrawEmoji(c, emoji, new SKRect(24, 14, 88, 78));
    }
}
