/*
 * Drives the person panel through the player data and checks what it then shows: age and years
 * left, face, partner and children, job figure, home picture and name. The host tests open the
 * main scene with StatusScene.Open, change the PlayerData from host.Life(), and read back node
 * texts or the PersonPanel component. Age, mood and name are read straight after the change, while
 * partner and job are read after one host.Step. FamilyLook.For is checked alone, without a host.
 */
using LifeLadder.Engine.Testing;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Ui.Status;
using Xunit;

namespace LifeLadder.Tests.Ui.Status;

public class PersonPanelTests
{
    private const string Plate = StatusScene.Person + "/Plate";

    /// <summary>
    /// The years left count down to 100, so 98 leaves 2 and 100 leaves 0. Age 99 has its own row
    /// because English needs the singular "year" there.
    /// </summary>
    [Theory]
    [InlineData("en", 98, "Age 98", "2 years to live")]
    [InlineData("en", 99, "Age 99", "1 year to live")]
    [InlineData("en", 100, "Age 100", "0 years to live")]
    [InlineData("zh", 98, "98岁", "寿命还剩2年")]
    [InlineData("zh", 99, "99岁", "寿命还剩1年")]
    public void Age_and_years_left_read_right_in_each_language(string lang, int age, string ageText, string left)
    {
        using var host = StatusScene.Open(HeadlessHost.TestOptions() with { Lang = lang });
        var life = host.Life();
        life.CurAge = age;
        // No step follows, so both labels must be up to date by the time DispatchEvent returns.
        life.DispatchEvent(CommonData.EVENT_UPDATE_AGE);
        Assert.Equal(ageText, host.Text($"{Plate}/Facts/Age"));
        Assert.Equal(left, host.Text($"{Plate}/Facts/Life"));
    }

    /// <summary>
    /// Moods 70 and 80 show no face at all, 85 is already happy and 60 already sad. The neutral
    /// band therefore includes 80, and its lower end lies above 60.
    /// </summary>
    [Theory]
    [InlineData(85f, PlayerProty.FaceHappy)]
    [InlineData(80f, null)]
    [InlineData(70f, null)]
    [InlineData(60f, PlayerProty.FaceSad)]
    [InlineData(10f, PlayerProty.FaceSad)]
    public void The_players_face_follows_the_mood(float mood, string? face)
    {
        using var host = StatusScene.Open();
        host.Life().UpdateHappiness(mood, true);
        var figure = host.Get<PersonPanel>(StatusScene.Person).PlayerFace.CurPlayer!;
        // A null face means the face node is hidden, so its sprite is compared only when a face is
        // expected.
        Assert.Equal(face != null, figure.Face.ActiveInHierarchy);
        if (face != null) Assert.Equal(face, figure.Face.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void A_family_after_a_single_partner_shows_the_family_figure_with_its_children()
    {
        using var host = StatusScene.Open();
        var life = host.Life();
        var panel = host.Get<PersonPanel>(StatusScene.Person);
        life.UpdateRelateID(3);
        host.Step();
        Assert.True(panel.SingleFace.Node.ActiveInHierarchy);
        Assert.Equal("Person/partner3", panel.SingleFace.CurPlayer!.Sprite);
        Assert.False(panel.MuiltFace.Node.ActiveInHierarchy);

        // The same host goes from partner 3 to family 9, which proves that the single figure is
        // taken away again and not just left out at the start.
        life.UpdateRelateID(9);
        host.Step();
        Assert.False(panel.SingleFace.Node.ActiveInHierarchy);
        Assert.True(panel.MuiltFace.Node.ActiveInHierarchy);
        Assert.Equal("Person/partnerFamily", panel.MuiltFace.CurPlayer!.Sprite);
        Assert.True(host.IsActive($"{StatusScene.Person}/Son"));
        Assert.True(host.IsActive($"{StatusScene.Person}/Daughter"));
        Assert.False(host.IsActive($"{StatusScene.Person}/Grandson"));
    }

    /// <summary>
    /// Ids 1 and 7 give a single figure. From 8 to 10 the family figure gains a son, a daughter and
    /// a grandson in turn, while 11 shows the family without children.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, false, false, false)]
    [InlineData(1, true, false, false, false, false)]
    [InlineData(7, true, false, false, false, false)]
    [InlineData(8, false, true, true, false, false)]
    [InlineData(9, false, true, true, true, false)]
    [InlineData(10, false, true, true, true, true)]
    [InlineData(11, false, true, false, false, false)]
    public void Who_stands_beside_the_player_by_partner_id(int id, bool single, bool family, bool son, bool daughter, bool grandson)
    {
        Assert.Equal(new FamilyLook(single, family, son, daughter, grandson), FamilyLook.For(id));
    }

    [Fact]
    public void The_figure_follows_the_class_of_the_job()
    {
        using var host = StatusScene.Open();
        var life = host.Life();
        // The job is looked up by its type, so the test does not depend on a particular id. Work
        // ids run from 1 to WorkCount, and First throws if no job has type 4.
        int job = Enumerable.Range(1, life.Tables.WorkCount).First(id => life.Tables.FindWork(id)!.Type == 4);
        life.UpdateWorkID(job, false);
        host.Step();
        Assert.Equal("Person/player4", host.Get<PersonPanel>(StatusScene.Person).PlayerFace.CurPlayer!.Sprite);
    }

    [Fact]
    public void A_new_home_waits_for_the_showcase_to_end_and_shows_in_the_next_frame()
    {
        using var host = StatusScene.Open();
        var life = host.Life();
        var panel = host.Get<PersonPanel>(StatusScene.Person);
        var screens = GameRuntime.For(host.World).Screens;
        Assert.Equal("imgHome/imgHome1", panel.HomePicture);

        // While an item is being shown the panel must hold back the new home, even over 30 frames.
        screens.IsShowingItem = true;
        life.UpdateHomeID(3);
        host.Step(30);
        Assert.Equal("imgHome/imgHome1", panel.HomePicture);

        screens.IsShowingItem = false;
        // One frame after the flag drops is enough, and UpdateHomeID is not called again, so the
        // held change must not be lost.
        host.Step();
        Assert.Equal("imgHome/imgHome3", panel.HomePicture);
    }

    [Fact]
    public void A_home_without_its_picture_gets_a_plain_card_rather_than_a_broken_one()
    {
        using var host = StatusScene.Open();
        var life = host.Life();
        // The id is set directly and announced by hand. The picture is expected to be null as soon
        // as the event has been handled.
        life.CurHomeID = 99;
        life.DispatchEvent(CommonData.EVENT_UPDATE_HOME);
        Assert.Null(host.Get<PersonPanel>(StatusScene.Person).HomePicture);
    }

    /// <summary>
    /// The first name would vanish into markup if the label parsed rich text, the second would
    /// break or change if it went through string formatting, and the third mixes two scripts.
    /// </summary>
    [Theory]
    [InlineData("<size=200>Big</size>")]
    [InlineData("{0} and {1}")]
    [InlineData("Lin 林")]
    public void A_name_shows_exactly_as_typed(string name)
    {
        using var host = StatusScene.Open();
        var life = host.Life();
        life.Name = name;
        life.UpateName();
        Assert.Equal(name, host.Text($"{Plate}/Name"));
    }
}
