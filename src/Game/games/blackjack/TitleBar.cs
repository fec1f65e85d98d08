/*
 * Lays out a back button, a centred title plate and a help button in one band, and returns them as
 * a record. Create attaches no click handlers, so the caller wires BtnBack and BtnHelp itself.
 */
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Ui.Status;

namespace LifeLadder.Game.Games.Blackjack;

/// <summary>The row under the HUD: back to the life at the left, the table's name, help at the right.</summary>
public sealed record TitleBar(Node Node, Button BtnBack, Button BtnHelp, Label Title)
{
    public const float ButtonSize = 112;

    public static TitleBar Create(Node canvas, string title, bool chinese)
    {
        var n = canvas.AddChild("TitleBar", r => r.Band(0, BlackLayout.TitleHeight, BlackLayout.TitleTop, BlackLayout.Margin));
        var back = PictureButton.Create(n, "btnBack", "ui/btnBack", ButtonSize, r => r.At(0, 0.5f, ButtonSize, ButtonSize));
        var help = PictureButton.Create(n, "btnHelp", "ui/btnHelp", ButtonSize, r => r.At(1, 0.5f, ButtonSize, ButtonSize));
        var plate = Image.CreateChrome(n, "Plate", Chrome.Toast, r => r.Centered(520, 92)).Node;
        plate.Interactable = false;
        var label = Label.Create(plate, "Title", title, Theme.Size(TextRole.ScreenTitle, chinese), Theme.Accent, bold: true,
            HorizontalAlign.Center, r => r.Stretch(40, 0, 40, 0));
        // A long title stays on one line: it shrinks to size 30 at the least, then ends in an
        // ellipsis. The label has 440 of the plate's 520 width, 40 being kept free on either side.
        label.Settings = label.Settings with { Wrap = false, AutoSize = true, MinFontSize = 30, Ellipsis = true };
        return new TitleBar(n, back, help, label);
    }
}
