using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Ui.Status;

/// <summary>
/// The money of each settled month, newest on top ("Canvas/Panel/PanelMonthly", where the life finds it). The life
/// keeps a copy of the lines after every change, so the report comes back as it was after a visit elsewhere.
/// </summary>
public sealed class MonthlyPanel : ScreenComponent, IMonthlyReport
{
    public const string NodeName = "PanelMonthly";
    public const float RowSize = 50;

    private readonly MonthlyLines _lines = new();
    private ScrollList _list = null!;
    private Label _empty = null!;
    private bool _chinese;
    private string _monthStart = "";

    public MonthlyLines Lines => _lines;

    public static MonthlyPanel Create(Node parent, GameRuntime runtime, Action<RectTransform> layout, float headerWidth)
    {
        bool zh = runtime.Player?.Tables.IsChinese ?? false;
        var n = StatusCard.Create(parent, NodeName, runtime.Caption(StatusCaptions.ReportTitle), zh, layout, headerWidth);
        var report = new MonthlyPanel { _chinese = zh };
        report._list = ScrollList.Create(n, "List", layout: r => r.Stretch(8, StatusCard.HeaderHeight / 2 + 12, 8, 16));
        report._list.PaddingEnd = 8;
        report._empty = StatusCard.Empty(n, runtime.Caption(StatusCaptions.ReportEmpty), zh, StatusCard.HeaderHeight / 2 + 20);
        report._empty.Settings = report._empty.Settings with { AutoSize = true, MinFontSize = Theme.MinAutoSize };
        n.AddComponent(report);
        return report;
    }

    protected override void Awake()
    {
        // A month's first line opens with the income words; that is where a month begins on screen.
        var income = Lang(LangCode.PROTY_MONTH_INCOME);
        int at = income.IndexOf("{0}", StringComparison.Ordinal);
        _monthStart = at > 0 ? income[..at] : "";
        // What the life kept is shown at once, so a month settled before the replay adds to it rather than
        // replacing it.
        _lines.Restore(Player.MonthlyEventList);
        _list.SetSource(_lines.Count, RowSize, CreateRow, BindRow);
        Refresh();
    }

    /// <summary>Adds a settled month on top and hands the lines to the life.</summary>
    public void UpdateEvent(MonthlyParam param)
    {
        _lines.AddMonth(param, Player.Tables);
        Changed();
        _list.ScrollTo(0, animate: true);
    }

    /// <summary>Shows stored lines (bottom line first) in place of what is shown.</summary>
    public void ShowAllSavedEvent(List<string> lines)
    {
        _lines.Restore(lines);
        Changed();
    }

    public void SaveCurrentEvent() => Player.AddMonthlyEventList(_lines.Saved());

    private void Changed()
    {
        Refresh();
        SaveCurrentEvent();
    }

    private void Refresh()
    {
        _list.SetCount(_lines.Count);
        _list.Refresh();
        _empty.Node.SetActive(_lines.Count == 0);
    }

    private bool StartsMonth(string line) => _monthStart.Length > 0 && line.StartsWith(_monthStart, StringComparison.Ordinal);

    private Node CreateRow(Node content)
    {
        var row = content.AddChild("Row");
        var rule = Image.CreateChrome(row, "Rule", Chrome.Divider, r => r.Band(0, 3, 0, 16)).Node;
        rule.SetActive(false);
        var text = Label.Create(row, "Text", "", Theme.Size(TextRole.Value, _chinese), Theme.Text, layout: r => r.Stretch(20, 4, 20, 0));
        text.Settings = text.Settings with { Wrap = false, AutoSize = true, MinFontSize = Theme.MinAutoSize, Ellipsis = true };
        return row;
    }

    private void BindRow(Node row, int index)
    {
        string line = _lines[index];
        bool first = StartsMonth(line);
        // Each month opens in the highlight with a rule above it (none above the newest).
        row.Child("Rule")!.SetActive(first && index > 0);
        var text = row.Child("Text")!.GetComponent<Label>()!;
        text.Text = line;
        text.Color = first ? Theme.Accent : Theme.Text;
        text.Bold = first;
    }
}
