/*
 * Checks what doing an activity does to a life: its price, its gain, its log line and the rest
 * period before it can be chosen again. DoSomeActives applies the effects and starts the rest,
 * GetActivesAvaliable asks whether it is over, and AddADay or BackToStartScene brings its end. The
 * lives come from Lives.New with 3000 coins.
 */
using LifeLadder.Game.Core;
using LifeLadder.Tests.Core.Support;
using Xunit;

namespace LifeLadder.Tests.Core;

public class ActivitiesTests
{
    [Fact]
    public void An_activity_rests_two_days_and_is_free_on_the_third()
    {
        var p = Lives.New();
        p.DoSomeActives(ActiveType.SportsAc, 2);
        Assert.False(p.GetActivesAvaliable(ActiveType.SportsAc, 2));
        p.AddADay();
        Assert.False(p.GetActivesAvaliable(ActiveType.SportsAc, 2));
        p.AddADay();
        Assert.False(p.GetActivesAvaliable(ActiveType.SportsAc, 2));
        p.AddADay();
        Assert.True(p.GetActivesAvaliable(ActiveType.SportsAc, 2));
    }

    [Fact]
    public void The_same_id_in_two_tables_rests_separately()
    {
        var p = Lives.New();
        p.DoSomeActives(ActiveType.SportsAc, 3);
        Assert.True(p.GetActivesAvaliable(ActiveType.EnterAc, 3));
        // The record's key combines table and id: sports activity 3 is stored under 3,
        // entertainment activity 3 under 103.
        Assert.True(p.ActiveCDRecord.ContainsKey(3));
        p.DoSomeActives(ActiveType.EnterAc, 3);
        Assert.True(p.ActiveCDRecord.ContainsKey(103));
    }

    [Fact]
    public void Sports_cost_their_price_raise_health_capped_and_log_the_line()
    {
        var p = Lives.New();
        // 85 plus the gain of 20 would be 105, so the result shows the cap at 100.
        p.HealthPoint = 85;
        p.DoSomeActives(ActiveType.SportsAc, 2);
        Assert.Equal(100f, p.HealthPoint);
        Assert.Equal(3000 - 200, p.CurMoney);
        Assert.Equal("[29] SportsAc2 [26] {0} <color=#fae13c>20</color>", p.EventList.Last());
    }

    [Fact]
    public void Entertainment_of_twenty_at_ninety_leaves_mood_at_100()
    {
        var p = Lives.New();
        p.HappinessPoint = 90;
        p.DoSomeActives(ActiveType.EnterAc, 2);
        Assert.Equal(100f, p.HappinessPoint);
    }

    [Fact]
    public void Dating_without_a_partner_is_paid_and_logged_but_raises_nothing()
    {
        var p = Lives.New();
        // Starts from zero so that a gain would show; the price of 100 coins is still taken.
        p.RelatePoint = 0;
        p.DoSomeActives(ActiveType.SocialAc, 1);
        Assert.Equal(0f, p.RelatePoint);
        Assert.Equal(2900, p.CurMoney);
        Assert.Single(p.LinesOf(29));
    }

    [Fact]
    public void The_daily_countdown_publishes_its_event()
    {
        var p = Lives.New();
        var d = p.Fresh();
        // Called directly instead of through AddADay, so the single event comes from the countdown
        // itself.
        p.ActivesCoolDown();
        Assert.Equal(1, d.Count(CommonData.EVENT_DAYLY_AGO));
    }

    [Fact]
    public void Leaving_for_the_start_scene_frees_every_activity()
    {
        var p = Lives.New();
        p.DoSomeActives(ActiveType.SportsAc, 1);
        p.DoSomeActives(ActiveType.SocialAc, 4);
        p.BackToStartScene();
        Assert.True(p.GetActivesAvaliable(ActiveType.SportsAc, 1));
        Assert.True(p.GetActivesAvaliable(ActiveType.SocialAc, 4));
    }
}
