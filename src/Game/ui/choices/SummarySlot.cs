/*
 * Draws one ladder's current choice as a button holding a picture and two lines of text. Create
 * makes the widgets with provisional rectangles, Place gives them their real geometry, and Show
 * fills in values the caller has already resolved, including the empty text and the placeholder
 * picture. SelectPanel calls Place again when the band's height changes and Show when a choice
 * changes, so neither call may depend on the other.
 */
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;

namespace LifeLadder.Game.Ui.Choices;

/// <summary>One slot of the summary: a pressable row with the ladder's picture, its name and the current choice.</summary>
public sealed class SummarySlot
{
    /// <summary>
    /// The first is only the starting size; Place sizes the picture from the slot height and
    /// reaches the maximum at a height of 182.
    /// </summary>
    public const float PictureSize = 128, MaxPictureSize = 160;

    private Image _picture = null!;
    private Label _category = null!, _name = null!;

    public CareerType Type { get; private set; }
    public Button Button { get; private set; } = null!;
    public Node Node => Button.Node;

    /// <summary>The picture, where the showcase lands.</summary>
    public Node Picture => _picture.Node;

    public static SummarySlot Create(Node parent, string name, CareerType type, bool zh)
    {
        var s = new SummarySlot { Type = type };
        s.Button = Button.Create(parent, name, "", ButtonStyle.Secondary, r => r.At(0, 0, 480, 150));
        // The caption of a plain button is not used: the slot has two lines of its own.
        s.Button.Caption!.Node.Destroy();
        // Cleared along with the node, so that nothing goes on writing to a destroyed label.
        s.Button.Caption = null;
        var n = s.Button.Node;
        s._picture = Image.Create(n, "Picture", Rgba.White, layout: r => r.At(0, 0.5f, PictureSize, PictureSize, 14, 0));
        s._picture.PreserveAspect = true;
        s._picture.RectWhenNoSprite = false;
        s._picture.Node.Interactable = false;
        const float left = 14 + PictureSize + 18;
        // Both text lines start with zero top and height and have no room until Place is called.
        s._category = Label.Create(n, "Category", "", Theme.Size(TextRole.Secondary, zh), Theme.Muted,
            layout: r => ChoiceRow.Line(r, left, 18, 0, 0));
        s._category.Settings = s._category.Settings with { Wrap = false, AutoSize = true, MinFontSize = Theme.MinAutoSize, Ellipsis = true, VAlign = VerticalAlign.Bottom };
        s._name = Label.Create(n, "Name", "", Theme.Size(TextRole.Heading, zh), Theme.Text, bold: true,
            layout: r => ChoiceRow.Line(r, left, 18, 0, 0));
        s._name.RichText = false;
        // This line aligns to its top and the category to its bottom, so the pair stays together
        // around the slot's middle even when a text shrinks.
        s._name.Settings = s._name.Settings with { Wrap = false, AutoSize = true, MinFontSize = Theme.MinNameSize, Ellipsis = true, VAlign = VerticalAlign.Top };
        return s;
    }

    /// <summary>Places the slot and its two lines for a slot height.</summary>
    public void Place(float x, float y, float width, float height)
    {
        Node.Rect.At(0, 0, width, height, x, y);
        float half = height / 2;
        // Leaves 11 above and below until the maximum is reached; the lower bound keeps a very
        // short slot from getting a negative size. At height 150 the picture is 128, pad 11 and
        // left 150; at 190 they are 160, 15 and 190.
        float pic = Math.Clamp(height - 22, 0, MaxPictureSize);
        float pad = (height - pic) / 2;
        _picture.Node.Rect.At(0, 0.5f, pic, pic, pad, 0);
        float left = 2 * pad + pic;
        // The lines meet near the middle with a gap of 2: at height 150 the category spans 29 to
        // 71 and the name 73 to 131.
        ChoiceRow.Line(_category.Node.Rect, left, 18, half - 46, 42);
        ChoiceRow.Line(_name.Node.Rect, left, 18, half - 2, 58);
    }

    public void Show(string category, string name, string picture)
    {
        _category.Text = category;
        _name.Text = name;
        _picture.Sprite = picture;
    }

    public string NameText => _name.Text;
    public string? PictureSprite => _picture.Sprite;
}
