/*
 * Plays the lesson boost offer through the career list of the running main scene, using
 * RewardsHost. The tests mark lessons 1 to 3 as learned, open the list, find the row of lesson 4
 * and look at its video button. One makes lesson 4 current and watches breaks until the offer is
 * gone; the other leaves it as merely the next lesson.
 */
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Ui.Choices;
using Xunit;

namespace LifeLadder.Tests.Rewards;

public class LessonBoostTests
{
    private const string List = "Canvas/" + CommonData.STRING_CAREER_SELECT_PANEL;

    [Fact]
    public void Three_breaks_for_a_long_lesson_add_two_months_each_and_then_the_offer_goes()
    {
        using var h = new RewardsHost();
        var p = h.Player;
        p.LessonLearned.AddRange(new[] { 1, 2, 3 });
        p.UpdateLessonID(4);
        Assert.True(p.IsLessonBoostable(4));
        h.Host.Click("Canvas/PanelSelect/" + SelectPanel.SlotName(CareerType.LessonType));
        // The list needs time to open before its entries and rows are read.
        h.Host.RunFor(0.4);
        var list = h.Get<CareerSelectPanel>(List);
        // Rows are named by their place in the list, not by lesson id, so the place has to be
        // looked up.
        int row = list.Entries.ToList().FindIndex(e => e.Kind == CareerEntryKind.Career && e.Id == 4);
        string video = $"{List}/Dialog/Panel/Rows/Content/Row{row}/Entry/VideoBoost";

        for (int i = 1; i <= CommonData.MAX_LESSON_BOOST_TIME; i++)
        {
            Assert.True(h.Host.IsActive(video));
            Assert.True(h.Get<Button>(video).Interactable);
            h.Host.Click(video);
            // Claims the reward and waits until the break has gone; the two steps after it let the
            // scene catch up before the check.
            h.WatchBreak();
            h.Host.Step(2);
            // The first round gives 2 months with one boost fewer left, and each later round adds
            // 2 more.
            Assert.Equal((2 * i, CommonData.MAX_LESSON_BOOST_TIME - i), (p.LessonedMonth, p.RemainBoostTime));
        }
        Assert.False(h.Host.IsActive(video));
    }

    [Fact]
    public void The_next_lesson_s_offer_cannot_be_pressed_until_it_is_the_current_one()
    {
        using var h = new RewardsHost();
        var p = h.Player;
        p.LessonLearned.AddRange(new[] { 1, 2, 3 });
        h.Host.Click("Canvas/PanelSelect/" + SelectPanel.SlotName(CareerType.LessonType));
        h.Host.RunFor(0.4);
        var list = h.Get<CareerSelectPanel>(List);
        int row = list.Entries.ToList().FindIndex(e => e.Kind == CareerEntryKind.Career && e.Id == 4);
        var video = h.Get<Button>($"{List}/Dialog/Panel/Rows/Content/Row{row}/Entry/VideoBoost");
        // UpdateLessonID was not called, so the offer is visible but cannot be pressed.
        Assert.True(video.Node.ActiveInHierarchy);
        Assert.False(video.Interactable);
    }
}
