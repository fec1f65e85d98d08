using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;

namespace LifeLadder.Game.Scenes.Gallery;

/// <summary>A white section panel with a small heading, placed by its top-left corner on the canvas.</summary>
public static class GalleryCard
{
    public const float HeadingHeight = 64;

    public static Node Create(Node root, GalleryCaptions captions, string name, string zh, string en, float x, float y, float w, float h)
    {
        var panel = Image.Create(root, name, Theme.Panel, Theme.PanelRadius, r => r.At(0, 0, w, h, x, y));
        panel.Shadow = true;
        var heading = Label.Create(panel.Node, "Heading", "", Theme.SmallSize, Theme.Muted, bold: true,
            layout: r => r.Band(0, HeadingHeight, 8, 32));
        heading.Settings = heading.Settings with { Wrap = false, Ellipsis = true };
        captions.Add(heading, zh, en);
        return panel.Node;
    }
}
