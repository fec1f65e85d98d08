/*
 * Tests notices from choosing their look to answering them. NoticeLook.For is checked without a
 * scene: it takes the notice, a caption lookup and a test for existing pictures, and decides which
 * buttons, texts and picture appear. The other tests open the status scene, where the notices
 * waiting in the life's PushList stop the clock. Answering one takes it off that list, and the
 * clock runs again once the list is empty.
 */
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Game.Ui;
using LifeLadder.Game.Ui.Status;
using Xunit;

namespace LifeLadder.Tests.Ui.Status;

public class NoticePanelTests
{
    private const string Buttons = StatusScene.Notice + "/Panel/Buttons";

    /// <summary>
    /// The captions and the picture path are empty, so tests built on this notice see the default
    /// captions.
    /// </summary>
    private static NoticeParamer Plain(string content = "body", string title = "title") =>
        new(content, title, "", "", "", NoticeType.Notice, NoticeExeType.None, NoticeSubExeType.None);

    /// <summary>
    /// Wrapping the key shows which caption was picked, without depending on the wording in the
    /// tables.
    /// </summary>
    private static string Caption(string key) => "<" + key + ">";

    [Fact]
    public void A_plain_notice_with_empty_captions_has_one_OK_button_and_no_remedy()
    {
        var look = NoticeLook.For(Plain(), Caption, _ => true);
        Assert.True(look.ShowConfirm);
        Assert.False(look.ShowRemedy);
        Assert.False(look.ShowVideo);
        Assert.Equal(Caption(SharedCaptions.Ok), look.ConfirmCaption);
    }

    [Fact]
    public void The_bankruptcy_warning_offers_the_remedy_with_its_default_caption_and_a_sponsor_break_instead_of_confirm()
    {
        var p = new NoticeParamer("broke", "Bankrupt", "icons/bankrupt", "", "", NoticeType.Select, NoticeExeType.BuyMoney, NoticeSubExeType.None);
        // The remedy caption passed in is empty, so the Buy caption must come from the lookup.
        // Confirm gives way to the video button for this remedy.
        var look = NoticeLook.For(p, Caption, _ => true);
        Assert.False(look.ShowConfirm);
        Assert.True(look.ShowVideo);
        Assert.True(look.ShowRemedy);
        Assert.Equal(Caption(SharedCaptions.Buy), look.RemedyCaption);
    }

    [Fact]
    public void The_end_of_the_game_shows_its_own_message_without_heading_or_picture()
    {
        var p = new NoticeParamer("given", "Given", "mainScene/health", "", "", NoticeType.Select, NoticeExeType.BackToTitle, NoticeSubExeType.None);
        // The picture test answers true for any path, so the missing picture comes from the
        // BackToTitle rule and not from a failed lookup. The notice's own message and title are
        // replaced too.
        var look = NoticeLook.For(p, Caption, _ => true);
        Assert.Equal(Caption(SharedCaptions.GameCompleted), look.Message);
        Assert.Equal("", look.Title);
        Assert.Null(look.TitlePicture);
    }

    [Theory]
    [InlineData("")]
    [InlineData("no/such/picture")]
    public void A_missing_title_picture_is_left_out(string path)
    {
        var p = Plain() with { TitlePath = path };
        // Just one picture exists here, so an empty path and an unknown one must both end as null
        // instead of a broken image.
        Assert.Null(NoticeLook.For(p, Caption, s => s == "mainScene/health").TitlePicture);
    }

    [Fact]
    public void A_notice_pops_up_with_its_sound_stops_the_clock_and_Esc_answers_it()
    {
        using var host = StatusScene.Open(sound: true);
        var life = host.Life();
        var driver = host.Driver();
        life.PushNotice(Plain("a message", "A title"));
        host.Step();

        Assert.True(driver.IsGamePause);
        Assert.Contains("notice", host.Audio.Played);
        Assert.NotNull(host.Find("Canvas/" + CommonData.NOTICE_PANEL));
        Assert.Equal("A title", host.Text($"{StatusScene.Notice}/Panel/Header/Title"));
        Assert.Equal("a message", host.Text($"{StatusScene.Notice}/Panel/Body"));
        Assert.Equal("OK", host.Text($"{Buttons}/Confirm"));
        Assert.Null(host.Find($"{Buttons}/Remedy"));
        // The packed date is compared before and after time has run, to show that the game's
        // calendar stands still and not just the pause flag.
        int day = life.CurTime.ToPacked();
        host.RunFor(1.5);
        Assert.Equal(day, life.CurTime.ToPacked());

        host.Key("Escape");
        Assert.Empty(life.PushList);
        Assert.False(driver.IsGamePause);
        // The notice leaves PushList with the key press, but the dialog gets some more frames to
        // leave the tree.
        host.Step(20);
        Assert.Null(host.Find("Canvas/" + CommonData.NOTICE_PANEL));
        Assert.Null(host.Find(StatusScene.Notice));
    }

    [Fact]
    public void The_urgent_health_notice_sends_the_player_to_sports_and_the_clock_waits_for_that_list()
    {
        using var host = StatusScene.Open();
        var life = host.Life();
        var opened = new List<FakeActivityList>();
        // The fake template must be set before confirming, or there would be no list to open and
        // the notice would be answered at once.
        host.HudPanel().ActiveScroll = FakeActivityList.Template(opened);
        life.UpdateHealth(20, true);
        life.CheckNotice();
        host.Step();
        Assert.Equal("Sports", host.Text($"{Buttons}/Confirm"));
        Assert.Equal("Resume health index to 70", host.Text($"{Buttons}/Remedy/Label"));

        host.Click($"{Buttons}/Confirm");
        var list = Assert.Single(opened);
        Assert.Equal(ActiveType.SportsAc, list.Type);
        // A list opened from a notice has WithDes true, unlike one opened from a HUD button.
        Assert.True(list.WithDes);
        // The notice stays in the list while the activity list is open; that keeps the clock
        // stopped until the list shuts down.
        Assert.Single(life.PushList);
        Assert.True(host.Driver().IsGamePause);

        list.ShutDown();
        Assert.Empty(life.PushList);
        Assert.False(host.Driver().IsGamePause);
    }

    [Fact]
    public void A_confirm_with_no_list_to_open_answers_the_notice_rather_than_leaving_the_clock_stopped()
    {
        using var host = StatusScene.Open();
        // With no template the confirm button can't open a list, so it has to answer the notice
        // itself. Otherwise the game would stay paused with nothing left to close.
        host.HudPanel().ActiveScroll = null;
        var life = host.Life();
        life.UpdateHappiness(40, true);
        life.CheckNotice();
        host.Step();
        host.Click($"{Buttons}/Confirm");
        Assert.Empty(life.PushList);
        Assert.False(host.Driver().IsGamePause);
    }

    [Theory]
    [InlineData(NoticeExeType.BackToTitle)]
    public void A_remedy_of_a_later_feature_shows_the_coming_look_and_the_close_button_still_answers(NoticeExeType remedy)
    {
        using var host = StatusScene.Open();
        var life = host.Life();
        life.PushNotice(new NoticeParamer("m", "t", "", "", "", NoticeType.Select, remedy, NoticeSubExeType.None));
        host.Step();
        var button = host.Get<Button>($"{Buttons}/Remedy");
        Assert.False(button.Interactable);
        Assert.NotNull(button.Node.Child(ComingSoon.TagName));
        if (remedy == NoticeExeType.BuyMoney)
        {
            Assert.Null(host.Find($"{Buttons}/Confirm"));
            Assert.False(host.Get<Button>($"{Buttons}/Video").Interactable);
        }

        // The remedy can't be pressed, so the close button must be a way out that empties the list
        // and restarts the clock.
        host.Click($"{StatusScene.Notice}/Panel/Close");
        Assert.Empty(life.PushList);
        Assert.False(host.Driver().IsGamePause);
    }

    [Fact]
    public void A_select_notice_without_a_remedy_is_answered_by_its_remedy_button()
    {
        using var host = StatusScene.Open();
        var life = host.Life();
        // A Select notice whose remedy is None has nothing to carry out, so pressing its remedy
        // button counts as the answer.
        life.PushNotice(new NoticeParamer("m", "t", "", "Fine", "", NoticeType.Select, NoticeExeType.None, NoticeSubExeType.None));
        host.Step();
        host.Click($"{Buttons}/Remedy");
        Assert.Empty(life.PushList);
        Assert.False(host.Driver().IsGamePause);
    }

    [Fact]
    public void Something_that_is_not_a_notice_is_answered_at_once()
    {
        using var host = StatusScene.Open();
        var life = host.Life();
        // The entry is added to the list directly, so there is something to see removed when Init
        // gets the wrong kind of value.
        life.PushList.Add(Plain());
        var template = NoticePanel.Create(null);
        host.Find("Canvas")!.Add(template);
        // Send must report the message as handled even though the argument is a string. The panel
        // drops the waiting entry, so a bad argument can't hold up the clock.
        Assert.True(template.Send("Init", "not a notice"));
        Assert.Empty(life.PushList);
    }

    [Fact]
    public void The_first_button_holds_the_focus_so_Enter_answers_and_Tab_reaches_the_close_button()
    {
        using var host = StatusScene.Open();
        var life = host.Life();
        life.PushNotice(Plain());
        host.Step();
        // Focus starts on Confirm without any key press, which is what lets Enter answer a new
        // notice straight away.
        Assert.Same(host.Get<Button>($"{Buttons}/Confirm"), host.World.Input.Focused);
        host.Key("Tab");
        Assert.Same(host.Get<Button>($"{StatusScene.Notice}/Panel/Close"), host.World.Input.Focused);
        host.Key("Tab");
        // Where the second Tab leads is not asserted, only that Enter pressed there answers the
        // notice.
        host.Key("Enter");
        Assert.Empty(life.PushList);
    }

    [Fact]
    public void A_queue_of_50_notices_shows_one_dialog_at_a_time_until_the_last_is_answered()
    {
        using var host = StatusScene.Open();
        var life = host.Life();
        var driver = host.Driver();
        for (int i = 1; i <= 50; i++) life.PushNotice(Plain($"notice {i}"));
        host.Step();

        // The loop has no step of its own, so the next notice must be on screen by the time the
        // key press returns. Notices appear in the order they were pushed, and the pause must not
        // lift between two of them.
        for (int i = 1; i <= 50; i++)
        {
            Assert.Equal($"notice {i}", host.Text($"{StatusScene.Notice}/Panel/Body"));
            Assert.Single(host.Find("Canvas/DialogLayer")!.GetComponent<DialogLayer>()!.Open);
            Assert.True(driver.IsGamePause);
            host.Key("Enter");
        }
        Assert.Empty(life.PushList);
        Assert.False(driver.IsGamePause);
        host.Step(20);
        Assert.Empty(host.Find("Canvas/DialogLayer")!.GetComponent<DialogLayer>()!.Open);
        // Names are compared by prefix, so a leftover panel whose name only begins with the notice
        // name is caught as well.
        Assert.DoesNotContain(host.Find("Canvas")!.Children, c => c.Name.StartsWith(CommonData.NOTICE_PANEL, StringComparison.Ordinal));
    }

    [Fact]
    public void A_purchase_that_ends_closes_the_notice_and_says_whether_it_was_about_coins()
    {
        using var host = StatusScene.Open();
        var life = host.Life();
        life.PushNotice(new NoticeParamer("m", "t", "", "", "", NoticeType.Select, NoticeExeType.BuyMoney, NoticeSubExeType.None));
        host.Step();
        var notice = host.Get<NoticePanel>("Canvas/" + CommonData.NOTICE_PANEL);
        // ShutDown returns true here because the notice's remedy is BuyMoney, and the same call
        // takes the notice off the list.
        Assert.True(notice.ShutDown());
        Assert.Empty(life.PushList);
    }
}
