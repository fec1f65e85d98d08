using System.Numerics;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Tweens;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Ui.Status;

/// <summary>
/// The story of the life, newest line on top, as many lines as the life keeps: every change, activity, reminder
/// and reward. Lines marked happy or sad carry the matching face. Half a second after the scene opens the life
/// replays its log here, so the feed comes back after a visit to another scene.
/// </summary>
public sealed class EventPanel : ScreenComponent
{
    public const string NodeName = "EventPanel";
    public const float RowSize = 128, ReplaySeconds = 0.5f;
    private const float IconSize = 56, ButtonSize = 76, TagWidth = 150;

    private ScrollList _list = null!;
    private Label _empty = null!;
    private Button _btnStock = null!, _btnPark = null!;
    private bool _chinese, _replayed, _replaying;
    private readonly List<string> _lines = new();

    /// <summary>The lines shown, oldest first.</summary>
    public IReadOnlyList<string> Lines => _lines;

    public bool Replayed => _replayed;

    public static EventPanel Create(Node parent, GameRuntime runtime, Action<RectTransform> layout)
    {
        bool zh = runtime.Player?.Tables.IsChinese ?? false;
        var n = StatusCard.Create(parent, NodeName, runtime.Caption(StatusCaptions.FeedTitle), zh, layout, 280, 24);
        var feed = new EventPanel { _chinese = zh };
        // The futures market and the park, at the right of the title.
        // Far enough apart that their tags never meet.
        feed._btnStock = PictureButton.Create(n, "btnStock", "mainScene/btnStock", ButtonSize, r => r.At(1, 0, ButtonSize, ButtonSize, -40 - TagWidth - 8, -ButtonSize / 2));
        feed._btnPark = PictureButton.Create(n, "btnPark", "mainScene/btnPark", ButtonSize, r => r.At(1, 0, ButtonSize, ButtonSize, -40, -ButtonSize / 2));
        feed._list = ScrollList.Create(n, "List", layout: r => r.Stretch(6, StatusCard.HeaderHeight / 2 + 10, 6, 14));
        feed._list.RowGap = 10;
        // Wide enough at the sides that the scroll bar runs beside the rows, not over them.
        feed._list.RowInset = 26;
        feed._list.PaddingStart = 6;
        feed._list.PaddingEnd = 6;
        feed._empty = StatusCard.Empty(n, runtime.Caption(StatusCaptions.FeedEmpty), zh, StatusCard.HeaderHeight / 2 + 20);
        n.AddComponent(feed);
        return feed;
    }

    protected override ReceiverOrder Order => ReceiverOrder.Feed;

    protected override void Awake()
    {
        On(CommonData.EVENT_ADD_EVENTS, m => UpdateEvent(m.EventStr));
        // Shown at once from the log; the replay below gives the same lines.
        _lines.AddRange(Player.EventList);
        Trim();
        _list.SetSource(_lines.Count, RowSize, CreateRow, BindRow);
        _empty.Node.SetActive(_lines.Count == 0);
        // The futures market takes the day driver along; the park comes later.
        _btnStock.OnClick += () => Games.Futures.StockEntry.Open(World!);
        PictureButton.MarkComing(_btnPark, Caption(SharedCaptions.Coming), TagWidth);
    }

    protected override void Start() => Invoke(Replay, ReplaySeconds);

    /// <summary>The life's log, replayed: the feed starts over from it, so lines that came in meanwhile are not shown twice.</summary>
    private void Replay()
    {
        _replayed = true;
        _replaying = true;
        _lines.Clear();
        try { Player.ShowSavedEvent(); }
        finally { _replaying = false; }
        // Without a driver to hand the lines round, the log itself is what the feed shows.
        if (_lines.Count == 0) _lines.AddRange(Player.EventList);
        Trim();
        Refresh();
    }

    /// <summary>Adds one line at the top, dropping the oldest past the life's limit.</summary>
    public void UpdateEvent(string content)
    {
        _lines.Add(content ?? "");
        Trim();
        if (_replaying) return;
        Refresh();
        if (_list.ShownRows.TryGetValue(0, out var row) && row.Child("Body") is { } body) Appear(body);
    }

    private void Trim()
    {
        if (_lines.Count > CommonData.MAX_EVENT_LIST) _lines.RemoveRange(0, _lines.Count - CommonData.MAX_EVENT_LIST);
    }

    private void Refresh()
    {
        _list.SetCount(_lines.Count);
        _empty.Node.SetActive(_lines.Count == 0);
    }

    // A new line fades in and rises into place.
    private static void Appear(Node body)
    {
        body.World?.Tweens.KillOwnedBy(body);
        body.Rect.Alpha = 0;
        body.Rect.Position = new Vector2(0, Theme.RowAppearRise);
        body.FadeTo(1, Theme.RowAppearSeconds, Ease.OutQuad);
        body.MoveTo(Vector2.Zero, Theme.RowAppearSeconds, Ease.OutQuad);
    }

    private Node CreateRow(Node content)
    {
        var row = content.AddChild("Row");
        var body = Image.CreateChrome(row, "Body", Chrome.Row, r => r.Stretch()).Node;
        var icon = Image.CreateSprite(body, "Icon", FeedLine.SadIcon, r => r.At(0, 0.5f, IconSize, IconSize, 22, -2));
        icon.PreserveAspect = true;
        var text = Label.Create(body, "Text", "", Theme.Size(TextRole.Body, _chinese), Theme.Text, layout: r => r.Stretch(26, 8, 24, 12));
        text.Settings = text.Settings with { AutoSize = true, MinFontSize = Theme.MinAutoSize, Ellipsis = true, LineSpacing = 1.02f };
        return row;
    }

    private void BindRow(Node row, int index)
    {
        var body = row.Child("Body")!;
        body.World?.Tweens.KillOwnedBy(body);
        body.Rect.Alpha = 1;
        body.Rect.Position = Vector2.Zero;
        // Newest first.
        var line = FeedLine.Parse(_lines[_lines.Count - 1 - index]);
        var text = body.Child("Text")!;
        text.GetComponent<Label>()!.Text = line.Text;
        var icon = body.Child("Icon")!;
        icon.SetActive(line.Icon != null);
        if (line.Icon != null) icon.GetComponent<Image>()!.Sprite = line.Icon;
        text.Rect.Stretch(line.Icon != null ? 22 + IconSize + 14 : 26, 8, 24, 12);
    }

    /// <summary>The text of the line shown at a row from the top, as read.</summary>
    public string TextAt(int index) => FeedLine.Parse(_lines[_lines.Count - 1 - index]).Text;
}
