/*
 * Builds one card that puts the text widgets through their paces, from wrapped markup down to
 * names in several scripts. Plain captions go to _captions as language pairs; texts that need an
 * ImageText or a formatted name are registered as callbacks instead. Vertical positions are fixed
 * offsets from the heading, so changing one block's height means moving those below it. Clicking
 * the inline link leads to OpenLinkDialog.
 */
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Widgets;

namespace LifeLadder.Game.Scenes.Gallery;

// The text engine: wrapping, tags, alignment, auto-size, and a hostile name shown literally.
public sealed partial class GalleryScene
{
    /// <summary>A name a player could type: it must show exactly like this, never as markup or a placeholder.</summary>
    public const string TrickyName = "<color=#ff0000>Bob</color>{0}";

    /// <summary>Names from anywhere: emoji, Arabic and Hebrew drawn from the fallback fonts, right-to-left words in
    /// reading order and Arabic letters joined.</summary>
    public static readonly string[] MixedNames = ["Lin 林 🐼", "علي الحسن", "שרה כהן", "Zoë 😀🎮", "Ana ❤ أنا"];

    private void BuildText(Node root, float y)
    {
        var card = GalleryCard.Create(root, _captions, "Text", "文字", "Text", Margin, y, Width, 412);
        const float pad = GalleryCard.Pad, top = GalleryCard.HeadingHeight, boxW = 330;
        // The left column takes what two pads, the box on the right and a gap of 24 leave over.
        float leftW = Width - 2 * pad - boxW - 24;

        var para = Label.Create(card, "Paragraph", "", Theme.SmallSize, layout: r => r.At(0, 0, leftW, 120, pad, top));
        para.Settings = para.Settings with { VAlign = VerticalAlign.Top, LineSpacing = 1.1f };
        _captions.Add(para,
            "自动换行，支持<b>粗体</b>、<color=#fae13c>颜色</color>和<size=44>字号</size>标签。中文可在任意两个汉字之间换行，English wraps at spaces.",
            "Wrapping with <b>bold</b>, <color=#fae13c>colour</color> and <size=40>size</size> tags. English breaks at spaces, 中文在任意两个汉字之间换行, extraordinarilylongwords break too.",
            TextRole.Value);

        // Starts 4 below the 120-high paragraph and is 52 high, so the left column ends at 176,
        // level with the bottom of the auto-size box.
        var rich = ImageText.Create(card, "Rich", "", Theme.SmallSize, r => r.At(0, 0, leftW, 52, pad, top + 124));
        rich.Label.Wrap = false;
        rich.Label.Ellipsis = true;
        // The label overload of Add would write to the inner label; here the text must go through
        // rich.Text, while the font size is set on the label.
        _captions.Add(english =>
        {
            rich.Label.FontSize = Theme.Size(TextRole.Value, !english);
            rich.Text = english
                ? "Icons <quad name=icons/home size=44 width=1 /> <quad name=icons/coin size=44 width=1 /> inline, and a <a href=help>link</a>."
                : "行内图标 <quad name=icons/home size=44 width=1 /> <quad name=icons/coin size=44 width=1 />，以及<a href=help>链接</a>。";
        });
        rich.OnHrefClick += target => OpenLinkDialog(target);

        var box = Image.CreateChrome(card, "AutoSizeBox", Chrome.Well, r => r.At(1, 0, boxW, 176, -pad, top));
        var auto = Label.Create(box.Node, "AutoSize", "", Theme.BodySize, Theme.Text, align: HorizontalAlign.Center, layout: r => r.Stretch(18, 12, 18, 12));
        auto.Settings = auto.Settings with { AutoSize = true, MinFontSize = 26, Ellipsis = true, VAlign = VerticalAlign.Middle };
        // No text role is given, so a language switch changes the words but leaves the size
        // settings as they are: shrinking starts from the body size and ends at 26.
        _captions.Add(auto, "这段文字太长，盒子放不下：字号会一步步自动缩小，直到最小字号为止；仍然放不下的部分会以省略号结束，绝不会溢出盒子。再多写几句，让它真的放不下。",
            "This text is too long for its box: it shrinks step by step down to its minimum size, and whatever still does not fit ends in an ellipsis instead of spilling out.");

        string[] names = { "Left", "Center", "Right" };
        for (int i = 0; i < 3; i++)
        {
            // The cast relies on the enum's values 0, 1 and 2 being left, centre and right, the
            // order that both caption arrays follow.
            var align = (HorizontalAlign)i;
            float w = (Width - 2 * pad - 2 * 20) / 3;
            var strip = Image.CreateChrome(card, "Align" + names[i], Chrome.Tag, r => r.At(0, 0, w, 48, pad + i * (w + 20), top + 186));
            var l = Label.Create(strip.Node, "Label", "", Theme.SmallSize, Theme.Ink, bold: true, align: align, layout: r => r.Stretch(20, 0, 20, 0));
            l.Wrap = false;
            _captions.Add(l, new[] { "左对齐", "居中", "右对齐" }[i], names[i], TextRole.Small);
        }

        // The strips end at top + 234, so the names row starts 4 below them.
        BuildNames(card, pad, top + 238, Width - 2 * pad);

        var name = Label.Create(card, "Name", "", Theme.SmallSize, Theme.Text, layout: r => r.Band(1, 44, -14, pad));
        name.Settings = name.Settings with { Wrap = false, AutoSize = true, MinFontSize = Theme.MinNameSize, Ellipsis = true };
        _captions.Add(english =>
        {
            name.FontSize = Theme.Size(TextRole.Value, !english);
            // Only the template's colour tag is meant as markup. TrickyName holds a tag and a
            // "{0}" of its own, so it is passed as an argument rather than joined to the template.
            name.Text = SafeFormat.Format(
                english ? "Player <color=#fae13c>{0}</color> joined, shown literally." : "玩家 <color=#fae13c>{0}</color> 加入，名字原样显示。",
                TrickyName);
        });
    }

    /// <summary>
    /// Lays out a caption of fixed width and gives the rest of the line to one equal tag for each
    /// name, so adding a name narrows them all. Names are not registered with _captions because
    /// they read the same in both languages.
    /// </summary>
    private void BuildNames(Node card, float x, float y, float width)
    {
        const float h = 48, gap = 14, captionW = 110;
        var caption = Label.Create(card, "NamesCaption", "", Theme.SmallSize, Theme.Muted, bold: true, layout: r => r.At(0, 0, captionW, h, x, y));
        caption.Settings = caption.Settings with { Wrap = false, AutoSize = true, MinFontSize = 18, VAlign = VerticalAlign.Middle };
        _captions.Add(caption, "名字", "Names", TextRole.Small);
        var row = HorizontalLayout.Create(card, "Names", gap, r => r.At(0, 0, width - captionW, h, x + captionW, y));
        row.Equalize = true;
        row.ControlChildHeight = true;
        for (int i = 0; i < MixedNames.Length; i++)
        {
            var tag = Image.CreateChrome(row.Node, "Name" + (i + 1), Chrome.Tag);
            var l = Label.Create(tag.Node, "Label", MixedNames[i], 26, Theme.Ink, bold: true, HorizontalAlign.Center, r => r.Stretch(14, 0, 14, 0));
            // Long names shrink from 26 to 18 first and are cut with an ellipsis only after that.
            l.Settings = l.Settings with { Wrap = false, AutoSize = true, MinFontSize = 18, Ellipsis = true, VAlign = VerticalAlign.Middle };
            // Names are data, so tags in them are not read as markup.
            l.RichText = false;
        }
    }
}
