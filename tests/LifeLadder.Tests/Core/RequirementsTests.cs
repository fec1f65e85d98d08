/*
 * Tests which jobs a life may take. CheckWorkAvaliable compares the life with the job's row and
 * returns a code for each unmet condition, and an empty result means that IsWorkAvaliable is true.
 * ReadyForJob2 builds a life that meets each condition of job 2 at its limit, and the tests then
 * break conditions singly or together. The remaining tests cover skipped rungs, vehicle value and
 * unknown jobs.
 */
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Tests.Core.Support;
using Xunit;

namespace LifeLadder.Tests.Core;

public class RequirementsTests
{
    /// <summary>Job 2 asks for everything; the life meets all of it, then each row breaks one condition.</summary>
    private static PlayerData ReadyForJob2()
    {
        var t = MemoryTables.Ladder().WithWork(2, w => w with
        {
            HomeCD = 2, DietCD = 2, RelateCD = 2, LessonCD = 1, VehicleCD = 2, WorkMCD = 6, SavingCD = 5000, HealthCD = 60,
        });
        var p = Lives.New(t);
        p.UpdateHomeID(2);
        p.UpdateDietID(2);
        p.UpdateRelateID(2);
        p.LessonLearned.Add(1);
        p.UpdateMoney(10000);
        p.UpdateVehicleID(2);
        // Set again after the vehicle step, so the balance is exactly the required 5000 whatever
        // that step did to it.
        p.UpdateMoney(5000);
        p.WorkedMonth = 6;
        p.HealthPoint = 60;
        return p;
    }

    /// <summary>
    /// Equality is enough: 5000 coins, 60 health and 6 months all pass, so the comparisons must
    /// stay inclusive.
    /// </summary>
    [Fact]
    public void Every_requirement_met_exactly_at_its_boundary_passes()
    {
        var p = ReadyForJob2();
        Assert.Empty(p.CheckWorkAvaliable(2));
        Assert.True(p.IsWorkAvaliable(2));
    }

    [Theory]
    [InlineData("home", WorkFailedType.HOME_CONDITON)]
    [InlineData("diet", WorkFailedType.DIET_CONDITION)]
    [InlineData("partner", WorkFailedType.RELATE_CONDITION)]
    [InlineData("lesson", WorkFailedType.LESSON_CONDITION)]
    [InlineData("lesson-in-progress", WorkFailedType.LESSON_CONDITION)]
    [InlineData("no-vehicle", WorkFailedType.VEHICLE_CONDITION)]
    [InlineData("small-vehicle", WorkFailedType.VEHICLE_CONDITION)]
    [InlineData("saving", WorkFailedType.SAVING_CONDITON)]
    [InlineData("health", WorkFailedType.HEALTH_CONDITON)]
    [InlineData("months", WorkFailedType.WORKMONTH_CONDITON)]
    public void One_unmet_condition_gives_exactly_its_code(string broken, WorkFailedType expected)
    {
        var p = ReadyForJob2();
        // Values are assigned directly instead of through the Update methods, so no side effect
        // can break a second condition. The numeric rows sit just under the limit: 4999, 59.9 and
        // 5.
        switch (broken)
        {
            case "home": p.CurHomeID = 1; break;
            case "diet": p.CurDietID = 1; break;
            case "partner": p.CurRelateID = 1; break;
            case "lesson": p.LessonLearned.Clear(); break;
            // A lesson still being taken does not count; the job needs it in LessonLearned.
            case "lesson-in-progress": p.LessonLearned.Clear(); p.CurLessonID = 1; break;
            case "no-vehicle": p.CurVehicleID = 0; break;
            case "small-vehicle": p.CurVehicleID = 1; break;
            case "saving": p.CurMoney = 4999; break;
            case "health": p.HealthPoint = 59.9f; break;
            case "months": p.WorkedMonth = 5; break;
        }
        Assert.Equal(new[] { expected }, p.CheckWorkAvaliable(2));
        Assert.False(p.IsWorkAvaliable(2));
    }

    /// <summary>
    /// The conditions are broken in another order than the one expected, so the result must follow
    /// the method's own order: home, partner, saving, months.
    /// </summary>
    [Fact]
    public void Codes_come_in_report_order()
    {
        var p = ReadyForJob2();
        p.CurHomeID = 1;
        p.CurMoney = 0;
        p.WorkedMonth = 0;
        p.CurRelateID = 0;
        Assert.Equal(new[] { WorkFailedType.HOME_CONDITON, WorkFailedType.RELATE_CONDITION, WorkFailedType.SAVING_CONDITON, WorkFailedType.WORKMONTH_CONDITON },
            p.CheckWorkAvaliable(2));
    }

    /// <summary>
    /// From job 3, job 5 skips a rung. Its 6 months are covered by the 10 worked, yet the months
    /// code still comes back, while job 4, the next rung, is open.
    /// </summary>
    [Fact]
    public void A_job_two_rungs_up_fails_on_months_even_when_they_are_met()
    {
        var t = MemoryTables.Ladder().WithWork(5, w => w with { WorkMCD = 6 });
        var p = Lives.New(t);
        p.UpdateWorkID(3, false);
        p.WorkedMonth = 10;
        Assert.Equal(new[] { WorkFailedType.WORKMONTH_CONDITON }, p.CheckWorkAvaliable(5));
        Assert.Empty(p.CheckWorkAvaliable(4));
    }

    [Fact]
    public void A_vehicle_of_exactly_the_required_value_passes()
    {
        var t = MemoryTables.Ladder().WithWork(4, w => w with { VehicleCD = 3 });
        var p = Lives.New(t);
        p.UpdateWorkID(3, false);
        Assert.Equal(new[] { WorkFailedType.VEHICLE_CONDITION }, p.CheckWorkAvaliable(4));
        // Car 3 has value 3 in the Ladder table, equal to the demand, so the inclusive comparison
        // passes.
        p.CurVehicleID = 3;
        Assert.Empty(p.CheckWorkAvaliable(4));
    }

    /// <summary>
    /// An id without a row gives the months code instead of throwing, so callers can treat it like
    /// any other refusal.
    /// </summary>
    [Fact]
    public void A_job_missing_from_the_table_can_never_be_taken()
    {
        var p = Lives.New();
        Assert.Equal(new[] { WorkFailedType.WORKMONTH_CONDITON }, p.CheckWorkAvaliable(99));
        Assert.False(p.IsWorkAvaliable(99));
    }
}
