/*
 * Tests the player's own control over the game clock in the main scene: the hold, set by the Space
 * key or the pause button, and the speed button. Time is run with RunFor and the player's date is
 * compared before and after. The hold is separate from the pause a notice causes, and both the
 * hold and the speed have to outlive a rebuild of the scene.
 */
using LifeLadder.Engine.Testing;
using LifeLadder.Game.Core;
using LifeLadder.Game.Scenes.Main;
using Xunit;

namespace LifeLadder.Tests.Scenes;

public class ClockControlsTests
{
    /// <summary>
    /// The caller disposes the host. The sign-in stamp is set before the caller runs any time,
    /// since the panel opens only after a delay.
    /// </summary>
    private static HeadlessHost Open()
    {
        var host = new HeadlessHost(HeadlessHost.TestOptions(), strictAssets: false).RegisterScenes(typeof(MainScene).Assembly).Load("MainScene");
        // Today's sign-in is taken, so its week does not cover the clock's buttons.
        GameRuntime.For(host.World).Player!.LastSignInTime = LifeLadder.Game.Data.Tools.GetCurrentTimeStamp(host.Clock);
        return host;
    }

    [Fact]
    public void Space_holds_the_clock_with_its_mark_until_pressed_again_and_a_closed_notice_does_not_undo_it()
    {
        using var host = Open();
        var life = GameRuntime.For(host.World).Player!;
        host.Key("Space");
        Assert.True(host.IsActive("Canvas/PausedMark"));
        int day = life.CurTime.ToPacked();
        // 2.5 seconds would pass at least two days at normal speed, so an equal date shows a real
        // hold.
        host.RunFor(2.5);
        Assert.Equal(day, life.CurTime.ToPacked());

        life.PushNotice(new NoticeParamer("body", "title", "", "", "", NoticeType.Notice, NoticeExeType.None, NoticeSubExeType.None));
        host.Step();
        host.Key("Escape");
        // An empty list confirms that the notice was answered. Its closing ends only its own
        // pause, and the hold set by Space still stops the date below.
        Assert.Empty(life.PushList);
        host.RunFor(2.5);
        Assert.Equal(day, life.CurTime.ToPacked());

        // The button releases the hold that the key set, so both work on one state.
        host.Click("Canvas/BottomBar/SpeedBar/Pause");
        Assert.False(host.IsActive("Canvas/PausedMark"));
        host.RunFor(1.1);
        Assert.NotEqual(day, life.CurTime.ToPacked());
    }

    [Fact]
    public void The_speed_button_steps_through_the_speeds_and_sets_game_days_per_second()
    {
        using var host = Open();
        var life = GameRuntime.For(host.World).Player!;
        // The speed button steps 1x, 2x, 4x, 10x.
        for (int i = 0; i < 3; i++) host.Click("Canvas/BottomBar/SpeedBar/Speed");
        Assert.Equal("10×", host.Text("Canvas/BottomBar/SpeedBar/Speed"));
        var start = life.CurTime.Clone();
        host.RunFor(1.05);
        // Real calendar dates are subtracted because the span may cross a month end. At 10× a
        // little over one second gives ten days, with one either way for where the frames fall.
        var d0 = new DateOnly(start.Year, start.Month, start.Day);
        var d1 = new DateOnly(life.CurTime.Year, life.CurTime.Month, life.CurTime.Day);
        Assert.InRange(d1.DayNumber - d0.DayNumber, 9, 11);
    }

    /// <summary>
    /// Two clicks go from 1× to 4×, which the driver holds as 1 / 4 = 0.25 seconds for a day.
    /// </summary>
    [Fact]
    public void A_rebuilt_scene_keeps_the_held_clock_and_the_chosen_speed()
    {
        using var host = Open();
        host.Click("Canvas/BottomBar/SpeedBar/Speed");
        host.Click("Canvas/BottomBar/SpeedBar/Speed");
        host.Key("Space");
        host.World.Scenes.Load("MainScene");
        host.Step(2);
        Assert.True(host.IsActive("Canvas/PausedMark"));
        // The driver is looked up only after the load and two steps, so what is checked is the one
        // in the rebuilt scene.
        var driver = host.Find(CommonData.GAME_SYSTEM)!.GetComponent<GameSystem>()!;
        Assert.True(driver.IsHeldByPlayer);
        Assert.Equal(0.25f, driver.DebugSpeedAdjust, 4);
    }
}
