/*
 * Computes the figures of a batch of lives and writes them in two forms, a text table and a JSON
 * object. The constructor only keeps the list it is given; the figures are worked out from it
 * again whenever they are read. ToTable and ToJson draw on the same properties, so the figures
 * they share differ only in rounding. Sets of values pass through Spread.Of, whose null means
 * there was nothing to measure and becomes a dash in the table and null in the JSON.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using LifeLadder.Engine.Bench;
using LifeLadder.Game.Core;

namespace LifeLadder.Game.Simulation;

/// <summary>The figures of many simulated lives, as a table for people or one JSON object for tools.</summary>
public sealed class SimulationReport
{
    public SimulationReport(string strategy, int seed, Date start, IReadOnlyList<LifeOutcome> lives)
    {
        Strategy = strategy;
        Seed = seed;
        Start = start;
        Lives = lives;
    }

    public string Strategy { get; }
    public int Seed { get; }
    public Date Start { get; }
    public IReadOnlyList<LifeOutcome> Lives { get; }

    public int PresidentCount => Lives.Count(l => l.PresidentAge != null);
    /// <summary>
    /// A fraction from 0 to 1; the guard keeps an empty batch from giving NaN.
    /// </summary>
    public double PresidentShare => Lives.Count == 0 ? 0 : (double)PresidentCount / Lives.Count;
    /// <summary>
    /// Only lives that reached the presidency count, so this is null when none did, even if lives
    /// were played.
    /// </summary>
    public Spread? PresidentAge => Spread.Of(Lives.Where(l => l.PresidentAge != null).Select(l => (double)l.PresidentAge!.Value));
    public Spread? DeathAge => Spread.Of(Lives.Select(l => (double)l.DeathAge));
    public Spread? CoinsAtEnd => Spread.Of(Lives.Select(l => (double)l.CoinsAtEnd));
    /// <summary>
    /// Average throws on an empty list, hence the guard.
    /// </summary>
    public double BankruptMonthsMean => Lives.Count == 0 ? 0 : Lives.Average(l => l.BankruptMonths);
    public double? FirstPromotionMonthMedian => Spread.Of(Lives.Where(l => l.FirstPromotionMonth != null).Select(l => (double)l.FirstPromotionMonth!.Value))?.Median;

    /// <summary>Lives per ending, in the order of the endings.</summary>
    public IEnumerable<(GameOverType Ending, int Count)> Causes =>
        Lives.GroupBy(l => l.Ending).OrderBy(g => (int)g.Key).Select(g => (g.Key, g.Count()));

    public string ToTable()
    {
        var c = CultureInfo.InvariantCulture;
        var sb = new StringBuilder();
        sb.AppendLine(string.Format(c, "{0} lives, strategy {1}, seed {2}, from {3}", Lives.Count, Strategy, Seed, Start));
        sb.AppendLine();
        Row(sb, "President reached", string.Format(c, "{0:0.0}% ({1} of {2})", PresidentShare * 100, PresidentCount, Lives.Count));
        Row(sb, "Age at presidency", PresidentAge?.ToText("0") ?? "-");
        Row(sb, "First promotion (month)", FirstPromotionMonthMedian is double m ? string.Format(c, "median {0:0.#}", m) : "-");
        Row(sb, "Age at death", DeathAge?.ToText("0") ?? "-");
        Row(sb, "Coins at end", CoinsAtEnd?.ToText("#,0") ?? "-");
        Row(sb, "Months bankrupt", string.Format(c, "mean {0:0.00}, bankruptcies {1}", BankruptMonthsMean, Lives.Sum(l => l.Bankruptcies)));
        sb.AppendLine();
        sb.AppendLine("Cause of death");
        // The name fills 24 columns, the count 6 and the share 5: 25 lives of 200 print as 12.5%.
        // The division cannot meet a zero count, as an empty batch has no causes to loop over.
        foreach (var (ending, count) in Causes)
            sb.AppendLine(string.Format(c, "  {0,-24}{1,6}  {2,5:0.0}%", ending, count, 100.0 * count / Lives.Count));
        return sb.ToString();
    }

    /// <summary>
    /// Pads the name to 26 characters after two spaces, so that the values line up in one column.
    /// </summary>
    private static void Row(StringBuilder sb, string name, string value) => sb.Append("  ").Append(name.PadRight(26)).AppendLine(value);

    public string ToJson()
    {
        using var stream = new MemoryStream();
        // The writer must be disposed before the stream is read, because it holds output back
        // until it is flushed.
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("lives", Lives.Count);
            w.WriteString("strategy", Strategy);
            w.WriteNumber("seed", Seed);
            w.WriteString("start", Start.ToString());
            // A fraction here but a percentage in the table: 1 life of 3 gives 0.3333 here and
            // 33.3% there.
            w.WriteNumber("presidentShare", Math.Round(PresidentShare, 4));
            WriteSpread(w, "presidentAge", PresidentAge);
            WriteSpread(w, "deathAge", DeathAge);
            w.WriteStartObject("causes");
            foreach (var (ending, count) in Causes) w.WriteNumber(ending.ToString(), count);
            w.WriteEndObject();
            w.WriteNumber("bankruptMonthsMean", Math.Round(BankruptMonthsMean, 4));
            if (FirstPromotionMonthMedian is double m) w.WriteNumber("firstPromotionMonthMedian", m);
            else w.WriteNull("firstPromotionMonthMedian");
            WriteSpread(w, "coinsAtEnd", CoinsAtEnd);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    private static void WriteSpread(Utf8JsonWriter w, string name, Spread? s)
    {
        if (s is not { } v)
        {
            w.WriteNull(name);
            return;
        }
        w.WriteStartObject(name);
        w.WriteNumber("median", v.Median);
        w.WriteNumber("p10", v.P10);
        w.WriteNumber("p90", v.P90);
        w.WriteEndObject();
    }
}

/// <summary>Median and the 10th and 90th percentiles of a set of values.</summary>
public readonly record struct Spread(double Median, double P10, double P90)
{
    /// <summary>
    /// The values are copied into a list first, so a lazy query runs once and not again for each
    /// percentile. An empty set gives null, as it has no median.
    /// </summary>
    public static Spread? Of(IEnumerable<double> values)
    {
        var list = values.ToList();
        if (list.Count == 0) return null;
        return new Spread(Stats.Percentile(list, 0.5), Stats.Percentile(list, 0.1), Stats.Percentile(list, 0.9));
    }

    /// <summary>
    /// The format applies to all three numbers: with "0", a median of 70 between 60 and 80 reads
    /// "median 70  p10 60  p90 80".
    /// </summary>
    public string ToText(string format)
    {
        var c = CultureInfo.InvariantCulture;
        return $"median {Median.ToString(format, c)}  p10 {P10.ToString(format, c)}  p90 {P90.ToString(format, c)}";
    }
}
