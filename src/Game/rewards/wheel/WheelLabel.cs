using System.Numerics;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;

namespace LifeLadder.Game.Rewards.Wheel;

/// <summary>
/// A prize label on the wheel: bold white text with a dark outline (the Ink text drawn around it in eight
/// directions), so it reads on every sector's colour. It turns with the wheel.
/// </summary>
public static class WheelLabel
{
    public const float Outline = 3.5f;

    public static Label Create(Node parent, string name, string text, float size, float width, float height, Vector2 at, float rotation)
    {
        var n = parent.AddChild(name, r => r.Centered(width, height, at.X, at.Y));
        n.Rect.Rotation = rotation;
        n.Interactable = false;
        Label Layer(string layer, Rgba color, Vector2 offset)
        {
            var l = Label.Create(n, layer, text, size, color, bold: true, HorizontalAlign.Center, r => r.Centered(width, height, offset.X, offset.Y));
            l.Settings = l.Settings with { Wrap = true, AutoSize = true, MinFontSize = 18, LineSpacing = 1.0f };
            l.RichText = false;
            return l;
        }
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            Layer("Outline" + i, Theme.Ink, new Vector2(MathF.Cos(a), MathF.Sin(a)) * Outline);
        }
        return Layer("Text", Theme.Text, Vector2.Zero);
    }
}
