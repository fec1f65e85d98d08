/*
 * Draws the interface sprites: panels, buttons, tabs, inputs, bars, badges, marks and round glyph
 * buttons. Draw registers them all with a SpriteSink; stretchable ones go through SaveSliced with
 * insets in the order left, top, right, bottom, and fixed ones through Save. The helpers paint in
 * layers from the back, usually shadow, fill, then rim, so the order of their statements is what
 * makes the picture. Variants such as pressed, selected or focused share one helper and one canvas
 * size, so they can be swapped without shifting. Glyph supplies the line symbols for the marks,
 * toggles and round buttons.
 */
using LifeLadder.ArtGen.Core;
using SkiaSharp;

namespace LifeLadder.ArtGen.Art;

/// <summary>
/// UI chrome: nine-slice panels, rows, buttons, tabs, fields, bars, badges and marks.
/// Shadowed chrome keeps a margin of 16 px left and right, 12 px on top and 20 px below for its soft shadow.
/// </summary>
public static class Chrome
{
    public const int ML = 16, MT = 12, MR = 16, MB = 20;
    /// <summary>
    /// Outlines drawn n pixels inside a shape use R - n as their radius, so that their corners stay
    /// parallel to the shape's.
    /// </summary>
    const float R = Gfx.Radius;

    /// <summary>
    /// Each entry yields two sprites in Draw, ui/btn plus the name and the same with Pressed, so
    /// renaming one changes sprite paths.
    /// </summary>
    public static readonly (string Name, SKColor Face, SKColor Edge)[] Buttons =
    [
        ("Green", Palette.Green, Palette.GreenEdge), ("Blue", Palette.Blue, Palette.BlueEdge),
        ("Orange", Palette.Orange, Palette.OrangeEdge), ("Red", Palette.Red, Palette.RedEdge),
        ("Purple", Palette.Purple, Palette.PurpleEdge), ("Gray", Palette.Gray, Palette.GrayEdge),
    ];

    public static void Draw(SpriteSink s)
    {
        s.Group = "ui chrome";
        // The insets are the shadow margin plus 32 for the corner: 48, 44, 48 and 52. On a 160
        // square that leaves a middle of 64 by 64 to stretch, free of corners and shadow ends.
        var std = (L: ML + 32, T: MT + 32, R: MR + 32, B: MB + 32);
        s.SaveSliced("ui/panel", 160, 160, std, c => Panel(c, new SKRect(ML, MT, 160 - MR, 160 - MB), Palette.Hex("#36438c"), Palette.Panel, Palette.PanelRim));
        // The dialog shares the panel's picture, so a change to the panel shows in both.
        s.Alias("ui/dialog", "ui/panel");
        s.SaveSliced("ui/panelLight", 160, 160, std, c => Panel(c, new SKRect(ML, MT, 160 - MR, 160 - MB), Palette.Hex("#fffdf7"), Palette.Hex("#fff3dc"), Palette.Hex("#f0dfbd")));
        s.SaveSliced("ui/header", 160, 140, (ML + 32, MT + 32, MR + 32, MB + 32), c =>
        {
            var r = new SKRect(ML, MT, 160 - MR, 140 - MB);
            Gfx.Shadow(c, r, R);
            using (var p = Gfx.Vertical(r, Palette.Hex("#6479ea"), Palette.PanelHeader)) Gfx.RoundRect(c, r, R, p);
            // The sheen covers only the upper half, ending 4 above the middle, and is painted
            // before the white rim so that the rim stays even.
            using (var p = Gfx.Fill(SKColors.White.WithAlpha(40))) Gfx.RoundRect(c, new SKRect(r.Left + 8, r.Top + 6, r.Right - 8, r.MidY - 4), R - 10, p);
            using (var p = Gfx.Stroke(SKColors.White.WithAlpha(150), 4)) Gfx.RoundRect(c, Gfx.Inset(r, 2), R - 2, p);
        });
        s.SaveSliced("ui/row", 160, 144, (ML + 32, MT + 32, MR + 32, MB + 32), c => Row(c, new SKRect(ML, MT, 160 - MR, 144 - MB), Palette.RowRim, 2));
        // Differs from the plain row only in rim colour and width; size and insets must stay equal
        // for the two to be interchangeable.
        s.SaveSliced("ui/rowSelected", 160, 144, (ML + 32, MT + 32, MR + 32, MB + 32), c => Row(c, new SKRect(ML, MT, 160 - MR, 144 - MB), Palette.Highlight, 5));
        s.SaveSliced("ui/well", 128, 128, (36, 36, 36, 36), c =>
        {
            var r = new SKRect(4, 4, 124, 124);
            using (var p = Gfx.Fill(Palette.Well)) Gfx.RoundRect(c, r, R, p);
            c.Save();
            // The clip keeps the blurred stroke below inside the well, so it reads as an inner
            // shadow and does not spill outside.
            using (var clip = new SKPath()) { clip.AddRoundRect(r, R, R); c.ClipPath(clip, SKClipOperation.Intersect, true); }
            // The stroked rectangle is moved 2 down at the top and 8 past the bottom. The dark
            // edge therefore shows at the top and sides and nearly vanishes at the bottom, which
            // makes the well look sunken.
            using (var p = Gfx.Stroke(new SKColor(0, 0, 0, 90), 10)) { p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5); Gfx.RoundRect(c, new SKRect(r.Left, r.Top + 2, r.Right, r.Bottom + 8), R, p); }
            // The clip ends here so that the rim is drawn with its own smooth edge.
            c.Restore();
            using (var p = Gfx.Stroke(Palette.RowRim.WithAlpha(160), 2)) Gfx.RoundRect(c, Gfx.Inset(r, 1), R - 1, p);
        });

        foreach (var (name, face, edge) in Buttons)
        {
            // The bottom inset has 8 more than the panel's, because the button's lip must not be
            // stretched. The insets are 48, 44, 48 and 60, which leaves 32 of the 136 height to
            // stretch.
            var ins = (ML + 32, MT + 32, MR + 32, MB + 40);
            s.SaveSliced($"ui/btn{name}", 160, 136, ins, c => Button(c, face, edge, false));
            s.SaveSliced($"ui/btn{name}Pressed", 160, 136, ins, c => Button(c, face, edge, true));
        }

        // A tab has no rounded corners at the bottom, so an inset of 24 is enough there.
        s.SaveSliced("ui/tab", 160, 120, (ML + 32, MT + 32, MR + 32, 24), c => Tab(c, Palette.Row, Palette.RowRim));
        s.SaveSliced("ui/tabActive", 160, 120, (ML + 32, MT + 32, MR + 32, 24), c => Tab(c, Palette.PanelHeader, SKColors.White.WithAlpha(160)));

        s.Save("ui/toggleOn", 144, 88, c => Toggle(c, true));
        s.Save("ui/toggleOff", 144, 88, c => Toggle(c, false));
        // The settings scene asks for these pictures under its own paths; the aliases point both
        // names to one drawing.
        s.Alias("SettingScene/imgOn", "ui/toggleOn");
        s.Alias("SettingScene/imgOff", "ui/toggleOff");
        s.Save("ui/checkbox", 80, 80, c => CheckBox(c, false));
        s.Save("ui/checkboxOn", 80, 80, c => CheckBox(c, true));
        s.Save("ui/check", 64, 64, c => Mark(c, 64, Palette.Green, true));
        s.Save("ui/cross", 64, 64, c => Mark(c, 64, Palette.Red, false));
        // The same drawing as ui/check, made at 80 rather than enlarged from 64.
        s.Save("ui/selectMark", 80, 80, c => Mark(c, 80, Palette.Green, true));
        s.Save("ui/radio", 64, 64, c => Radio(c, false));
        s.Save("ui/radioOn", 64, 64, c => Radio(c, true));

        // The track is 24 wide with a radius of 12, so its ends are half circles. Insets of 12
        // leave 4 pixels across and 72 along to stretch.
        s.SaveSliced("ui/scrollTrack", 28, 96, (12, 12, 12, 12), c => { using var p = Gfx.Fill(Palette.Well.WithAlpha(200)); Gfx.RoundRect(c, new SKRect(2, 2, 26, 94), 12, p); });
        s.SaveSliced("ui/scrollThumb", 28, 96, (12, 12, 12, 12), c =>
        {
            using var p = Gfx.Fill(Palette.Muted); Gfx.RoundRect(c, new SKRect(4, 4, 24, 92), 10, p);
        });

        s.SaveSliced("ui/input", 160, 136, (ML + 32, MT + 32, MR + 32, MB + 32), c => Input(c, Palette.Hex("#c5cbe8"), 3));
        s.SaveSliced("ui/inputFocus", 160, 136, (ML + 32, MT + 32, MR + 32, MB + 32), c => Input(c, Palette.Blue, 5));

        // The trough is 44 high with a radius of 22, a pill. Its insets leave a middle of 48 by 4,
        // so it is meant to grow in length; drawn lower than 44, its end caps would no longer fit.
        s.SaveSliced("ui/progressBack", 96, 48, (24, 22, 24, 22), c =>
        {
            using (var p = Gfx.Fill(Palette.Well)) Gfx.RoundRect(c, new SKRect(2, 2, 94, 46), 22, p);
            using (var p = Gfx.Stroke(SKColors.White.WithAlpha(70), 2)) Gfx.RoundRect(c, new SKRect(3, 3, 93, 45), 21, p);
        });
        // The fills have the canvas size and insets of ui/progressBack, but Bar starts 4 pixels in
        // where the trough starts 2 in. Laid over the trough at the same size, a fill leaves a
        // thin border of it showing.
        foreach (var (name, colour) in new[] { ("progressFill", Palette.Blue), ("barHealth", Palette.Health), ("barHappiness", Palette.Happiness), ("barRelate", Palette.Relate), ("barCoin", Palette.Coin), ("barGreen", Palette.Green) })
            s.SaveSliced($"ui/{name}", 96, 48, (24, 22, 24, 22), c => Bar(c, colour));

        // A 54 square with a radius of 27 is a circle. The insets leave 4 pixels in the middle, so
        // a wider badge becomes a pill with unchanged ends.
        s.SaveSliced("ui/badge", 60, 60, (28, 28, 28, 28), c =>
        {
            var r = new SKRect(3, 3, 57, 57);
            Gfx.ShadowOval(c, r, 2, 2);
            using (var p = Gfx.Fill(Palette.Red)) Gfx.RoundRect(c, r, 27, p);
            using (var p = Gfx.Stroke(SKColors.White, 4)) Gfx.RoundRect(c, Gfx.Inset(r, 2), 25, p);
        });
        s.Save("ui/badgeSale", 128, 128, c => SaleBurst(c, 128));
        // A pill 52 high with a radius of 26. The outline of 3 runs 1.5 inside it, which is where
        // 3.5 and 24.5 come from.
        s.SaveSliced("ui/tag", 96, 56, (28, 26, 28, 26), c =>
        {
            using (var p = Gfx.Fill(Palette.Highlight)) Gfx.RoundRect(c, new SKRect(2, 2, 94, 54), 26, p);
            using (var p = Gfx.Stroke(Palette.GoldEdge, 3)) Gfx.RoundRect(c, new SKRect(3.5f, 3.5f, 92.5f, 52.5f), 24.5f, p);
        });

        s.SaveSliced("ui/frame", 160, 160, (40, 40, 40, 40), c => Frame(c, SKColors.White, 6));
        s.SaveSliced("ui/frameGold", 160, 160, (40, 40, 40, 40), c => Frame(c, Palette.Gold, 8));
        // A wide blurred stroke lies under a sharp one of 6. The 16 pixels around the rectangle
        // give the glow room to fade, and the centre stays clear so that what is framed remains
        // visible.
        s.SaveSliced("ui/highlight", 160, 160, (48, 48, 48, 48), c =>
        {
            var r = new SKRect(16, 16, 144, 144);
            using (var g = Gfx.Stroke(Palette.Highlight.WithAlpha(150), 14)) { g.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 7); Gfx.RoundRect(c, r, R, g); }
            using var p = Gfx.Stroke(Palette.Highlight, 6); Gfx.RoundRect(c, r, R, p);
        });
        s.SaveSliced("ui/bubble", 160, 160, std, c =>
        {
            var r = new SKRect(ML, MT, 160 - MR, 160 - MB);
            Gfx.Shadow(c, r, R);
            using (var p = Gfx.Fill(SKColors.White)) Gfx.RoundRect(c, r, R, p);
            using (var p = Gfx.Stroke(Palette.Hex("#dfe4f7"), 3)) Gfx.RoundRect(c, Gfx.Inset(r, 1.5f), R - 1.5f, p);
        });
        s.Save("ui/bubbleTail", 56, 40, c =>
        {
            // The flat side is at the top and the point 36 below it, in the same white as the
            // bubble, so the tail joins when placed against the bubble's lower edge.
            using var path = new SKPath(); path.MoveTo(0, 0); path.LineTo(56, 0); path.LineTo(28, 36); path.Close();
            using var p = Gfx.Fill(SKColors.White); c.DrawPath(path, p);
        });
        // The shape is 88 high with a radius of 44. The insets leave 64 across but only 8 down to
        // stretch.
        s.SaveSliced("ui/toast", 160, 104, (48, 48, 48, 48), c =>
        {
            var r = new SKRect(8, 8, 152, 96);
            using (var p = Gfx.Fill(Palette.Night.WithAlpha(215))) Gfx.RoundRect(c, r, 44, p);
            using (var p = Gfx.Stroke(SKColors.White.WithAlpha(60), 2)) Gfx.RoundRect(c, Gfx.Inset(r, 1), 43, p);
        });
        // Only the ends are protected; with insets of 0 above and below, the full height of 4
        // counts as middle.
        s.SaveSliced("ui/divider", 64, 4, (8, 0, 8, 0), c => { using var p = Gfx.Fill(SKColors.White.WithAlpha(60)); Gfx.RoundRect(c, new SKRect(0, 0, 64, 4), 2, p); });
        // Clear fills the sprite up to its edges, so it can be stretched to any size without a
        // border appearing.
        s.SaveSliced("ui/white", 16, 16, (4, 4, 4, 4), c => c.Clear(SKColors.White));
        s.SaveSliced("ui/dim", 16, 16, (4, 4, 4, 4), c => c.Clear(Palette.Night.WithAlpha(170)));
        s.SaveSliced("ui/round", 96, 96, (46, 46, 46, 46), c => { using var p = Gfx.Fill(SKColors.White); Gfx.RoundRect(c, new SKRect(0, 0, 96, 96), R, p); });
        s.Save("ui/shadow", 256, 64, c =>
        {
            // The oval keeps 24 pixels from the sides and 14 from the top and bottom, so the blur
            // can fade out before the canvas cuts it.
            using var p = Gfx.Fill(Palette.Shadow.WithAlpha(90)); p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10); c.DrawOval(new SKRect(24, 14, 232, 50), p);
        });
        s.Save("ui/light", 512, 512, c =>
        {
            Gfx.Rays(c, new SKPoint(256, 256), 256, 14, Palette.Highlight.WithAlpha(200));
            // Painted over the rays, the white glow hides where they meet and fades to nothing at
            // a radius of 150.
            using var g = Gfx.Radial(new SKPoint(256, 256), 150, SKColors.White.WithAlpha(210), SKColors.White.WithAlpha(0)); c.DrawCircle(256, 256, 150, g);
        });
        // The gradient reaches zero exactly at the circle's radius, so no edge shows.
        s.Save("ui/glow", 256, 256, c => { using var g = Gfx.Radial(new SKPoint(128, 128), 128, Palette.Highlight.WithAlpha(200), Palette.Highlight.WithAlpha(0)); c.DrawCircle(128, 128, 128, g); });
        s.Save("ui/star", 64, 64, c => StarMark(c, true));
        s.Save("ui/starEmpty", 64, 64, c => StarMark(c, false));
        s.Save("ui/hand", 128, 128, c => Gfx.EmojiWithShadow(c, "backhand-index-pointing-up", new SKRect(12, 8, 116, 112)));
        s.Save("ui/arrow", 96, 96, c => Arrow(c));
        s.Save("ui/lock", 96, 96, c => Gfx.EmojiWithShadow(c, "locked", new SKRect(10, 8, 86, 84)));
        s.Save("ui/spinner", 96, 96, c =>
        {
            for (int i = 0; i < 12; i++)
            {
                // Twelve spokes stand 30 degrees apart. With y pointing down, rising i goes round
                // clockwise.
                float a = i * 30 * MathF.PI / 180;
                // Opacity climbs from 40 on the first spoke to 40 + 11 * 18 = 238 on the last,
                // which fits a byte; more spokes or a larger step could overflow it.
                using var p = Gfx.Stroke(SKColors.White.WithAlpha((byte)(40 + i * 18)), 8);
                c.DrawLine(48 + MathF.Cos(a) * 22, 48 + MathF.Sin(a) * 22, 48 + MathF.Cos(a) * 38, 48 + MathF.Sin(a) * 38, p);
            }
        });

        // From here on the sprites belong to a new group, so a sprite added below is filed with
        // the round buttons.
        s.Group = "round buttons";
        RoundGlyphButton(s, "ui/btnClose", Palette.Red, Palette.RedEdge, Glyph.Close);
        RoundGlyphButton(s, "ui/btnBack", Palette.Blue, Palette.BlueEdge, Glyph.Back);
        RoundGlyphButton(s, "ui/btnHelp", Palette.Blue, Palette.BlueEdge, Glyph.Help);
        RoundGlyphButton(s, "ui/btnPlus", Palette.Green, Palette.GreenEdge, Glyph.Plus);
        RoundGlyphButton(s, "ui/btnMinus", Palette.Orange, Palette.OrangeEdge, Glyph.Minus);
        RoundGlyphButton(s, "ui/btnNext", Palette.Green, Palette.GreenEdge, Glyph.Next);
        RoundGlyphButton(s, "ui/btnPrev", Palette.Blue, Palette.BlueEdge, Glyph.Prev);
    }

    public static void Panel(SKCanvas c, SKRect r, SKColor top, SKColor bottom, SKColor rim)
    {
        Gfx.Shadow(c, r, R);
        using (var p = Gfx.Vertical(r, top, bottom)) Gfx.RoundRect(c, r, R, p);
        using (var p = Gfx.Stroke(rim, 3)) Gfx.RoundRect(c, Gfx.Inset(r, 1.5f), R - 1.5f, p);
        using (var p = Gfx.Stroke(SKColors.White.WithAlpha(40), 2)) Gfx.RoundRect(c, Gfx.Inset(r, 5), R - 5, p);
    }

    private static void Row(SKCanvas c, SKRect r, SKColor rim, float w)
    {
        Gfx.Shadow(c, r, R, 4, 5);
        using (var p = Gfx.Vertical(r, Palette.Hex("#4251a0"), Palette.Row)) Gfx.RoundRect(c, r, R, p);
        // Insetting by half the stroke width keeps the outer edge on r for any w, so the thicker
        // rim of a selected row grows inwards only.
        using (var p = Gfx.Stroke(rim, w)) Gfx.RoundRect(c, Gfx.Inset(r, w / 2), R - w / 2, p);
    }

    /// <summary>
    /// Without an area the button fills the standard 160 by 136 canvas inside the shadow margins;
    /// another caller can pass its own rectangle.
    /// </summary>
    public static void Button(SKCanvas c, SKColor face, SKColor edge, bool pressed, SKRect? area = null)
    {
        var full = area ?? new SKRect(ML, MT, 160 - MR, 136 - MB);
        float lip = pressed ? 3 : 9;
        // Pressing moves the face down by 6 and cuts the lip from 9 to 3. In the standard area, 12
        // to 116 high, the face goes from 12..107 to 18..113 and keeps its height of 95.
        var faceRect = new SKRect(full.Left, full.Top + (pressed ? 6 : 0), full.Right, full.Bottom - lip);
        if (!pressed) Gfx.Shadow(c, full, R, 5, 6);
        // The lip comes out at 21 to 116 in both states, so the button's foot stays still while
        // the face sinks towards it. Changing 3, 9 or 6 alone would break that.
        var lipRect = new SKRect(faceRect.Left, faceRect.Top + lip, faceRect.Right, faceRect.Bottom + lip);
        // The lip goes first, and the face then covers all but the strip at the bottom.
        using (var p = Gfx.Fill(edge)) Gfx.RoundRect(c, lipRect, R, p);
        using (var p = Gfx.Vertical(faceRect, Palette.Lighter(face, pressed ? 0.05f : 0.22f), face)) Gfx.RoundRect(c, faceRect, R, p);
        // The sheen takes the top 45 percent of the face and is half as strong when pressed.
        using (var p = Gfx.Fill(SKColors.White.WithAlpha(pressed ? (byte)30 : (byte)60)))
            Gfx.RoundRect(c, new SKRect(faceRect.Left + 10, faceRect.Top + 6, faceRect.Right - 10, faceRect.Top + faceRect.Height * 0.45f), R - 12, p);
        using (var p = Gfx.Stroke(Palette.Darker(edge, 0.1f).WithAlpha(120), 2)) Gfx.RoundRect(c, Gfx.Inset(faceRect, 1), R - 1, p);
    }

    private static void Tab(SKCanvas c, SKColor face, SKColor rim)
    {
        // The rectangle runs R past the canvas bottom, so its lower corners fall outside and the
        // sides end straight, ready to meet what lies beneath.
        var r = new SKRect(ML, MT, 160 - MR, 120 + R);
        c.Save(); c.ClipRect(new SKRect(0, 0, 160, 120));
        Gfx.Shadow(c, r, R, -2, 5);
        using (var p = Gfx.Vertical(r, Palette.Lighter(face, 0.15f), face)) Gfx.RoundRect(c, r, R, p);
        using (var p = Gfx.Stroke(rim, 3)) Gfx.RoundRect(c, Gfx.Inset(r, 1.5f), R - 1.5f, p);
        c.Restore();
    }

    private static void Toggle(SKCanvas c, bool on)
    {
        var r = new SKRect(8, 8, 136, 76);
        Gfx.Shadow(c, r, 34, 3, 4);
        using (var p = Gfx.Vertical(r, on ? Palette.Lighter(Palette.Green, 0.1f) : Palette.Hex("#8a91ad"), on ? Palette.GreenEdge : Palette.Hex("#6e7593"))) Gfx.RoundRect(c, r, 34, p);
        using (var p = Gfx.Stroke(SKColors.White.WithAlpha(90), 2)) Gfx.RoundRect(c, Gfx.Inset(r, 1), 33, p);
        // The track is 68 high with end circles centred at x 42 and 102. The knob takes one of
        // these centres, and its 56 pixels leave an even gap of 6.
        float cx = on ? 102 : 42;
        var knob = Gfx.Square(cx, 42, 56);
        Gfx.ShadowOval(c, knob, 3, 3);
        using (var p = Gfx.Vertical(knob, SKColors.White, Palette.Hex("#e8ebf7"))) c.DrawOval(knob, p);
        // The tick or cross repeats the state, so it does not rest on colour and side alone.
        if (on) Glyph.Check(c, new SKRect(cx - 14, 28, cx + 14, 56), Palette.Green, 6);
        else Glyph.Cross(c, new SKRect(cx - 11, 31, cx + 11, 53), Palette.Hex("#8a91ad"), 6);
    }

    private static void CheckBox(SKCanvas c, bool on)
    {
        var r = new SKRect(8, 6, 72, 70);
        Gfx.Shadow(c, r, 18, 3, 3);
        using (var p = Gfx.Fill(on ? Palette.Green : SKColors.White)) Gfx.RoundRect(c, r, 18, p);
        using (var p = Gfx.Stroke(on ? Palette.GreenEdge : Palette.Hex("#c5cbe8"), 4)) Gfx.RoundRect(c, Gfx.Inset(r, 2), 16, p);
        // An unticked box gets no glyph at all and stays an empty white square.
        if (on) Glyph.Check(c, new SKRect(22, 22, 58, 54), SKColors.White, 8);
    }

    private static void Radio(SKCanvas c, bool on)
    {
        var r = new SKRect(6, 5, 58, 57);
        Gfx.ShadowOval(c, r, 2, 3);
        using (var p = Gfx.Fill(SKColors.White)) c.DrawOval(r, p);
        using (var p = Gfx.Stroke(on ? Palette.Green : Palette.Hex("#c5cbe8"), 4)) c.DrawOval(Gfx.Inset(r, 2), p);
        // The ring is 52 across, and 13 off each side leaves a dot of 26, half its width.
        if (on) { using var p = Gfx.Fill(Palette.Green); c.DrawOval(Gfx.Inset(r, 13), p); }
    }

    public static void Mark(SKCanvas c, int size, SKColor colour, bool check)
    {
        // Both sides measure size - 8, so the oval is a true circle, set 1 above the middle to
        // leave room for its shadow.
        var r = new SKRect(4, 3, size - 4, size - 5);
        Gfx.ShadowOval(c, r, 2, 2);
        using (var p = Gfx.Fill(colour)) c.DrawOval(r, p);
        using (var p = Gfx.Stroke(SKColors.White, size / 16f)) c.DrawOval(Gfx.Inset(r, size / 32f), p);
        var g = Gfx.Inset(r, size * 0.26f);
        // The cross reaches the corners of its box and the tick does not, so the cross gets a
        // slightly smaller box to look the same size.
        if (check) Glyph.Check(c, g, SKColors.White, size / 9f); else Glyph.Cross(c, Gfx.Inset(g, size * 0.03f), SKColors.White, size / 9f);
    }

    private static void Input(SKCanvas c, SKColor border, float w)
    {
        var r = new SKRect(ML, MT, 160 - MR, 136 - MB);
        Gfx.Shadow(c, r, R, 3, 4);
        using (var p = Gfx.Fill(SKColors.White)) Gfx.RoundRect(c, r, R, p);
        // As in Row, the border widens inwards, so a focused field keeps its outer size.
        using (var p = Gfx.Stroke(border, w)) Gfx.RoundRect(c, Gfx.Inset(r, w / 2), R - w / 2, p);
    }

    private static void Bar(SKCanvas c, SKColor colour)
    {
        var r = new SKRect(4, 4, 92, 44);
        using (var p = Gfx.Vertical(r, Palette.Lighter(colour, 0.25f), colour)) Gfx.RoundRect(c, r, 20, p);
        using (var p = Gfx.Fill(SKColors.White.WithAlpha(80))) Gfx.RoundRect(c, new SKRect(12, 8, 84, 20), 6, p);
    }

    private static void Frame(SKCanvas c, SKColor colour, float w)
    {
        var r = new SKRect(8, 6, 152, 150);
        // The shadow is a blurred stroke of the same shape, 3 lower, and not a fill: the inside of
        // the frame must stay transparent for the picture behind it.
        using (var sp = Gfx.Stroke(Palette.Shadow, w)) { sp.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3); var s2 = r; s2.Offset(0, 3); Gfx.RoundRect(c, Gfx.Inset(s2, w / 2), R - w / 2, sp); }
        using var p = Gfx.Stroke(colour, w); Gfx.RoundRect(c, Gfx.Inset(r, w / 2), R - w / 2, p);
    }

    public static void SaleBurst(SKCanvas c, float size)
    {
        float cx = size / 2, cy = size / 2;
        // One path serves the shadow, the fill and the outline, so the three always agree in
        // shape.
        using var path = Gfx.Star(cx, cy, size * 0.47f, size * 0.38f, 14, 0);
        // The shift and blur apply to the shadow only; Restore brings the canvas back before the
        // burst itself is drawn.
        using (var sp = Gfx.Fill(Palette.Shadow)) { sp.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3); c.Save(); c.Translate(0, 3); c.DrawPath(path, sp); c.Restore(); }
        using (var p = Gfx.Fill(Palette.Red)) c.DrawPath(path, p);
        using (var p = Gfx.Stroke(SKColors.White, size / 32)) c.DrawPath(path, p);
        Gfx.Text(c, "%", cx, cy + size * 0.17f, size * 0.48f, SKColors.White);
    }

    private static void StarMark(SKCanvas c, bool on)
    {
        // Lit and unlit stars use the same path and differ only in colours, so a rating row does
        // not jump when a star changes.
        using var path = Gfx.Star(32, 33, 28, 12.5f);
        using (var sp = Gfx.Fill(Palette.Shadow)) { sp.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2); c.Save(); c.Translate(0, 2); c.DrawPath(path, sp); c.Restore(); }
        using (var p = Gfx.Fill(on ? Palette.Gold : Palette.Well.WithAlpha(160))) c.DrawPath(path, p);
        using (var p = Gfx.Stroke(on ? SKColors.White : Palette.Muted, 3)) c.DrawPath(path, p);
    }

    private static void Arrow(SKCanvas c)
    {
        using var path = new SKPath();
        // Traces an arrow pointing down: a shaft from x 30 to 66, a head from 10 to 86 at y 46,
        // and the tip at (48, 88).
        path.MoveTo(30, 8); path.LineTo(66, 8); path.LineTo(66, 46); path.LineTo(86, 46); path.LineTo(48, 88); path.LineTo(10, 46); path.LineTo(30, 46); path.Close();
        using (var sp = Gfx.Fill(Palette.Shadow)) { sp.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3); c.Save(); c.Translate(0, 3); c.DrawPath(path, sp); c.Restore(); }
        using (var p = Gfx.Fill(Palette.Highlight)) c.DrawPath(path, p);
        using (var p = Gfx.Stroke(Palette.GoldEdge, 4)) c.DrawPath(path, p);
    }

    /// <summary>A 112x112 round button with a white glyph.</summary>
    public static void RoundGlyphButton(SpriteSink s, string path, SKColor face, SKColor edge, Action<SKCanvas, SKRect, SKColor, float> glyph)
    {
        s.Save(path, 112, 112, c =>
        {
            // The body must be painted first: it lies under the glyph, and the rectangle it
            // returns sets the glyph's box.
            var body = RoundBody(c, 112, face, edge);
            glyph(c, Gfx.Inset(body, 30), SKColors.White, 9);
        });
    }

    /// <summary>Draws a round button body (shadow, lip, face, sheen, white ring) and returns the face circle.</summary>
    public static SKRect RoundBody(SKCanvas c, int size, SKColor face, SKColor edge)
    {
        // At size 112 the margin is about 7.8 and the lip 6.7. The face is then 96.3 wide and 89.6
        // high, shorter by the lip, so it is slightly oval.
        float m = size * 0.07f, lip = size * 0.06f;
        var faceRect = new SKRect(m, m * 0.7f, size - m, size - m * 1.3f - lip);
        // The shadow is cast by face and lip together, hence the added lip at the bottom.
        Gfx.ShadowOval(c, new SKRect(faceRect.Left, faceRect.Top, faceRect.Right, faceRect.Bottom + lip), size * 0.04f, size * 0.04f);
        // l is a copy, so the returned face rectangle is not moved.
        using (var p = Gfx.Fill(edge)) { var l = faceRect; l.Offset(0, lip); c.DrawOval(l, p); }
        using (var p = Gfx.Vertical(faceRect, Palette.Lighter(face, 0.25f), face)) c.DrawOval(faceRect, p);
        using (var p = Gfx.Fill(SKColors.White.WithAlpha(55)))
            c.DrawOval(new SKRect(faceRect.Left + faceRect.Width * 0.18f, faceRect.Top + faceRect.Height * 0.06f, faceRect.Right - faceRect.Width * 0.18f, faceRect.Top + faceRect.Height * 0.42f), p);
        // The inset is half the ring's width, so the ring's outer edge meets the edge of the face.
        using (var p = Gfx.Stroke(SKColors.White, size * 0.035f)) c.DrawOval(Gfx.Inset(faceRect, size * 0.0175f), p);
        return faceRect;
    }
}

/// <summary>Simple line glyphs with round caps, drawn into a box.</summary>
public static class Glyph
{
    /// <summary>
    /// The corner points are fractions of the box, so the tick scales with it. In the check box's
    /// 36 by 32 area it runs from (22, 39.6) through (35.7, 50.8) to (58, 25.8).
    /// </summary>
    public static void Check(SKCanvas c, SKRect r, SKColor col, float w)
    {
        using var p = Gfx.Stroke(col, w);
        using var path = new SKPath();
        path.MoveTo(r.Left, r.MidY + r.Height * 0.05f); path.LineTo(r.Left + r.Width * 0.38f, r.Bottom - r.Height * 0.1f); path.LineTo(r.Right, r.Top + r.Height * 0.12f);
        c.DrawPath(path, p);
    }

    /// <summary>
    /// The arms join the corners of the box, so a box that is not square gives a cross that is not
    /// at right angles.
    /// </summary>
    public static void Cross(SKCanvas c, SKRect r, SKColor col, float w)
    {
        using var p = Gfx.Stroke(col, w);
        c.DrawLine(r.Left, r.Top, r.Right, r.Bottom, p); c.DrawLine(r.Right, r.Top, r.Left, r.Bottom, p);
    }

    /// <summary>
    /// Pulls the cross in by 8 percent of the box width on each side. It has the parameters that
    /// RoundGlyphButton expects of a glyph, as do the other methods here.
    /// </summary>
    public static void Close(SKCanvas c, SKRect r, SKColor col, float w) => Cross(c, Gfx.Inset(r, r.Width * 0.08f), col, w);

    public static void Plus(SKCanvas c, SKRect r, SKColor col, float w)
    {
        using var p = Gfx.Stroke(col, w);
        c.DrawLine(r.MidX, r.Top, r.MidX, r.Bottom, p); c.DrawLine(r.Left, r.MidY, r.Right, r.MidY, p);
    }

    public static void Minus(SKCanvas c, SKRect r, SKColor col, float w)
    {
        using var p = Gfx.Stroke(col, w); c.DrawLine(r.Left, r.MidY, r.Right, r.MidY, p);
    }

    public static void Back(SKCanvas c, SKRect r, SKColor col, float w)
    {
        using var p = Gfx.Stroke(col, w);
        using var path = new SKPath();
        path.MoveTo(r.MidX + r.Width * 0.02f, r.Top); path.LineTo(r.Left, r.MidY); path.LineTo(r.MidX + r.Width * 0.02f, r.Bottom);
        c.DrawPath(path, p);
        // The shaft starts 0.3 of the line width inside the tip, so its round end does not stick
        // out beyond the arrowhead's point.
        c.DrawLine(r.Left + w * 0.3f, r.MidY, r.Right, r.MidY, p);
    }

    public static void Next(SKCanvas c, SKRect r, SKColor col, float w)
    {
        using var p = Gfx.Stroke(col, w);
        using var path = new SKPath();
        // The chevron spans 40 percent of the width, from 15 left of the middle to 25 right of it,
        // so it leans a little towards its point.
        path.MoveTo(r.MidX - r.Width * 0.15f, r.Top); path.LineTo(r.MidX + r.Width * 0.25f, r.MidY); path.LineTo(r.MidX - r.Width * 0.15f, r.Bottom);
        c.DrawPath(path, p);
    }

    public static void Prev(SKCanvas c, SKRect r, SKColor col, float w)
    {
        using var p = Gfx.Stroke(col, w);
        using var path = new SKPath();
        // Mirrors Next about the middle of the box; change the fractions in both, or the pair will
        // no longer match.
        path.MoveTo(r.MidX + r.Width * 0.15f, r.Top); path.LineTo(r.MidX - r.Width * 0.25f, r.MidY); path.LineTo(r.MidX + r.Width * 0.15f, r.Bottom);
        c.DrawPath(path, p);
    }

    /// <summary>
    /// The question mark is text, so its weight comes from the font and not from w. Its position is
    /// taken from the bottom of the box and its size is 1.15 times the height.
    /// </summary>
    public static void Help(SKCanvas c, SKRect r, SKColor col, float w) => Gfx.Text(c, "?", r.MidX, r.Bottom - r.Height * 0.02f, r.Height * 1.15f, col, true, null, 0, false);
}
