using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Widgets;

namespace LifeLadder.Game.Scenes.Gallery;

/// <summary>A section panel with a small heading, placed by the top-left corner of its visible body on the canvas.</summary>
public static class GalleryCard
{
    public const float HeadingHeight = 64, Pad = 36;

    public static Node Create(Node root, GalleryCaptions captions, string name, string zh, string en, float x, float y, float w, float h)
    {
        var panel = Image.CreateChrome(root, name, Chrome.Panel, r => r.At(0, 0, w, h, x, y));
        var heading = Label.Create(panel.Node, "Heading", "", Theme.SmallSize, Theme.Muted, bold: true,
            layout: r => r.Band(0, HeadingHeight - 8, 10, Pad));
        heading.Settings = heading.Settings with { Wrap = false, Ellipsis = true };
        captions.Add(heading, zh, en, TextRole.Secondary);
        return panel.Node;
    }
}
