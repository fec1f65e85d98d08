using LifeLadder.ArtGen.Core;
using SkiaSharp;

namespace LifeLadder.ArtGen.Art;

/// <summary>
/// The home backdrop of the person panel: a small landscape card with the home at the right,
/// leaving the left two thirds free for the player and the partner figures.
/// </summary>
public static class HomeScene
{
    public const int Width = 960, Height = 440;

    public static void Draw(SKCanvas c, string home, int tier, int tiers)
    {
        float t = tiers <= 1 ? 1 : (tier - 1f) / (tiers - 1f);
        var card = new SKRect(12, 8, Width - 12, Height - 20);
        Gfx.Shadow(c, card, Gfx.Radius);
        c.Save();
        using (var clip = new SKPath()) { clip.AddRoundRect(card, Gfx.Radius, Gfx.Radius); c.ClipPath(clip, SKClipOperation.Intersect, true); }

        // Sky warms from a plain day towards a golden afternoon as the home improves.
        // Three skies: a plain day, a bright clear day, a golden afternoon for the finest homes.
        var (skyTop, skyBottom) = t < 0.34f ? (Palette.Hex("#7cb8ff"), Palette.Hex("#d6efff"))
            : t < 0.67f ? (Palette.Hex("#4fb3f5"), Palette.Hex("#c8f1ff"))
            : (Palette.Hex("#ff9f8a"), Palette.Hex("#ffe6a8"));
        using (var sky = Gfx.Vertical(card, skyTop, skyBottom)) c.DrawRect(card, sky);
        using (var sun = Gfx.Radial(new SKPoint(150, 90), 90, Palette.Hex("#fff7c2"), Palette.Hex("#fff7c2").WithAlpha(0))) c.DrawCircle(150, 90, 90, sun);
        using (var sunCore = Gfx.Fill(Palette.Hex("#fff3a0"))) c.DrawCircle(150, 90, 34, sunCore);
        Cloud(c, 300, 80, 1.0f);
        Cloud(c, 620, 60, 0.8f);
        Cloud(c, 820, 120, 0.6f);

        // Rolling hills.
        using (var far = Gfx.Fill(Palette.Mix(Palette.Hex("#a6dc8f"), Palette.Hex("#c9d97a"), t * 0.5f)))
        {
            using var p = new SKPath();
            p.MoveTo(card.Left, 300);
            p.CubicTo(250, 230, 500, 290, 700, 250);
            p.CubicTo(820, 228, 900, 250, card.Right, 240);
            p.LineTo(card.Right, card.Bottom); p.LineTo(card.Left, card.Bottom); p.Close();
            c.DrawPath(p, far);
        }
        using (var near = Gfx.Vertical(new SKRect(0, 300, Width, Height), Palette.Grass, Palette.GrassDark))
        {
            using var p = new SKPath();
            p.MoveTo(card.Left, 340);
            p.CubicTo(300, 300, 600, 350, card.Right, 310);
            p.LineTo(card.Right, card.Bottom); p.LineTo(card.Left, card.Bottom); p.Close();
            c.DrawPath(p, near);
        }
        // More garden as the home grows.
        int trees = 1 + tier / 3;
        for (int i = 0; i < trees; i++)
            Gfx.EmojiWithShadow(c, i % 2 == 0 ? "deciduous-tree" : "evergreen-tree", SKRect.Create(560 + i * 46 - trees * 10, 200 - (i % 2) * 8, 96, 96));
        int flowers = Math.Max(0, tier - 3);
        string[] kinds = ["tulip", "blossom", "sunflower", "hibiscus"];
        for (int i = 0; i < flowers; i++)
            Gfx.DrawEmoji(c, kinds[i % kinds.Length], SKRect.Create(40 + i * 70, 356 + (i % 2) * 14, 44, 44));
        Gfx.EmojiWithShadow(c, home, new SKRect(650, 70, 930, 350));
        if (tier >= tiers - 1) Gfx.DrawEmoji(c, "sparkles", new SKRect(860, 40, 930, 110));
        c.Restore();
        using (var rim = Gfx.Stroke(SKColors.White.WithAlpha(200), 6)) Gfx.RoundRect(c, Gfx.Inset(card, 3), Gfx.Radius - 3, rim);
    }

    public static void Cloud(SKCanvas c, float x, float y, float s)
    {
        using var p = Gfx.Fill(SKColors.White.WithAlpha(230));
        c.DrawCircle(x, y, 28 * s, p);
        c.DrawCircle(x + 34 * s, y - 12 * s, 36 * s, p);
        c.DrawCircle(x + 72 * s, y, 26 * s, p);
        c.DrawRoundRect(new SKRect(x - 20 * s, y - 4 * s, x + 92 * s, y + 26 * s), 16 * s, 16 * s, p);
    }
}
