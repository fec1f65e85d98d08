using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;

namespace LifeLadder.Game.Ui;

/// <summary>
/// The look of an entry whose feature is not in the game yet: present where it belongs, grayed and not pressable,
/// with a small "coming soon" tag on its corner. Removed again with <see cref="Clear"/> when the feature arrives.
/// </summary>
public static class ComingSoon
{
    public const string TagName = "ComingSoon";

    public static void Mark(Button button, string caption)
    {
        button.Interactable = false;
        if (button.Node.Child(TagName) != null) return;
        var tag = Image.CreateChrome(button.Node, TagName, Chrome.Tag, r => r.At(1, 0, 200, 48, 16, -20));
        tag.Node.Interactable = false;
        var text = Label.Create(tag.Node, "Text", caption, Theme.MinAutoSize + 2, Theme.Ink, bold: true, HorizontalAlign.Center,
            r => r.Stretch(12, 0, 12, 0));
        text.Settings = text.Settings with { Wrap = false, AutoSize = true, MinFontSize = 16 };
    }

    public static void Clear(Button button)
    {
        button.Node.Child(TagName)?.Destroy();
        button.Interactable = true;
    }
}
