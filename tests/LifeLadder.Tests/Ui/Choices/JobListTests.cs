/*
 * Tests the job ladder, whose rows list their requirements as lines with an icon for met or unmet.
 * Most tests prepare a player, often with ReadyForJobSix, open the list through ChoiceHost and
 * read the lines back with Lines. Unmet requirements come last, and the lines are filled again
 * when the month-end event arrives. The last two tests call JobRequirements directly with small
 * tables, without a scene.
 */
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Game.Ui.Choices;
using LifeLadder.Tests.Core.Support;
using Xunit;

namespace LifeLadder.Tests.Ui.Choices;

public class JobListTests
{
    private static string Entry(int row) => ChoiceHost.Row(ChoiceHost.List, row) + "/Entry";

    /// <summary>Job 5 held, with everything job 6 (Taxi Driver) asks for but the savings, which are set by the test.</summary>
    private static void ReadyForJobSix(PlayerData p, long coins)
    {
        // Job 6 is the next rung and stands in row 5. The 4 months are exactly what it asks for,
        // so the coins decide whether it can be taken.
        p.UpdateWorkID(5, true);
        p.UpdateHomeID(2);
        p.UpdateDietID(3);
        p.UpdateRelateID(1);
        p.LessonLearned.Add(1);
        p.UpdateVehicleID(2);
        p.WorkedMonth = 4;
        p.UpdateMoney(coins);
    }

    /// <summary>
    /// Collects the requirement lines of a row from top to bottom. It stops at the first number
    /// without a node and skips inactive nodes, which are spare lines; a line counts as met when
    /// its icon is the check mark.
    /// </summary>
    private static List<(string Text, bool Met)> Lines(ChoiceHost s, int row)
    {
        var lines = new List<(string, bool)>();
        for (int i = 0; s.Host.Find($"{Entry(row)}/Condition{i}") is { } n; i++)
            if (n.ActiveInHierarchy)
                lines.Add((s.Host.Text($"{Entry(row)}/Condition{i}/Text")!, s.Host.Find($"{Entry(row)}/Condition{i}/Icon")!.GetComponent<LifeLadder.Engine.Widgets.Image>()!.Sprite == "ui/check"));
        return lines;
    }

    [Theory]
    [InlineData(10_000, true)]
    [InlineData(9_999, false)]
    public void From_job_five_only_job_six_can_be_taken_and_only_with_every_requirement_met(long coins, bool enabled)
    {
        using var s = new ChoiceHost();
        ReadyForJobSix(s.Player, coins);
        var list = s.Open(CareerType.WorkType);
        // Job 5 is row 4 and stands at the top, so rows 4 to 6 can be read without scrolling.
        Assert.Equal(4 * list.Rows.RowSize, list.Rows.Offset, 1);
        Assert.True(s.MarkShown(4));
        Assert.False(s.AcceptOf(4).Shown);
        Assert.Equal((true, enabled), s.AcceptOf(5));
        Assert.Equal((true, false), s.AcceptOf(6));

        var lines = Lines(s, 5);
        // One line each for home, diet, partner, lesson, vehicle, months and savings. With 9,999
        // coins only the savings fail, and they move to the end.
        Assert.Equal(7, lines.Count);
        Assert.Equal(enabled ? 0 : 1, lines.Count(l => !l.Met));
        if (!enabled) Assert.Equal(("Savings of at least 10,000", false), lines[^1]);
        // The lower jobs need nodes before their hidden Accept means anything.
        list.Rows.ScrollToIndex(0);
        s.Host.Step();
        for (int row = 0; row < 4; row++) Assert.False(s.AcceptOf(row).Shown);
    }

    [Fact]
    public void A_job_without_requirements_shows_only_the_heading()
    {
        using var s = new ChoiceHost();
        s.Player.UpdateWorkID(0, true);
        s.Open(CareerType.WorkType);
        Assert.Equal("Requirements: None", s.Host.Text(Entry(0) + "/Heading"));
        Assert.Empty(Lines(s, 0));
        Assert.Equal((true, true), s.AcceptOf(0));
    }

    [Fact]
    public void Two_rungs_up_the_months_in_the_job_are_never_enough()
    {
        using var s = new ChoiceHost();
        ReadyForJobSix(s.Player, 1_000_000);
        s.Player.WorkedMonth = 100;
        s.Open(CareerType.WorkType);
        // Job 7 wants 5 months in job 6. The 100 months were worked in job 5, so they do not count
        // towards it.
        Assert.Contains(("5 months in your current job", false), Lines(s, 6));
    }

    [Fact]
    public void Savings_show_with_grouped_digits()
    {
        using var s = new ChoiceHost();
        var list = s.Open(CareerType.WorkType);
        // Job 24 lies far below the view, and its lines exist only once its row has been scrolled
        // to.
        list.Rows.ScrollToIndex(23);
        s.Host.Step();
        Assert.Contains(("Savings of at least 1,000,000", false), Lines(s, 23));
    }

    [Fact]
    public void The_month_end_refresh_reuses_the_lines_and_puts_the_met_ones_first()
    {
        using var s = new ChoiceHost();
        ReadyForJobSix(s.Player, 9_999);
        s.Open(CareerType.WorkType);
        var fifth = s.Host.Find(Entry(5) + "/Condition5");
        Assert.Equal("4 months in your current job", s.Host.Text(Entry(5) + "/Condition5/Text"));

        s.Player.CurMoney = 10_000;
        // The coins were set directly, so this event is what makes the open list look at them
        // again.
        s.Player.DispatchEvent(CommonData.EVENT_MONTH_AGO);
        s.Host.Step();
        Assert.Same(fifth, s.Host.Find(Entry(5) + "/Condition5"));
        Assert.Equal("Savings of at least 10,000", s.Host.Text(Entry(5) + "/Condition5/Text"));
        Assert.All(Lines(s, 5), l => Assert.True(l.Met));
        Assert.Equal((true, true), s.AcceptOf(5));
    }

    [Fact]
    public void During_the_tutorial_the_first_job_is_given_by_the_tutorial_step()
    {
        using var s = new ChoiceHost();
        s.Player.UpdateWorkID(0, true);
        var step = TutorialStep.Start(s);
        s.Open(CareerType.WorkType);
        Assert.Equal((true, true), s.AcceptOf(0));
        Assert.Empty(Lines(s, 0));
        s.Host.Click(Entry(0) + "/Accept");
        Assert.Equal(1, step.Finished);
        // The step is finished, but the list itself gives no job and shows no item.
        Assert.Equal(0, s.Player.CurWorkID);
        Assert.False(GameRuntime.For(s.Host.World).Screens.IsShowingItem);
        s.Host.RunFor(0.3);
        Assert.Null(s.OpenList);
    }

    /// <summary>
    /// Vehicles A to F have the classes 1, 1, 2, 2, 3 and 5. Class 2 gives C, the first of two;
    /// class 4 has no vehicle of its own, so the next one above, F, is named.
    /// </summary>
    [Theory]
    [InlineData(2, "C")]
    [InlineData(3, "E")]
    [InlineData(4, "F")]
    public void The_vehicle_requirement_names_the_first_vehicle_of_its_class(int vehicleClass, string name)
    {
        int[] classes = { 1, 1, 2, 2, 3, 5 };
        var vehicles = classes.Select((c, i) => new VehicleCell { Id = i + 1, Name = ((char)('A' + i)).ToString(), Value = c });
        Assert.Equal(name, JobRequirements.VehicleOfClass(new MemoryTables(), vehicleClass, vehicles));
    }

    [Fact]
    public void A_vehicle_class_above_every_vehicle_still_gets_a_line()
    {
        var vehicles = new[] { new VehicleCell { Id = 1, Name = "Bike", Value = 1 } };
        var tables = new MemoryTables();
        // No vehicle reaches class 12, so the line falls back to this general word followed by the
        // class number.
        tables.Langs[LangCode.CARS_NAME] = "Vehicle";
        Assert.Equal("Vehicle 12", JobRequirements.VehicleOfClass(tables, 12, vehicles));
    }
}
