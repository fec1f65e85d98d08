using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;

namespace LifeLadder.Game.Scenes.Main;

/// <summary>One point of the life as an icon, a caption, a bar and its value.</summary>
public sealed class PointBar
{
    private Label _caption = null!, _value = null!;
    private ProgressBar _bar = null!;

    public static PointBar Create(Node parent, string name, string icon, Engine.Nodes.Rgba color, float y)
    {
        var row = parent.AddChild(name, r => r.Band(0, 60, y, 36));
        Image.CreateSprite(row, "Icon", icon, r => r.At(0, 0.5f, 56, 56));
        var p = new PointBar
        {
            _caption = Label.Create(row, "Caption", "", Theme.SmallSize, Theme.Muted, layout: r => r.At(0, 0.5f, 170, 56, 72)),
            _bar = ProgressBar.Create(row, "Bar", 0, color, r => { r.AnchorMin = new(0, 0.5f); r.AnchorMax = new(1, 0.5f); r.Pivot = new(0, 0.5f); r.Size = new(-(250 + 130), 28); r.Position = new(250, 0); }),
            _value = Label.Create(row, "Value", "", Theme.SmallSize, Theme.Text, bold: true, HorizontalAlign.Right, r => r.At(1, 0.5f, 120, 56)),
        };
        return p;
    }

    public void Show(float points, string caption)
    {
        _caption.Text = caption;
        _bar.Value = Math.Clamp(points / 100f, 0, 1);
        _value.Text = float.IsFinite(points) ? ((int)MathF.Floor(points)).ToString() : "0";
    }
}
