using System.Numerics;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;

namespace LifeLadder.Game.Ui.Choices;

/// <summary>
/// The shape every entry of the choice lists shares: the picture at the left, the name and its lines beside it,
/// the action (Accept, a price, the current-row mark) at the right, in a row of <see cref="Height"/>.
/// </summary>
public static class ChoiceRow
{
    /// <summary>Visible height of an entry; the list adds <see cref="Gap"/> between entries.</summary>
    public const float Height = 232;
    public const float Gap = 12;
    public const float Pitch = Height + Gap;

    public const float PictureSize = 196, PictureLeft = 18;
    public const float TextLeft = PictureLeft + PictureSize + 22;
    public const float ButtonWidth = 250, ButtonRight = 26;
    public const float TextRight = ButtonWidth + ButtonRight + 20;

    // Lines of the text column, from the row's top.
    public const float NameTop = 46, NameHeight = 58;
    public const float SecondTop = 106, SecondHeight = 44;
    public const float ThirdTop = 156;

    /// <summary>A box across the row between two insets, at a height from the row's top.</summary>
    public static void Line(RectTransform r, float left, float right, float top, float height)
    {
        r.AnchorMin = Vector2.Zero;
        r.AnchorMax = new Vector2(1, 0);
        r.Pivot = Vector2.Zero;
        r.Size = new Vector2(-(left + right), height);
        r.Position = new Vector2(left, top);
    }

    public static Image Picture(Node row, float top = -1)
    {
        var img = Image.Create(row, "Picture", Rgba.White,
            layout: r => { if (top < 0) r.At(0, 0.5f, PictureSize, PictureSize, PictureLeft, 0); else r.At(0, 0, PictureSize, PictureSize, PictureLeft, top); });
        img.PreserveAspect = true;
        img.RectWhenNoSprite = false;
        img.Node.Interactable = false;
        return img;
    }

    /// <summary>A name from a table: shown as written, cut with "…" rather than shrunk below the name size.</summary>
    public static Label Name(Node row, bool zh, float right = TextRight, float top = NameTop)
    {
        var l = Label.Create(row, "Name", "", Theme.Size(TextRole.Body, zh), Theme.Text, bold: true,
            layout: r => Line(r, TextLeft, right, top, NameHeight));
        l.RichText = false;
        l.Settings = l.Settings with { Wrap = false, AutoSize = true, MinFontSize = Theme.MinNameSize, Ellipsis = true };
        return l;
    }

    /// <summary>A price or value line in the highlight colour.</summary>
    public static Label Value(Node row, string name, bool zh, float top = SecondTop, float right = TextRight)
    {
        var l = Label.Create(row, name, "", Theme.Size(TextRole.Value, zh), Theme.Accent, bold: true,
            layout: r => Line(r, TextLeft, right, top, SecondHeight));
        l.Settings = l.Settings with { Wrap = false, AutoSize = true, MinFontSize = Theme.MinAutoSize, Ellipsis = true };
        return l;
    }

    /// <summary>The green Accept at the right, centred on the row (or at a height from its top).</summary>
    public static Button Accept(Node row, string caption, bool zh, string name = "Accept", float top = -1)
    {
        var b = Button.Create(row, name, caption, ButtonStyle.Green, r =>
        {
            if (top < 0) r.At(1, 0.5f, ButtonWidth, Theme.ButtonHeight, -ButtonRight, 0);
            else r.At(1, 0, ButtonWidth, Theme.ButtonHeight, -ButtonRight, top);
        }, Theme.Size(TextRole.Button, zh));
        // The list plays "accept" or "deny" once it has judged the press.
        b.Sound = null;
        return b;
    }

    /// <summary>The mark of the current rung, where Accept would be.</summary>
    public static Image Mark(Node row, float top = -1)
    {
        var img = Image.CreateSprite(row, "Mark", "ui/selectMark", r =>
        {
            float x = -ButtonRight - (ButtonWidth - 96) / 2;
            if (top < 0) r.At(1, 0.5f, 96, 96, x, 0); else r.At(1, 0, 96, 96, x, top + (Theme.ButtonHeight - 96) / 2);
        });
        img.PreserveAspect = true;
        img.Node.Interactable = false;
        return img;
    }

    /// <summary>Sizes a tag to its text, up to a widest width (past it the text shrinks to fit).</summary>
    public static void FitTag(Node tag, Label text, float padLeft, float padRight, float max) =>
        tag.Rect.Size = tag.Rect.Size with { X = Math.Min(max, padLeft + padRight + text.PreferredWidth) };

    /// <summary>Row picture by path, with the category's round button when the art lacks it.</summary>
    public static void ShowPicture(Image picture, string path, string fallback) =>
        picture.Sprite = ChoicePictures.Existing(picture.World?.Services.Assets, path, fallback);
}
