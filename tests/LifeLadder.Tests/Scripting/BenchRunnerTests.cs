/*
 * Runs the benchmark command against fixed samples, so that its statistics, its JSON, its table
 * and its exit codes can be checked exactly. BenchRunner finds FixedBenchmarks by scanning the
 * assembly that Bench passes in, and Bench returns the exit code with both captured outputs. The
 * expected numbers in the tests follow from the samples in FixedBenchmarks.Run, so the two must
 * change together.
 */
using System.Text.Json;
using LifeLadder.Desktop.Cli;
using LifeLadder.Engine.Bench;
using Xunit;

namespace LifeLadder.Tests.Scripting;

/// <summary>Two measurements with known samples, found by the runner like any other.</summary>
public sealed class FixedBenchmarks : IBenchmark
{
    public string Name => "test.fixed";

    public IEnumerable<BenchResult> Run(BenchContext context)
    {
        // Being in an iterator, this check runs only once the runner starts enumerating the
        // results.
        Assert.True(Directory.Exists(context.ScratchDir));
        // The sorted samples are 1, 2, 4, so the median is 2, and 2 / (1000 / 60) gives the ratio
        // 0.12.
        yield return new BenchResult("test.fixed.budget", [2, 1, 4], "frame-budget-60hz", 1000.0 / 60, "three frames");
        // The samples are out of order on purpose for the median: it is 20, and 20 / 2 gives the
        // ratio 10.
        yield return new BenchResult("test.fixed.slow", [30, 10, 20], "test.fixed.budget", 2);
    }
}

public class BenchRunnerTests
{
    private static (int Exit, string Out, string Err) Bench(params string[] args)
    {
        var o = new StringWriter();
        var e = new StringWriter();
        int exit = BenchRunner.Run(args, o, e, [typeof(FixedBenchmarks).Assembly]);
        return (exit, o.ToString(), e.ToString());
    }

    [Fact]
    public void Json_has_one_object_per_measurement_with_median_min_max_baseline_and_ratio()
    {
        var (exit, output, _) = Bench("--json", "--quick", "test");
        Assert.Equal(0, exit);
        using var doc = JsonDocument.Parse(output);
        var items = doc.RootElement.EnumerateArray().ToList();
        Assert.Equal(2, items.Count);
        var a = items[0];
        Assert.Equal("test.fixed.budget", a.GetProperty("name").GetString());
        Assert.Equal((2.0, 1.0, 4.0), (a.GetProperty("median_ms").GetDouble(), a.GetProperty("min_ms").GetDouble(), a.GetProperty("max_ms").GetDouble()));
        Assert.Equal("frame-budget-60hz", a.GetProperty("baseline").GetString());
        Assert.Equal(0.12, a.GetProperty("ratio").GetDouble(), 6);
        Assert.Equal(10.0, items[1].GetProperty("ratio").GetDouble());
        // The sequence comparison fixes the order of the properties as well as their names.
        Assert.Equal(["name", "median_ms", "min_ms", "max_ms", "baseline", "ratio", "note"], a.EnumerateObject().Select(p => p.Name));
    }

    [Fact]
    public void The_table_aligns_its_columns_and_keeps_the_note()
    {
        var (exit, output, _) = Bench("test.fixed");
        Assert.Equal(0, exit);
        var lines = output.TrimEnd().Split('\n');
        Assert.Equal(3, lines.Length);
        // The column just past the header's last letter. A right-aligned number has its last digit
        // at col - 1, followed by a space or the end of the line.
        int col = lines[0].IndexOf("ratio", StringComparison.Ordinal) + "ratio".Length;
        Assert.All(lines.Skip(1), l => Assert.True(char.IsAsciiDigit(l[col - 1]) && (l.Length == col || l[col] == ' ')));
        Assert.EndsWith("three frames", lines[1]);
        Assert.Contains("0.120", lines[1]);
    }

    [Fact]
    public void A_name_that_matches_nothing_is_bad_input_naming_what_exists()
    {
        // The filter has to miss test.fixed, the one measurement in the scanned assembly, which
        // the error then lists.
        var (exit, _, err) = Bench("day.");
        Assert.Equal(2, exit);
        Assert.Contains("no measurement matches 'day.' (measurements: test.fixed)", err);
    }
}
