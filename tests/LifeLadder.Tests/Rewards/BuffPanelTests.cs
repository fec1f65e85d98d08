/*
 * Opens the buff panel from the bottom bar and presses its rows' coin and video buttons, checking
 * stages, labels and what can still be pressed. Opened takes the player to job 14, where the
 * button first shows, and hands back both host and panel; the caller must dispose the host.
 */
using LifeLadder.Game.Core;
using LifeLadder.Game.Rewards.Buffs;
using Xunit;

namespace LifeLadder.Tests.Rewards;

public class BuffPanelTests
{
    private const string Button = "Canvas/BottomBar/DownButtons/btnBuff";
    private const string Panel = "Canvas/" + PanelBuff.NodeName;

    private static (RewardsHost, PanelBuff) Opened()
    {
        var h = new RewardsHost();
        h.ReachJob(14);
        h.Player.CurMoney = 100_000;
        h.Host.Click(Button);
        h.Host.RunFor(0.3);
        return (h, h.Get<PanelBuff>(Panel));
    }

    [Fact]
    public void The_button_shows_from_job_14_and_its_panel_has_health_mood_and_sweetness_in_order_with_the_clock_running()
    {
        using var h = new RewardsHost();
        h.ReachJob(13);
        Assert.False(h.Host.IsActive(Button));
        h.ReachJob(14);
        h.Host.Click(Button);
        h.Host.RunFor(0.3);
        var panel = h.Get<PanelBuff>(Panel);
        Assert.Equal(new[] { BuffType.HealthBuff, BuffType.HappnessBuff, BuffType.RelateBuff }, panel.Rows.Select(r => r.MType));
        Assert.False(h.Player.IsGamePause);
        Assert.Equal("Now 0% less", h.Host.Text(Panel + "/Dialog/Panel/Rows/Row1/txtCurrent"));
    }

    [Fact]
    public void At_stage_39_a_coin_stage_reaches_40_the_after_part_goes_and_both_buttons_turn_gray()
    {
        var (h, panel) = Opened();
        using var _ = h;
        h.Player.HealthBuffStage = 39;
        // The stage was set behind the panel's back, so the rows must be drawn again before they
        // are checked.
        panel.RefreshRows();
        var row = panel.Rows[0];
        Assert.True(h.Host.IsActive(Panel + "/Dialog/Panel/Rows/Row1/After"));
        row.BtnCoin.Click();
        h.Host.Step();
        Assert.Equal(40, h.Player.HealthBuffStage);
        Assert.False(h.Host.IsActive(Panel + "/Dialog/Panel/Rows/Row1/After"));
        // Stage 40 is the last, so neither way of paying may offer another.
        Assert.False(row.BtnCoin.Interactable);
        Assert.False(row.BtnVideo.Interactable);
        Assert.Equal("Now 20% less", h.Host.Text(Panel + "/Dialog/Panel/Rows/Row1/txtCurrent"));
    }

    [Fact]
    public void The_rows_ask_with_tokens_of_their_own_so_one_break_buys_one_stage_of_one_kind()
    {
        var (h, panel) = Opened();
        using var _ = h;
        // The token tells which row a finished break belongs to; with a shared one, a single break
        // could raise several kinds.
        Assert.Equal(3, panel.Rows.Select(r => r.VideoParam).Distinct().Count());
        panel.Rows[1].BtnVideo.Click();
        h.WatchBreak();
        // Only the middle row asked, so only its stage moves, and the day's allowance of breaks
        // drops by one.
        Assert.Equal((0, 1, 0), (h.Player.HealthBuffStage, h.Player.HappnessBuffStage, h.Player.RelateBuffStage));
        Assert.Equal(CommonData.MAX_VIDEO_TIME - 1, h.Player.BuffVideoWatchTime);
    }

    [Fact]
    public void The_day_s_coin_purchases_are_shared_by_the_rows()
    {
        var (h, panel) = Opened();
        using var _ = h;
        // The clicks alternate between the first two rows, five each of the day's ten. The third
        // row is never pressed, yet its label must also read 0/10.
        for (int i = 0; i < CommonData.MAX_COIN_TIME; i++) panel.Rows[i % 2].BtnCoin.Click();
        h.Host.Step();
        Assert.All(panel.Rows, r => Assert.False(r.BtnCoin.Interactable));
        Assert.Contains("(</color>0<color=#393947>/10</color>)", h.Host.Find(Panel + "/Dialog/Panel/Rows/Row3/Buttons/btnCoin/Label")!
            .GetComponent<LifeLadder.Engine.Widgets.Label>()!.Text);
    }
}
