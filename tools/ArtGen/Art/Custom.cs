using LifeLadder.ArtGen.Core;
using SkiaSharp;

namespace LifeLadder.ArtGen.Art;

/// <summary>Pictures of the game's own things, drawn by code and used wherever an emoji name is asked for.</summary>
public static class Custom
{
    public static void Register(EmojiSet set)
    {
        set.Custom["coin"] = Coin;
        set.Custom["@salary"] = (c, r) => Rewards.SalaryCard(c, Fit(r, 1.3f));
        set.Custom["@boost"] = (c, r) => BoostCard(c, Fit(r, 1.3f));
        set.Custom["@saloon"] = (c, r) => set.Draw(c, "automobile|#f8312f=#3a4b8f|#ca0b4a=#26306b", r);
        set.Custom["@villa"] = (c, r) =>
        {
            // A white house with a blue roof among palms.
            set.Draw(c, "palm-tree", SKRect.Create(r.Left + r.Width * 0.52f, r.Top, r.Width * 0.5f, r.Height * 0.5f));
            set.Draw(c, "house-with-garden|#f8312f=#2f6cc8|#f3c07b=#fffaf0", Gfx.Inset(r, r.Width * 0.06f));
        };
        set.Custom["@limo"] = (c, r) =>
        {
            // The same car painted black and drawn lower, so that it reads as a long limousine.
            c.Save();
            c.Translate(r.MidX, r.MidY); c.Scale(1.12f, 0.78f); c.Translate(-r.MidX, -r.MidY);
            set.Draw(c, "automobile|#f8312f=#2f2f3a|#ca0b4a=#1c1c24", Gfx.Inset(r, r.Width * 0.05f));
            c.Restore();
        };
    }

    /// <summary>A wide card shape fitted into a square box.</summary>
    private static SKRect Fit(SKRect r, float aspect)
    {
        float w = r.Width * 0.96f, h = w / aspect;
        return SKRect.Create(r.MidX - w / 2, r.MidY - h / 2, w, h);
    }

    /// <summary>The game coin: gold with a raised star.</summary>
    public static void Coin(SKCanvas c, SKRect r)
    {
        float cx = r.MidX, cy = r.MidY, R = Math.Min(r.Width, r.Height) * 0.46f;
        using (var edge = Gfx.Fill(Palette.GoldEdge)) c.DrawCircle(cx, cy + R * 0.07f, R, edge);
        using (var face = Gfx.Radial(new SKPoint(cx - R * 0.3f, cy - R * 0.35f), R * 1.5f, Palette.Hex("#ffe98a"), Palette.Hex("#f5b61f"))) c.DrawCircle(cx, cy, R, face);
        using (var ring = Gfx.Stroke(Palette.Hex("#e09a14"), R * 0.09f)) c.DrawCircle(cx, cy, R * 0.78f, ring);
        using var star = Gfx.Star(cx, cy + R * 0.03f, R * 0.5f, R * 0.22f);
        using (var sd = Gfx.Fill(Palette.Hex("#d98c10"))) { c.Save(); c.Translate(0, R * 0.05f); c.DrawPath(star, sd); c.Restore(); }
        using (var sf = Gfx.Fill(Palette.Hex("#fff3b0"))) c.DrawPath(star, sf);
        using (var sheen = Gfx.Fill(SKColors.White.WithAlpha(110))) c.DrawOval(new SKRect(cx - R * 0.62f, cy - R * 0.78f, cx - R * 0.05f, cy - R * 0.4f), sheen);
    }

    public static void BoostCard(SKCanvas c, SKRect r)
    {
        Gfx.Shadow(c, r, 16, 3, 4);
        using (var p = Gfx.Vertical(r, Palette.Lighter(Palette.Purple, 0.2f), Palette.PurpleEdge)) c.DrawRoundRect(r, 16, 16, p);
        using (var p = Gfx.Stroke(SKColors.White, Math.Max(2, r.Width / 35))) c.DrawRoundRect(Gfx.Inset(r, r.Width / 35), 12, 12, p);
        float s = r.Height * 0.62f;
        Gfx.Emoji.Draw(c, "graduation-cap", SKRect.Create(r.Left + r.Width * 0.08f, r.MidY - s / 2, s, s));
        Gfx.Emoji.Draw(c, "fast-forward-button", SKRect.Create(r.Right - r.Width * 0.08f - s * 0.7f, r.MidY - s * 0.35f, s * 0.7f, s * 0.7f));
    }
}
