/*
 * Covers the career ladders (home, diet, lesson, vehicle and partner) as lists opened from the
 * summary panel. Tests put the player on some rung, open the ladder with ChoiceHost.Open, and
 * check which rows show Accept, a mark, a countdown or a shop offer, and what accepting changes.
 * Rows are counted from 0 and rungs from 1, so rung 4 stands in row 3 unless offers are placed
 * before it. Just the rows near the view have nodes, so a row is scrolled to through At before it
 * is read.
 */
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Ui;
using LifeLadder.Game.Ui.Choices;
using Xunit;

namespace LifeLadder.Tests.Ui.Choices;

public class CareerListTests
{
    /// <summary>
    /// Scrolls to the row and steps a frame before reading its Accept. Without that, a row far from
    /// the view has no node, and AcceptOf would answer (false, false) just as it does for a hidden
    /// button.
    /// </summary>
    private static (bool Shown, bool Enabled) At(ChoiceHost s, ChoiceListPanel list, int row)
    {
        list.Rows.ScrollToIndex(row);
        s.Host.Step();
        return s.AcceptOf(row);
    }

    /// <summary>
    /// Home 4 costs 3,000, so the first two cases stand on either side of the price. The third has
    /// the coins but a ladder still cooling down.
    /// </summary>
    [Theory]
    [InlineData(3000, true, true)]
    [InlineData(2999, true, false)]
    [InlineData(3000, false, false)]
    public void Only_the_rung_above_the_current_home_can_be_taken_when_coins_and_cooldown_allow(long coins, bool rested, bool enabled)
    {
        using var s = new ChoiceHost();
        s.Player.UpdateHomeID(3);
        s.Player.UpdateMoney(coins);
        if (!rested) s.Player.SelectCD.SetSelectCoolDown(CareerType.HomeType);
        var list = s.Open(CareerType.HomeType);

        // The current home stands at the top.
        Assert.Equal(2 * list.Rows.RowSize, list.Rows.Offset, 1);
        Assert.True(s.MarkShown(2));
        Assert.Equal((true, enabled), At(s, list, 3));
        // Rungs up to the current one show no Accept. Those beyond the next show it disabled,
        // whatever the coins and the cooldown.
        for (int row = 0; row < 3; row++) Assert.False(At(s, list, row).Shown);
        for (int row = 4; row < 10; row++) Assert.Equal((true, false), At(s, list, row));
        // The note on the panel belongs to the cooldown alone: with 2,999 coins and a rested
        // ladder it stays hidden.
        Assert.Equal(!rested, s.Host.IsActive(ChoiceHost.List + "/Dialog/Panel/Note"));
    }

    [Fact]
    public void An_accepted_diet_is_shown_applied_and_rests_its_ladder_for_ninety_days_only()
    {
        using var s = new ChoiceHost(o => o with { Mute = false });
        s.Open(CareerType.DietType);
        // The new player is on diet 1, so row 1 is the next rung and accepting it gives diet 2.
        s.Host.Click(ChoiceHost.Row(ChoiceHost.List, 1) + "/Entry/Accept");

        Assert.Equal(2, s.Player.CurDietID);
        Assert.Equal(CommonData.SELECT_COOL_DOWN, s.Player.SelectCD.GetCoolDown(CareerType.DietType));
        Assert.True(GameRuntime.For(s.Host.World).Screens.IsShowingItem);
        Assert.Contains("accept", s.Host.Audio.Played);
        s.Host.RunFor(0.3);
        Assert.Null(s.OpenList);

        var diets = s.Open(CareerType.DietType);
        // Row 2 is the next rung now, yet it is disabled along with the ones above it because the
        // ladder has just been used.
        for (int row = 2; row < 6; row++) Assert.Equal((true, false), At(s, diets, row));
        // The list has to be closed and gone before another ladder's slot is tapped, since a list
        // covers the summary.
        diets.ShutDown();
        s.Host.RunFor(0.3);
        var homes = s.Open(CareerType.HomeType);
        // The cooldown is kept per ladder, so taking a diet does not hold back homes.
        Assert.Equal((true, true), At(s, homes, 1));
        homes.ShutDown();
        s.Host.RunFor(0.3);

        // One call for each day of the cooldown; after the last, the next diet can be taken again.
        for (int day = 0; day < CommonData.SELECT_COOL_DOWN; day++) s.Player.SelectCD.CoolDown(false);
        diets = s.Open(CareerType.DietType);
        Assert.Equal((true, true), At(s, diets, 2));
    }

    [Fact]
    public void With_no_lesson_taken_only_the_first_can_start_and_the_offers_follow_the_second()
    {
        using var s = new ChoiceHost();
        var list = s.Open(CareerType.LessonType);
        var kinds = list.Entries.Select(e => e.Kind).Take(4).ToArray();
        Assert.Equal(new[] { CareerEntryKind.Career, CareerEntryKind.Career, CareerEntryKind.Boost, CareerEntryKind.Special }, kinds);
        // The special entry carries the id of the goods that the store sells.
        Assert.Equal(CommonData.ITEM_STOCK_SKILL_ID, list.Entries[3].GoodsId);
        // Ten lessons and the two offers. The offers fill rows 2 and 3, so row 4 checked below is
        // lesson 3.
        Assert.Equal(12, list.Entries.Count);
        Assert.Equal((true, true), At(s, list, 0));
        Assert.Equal((true, false), At(s, list, 1));
        Assert.Equal((true, false), At(s, list, 4));
        // Both offers are there with their prices, and can be bought from the store.
        Assert.Null(s.Host.Find(ChoiceHost.Row(ChoiceHost.List, 2) + "/Boost/Buy/" + ComingSoon.TagName));
        Assert.True(s.Button(2, "Buy", "Boost")!.Interactable);
        Assert.True(s.Button(3, "Buy", "Shop")!.Interactable);
    }

    [Fact]
    public void A_running_lesson_shows_its_months_left_and_holds_the_next_one()
    {
        using var s = new ChoiceHost();
        s.Player.LessonLearned.AddRange(new[] { 1, 2, 3 });
        s.Player.UpdateLessonID(4);
        s.Player.LessonedMonth = 5;
        var list = s.Open(CareerType.LessonType);

        // The offers move with the player: they stood after lesson 2 with none taken, and stand
        // after lesson 4 while that one runs.
        Assert.Equal(new[] { CareerEntryKind.Boost, CareerEntryKind.Special }, list.Entries.Skip(4).Take(2).Select(e => e.Kind));
        Assert.Equal(3 * list.Rows.RowSize, list.Rows.Offset, 1);
        for (int row = 0; row < 4; row++)
        {
            // Called for its scrolling, so that the row has a node when its mark is read.
            At(s, list, row);
            Assert.True(s.MarkShown(row));
            Assert.False(s.AcceptOf(row).Shown);
        }
        At(s, list, 3);
        // 5 months are done and 19 are left of a lesson of 24.
        Assert.Equal("Time left  19/Month", s.Host.Text(ChoiceHost.Row(ChoiceHost.List, 3) + "/Entry/Countdown/Text"));
        // Four lessons and two offers come first, so row 6 is lesson 5. It is next in order but
        // has to wait for the running lesson.
        Assert.Equal((true, false), At(s, list, 6));
        Assert.Equal(5, list.Entries[6].Id);
    }

    [Fact]
    public void A_lesson_stopped_for_lack_of_money_shows_a_gray_accept_and_no_countdown()
    {
        using var s = new ChoiceHost();
        s.Player.LessonLearned.AddRange(new[] { 1, 2, 3 });
        s.Player.UpdateLessonID(4);
        // The lesson is still the current one, but while it is stopped its row loses mark and
        // countdown and shows Accept again, disabled.
        s.Player.IsLessonStopped = true;
        var list = s.Open(CareerType.LessonType);
        Assert.Equal((true, false), At(s, list, 3));
        Assert.False(s.MarkShown(3));
        Assert.False(s.Host.IsActive(ChoiceHost.Row(ChoiceHost.List, 3) + "/Entry/Countdown"));
    }

    [Fact]
    public void A_lesson_numbered_like_the_shop_offer_stays_a_lesson()
    {
        // The lesson table is lengthened to 16 rows so that a lesson with id 15 exists beside the
        // special offer.
        using var assets = new TableAssets().Extend("lesson", 16);
        using var s = new ChoiceHost(o => o with { AssetsDir = assets.Root });
        // Lessons 1 to 14 are learned and the coins are plenty, so nothing but a mix-up of ids
        // could keep lesson 15 from being offered.
        s.Player.LessonLearned.AddRange(Enumerable.Range(1, 14));
        s.Player.UpdateMoney(1_000_000);
        var list = s.Open(CareerType.LessonType);
        // Single fails unless exactly one entry has both this kind and this id, so an id has to be
        // read together with its kind.
        Assert.Equal(CareerEntryKind.Career, list.Entries.Single(e => e.Kind == CareerEntryKind.Career && e.Id == 15).Kind);
        Assert.Single(list.Entries, e => e.Kind == CareerEntryKind.Special);
        Assert.Equal(16 + 2, list.Entries.Count);
        // Lesson 15 is the next rung and can be started.
        Assert.Equal((true, true), At(s, list, list.Entries.ToList().FindIndex(e => e.Kind == CareerEntryKind.Career && e.Id == 15)));
    }

    [Fact]
    public void Vehicles_sold_in_the_shop_are_shown_as_its_offers()
    {
        using var s = new ChoiceHost();
        var list = s.Open(CareerType.VehicleType);
        // Pairs of vehicle id and goods id: vehicles 9 and 10 are sold as goods 13 and 14. They
        // keep their own places in the ladder, so vehicle 9 is row 8.
        Assert.Equal(new[] { (9, 13), (10, 14) },
            list.Entries.Where(e => e.Kind == CareerEntryKind.Special).Select(e => (e.Id, e.GoodsId)));
        At(s, list, 8);
        Assert.True(s.Host.IsActive(ChoiceHost.Row(ChoiceHost.List, 8) + "/Shop"));
        // A row holds both views and shows one of them; a shop vehicle must not offer the ordinary
        // Accept as well.
        Assert.False(s.Host.IsActive(ChoiceHost.Row(ChoiceHost.List, 8) + "/Entry"));
        Assert.Equal("Supercar", s.Host.Text(ChoiceHost.Row(ChoiceHost.List, 8) + "/Shop/Name"));
        Assert.Equal("$9.99", s.Host.Text(ChoiceHost.Row(ChoiceHost.List, 8) + "/Shop/Buy/Label"));
    }

    [Theory]
    [InlineData(7, false)]
    [InlineData(9, true)]
    public void Families_show_in_their_frame_with_their_children(int relate, bool family)
    {
        using var s = new ChoiceHost();
        s.Player.UpdateRelateID(relate);
        var list = s.Open(CareerType.RelateType);
        // Opening the list puts the current rung at the top, so this row has its node without
        // scrolling.
        string entry = ChoiceHost.Row(ChoiceHost.List, relate - 1) + "/Entry";
        Assert.Equal(family, s.Host.IsActive(entry + "/Family"));
        Assert.Equal(!family, s.Host.IsActive(entry + "/Picture"));
        if (!family) return;
        Assert.True(s.Host.IsActive(entry + "/Family/Son"));
        Assert.True(s.Host.IsActive(entry + "/Family/Daughter"));
        Assert.False(s.Host.IsActive(entry + "/Family/Grandson"));
        Assert.Equal(relate - 1, list.Entries.ToList().FindIndex(e => e.Id == relate));
    }

    /// <summary>
    /// The home step is finished without the list changing the home, whereas the partner is applied
    /// by the list itself and then shown as an item.
    /// </summary>
    [Theory]
    [InlineData(CareerType.HomeType, false)]
    [InlineData(CareerType.RelateType, true)]
    public void During_the_tutorial_only_the_first_rung_is_taken_and_the_step_finishes(CareerType type, bool appliedHere)
    {
        using var s = new ChoiceHost();
        // Without a home, rung 1 is the next one, as the tutorial expects.
        s.Player.UpdateHomeID(0);
        var step = TutorialStep.Start(s);
        var list = s.Open(type);
        Assert.Equal((true, true), At(s, list, 0));
        Assert.Equal((true, false), At(s, list, 1));
        // Reading row 1 moved the list, so row 0 is brought back before it is clicked.
        At(s, list, 0);
        s.Host.Click(ChoiceHost.Row(ChoiceHost.List, 0) + "/Entry/Accept");

        Assert.Equal(1, step.Finished);
        Assert.Equal(appliedHere ? 1 : 0, ChoiceRules.CurrentId(s.Player, type));
        Assert.Equal(appliedHere, GameRuntime.For(s.Host.World).Screens.IsShowingItem);
        s.Host.RunFor(0.3);
        Assert.Null(s.OpenList);
    }

    [Theory]
    [InlineData("close")]
    [InlineData("escape")]
    [InlineData("event")]
    public void The_list_closes_by_its_button_by_Esc_and_when_every_list_is_shut(string how)
    {
        using var s = new ChoiceHost();
        s.Open(CareerType.HomeType);
        switch (how)
        {
            case "close": s.Host.Click(ChoiceHost.List + "/Dialog/Panel/Close"); break;
            case "escape": s.Host.Key("Escape"); break;
            default: s.Player.DispatchEvent(CommonData.EVENT_SHUT_DOWN_SELECT); break;
        }
        // Checked at once by the exact name. The later check matches a part of the name, so a
        // closing panel left on the canvas under a changed name would be found too.
        Assert.Null(s.OpenList);
        s.Host.RunFor(0.3);
        Assert.DoesNotContain(s.Host.Find("Canvas")!.Children, c => c.Name.Contains(CommonData.STRING_CAREER_SELECT_PANEL));
    }

    [Fact]
    public void Tab_reaches_the_accept_of_the_next_rung_and_Enter_takes_it()
    {
        using var s = new ChoiceHost();
        s.Open(CareerType.HomeType);
        var accept = s.Button(1)!;
        for (int i = 0; i < 6 && s.Host.World.Input.Focused != accept; i++) s.Host.Key("Tab");
        // Makes sure that the six tries were enough before Enter is pressed on whatever has the
        // focus.
        Assert.Same(accept, s.Host.World.Input.Focused);
        s.Host.Key("Enter");
        Assert.Equal(2, s.Player.CurHomeID);
    }

    [Fact]
    public void The_arrows_browse_past_rows_with_nothing_to_press_and_come_back_to_the_one_that_has()
    {
        using var s = new ChoiceHost();
        var list = s.Open(CareerType.HomeType);
        // Row 1 alone has an Accept to press, so the keys have to scroll on through the rows
        // without one until the end is reached.
        for (int i = 0; i < 12; i++)
        {
            s.Host.Key("Down");
            s.Host.RunFor(0.2);
        }
        Assert.Equal(list.Rows.MaxOffset, list.Rows.Offset, 1);
        // Goes back up and presses Enter when the focus lands on row 1; taking home 2 ends the
        // loop.
        for (int i = 0; i < 12 && s.Player.CurHomeID == 1; i++)
        {
            s.Host.Key("Up");
            s.Host.RunFor(0.2);
            if (s.Host.World.Input.Focused == s.Button(1)) s.Host.Key("Enter");
        }
        Assert.Equal(2, s.Player.CurHomeID);
        s.Host.RunFor(0.3);
        s.Open(CareerType.HomeType);
        s.Host.Key("PageDown");
        s.Host.RunFor(0.5);
        Assert.True(s.OpenList!.Rows.Offset > 0);
    }

    [Fact]
    public void A_table_of_two_hundred_rows_makes_a_screenful_of_row_nodes()
    {
        using var assets = new TableAssets().Extend("home", 200);
        using var s = new ChoiceHost(o => o with { AssetsDir = assets.Root });
        // Home 150 is row 149, so the list has to open deep in the table, 149 rows down.
        s.Player.UpdateHomeID(150);
        var list = s.Open(CareerType.HomeType);
        Assert.Equal(200, list.Entries.Count);
        Assert.Equal(149 * list.Rows.RowSize, list.Rows.Offset, 1);
        Assert.Equal("Rung 150", s.Host.Text(ChoiceHost.Row(ChoiceHost.List, 149) + "/Entry/Name"));

        // Passes the whole table in steps of 700. Without reuse of row nodes, the count checked
        // below would climb far beyond 14.
        for (float at = 0; at <= list.Rows.MaxOffset; at += 700)
        {
            list.Rows.ScrollTo(at);
            s.Host.Step();
        }
        s.Host.World.Input.Wheel(-3);
        s.Host.RunFor(0.5);
        Assert.InRange(list.Rows.RowNodesCreated, 1, 14);
        list.Rows.ScrollTo(list.Rows.MaxOffset);
        s.Host.Step();
        // A reused node must carry both the name and the text of the row it now stands for.
        Assert.Equal("Rung 200", s.Host.Text(ChoiceHost.Row(ChoiceHost.List, 199) + "/Entry/Name"));
    }
}
