/*
 * Stacks labels and rows down a panel by a running y measured from the panel's top: each step
 * places its block at y, then adds the block's height and a gap, so statement order is screen
 * order. Create drives this; for wrapped text, Block makes the label and Place then measures it
 * and returns the next y. Optional parts that are absent add nothing. The final y is also the
 * returned height, from which GameOverView works out where the charts start.
 */
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Game.Platform.Leaderboards;

namespace LifeLadder.Game.Frontend.GameOver;

/// <summary>
/// The ending's words on a panel below its picture: the lines of the ending, the quieter lines, the place the life
/// took on a leaderboard, and who lived it (name, age, coins, last job). Its height follows what it holds.
/// </summary>
public static class EndingMessage
{
    public const string NodeName = "Message";
    public const float Width = 1016, Pad = 40;
    private const float Inner = Width - 2 * Pad, RowHeight = 56;

    /// <summary>Builds the panel with its top at <paramref name="top"/>; returns it and its height.</summary>
    public static (Node Node, float Height) Create(Node parent, EndingLook look, PlayerData life, Func<string, string> caption,
        LeaderboardResult? rank, float top)
    {
        bool zh = life.Tables.IsChinese;
        // The height of 200 is provisional; the final y replaces it at the end, once the text has
        // been measured.
        var panel = Image.CreateChrome(parent, NodeName, Chrome.Panel, r => r.At(0.5f, 0, Width, 200, 0, top)).Node;
        float y = Pad - 6;

        if (look.Lines.Count > 0)
        {
            var lines = Block(panel, "Lines", string.Join("\n", look.Lines.Select(caption)), Theme.Size(TextRole.ScreenTitle, zh), Theme.Text, true, y);
            // Set before Place, which measures the label: spacing changed later would not be
            // counted in y.
            lines.LineSpacing = 1.05f;
            y = Place(lines, y);
        }
        if (look.QuietLines.Count > 0)
        {
            y += 8;
            var quiet = Block(panel, "Quiet", string.Join("\n", look.QuietLines.Select(caption)), Theme.Size(TextRole.Body, zh), Theme.Muted, false, y);
            y = Place(quiet, y);
        }
        // A null result or a null Rank fails the pattern, and the tag then takes no room;
        // otherwise it adds 18 + 60 = 78 to y.
        if (rank is { Rank: int place })
        {
            y += 18;
            // Any kind other than Richest gets the presidency board's name.
            var board = caption(rank.Kind == LeaderboardKind.Richest ? LeaderboardCaptions.Richest : LeaderboardCaptions.President);
            var tag = Image.CreateChrome(panel, "Rank", Chrome.Tag, r => r.At(0.5f, 0, 620, 60, 0, y)).Node;
            Image.CreateSprite(tag, "Icon", "icons/trophy", r => r.At(0, 0.5f, 44, 44, 16, 0));
            var text = Label.Create(tag, "Text", SafeFormat.Format(caption(GameOverCaptions.Rank), board, place), Theme.Size(TextRole.Value, zh),
                Theme.Ink, bold: true, HorizontalAlign.Center, r => r.Stretch(68, 0, 24, 0));
            text.Settings = text.Settings with { Wrap = false, AutoSize = true, MinFontSize = Theme.MinAutoSize, Ellipsis = true };
            y += 60;
        }

        y += 24;
        Image.CreateChrome(panel, "Divider", Chrome.Divider, r => r.At(0.5f, 0, Inner, 4, 0, y));
        y += 20;
        var name = Label.Create(panel, "Name", life.Name, Theme.Size(TextRole.Body, zh) + 4, Theme.Text, bold: true, HorizontalAlign.Center,
            r => r.At(0.5f, 0, Inner, RowHeight, 0, y));
        name.RichText = false;
        name.Settings = name.Settings with { Wrap = false, AutoSize = true, MinFontSize = Theme.MinNameSize, Ellipsis = true };
        y += RowHeight + 6;

        var stats = HorizontalLayout.Create(panel, "Stats", 16, r => r.At(0.5f, 0, Inner, RowHeight, 0, y));
        // Three equal cells share the 936 of Inner: (936 - 2 * 16) / 3, about 301 each, so a long
        // job name has to shrink or end in an ellipsis.
        stats.Equalize = true;
        stats.ControlChildHeight = true;
        Stat(stats.Node, "Age", "icons/age", SafeFormat.Format(life.Tables.GetLang(LangCode.PROTY_AGE), life.CurAge), zh);
        Stat(stats.Node, "Coins", "icons/coin", Tools.FormatPrice(life.CurMoney), zh);
        Stat(stats.Node, "Job", "icons/work", life.Tables.FindWork(life.CurWorkID)?.Name ?? caption(SharedCaptions.None), zh);
        y += RowHeight + Pad - 8;

        // With no lines, quiet lines or rank, y is 34 + 24 + 20 + 62 + 88 = 228 here, bottom
        // padding included.
        panel.Rect.Size = panel.Rect.Size with { Y = y };
        return (panel, y);
    }

    /// <summary>
    /// The height of 10 is a placeholder: Place must follow with the same y, or the next block
    /// would overlap this text.
    /// </summary>
    private static Label Block(Node panel, string name, string text, float size, Rgba color, bool bold, float y)
    {
        var label = Label.Create(panel, name, text, size, color, bold, HorizontalAlign.Center, r => r.At(0.5f, 0, Inner, 10, 0, 0));
        label.Node.Rect.Position = label.Node.Rect.Position with { Y = y };
        return label;
    }

    /// <summary>Gives a wrapped block the height its text needs; returns the y below it.</summary>
    private static float Place(Label label, float y)
    {
        // Measured as wrapped at Inner, but never under 1.2 font sizes, so an empty caption still
        // holds one line's room.
        float h = Math.Max(label.FontSize * 1.2f, label.PreferredHeight(Inner));
        label.Node.Rect.Size = label.Node.Rect.Size with { Y = h };
        return y + h;
    }

    /// <summary>
    /// The text starts at 54, leaving 10 after the 44 wide icon.
    /// </summary>
    private static void Stat(Node row, string name, string icon, string text, bool zh)
    {
        var cell = row.AddChild(name);
        Image.CreateSprite(cell, "Icon", icon, r => r.At(0, 0.5f, 44, 44, 0, 0));
        var label = Label.Create(cell, "Text", text, Theme.Size(TextRole.Value, zh) + 2, Theme.Text, bold: true,
            layout: r => r.Stretch(54, 0, 0, 0));
        label.RichText = false;
        label.Settings = label.Settings with { Wrap = false, AutoSize = true, MinFontSize = Theme.MinAutoSize, Ellipsis = true };
    }
}
