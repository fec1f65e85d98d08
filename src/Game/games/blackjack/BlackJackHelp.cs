/*
 * Builds the help panel in two stages. Open creates the dialog with empty texts and placeholder
 * heights, then adds the component to the dialog's node last, so that Awake finds the label fields
 * set. Awake fills in captions and font sizes for the current language, and Fit then measures the
 * texts and stacks them to size the panel. Closing goes through the dialog that the component
 * holds.
 */
using System.Numerics;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Ui;
using LifeLadder.Game.Ui.Status;

namespace LifeLadder.Game.Games.Blackjack;

/// <summary>
/// The help panel of the table: the rules and the payouts on a light card, closed by its close button or Esc.
/// It lives in the scene's dialog layer as "DialogLayer/Help".
/// </summary>
public sealed class BlackJackHelp : ScreenComponent
{
    public const string DialogName = "Help";
    public const float Width = 920, Pad = 56, CloseSize = 96;

    private Dialog _dialog = null!;
    private Label _txtTitle = null!, _txtHelp1 = null!, _txtHelp2 = null!;

    public Dialog Dialog => _dialog;
    public Button BtnClose { get; private set; } = null!;

    public static BlackJackHelp Open(DialogLayer layer)
    {
        layer.BringToFront();
        var dialog = Dialog.CreateEmpty(layer, DialogName, Width, 900);
        // A click on the dimmed area outside the panel closes the help too.
        dialog.CloseOnDimmer = true;
        var panel = dialog.Panel;
        panel.GetComponent<Image>()!.UseChrome(Chrome.PanelLight);
        var help = new BlackJackHelp { _dialog = dialog };
        float h = Dialog.HeaderHeight;
        // Shifted up by half its height, the header straddles the panel's top edge; Fit starts the
        // texts below its lower half.
        Image.CreateChrome(panel, "Header", Chrome.Header, r => r.At(0.5f, 0, Width - 240, h, 0, -h / 2));
        help._txtTitle = Label.Create(panel, "txtTitle", "", 44, Theme.Text, bold: true, HorizontalAlign.Center,
            r => r.At(0.5f, 0, Width - 300, h - 16, 0, -h / 2 + 2));
        help._txtTitle.Settings = help._txtTitle.Settings with { Wrap = false, AutoSize = true, MinFontSize = Theme.MinNameSize, Ellipsis = true };
        help._txtHelp1 = Text(panel, "txtHelp1");
        Image.CreateChrome(panel, "Divider", Chrome.Divider, r => r.Band(0, 4, 0, Pad)).Color = new Rgba(0xea, 0xdf, 0xc6);
        help._txtHelp2 = Text(panel, "txtHelp2");
        help.BtnClose = PictureButton.Create(panel, "btnClose", "ui/btnClose", CloseSize, r => r.At(1, 0, CloseSize, CloseSize, 24, -34));
        help.BtnClose.OnClick += help.OnClickCloseHelp;
        return dialog.Node.AddComponent(help);
    }

    private static Label Text(Node panel, string name)
    {
        // The height of 100 only holds until Fit measures the text.
        var label = Label.Create(panel, name, "", 32, Theme.Ink, layout: r => r.Band(0, 100, 0, Pad));
        label.LineSpacing = 1.15f;
        label.Settings = label.Settings with { VAlign = VerticalAlign.Top };
        return label;
    }

    protected override void Awake()
    {
        // UpdateLang.
        bool zh = IsChinese;
        _txtTitle.Text = Caption(BlackjackCaptions.HelpTitle);
        _txtTitle.FontSize = Theme.Size(TextRole.Heading, zh);
        _txtHelp1.Text = Caption(BlackjackCaptions.HelpRules);
        _txtHelp2.Text = Caption(BlackjackCaptions.HelpPayouts);
        _txtHelp1.FontSize = _txtHelp2.FontSize = Theme.Size(TextRole.Body, zh);
        // Must come after the captions and font sizes, since the measured heights depend on both.
        Fit();
    }

    /// <summary>The card grows with its texts, from the header band down.</summary>
    private void Fit()
    {
        // Texts wrap at 920 - 2 * 56 = 808, the width left between the side pads.
        float inner = Width - 2 * Pad, y = Dialog.HeaderHeight / 2 + 40;
        float h1 = _txtHelp1.PreferredHeight(inner), h2 = _txtHelp2.PreferredHeight(inner);
        _txtHelp1.Node.Rect.Band(0, h1, y, Pad);
        y += h1 + 28;
        _dialog.Panel.Child("Divider")!.Rect.Band(0, 4, y, Pad);
        y += 4 + 28;
        _txtHelp2.Node.Rect.Band(0, h2, y, Pad);
        y += h2 + Pad;
        // Leaves 320 of the canvas height free; without a world the cap is 1920 - 320 = 1600.
        float max = (World?.CanvasRect.Height ?? 1920) - 320;
        _dialog.Panel.Rect.Size = new Vector2(Width, Math.Min(y, max));
        // A quarter of the header's height is half of what sticks out above the panel, so header
        // and panel together sit balanced.
        _dialog.Panel.Rect.Position = new Vector2(0, Dialog.HeaderHeight / 4);
    }

    public void OnClickCloseHelp() => _dialog.Close();
}
