using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;

namespace LifeLadder.Game.Scenes.Main;

/// <summary>The life's feed: the newest line on top, as many as the player state keeps.</summary>
public sealed class EventFeedList : Component
{
    private const float RowSize = 112;
    private PlayerData _player = null!;
    private ScrollList _list = null!;
    private Label _empty = null!;
    private readonly List<string> _lines = new();

    public IReadOnlyList<string> Lines => _lines;

    public static EventFeedList Create(Node canvas, PlayerData player)
    {
        var card = Image.Create(canvas, "EventPanel", Theme.Panel, Theme.PanelRadius, r => r.Stretch(MainScene.Margin, 800, MainScene.Margin, 200));
        card.Shadow = true;
        var n = card.Node;
        var feed = new EventFeedList { _player = player };
        var title = Label.Create(n, "Title", Captions.Pick(player, "人生动态", "Life events"), Theme.BodySize, Theme.Text, bold: true,
            layout: r => r.Band(0, 80, 20, 36));
        title.Settings = title.Settings with { Wrap = false };
        feed._list = ScrollList.Create(n, "List", layout: r => r.Stretch(16, 110, 16, 16));
        feed._list.RowGap = 12;
        feed._empty = Label.Create(n, "Empty", Captions.Pick(player, "新的一天开始了……", "A new day begins…"), Theme.SmallSize, Theme.Muted,
            align: HorizontalAlign.Center, layout: r => r.Stretch(36, 110, 36, 36));
        n.AddComponent(feed);
        return feed;
    }

    protected override void Awake()
    {
        Handle("updateEvent", a => { if (a is string s) Add(s); });
        _lines.AddRange(_player.EventList);
        _list.SetSource(_lines.Count, RowSize, CreateRow, BindRow);
        _empty.Node.SetActive(_lines.Count == 0);
    }

    private void Add(string line)
    {
        _lines.Add(line);
        // The player state keeps only its last lines; the feed keeps the same window.
        if (_lines.Count > CommonData.MAX_EVENT_LIST) _lines.RemoveRange(0, _lines.Count - CommonData.MAX_EVENT_LIST);
        _list.SetCount(_lines.Count);
        _list.Refresh();
        _empty.Node.SetActive(false);
    }

    private static Node CreateRow(Node content)
    {
        var row = content.AddChild("Row");
        Image.Create(row, "Back", Theme.PanelAlt, Theme.ControlRadius, r => r.Stretch());
        var text = Label.Create(row, "Text", "", Theme.SmallSize, Theme.Text, layout: r => r.Stretch(28, 8, 28, 8));
        text.Settings = text.Settings with { AutoSize = true, MinFontSize = Theme.MinAutoSize, Ellipsis = true };
        return row;
    }

    private void BindRow(Node row, int index)
    {
        // Newest first.
        var text = row.Child("Text")!.GetComponent<Label>()!;
        text.Text = _lines[_lines.Count - 1 - index];
    }
}
