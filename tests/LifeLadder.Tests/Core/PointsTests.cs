/*
 * Pins the ranges and side effects of the three life points. Health and mood run from 0 to 100,
 * sweetness from -10 to 100. The Change methods add or subtract an amount and the Update methods
 * set a value; both take a flag that says whether the upper limit applies. Where events matter,
 * Fresh swaps in an empty recorder just before the step under test.
 */
using LifeLadder.Game.Core;
using LifeLadder.Tests.Core.Support;
using Xunit;

namespace LifeLadder.Tests.Core;

public class PointsTests
{
    /// <summary>
    /// A normal 90 + 30 stops at 100 and a gift reaches 120, while 20 - 30 stops at 0 either way.
    /// The update event goes out once even when the point does not move, as in the last row.
    /// </summary>
    [Theory]
    [InlineData(90, 30, true, true, 100)]
    [InlineData(90, 30, true, false, 120)]
    [InlineData(20, 30, false, true, 0)]
    [InlineData(20, 30, false, false, 0)]
    [InlineData(50, 10, false, true, 40)]
    // A gift lifted the point above 100: a normal addition must not lower it.
    [InlineData(120, 10, true, true, 120)]
    public void Health_changes(float start, float amount, bool plus, bool normal, float expected)
    {
        var p = Lives.New();
        p.HealthPoint = start;
        var d = p.Fresh();
        p.ChangeHealth(amount, plus, normal);
        Assert.Equal(expected, p.HealthPoint, 3);
        Assert.Equal(1, d.Count(CommonData.EVENT_UPDATE_HEALTH));
    }

    [Fact]
    public void Mood_changes_like_health()
    {
        var p = Lives.New();
        p.HappinessPoint = 90;
        p.ChangeHappiness(30, true, true);
        Assert.Equal(100, p.HappinessPoint);
        p.ChangeHappiness(130, false, true);
        Assert.Equal(0, p.HappinessPoint);
    }

    /// <summary>
    /// ChangeRelate leaves early when there is no partner, unlike UpdateRelate, which sets the
    /// value regardless.
    /// </summary>
    [Fact]
    public void Sweetness_without_partner_changes_nothing_and_publishes_nothing()
    {
        var p = Lives.New();
        p.RelatePoint = 40;
        var d = p.Fresh();
        p.ChangeRelate(20, true, true);
        Assert.Equal(40, p.RelatePoint);
        Assert.Empty(d.Events);
    }

    /// <summary>
    /// 50 - 80 would be -30, so the lower bound of -10 takes over.
    /// </summary>
    [Fact]
    public void Sweetness_falls_to_minus_ten_at_most()
    {
        var p = Lives.New();
        p.UpdateRelateID(1);
        p.UpdateRelate(50, true);
        p.ChangeRelate(80, false, true);
        Assert.Equal(-10, p.RelatePoint);
    }

    [Theory]
    [InlineData(150, true, 100)]
    [InlineData(-5, true, 0)]
    [InlineData(150, false, 150)]
    public void Update_health_clamps_when_normal(float value, bool normal, float expected)
    {
        var p = Lives.New();
        p.UpdateHealth(value, normal);
        Assert.Equal(expected, p.HealthPoint);
    }

    [Fact]
    public void Update_relate_works_without_partner_and_clamps_to_its_range()
    {
        var p = Lives.New();
        p.UpdateRelate(-50, true);
        Assert.Equal(-10, p.RelatePoint);
        p.UpdateRelate(300, true);
        Assert.Equal(100, p.RelatePoint);
    }

    /// <summary>
    /// NaN fails ordinary comparisons and could slip past a clamp, so both kinds of call must
    /// ignore it and keep the new life's 100.
    /// </summary>
    [Fact]
    public void Not_a_number_leaves_points_unchanged()
    {
        var p = Lives.New();
        p.ChangeHealth(float.NaN, false, true);
        p.UpdateHappiness(float.NaN, true);
        Assert.Equal(100, p.HealthPoint);
        Assert.Equal(100, p.HappinessPoint);
    }

    [Fact]
    public void Break_up_without_partner_logs_nothing_but_sets_minus_ten()
    {
        var p = Lives.New();
        // Starts from 0 so that the -10 below can only come from the break-up call.
        p.RelatePoint = 0;
        var d = p.Fresh();
        p.UpdateRelateBreak();
        Assert.Equal(-10, p.RelatePoint);
        Assert.Empty(d.Lines);
        Assert.False(p.IsRelateBreak);
    }

    [Fact]
    public void Break_up_with_partner_logs_the_partner_plainly_and_ends_it()
    {
        var p = Lives.New();
        p.UpdateRelateID(3);
        p.UpdateRelateBreak();
        // The whole line is compared, so the partner's name must go into text 37 without any
        // markup around it.
        Assert.Equal("[37] Partner3", p.LinesOf(37).Single());
        Assert.Equal(0, p.CurRelateID);
        Assert.Equal(-10, p.RelatePoint);
        Assert.True(p.IsRelateBreak);
    }
}
