/*
 * Builds a fixed set of row labels once and afterwards only rewrites their text from the hand
 * records it owns. A new result takes two steps: AddReacord stores it, then UpdateRecord puts it
 * on screen. Create fills the label fields before adding the component, because Awake writes the
 * captions into them and draws the rows.
 */
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Ui;

namespace LifeLadder.Game.Games.Blackjack;

/// <summary>The list of the last five results at the table's side, newest on top; gains in green.</summary>
public sealed class HistoryPanel : ScreenComponent
{
    public const float RowPitch = 50, TitleHeight = 64;

    private readonly List<Label> _rows = new();
    private Label _title = null!, _empty = null!;

    public HandRecords Records { get; } = new();

    public IReadOnlyList<Label> Rows => _rows;

    public static HistoryPanel Create(Node parent, Action<RectTransform> layout)
    {
        var n = Image.CreateChrome(parent, "History", Chrome.Panel, layout).Node;
        var panel = new HistoryPanel();
        panel._title = Label.Create(n, "txtHistoryTitle", "", 26, Theme.Accent, bold: true, HorizontalAlign.Center,
            r => r.Band(0, TitleHeight - 8, 8, 16));
        panel._title.Settings = panel._title.Settings with { Wrap = false, AutoSize = true, MinFontSize = Theme.MinAutoSize };
        Image.CreateChrome(n, "Line", Chrome.Divider, r => r.Band(0, 4, TitleHeight, 24)).Node.Interactable = false;
        for (int i = 0; i < HandRecords.MaxHistoryList; i++)
        {
            // Rows are 44 high on a pitch of 50, so their tops lie at 78, 128, 178, 228 and 278.
            var row = Label.Create(n, "Row" + i, "", 32, Theme.Text, bold: true, HorizontalAlign.Center,
                r => r.Band(0, RowPitch - 6, TitleHeight + 14 + i * RowPitch, 16));
            row.Settings = row.Settings with { Wrap = false, AutoSize = true, MinFontSize = Theme.MinAutoSize };
            panel._rows.Add(row);
        }
        panel._empty = Label.Create(n, "Empty", "", 24, Theme.Muted, align: HorizontalAlign.Center,
            layout: r => r.Stretch(20, TitleHeight + 20, 20, 20));
        return n.AddComponent(panel);
    }

    protected override void Awake()
    {
        _title.Text = Caption(BlackjackCaptions.History);
        _title.FontSize = IsChinese ? 30 : 26;
        _empty.Text = Caption(BlackjackCaptions.HistoryEmpty);
        _empty.FontSize = IsChinese ? 26 : 24;
        UpdateRecord();
    }

    /// <summary>
    /// Stores only; the rows keep their old text until UpdateRecord runs.
    /// </summary>
    public void AddReacord(long amount) => Records.Add(amount);

    /// <summary>Writes the rows again from the records, newest first.</summary>
    public void UpdateRecord()
    {
        int i = 0;
        // Nothing checks the index: the records hold at most MaxHistoryList entries, the same
        // constant that sets the number of labels. After 100 and then -50, row 0 reads -50, row 1
        // a green +100, and the next loop blanks rows 2 to 4.
        foreach (var text in Records.Rows()) _rows[i++].Text = text;
        for (; i < _rows.Count; i++) _rows[i].Text = "";
        _empty.Node.SetActive(Records.History.Count == 0);
    }
}
