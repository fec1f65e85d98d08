/*
 * Builds the cards driven by data: a long list, a text field with an echo, a grid beside a column
 * of chips, and a line chart. Whatever cannot be a fixed pair of captions is registered with
 * _captions as a callback, which runs once on registration and again on each language switch.
 * Callbacks therefore need their controls and data ready before they are added. The list splits
 * its work between CreateRow, which builds a row's nodes, and BindRow, which fills them for an
 * index.
 */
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

    /// <summary>
    /// Shared by the list, which cycles through the colours by row index, and the layout card,
    /// which shows one grid cell for each. The grid has room for two rows of four, so a ninth
    /// colour would not fit there.
    /// </summary>
    private static readonly Rgba[] Swatches =
    {
        Theme.Primary, Theme.Success, Theme.Accent, Theme.Orange, Theme.Danger, Theme.Purple, Theme.Relate, Theme.Muted,
    };

    private void BuildList(Node root, float y)
    {
        const float h = 356;
        // The list below is a child of root, not of this card, so its position repeats the card's
        // Margin and y; move both together. Its height is 356 - 64 - 16 = 276, a little under
        // three rows of 96.
        var card = GalleryCard.Create(root, _captions, "ListCard", "一万行列表", "10,000 rows", Margin, y, Half, h);
        // Rows carry their shadows below them, so the list leaves room for the chrome around each row.
        var list = ScrollList.Create(root, "List", true,
            r => r.At(0, 0, Half - 24, h - GalleryCard.HeadingHeight - 16, Margin + 12, y + GalleryCard.HeadingHeight));
        list.RowInset = 16;
        list.RowGap = 12;
        list.PaddingStart = 4;
        list.PaddingEnd = 8;
        list.SetSource(ListRows, ListRowHeight, CreateRow, BindRow);
        // Row labels are not registered with _captions; refreshing the list binds its rows again
        // in the new language.
        _captions.Add(_ => list.Refresh());
        var jump = Button.Create(card, "Jump", "", ButtonStyle.Flat with { Text = Theme.Link }, r => r.At(1, 0, 230, 52, -20, 8), Theme.SmallSize);
        jump.Caption!.Settings = jump.Caption.Settings with { MinFontSize = 20 };
        _captions.Add(jump.Caption, "跳到第 5,000 行", "Go to row 5,000", TextRole.Small);
        // Indices start at 0 while BindRow shows index + 1, so 4999 is the row labelled 5,000.
        jump.OnClick += () => list.ScrollToIndex(4999, animate: true);
    }

    /// <summary>
    /// Builds a row without text. BindRow finds the children by the names Dot, Title and Value and
    /// does not check for null, so renaming one here breaks binding.
    /// </summary>
    private static Node CreateRow(Node content)
    {
        var row = Image.CreateChrome(content, "Row", Chrome.Row).Node;
        Image.Create(row, "Dot", Theme.Primary, Chrome.Round, r => r.At(0, 0.5f, 40, 40, 24, -2));
        // The left inset of 82 clears the dot (24 + 40) with 18 to spare, and the right inset of
        // 150 keeps the title off the value.
        var title = Label.Create(row, "Title", "", Theme.Size(TextRole.Body, false), Theme.Text, bold: true, layout: r => r.Stretch(82, 0, 150, 4));
        title.Wrap = false;
        title.Ellipsis = true;
        var value = Label.Create(row, "Value", "", Theme.Size(TextRole.Value, false), Theme.Accent, bold: true, align: HorizontalAlign.Right,
            layout: r => r.Stretch(0, 0, 24, 4));
        value.Wrap = false;
        return row;
    }

    /// <summary>
    /// Sets everything that depends on the index or the language, font sizes included, so a row
    /// bound again keeps nothing from its former content. For index 4999 in English: the dot takes
    /// swatch 4999 % 8 = 7, the title is "Row 5,000" and the value is 4999 * 37 % 1000 = 963, "963
    /// coins".
    /// </summary>
    private void BindRow(Node row, int index)
    {
        bool zh = !_captions.English;
        row.Find("Dot")!.GetComponent<Image>()!.Color = Swatches[index % Swatches.Length];
        string n = (index + 1).ToString("N0", CultureInfo.InvariantCulture);
        var title = row.Find("Title")!.GetComponent<Label>()!;
        title.Text = _captions.Pick("第 " + n + " 行", "Row " + n);
        title.FontSize = Theme.Size(TextRole.Body, zh);
        var value = row.Find("Value")!.GetComponent<Label>()!;
        value.Text = (index * 37 % 1000).ToString(CultureInfo.InvariantCulture) + _captions.Pick(" 金币", " coins");
        value.FontSize = Theme.Size(TextRole.Value, zh);
    }

    private void BuildInput(Node root, float y)
    {
        var card = GalleryCard.Create(root, _captions, "Input", "文字输入", "Text input", Margin + Half + Gap, y, Half, 180);
        var input = TextInput.Create(card, "Name", "", maxLength: 12, r => r.Band(0, 76, GalleryCard.HeadingHeight - 4, GalleryCard.Pad));
        var hint = Label.Create(card, "Echo", "", Theme.SmallSize, Theme.Muted, layout: r => r.Band(1, 36, -12, GalleryCard.Pad));
        hint.Settings = hint.Settings with { Wrap = false, AutoSize = true, MinFontSize = 20, Ellipsis = true };
        // The hint depends on both the language and the typed text, so this one function serves
        // both events: _captions calls it on a switch, and the field's Changed handler calls it
        // with the current language. Empty input shows the usage hint, anything else the greeting.
        void Echo(bool english)
        {
            input.Placeholder = english ? "Type a name" : "输入名字";
            input.FontSize = Theme.Size(TextRole.Body, !english);
            hint.FontSize = Theme.Size(TextRole.Small, !english);
            hint.Text = input.Text.Length == 0
                ? (english ? "Up to 12 characters · IME · Ctrl+V pastes" : "最多 12 个字 · 支持输入法 · Ctrl+V 粘贴")
                : SafeFormat.Format(english ? "Hello, <color=#fae13c>{0}</color>!" : "你好，<color=#fae13c>{0}</color>！", input.Text);
        }
        _captions.Add(Echo);
        input.Changed += _ => Echo(_captions.English);
    }

    private void BuildLayouts(Node root, float y)
    {
        const float cell = 36, gap = 8, h = 152;
        var card = GalleryCard.Create(root, _captions, "Layouts", "布局", "Layouts", Margin + Half + Gap, y, Half, h);
        // Four cells and three gaps make 168 across; two rows and one gap make 80 down, exactly
        // the eight swatches.
        var grid = GridLayout.Create(card, "Grid", new Vector2(cell, cell), gap, r => r.At(0, 0, 4 * cell + 3 * gap, 2 * cell + gap, GalleryCard.Pad, GalleryCard.HeadingHeight - 8));
        grid.Columns = 4;
        for (int i = 0; i < Swatches.Length; i++) Image.Create(grid.Node, "Cell" + i, Swatches[i], 12);

        // The chips start 28 right of the grid, at 36 + 168 + 28 = 232, and fill the card up to
        // its right pad. Two chips of 36 with a gap of 8 match the grid's height of 80.
        float chipsX = GalleryCard.Pad + 4 * cell + 3 * gap + 28;
        var chips = VerticalLayout.Create(card, "Chips", gap, r => r.At(1, 0, Half - chipsX - GalleryCard.Pad, 2 * cell + gap, -GalleryCard.Pad, GalleryCard.HeadingHeight - 8));
        chips.ControlChildHeight = false;
        string[][] words = { new[] { "垂直", "Vertical" }, new[] { "水平 · 网格", "Horizontal · Grid" } };
        foreach (var w in words)
        {
            var chip = Image.CreateChrome(chips.Node, "Chip", Chrome.Tag, r => r.Size = new Vector2(0, cell));
            var l = Label.Create(chip.Node, "Label", "", 26, Theme.Ink, bold: true, align: HorizontalAlign.Center, layout: r => r.Stretch(16, 0, 16, 0));
            l.Settings = l.Settings with { Wrap = false, AutoSize = true, MinFontSize = 18 };
            _captions.Add(l, w[0], w[1], TextRole.Small);
        }
    }

    private void BuildChart(Node root, float y)
    {
        const float h = 232;
        var card = GalleryCard.Create(root, _captions, "Chart", "折线图 · 近 30 天金币", "Line chart · coins, last 30 days", Margin, y, Width, h);
        Image.CreateChrome(card, "Well", Chrome.Well, r => r.Stretch(GalleryCard.Pad - 12, GalleryCard.HeadingHeight, GalleryCard.Pad - 12, 20));
        var chart = LineChart.Create(card, "Line", r => r.Stretch(GalleryCard.Pad - 4, GalleryCard.HeadingHeight + 4, GalleryCard.Pad - 4, 22));
        chart.LabelSize = 24;
        chart.MaxTicks = 3;
        var values = new float[30];
        float v = 3000;
        // The fixed seed draws the same curve on each run.
        var random = new Random(7);
        for (int i = 0; i < values.Length; i++)
        {
            // A step lies between -176.4 and just under 243.6 and averages +33.6, so the line
            // wanders but tends upwards. The running value stays unrounded; only the plotted copy
            // is rounded.
            v += (float)(random.NextDouble() - 0.42) * 420;
            values[i] = MathF.Round(v);
        }
        // The values are filled before this is registered because the callback runs at once. A
        // switch changes only the day labels, one for each value, and the unit.
        _captions.Add(english =>
        {
            var days = Enumerable.Range(1, values.Length).Select(d => english ? "Day " + d : d + " 日").ToArray();
            chart.SetData(values, days);
            chart.Unit = english ? "coins" : "金币";
        });
    }
}
