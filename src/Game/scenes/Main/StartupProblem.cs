using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;

namespace LifeLadder.Game.Scenes.Main;

/// <summary>What the player sees when the game cannot start: the reason, in both languages, and nothing lost.</summary>
public static class StartupProblem
{
    public static void Show(Node root, string reason)
    {
        var panel = Image.Create(root, "StartupProblem", Theme.Panel, Theme.PanelRadius, r => r.Centered(960, 900));
        panel.Shadow = true;
        Label.Create(panel.Node, "Title", "游戏无法启动 · The game cannot start", Theme.TitleSize, Theme.Danger, bold: true,
            HorizontalAlign.Center, r => r.Band(0, 90, 56, 48));
        var body = Label.Create(panel.Node, "Reason", reason, Theme.SmallSize, Theme.Text,
            layout: r => r.Stretch(56, 180, 56, 56));
        body.LineSpacing = 1.2f;
        body.RichText = false;
    }
}
