/*
 * Checks how much health, mood and sweetness a life loses in a month. InJob fixes the job class
 * and the months worked, each test sets the points and flags that feed the loss, and one Calc
 * method or a whole NextMonth applies it. The order of the three matters, since the sweetness loss
 * depends on the health and mood that the earlier steps leave.
 */
using LifeLadder.Game.Core;
using LifeLadder.Tests.Core.Support;
using Xunit;

namespace LifeLadder.Tests.Core;

public class MonthlyPointsTests
{
    /// <summary>A life in a job of the given class with the given months in it.</summary>
    private static PlayerData InJob(int jobClass, int months)
    {
        var t = MemoryTables.Ladder().WithWork(1, w => w with { Type = jobClass });
        var p = Lives.New(t);
        p.WorkedMonth = months;
        return p;
    }

    /// <summary>
    /// The rows fit (strain + class / 3 + years × 100 / health) × neglect × (1 − buff / 200). For
    /// class 3 after 24 months at health 50 that is 0.8 + 1 + 2 × 2 = 5.8, times 0.9 for buff 20.
    /// Health of 130 counts as 100 in the division, and an unknown class has strain 0 and neglect
    /// 1.
    /// </summary>
    [Theory]
    // class, months, health, neglect, buff stage, expected loss
    [InlineData(1, 12, 100f, false, 0, 1.9333f)]
    [InlineData(5, 0, 100f, false, 40, 2.2933f)]
    [InlineData(4, 60, 20f, true, 0, 54.6667f)]
    [InlineData(1, 12, 130f, false, 0, 1.9333f)]
    [InlineData(3, 24, 50f, false, 20, 5.8f * 0.9f)]
    [InlineData(9, 12, 100f, true, 0, 4f)]
    public void Health_loss(int jobClass, int months, float health, bool neglect, int buff, float expected)
    {
        var p = InJob(jobClass, months);
        p.HealthPoint = health;
        p.IsNoticeIgnore = neglect;
        p.HealthBuffStage = buff;
        p.CalcHealthMonthly();
        Assert.Equal(Math.Max(health - expected, 0f), p.HealthPoint, 3);
    }

    [Fact]
    public void Health_at_twenty_after_long_neglected_work_falls_to_zero_and_the_check_ends_the_life()
    {
        var p = InJob(4, 60);
        p.HealthPoint = 20;
        p.IsRelateBreak = true;
        p.CalcHealthMonthly();
        Assert.Equal(0f, p.HealthPoint);
        // The check runs after the settlement because it acts on the zero left there.
        p.CheckNotice();
        Assert.Equal(GameOverType.HealthLack, p.CurGameOverType);
    }

    [Fact]
    public void Mood_loss_weighs_the_partner_and_neglect()
    {
        var p = InJob(5, 24);
        p.UpdateRelateID(1);
        // Set after the partner, so that this value holds whatever UpdateRelateID writes.
        p.RelatePoint = 50;
        p.HappinessPoint = 50;
        p.IsRelateBreak = true;
        p.HappnessBuffStage = 10;
        p.CalcHappinessMonthly();
        // ((1.2 + 5 / 3) × 100 / 50 + 2 × 100 / 50) × 2.2 × 0.95 = 20.3427: sweetness scales the
        // job part, mood the years part.
        Assert.Equal(50f - 20.3427f, p.HappinessPoint, 3);
    }

    [Theory]
    // Without a partner R counts as 100; a sweetness above 100 slows the loss.
    [InlineData(0, 0f, 1.9333f)]
    [InlineData(1, 200f, 0.9333f / 2 + 1f)]
    public void Mood_loss_by_partner(int partner, float sweetness, float expected)
    {
        var p = InJob(1, 12);
        if (partner != 0) p.UpdateRelateID(partner);
        p.RelatePoint = sweetness;
        p.CalcHappinessMonthly();
        // The job part is 0.6 + 1 / 3 = 0.9333 and the year adds 1, so sweetness 200 halves only
        // the first: 1.4667.
        Assert.Equal(100f - expected, p.HappinessPoint, 3);
    }

    [Fact]
    public void Sweetness_loss_uses_health_and_mood_after_their_losses_without_neglect()
    {
        var p = InJob(3, 6);
        p.UpdateRelateID(1);
        p.RelatePoint = 50;
        p.HealthPoint = 80;
        p.HappinessPoint = 40;
        p.IsNoticeIgnore = true;
        p.CalcRelateMontly();
        // The ignored notice would multiply the loss by 1.8, to 6.3, if neglect counted here.
        Assert.Equal(50f - 3.5f, p.RelatePoint, 3);
    }

    [Fact]
    public void No_partner_no_sweetness_change_and_no_event()
    {
        var p = InJob(3, 6);
        p.RelatePoint = 40;
        var d = p.Fresh();
        p.CalcRelateMontly();
        Assert.Equal(40f, p.RelatePoint);
        Assert.Empty(d.Events);
    }

    [Fact]
    public void A_whole_month_settles_health_then_mood_then_sweetness_with_events()
    {
        var p = InJob(1, 0);
        p.UpdateRelateID(1);
        var d = p.Fresh();
        p.NextMonth();
        var ids = d.Events.Select(e => e.EventID)
            .Where(id => id is CommonData.EVENT_UPDATE_HEALTH or CommonData.EVENT_UPDATE_HAPPINESS or CommonData.EVENT_UPDATE_RELATE)
            .ToArray();
        // The filter drops other events, so this compares only the order of the three.
        Assert.Equal(new[] { CommonData.EVENT_UPDATE_HEALTH, CommonData.EVENT_UPDATE_HAPPINESS, CommonData.EVENT_UPDATE_RELATE }, ids);
        Assert.True(p.HealthPoint < 100 && p.HappinessPoint < 100 && p.RelatePoint < 99);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0f, 12)]
    public void A_point_already_at_zero_stays_at_zero_instead_of_becoming_not_a_number(float health, int months)
    {
        var p = InJob(2, months);
        // Dividing by zero points gives infinity, and zero months times infinity is not a number,
        // so both month counts are tried.
        p.HealthPoint = health;
        p.HappinessPoint = 0;
        p.UpdateRelateID(1);
        p.CalcHealthMonthly();
        p.CalcHappinessMonthly();
        p.CalcRelateMontly();
        Assert.Equal(0f, p.HealthPoint);
        Assert.Equal(0f, p.HappinessPoint);
        Assert.Equal(-10f, p.RelatePoint);
    }

    [Fact]
    public void A_partner_at_zero_sweetness_does_not_turn_the_mood_loss_into_a_gain()
    {
        var p = InJob(1, 12);
        p.UpdateRelateID(1);
        p.RelatePoint = -5;
        p.CalcHappinessMonthly();
        // Dividing by −5 would make the job part about −18.67 and raise the mood; the expected
        // loss is that of sweetness 100.
        Assert.Equal(100f - 1.9333f, p.HappinessPoint, 3);
    }

    /// <summary>
    /// Classes outside 1 to 5 have no strain.
    /// </summary>
    [Theory]
    [InlineData(1, 0.6f)]
    [InlineData(2, 0.7f)]
    [InlineData(3, 0.8f)]
    [InlineData(4, 1.0f)]
    [InlineData(5, 1.2f)]
    [InlineData(0, 0f)]
    [InlineData(6, 0f)]
    public void Job_strain_by_class(int jobClass, float n) => Assert.Equal(n, PlayerData.GetNWithWorkType(jobClass));

    /// <summary>
    /// Either flag is enough to apply the class's factor; class 7 stays at 1 even when flagged.
    /// </summary>
    [Theory]
    [InlineData(1, false, false, 1.0f)]
    [InlineData(1, true, false, 1.3f)]
    [InlineData(3, false, true, 1.8f)]
    [InlineData(5, true, true, 2.2f)]
    [InlineData(7, true, false, 1.0f)]
    public void Neglect_factor(int jobClass, bool relateBreak, bool ignored, float y)
    {
        var p = InJob(jobClass, 0);
        p.IsRelateBreak = relateBreak;
        p.IsNoticeIgnore = ignored;
        Assert.Equal(y, p.GetVarY());
    }
}
