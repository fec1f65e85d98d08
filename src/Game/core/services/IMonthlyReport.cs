namespace LifeLadder.Game.Core;

/// <summary>The monthly report panel of the event feed.</summary>
public interface IMonthlyReport
{
    void UpdateEvent(MonthlyParam param);

    void ShowAllSavedEvent(List<string> lines);
}

/// <summary>Where the monthly report stands in the scene: the report area may be missing altogether,
/// or present without its panel.</summary>
public readonly record struct MonthlyReportSlot(bool AreaExists, IMonthlyReport? Report)
{
    public static MonthlyReportSlot Missing => new(false, null);
}
