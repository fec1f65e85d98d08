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

    private void BuildText(Node root, float y)
    {
        var card = GalleryCard.Create(root, _captions, "Text", "文字", "Text", Margin, y, Width, 360);
        const float pad = 32, top = GalleryCard.HeadingHeight;
        float leftW = Width - 2 * pad - 330 - 24;

        var para = Label.Create(card, "Paragraph", "", Theme.SmallSize + 2, layout: r => r.At(0, 0, leftW, 118, pad, top));
        para.Settings = para.Settings with { VAlign = VerticalAlign.Top, LineSpacing = 1.1f };
        _captions.Add(para,
            "自动换行，支持<b>粗体</b>、<color=#e5533d>颜色</color>和<size=46>字号</size>标签。中文可在任意两个汉字之间换行，English wraps at spaces.",
            "Wrapping with <b>bold</b>, <color=#e5533d>colour</color> and <size=46>size</size> tags. English breaks at spaces, 中文在任意两个汉字之间换行, extraordinarilylongwords break too.");

        var rich = ImageText.Create(card, "Rich", "", Theme.SmallSize + 2, r => r.At(0, 0, leftW, 56, pad, top + 120));
        rich.Label.Wrap = false;
        rich.Label.Ellipsis = true;
        _captions.Add(english => rich.Text = english
            ? "Icons <quad name=icons/home size=44 width=1 /> <quad name=icons/coin size=44 width=1 /> inline, and a <a href=help>link</a>."
            : "行内图标 <quad name=icons/home size=44 width=1 /> <quad name=icons/coin size=44 width=1 />，以及<a href=help>链接</a>。");
        rich.OnHrefClick += target => OpenLinkDialog(target);

        var box = Image.Create(card, "AutoSizeBox", Theme.PanelAlt, 16, r => r.At(1, 0, 330, 176, -pad, top));
        box.Border = Theme.Line;
        var auto = Label.Create(box.Node, "AutoSize", "", Theme.BodySize, Theme.Text, align: HorizontalAlign.Center, layout: r => r.Stretch(16, 10, 16, 10));
        auto.Settings = auto.Settings with { AutoSize = true, MinFontSize = 30, Ellipsis = true, VAlign = VerticalAlign.Middle };
        _captions.Add(auto, "这段文字太长，盒子放不下：字号会一步步自动缩小，直到最小字号为止；仍然放不下的部分会以省略号结束，绝不会溢出盒子。再多写几句，让它真的放不下。",
            "This text is too long for its box: it shrinks step by step down to its minimum size, and whatever still does not fit ends in an ellipsis instead of spilling out.");

        string[] names = { "Left", "Center", "Right" };
        for (int i = 0; i < 3; i++)
        {
            var align = (HorizontalAlign)i;
            float w = (Width - 2 * pad - 2 * 16) / 3;
            var strip = Image.Create(card, "Align" + names[i], Theme.PrimaryLight, 14, r => r.At(0, 0, w, 48, pad + i * (w + 16), top + 188));
            var l = Label.Create(strip.Node, "Label", "", Theme.SmallSize - 4, Theme.PrimaryDark, bold: true, align: align, layout: r => r.Stretch(14, 0, 14, 0));
            l.Wrap = false;
            _captions.Add(l, new[] { "左对齐", "居中", "右对齐" }[i], names[i]);
        }

        var name = Label.Create(card, "Name", "", Theme.SmallSize, Theme.Text, layout: r => r.Band(1, 44, -8, pad));
        name.Wrap = false;
        name.Ellipsis = true;
        _captions.Add(english => name.Text = SafeFormat.Format(
            english ? "Player <color=#3a7bd5>{0}</color> joined, shown literally." : "玩家 <color=#3a7bd5>{0}</color> 加入，名字原样显示。",
            TrickyName));
    }
}
