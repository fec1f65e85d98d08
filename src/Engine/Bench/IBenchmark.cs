namespace LifeLadder.Engine.Bench;

/// <summary>
/// One measurement of `lifeladder bench`. Found by reflection in the loaded game assemblies;
/// needs a public parameterless constructor.
/// </summary>
public interface IBenchmark
{
    /// <summary>Measurement name, such as "frame.gallery" or "day.save".</summary>
    string Name { get; }

    IEnumerable<BenchResult> Run(BenchContext context);
}

/// <summary>What a benchmark may use: where assets and a scratch data folder are.</summary>
public sealed record BenchContext(string AssetsDir, string ScratchDir, bool Quick);

/// <summary>
/// Timings of one measurement in milliseconds. <paramref name="BaselineMs"/> is the median of the baseline
/// measured in the same run, or a fixed budget (16.7 for "frame-budget-60hz").
/// </summary>
public sealed record BenchResult(string Name, IReadOnlyList<double> SamplesMs, string Baseline, double BaselineMs, string? Note = null)
{
    public double MedianMs => Stats.Median(SamplesMs);
    public double MinMs => SamplesMs.Count == 0 ? 0 : SamplesMs.Min();
    public double MaxMs => SamplesMs.Count == 0 ? 0 : SamplesMs.Max();
    public double Ratio => BaselineMs <= 0 ? 0 : MedianMs / BaselineMs;
}
