using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Tweens;

namespace LifeLadder.Engine.Widgets;

/// <summary>
/// A short message on a dark pill near the bottom of the screen ("copied", "not enough coins"): it rises and fades
/// in, stays, and fades out. A new toast replaces the one on screen, so quick taps never pile them up.
/// </summary>
public static class Toast
{
    public const string NodeName = "Toast";
    public const float Seconds = 2f;

    /// <summary>Shows the message over the scene the node belongs to; returns the toast's node.</summary>
    public static Node Show(Node anyNode, string message, float seconds = Seconds)
    {
        var top = anyNode;
        while (top.Parent != null && top.Parent.Parent != null) top = top.Parent;
        top.Child(NodeName)?.Destroy();

        var toast = Image.CreateChrome(top, NodeName, Chrome.Toast, r => r.At(0.5f, 1, 880, 120, 0, -260)).Node;
        var text = Label.Create(toast, "Text", message, Theme.SmallSize + 2, Theme.Text, bold: true, HorizontalAlign.Center,
            r => r.Stretch(40, 8, 40, 8));
        text.Settings = text.Settings with { AutoSize = true, MinFontSize = Theme.MinAutoSize, Ellipsis = true };
        text.RichText = false;
        toast.Interactable = false;
        toast.Rect.Alpha = 0;
        var rest = toast.Rect.Position;
        toast.Rect.Position = rest + new System.Numerics.Vector2(0, 40);
        toast.MoveTo(rest, 0.2f, Ease.OutCubic);
        toast.FadeTo(1, 0.2f, Ease.OutCubic)
            .Then(NodeTweens.Pause(toast, seconds))
            .Then(NodeTweens.FadeTween(toast, 0, 0.3f))
            .OnComplete(toast.Destroy);
        return toast;
    }
}
