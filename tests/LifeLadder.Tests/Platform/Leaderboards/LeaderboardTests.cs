/*
 * Checks the local score boards from file to panel. Leaderboard sorts, trims and saves one kind of
 * score, LocalLeaderboards holds the boards of one world and receives its endings, and
 * LeaderboardPanel shows them with optional sign-in buttons. The first tests work on a bare
 * Leaderboard in a scratch folder and often load it a second time to see what was really saved;
 * the later ones run a whole game through Endings.
 */
using LifeLadder.Engine.Testing;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Platform.Leaderboards;
using LifeLadder.Tests.Frontend.GameOver;
using Xunit;

namespace LifeLadder.Tests.Platform.Leaderboards;

public class LeaderboardTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the random part of the name
    /// gives every test its own folder.
    /// </summary>
    private readonly string _dir = Path.Combine(HeadlessHost.ScratchRoot, "boards-" + Guid.NewGuid().ToString("N")[..8]);
    private static readonly DateTime Now = new(2025, 6, 1, 12, 0, 0);

    public void Dispose()
    {
        // Tests that use only a game host never create this folder, and deleting a missing one
        // would throw.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// Reads the file anew on each call, so a second call in a test sees only what the first board
    /// saved. The name comes from the enum value, as in Richest.json, which the tests that write a
    /// file by hand rely on.
    /// </summary>
    private Leaderboard Board(LeaderboardKind kind) => Leaderboard.Load(kind, Path.Combine(_dir, kind + ".json"), Now);

    [Theory]
    [InlineData(LeaderboardKind.Richest, new long[] { 500, 9000, 70, 9000 })]
    [InlineData(LeaderboardKind.YoungestPresident, new long[] { 52, 40, 61, 40 })]
    public void Best_first_and_a_tie_goes_below_the_score_set_first(LeaderboardKind kind, long[] values)
    {
        var board = Board(kind);
        var names = new[] { "a", "b", "c", "d" };
        // ToArray runs the submissions once and in order. For Richest, 500 takes place 1, 9000
        // takes 1, 70 takes 3, and the second 9000 goes below its equal to 2. For
        // YoungestPresident the lowest age is best, and 52, 40, 61, 40 give the same places.
        int?[] places = values.Select((v, i) => board.Submit(names[i], v, 20250101, slot: i)).ToArray();
        Assert.Equal(new int?[] { 1, 1, 3, 2 }, places);
        Assert.Equal(new[] { "b", "d", "a", "c" }, board.Entries.Select(e => e.Name));
        // Read back in the same order.
        Assert.Equal(new[] { "b", "d", "a", "c" }, Board(kind).Entries.Select(e => e.Name));
    }

    [Fact]
    public void A_stored_tie_is_read_with_the_earlier_day_above()
    {
        Directory.CreateDirectory(_dir);
        // The file lists the later day first, so the expected order can only come from sorting by
        // date on reading.
        File.WriteAllText(Path.Combine(_dir, "Richest.json"),
            "{ \"entries\": [ { \"name\": \"late\", \"value\": 5, \"date\": 20250301 }, { \"name\": \"early\", \"value\": 5, \"date\": 20250101 } ] }");
        Assert.Equal(new[] { "early", "late" }, Board(LeaderboardKind.Richest).Entries.Select(e => e.Name));
    }

    [Fact]
    public void The_board_keeps_the_best_twenty_and_says_which_place_a_score_took()
    {
        var board = Board(LeaderboardKind.Richest);
        // Fills the board exactly, with scores from 100 to 2000. "top" then pushes out p1 with its
        // 100. "mid" with 1050 stands below "top" and the ten scores from 1100 to 2000, which
        // makes place 12, and pushes out p2.
        for (int i = 1; i <= 20; i++) Assert.NotNull(board.Submit("p" + i, i * 100, 20250101, i));
        Assert.Equal(1, board.Submit("top", 1_000_000, 20250102, 30));
        Assert.Equal(12, board.Submit("mid", 1050, 20250102, 31));
        Assert.Equal(Leaderboard.Size, board.Entries.Count);
        // A score below a full board gets null instead of a place, and nothing is removed for it.
        Assert.Null(board.Submit("low", 1, 20250103, 32));
        Assert.DoesNotContain(board.Entries, e => e.Name is "low" or "p1" or "p2");
        Assert.Equal(Leaderboard.Size, Board(LeaderboardKind.Richest).Entries.Count);
    }

    [Fact]
    public void A_life_holds_one_place_with_its_best_score()
    {
        var board = Board(LeaderboardKind.YoungestPresident);
        Assert.Equal(1, board.Submit("Lin", 45, 20250101, slot: 7));
        Assert.Equal(1, board.Submit("Sam", 44, 20250201, slot: 8));
        // The slot tells lives apart. A worse 60 for slot 7 leaves its 45 standing and returns the
        // place that 45 holds, which is 2 below Sam's 44. Only the better 41 replaces it and moves
        // the life up.
        Assert.Equal(2, board.Submit("Lin", 60, 20250301, slot: 7));
        Assert.Equal(2, board.Submit("Lin", 45, 20250302, slot: 7));
        Assert.Equal(new long[] { 44, 45 }, board.Entries.Select(e => e.Value));
        Assert.Equal(1, board.Submit("Lin", 41, 20250401, slot: 7));
        Assert.Equal(new[] { ("Lin", 41L), ("Sam", 44L) }, board.Entries.Select(e => (e.Name!, e.Value)));
    }

    /// <summary>
    /// Three sorts of damage: JSON cut off in the middle, bytes that are no JSON, and valid JSON
    /// with an object where the list should be.
    /// </summary>
    [Theory]
    [InlineData("{ \"entries\": [ { \"name\": \"x\", \"value\": ")]
    [InlineData("\u0000\u0001garbage")]
    [InlineData("{ \"entries\": { \"name\": 3 } }")]
    public void A_damaged_file_is_kept_aside_and_read_as_an_empty_board_that_works_on(string damaged)
    {
        Directory.CreateDirectory(_dir);
        var path = Path.Combine(_dir, "Richest.json");
        File.WriteAllText(path, damaged);
        var board = Board(LeaderboardKind.Richest);
        Assert.Empty(board.Entries);
        Assert.NotNull(board.KeptAside);
        // The damaged text must survive unchanged under the other name, so that saving the next
        // score cannot destroy it.
        Assert.Equal(damaged, File.ReadAllText(board.KeptAside!));
        Assert.Equal(1, board.Submit("after", 10, 20250101, 1));
        Assert.Equal("after", Board(LeaderboardKind.Richest).Entries.Single().Name);
    }

    [Fact]
    public void Stored_entries_that_cannot_be_scores_are_dropped_and_long_names_cut()
    {
        Directory.CreateDirectory(_dir);
        // The null and the negative score are dropped. The entry without a name stays with an
        // empty one, the 80 letters are cut to the limit, and 9 ranks above 7.
        File.WriteAllText(Path.Combine(_dir, "Richest.json"),
            "{ \"entries\": [ null, { \"name\": \"neg\", \"value\": -5 }, { \"value\": 7 }, { \"name\": \"" + new string('w', 80) + "\", \"value\": 9 } ] }");
        var board = Board(LeaderboardKind.Richest);
        Assert.Equal(new long[] { 9, 7 }, board.Entries.Select(e => e.Value));
        Assert.Equal(Leaderboard.MaxNameLength, board.Entries[0].Name!.Length);
        Assert.Equal("", board.Entries[1].Name);
    }

    [Fact]
    public void Every_worlds_endings_reach_its_own_boards()
    {
        // Both games are open at the same time, so boards shared between worlds would show up as
        // entries in the wrong place.
        using var en = Endings.Open("en");
        using var zh = Endings.Open("zh");
        // The ending decides the board: HealthLack enters the life's money among the richest,
        // while HappyEnd enters the age, 44, among the presidents and leaves the richest board
        // empty.
        Endings.End(en, GameOverType.HealthLack);
        Endings.End(zh, GameOverType.HappyEnd, age: 44);
        var enBoards = LocalLeaderboards.For(en.World);
        var zhBoards = LocalLeaderboards.For(zh.World);
        Assert.Equal(Endings.Life(en).CurMoney, enBoards.Board(LeaderboardKind.Richest).Entries.Single().Value);
        Assert.Empty(enBoards.Board(LeaderboardKind.YoungestPresident).Entries);
        Assert.Equal(44, zhBoards.Board(LeaderboardKind.YoungestPresident).Entries.Single().Value);
        Assert.Empty(zhBoards.Board(LeaderboardKind.Richest).Entries);
        Assert.True(File.Exists(Path.Combine(en.Options.DataDir, LocalLeaderboards.RichestFileName)));
        Assert.Equal(new LeaderboardResult(LeaderboardKind.YoungestPresident, 44, 1), zhBoards.LastResult);
    }

    private static HeadlessHost OpenPanel(Action<LocalLeaderboards>? fill = null, ISignInService? signIn = null)
    {
        var host = Endings.Open();
        var runtime = GameRuntime.For(host.World);
        // Sign-in service and scores are put in place before the panel opens, so that it is built
        // with them.
        if (signIn != null) SocialSignIn.For(runtime).Service = signIn;
        fill?.Invoke(LocalLeaderboards.For(runtime));
        LeaderboardPanel.Open(host.World.Scenes.Current!);
        host.Step(2);
        return host;
    }

    private const string Panel = "DialogLayer/Leaderboard/Panel/";

    [Fact]
    public void The_panel_lists_the_top_twenty_of_each_board_with_names_shown_as_typed()
    {
        using var host = OpenPanel(boards =>
        {
            var rich = boards.Board(LeaderboardKind.Richest);
            // Of the scores 1,000 to 25,000 the board keeps the best twenty. The last one is the
            // highest, so its name, with markup and a placeholder in it, lands in Row0 and must
            // appear letter for letter.
            for (int i = 1; i <= 25; i++) rich.Submit(i == 25 ? "<size=200>Big</size> {0}" : "p" + i, i * 1000, 20250101, i);
            boards.Board(LeaderboardKind.YoungestPresident).Submit("Lin 林", 41, 20250315, 3);
        });
        var list = host.Find(Panel + "Well/List")!.GetComponent<ScrollList>()!;
        Assert.Equal(Leaderboard.Size, list.Count);
        var name = host.Find(Panel + "Well/List/Content/Row0/Name")!.GetComponent<Label>()!;
        Assert.Equal("<size=200>Big</size> {0}", name.PlainText);
        Assert.Equal(("1", "25,000"), (host.Text(Panel + "Well/List/Content/Row0/Rank"), host.Text(Panel + "Well/List/Content/Row0/Value")));
        Assert.False(host.IsActive(Panel + "Well/Empty"));

        // The tabs refill the same list object, so the reference from above stays valid. On this
        // board the value reads as an age, the stored day 20250315 as 15.03.25, and the coin is
        // hidden.
        host.Click(Panel + "Tabs/President");
        Assert.Equal(1, list.Count);
        Assert.Equal(("Lin 林", "Age 41", "15.03.25"),
            (host.Text(Panel + "Well/List/Content/Row0/Name"), host.Text(Panel + "Well/List/Content/Row0/Value"), host.Text(Panel + "Well/List/Content/Row0/Date")));
        Assert.False(host.IsActive(Panel + "Well/List/Content/Row0/Coin"));
    }

    [Fact]
    public void An_empty_or_damaged_board_says_so_and_Esc_closes_the_panel()
    {
        using var host = Endings.Open();
        // Written before the panel is opened, so the damaged text is there when the board is read.
        File.WriteAllText(Path.Combine(host.Options.DataDir, LocalLeaderboards.RichestFileName), "{ broken");
        LeaderboardPanel.Open(host.World.Scenes.Current!);
        host.Step(2);
        // An unreadable file shows both the empty text and the note; on the other tab the note
        // must be gone, as it belongs to the damaged board alone.
        Assert.True(host.IsActive(Panel + "Well/Empty") && host.IsActive(Panel + "Note"));
        host.Click(Panel + "Tabs/President");
        Assert.False(host.IsActive(Panel + "Note"));
        host.Key("Escape");
        host.Step(20);
        Assert.Null(host.Find("DialogLayer/Leaderboard"));
    }

    [Fact]
    public void Without_a_sign_in_service_there_are_no_sign_in_buttons()
    {
        using var host = OpenPanel();
        Assert.Null(host.Find(Panel + LeaderboardPanel.SignInName));
    }

    [Theory]
    [InlineData(LoginType.WeChat)]
    [InlineData(LoginType.FaceBook)]
    [InlineData(LoginType.Twitter)]
    public void A_configured_sign_in_offers_its_kinds_and_signs_in_with_the_one_pressed(LoginType kind)
    {
        // The service offers Local too, but the panel makes no button for it. The others are named
        // after their enum values, which lets the click below build its path from kind.
        var service = new FakeSignIn(LoginType.Local, LoginType.WeChat, LoginType.FaceBook, LoginType.Twitter);
        using var host = OpenPanel(signIn: service);
        var buttons = host.Find(Panel + "SignIn/Buttons")!.Children.Select(c => c.Name);
        Assert.Equal(new[] { "WeChat", "FaceBook", "Twitter" }, buttons);
        host.Click(Panel + "SignIn/Buttons/" + kind);
        Assert.Equal(new[] { kind }, service.Asked);
        Assert.Equal("Signed in as Tester", host.Text(Toast.NodeName));
        Assert.Equal((kind, "Tester"), SocialSignIn.For(GameRuntime.For(host.World)).SignedIn);
    }

    /// <summary>
    /// Answers inside the call itself and reports success, so the toast can be read straight after
    /// the click. Asked records which kinds were requested.
    /// </summary>
    private sealed class FakeSignIn(params LoginType[] kinds) : ISignInService
    {
        public List<LoginType> Asked { get; } = new();
        public IReadOnlyList<LoginType> Kinds => kinds;

        public void SignIn(LoginType kind, Action<bool, string> done)
        {
            Asked.Add(kind);
            done(true, "Tester");
        }
    }
}
