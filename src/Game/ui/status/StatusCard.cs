using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;

namespace LifeLadder.Game.Ui.Status;

/// <summary>A panel of the event area with its title in a header band laid over the top edge.</summary>
public static class StatusCard
{
    public const float HeaderHeight = 84;

    /// <summary>The panel; its header band is <paramref name="headerWidth"/> wide, at the left when
    /// <paramref name="headerX"/> is given, else centred.</summary>
    public static Node Create(Node parent, string name, string title, bool chinese, Action<RectTransform> layout,
        float headerWidth, float? headerX = null)
    {
        var n = Image.CreateChrome(parent, name, Chrome.Panel, layout).Node;
        var band = Image.CreateChrome(n, "Header", Chrome.Header, r =>
        {
            if (headerX is { } x) r.At(0, 0, headerWidth, HeaderHeight, x, -HeaderHeight / 2);
            else r.At(0.5f, 0, headerWidth, HeaderHeight, 0, -HeaderHeight / 2);
        }).Node;
        var label = Label.Create(band, "Title", title, Theme.Size(TextRole.Heading, chinese), Theme.Text, bold: true,
            HorizontalAlign.Center, r => r.Stretch(24, 6, 24, 10));
        label.Settings = label.Settings with { Wrap = false, AutoSize = true, MinFontSize = 26, Ellipsis = true };
        return n;
    }

    /// <summary>A quiet line in the middle of an empty list.</summary>
    public static Label Empty(Node card, string text, bool chinese, float top) =>
        Label.Create(card, "Empty", text, Theme.Size(TextRole.Secondary, chinese), Theme.Muted, align: HorizontalAlign.Center,
            layout: r => r.Stretch(32, top, 32, 24));
}
