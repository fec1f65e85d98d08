/*
 * Drives the activity lists (sports, entertainment and social) through the HUD of a headless main
 * scene. Each test sets the player's coins, health, partner or resting activities, opens a list
 * with ChoiceHost.OpenActivities, then acts by click, tap, key or event and reads back both the
 * nodes and the player. Rows are counted from 0 and the shop offer takes row 3, so activities 1 to
 * 3 stand in rows 0 to 2 and activity 4 in row 4. Short runs of the host after an action give
 * panels time to open or close.
 */
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Game.Ui.Choices;
using Xunit;

namespace LifeLadder.Tests.Ui.Choices;

public class ActivityListTests
{
    private const string List = ChoiceHost.Activities;

    /// <summary>
    /// Path of a row's entry view, under which the Accept, Buy, Rest and Name nodes are looked up.
    /// </summary>
    private static string Entry(int row) => ChoiceHost.Row(List, row) + "/Entry";

    /// <summary>
    /// The offer has no activity behind it and is written as 0 in the expected ids. Five table rows
    /// give 1, 2, 3, offer, 4, 5, while two rows never reach the third and so get no offer.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { 1, 2, 3, 0, 4, 5 })]
    [InlineData(3, new[] { 1, 2, 3, 0 })]
    [InlineData(2, new[] { 1, 2 })]
    public void The_shop_offer_follows_the_third_row_only(int rows, int[] ids)
    {
        // Rows are cut from the end, so the ids that remain still run from 1.
        using var assets = new TableAssets().Edit("sports", (data, _) => { while (data.Count > rows) data.RemoveAt(data.Count - 1); });
        using var s = new ChoiceHost(o => o with { AssetsDir = assets.Root });
        var list = s.OpenActivities(ActiveType.SportsAc);
        Assert.Equal(ids, list.Entries.Select(e => e?.Id ?? 0));
        Assert.Equal("Health", s.Host.Text(List + "/Dialog/Panel/Title"));
        // With two rows there is no row 3 to look at, so the checks on the offer are left out.
        if (rows < 3) return;
        Assert.True(s.Host.IsActive(Entry(3) + "/Buy"));
        Assert.False(s.Host.IsActive(Entry(3) + "/Accept"));
        Assert.Equal("Restore health to 70", s.Host.Text(Entry(3) + "/Name"));
    }

    [Theory]
    [InlineData("btnSports", ActiveType.SportsAc)]
    [InlineData("btnSocial", ActiveType.SocialAc)]
    public void The_HUD_buttons_open_the_list_of_their_kind_one_at_a_time(string button, ActiveType type)
    {
        using var s = new ChoiceHost();
        // A list is opened and closed first, so the HUD button is tried after an earlier list has
        // come and gone.
        s.OpenActivities(ActiveType.EnterAc);
        s.Host.Key("Escape");
        s.Host.RunFor(0.3);
        s.Host.Click($"Canvas/{CommonData.HUD_PANEL_NAME}/{button}");
        s.Host.RunFor(0.4);
        Assert.Equal(type, s.Host.Find(List)!.GetComponent<ActiveSelectPanel>()!.Type);
        // This call comes while the other list is still open; the new kind must replace it,
        // leaving a single panel on the canvas.
        s.Hud.ShowActivities(ActiveType.EnterAc, false);
        s.Host.RunFor(0.4);
        Assert.Equal(ActiveType.EnterAc, s.Host.Find(List)!.GetComponent<ActiveSelectPanel>()!.Type);
        Assert.Single(s.Host.Find("Canvas")!.Children, c => c.Name == CommonData.STRING_ACTIVE_SELECT_PANEL);
    }

    [Theory]
    [InlineData(ActiveType.SportsAc, "Health", "mainScene/health")]
    [InlineData(ActiveType.EnterAc, "Mood", "mainScene/happiness")]
    [InlineData(ActiveType.SocialAc, "Sweetness", "mainScene/relate")]
    public void Each_kind_has_the_point_name_and_icon_it_raises(ActiveType type, string title, string icon)
    {
        using var s = new ChoiceHost();
        // Social activities need a partner; the other two kinds run with the same setup.
        s.Player.UpdateRelateID(1);
        s.OpenActivities(type);
        Assert.Equal(title, s.Host.Text(List + "/Dialog/Panel/Title"));
        Assert.Equal(icon, s.Host.Find(Entry(0) + "/Accept/Icon")!.GetComponent<LifeLadder.Engine.Widgets.Image>()!.Sprite);
        Assert.Equal("+2", s.Host.Text(Entry(0) + "/Accept/Label"));
    }

    [Fact]
    public void Too_dear_or_resting_activities_cannot_be_done_until_the_day_they_are_rested()
    {
        using var s = new ChoiceHost();
        s.Player.UpdateMoney(1_000);
        // Activity 1 is marked as just done, so row 0 rests whatever the coins are.
        s.Player.RecoredActivesCD(ActiveType.SportsAc, 1);
        s.OpenActivities(ActiveType.SportsAc);
        // Row 0 is held back by its rest, and row 4, which is activity 4, by a price above 1,000
        // coins. Row 1 has neither obstacle and shows that the list as a whole is not blocked.
        Assert.Equal((false, false), (s.Button(0, list: List)!.Interactable, s.Button(4, list: List)!.Interactable));
        Assert.True(s.Button(1, list: List)!.Interactable);
        Assert.Equal("Resting · 3 days left", s.Host.Text(Entry(0) + "/Rest/Text"));

        // Each call lets one day of rest pass, and the step after the loop lets the open list show
        // the change.
        for (int day = 0; day < CommonData.ACTIVE_COOL_DOWN; day++) s.Player.ActivesCoolDown();
        s.Host.Step();
        Assert.True(s.Button(0, list: List)!.Interactable);
        Assert.False(s.Host.IsActive(Entry(0) + "/Rest"));
    }

    [Fact]
    public void Accepting_does_the_activity_once_and_closes_the_list()
    {
        using var s = new ChoiceHost(o => o with { Mute = false });
        s.Player.HealthPoint = 50;
        s.OpenActivities(ActiveType.SportsAc);
        // This row's Accept lies over a slot of the summary: taps that follow the first must not reach it.
        var centre = s.Button(2, list: List)!.Node.CanvasRect.Center;
        Assert.Contains(s.SummaryPanel.Node.Children, slot => slot.CanvasRect.Contains(centre));
        // Two taps fall in one frame and a third comes two frames later, when the list has begun
        // to close. Only the first may count.
        s.Host.World.Input.Tap(centre);
        s.Host.World.Input.Tap(centre);
        s.Host.Step(2);
        s.Host.World.Input.Tap(centre);
        s.Host.Step(2);

        // Row 2 is activity 3, worth 6 health for 400 coins: 50 becomes 56 and 3,000 becomes
        // 2,600. A second run would show in either number.
        Assert.Equal(56, s.Player.HealthPoint);
        Assert.Equal(3000 - 400, s.Player.CurMoney);
        Assert.False(s.Player.GetActivesAvaliable(ActiveType.SportsAc, 3));
        Assert.Contains("accept", s.Host.Audio.Played);
        s.Host.RunFor(0.3);
        Assert.Null(s.Host.Find(List));
        // A career list here would mean that a late tap had reached the summary slot underneath.
        Assert.Null(s.OpenList);
    }

    [Fact]
    public void A_press_after_the_coins_went_elsewhere_is_refused()
    {
        using var s = new ChoiceHost();
        s.OpenActivities(ActiveType.SportsAc);
        // Setting the coins directly leaves the open list with its old state, so the press itself
        // has to find that 50 does not cover the price of 400.
        s.Player.CurMoney = 50;
        s.Button(2, list: List)!.Click();
        s.Host.Step();
        Assert.Equal(50, s.Player.CurMoney);
        Assert.NotNull(s.Host.Find(List));
    }

    [Fact]
    public void The_shop_offer_does_not_close_the_list()
    {
        using var s = new ChoiceHost();
        s.OpenActivities(ActiveType.EnterAc);
        s.Host.Click(Entry(3) + "/Buy");
        // Long enough for a closing list to be gone, as the other tests rely on, so finding it
        // here means that it was not closed.
        s.Host.RunFor(0.3);
        Assert.NotNull(s.Host.Find(List));
    }

    [Fact]
    public void Without_a_partner_dates_cannot_be_had_and_nothing_is_paid_or_announced()
    {
        using var s = new ChoiceHost();
        s.OpenActivities(ActiveType.SocialAc);
        // The note is shown as long as there is no partner, and goes once one is set further down
        // while the list stays open.
        Assert.True(s.Host.IsActive(List + "/Dialog/Panel/Note"));
        Assert.False(s.Button(0, list: List)!.Interactable);
        s.Button(0, list: List)!.Click();
        s.Host.Step();
        int lines = s.Player.EventList.Count;
        Assert.Equal(3000, s.Player.CurMoney);
        Assert.Equal(lines, s.Player.EventList.Count);

        s.Player.UpdateRelateID(1);
        s.Host.Step();
        Assert.False(s.Host.IsActive(List + "/Dialog/Panel/Note"));
        Assert.True(s.Button(0, list: List)!.Interactable);
    }

    /// <summary>
    /// The flag tells whether the list was opened as a notice's remedy. If so, each way of closing
    /// must take exactly one notice off the queue; if not, closing must leave both there.
    /// </summary>
    [Theory]
    [InlineData("back", true)]
    [InlineData("escape", true)]
    [InlineData("event", true)]
    [InlineData("accept", true)]
    [InlineData("back", false)]
    public void Closing_a_list_a_notice_opened_lets_the_next_notice_come_once(string how, bool withDes)
    {
        using var s = new ChoiceHost();
        var p = s.Player;
        // The notice that sent the player here, and one queued behind it.
        p.PushList.Add(Notice("first"));
        p.PushList.Add(Notice("second"));
        s.OpenActivities(ActiveType.SportsAc, withDes);
        switch (how)
        {
            case "back": s.Host.Click(List + "/Dialog/Panel/Close"); break;
            case "escape": s.Host.Key("Escape"); break;
            case "event": p.DispatchEvent(CommonData.EVENT_SHUT_DOWN_SELECT); break;
            default: s.Host.Click(Entry(0) + "/Accept"); break;
        }
        s.Host.RunFor(0.3);
        // The shut-down event is sent again after the list has gone. A panel still listening would
        // remove a second notice and leave 0 instead of 1.
        p.DispatchEvent(CommonData.EVENT_SHUT_DOWN_SELECT);
        s.Host.Step();
        Assert.Null(s.Host.Find(List));
        Assert.Equal(withDes ? 1 : 2, p.PushList.Count);
        if (withDes) Assert.Equal("second", p.PushList[0].Title);
    }

    /// <summary>
    /// The title is what the tests tell notices apart by; the other texts stay empty.
    /// </summary>
    private static NoticeParamer Notice(string title) =>
        new("", title, "", "", "", NoticeType.Notice, default, default);

    [Fact]
    public void During_the_tutorial_only_the_first_activity_advances_it_without_being_done()
    {
        using var s = new ChoiceHost();
        // With a tutorial step running, Accept on row 0 finishes the step instead of doing the
        // activity, so the coins stay at 3,000 and activity 1 is not put to rest.
        var step = TutorialStep.Start(s);
        s.OpenActivities(ActiveType.SportsAc);
        Assert.True(s.Button(0, list: List)!.Interactable);
        Assert.False(s.Button(1, list: List)!.Interactable);
        s.Host.Click(Entry(0) + "/Accept");
        Assert.Equal(1, step.Finished);
        Assert.Equal(3000, s.Player.CurMoney);
        Assert.True(s.Player.GetActivesAvaliable(ActiveType.SportsAc, 1));
    }

    [Fact]
    public void The_arrow_keys_walk_down_every_accept_and_scroll_the_list_on()
    {
        using var s = new ChoiceHost();
        // Enough coins to enable every Accept, since a disabled one would not be a stop for the
        // keys.
        s.Player.UpdateMoney(1_000_000);
        var list = s.OpenActivities(ActiveType.SportsAc);
        var reached = new List<string>();
        // More presses than the seven rows need, so the walk surely gets to the end; the pause
        // after each lets the scrolling settle.
        for (int i = 0; i < 16; i++)
        {
            s.Host.Key("Down");
            s.Host.RunFor(0.3);
            // The focused button sits in a view inside its row, so two parents up is the row node.
            // A row is noted once, however often the focus rests on it.
            if (s.Host.World.Input.Focused is LifeLadder.Engine.Nodes.Component { Node: { } n } && !reached.Contains(n.Parent!.Parent!.Name))
                reached.Add(n.Parent!.Parent!.Name);
        }
        // The shop's offer after the third row can be bought, so the keys stop there too.
        Assert.Equal(new[] { "Row0", "Row1", "Row2", "Row3", "Row4", "Row5", "Row6" }, reached);
        Assert.Equal(list.Rows.MaxOffset, list.Rows.Offset, 1);
    }

    [Fact]
    public void Tab_and_Enter_do_an_activity_from_the_keyboard()
    {
        using var s = new ChoiceHost();
        s.Player.HealthPoint = 50;
        s.OpenActivities(ActiveType.SportsAc);
        var accept = s.Button(0, list: List)!;
        // Tab is pressed until Accept has the focus, four times at most, so a broken focus order
        // fails the test instead of looping forever.
        for (int i = 0; i < 4 && s.Host.World.Input.Focused != accept; i++) s.Host.Key("Tab");
        s.Host.Key("Enter");
        // The first activity gives 2 health, and its name has to appear in the player's event log.
        Assert.Equal(52, s.Player.HealthPoint);
        Assert.Contains(s.Player.EventList, l => l.Contains("Morning Jog"));
    }
}
