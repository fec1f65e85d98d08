/*
 * Checks the game-over screen from the moment the rules end a life to the way out of it. Endings
 * opens the main scene, shapes a life and ends it through PlayerData.GameOver, and the tests then
 * read the screen by node path and click its buttons. Finish leads to the start scene and clears
 * the life's leftovers, while Continue, offered only after HappyEnd in these cases, returns to the
 * main scene with the same life. Several tests hold the PlayerData across a scene change to see
 * what became of it.
 */
using LifeLadder.Engine.Testing;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Frontend.GameOver;
using Xunit;

namespace LifeLadder.Tests.Frontend.GameOver;

/// <summary>
/// The paths are absolute from the scene root, and Canvas ends in a slash so that child names can
/// be appended directly.
/// </summary>
public class GameOverSceneTests
{
    private const string Canvas = "GameOver/Canvas/";
    private const string Finish = Canvas + "Buttons/Finish", Continue = Canvas + "Buttons/Continue";

    private static GameOverView View(HeadlessHost host) =>
        host.Find("GameOver/Canvas")!.GetComponent<GameOverView>()!;

    /// <summary>
    /// The ButWorth endings repeat the lines and the fail sound of their plain counterparts and
    /// differ here in the button, which reads "Game Over" instead of "Finish". Only HappyEnd may go
    /// on.
    /// </summary>
    [Theory]
    [InlineData(GameOverType.HealthLack, "You are sick and dead", "Finish", "fail", false)]
    [InlineData(GameOverType.HappinessLack, "You've been hanged", "Finish", "fail", false)]
    [InlineData(GameOverType.LifeLack, "You're already 100 years old\nand Dead!", "Finish", "fail", false)]
    [InlineData(GameOverType.HappyEnd, "Congratulations! you becoming President", "Finish", "president", true)]
    [InlineData(GameOverType.LifeLackButWorth, "You're already 100 years old\nand Dead!", "Game Over", "fail", false)]
    [InlineData(GameOverType.HealthLackButWorth, "You are sick and dead", "Game Over", "fail", false)]
    [InlineData(GameOverType.HappinessLackButWorth, "You've been hanged", "Game Over", "fail", false)]
    public void Every_ending_shows_its_picture_lines_way_out_and_sound(GameOverType type, string lines, string finish, string sound, bool goesOn)
    {
        using var host = Endings.OpenEnding(type);
        Assert.Equal("GameOver", host.World.Scenes.CurrentName);
        // The picture is chosen by the enum's numeric value, so renumbering GameOverType would
        // show the wrong picture unless the sprites are renamed with it.
        Assert.Equal("GameOver/" + (int)type, host.Find(Canvas + "Result")!.GetComponent<Image>()!.Sprite);
        Assert.Equal(lines, host.Find(Canvas + "Message/Lines")!.GetComponent<Label>()!.PlainText);
        Assert.Equal(finish, host.Text(Finish));
        Assert.Equal(goesOn, host.Find(Continue) != null);
        // Only the last sound counts, since opening the main scene and playing the life may have
        // made others before it.
        Assert.Equal(sound, host.Audio.Played[^1]);
        Assert.Equal(type == GameOverType.HappyEnd ? EndingLook.HappyBackground : EndingLook.Background,
            host.Find("GameOver/Background")!.GetComponent<Image>()!.Chrome!.Sprite);
    }

    [Fact]
    public void Old_age_has_four_lines_the_last_that_the_presidency_was_missed()
    {
        using var host = Endings.OpenEnding(GameOverType.LifeLack);
        // These are the third and fourth lines. The first two are in Message/Lines and are checked
        // with the other endings.
        Assert.Equal("Sorry to say\nYou failed to become president...", host.Text(Canvas + "Message/Quiet"));
    }

    [Fact]
    public void The_presidency_in_Chinese_cheers_for_two_seconds_and_continues_the_same_life()
    {
        using var host = Endings.OpenEnding(GameOverType.HappyEnd, "zh");
        var life = Endings.Life(host);
        int? slot = GameRuntime.For(host.World).PlayingSlot;
        Assert.Contains("<color=#fae13c>总统</color>", host.Find(Canvas + "Message/Lines")!.GetComponent<Label>()!.Text);
        Assert.Equal(("结束挑战", "继续挑战"), (host.Text(Finish), host.Text(Continue)));
        Assert.True(host.IsActive(Canvas + "Flower"));

        var view = View(host);
        var particles = host.Find(Canvas + GameOverView.ParticlesName)!.GetComponent<ParticleBurst>()!;
        host.RunFor(1.5);
        Assert.True(view.IsCelebrating && particles.Alive > 0);
        // 1.5 s and then 0.7 s more bracket the two-second celebration. Particles already in the
        // air may outlive it, so they are only required to be gone after a further 1.6 s.
        host.RunFor(0.7);
        Assert.False(view.IsCelebrating);
        host.RunFor(1.6);
        Assert.Equal(0, particles.Alive);

        host.Click(Continue);
        host.Step(2);
        Assert.Equal("MainScene", host.World.Scenes.CurrentName);
        Assert.Same(life, GameRuntime.For(host.World).Player);
        // End put the life in the highest job, numbered WorkCount. Continuing has to keep that job
        // and the slot, not open the save as a fresh life.
        Assert.Equal((slot, life.Tables.WorkCount), (GameRuntime.For(host.World).PlayingSlot, life.CurWorkID));
    }

    [Fact]
    public void Finish_goes_through_the_return_to_start_step_so_the_next_life_inherits_nothing()
    {
        using var host = Endings.OpenEnding(GameOverType.HealthLack);
        var life = Endings.Life(host);
        // What an ended life can leave behind: a queued notice, feed lines, a broken relationship, reminders.
        life.PushList.Add(new NoticeParamer("one", "t", "", "", "", NoticeType.Notice, NoticeExeType.None, NoticeSubExeType.None));
        life.EventList.Add("a line of the ended life");
        life.IsRelateBreak = true;
        life.AddTipsRecord(TipsContentType.NeedHome);
        life.IsGoingToBreakOut = true;

        host.Click(Finish);
        host.Step(2);
        Assert.Equal("StartScene", host.World.Scenes.CurrentName);
        Assert.Empty(life.PushList);
        Assert.Empty(life.EventList);
        Assert.Empty(life.TipsDict);
        Assert.False(life.IsRelateBreak || life.IsGamePause || life.IsGoingToBreakOut);
        // With no playing slot left, the ended life is no longer the one being played.
        Assert.Null(GameRuntime.For(host.World).PlayingSlot);
    }

    [Fact]
    public void The_clock_stands_still_even_when_the_life_ended_with_the_driver_carried_into_a_side_game()
    {
        using var host = Endings.Open();
        var life = Endings.Life(host);
        // The driver is marked to survive the next scene change, so the game-over scene has to
        // remove it itself. Otherwise it would go on adding days to a finished life.
        host.Find(CommonData.GAME_SYSTEM)!.GetComponent<GameSystem>()!.KeepForNextScene();
        Endings.End(host, GameOverType.HappinessLack);
        Assert.Null(host.Find(CommonData.GAME_SYSTEM));
        // The day is noted as a packed value before time runs, so the comparison after three
        // seconds shows whether it moved.
        var day = life.CurTime.ToPacked();
        host.RunFor(3);
        Assert.Equal(day, life.CurTime.ToPacked());
    }

    [Fact]
    public void A_life_played_to_its_end_on_the_clock_reaches_the_screen_with_its_chart_and_its_place_on_the_board()
    {
        using var host = Endings.Open();
        var life = Endings.Life(host);
        var driver = host.Find(CommonData.GAME_SYSTEM)!.GetComponent<GameSystem>()!;
        // Mood and health run out in the same month: two endings, the later one stands, the board keeps one place.
        life.HealthPoint = 0.5f;
        life.HappinessPoint = 0.5f;
        // The guard caps the loop at 40 rounds, so a life that fails to end gives a failed
        // assertion below instead of a hang.
        for (int guard = 0; guard < 40 && host.World.Scenes.CurrentName == "MainScene"; guard++)
        {
            // 31 days always cross a month's end, where the settlement can bring the ending.
            // Notices and the pause are cleared each round because they could hold the life up, as
            // no player is there to answer them.
            driver.AdvanceDays(31);
            life.PushList.Clear();
            life.IsGamePause = false;
            host.Step(2);
        }
        Assert.Equal(("GameOver", GameOverType.HealthLack), (host.World.Scenes.CurrentName, life.CurGameOverType));
        Assert.True(host.IsActive(Canvas + "Charts") && life.CurrentLifeChart.Count >= 1);
        Assert.Contains("Richest lives: No. 1!", host.Text(Canvas + "Message/Rank"));
        Assert.Single(Game.Platform.Leaderboards.LocalLeaderboards.For(host.World).Board(Game.Platform.Leaderboards.LeaderboardKind.Richest).Entries);
        Assert.Equal(life.Name, host.Text(Canvas + "Message/Name"));
    }

    [Fact]
    public void The_shape_of_the_life_is_drawn_over_its_ages_and_a_too_short_life_says_so()
    {
        using var host = Endings.OpenEnding(GameOverType.HealthLack, age: 60);
        var coins = host.Find(Canvas + "Charts/Body/Coins/Line")!.GetComponent<LineChart>()!;
        // One point is drawn for each chart record, so none may be dropped or merged on the way to
        // the line.
        Assert.Equal(Endings.Life(host).CurrentLifeChart.Count, coins.Values.Count);
        Assert.Equal("Age 18 – 60", host.Text(Canvas + "Charts/Ages"));
        Assert.True(host.IsActive(Canvas + "Charts/Body/Health/Line") && host.IsActive(Canvas + "Charts/Body/Mood/Line"));

        // The life already starts at 18, so LiveTo computes (18 - 18) × SettlementsPerAge = 0
        // months and records nothing. The screen then has to explain the missing chart.
        using var young = Endings.OpenEnding(GameOverType.HealthLack, age: 18);
        Assert.Equal("Too short a life to draw its shape.", young.Text(Canvas + "Charts/Body/TooShort"));
    }

    [Fact]
    public void Opened_without_an_ending_the_screen_still_offers_the_way_out()
    {
        using var host = Endings.Open();
        // The scene is loaded directly, without GameOver having been called, so there is no ending
        // to choose a picture by. Finish still has to be there, or the player would be stuck.
        host.Load("GameOver");
        Assert.Null(host.Find(Canvas + "Result"));
        Assert.Equal("Finish", host.Text(Finish));
        Assert.Null(host.Find(Continue));
        host.Click(Finish);
        host.Step(2);
        Assert.Equal("StartScene", host.World.Scenes.CurrentName);
    }
}
