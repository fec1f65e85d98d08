/*
 * Builds one row with an icon, a caption, a bar and a number, and updates it on request. It is a
 * plain object rather than a component and listens to no events: LifeHud keeps it and calls Show
 * when a value changes.
 */
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;

namespace LifeLadder.Game.Scenes.Main;

/// <summary>One point of the life as an icon, a caption, a bar and its value.</summary>
public sealed class PointBar
{
    /// <summary>
    /// Rows are 48 high, so 2 is left between them.
    /// </summary>
    public const float Pitch = 50;

    private Label _caption = null!, _value = null!;
    private ProgressBar _bar = null!;

    public static PointBar Create(Node parent, string name, string icon, ChromePiece fill, float y, PlayerData player)
    {
        bool zh = player.Tables.IsChinese;
        var row = parent.AddChild(name, r => r.Band(0, 48, y, 48));
        Image.CreateSprite(row, "Icon", icon, r => r.At(0, 0.5f, 52, 52));
        const float captionW = 150, valueW = 84;
        var p = new PointBar
        {
            _caption = Label.Create(row, "Caption", "", Theme.Size(TextRole.Secondary, zh), Theme.Muted, bold: true,
                layout: r => r.At(0, 0.5f, captionW, 48, 68)),
            _bar = ProgressBar.Create(row, "Bar", 0, fill, r =>
            {
                r.AnchorMin = new(0, 0.5f); r.AnchorMax = new(1, 0.5f); r.Pivot = new(0, 0.5f);
                // The bar starts at 68 + 150 + 12 = 230 and ends 84 + 12 = 96 before the right
                // edge, so it is the row's width less 326.
                r.Size = new(-(68 + captionW + 12 + valueW + 12), 32);
                r.Position = new(68 + captionW + 12, 0);
            }),
            _value = Label.Create(row, "Value", "", Theme.Size(TextRole.Hud, zh), Theme.Text, bold: true, HorizontalAlign.Right,
                r => r.At(1, 0.5f, valueW, 48)),
        };
        p._caption.Settings = p._caption.Settings with { Wrap = false, AutoSize = true, MinFontSize = 22 };
        return p;
    }

    public void Show(float points, string caption)
    {
        _caption.Text = caption;
        // Only the bar is limited: 130 points fill it, yet the number reads 130.
        _bar.Value = Math.Clamp(points / 100f, 0, 1);
        // Rounds down, so 99.9 reads 99; NaN and infinity have no usable int value and read 0.
        _value.Text = float.IsFinite(points) ? ((int)MathF.Floor(points)).ToString() : "0";
    }
}
