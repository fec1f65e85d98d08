/*
 * Checks that LifeSetup.NewPlayer takes the random seed and start date from the options, falling
 * back to the clock when no date is given, and that SeededRandom draws from closed ranges.
 */
using LifeLadder.Engine.Testing;
using LifeLadder.Game.Core;
using LifeLadder.Tests.Core.Support;
using Xunit;

namespace LifeLadder.Tests.Core;

public class LifeSetupTests
{
    [Fact]
    public void Seed_and_date_from_the_command_line_make_a_life_replay()
    {
        var options = HeadlessHost.TestOptions() with { Seed = 42, Date = new DateOnly(2030, 2, 28) };
        var clock = new ManualClock(new DateTime(2026, 7, 1, 9, 0, 0));
        var a = LifeSetup.NewPlayer(options, clock, MemoryTables.Ladder());
        var b = LifeSetup.NewPlayer(options, clock, MemoryTables.Ladder());
        a.StartNewLife();
        // The option date wins over the clock's 2026 date. The packed form is year × 10000 + month
        // × 100 + day, so 28 February 2030 gives 20300228.
        Assert.Equal(20300228, a.CurTime.ToPacked());
        // Only a was started, so equal draws also require that StartNewLife uses up none of the
        // seeded sequence.
        Assert.Equal(Enumerable.Range(0, 5).Select(_ => a.Random.Range(1, 100)), Enumerable.Range(0, 5).Select(_ => b.Random.Range(1, 100)));
    }

    [Fact]
    public void Without_a_date_a_life_starts_on_the_machine_date_of_its_creation()
    {
        var options = HeadlessHost.TestOptions() with { Date = null };
        var clock = new ManualClock(new DateTime(2026, 7, 1, 9, 0, 0));
        var p = LifeSetup.NewPlayer(options, clock, MemoryTables.Ladder());
        p.StartNewLife();
        Assert.Equal(20260701, p.CurTime.ToPacked());
    }

    [Fact]
    public void Random_draws_include_both_bounds()
    {
        var r = new SeededRandom(3);
        var ints = Enumerable.Range(0, 2000).Select(_ => r.Range(1, 3)).ToHashSet();
        Assert.Equal(new[] { 1, 2, 3 }, ints.OrderBy(x => x));
        Assert.All(Enumerable.Range(0, 2000).Select(_ => r.Range(0.5f, 0.75f)), f => Assert.InRange(f, 0.5f, 0.75f));
        // Equal bounds are a valid range with a single result.
        Assert.Equal(7, r.Range(7, 7));
    }
}
