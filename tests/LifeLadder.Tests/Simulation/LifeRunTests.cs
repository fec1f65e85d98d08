/*
 * Plays whole simulated lives and checks how they end, then checks the choices offered to a single
 * player on the way. The first class calls LifeRun.Play with tables, a strategy, a seed and a
 * start date and reads the outcome; the second puts a player into a known state and asks
 * LadderOffers what comes next. Tables come either from the fixture data on disk or from
 * MemoryTables, which a test alters before play begins. Expectations on fixture lives hold for the
 * given seeds, so changed table data or a changed order of random draws can move them.
 */
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Game.Simulation;
using LifeLadder.Tests.Core.Support;
using Xunit;

namespace LifeLadder.Tests.Simulation;

public class LifeRunTests
{
    /// <summary>
    /// Fixed, so that an outcome depends on tables, strategy and seed but not on the day the tests
    /// run.
    /// </summary>
    private static readonly Date Start = new(2024, 1, 1);

    /// <summary>
    /// Reads the fixture tables from disk anew on each call; a test that plays many lives keeps the
    /// result and reuses it.
    /// </summary>
    private static ILifeTables FixtureTables()
    {
        var tool = new GameSaveTool(Path.Combine(AppContext.BaseDirectory, "fixtures", "data"));
        tool.ReadConfig();
        return new GameSaveToolTables(tool);
    }

    [Fact]
    public void An_idle_life_never_climbs_and_ends_in_illness()
    {
        var outcome = LifeRun.Play(FixtureTables(), new IdleStrategy(), 1, Start);
        Assert.Null(outcome.FirstPromotionMonth);
        Assert.Equal(1, outcome.TopJob);
        Assert.Equal(GameOverType.HealthLack, outcome.Ending);
        Assert.True(outcome.DeathAge > 18);
    }

    [Fact]
    public void The_greedy_player_is_promoted_after_the_first_three_months()
    {
        var outcome = LifeRun.Play(FixtureTables(), new GreedyStrategy(), 3, Start);
        Assert.Equal(3, outcome.FirstPromotionMonth);
        Assert.True(outcome.TopJob >= 2);
    }

    [Fact]
    public void A_life_after_the_presidency_plays_on_to_its_end()
    {
        var tables = FixtureTables();
        // A single seed may never reach the presidency, so twenty are tried and the others
        // dropped. The NotEmpty check is needed because Assert.All passes on an empty list.
        var presidents = Enumerable.Range(1, 20)
            .Select(seed => LifeRun.Play(tables, new CarefulStrategy(), seed, Start))
            .Where(o => o.PresidentAge != null)
            .ToList();
        Assert.NotEmpty(presidents);
        Assert.All(presidents, o =>
        {
            // HappyEnd would mean that the life stopped at the presidency instead of playing on to
            // a death.
            Assert.NotEqual(GameOverType.HappyEnd, o.Ending);
            Assert.True(o.DeathAge >= o.PresidentAge);
        });
    }

    [Fact]
    public void Two_short_months_are_counted_and_bankrupt_the_life()
    {
        // Work 1 has its price set to 0 while home 1 costs 2000, so an idle player runs short
        // month after month.
        var t = MemoryTables.Ladder().FreeLiving().WithWork(1, w => w with { Price = 0 });
        t.Homes[1] = t.Homes[1] with { Price = 2000 };
        var outcome = LifeRun.Play(t, new IdleStrategy(), 1, Start);
        Assert.True(outcome.Bankruptcies >= 1);
        // A bankruptcy takes two short months, so one needs at least 2 counted months and three
        // need at least 6.
        Assert.True(outcome.BankruptMonths >= 2 * outcome.Bankruptcies);
    }

    [Theory]
    [InlineData("careful")]
    [InlineData("greedy")]
    [InlineData("idle")]
    public void Every_strategy_ends_its_lives(string name)
    {
        var outcome = LifeRun.Play(FixtureTables(), Strategies.Create(name), 5, Start);
        // HappyEnd and None both count as still playing. Together with the day limit below, this
        // shows that the life ended by itself and was not cut off.
        Assert.False(outcome.Ending is GameOverType.HappyEnd or GameOverType.None, $"still playing: {outcome.Ending}");
        Assert.True(outcome.Days < LifeRun.MaxDays);
    }
}

public class LadderOffersTests
{
    [Fact]
    public void Only_the_next_rung_is_offered_when_coins_and_cooldown_allow()
    {
        // An answer of 0 means no offer. The last check changes only the cooldown, so the same
        // rung is withheld although the coins still suffice.
        var p = Lives.New();
        p.UpdateMoney(150);
        Assert.Equal(0, LadderOffers.Offered(p, CareerType.HomeType)); // home 2 costs 200
        p.UpdateMoney(200);
        Assert.Equal(2, LadderOffers.Offered(p, CareerType.HomeType));
        p.SelectCD.SetSelectCoolDown(CareerType.HomeType);
        Assert.Equal(0, LadderOffers.Offered(p, CareerType.HomeType));
    }

    [Fact]
    public void Lessons_are_offered_in_order_and_not_while_one_runs()
    {
        // Lesson 2 follows once 1 is in the learned list; setting it as the current lesson then
        // stops further offers.
        var p = Lives.New();
        Assert.Equal(1, LadderOffers.Offered(p, CareerType.LessonType));
        p.LessonLearned.Add(1);
        Assert.Equal(2, LadderOffers.Offered(p, CareerType.LessonType));
        p.UpdateLessonID(2);
        Assert.Equal(0, LadderOffers.Offered(p, CareerType.LessonType));
    }

    [Fact]
    public void The_vehicle_offered_is_one_class_up_and_never_a_shop_vehicle()
    {
        var t = MemoryTables.Ladder();
        // With 100000 coins the price cannot be the reason for a refusal. Once vehicle 1 is owned
        // the next class is 2, a shop vehicle, so nothing is offered.
        t.Vehicles[2] = t.Vehicles[2] with { IsShopGoods = 13 };
        var p = Lives.New(t);
        p.UpdateMoney(100000);
        Assert.Equal(1, LadderOffers.Offered(p, CareerType.VehicleType));
        p.UpdateVehicleID(1);
        Assert.Equal(0, LadderOffers.Offered(p, CareerType.VehicleType));
    }

    [Fact]
    public void The_best_value_activity_is_chosen_within_the_budget()
    {
        var p = Lives.New();
        // Sports i costs 100 i and gives 10 i: all equal value, so the first affordable one that rests no more.
        Assert.Equal(1, LadderOffers.BestValueActivity(p, ActiveType.SportsAc, 1000)!.Id);
        // Activity 1 now rests, so 2 is next at a cost of 200. A budget of 150 would cover only
        // the resting one, hence null.
        p.DoSomeActives(ActiveType.SportsAc, 1);
        Assert.Equal(2, LadderOffers.BestValueActivity(p, ActiveType.SportsAc, 1000)!.Id);
        Assert.Null(LadderOffers.BestValueActivity(p, ActiveType.SportsAc, 150));
    }
}
