/*
 * Tests the summary panel of the main scene, whose slots show the player's current choice on each
 * career ladder. Each test builds a ChoiceHost, which supplies the window, the player and the
 * panel, changes the player or the window options, and then compares a slot's text, picture or
 * rectangle. Slot names and pictures are read from the panel, while layout and captions are looked
 * up by node path. Frames are stepped before anything laid out is measured.
 */
using LifeLadder.Engine.Hosting;
using LifeLadder.Game.Core;
using LifeLadder.Game.Scenes.Main;
using LifeLadder.Game.Ui.Choices;
using Xunit;

namespace LifeLadder.Tests.Ui.Choices;

public class SelectPanelTests
{
    [Theory]
    [InlineData("en", "Flyer Distributor", "MBA", "Job")]
    [InlineData("zh", "传单派发员", "工商管理硕士", "工作")]
    public void Slots_show_the_current_choices_whole_when_they_fit(string lang, string job, string lesson, string category)
    {
        using var s = new ChoiceHost(o => o with { Lang = lang });
        var panel = s.SummaryPanel;
        var work = panel.Slot(CareerType.WorkType);
        Assert.Equal(job, work.NameText);
        // A frame has to pass before the label's layout flags are read, as Truncated and Overflows
        // describe a finished layout.
        s.Host.Step();
        var label = s.Host.Find(ChoiceHost.Summary + "/PanelWork/Name")!.GetComponent<LifeLadder.Engine.Widgets.Label>()!;
        Assert.False(label.Layout.Truncated || label.Layout.Overflows);
        Assert.Equal(category, s.Host.Text(ChoiceHost.Summary + "/PanelWork/Category"));
        Assert.Equal("imgWork/1", work.PictureSprite);
        // Nothing chosen: the category's round button and the word for none.
        var vehicle = panel.Slot(CareerType.VehicleType);
        Assert.Equal("mainScene/btnVehicle", vehicle.PictureSprite);
        Assert.Equal(s.Player.Tables.Caption(Game.Data.SharedCaptions.None), vehicle.NameText);
        Assert.Equal(s.Player.Tables.Caption(Game.Data.SharedCaptions.Single), panel.Slot(CareerType.RelateType).NameText);
        // No step follows this change: the slot must already give the new lesson's name and
        // picture when the update call returns.
        s.Player.UpdateLessonID(5);
        Assert.Equal(lesson, panel.Slot(CareerType.LessonType).NameText);
        Assert.Equal("imgLesson/5", panel.Slot(CareerType.LessonType).PictureSprite);
    }

    /// <summary>
    /// Partner 7 has a picture of its own, while 9 and 10 both map to icon 8. Going back to id 0
    /// must restore the category's round button.
    /// </summary>
    [Theory]
    [InlineData(7, "imgRelate/icon/7")]
    [InlineData(9, "imgRelate/icon/8")]
    [InlineData(10, "imgRelate/icon/8")]
    public void A_new_partner_reaches_the_slot_and_every_family_shares_one_icon(int relate, string icon)
    {
        using var s = new ChoiceHost();
        s.Player.UpdateRelateID(relate);
        Assert.Equal(icon, s.SummaryPanel.Slot(CareerType.RelateType).PictureSprite);
        s.Player.UpdateRelateID(0);
        Assert.Equal("mainScene/btnRelate", s.SummaryPanel.Slot(CareerType.RelateType).PictureSprite);
    }

    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(540, 1080, false)]
    [InlineData(900, 1800, false)]
    [InlineData(540, 1080, true)]
    public void Three_rows_share_the_real_height_with_four_equal_gaps(int width, int height, bool notch)
    {
        using var s = new ChoiceHost(o => o with { WindowWidth = width, WindowHeight = height, Notch = notch });
        s.Host.Step();
        var shape = new ScreenShape(width, height, notch);
        // The band is the canvas height left after the safe area's top and the two margins of
        // MainLayout, so the notch case must give the rows less room instead of pushing them out
        // of it.
        float band = shape.CanvasHeight - shape.SafeTop - MainLayout.SelectTop - MainLayout.SelectBottom;
        var summary = s.Host.Find(ChoiceHost.Summary)!.CanvasRect;
        Assert.Equal(band, summary.Height, 1);

        var work = s.Host.Find(ChoiceHost.Summary + "/PanelWork")!.CanvasRect;
        var diet = s.Host.Find(ChoiceHost.Summary + "/PanelDiet")!.CanvasRect;
        var relate = s.Host.Find(ChoiceHost.Summary + "/PanelRelate")!.CanvasRect;
        float[] gaps = { work.Top - summary.Top, diet.Top - work.Bottom, relate.Top - diet.Bottom, summary.Bottom - relate.Bottom };
        Assert.All(gaps, g => Assert.Equal(gaps[0], g, 1));
        float slot = SelectPanel.SlotHeightFor(band);
        Assert.InRange(slot, SelectPanel.SlotHeight, SelectPanel.TallSlotHeight);
        Assert.Equal(slot, work.Height, 1);
        // Three slots leave four gaps: above, between (twice) and below. A band of 1000 with slots
        // of 200 would give (1000 - 600) / 4 = 100 for each.
        Assert.Equal((band - 3 * slot) / 4, gaps[0], 1);
    }

    [Theory]
    [InlineData(CareerType.WorkType, "Job")]
    [InlineData(CareerType.LessonType, "Study")]
    [InlineData(CareerType.RelateType, "Partner")]
    public void A_touch_opens_the_list_of_that_ladder_with_the_click_sound(CareerType type, string title)
    {
        // Sound is switched on because the last assertion looks for the click among the played
        // sounds.
        using var s = new ChoiceHost(o => o with { Mute = false });
        var list = s.Open(type);
        Assert.Equal(type, list.Type);
        Assert.Equal(title, s.Host.Text(ChoiceHost.List + "/Dialog/Panel/Title"));
        Assert.Contains("click", s.Host.Audio.Played);
    }
}
