/*
 * Runs the simulate command in process and checks its exit codes, its messages and its figures.
 * The Run helper passes the arguments on and captures both streams, so a test sees what a shell
 * would see. Results belong on standard output; errors and the speed line go to standard error,
 * which lets two runs be compared by their output text. Tests that play lives point --assets at
 * the fixtures folder, whose data subfolder holds the tables.
 */
using System.Text.Json;
using LifeLadder.Game.Simulation;
using Xunit;

namespace LifeLadder.Tests.Simulation;

public class SimulateCommandTests
{
    private static readonly string Fixtures = Path.Combine(AppContext.BaseDirectory, "fixtures");

    /// <summary>
    /// Builds a new command and new writers on each call, so two runs within one test share no
    /// output.
    /// </summary>
    private static (int Code, string Out, string Err) Run(params string[] args)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        int code = new SimulateCommand().Run(args, stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }

    /// <summary>
    /// The rows cover a count of zero, a value that is no number, a missing value, an unknown
    /// strategy, a fractional seed, month 13, a value given to a plain switch, an unknown option
    /// and zero threads.
    /// </summary>
    [Theory]
    [InlineData("--lives", "0")]
    [InlineData("--lives", "ten")]
    [InlineData("--lives")]
    [InlineData("--strategy", "lazy")]
    [InlineData("--seed", "1.5")]
    [InlineData("--date", "2024-13-01")]
    [InlineData("--json=yes")]
    [InlineData("--speed", "2")]
    [InlineData("--threads", "0")]
    public void Bad_arguments_are_named_and_exit_with_2(params string[] args)
    {
        var (code, stdout, stderr) = Run(args);
        Assert.Equal(2, code);
        // Standard output stays empty, so a program reading the results never receives error text
        // in their place.
        Assert.Empty(stdout);
        Assert.StartsWith("simulate: ", stderr);
        Assert.Contains("usage: lifeladder simulate", stderr);
    }

    [Fact]
    public void A_missing_assets_folder_exits_with_2_and_unreadable_tables_with_1()
    {
        // The random name makes sure that the folder does not exist for the first run.
        var missing = Path.Combine(Path.GetTempPath(), "lifeladder-no-such-" + Guid.NewGuid().ToString("N"));
        var (code, _, err) = Run("--assets", missing, "--lives", "1");
        Assert.Equal(2, code);
        Assert.Contains("no tables folder", err);

        // Creates the same folder with an empty data folder inside, then steps back up to the
        // parent, which is what --assets expects. The tables folder is now found but cannot be
        // read, so the code changes from 2 to 1.
        var empty = Directory.CreateDirectory(Path.Combine(missing, "data")).Parent!.FullName;
        try
        {
            (code, _, err) = Run("--assets", empty, "--lives", "1");
            Assert.Equal(1, code);
            Assert.Contains("tables cannot be read", err);
        }
        finally { Directory.Delete(empty, true); }
    }

    [Fact]
    public void Json_holds_every_figure_and_the_same_seed_replays_the_same_lives()
    {
        // The start is a leap day, so the lives also pass through years that lack that date.
        string[] args = { "--lives", "12", "--strategy", "careful", "--seed", "7", "--date", "2024-02-29", "--json", "--assets", Fixtures };
        var first = Run(args);
        Assert.Equal(0, first.Code);
        // The whole text is compared, so nothing that varies between runs, such as elapsed time,
        // may appear in the JSON.
        Assert.Equal(first.Out, Run(args).Out);

        using var doc = JsonDocument.Parse(first.Out);
        var root = doc.RootElement;
        Assert.Equal(12, root.GetProperty("lives").GetInt32());
        Assert.Equal("careful", root.GetProperty("strategy").GetString());
        double share = root.GetProperty("presidentShare").GetDouble();
        Assert.InRange(share, 0, 1);
        foreach (var spread in new[] { "deathAge", "coinsAtEnd" })
        {
            var s = root.GetProperty(spread);
            Assert.True(s.GetProperty("p10").GetDouble() <= s.GetProperty("median").GetDouble());
            Assert.True(s.GetProperty("median").GetDouble() <= s.GetProperty("p90").GetDouble());
        }
        // A life has one cause of death, so the counts have to add up to the 12 lives played.
        int causes = root.GetProperty("causes").EnumerateObject().Sum(c => c.Value.GetInt32());
        Assert.Equal(12, causes);
        Assert.True(root.TryGetProperty("bankruptMonthsMean", out _));
        Assert.True(root.GetProperty("firstPromotionMonthMedian").GetDouble() <= 3);
        // Without a president there is no age to summarise, so the object is required only when
        // the share is above zero.
        if (share > 0) Assert.Equal(JsonValueKind.Object, root.GetProperty("presidentAge").ValueKind);
    }

    [Fact]
    public void Lives_played_side_by_side_are_the_lives_one_thread_plays()
    {
        // Only the thread count differs. Equal output means that neither the draws of a life nor
        // the order of summing may depend on which thread finishes first.
        var one = Run("--lives", "40", "--seed", "3", "--json", "--assets", Fixtures, "--threads", "1");
        var many = Run("--lives", "40", "--seed", "3", "--json", "--assets", Fixtures, "--threads", "8");
        Assert.Equal(one.Out, many.Out);
        Assert.Contains("lives/s on 8 threads", many.Err);
    }

    [Fact]
    public void Another_seed_gives_other_lives()
    {
        var a = Run("--lives", "8", "--seed", "1", "--json", "--assets", Fixtures).Out;
        var b = Run("--lives", "8", "--seed", "2", "--json", "--assets", Fixtures).Out;
        // The JSON repeats the seed, which alone would make the texts differ, so it is removed
        // from both. The search text has to match the writer's spacing after the colon.
        Assert.NotEqual(a.Replace("\"seed\": 1", ""), b.Replace("\"seed\": 2", ""));
    }

    [Fact]
    public void The_table_names_every_figure()
    {
        var (code, stdout, _) = Run("--lives", "3", "--strategy", "idle", "--assets", Fixtures);
        Assert.Equal(0, code);
        foreach (var label in new[] { "President reached", "Age at presidency", "Age at death", "Coins at end", "Months bankrupt", "Cause of death", "First promotion" })
            Assert.Contains(label, stdout);
        // Idle lives end in illness, and the table prints that cause under its enum name.
        Assert.Contains("HealthLack", stdout);
    }

    [Fact]
    public void Help_prints_the_usage_and_succeeds()
    {
        // No assets folder is given, so help has to be answered before any tables are needed.
        var (code, stdout, _) = Run("--help");
        Assert.Equal(0, code);
        Assert.Contains("--strategy", stdout);
        Assert.Contains("careful", stdout);
    }
}
