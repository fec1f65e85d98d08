/*
 * Shows one requirement as an icon and a text, and remembers whether it is met. Create gives the
 * line no position, which its owner WorkProty sets, and UpdateContent may be called repeatedly as
 * the checklist is reordered.
 */
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Widgets;

namespace LifeLadder.Game.Ui.Choices;

/// <summary>One line of a job's checklist: a check for a met requirement, a cross and the warning colour for an unmet one.</summary>
public sealed class WorkCDProty
{
    public const float Height = 46, IconSize = 38;

    private Image _icon = null!;
    private Label _text = null!;

    public Node Node { get; private set; } = null!;

    public static WorkCDProty Create(Node parent, string name, bool zh)
    {
        var line = new WorkCDProty { Node = parent.AddChild(name) };
        line.Node.Interactable = false;
        line._icon = Image.CreateSprite(line.Node, "Icon", "ui/check", r => r.At(0, 0.5f, IconSize, IconSize));
        line._icon.PreserveAspect = true;
        line._text = Label.Create(line.Node, "Text", "", Theme.Size(TextRole.Value, zh), Theme.Text,
            layout: r => r.Stretch(IconSize + 10, 0, 0, 0));
        // Names from the tables are drawn literally, so a tag in one is not interpreted.
        line._text.RichText = false;
        line._text.Settings = line._text.Settings with { Wrap = false, AutoSize = true, MinFontSize = 20, Ellipsis = true };
        return line;
    }

    public string Text => _text.Text;
    /// <summary>
    /// False until the first UpdateContent, although the icon starts as a check.
    /// </summary>
    public bool Met { get; private set; }

    public void UpdateContent(Requirement requirement)
    {
        Met = requirement.Met;
        // Icon and colour are set in both cases because a reused line may have shown the opposite
        // state before.
        _icon.Sprite = Met ? "ui/check" : "ui/cross";
        _text.Text = requirement.Text;
        _text.Color = Met ? Theme.Text : Theme.Danger;
    }
}
