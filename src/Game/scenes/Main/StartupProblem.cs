/*
 * Builds a centred panel with a warning icon, a title in both languages and the given reason;
 * MainScene shows it and builds nothing further when the runtime has not started or lacks its data
 * or player.
 */
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;

namespace LifeLadder.Game.Scenes.Main;

/// <summary>What the player sees when the game cannot start: the reason, in both languages, and nothing lost.</summary>
public static class StartupProblem
{
    public static void Show(Node root, string reason)
    {
        var panel = Image.CreateChrome(root, "StartupProblem", Chrome.Panel, r => r.Centered(960, 900));
        Image.CreateSprite(panel.Node, "Icon", "icons/warning", r => r.At(0.5f, 0, 96, 96, 0, 48));
        var title = Label.Create(panel.Node, "Title", "游戏无法启动 · The game cannot start", Theme.Size(TextRole.Heading, true), Theme.Danger, bold: true,
            HorizontalAlign.Center, r => r.Band(0, 80, 160, 48));
        title.Settings = title.Settings with { Wrap = false, AutoSize = true, MinFontSize = 30 };
        // Starts 32 below the title band, which ends at 160 + 80 = 240.
        var body = Label.Create(panel.Node, "Reason", reason, Theme.Size(TextRole.Value, true), Theme.Text,
            layout: r => r.Stretch(56, 272, 56, 56));
        body.LineSpacing = 1.2f;
        // The reason is arbitrary text, so angle brackets in it must appear as written.
        body.RichText = false;
        body.Settings = body.Settings with { VAlign = VerticalAlign.Top, AutoSize = true, MinFontSize = Theme.MinAutoSize, Ellipsis = true };
    }
}
