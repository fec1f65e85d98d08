namespace LifeLadder.Game.Core;

public sealed partial class PlayerData
{
    /// <summary>Settlements per year of age: months 0 to 12 of <see cref="CurMonth"/>.</summary>
    public const int SettlementsPerAge = 13;

    /// <summary>Coins, health and mood month by month, saved with the life, for the game-over charts.</summary>
    public LifeChart LifeChart { get; set; } = new();

    /// <summary>Where the life stands as the chart counts it; later in one life is always larger.</summary>
    public int LifeChartStamp => CurAge * SettlementsPerAge + CurMonth;

    /// <summary>Adds the month just settled to the chart (the monthly step calls it after the points settled).</summary>
    public void RecordLifeChart() => LifeChart.Record(LifeChartStamp, CurMoney, HealthPoint, HappinessPoint);

    /// <summary>The chart of this life; empty while what is kept belongs to an earlier one (a new life that has not
    /// settled a month yet).</summary>
    public LifeChart CurrentLifeChart => LifeChart.BelongsTo(LifeChartStamp) ? LifeChart : new LifeChart();
}
