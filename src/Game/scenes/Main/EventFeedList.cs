/*
 * Shows the player's event lines as a scrolling list, newest on top, with a placeholder text while
 * there are none. Create builds the panel and its widgets first and adds the component last,
 * because Awake uses the list and the label. Awake subscribes to new lines, copies those the
 * player already has and gives the list its two row callbacks; after that Add changes the copy and
 * has the list redraw. CreateRow makes a blank row and BindRow fills it by child name, so the
 * names "Icon" and "Text" must agree in both.
 */
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Ui.Status;

namespace LifeLadder.Game.Scenes.Main;

/// <summary>The life's feed: the newest line on top, as many as the player state keeps, each on a row.</summary>
public sealed class EventFeedList : Ui.ScreenComponent
{
    private const float RowSize = 124, IconSize = 64;
    /// <summary>
    /// The HUD (316), a gap of 28, the card (340) and a gap of 24 give 708; half the header is
    /// added because the title band sticks out that far above the panel. The 28 repeats the offset
    /// in LifeCard.Create, so change both together.
    /// </summary>
    public const float Top = LifeHud.Height + 28 + LifeCard.Height + 24 + Dialog.HeaderHeight / 2, Bottom = 184;

    private PlayerData _player = null!;
    private ScrollList _list = null!;
    private Label _empty = null!;
    private bool _chinese;
    /// <summary>
    /// Oldest first, the reverse of the order on screen.
    /// </summary>
    private readonly List<string> _lines = new();

    public IReadOnlyList<string> Lines => _lines;

    public static EventFeedList Create(Node canvas, PlayerData player)
    {
        bool zh = player.Tables.IsChinese;
        var n = Image.CreateChrome(canvas, "EventPanel", Chrome.Panel, r => r.Stretch(MainScene.Margin, Top, MainScene.Margin, Bottom)).Node;
        var feed = new EventFeedList { _player = player, _chinese = zh };
        // The title rides in a band over the panel's top edge.
        Image.CreateChrome(n, "Header", Chrome.Header, r => r.At(0.5f, 0, 520, Dialog.HeaderHeight, 0, -Dialog.HeaderHeight / 2));
        var title = Label.Create(n, "Title", Captions.Pick(player, "人生动态", "Life events"), Theme.Size(TextRole.Heading, zh), Theme.Text, bold: true,
            HorizontalAlign.Center, r => r.At(0.5f, 0, 460, Dialog.HeaderHeight - 16, 0, -Dialog.HeaderHeight / 2 + 2));
        title.Settings = title.Settings with { Wrap = false, AutoSize = true, MinFontSize = 30 };
        feed._list = ScrollList.Create(n, "List", layout: r => r.Stretch(8, Dialog.HeaderHeight / 2 + 16, 8, 20));
        feed._list.RowGap = 12;
        feed._list.RowInset = 20;
        feed._list.PaddingStart = 12;
        feed._list.PaddingEnd = 12;
        feed._empty = Label.Create(n, "Empty", Captions.Pick(player, "新的一天开始了……", "A new day begins…"), Theme.Size(TextRole.Body, zh), Theme.Muted,
            align: HorizontalAlign.Center, layout: r => r.Stretch(40, 110, 40, 40));
        n.AddComponent(feed);
        return feed;
    }

    protected override ReceiverOrder Order => ReceiverOrder.Feed;

    protected override void Awake()
    {
        On(CommonData.EVENT_ADD_EVENTS, m => Add(m.EventStr));
        _lines.AddRange(_player.EventList);
        _list.SetSource(_lines.Count, RowSize, CreateRow, BindRow);
        _empty.Node.SetActive(_lines.Count == 0);
    }

    private void Add(string line)
    {
        _lines.Add(line);
        // The player state keeps only its last lines; the feed keeps the same window.
        if (_lines.Count > CommonData.MAX_EVENT_LIST) _lines.RemoveRange(0, _lines.Count - CommonData.MAX_EVENT_LIST);
        // Once the window is full the count stays the same while each line moves down a row, so
        // the rows need the refresh as well.
        _list.SetCount(_lines.Count);
        _list.Refresh();
        _empty.Node.SetActive(false);
    }

    private Node CreateRow(Node content)
    {
        var row = Image.CreateChrome(content, "Row", Chrome.Row).Node;
        // The sprite here is only a starting value: BindRow replaces it or hides the icon.
        var icon = Image.CreateSprite(row, "Icon", FeedLine.SadIcon, r => r.At(0, 0.5f, IconSize, IconSize, 28, -2));
        icon.PreserveAspect = true;
        var text = Label.Create(row, "Text", "", Theme.Size(TextRole.Body, _chinese), Theme.Text, layout: r => r.Stretch(32, 10, 32, 14));
        text.Settings = text.Settings with { AutoSize = true, MinFontSize = Theme.MinAutoSize, Ellipsis = true, LineSpacing = 1.05f };
        return row;
    }

    /// <summary>
    /// With 5 lines, row 0 shows _lines[4] and row 4 shows _lines[0]. Icon visibility and text
    /// inset are set in both cases, so a row bound again keeps nothing of its former line.
    /// </summary>
    private void BindRow(Node row, int index)
    {
        // Newest first.
        var line = FeedLine.Parse(_lines[_lines.Count - 1 - index]);
        var text = row.Child("Text")!;
        text.GetComponent<Label>()!.Text = line.Text;
        var icon = row.Child("Icon")!;
        icon.SetActive(line.Icon != null);
        if (line.Icon != null) icon.GetComponent<Image>()!.Sprite = line.Icon;
        // Room for the picture, or the whole row for the text.
        float left = line.Icon != null ? 28 + IconSize + 16 : 32;
        // With an icon the text starts at 28 + 64 + 16 = 108, otherwise at 32.
        text.Rect.Stretch(left, 10, 32, 14);
    }
}
