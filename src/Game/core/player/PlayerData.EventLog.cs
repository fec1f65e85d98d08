namespace LifeLadder.Game.Core;

public sealed partial class PlayerData
{
    /// <summary>Logs a feed line, keeping the last <see cref="CommonData.MAX_EVENT_LIST"/>.</summary>
    public void AddEventList(string content)
    {
        EventList.Add(content);
        if (EventList.Count > CommonData.MAX_EVENT_LIST) EventList.RemoveAt(0);
    }

    /// <summary>Replaces the stored lines of the monthly report (the panel hands over its lines after each change).</summary>
    public void AddMonthlyEventList(List<string> vs)
    {
        if (ReferenceEquals(vs, MonthlyEventList)) return;
        MonthlyEventList.Clear();
        MonthlyEventList.AddRange(vs);
    }

    public void AddMonthlyEventNotPushed(MonthlyParam param) => MonthlyParams.Add(param);

    /// <summary>Replays the log into the feed and the held-back months into the monthly report.</summary>
    public void ShowSavedEvent()
    {
        foreach (var line in EventList.ToArray())
            DispatchEvent(CommonData.EVENT_ADD_EVENTS, line, NoticeType.Notice);

        var slot = Hooks.FindMonthlyReport?.Invoke() ?? MonthlyReportSlot.Missing;
        if (!slot.AreaExists || slot.Report is not { } report) return;

        // Emptied before the panel sees them: what the panel stores while showing them is kept for the next replay.
        var saved = new List<string>(MonthlyEventList);
        MonthlyEventList.Clear();
        report.ShowAllSavedEvent(saved);

        var held = MonthlyParams.ToArray();
        MonthlyParams.Clear();
        foreach (var param in held) report.UpdateEvent(param);
    }
}
