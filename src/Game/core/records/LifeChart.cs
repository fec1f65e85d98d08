using System.Text.Json.Serialization;

namespace LifeLadder.Game.Core;

/// <summary>
/// The shape of a life for the game-over charts: coins, health and mood at the end of each settled month, stored in
/// the save within a fixed budget. Every point stands for the same number of months (<see cref="Span"/>), so the
/// charts stay evenly spaced in time; once the points would pass <see cref="MaxPoints"/>, neighbours merge in pairs
/// (the later value stands for both) and the span doubles. A whole life of 82 years ends with 60 to 120 points per
/// series, a few kilobytes of save at most.
/// </summary>
public sealed class LifeChart
{
    public const int MaxPoints = 120;

    /// <summary>Months each point stands for: 1, 2, 4, ...</summary>
    [JsonPropertyName("span")] public int Span { get; set; } = 1;

    /// <summary>Months recorded since the chart began.</summary>
    [JsonPropertyName("months")] public int Months { get; set; }

    /// <summary>The moment of the first month recorded (a point stands for the end of its months).</summary>
    [JsonPropertyName("start")] public int StartStamp { get; set; }

    /// <summary>The moment each point ends (<see cref="PlayerData.LifeChartStamp"/>): strictly rising within a life.</summary>
    [JsonPropertyName("stamps")] public List<int>? Stamps { get; set; } = new();

    [JsonPropertyName("coins")] public List<long>? Coins { get; set; } = new();
    [JsonPropertyName("health")] public List<float>? Health { get; set; } = new();
    [JsonPropertyName("mood")] public List<float>? Mood { get; set; } = new();

    [JsonIgnore] public int Count => Stamps?.Count ?? 0;

    /// <summary>Whether the chart can be of a life that is now at <paramref name="stamp"/>: none of it lies later.</summary>
    public bool BelongsTo(int stamp) => Count == 0 || Stamps![^1] <= stamp;

    /// <summary>Adds a settled month. A moment no later than the last point means another life: the chart starts over.</summary>
    public void Record(int stamp, long coins, float health, float mood)
    {
        Repair();
        if (Count > 0 && stamp <= Stamps![^1]) Clear();
        if (Count == 0) StartStamp = stamp;
        var point = (stamp, Math.Max(0, coins), Tenth(health), Tenth(mood));
        if (Months % Span == 0) Append(point);
        else Set(Count - 1, point);
        Months++;
        while (Count > MaxPoints) Merge();
    }

    public void Clear()
    {
        Span = 1;
        Months = 0;
        StartStamp = 0;
        Stamps = new();
        Coins = new();
        Health = new();
        Mood = new();
    }

    /// <summary>Makes a chart read from a file whole again: missing series, series of unequal length, a bad span or
    /// count, points out of order or past the budget. A chart that cannot be trusted starts over rather than lie.</summary>
    public LifeChart Repair()
    {
        Stamps ??= new();
        Coins ??= new();
        Health ??= new();
        Mood ??= new();
        int n = Math.Min(Math.Min(Stamps.Count, Coins.Count), Math.Min(Health.Count, Mood.Count));
        Trim(Stamps, n);
        Trim(Coins, n);
        Trim(Health, n);
        Trim(Mood, n);
        for (int i = 1; i < n; i++)
            if (Stamps[i] <= Stamps[i - 1]) { Clear(); return this; }
        if (Span < 1 || (Span & (Span - 1)) != 0) Span = 1;
        if (n > 0 && (StartStamp > Stamps[0] || StartStamp <= 0)) StartStamp = Stamps[0];
        // The last point may still be filling; otherwise the next month opens a new one.
        if (Months <= (n - 1) * Span || Months > n * Span) Months = n * Span;
        for (int i = 0; i < n; i++)
        {
            Coins[i] = Math.Max(0, Coins[i]);
            Health[i] = Tenth(Health[i]);
            Mood[i] = Tenth(Mood[i]);
        }
        while (Count > MaxPoints) Merge();
        return this;
    }

    /// <summary>Pairs of points become one; the later one stands for both, so the last value stays the latest.</summary>
    private void Merge()
    {
        int n = (Count + 1) / 2;
        for (int i = 0; i < n; i++)
        {
            int from = Math.Min(2 * i + 1, Count - 1);
            Set(i, (Stamps![from], Coins![from], Health![from], Mood![from]));
        }
        Trim(Stamps!, n);
        Trim(Coins!, n);
        Trim(Health!, n);
        Trim(Mood!, n);
        Span *= 2;
    }

    private void Append((int Stamp, long Coins, float Health, float Mood) p)
    {
        Stamps!.Add(p.Stamp);
        Coins!.Add(p.Coins);
        Health!.Add(p.Health);
        Mood!.Add(p.Mood);
    }

    private void Set(int i, (int Stamp, long Coins, float Health, float Mood) p)
    {
        Stamps![i] = p.Stamp;
        Coins![i] = p.Coins;
        Health![i] = p.Health;
        Mood![i] = p.Mood;
    }

    private static void Trim<T>(List<T> list, int n)
    {
        if (list.Count > n) list.RemoveRange(n, list.Count - n);
    }

    // One decimal is all a chart shows, and it keeps the save short.
    private static float Tenth(float v) => float.IsNaN(v) ? 0 : MathF.Round(Math.Clamp(v, -1000f, 1000f) * 10f) / 10f;
}
