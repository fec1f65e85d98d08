/*
 * Runs the seven-day sign-in panel inside a whole main scene, from its appearance to a claim or a
 * close. A RewardsHost created with signIn set lets the panel open by itself about a second after
 * the scene starts, and the tests then press buttons, send Escape or watch a sponsor break.
 * Outcomes are read from the player's coins, SignInCount and LastSignInTime, and from whether the
 * panel node still exists. Loading MainScene again stands for the next start of the game with the
 * same player.
 */
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Game.Rewards.SignIn;
using Xunit;

namespace LifeLadder.Tests.Rewards;

public class SignInPanelTests
{
    private const string Panel = "Canvas/" + PanelSignIn.NodeName;
    private const string Receive = Panel + "/Dialog/Panel/Buttons/btnReceive";
    private const string Video = Panel + "/Dialog/Panel/Buttons/btnVideo";

    /// <summary>
    /// Returns a host whose panel is already open; the caller must dispose it. The 1.2 seconds
    /// cover the delay before the panel appears, so tests that expect no panel wait at least as
    /// long before looking.
    /// </summary>
    private static RewardsHost Opened()
    {
        var h = new RewardsHost(signIn: true);
        h.Host.RunFor(1.2);
        Assert.NotNull(h.Host.Find(Panel));
        return h;
    }

    [Fact]
    public void A_new_life_s_first_start_shows_the_week_with_day_one_to_claim_while_the_days_go_on()
    {
        using var h = Opened();
        var panel = h.Get<PanelSignIn>(Panel);
        Assert.Equal(7, panel.Items.Count);
        Assert.Equal(new[] { 1 }, panel.Items.Where(i => i.IsCurrent).Select(i => i.Days));
        Assert.DoesNotContain(panel.Items, i => i.IsClaimed);
        Assert.Equal("First day", h.Host.Text(Panel + "/Dialog/Panel/Days/Day1/txtCount"));
        Assert.False(h.Player.IsGamePause);
        Assert.True(h.Runtime.Screens.IsShowingSignIn);
    }

    /// <summary>
    /// The two hosts show two kinds of waiting. A queued notice only postpones the panel, which
    /// follows once Escape has closed the notice. A shop opened by the player uses up this start's
    /// chance: closing it brings no panel, and only the next scene load does.
    /// </summary>
    [Fact]
    public void The_week_waits_for_the_queued_notices_but_not_over_a_panel_the_player_opened()
    {
        using (var h = new RewardsHost(signIn: true))
        {
            h.Player.PushNotice(new NoticeParamer("m", "t", "", "", "", NoticeType.Notice, NoticeExeType.None, NoticeSubExeType.None));
            h.Host.RunFor(1.5);
            Assert.Null(h.Host.Find(Panel));
            h.Host.Key("Escape");
            h.Host.RunFor(1.0);
            Assert.NotNull(h.Host.Find(Panel));
        }
        using (var h = new RewardsHost(signIn: true))
        {
            h.Host.Click("Canvas/HUD_PANEL_NAME/btnShop");
            h.Host.RunFor(1.5);
            h.Host.Key("Escape");
            h.Host.RunFor(1.0);
            Assert.Null(h.Host.Find(Panel));
            h.Host.Load("MainScene");
            h.Host.RunFor(1.2);
            Assert.NotNull(h.Host.Find(Panel));
        }
    }

    [Fact]
    public void Receive_pressed_twice_in_a_frame_claims_once_and_closes()
    {
        using var h = Opened();
        long coins = h.Player.CurMoney;
        var receive = h.Get<Button>(Receive);
        // No frame runs between the two clicks, so the claim itself has to refuse the second one;
        // a panel removed later would not stop it. Day one is worth 500 coins, and a double claim
        // would show as a larger sum and a SignInCount of 2.
        receive.Click();
        receive.Click();
        h.Host.RunFor(0.4);
        Assert.Equal(coins + 500, h.Player.CurMoney);
        Assert.Equal(1, h.Player.SignInCount);
        Assert.Null(h.Host.Find(Panel));
        Assert.False(h.Runtime.Screens.IsShowingSignIn);
        Assert.NotNull(h.Host.Find("Canvas/" + LifeLadder.Game.Rewards.Showcase.ShowGetItem.NodeName));
    }

    [Fact]
    public void Closing_without_a_claim_changes_nothing_and_the_panel_comes_back_at_the_next_start_that_day()
    {
        using var h = Opened();
        h.Host.Key("Escape");
        h.Host.RunFor(0.4);
        Assert.Null(h.Host.Find(Panel));
        // Both fields stay at zero because showing the panel is not a claim. That is why the
        // reload below asks for it again on the same day.
        Assert.Equal((0, 0L), (h.Player.SignInCount, h.Player.LastSignInTime));
        h.Host.Load("MainScene");
        h.Host.RunFor(1.2);
        Assert.NotNull(h.Host.Find(Panel));
    }

    /// <summary>
    /// Claims through the panel's own method, then waits 1.5 seconds after the reload, longer than
    /// the 1.2 in which an unclaimed day would have opened the panel.
    /// </summary>
    [Fact]
    public void A_claimed_day_does_not_come_back_at_the_next_start()
    {
        using var h = Opened();
        h.Get<PanelSignIn>(Panel).OnClickGetReward();
        h.Host.Load("MainScene");
        h.Host.RunFor(1.5);
        Assert.Null(h.Host.Find(Panel));
    }

    /// <summary>
    /// Finished breaks carry a token naming the feature that asked for them, and the panel reacts
    /// only to its own. The LuckyWheel break therefore leaves the count at 0 and the panel open,
    /// while the panel's video button pays 500 × 1.5 = 750 coins.
    /// </summary>
    [Fact]
    public void The_sponsor_break_claims_one_and_a_half_times_the_coins_and_a_break_for_another_feature_does_not()
    {
        using var h = Opened();
        long coins = h.Player.CurMoney;
        h.Ads.ShowVideoAds(LifeLadder.Game.Platform.Ads.VideoTokens.LuckyWheel);
        h.WatchBreak();
        Assert.Equal(0, h.Player.SignInCount);
        Assert.NotNull(h.Host.Find(Panel));

        h.Host.Click(Video);
        h.WatchBreak();
        h.Host.RunFor(0.3);
        Assert.Equal(coins + 750, h.Player.CurMoney);
        Assert.Equal(1, h.Player.SignInCount);
        Assert.Null(h.Host.Find(Panel));
    }

    [Fact]
    public void A_second_panel_asked_for_while_one_is_open_goes_at_once()
    {
        using var h = Opened();
        Assert.False(h.Player.ShallShowSignIn(new Date(2025, 1, 1), h.Runtime.Screens.IsShowingSignIn));
        // Adds a second panel behind the back of the check above. After one step a single panel is
        // left, and IsShowingSignIn is still true, so the one that leaves must not clear the flag
        // that belongs to the one that stays.
        h.Host.Find("Canvas")!.Add(PanelSignIn.Template());
        h.Host.Step();
        Assert.Single(h.Host.Find("Canvas")!.Children, c => c.Name == PanelSignIn.NodeName);
        Assert.True(h.Runtime.Screens.IsShowingSignIn);
    }

    [Fact]
    public void After_the_seventh_day_every_slot_shows_claimed_and_none_is_highlighted()
    {
        // The host is created directly, because the count and time have to be set before the panel
        // opens and reads them. A last claim 86400 seconds ago means yesterday, so the series is
        // unbroken and the count of 7 is kept. The claim afterwards wraps round to day one and
        // leaves a count of 1.
        using var h = new RewardsHost(signIn: true);
        h.Player.SignInCount = 7;
        h.Player.LastSignInTime = Tools.GetCurrentTimeStamp(h.Host.Clock) - 86400;
        h.Host.RunFor(1.2);
        var panel = h.Get<PanelSignIn>(Panel);
        Assert.All(panel.Items, i => Assert.True(i.IsClaimed && !i.IsCurrent));
        panel.OnClickGetReward();
        Assert.Equal(1, h.Player.SignInCount);
    }
}
