/*
 * Supplies the paints, shapes, shadows, emoji and text that the sprite painters are built from.
 * The small factories (Fill, Stroke, Vertical, Radial) return paints, and the larger helpers
 * combine these with Palette colours, working from back to front: shadow, body, then edge or
 * picture. The static Emoji set and the two typefaces are shared state, and Emoji has to be
 * assigned before any helper that draws an emoji runs.
 */
using SkiaSharp;

namespace LifeLadder.ArtGen.Core;

/// <summary>Drawing helpers shared by every sprite: rounded shapes, soft shadows, gradients, text.</summary>
public static class Gfx
{
    /// <summary>The one corner radius of the UI, in virtual px.</summary>
    public const float Radius = 32;
    /// <summary>Soft drop shadow: offset down and blur sigma, in virtual px.</summary>
    public const float ShadowDy = 6, ShadowSigma = 8;

    public static EmojiSet Emoji = null!;
    /// <summary>
    /// Until real fonts are assigned, text is drawn and measured with the platform's default
    /// typeface.
    /// </summary>
    public static SKTypeface Bold = SKTypeface.Default;
    public static SKTypeface Regular = SKTypeface.Default;

    /// <summary>
    /// Like the other paint factories, this returns a new paint that the caller owns and should
    /// dispose.
    /// </summary>
    public static SKPaint Fill(SKColor c) => new() { Color = c, IsAntialias = true, Style = SKPaintStyle.Fill };

    /// <summary>
    /// Round joins keep thick text outlines from growing spikes at sharp glyph corners.
    /// </summary>
    public static SKPaint Stroke(SKColor c, float w) => new()
    {
        Color = c, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w,
        StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>
    /// The gradient is fixed to r's canvas coordinates, not to the shape later drawn with it;
    /// outside r the end colours simply continue.
    /// </summary>
    public static SKPaint Vertical(SKRect r, SKColor top, SKColor bottom) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(new SKPoint(r.Left, r.Top), new SKPoint(r.Left, r.Bottom),
            [top, bottom], SKShaderTileMode.Clamp),
    };

    public static SKPaint Radial(SKPoint centre, float radius, SKColor inner, SKColor outer) => new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateRadialGradient(centre, radius, [inner, outer], SKShaderTileMode.Clamp),
    };

    /// <summary>A soft shadow of a rounded rectangle, drawn before the shape itself.</summary>
    public static void Shadow(SKCanvas c, SKRect r, float radius, float dy = ShadowDy, float sigma = ShadowSigma, SKColor? colour = null)
    {
        using var p = Fill(colour ?? Palette.Shadow);
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        // SKRect is a struct, so the offset changes this copy and the caller's rectangle stays
        // put.
        var s = r; s.Offset(0, dy);
        c.DrawRoundRect(s, radius, radius, p);
    }

    public static void ShadowOval(SKCanvas c, SKRect r, float dy = ShadowDy, float sigma = ShadowSigma, SKColor? colour = null)
    {
        using var p = Fill(colour ?? Palette.Shadow);
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        var s = r; s.Offset(0, dy);
        c.DrawOval(s, p);
    }

    public static void RoundRect(SKCanvas c, SKRect r, float radius, SKPaint p) => c.DrawRoundRect(r, radius, radius, p);

    /// <summary>A soft pastel tile with a light top sheen, the base of every picture.</summary>
    public static void Tile(SKCanvas c, SKRect r, SKColor colour, SKColor? rim = null, float radius = Radius)
    {
        // Painted from back to front: shadow, gradient body, sheen, then the edge over them all.
        Shadow(c, r, radius);
        using (var body = Vertical(r, Palette.Lighter(colour, 0.35f), colour)) RoundRect(c, r, radius, body);
        using (var sheen = Fill(SKColors.White.WithAlpha(45)))
        {
            // The sheen covers the top 42% of the tile, inset from the sides, with a smaller
            // radius to follow the tile's corners.
            var top = new SKRect(r.Left + 10, r.Top + 8, r.Right - 10, r.Top + r.Height * 0.42f);
            RoundRect(c, top, radius - 8, sheen);
        }
        float w = rim is null ? 3 : 6;
        using var edge = Stroke(rim ?? Palette.Darker(colour, 0.10f), w);
        // A stroke is centred on its path, so the path moves in by half the width to keep the edge
        // inside r. With a rim, w is 6: the path is inset by 3 and the default radius drops from
        // 32 to 29.
        var e = r; e.Inflate(-w / 2, -w / 2);
        RoundRect(c, e, radius - w / 2, edge);
    }

    /// <summary>A round badge (white disc with shadow) holding an emoji; used for job items and small marks.</summary>
    public static void EmojiBadge(SKCanvas c, string emoji, SKPoint centre, float diameter, SKColor? disc = null)
    {
        var r = SKRect.Create(centre.X - diameter / 2, centre.Y - diameter / 2, diameter, diameter);
        ShadowOval(c, r, 3, 4);
        using (var p = Fill(disc ?? SKColors.White)) c.DrawOval(r, p);
        // The inset is half the stroke width, which keeps the ring inside the disc.
        using (var p = Stroke(Palette.Darker(disc ?? SKColors.White, 0.12f), 3)) c.DrawOval(Inset(r, 1.5f), p);
        // A margin of 16% on each side leaves the emoji 68% of the diameter, so 68 px in a 100 px
        // badge.
        Emoji.Draw(c, emoji, Inset(r, diameter * 0.16f));
    }

    public static void DrawEmoji(SKCanvas c, string emoji, SKRect r, bool flip = false) => Emoji.Draw(c, emoji, r, flip);

    /// <summary>Emoji with a soft contact shadow under it, for figures standing on a tile or a scene.</summary>
    public static void EmojiWithShadow(SKCanvas c, string emoji, SKRect r, bool flip = false)
    {
        // A flat oval, 64% of the width and 10% of the height, straddling the bottom edge. For a
        // box ending at 250 with height 240 it spans about 233 to 257, so leave a little room
        // below the figure.
        var s = new SKRect(r.Left + r.Width * 0.18f, r.Bottom - r.Height * 0.07f, r.Right - r.Width * 0.18f, r.Bottom + r.Height * 0.03f);
        using (var p = Fill(Palette.Shadow.WithAlpha(60))) { p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, r.Width * 0.025f); c.DrawOval(s, p); }
        Emoji.Draw(c, emoji, r, flip);
    }

    /// <summary>
    /// A negative d grows the rectangle instead.
    /// </summary>
    public static SKRect Inset(SKRect r, float d) => new(r.Left + d, r.Top + d, r.Right - d, r.Bottom - d);

    public static SKRect Square(float cx, float cy, float size) => SKRect.Create(cx - size / 2, cy - size / 2, size, size);

    /// <summary>Centred text with an optional outline and soft shadow.</summary>
    public static void Text(SKCanvas c, string text, float cx, float baseline, float size, SKColor fill,
        bool bold = true, SKColor? outline = null, float outlineWidth = 0, bool shadow = true)
    {
        using var font = new SKFont(bold ? Bold : Regular, size) { Subpixel = true, Edging = SKFontEdging.Antialias };
        float w = font.MeasureText(text);
        // Canvas text starts at its left edge, so centring on cx means stepping back half the
        // measured width.
        float x = cx - w / 2;
        if (shadow)
        {
            using var sp = Fill(Palette.Shadow.WithAlpha(110));
            sp.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, size * 0.05f);
            c.DrawText(text, x, baseline + size * 0.06f, font, sp);
        }
        if (outline is { } o && outlineWidth > 0)
        {
            // Drawn before the fill, which then covers the inner half of the stroke. Only about
            // half of outlineWidth stays visible: 22 shows as roughly 11 px around the letters.
            using var op = Stroke(o, outlineWidth);
            c.DrawText(text, x, baseline, font, op);
        }
        using var fp = Fill(fill);
        c.DrawText(text, x, baseline, font, fp);
    }

    public static float MeasureText(string text, float size, bool bold = true)
    {
        using var font = new SKFont(bold ? Bold : Regular, size);
        return font.MeasureText(text);
    }

    /// <summary>A five-pointed star path.</summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float rotationDeg = -90)
    {
        var path = new SKPath();
        for (int i = 0; i < points * 2; i++)
        {
            float rad = (rotationDeg + i * 180f / points) * MathF.PI / 180f;
            float rr = i % 2 == 0 ? outer : inner;
            var pt = new SKPoint(cx + MathF.Cos(rad) * rr, cy + MathF.Sin(rad) * rr);
            if (i == 0) path.MoveTo(pt); else path.LineTo(pt);
        }
        path.Close();
        return path;
    }

    /// <summary>Light rays spreading from the centre (behind rewards).</summary>
    public static void Rays(SKCanvas c, SKPoint centre, float radius, int count, SKColor colour)
    {
        // Opacity falls from full at the centre to half at 55% of the radius and zero at the rim,
        // so the straight outer ends of the rays do not show.
        using var p = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(centre, radius, [colour, colour.WithAlpha((byte)(colour.Alpha / 2)), colour.WithAlpha(0)],
                [0f, 0.55f, 1f], SKShaderTileMode.Clamp),
        };
        // Each ray fills half of its share of the circle: with 12 rays, a wedge of 15 degrees and
        // then a gap of 15. A count of zero draws nothing.
        float half = 180f / count * 0.5f;
        for (int i = 0; i < count; i++)
        {
            // The first ray is centred on 0 degrees, pointing right.
            float a0 = (i * 360f / count - half) * MathF.PI / 180f, a1 = (i * 360f / count + half) * MathF.PI / 180f;
            using var path = new SKPath();
            path.MoveTo(centre);
            path.LineTo(centre.X + MathF.Cos(a0) * radius, centre.Y + MathF.Sin(a0) * radius);
            path.LineTo(centre.X + MathF.Cos(a1) * radius, centre.Y + MathF.Sin(a1) * radius);
            path.Close();
            c.DrawPath(path, p);
        }
    }
}
