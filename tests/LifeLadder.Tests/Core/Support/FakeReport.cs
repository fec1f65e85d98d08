using LifeLadder.Game.Core;

namespace LifeLadder.Tests.Core.Support;

/// <summary>A monthly report panel that keeps what it was given and, like the real one, stores its lines back.</summary>
public sealed class FakeReport : IMonthlyReport
{
    private readonly PlayerData _player;
    public FakeReport(PlayerData player) => _player = player;

    public List<MonthlyParam> Months { get; } = new();
    public List<string> Lines { get; } = new();

    public void UpdateEvent(MonthlyParam param)
    {
        Months.Add(param);
        Lines.Add($"month income {param.InCome}");
        _player.AddMonthlyEventList(Lines);
    }

    public void ShowAllSavedEvent(List<string> lines)
    {
        Lines.AddRange(lines);
        _player.AddMonthlyEventList(Lines);
    }

    /// <summary>Installs this panel as the scene's report.</summary>
    public FakeReport Install()
    {
        _player.Hooks.FindMonthlyReport = () => new MonthlyReportSlot(true, this);
        return this;
    }
}
