using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Ui.Status;

/// <summary>
/// One point of the life on the HUD: its picture, its name, the value out of 100 and a bar that glides to it.
/// A point at or below 0 hides the whole row (no partner, no sweetness); a gift above 100 shows as full.
/// </summary>
public sealed class UiSlider : Component
{
    public const float Height = 56;

    private ProgressBar _slider = null!;
    private Label _txtDesc = null!;
    private bool _shownOnce;

    public ProgressBar Bar => _slider;
    public string ValueText => _txtDesc.Text;

    public static UiSlider Create(Node parent, string name, string icon, ChromePiece fill, string caption, bool chinese,
        Action<RectTransform> layout)
    {
        var row = parent.AddChild(name, layout);
        const float iconSize = 56, textX = iconSize + 14, textH = 32;
        Image.CreateSprite(row, "Icon", icon, r => r.At(0, 0.5f, iconSize, iconSize)).PreserveAspect = true;
        var label = Label.Create(row, "Caption", caption, Theme.Size(TextRole.Secondary, chinese), Theme.Muted, bold: true,
            layout: r => r.Stretch(textX, 0, 170, Height - textH));
        label.Settings = label.Settings with { Wrap = false, AutoSize = true, MinFontSize = Theme.MinAutoSize, Ellipsis = true };
        var value = Label.Create(row, "Value", "", Theme.Size(TextRole.Value, chinese), Theme.Text, bold: true, HorizontalAlign.Right,
            r => r.At(1, 0, 180, textH));
        value.Settings = value.Settings with { Wrap = false, AutoSize = true, MinFontSize = Theme.MinAutoSize };
        var bar = ProgressBar.Create(row, "Bar", 0, fill, r => r.Stretch(textX, textH + 4, 0, 0));
        return row.AddComponent(new UiSlider { _slider = bar, _txtDesc = value });
    }

    /// <summary>Shows the point (at most 100, two decimals at most), or hides the row when it is 0 or less.</summary>
    public void UpdateAmount(float amount)
    {
        // NaN counts as no point at all rather than a bar of nothing.
        if (!(amount > 0))
        {
            Node.SetActive(false);
            return;
        }
        float value = Math.Min(amount, 100f);
        Node.SetActive(true);
        _txtDesc.Text = Tools.FormatFloat(value, 2) + "/100";
        _slider.Value = value / 100f;
        // The scene opens on the values as they are; later changes glide.
        if (!_shownOnce) _slider.Snap();
        _shownOnce = true;
    }
}
