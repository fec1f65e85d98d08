using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;

namespace LifeLadder.Engine.Widgets;

/// <summary>
/// The title band over the top edge of a dialog's panel, half above it, as <see cref="Dialog.Create"/> draws it,
/// for dialogs that lay out their own content. Content starts <see cref="ContentTop"/> below the panel's top.
/// </summary>
public static class DialogTitle
{
    public const float ContentTop = Dialog.HeaderHeight / 2 + 36;

    public static Label Add(Node panel, float panelWidth, string title)
    {
        float h = Dialog.HeaderHeight;
        Image.CreateChrome(panel, "Header", Chrome.Header, r => r.At(0.5f, 0, panelWidth - 160, h, 0, -h / 2));
        var label = Label.Create(panel, "Title", title, Theme.Size(TextRole.Heading, title), Theme.Text, bold: true, HorizontalAlign.Center,
            r => r.At(0.5f, 0, panelWidth - 224, h - 16, 0, -h / 2 + 2));
        label.Settings = label.Settings with { Wrap = false, AutoSize = true, MinFontSize = Theme.MinNameSize, Ellipsis = true };
        return label;
    }
}
