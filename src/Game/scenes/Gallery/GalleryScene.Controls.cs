/*
 * Builds three cards of controls: buttons, toggles and progress bars. Each build method makes its
 * card through GalleryCard and places the controls below the heading, with empty captions that
 * _captions fills at once and again on a language switch. The cards are linked in one place: the
 * second toggle enables or disables the green confirm button through _gray, which BuildButtons
 * sets.
 */
using System.Numerics;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Widgets;

namespace LifeLadder.Game.Scenes.Gallery;

// Buttons in every look and colour, toggles and progress bars.
public sealed partial class GalleryScene
{
    /// <summary>
    /// Set by BuildButtons and read by the toggle's handler only when the toggle changes, so
    /// BuildButtons must have run before the first change, though not necessarily before
    /// BuildToggles.
    /// </summary>
    private BtnGray _gray = null!;

    private void BuildButtons(Node root, float y)
    {
        var card = GalleryCard.Create(root, _captions, "Buttons", "按钮", "Buttons", Margin, y, Width, 300);
        const float top = GalleryCard.HeadingHeight, pad = 40, gap = 20;
        // Four columns share what is left after two side pads and three gaps; column c then starts
        // at pad + c * (w + gap).
        float h = Theme.ButtonHeight, w = (Width - 2 * pad - 3 * gap) / 4;
        Button Add(string name, string zh, string en, ButtonStyle style, int col, int row)
        {
            var b = Button.Create(card, name, "", style, r => r.At(0, 0, w, h, pad + col * (w + gap), top + row * (h + 16)));
            _captions.Add(b.Caption!, zh, en, TextRole.Button);
            return b;
        }

        Add("Primary", "普通", "Normal", ButtonStyle.Primary, 0, 0);
        // PreviewState pins the look for display, so hover and pressed can be seen side by side
        // without a pointer.
        Add("Hover", "悬停", "Hover", ButtonStyle.Primary, 1, 0).PreviewState = ButtonState.Hover;
        Add("Pressed", "按下", "Pressed", ButtonStyle.Primary, 2, 0).PreviewState = ButtonState.Pressed;
        Add("Disabled", "禁用", "Disabled", ButtonStyle.Primary, 3, 0).Interactable = false;

        var gray = Add("Gray", "确认", "Confirm", ButtonStyle.Green, 0, 1);
        _gray = BtnGray.On(gray);
        Add("Secondary", "次要", "Secondary", ButtonStyle.Secondary, 1, 1);
        Add("Video", "看视频", "Video", ButtonStyle.Purple, 2, 1);
        Add("Danger", "危险", "Danger", ButtonStyle.Danger, 3, 1);
    }

    private void BuildToggles(Node root, float y)
    {
        var card = GalleryCard.Create(root, _captions, "Toggles", "开关", "Toggles", Margin, y, Half, 212);
        Toggle Add(string name, string zh, string en, bool on, int row)
        {
            // Rows are 72 apart and 68 high: row 0 starts at 58 and row 1 at 130, ending at 198
            // inside the card's 212. A third row would need a taller card.
            var t = Toggle.Create(card, name, "", on, r => r.At(0, 0, Half - 2 * GalleryCard.Pad, 68, GalleryCard.Pad, GalleryCard.HeadingHeight - 6 + row * 72));
            // The label stops short of the right edge by the track's width plus 20, so a long
            // caption shrinks to 24 and then ends in an ellipsis rather than running under the
            // switch.
            _captions.Add(t.Caption = Label.Create(t.Node, "Label", "", Theme.BodySize, layout: r => r.Stretch(0, 0, Toggle.TrackWidth + 20, 0)), zh, en, TextRole.Body);
            t.Caption.Settings = t.Caption.Settings with { Wrap = false, AutoSize = true, MinFontSize = 24, Ellipsis = true };
            return t;
        }

        Add("Sound", "音效", "Sound", true, 0);
        var grayOn = Add("GrayEnabled", "确认按钮可用", "Confirm enabled", true, 1);
        // Runs on changes only; the toggle's initial true is not passed on to the button.
        grayOn.Changed += on => _gray.SetEnable(on);
    }

    private void BuildProgress(Node root, float y)
    {
        var card = GalleryCard.Create(root, _captions, "Progress", "进度条", "Progress", Margin + Half + Gap, y, Half, 212);
        var bars = VerticalLayout.Create(card, "Bars", 20, r => r.Stretch(GalleryCard.Pad, GalleryCard.HeadingHeight + 4, GalleryCard.Pad, 20));
        // With child height left alone, each bar keeps the height of 30 it sets for itself.
        bars.ControlChildHeight = false;
        (float Value, ChromePiece Fill)[] specs = { (0.35f, Chrome.ProgressFill), (0.7f, Chrome.BarCoin), (1f, Chrome.BarGreen) };
        for (int i = 0; i < specs.Length; i++)
        {
            var bar = ProgressBar.Create(bars.Node, "Bar" + (i + 1), specs[i].Value, specs[i].Fill, r => r.Size = new Vector2(0, 30));
            bar.ShowPercent = true;
        }
    }
}
