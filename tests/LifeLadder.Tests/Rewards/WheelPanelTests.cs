/*
 * Plays the lucky wheel through its panel in the main scene: opening it, paying with coins or a
 * sponsor break, turning, and showing the prize. The prize is settled and granted when the spin
 * starts; the turn and the pop-up only present it. IsLotteryReady is false while a spin runs, and
 * Spinning holds that spin's prize, target angle and text. The tests rely on this order when they
 * read coins right after the press.
 */
using LifeLadder.Game.Core;
using LifeLadder.Game.Platform.Ads;
using LifeLadder.Game.Rewards.Showcase;
using LifeLadder.Game.Rewards.Wheel;
using Xunit;

namespace LifeLadder.Tests.Rewards;

public class WheelPanelTests
{
    private const string Button = "Canvas/BottomBar/DownButtons/btnLottery";
    private const string Panel = "Canvas/" + PanelLottery.NodeName;

    /// <summary>
    /// Job 8 is the first at which the button can be clicked, and the coins are set after reaching
    /// it so that the sum is exactly the one asked for. The caller disposes the host, and sound is
    /// muted unless requested.
    /// </summary>
    private static (RewardsHost, PanelLottery) Opened(long coins, bool sound = false)
    {
        var h = new RewardsHost(options: o => o with { Mute = !sound });
        h.ReachJob(8);
        h.Player.CurMoney = coins;
        h.Host.Click(Button);
        h.Host.RunFor(0.3);
        return (h, h.Get<PanelLottery>(Panel));
    }

    /// <summary>
    /// Counts prize pop-ups directly under the canvas, so a prize shown twice gives 2.
    /// </summary>
    private static int PopUps(RewardsHost h) => h.Host.Find("Canvas")!.Children.Count(c => c.Name == ShowGetItem.NodeName);

    [Fact]
    public void The_button_shows_from_job_8_on()
    {
        using var h = new RewardsHost();
        h.ReachJob(7);
        Assert.False(h.Host.IsActive(Button));
        h.ReachJob(8);
        Assert.True(h.Host.IsActive(Button));
    }

    /// <summary>
    /// The price is 2000, so 1999 leaves the button disabled. An open wheel also pauses the game.
    /// </summary>
    [Theory]
    [InlineData(1999, false)]
    [InlineData(2000, true)]
    public void The_coin_spin_needs_its_whole_price(long coins, bool enabled)
    {
        var (h, wheel) = Opened(coins);
        using var _ = h;
        Assert.Equal(enabled, wheel.CoinButton.Interactable);
        Assert.True(h.Player.IsGamePause);
    }

    [Fact]
    public void Two_presses_in_a_frame_pay_one_spin_and_the_button_is_disabled_at_once()
    {
        // 4000 coins would pay for two spins, so the second press has to be refused because a spin
        // is running and not for lack of money.
        var (h, wheel) = Opened(4000);
        using var _ = h;
        wheel.CoinButton.Click();
        wheel.CoinButton.Click();
        Assert.Equal(CommonData.MAX_COIN_TIME - 1, h.Player.LotteryCoinTime);
        Assert.False(wheel.CoinButton.Interactable);
        Assert.False(wheel.IsLotteryReady);
        // 4000 - 2000 leaves 2000. If the prize is coins, marked by ItemID 0, its amount has been
        // added already, before the wheel has turned.
        Assert.Equal(2000 + (wheel.Spinning!.Prize.ItemID == 0 ? wheel.Spinning.Prize.Amount : 0), h.Player.CurMoney);
    }

    [Fact]
    public void A_spin_turns_onto_its_prize_ticking_past_the_sectors_and_then_shows_it()
    {
        var (h, wheel) = Opened(2000, sound: true);
        using var _ = h;
        // Sounds from opening the panel are left out of the count.
        int before = h.Host.Audio.Played.Count;
        wheel.OnClickCoin();
        var spin = wheel.Spinning!;
        int frames = 0;
        Assert.True(h.Host.StepUntil(() => { frames++; return wheel.IsLotteryReady; }, 60 * 8));
        Assert.Equal(spin.Target, WheelMotion.Normalize(wheel.Motion.Angle), 2);
        Assert.Equal(1, PopUps(h));
        // The price used up the coins, so whether the button comes back depends on the prize just
        // won; it has to agree with the player's own rule.
        Assert.True(wheel.CoinButton.Interactable == h.Player.CanLotteryWithCoin);
        var sounds = h.Host.Audio.Played.Skip(before).ToList();
        int ticks = sounds.Count(s => s == "wheel_tick");
        // Ticks are limited to about twenty a second, however fast the edges pass. A turn of 300
        // frames may give at most 20 × 300 / 60 + 1 = 101 of them.
        Assert.InRange(ticks, 30, 20 * frames / 60 + 1);
        Assert.Single(sounds, s => s == "wheel_win");
        Assert.True(sounds.IndexOf("wheel_win") > sounds.LastIndexOf("wheel_tick"));
    }

    [Fact]
    public void Closing_at_full_speed_shows_the_prize_at_once_and_grants_it_only_once()
    {
        var (h, wheel) = Opened(2000);
        using var _ = h;
        wheel.OnClickCoin();
        var spin = wheel.Spinning!;
        // Read after the press, so a coin prize is already included. An unchanged sum after
        // closing proves that the early pop-up did not grant it again.
        long coins = h.Player.CurMoney;
        h.Host.RunFor(0.5);
        h.Host.Key("Escape");
        h.Host.RunFor(0.4);
        Assert.Null(h.Host.Find(Panel));
        Assert.Equal(1, PopUps(h));
        Assert.Equal(spin.Text, h.Host.Find("Canvas/" + ShowGetItem.NodeName)!.GetComponent<ShowGetItem>()!.Text);
        Assert.Equal(coins, h.Player.CurMoney);
        Assert.False(h.Player.IsGamePause);
    }

    /// <summary>
    /// With no coins, a spin can come only from the video. A break finished for SignIn leaves the
    /// wheel ready and its video allowance full, while one asked for by the wheel starts a spin and
    /// costs one use.
    /// </summary>
    [Fact]
    public void A_break_for_the_wheel_spins_it_and_one_for_another_feature_does_not()
    {
        var (h, wheel) = Opened(0);
        using var _ = h;
        h.Ads.ShowVideoAds(VideoTokens.SignIn);
        h.WatchBreak();
        Assert.True(wheel.IsLotteryReady);
        Assert.Equal(CommonData.MAX_VIDEO_TIME, h.Player.LotteryVideoTime);

        Assert.True(wheel.VideoButton.Interactable);
        wheel.OnClickVideo();
        h.WatchBreak();
        Assert.False(wheel.IsLotteryReady);
        Assert.Equal(CommonData.MAX_VIDEO_TIME - 1, h.Player.LotteryVideoTime);
    }

    [Fact]
    public void A_break_closed_early_spends_nothing()
    {
        var (h, wheel) = Opened(0);
        using var _ = h;
        wheel.OnClickVideo();
        h.Host.RunFor(0.3);
        h.Host.Key("Escape");
        // Waits up to 120 frames for the break to leave. The allowance is spent on a finished
        // break, so it must still be full here.
        h.Host.StepUntil(() => h.Host.Find(RewardsHost.Break) == null, 120);
        Assert.True(wheel.IsLotteryReady);
        Assert.Equal(CommonData.MAX_VIDEO_TIME, h.Player.LotteryVideoTime);
    }
}
