using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;

namespace LifeLadder.Game.Ui.Status;

/// <summary>
/// The round picture buttons of the main scene (mainScene/btn*): the picture is the face, with an optional small
/// caption under it. A coming-soon tag sits centred over the picture's top, so a row of them never overlaps.
/// </summary>
public static class PictureButton
{
    public const float CaptionHeight = 34;

    /// <param name="captionWidth">Room for the caption, which shrinks to fit it; 0 for no caption.</param>
    public static Button Create(Node parent, string name, string sprite, float size, Action<RectTransform> layout,
        string caption = "", float captionWidth = 0, bool chinese = false)
    {
        var n = parent.AddChild(name, layout);
        n.Rect.Size = new(size, size);
        // The button goes first, so its focus ring is drawn behind the picture, as on every other button.
        var face = new Image { Sprite = sprite, PreserveAspect = true };
        var button = n.AddComponent(new Button { Target = face });
        n.AddComponent(face);
        // A round face: the hover sheen is a disc, and a disabled caption dims like any disabled text.
        button.Style = ButtonStyle.Blue with { Radius = Chrome.Round, DisabledText = Theme.GrayText };
        if (captionWidth > 0)
        {
            var label = Label.Create(n, "Caption", caption, Theme.Size(TextRole.Small, chinese), Theme.Text, bold: true,
                HorizontalAlign.Center, r => r.At(0.5f, 1, captionWidth, CaptionHeight, 0, CaptionHeight + 2));
            label.Settings = label.Settings with { Wrap = false, AutoSize = true, MinFontSize = 18, Ellipsis = true };
            button.Caption = label;
        }
        return button;
    }

    /// <summary>The coming-soon look with its tag over the picture rather than past its corner;
    /// <paramref name="shift"/> moves it sideways (a button at the screen's edge).</summary>
    public static void MarkComing(Button button, string caption, float tagWidth = 168, float shift = 0)
    {
        ComingSoon.Mark(button, caption);
        button.Node.Child(ComingSoon.TagName)?.Rect.At(0.5f, 0, tagWidth, 40, shift, -18);
    }
}
