/*
 * Turns three tables of sprite paths and emoji names into pictures. Draw walks Stats, Icons and
 * Buttons in that order and gives the sink one drawing callback per row, with a canvas size fixed
 * for each table. Two mood faces and the strip behind the HUD stand in no table and are saved
 * between Stats and Icons. A plain new icon or button needs only a table row. The paths are more
 * than output names, though: Draw also tests them to give some buttons extra marks, so renaming
 * one can change its picture.
 */
using LifeLadder.ArtGen.Core;
using SkiaSharp;

namespace LifeLadder.ArtGen.Art;

/// <summary>HUD and main-scene icons and buttons, small icons, the start scene's buttons and the logo.</summary>
public static class Hud
{
    /// <summary>Point and coin icons, 96x96, no tile: they sit on the HUD strip and in notice titles.</summary>
    public static readonly (string Path, string Emoji)[] Stats =
    [
        ("mainScene/health", "red-heart"), ("mainScene/happiness", "grinning-face-with-smiling-eyes"),
        ("mainScene/relate", "heart-with-arrow"), ("mainScene/coin", "coin"),
    ];

    /// <summary>Round main-scene buttons (128x128): path, face colour, edge colour, emoji.</summary>
    public static readonly (string Path, SKColor Face, SKColor Edge, string Emoji)[] Buttons =
    [
        ("mainScene/btnWork", Palette.Blue, Palette.BlueEdge, "briefcase"),
        ("mainScene/btnHome", Palette.Green, Palette.GreenEdge, "house"),
        ("mainScene/btnDiet", Palette.Orange, Palette.OrangeEdge, "fork-and-knife-with-plate"),
        ("mainScene/btnRelate", Palette.Relate, Palette.Hex("#d9558f"), "heart-with-ribbon"),
        ("mainScene/btnLesson", Palette.Purple, Palette.PurpleEdge, "graduation-cap"),
        ("mainScene/btnVehicle", Palette.Blue, Palette.BlueEdge, "automobile"),
        ("mainScene/btnSports", Palette.Green, Palette.GreenEdge, "running-shoe"),
        ("mainScene/btnEntertain", Palette.Orange, Palette.OrangeEdge, "party-popper"),
        ("mainScene/btnSocial", Palette.Relate, Palette.Hex("#d9558f"), "rose"),
        ("mainScene/btnShop", Palette.Orange, Palette.OrangeEdge, "shopping-bags"),
        ("mainScene/btnAddMoney", Palette.Green, Palette.GreenEdge, "coin"),
        ("mainScene/btnMenu", Palette.Blue, Palette.BlueEdge, "gear"),
        ("mainScene/btnStock", Palette.Blue, Palette.BlueEdge, "chart-increasing"),
        ("mainScene/btnBlackJack", Palette.Hex("#38a57c"), Palette.FeltDark, "spade-suit"),
        ("mainScene/btnCasino", Palette.Red, Palette.RedEdge, "game-die"),
        ("mainScene/btnPark", Palette.Green, Palette.GreenEdge, "deciduous-tree"),
        ("mainScene/btnHistory", Palette.Blue, Palette.BlueEdge, "scroll"),
        ("mainScene/btnSignIn", Palette.Orange, Palette.OrangeEdge, "spiral-calendar"),
        ("mainScene/btnLottery", Palette.Purple, Palette.PurpleEdge, "wrapped-gift"),
        ("mainScene/btnBuff", Palette.Red, Palette.RedEdge, "flexed-biceps"),
        ("mainScene/btnVideo", Palette.Purple, Palette.PurpleEdge, "clapper-board"),
        ("mainScene/btnRank", Palette.Orange, Palette.OrangeEdge, "trophy"),
        ("mainScene/btnSetting", Palette.Blue, Palette.BlueEdge, "gear"),
        ("mainScene/btnShare", Palette.Green, Palette.GreenEdge, "link"),
        ("mainScene/btnScreenShot", Palette.Blue, Palette.BlueEdge, "camera-with-flash"),
        ("mainScene/btnExit", Palette.Red, Palette.RedEdge, "door"),
        ("loginScene/btnMusicOn", Palette.Purple, Palette.PurpleEdge, "musical-notes"),
        ("loginScene/btnMusicOff", Palette.Gray, Palette.GrayEdge, "musical-notes"),
        ("loginScene/btnAudioOn", Palette.Blue, Palette.BlueEdge, "speaker-high-volume"),
        ("loginScene/btnAudioOff", Palette.Gray, Palette.GrayEdge, "muted-speaker"),
        ("loginScene/btnSetting", Palette.Blue, Palette.BlueEdge, "gear"),
        ("loginScene/btnRank", Palette.Orange, Palette.OrangeEdge, "trophy"),
        ("loginScene/btnWeixin", Palette.Green, Palette.GreenEdge, "speech-balloon"),
        ("loginScene/btnFaceBook", Palette.Blue, Palette.BlueEdge, "busts-in-silhouette"),
        ("loginScene/btnTwitter", Palette.Hex("#55b6f2"), Palette.Hex("#2f8fcc"), "bird"),
    ];

    /// <summary>Small icons (64x64) for labels, inline text icons and row marks.</summary>
    public static readonly (string Path, string Emoji)[] Icons =
    [
        ("icons/coin", "coin"), ("icons/health", "red-heart"), ("icons/happiness", "grinning-face-with-smiling-eyes"),
        ("icons/relate", "heart-with-arrow"), ("icons/work", "briefcase"), ("icons/home", "house"),
        ("icons/diet", "fork-and-knife-with-plate"), ("icons/vehicle", "automobile"), ("icons/lesson", "graduation-cap"),
        ("icons/date", "spiral-calendar"), ("icons/age", "birthday-cake"), ("icons/money", "money-bag"),
        ("icons/video", "clapper-board"), ("icons/share", "link"), ("icons/camera", "camera-with-flash"),
        ("icons/trophy", "trophy"), ("icons/gear", "gear"), ("icons/info", "information"), ("icons/time", "hourglass-not-done"),
        ("icons/music", "musical-notes"), ("icons/sound", "speaker-high-volume"), ("icons/soundOff", "muted-speaker"),
        ("icons/language", "globe-with-meridians"), ("icons/warning", "warning"), ("icons/gift", "wrapped-gift"),
        ("icons/card", "credit-card"), ("icons/boost", "fast-forward-button"), ("icons/up", "up-arrow"), ("icons/down", "down-arrow"),
        ("icons/bankrupt", "money-with-wings"), ("icons/president", "crown"), ("icons/star", "glowing-star"),
        ("icons/calendar", "tear-off-calendar"), ("icons/park", "deciduous-tree"), ("icons/chart", "chart-increasing"),
    ];

    /// <summary>
    /// Each foreach pass has its own path, emoji and colours, so a callback keeps the values of its
    /// row even if the sink runs it later.
    /// </summary>
    public static void Draw(SpriteSink s)
    {
        // The group stays set on the sink until the next assignment, so the two emotion faces and
        // the HUD strip below fall under it as well.
        s.Group = "hud icons";
        foreach (var (path, emoji) in Stats)
            s.Save(path, 96, 96, c => Gfx.EmojiWithShadow(c, emoji, new SKRect(6, 4, 90, 88)));
        // Plain emoji in a 4 px margin, 56 px wide on a 64 px canvas, the same layout as the Icons
        // table uses further down.
        s.Save("emotion/emHappy", 64, 64, c => Gfx.DrawEmoji(c, "grinning-face-with-smiling-eyes", new SKRect(4, 4, 60, 60)));
        s.Save("emotion/emSad", 64, 64, c => Gfx.DrawEmoji(c, "crying-face", new SKRect(4, 4, 60, 60)));
        // The HUD strip: flat top edge (it touches the screen top), rounded lower corners, soft shadow below.
        s.SaveSliced("mainScene/hudBack", 160, 140, (40, 8, 40, 60), c =>
        {
            // The body starts 40 px above the canvas, which cuts off its rounded upper corners and
            // leaves the flat top. It ends at 116 of 140, so 24 px remain below for the shadow.
            var r = new SKRect(8, -40, 152, 116);
            Gfx.Shadow(c, r, Gfx.Radius);
            // The gradient runs from 0 to 116, the visible part only. Taken from the body's own
            // top at -40, about a quarter of it would be lost off the canvas.
            using (var p = Gfx.Vertical(new SKRect(0, 0, 160, 116), Palette.Hex("#3b4aa0"), Palette.Panel)) Gfx.RoundRect(c, r, Gfx.Radius, p);
            // A stroke is centred on its path, so insetting by half the width of 3 puts its outer
            // edge on the body's edge. The radius shrinks by the same 1.5 to keep the corners
            // parallel.
            using (var p = Gfx.Stroke(Palette.PanelRim, 3)) Gfx.RoundRect(c, Gfx.Inset(r, 1.5f), Gfx.Radius - 1.5f, p);
        });
        s.Group = "icons";
        foreach (var (path, emoji) in Icons)
            s.Save(path, 64, 64, c => Gfx.DrawEmoji(c, emoji, new SKRect(4, 4, 60, 60)));

        s.Group = "round buttons";
        foreach (var (path, face, edge, emoji) in Buttons)
            s.Save(path, 128, 128, c =>
            {
                var body = Chrome.RoundBody(c, 128, face, edge);
                // Matches the two rows whose path ends in "Off", the music and audio buttons. They
                // pass 170 in place of 255 as the last argument of the emoji call.
                bool off = path.EndsWith("Off");
                Gfx.Emoji.Draw(c, emoji, Gfx.Inset(body, 22), false, off ? (byte)170 : (byte)255);
                // Music on and off share the same notes emoji, so the off button needs a stroke
                // across it to be told apart. Audio off has its own muted speaker and gets none.
                if (path.EndsWith("MusicOff"))
                {
                    // The wide red line goes first and the thin white one over it on the same
                    // path, which leaves a white core with 3 px of red on either side.
                    using var p = Gfx.Stroke(Palette.Red, 9); c.DrawLine(body.Left + 26, body.Bottom - 26, body.Right - 26, body.Top + 26, p);
                    using var w = Gfx.Stroke(SKColors.White, 3); c.DrawLine(body.Left + 26, body.Bottom - 26, body.Right - 26, body.Top + 26, w);
                }
                // The coin alone would not say "add", so this one button gets a plus badge at its
                // upper right. The test is on the full path, and the badge comes last to lie over
                // the coin.
                if (path == "mainScene/btnAddMoney") Gfx.EmojiBadge(c, "plus", new SKPoint(body.Right - 14, body.Top + 18), 44, Palette.Green);
            });
    }
}
