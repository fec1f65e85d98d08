/*
 * Draws the ending screens, the career review and the leaderboards to PNG files for a person to
 * look through; nothing is asserted about the pictures. Without the environment variable both
 * tests return at once and count as passed. Each combination of language and window shape gets its
 * own host from Endings, which is filled with awkward data, run for a moment and then captured by
 * Save.
 */
using LifeLadder.Engine.Rendering;
using LifeLadder.Engine.Testing;
using LifeLadder.Game.Core;
using LifeLadder.Game.Frontend.Review;
using LifeLadder.Game.Platform.Leaderboards;
using Xunit;

namespace LifeLadder.Tests.Frontend.GameOver;

/// <summary>Every ending's screen, the career review and the leaderboards in both languages at the two window shapes,
/// as PNGs to look at. Opt in with LIFELADDER_SHOTS=DIR (the CPU drawing takes a while).</summary>
public class GameOverShots
{
    /// <summary>
    /// Read once, when the class is first used, so the variable has to be set before the test run
    /// starts.
    /// </summary>
    private static readonly string? Dir = Environment.GetEnvironmentVariable("LIFELADDER_SHOTS");

    /// <summary>
    /// Both shapes are 540 wide, and file names carry only the height. Another shape of the same
    /// height would overwrite existing pictures.
    /// </summary>
    private static readonly (int W, int H)[] Shapes = { (540, 960), (540, 1080) };

    /// <summary>
    /// Callers must have checked Dir first, since it is used here as non-null. Creating a folder
    /// that already exists does nothing, so no check is needed.
    /// </summary>
    private static void Save(HeadlessHost host, string name)
    {
        Directory.CreateDirectory(Dir!);
        File.WriteAllBytes(Path.Combine(Dir!, name + ".png"), PngCodec.Encode(host.Shot()));
    }

    [Fact]
    public void Every_ending_drawn_in_both_languages_and_both_shapes()
    {
        if (string.IsNullOrEmpty(Dir)) return;
        foreach (var lang in new[] { "en", "zh" })
        foreach (var (w, h) in Shapes)
        for (var type = GameOverType.HealthLack; type <= GameOverType.HappinessLackButWorth; type++)
        {
            // Old-age endings speak of 100 years, so their lives are played to 100 to make the
            // chart agree with the text. The others stop at 64.
            using var host = Endings.OpenEnding(type, lang, w, h, age: type is GameOverType.LifeLack or GameOverType.LifeLackButWorth ? 100 : 64);
            host.RunFor(0.6);
            Save(host, $"gameover-{(int)type}-{lang}-{h}");
        }
    }

    [Fact]
    public void The_review_and_the_boards_drawn_in_both_languages_and_both_shapes()
    {
        if (string.IsNullOrEmpty(Dir)) return;
        foreach (var lang in new[] { "en", "zh" })
        foreach (var (w, h) in Shapes)
        {
            using var host = Endings.Open(lang, w, h);
            var life = Endings.Life(host);
            // A long name with markup in it shows whether the layout holds and the tags stay plain
            // text.
            life.Name = "Alexandra Montgomery-Smythe <b>the Third</b>";
            life.CurHomeID = 6;
            life.CurRelateID = 10;
            life.CurWorkID = 24;
            // 4,200,000,000 is above the 32-bit signed limit of 2,147,483,647, so a narrowing
            // anywhere on the way to the screen would show.
            life.UpdateMoney(4_200_000_000);
            life.HistoryList = new()
            {
                new History { ThatType = 1, ThatDay = 20250105, ThatWorkID = 1, ThatAge = 18, ThatMoney = 3000, ThatHomeID = 1, ThatDietID = 1 },
                new History { ThatType = 1, ThatDay = 20260407, ThatWorkID = 6, ThatAge = 19, ThatMoney = 18000, ThatHomeID = 2, ThatDietID = 3, ThatRelateID = 2, ThatVehicleID = 1 },
                new History { ThatType = 2, ThatDay = 20270301, ThatWorkID = 7, ThatAge = 20 },
                new History { ThatType = 1, ThatDay = 20270301, ThatWorkID = 1, ThatAge = 20 },
                new History { ThatType = 1, ThatDay = 20400611, ThatWorkID = 24, ThatAge = 33, ThatCoins = 4_200_000_000, ThatHomeID = 6, ThatDietID = 7, ThatRelateID = 10, ThatVehicleID = 5 },
            };
            var review = PanelHistory.Open(host.World.Scenes.Current!, life, noHead: false);
            host.RunFor(0.5);
            Save(host, $"review-{lang}-{h}");
            // The review is closed and given time to go, so it does not cover the boards in the
            // next pictures.
            review.Dialog.Close();
            host.RunFor(0.3);

            var boards = LocalLeaderboards.For(GameRuntime.For(host.World));
            string[] names = { "Lin 林", "Alexandra Montgomery-Smythe the Third", "<size=200>Big</size>", "小明", "Sam", "Noor", "Kai" };
            for (int i = 0; i < names.Length; i++)
            {
                // The richest scores fall with i, from 9,876,543,210 to half of that and on down
                // to a seventh, while the presidents' ages rise from 38 to 56 in steps of 3.
                boards.Board(LeaderboardKind.Richest).Submit(names[i], 9_876_543_210 / (i + 1), 20250101 + i, i);
                boards.Board(LeaderboardKind.YoungestPresident).Submit(names[i], 38 + i * 3, 20250201 + i, i);
            }
            var panel = LeaderboardPanel.Open(host.World.Scenes.Current!);
            host.RunFor(0.5);
            Save(host, $"boards-richest-{lang}-{h}");
            panel.ShowBoard(LeaderboardKind.YoungestPresident);
            host.RunFor(0.2);
            Save(host, $"boards-president-{lang}-{h}");
            panel.Dialog.Close();
            host.RunFor(0.3);

            // Over the front end: the boards from the title (one damaged), the review of an ended life from the slot list.
            File.WriteAllText(boards.Board(LeaderboardKind.Richest).FilePath, "{ broken");
            // A data folder of its own keeps this second world apart from the boards filled above.
            var fresh = Endings.Open(lang, w, h, dataDir: Path.Combine(host.Options.DataDir, "front"));
            using (fresh)
            {
                // The damaged file is in place before the start scene loads and the panel opens,
                // so the picture shows how the panel reports it.
                File.WriteAllText(Path.Combine(fresh.Options.DataDir, LocalLeaderboards.RichestFileName), "{ broken");
                fresh.Load("StartScene");
                LeaderboardPanel.Open(fresh.World.Scenes.Current!);
                fresh.RunFor(0.5);
                Save(fresh, $"boards-damaged-{lang}-{h}");
                fresh.Load("FileSelectScene");
                // The life belongs to the outer host, which stays open until the end of this
                // round, so its history can be shown here as well.
                PanelHistory.Open(fresh.World.Scenes.Current!, life, noHead: true);
                fresh.RunFor(0.5);
                Save(fresh, $"review-nohead-{lang}-{h}");
            }
        }
    }
}
