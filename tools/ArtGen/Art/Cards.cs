/*
 * Draws the playing cards, the card back and deck, the result badges and the betting chips, and
 * hands each to a SpriteSink under its sprite path. Draw is the entry point: it names a group,
 * then saves each sprite with a callback that paints on the canvas it is given. Faces and backs
 * both start from CardBase and share the Body rectangle, so they line up when one replaces the
 * other. Suits, emoji and colours are matched by index, as are chip values and chip colours, so
 * these lists must be changed together.
 */
using LifeLadder.ArtGen.Core;
using SkiaSharp;

namespace LifeLadder.ArtGen.Art;

/// <summary>The 52 playing cards, the back, the blackjack result badges and the chips of both side games.</summary>
public static class Cards
{
    public const int W = 168, H = 236;
    /// <summary>
    /// The body spans 6 to 162 across and 4 to 226 down. The wider gap at the bottom leaves room
    /// for the shadow.
    /// </summary>
    static readonly SKRect Body = new(6, 4, W - 6, H - 10);
    const float CardRadius = 18;
    /// <summary>
    /// The names go into the sprite paths, and the order matters: SuitEmoji uses the same indexes
    /// and SuitColour takes the first two as red.
    /// </summary>
    public static readonly string[] Suits = ["Heart", "Diamond", "Club", "Spade"];
    static readonly string[] SuitEmoji = ["heart-suit", "diamond-suit", "club-suit", "spade-suit"];

    /// <summary>Chip values of blackjack; the dice casino uses the first four as bet0..bet3.</summary>
    public static readonly int[] ChipValues = [10, 50, 100, 1000, 10000];
    /// <summary>
    /// Matched by index with ChipValues; a new value needs a colour here, or Draw runs past the
    /// end.
    /// </summary>
    static readonly SKColor[] ChipColours = [Palette.Blue, Palette.Red, Palette.Green, Palette.Purple, Palette.Gold];

    public static void Draw(SpriteSink s)
    {
        s.Group = "cards";
        for (int suit = 0; suit < 4; suit++)
            for (int rank = 1; rank <= 13; rank++)
            {
                // A for loop has one variable for all its passes, so the callback captures copies.
                // It then draws the right card even if it runs after the loop has moved on.
                int su = suit, ra = rank;
                s.Save($"BlackJack/Card/{Suits[suit]}{rank}", W, H, c => Face(c, su, ra));
            }
        s.Save("BlackJack/Card/Back", W, H, Back);
        s.Save("BlackJack/deck", W + 24, H + 24, c =>
        {
            // Goes from the farthest card, shifted by 18, to the unshifted one, so the top left
            // card ends up on top. The 24 extra pixels of canvas hold the shift.
            for (int i = 3; i >= 0; i--) { c.Save(); c.Translate(i * 6, i * 6); Back(c); c.Restore(); }
        });

        s.Group = "blackjack";
        s.Save("BlackJack/imgWin", 240, 240, c => ResultBadge(c, Palette.Gold, Palette.GoldEdge, "trophy", true));
        s.Save("BlackJack/imgLose", 240, 240, c => ResultBadge(c, Palette.Hex("#8a91ad"), Palette.Hex("#5f6684"), "broken-heart", false));
        s.Save("BlackJack/imgPush", 240, 240, c => ResultBadge(c, Palette.Blue, Palette.BlueEdge, "handshake", false));
        for (int i = 0; i < ChipValues.Length; i++)
        {
            int k = i;
            s.Save($"BlackJack/bet{ChipValues[i]}", 128, 128, c => Chip(c, 128, ChipColours[k], ChipLabel(ChipValues[k])));
        }
        s.Group = "casino";
        for (int i = 0; i < 4; i++)
        {
            int k = i;
            // The casino path carries the index, not the value, so bet3 shows "1K".
            s.Save($"imgCasino/bet{i}", 128, 128, c => Chip(c, 128, ChipColours[k], ChipLabel(ChipValues[k])));
        }
    }

    /// <summary>
    /// 100 stays "100", 1000 gives "1K" and 10000 gives "10K"; the integer division drops any
    /// remainder.
    /// </summary>
    public static string ChipLabel(int v) => v >= 10000 ? $"{v / 1000}K" : v >= 1000 ? $"{v / 1000}K" : v.ToString();

    private static SKColor SuitColour(int suit) => suit < 2 ? Palette.CardRed : Palette.CardBlack;

    private static void CardBase(SKCanvas c, SKColor fill)
    {
        Gfx.Shadow(c, Body, CardRadius, 4, 4);
        using (var p = Gfx.Fill(fill)) Gfx.RoundRect(c, Body, CardRadius, p);
        // A stroke of 2 centred 1 inside the body keeps the outline within its edge; the radius
        // shrinks by the same 1.
        using (var p = Gfx.Stroke(Palette.Hex("#d5d9ea"), 2)) Gfx.RoundRect(c, Gfx.Inset(Body, 1), CardRadius - 1, p);
    }

    private static void Face(SKCanvas c, int suit, int rank)
    {
        CardBase(c, SKColors.White);
        string label = rank switch { 1 => "A", 11 => "J", 12 => "Q", 13 => "K", _ => rank.ToString() };
        var col = SuitColour(suit);
        // Corner index: fits the 44 px that an overlapped card still shows.
        Corner(c, label, suit, col);
        // Turns the canvas about the body's centre, y 115 and not the canvas middle 118, so the
        // second index lands in the opposite corner at the same distance from the card's edge.
        c.Save(); c.RotateDegrees(180, W / 2f, (Body.Top + Body.Bottom) / 2); Corner(c, label, suit, col); c.Restore();

        if (rank == 1)
        {
            Gfx.DrawEmoji(c, SuitEmoji[suit], Gfx.Square(W / 2f, (Body.Top + Body.Bottom) / 2, 84));
            return;
        }
        if (rank >= 11)
        {
            var frame = new SKRect(46, 40, W - 46, Body.Bottom - 36);
            using (var p = Gfx.Fill(suit < 2 ? Palette.Hex("#ffe9ec") : Palette.Hex("#e9ecfb"))) Gfx.RoundRect(c, frame, 12, p);
            using (var p = Gfx.Stroke(col.WithAlpha(120), 2)) Gfx.RoundRect(c, frame, 12, p);
            string figure = rank switch { 11 => "man-guard", 12 => "princess", _ => "prince" };
            Gfx.DrawEmoji(c, figure, Gfx.Square(frame.MidX, frame.MidY - 10, 74));
            Gfx.DrawEmoji(c, SuitEmoji[suit], Gfx.Square(frame.MidX, frame.Bottom - 22, 30));
            return;
        }
        var pips = Pips(rank);
        // Pip centres lie between x 60 and 108 and y 46 and 184. The pair (0.5, 0.5) gives (84,
        // 115), the middle of the body.
        float x0 = 60, x1 = 108, y0 = 46, y1 = Body.Bottom - 42;
        foreach (var (px, py) in pips)
        {
            float x = x0 + (x1 - x0) * px, y = y0 + (y1 - y0) * py;
            // The limit just above one half keeps the middle row upright and turns the rows at
            // 2/3, 3/4, 5/6 and 1 upside down. Each pip turns about its own centre, so it stays in
            // place.
            bool flip = py > 0.55f;
            c.Save();
            if (flip) c.RotateDegrees(180, x, y);
            Gfx.DrawEmoji(c, SuitEmoji[suit], Gfx.Square(x, y, 32));
            c.Restore();
        }
    }

    private static void Corner(SKCanvas c, string label, int suit, SKColor col)
    {
        float size = label.Length > 1 ? 30 : 36;
        using var font = new SKFont(Gfx.Bold, size) { Edging = SKFontEdging.Antialias };
        // Only "10" has two characters. The narrowing must be set before the text is measured, or
        // the label would not be centred on x 27.
        if (label.Length > 1) font.ScaleX = 0.86f;
        float w = font.MeasureText(label);
        using var p = Gfx.Fill(col);
        c.DrawText(label, 27 - w / 2, 44, font, p);
        Gfx.DrawEmoji(c, SuitEmoji[suit], Gfx.Square(27, 62, 26));
    }

    /// <summary>
    /// Gives pip places as fractions of the pip area, with (0, 0) at the top left. Face calls it
    /// for ranks 2 to 10 only, so the default case is the 10.
    /// </summary>
    private static (float X, float Y)[] Pips(int n)
    {
        var l = new List<(float, float)>();
        switch (n)
        {
            case 2: l.AddRange([(0.5f, 0), (0.5f, 1)]); break;
            case 3: l.AddRange([(0.5f, 0), (0.5f, 0.5f), (0.5f, 1)]); break;
            case 4: l.AddRange([(0, 0), (1, 0), (0, 1), (1, 1)]); break;
            case 5: l.AddRange([(0, 0), (1, 0), (0, 1), (1, 1), (0.5f, 0.5f)]); break;
            case 6: l.AddRange([(0, 0), (1, 0), (0, 0.5f), (1, 0.5f), (0, 1), (1, 1)]); break;
            case 7: l.AddRange([(0, 0), (1, 0), (0, 0.5f), (1, 0.5f), (0, 1), (1, 1), (0.5f, 0.25f)]); break;
            case 8: l.AddRange([(0, 0), (1, 0), (0, 0.5f), (1, 0.5f), (0, 1), (1, 1), (0.5f, 0.25f), (0.5f, 0.75f)]); break;
            case 9: l.AddRange([(0, 0), (1, 0), (0, 1 / 3f), (1, 1 / 3f), (0, 2 / 3f), (1, 2 / 3f), (0, 1), (1, 1), (0.5f, 0.5f)]); break;
            // 1/6 is halfway between the rows at 0 and 1/3, and 5/6 halfway between 2/3 and 1, so
            // the two centre pips sit between the side rows.
            default: l.AddRange([(0, 0), (1, 0), (0, 1 / 3f), (1, 1 / 3f), (0, 2 / 3f), (1, 2 / 3f), (0, 1), (1, 1), (0.5f, 1 / 6f), (0.5f, 5 / 6f)]); break;
        }
        return l.ToArray();
    }

    private static void Back(SKCanvas c)
    {
        CardBase(c, SKColors.White);
        var inner = Gfx.Inset(Body, 10);
        c.Save();
        using (var clip = new SKPath()) { clip.AddRoundRect(inner, 12, 12); c.ClipPath(clip, SKClipOperation.Intersect, true); }
        using (var p = Gfx.Vertical(inner, Palette.Hex("#5b74e6"), Palette.Hex("#3a4bb0"))) c.DrawRect(inner, p);
        // Each pass draws one line leaning each way, which makes a lattice. Starting at -H covers
        // the left side, since every line runs H sideways; the clip cuts off what passes the inner
        // panel.
        using (var p = Gfx.Stroke(SKColors.White.WithAlpha(45), 3))
            for (float d = -H; d < W + H; d += 22)
            {
                c.DrawLine(d, 0, d + H, H, p);
                c.DrawLine(d + H, 0, d, H, p);
            }
        c.Restore();
        var disc = Gfx.Square(W / 2f, (Body.Top + Body.Bottom) / 2, 76);
        Gfx.ShadowOval(c, disc, 2, 3);
        using (var p = Gfx.Fill(Palette.Highlight)) c.DrawOval(disc, p);
        using (var p = Gfx.Stroke(SKColors.White, 4)) c.DrawOval(Gfx.Inset(disc, 2), p);
        Gfx.DrawEmoji(c, "ladder", Gfx.Inset(disc, 14));
    }

    private static void ResultBadge(SKCanvas c, SKColor face, SKColor edge, string emoji, bool rays)
    {
        if (rays) Gfx.Rays(c, new SKPoint(120, 120), 120, 12, Palette.Highlight.WithAlpha(170));
        var r = Gfx.Square(120, 118, 160);
        Gfx.ShadowOval(c, r, 5, 6);
        // SKRect is a struct, so l is a copy and moving it leaves r in place. The 6 pixels showing
        // under the face form the lip.
        using (var p = Gfx.Fill(edge)) { var l = r; l.Offset(0, 6); c.DrawOval(l, p); }
        using (var p = Gfx.Vertical(r, Palette.Lighter(face, 0.3f), face)) c.DrawOval(r, p);
        using (var p = Gfx.Stroke(SKColors.White, 7)) c.DrawOval(Gfx.Inset(r, 3.5f), p);
        Gfx.DrawEmoji(c, emoji, Gfx.Inset(r, 30));
    }

    /// <summary>
    /// Measures follow size, apart from the fixed corner radius of the edge marks. At 128 the
    /// radius is about 56 and the centre sits 2.6 above the middle, leaving room for the lip and
    /// shadow.
    /// </summary>
    public static void Chip(SKCanvas c, float size, SKColor colour, string label)
    {
        float cx = size / 2, cy = size / 2 - size * 0.02f, R = size * 0.44f;
        Gfx.ShadowOval(c, new SKRect(cx - R, cy - R, cx + R, cy + R), size * 0.035f, size * 0.03f);
        using (var p = Gfx.Fill(Palette.Darker(colour, 0.22f))) c.DrawCircle(cx, cy + size * 0.03f, R, p);
        using (var p = Gfx.Fill(colour)) c.DrawCircle(cx, cy, R, p);
        using (var p = Gfx.Fill(SKColors.White))
            for (int i = 0; i < 8; i++)
            {
                // Turning the canvas by 45 degrees a pass lets one upright mark at the top serve
                // all eight places.
                c.Save(); c.RotateDegrees(i * 45, cx, cy);
                c.DrawRoundRect(new SKRect(cx - R * 0.13f, cy - R, cx + R * 0.13f, cy - R * 0.72f), 3, 3, p);
                c.Restore();
            }
        using (var p = Gfx.Fill(Palette.Lighter(colour, 0.3f))) c.DrawCircle(cx, cy, R * 0.62f, p);
        using (var p = Gfx.Stroke(SKColors.White.WithAlpha(200), size * 0.02f)) { p.PathEffect = SKPathEffect.CreateDash([size * 0.05f, size * 0.035f], 0); c.DrawCircle(cx, cy, R * 0.62f, p); }
        bool dark = colour == Palette.Gold;
        // Three characters or more get smaller text: "100" and "10K" are 32 high on a 128 chip,
        // "50" and "1K" about 38.
        float ts = label.Length >= 3 ? size * 0.25f : size * 0.3f;
        Gfx.Text(c, label, cx, cy + ts * 0.36f, ts, dark ? Palette.Ink : SKColors.White, true, dark ? SKColors.White : Palette.Darker(colour, 0.35f), size * 0.035f, false);
    }
}
