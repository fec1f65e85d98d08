/*
 * Tests the HUD of the status scene: the point bars, the coin counter, the date and the buttons
 * that open activity lists. Most tests change the life, let enough time run for the animation, and
 * then read the nodes under the HUD path. The list tests put a fake template in the panel's
 * ActiveScroll, which notes each list it opens, so no real list is needed. Sound is switched on
 * just where played sounds are counted.
 */
using LifeLadder.Engine.Testing;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Ui;
using LifeLadder.Game.Ui.Status;
using Xunit;

namespace LifeLadder.Tests.Ui.Status;

public class HudPanelTests
{
    /// <summary>
    /// The text and the fill are checked apart: 12.345 reads as 12.34, yet its fill is 0.12345. A
    /// value of 130 reads as 100/100 and fills the bar to 1, not 1.3.
    /// </summary>
    [Theory]
    [InlineData("Health", 100f, "100/100", 1f)]
    [InlineData("Health", 130f, "100/100", 1f)]
    [InlineData("Happiness", 45.5f, "45.5/100", 0.455f)]
    [InlineData("Happiness", 12.345f, "12.34/100", 0.12345f)]
    [InlineData("Relate", 0.5f, "0.5/100", 0.005f)]
    public void A_bar_shows_its_point_out_of_100_and_a_gift_above_100_as_full(string bar, float points, string text, float fill)
    {
        using var host = StatusScene.Open();
        var life = host.Life();
        if (bar == "Health") life.UpdateHealth(points, false);
        else if (bar == "Happiness") life.UpdateHappiness(points, false);
        else life.UpdateRelate(points, false);
        // The bar needs BarSeconds to reach its place, so Shown is compared with the target only
        // after that time and a little more.
        host.RunFor(Theme.BarSeconds + 0.1);

        Assert.True(host.IsActive($"{StatusScene.Hud}/{bar}"));
        Assert.Equal(text, host.Text($"{StatusScene.Hud}/{bar}/Value"));
        var slider = host.Get<UiSlider>($"{StatusScene.Hud}/{bar}");
        Assert.Equal(fill, slider.Bar.Value, 4);
        Assert.Equal(fill, slider.Bar.Shown, 3);
    }

    [Fact]
    public void No_sweetness_hides_its_bar_until_a_partner_brings_it_back()
    {
        using var host = StatusScene.Open();
        var life = host.Life();
        // Sweetness pushed below zero counts as none, and the whole bar node goes inactive instead
        // of showing 0/100.
        life.UpdateRelate(-10, true);
        host.Step();
        Assert.False(host.IsActive($"{StatusScene.Hud}/Relate"));

        life.UpdateRelateID(1);
        host.Step();
        Assert.True(host.IsActive($"{StatusScene.Hud}/Relate"));
        Assert.Equal("99/100", host.Text($"{StatusScene.Hud}/Relate/Value"));
    }

    /// <summary>
    /// The last case lies above the largest int, 2,147,483,647, so the balance has to stay a long
    /// all the way to the text.
    /// </summary>
    [Theory]
    [InlineData(0L, "0")]
    [InlineData(1000L, "1,000")]
    [InlineData(1234567L, "1,234,567")]
    [InlineData(3_000_000_000L, "3,000,000,000")]
    public void Coins_roll_to_the_new_balance_grouped_by_thousands(long coins, string shown)
    {
        using var host = StatusScene.Open();
        host.Life().UpdateMoney(coins);
        host.RunFor(Theme.CounterJumpSeconds + 0.1);
        Assert.Equal(shown, host.Text($"{StatusScene.Hud}/Money"));
    }

    [Fact]
    public void Coins_coming_in_roll_up_through_the_amounts_between_with_a_coin_chime()
    {
        using var host = StatusScene.Open(sound: true);
        var life = host.Life();
        life.UpdateMoney(3000);
        host.RunFor(Theme.CounterJumpSeconds + 0.1);
        // Reaching 3000 may already have chimed, so the count is taken here and later checks
        // expect exactly one more.
        int chimes = host.Audio.Played.Count(s => s == "coin");

        life.UpdateMoney(4000);
        host.RunFor(Theme.CounterSeconds / 3);
        // The thousands separators must go first, because long.Parse does not accept them by
        // default.
        long midway = long.Parse(host.Text($"{StatusScene.Hud}/Money")!.Replace(",", ""));
        // A third of the way through, the counter must have left 3000 and not yet reached 4000,
        // which proves that it rolls instead of jumping.
        Assert.InRange(midway, 3001, 3999);
        host.RunFor(Theme.CounterSeconds);
        Assert.Equal("4,000", host.Text($"{StatusScene.Hud}/Money"));
        Assert.Equal(chimes + 1, host.Audio.Played.Count(s => s == "coin"));

        // Spending rolls down without a chime.
        life.UpdateMoney(100);
        host.RunFor(Theme.CounterJumpSeconds + 0.1);
        Assert.Equal("100", host.Text($"{StatusScene.Hud}/Money"));
        Assert.Equal(chimes + 1, host.Audio.Played.Count(s => s == "coin"));
    }

    [Fact]
    public void The_date_reads_day_month_and_two_digit_year()
    {
        // Day and month differ after the added day, 5 and 3, so swapping them would fail the test.
        using var host = StatusScene.Open(HeadlessHost.TestOptions() with { Date = new DateOnly(2024, 3, 4) });
        host.Driver().AdvanceDays(1);
        host.Step();
        Assert.Equal("05.03.24", host.Text($"{StatusScene.Hud}/Date"));
    }

    [Theory]
    [InlineData(ActiveType.SportsAc, "btnSports")]
    [InlineData(ActiveType.EnterAc, "btnEntertain")]
    [InlineData(ActiveType.SocialAc, "btnSocial")]
    public void An_activity_button_opens_its_list_beside_the_HUD_with_one_click(ActiveType type, string button)
    {
        using var host = StatusScene.Open(sound: true);
        var opened = new List<FakeActivityList>();
        // The template has to be in place before the click, since the panel opens its list from
        // ActiveScroll.
        host.HudPanel().ActiveScroll = FakeActivityList.Template(opened);
        int clicks = host.Audio.Played.Count(s => s == Theme.ClickSound);

        host.Click($"{StatusScene.Hud}/{button}");

        var list = Assert.Single(opened);
        Assert.Equal(type, list.Type);
        Assert.False(list.WithDes);
        // The opened list must be the node found under its fixed name on the canvas, because other
        // code can look it up by that path.
        Assert.Same(host.Find("Canvas/" + CommonData.STRING_ACTIVE_SELECT_PANEL), list.Node);
        Assert.Equal(clicks + 1, host.Audio.Played.Count(s => s == Theme.ClickSound));
    }

    [Fact]
    public void A_second_list_closes_the_first_its_own_way()
    {
        using var host = StatusScene.Open();
        var opened = new List<FakeActivityList>();
        var hud = host.HudPanel();
        hud.ActiveScroll = FakeActivityList.Template(opened);
        Assert.True(hud.ShowEntertain(false));
        host.Step();
        Assert.True(hud.ShowSports(true));
        // A frame passes so that the first list is gone from the tree and the lookup by name finds
        // the second one.
        host.Step();

        Assert.Equal(2, opened.Count);
        Assert.True(opened[0].Node.IsDestroyed);
        Assert.Equal(ActiveType.SportsAc, host.Find("Canvas/" + CommonData.STRING_ACTIVE_SELECT_PANEL)!.GetComponent<FakeActivityList>()!.Type);
    }

    [Fact]
    public void Without_the_lists_nothing_opens_and_the_entries_of_later_features_look_coming()
    {
        using var host = StatusScene.Open();
        var hud = host.HudPanel();
        // Without a template the Show methods return false and add no node. The step lets the
        // buttons take on their disabled look before it is checked.
        hud.ActiveScroll = null;
        host.Step();
        Assert.False(hud.ShowSports(true));
        Assert.Null(host.Find("Canvas/" + CommonData.STRING_ACTIVE_SELECT_PANEL));
        foreach (var name in new[] { "btnSports", "btnEntertain", "btnSocial" })
        {
            var b = host.Get<Button>($"{StatusScene.Hud}/{name}");
            Assert.False(b.Interactable);
            Assert.NotNull(b.Node.Child(ComingSoon.TagName));
        }
    }
}
