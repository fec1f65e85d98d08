using System.Globalization;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Ui.Status;

/// <summary>
/// The lines of the monthly report, newest month on top. A month reads income, outgoings (the lesson fee
/// included), rent, then diet, partner, vehicle, lesson fee and lesson progress for the costs it had. At most
/// <see cref="MaxLines"/> lines are kept; past that the oldest created go first, so the oldest month loses its lines
/// in the order they were made (income, outgoings, rent, lesson, vehicle, partner, diet).
/// </summary>
public sealed class MonthlyLines
{
    public const int MaxLines = CommonData.MAX_EVENT_LIST;

    private readonly List<(string Text, long Made)> _shown = new();
    private long _made;

    /// <summary>The lines from the top.</summary>
    public IEnumerable<string> Shown => _shown.Select(l => l.Text);

    public int Count => _shown.Count;

    public string this[int fromTop] => _shown[fromTop].Text;

    /// <summary>One month's lines from the top, each with its place in the order the month makes them.</summary>
    public static List<(string Text, int Made)> Month(MonthlyParam p, ILifeTables tables)
    {
        string Line(int code, long amount) => RichText.Format(tables.GetLang(code), amount.ToString(CultureInfo.InvariantCulture));
        var lines = new List<(string, int)>
        {
            (Line(LangCode.PROTY_MONTH_INCOME, p.InCome), 0),
            (Line(LangCode.PROTY_MONTH_OUTCOME, p.OutCome + p.LessonRent), 1),
            (Line(LangCode.PROTY_HOUSE_RENT, p.HouseRent), 2),
        };
        if (p.DietRent > 0) lines.Add((Line(LangCode.PROTY_DIET_RENT, p.DietRent), 7));
        if (p.RelateRent > 0) lines.Add((Line(LangCode.PROTY_RELATE_RENT, p.RelateRent), 6));
        if (p.VehicleRent > 0) lines.Add((Line(LangCode.PROTY_VEHICLE_RENT, p.VehicleRent), 5));
        if (p.LessonRent > 0)
        {
            lines.Add((Line(LangCode.PROTY_LESSON_RENT, p.LessonRent), 3));
            int needed = tables.FindLesson(p.LessonID)?.CostTime ?? 0;
            lines.Add((RichText.Format(tables.GetLang(LangCode.PROTY_MONTH_LERNED), p.LessonedMonth, needed), 4));
        }
        return lines;
    }

    /// <summary>Puts a settled month on top and trims.</summary>
    public void AddMonth(MonthlyParam p, ILifeTables tables)
    {
        var month = Month(p, tables);
        long first = _made;
        _shown.InsertRange(0, month.Select(l => (l.Text, first + l.Made)));
        _made += 8;
        Trim();
    }

    /// <summary>
    /// Starts over from stored lines, bottom line first (as <see cref="Saved"/> gives them), each put on top of the
    /// ones before: the report reads as it did when it was stored.
    /// </summary>
    public void Restore(IEnumerable<string> bottomFirst)
    {
        _shown.Clear();
        foreach (var text in bottomFirst) _shown.Insert(0, (text ?? "", _made++));
        Trim();
    }

    /// <summary>The lines for the life to keep, bottom line first.</summary>
    public List<string> Saved()
    {
        var list = new List<string>(_shown.Count);
        for (int i = _shown.Count - 1; i >= 0; i--) list.Add(_shown[i].Text);
        return list;
    }

    private void Trim()
    {
        while (_shown.Count > MaxLines)
        {
            int oldest = 0;
            for (int i = 1; i < _shown.Count; i++)
                if (_shown[i].Made < _shown[oldest].Made) oldest = i;
            _shown.RemoveAt(oldest);
        }
    }
}
