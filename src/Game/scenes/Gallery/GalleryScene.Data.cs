using System.Globalization;
using System.Numerics;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;

namespace LifeLadder.Game.Scenes.Gallery;

// A ten-thousand-row list, a text field, layout groups and a chart.
public sealed partial class GalleryScene
{
    public const int ListRows = 10_000;
    public const float ListRowHeight = 96;

    private static readonly Rgba[] Swatches =
    {
        Theme.Primary, Theme.PrimaryDark, Theme.Accent, Theme.Success, Theme.Danger, Rgba.Parse("#9b59b6"), Rgba.Parse("#f39c34"), Theme.Muted,
    };

    private void BuildList(Node root, float y)
    {
        var card = GalleryCard.Create(root, _captions, "ListCard", "一万行列表", "10,000 rows", Margin, y, Half, 380);
        var list = ScrollList.Create(root, "List", true, r => r.At(0, 0, Half - 24, 380 - GalleryCard.HeadingHeight - 12, Margin + 12, y + GalleryCard.HeadingHeight));
        list.RowInset = 8;
        list.RowGap = 8;
        list.SetSource(ListRows, ListRowHeight, CreateRow, BindRow);
        _captions.Add(_ => list.Refresh());
        var jump = Button.Create(card, "Jump", "", ButtonStyle.Flat, r => r.At(1, 0, 200, 52, -16, 8), Theme.SmallSize - 4);
        jump.Caption!.Color = Theme.Primary;
        jump.Style = ButtonStyle.Flat with { Text = Theme.Primary };
        _captions.Add(jump.Caption, "跳到第 5,000 行", "Go to row 5,000");
        jump.OnClick += () => list.ScrollToIndex(4999, animate: true);
    }

    private static Node CreateRow(Node content)
    {
        var row = Image.Create(content, "Row", Theme.PanelAlt, 18).Node;
        Image.Create(row, "Dot", Theme.Primary, 24, r => r.At(0, 0.5f, 48, 48, 20, 0));
        var title = Label.Create(row, "Title", "", Theme.SmallSize, Theme.Text, bold: true, layout: r => r.Stretch(84, 0, 150, 0));
        title.Wrap = false;
        title.Ellipsis = true;
        var value = Label.Create(row, "Value", "", Theme.SmallSize - 4, Theme.Muted, align: HorizontalAlign.Right, layout: r => r.Stretch(0, 0, 24, 0));
        value.Wrap = false;
        return row;
    }

    private void BindRow(Node row, int index)
    {
        row.Find("Dot")!.GetComponent<Image>()!.Color = Swatches[index % Swatches.Length];
        string n = (index + 1).ToString("N0", CultureInfo.InvariantCulture);
        row.Find("Title")!.GetComponent<Label>()!.Text = _captions.Pick("第 " + n + " 行", "Row " + n);
        row.Find("Value")!.GetComponent<Label>()!.Text = (index * 37 % 1000).ToString(CultureInfo.InvariantCulture) + _captions.Pick(" 金币", " coins");
    }

    private void BuildInput(Node root, float y)
    {
        var card = GalleryCard.Create(root, _captions, "Input", "文字输入", "Text input", Margin + Half + Gap, y, Half, 190);
        var input = TextInput.Create(card, "Name", "", maxLength: 12, r => r.Band(0, 88, GalleryCard.HeadingHeight, 32));
        var hint = Label.Create(card, "Echo", "", Theme.SmallSize - 4, Theme.Muted, layout: r => r.Band(1, 40, -10, 36));
        hint.Wrap = false;
        hint.Ellipsis = true;
        void Echo(bool english)
        {
            input.Placeholder = english ? "Type a name" : "输入名字";
            hint.Text = input.Text.Length == 0
                ? (english ? "Up to 12 characters · IME · Ctrl+V pastes" : "最多 12 个字 · 支持输入法 · Ctrl+V 粘贴")
                : SafeFormat.Format(english ? "Hello, <b>{0}</b>!" : "你好，<b>{0}</b>！", input.Text);
        }
        _captions.Add(Echo);
        input.Changed += _ => Echo(_captions.English);
    }

    private void BuildLayouts(Node root, float y)
    {
        var card = GalleryCard.Create(root, _captions, "Layouts", "布局", "Layouts", Margin + Half + Gap, y, Half, 172);
        var grid = GridLayout.Create(card, "Grid", new Vector2(44, 44), 10, r => r.At(0, 0, 4 * 44 + 3 * 10, 98, 32, GalleryCard.HeadingHeight - 4));
        grid.Columns = 4;
        for (int i = 0; i < Swatches.Length; i++) Image.Create(grid.Node, "Cell" + i, Swatches[i], 12);

        var chips = VerticalLayout.Create(card, "Chips", 10, r => r.At(1, 0, Half - 32 - 206 - 28 - 32, 98, -32, GalleryCard.HeadingHeight - 4));
        chips.ControlChildHeight = false;
        string[][] words = { new[] { "垂直", "Vertical" }, new[] { "水平 · 网格", "Horizontal · Grid" } };
        foreach (var w in words)
        {
            var chip = Image.Create(chips.Node, "Chip", Theme.PrimaryLight, 22, r => r.Size = new Vector2(0, 44));
            var l = Label.Create(chip.Node, "Label", "", 26, Theme.PrimaryDark, bold: true, align: HorizontalAlign.Center, layout: r => r.Stretch(12, 0, 12, 0));
            l.Settings = l.Settings with { Wrap = false, AutoSize = true, MinFontSize = 18 };
            _captions.Add(l, w[0], w[1]);
        }
    }

    private void BuildChart(Node root, float y)
    {
        var card = GalleryCard.Create(root, _captions, "Chart", "折线图 · 近 30 天金币", "Line chart · coins, last 30 days", Margin, y, Width, 250);
        var chart = LineChart.Create(card, "Line", r => r.Stretch(8, GalleryCard.HeadingHeight - 8, 8, 4));
        var values = new float[30];
        float v = 3000;
        var random = new Random(7);
        for (int i = 0; i < values.Length; i++)
        {
            v += (float)(random.NextDouble() - 0.42) * 420;
            values[i] = MathF.Round(v);
        }
        _captions.Add(english =>
        {
            var days = Enumerable.Range(1, values.Length).Select(d => english ? "Day " + d : d + " 日").ToArray();
            chart.SetData(values, days);
            chart.Unit = english ? "coins" : "金币";
        });
    }
}
