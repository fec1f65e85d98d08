/*
 * Drives the history panel in a headless host and reads the result back from the node tree, the
 * clipboard, the toast and the disk. Open starts a host, gives its life a set of entries, opens
 * the panel and steps the host before anything is read; tests that need the life prepared
 * differently do the same by hand. Each test owns its host and must dispose it. Tests that take
 * screenshots first point ReviewShots at a folder under the host's data directory, so the pictures
 * stay with the test.
 */
using LifeLadder.Engine.Testing;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Game.Frontend.Review;
using LifeLadder.Tests.Frontend.GameOver;
using Xunit;

namespace LifeLadder.Tests.Frontend.Review;

public class PanelHistoryTests
{
    /// <summary>
    /// Node path that the lookups below extend; Card0 is the first card shown, not the first entry
    /// in the life's list.
    /// </summary>
    private const string Panel = "DialogLayer/History/Panel/";

    /// <summary>
    /// Fills both money fields as a recorded entry would have them: ThatCoins holds the full amount
    /// and ThatMoney is capped at the 32-bit maximum. An ID left at 0 means the life had nothing of
    /// that kind.
    /// </summary>
    private static History Job(int day, int work, int age = 30, long coins = 5000, int home = 0, int diet = 0, int relate = 0, int vehicle = 0) => new()
    {
        ThatType = (int)HistoryType.Normal, ThatDay = day, ThatWorkID = work, ThatAge = age, ThatMoney = (int)Math.Min(coins, int.MaxValue),
        ThatCoins = coins, ThatHomeID = home, ThatDietID = diet, ThatRelateID = relate, ThatVehicleID = vehicle,
    };

    /// <summary>
    /// Entries are given oldest first, as a life appends them. The caller takes over the host and
    /// disposes it. Since noHead comes before the params array, a test passing entries by position
    /// must pass noHead too.
    /// </summary>
    private static (HeadlessHost Host, PlayerData Life, PanelHistory Panel) Open(bool noHead = false, params History[] entries)
    {
        var host = Endings.Open();
        var life = Endings.Life(host);
        life.HistoryList = entries.ToList();
        var panel = PanelHistory.Open(host.World.Scenes.Current!, life, noHead);
        host.Step(2);
        return (host, life, panel);
    }

    /// <summary>
    /// A hidden row stays in the tree and is only inactive, so the child lookup must succeed for
    /// every row name.
    /// </summary>
    private static bool Shown(HistoryProty card, string row) => card.Node.Child(row)!.ActiveSelf;

    private static float RowY(HistoryProty card, string row) => card.Node.Child(row)!.Rect.Position.Y;

    /// <summary>
    /// A bankruptcy hides five rows and adds its own mark, so the card loses four pitches net. The
    /// mark sits before the work row, which therefore lies one pitch further along than on a normal
    /// card.
    /// </summary>
    [Fact]
    public void A_bankruptcy_comes_first_with_its_mark_and_four_rows_shorter()
    {
        var bankrupt = new History { ThatType = (int)HistoryType.Bankrupt, ThatDay = 20250301, ThatWorkID = 5, ThatAge = 19 };
        var (host, _, panel) = Open(false, Job(20240105, 2, 18, 3000, home: 1, diet: 1, relate: 2, vehicle: 1), bankrupt);
        using var _h = host;
        var card = panel.Cards[0];
        Assert.True(Shown(card, HistoryProty.Bankrupt));
        Assert.Equal("Bankrupted!!!", host.Text(Panel + "List/Content/Card0/Bankrupt/Detail"));
        Assert.Equal(Endings.Life(host).Tables.FindWork(5)!.Name, host.Text(Panel + "List/Content/Card0/Work/Detail"));
        // The packed day 20250301 is shown as day, month and two-digit year.
        Assert.Equal(("01.03.25", "19"), (host.Text(Panel + "List/Content/Card0/Date/Detail"), host.Text(Panel + "List/Content/Card0/Age/Detail")));
        foreach (var row in new[] { HistoryProty.Money, HistoryProty.Home, HistoryProty.Diet, HistoryProty.Relate, HistoryProty.Vehicle })
            Assert.False(Shown(card, row));
        Assert.Equal(HistoryProty.FullHeight - 4 * HistoryProty.Pitch, card.Height);
        Assert.Equal(HistoryProty.FullHeight, panel.Cards[1].Height);
        Assert.Equal(RowY(panel.Cards[1], HistoryProty.Work) + HistoryProty.Pitch, RowY(card, HistoryProty.Work));
    }

    /// <summary>
    /// The two cards differ in the partner row, so the vehicle of the first must land exactly where
    /// the second has its partner. Hiding the row without closing the gap would fail here.
    /// </summary>
    [Fact]
    public void A_missing_partner_moves_the_vehicle_up_one_pitch_and_the_card_is_one_pitch_shorter()
    {
        var (host, _, panel) = Open(false, Job(20240105, 3, home: 2, diet: 2, vehicle: 1), Job(20230105, 2, home: 2, diet: 2, relate: 3, vehicle: 1));
        using var _h = host;
        var (without, with) = (panel.Cards[0], panel.Cards[1]);
        Assert.False(Shown(without, HistoryProty.Relate));
        Assert.Equal(1, without.Missing);
        Assert.Equal(RowY(with, HistoryProty.Relate), RowY(without, HistoryProty.Vehicle));
        Assert.Equal(with.Height - HistoryProty.Pitch, without.Height);
    }

    /// <summary>
    /// Stage 3 has its own icon, while family stages 8 and 10 share icon 8, so the sprite name
    /// cannot be built from the ID alone.
    /// </summary>
    [Theory]
    [InlineData(3, "imgRelate/icon/3")]
    [InlineData(8, "imgRelate/icon/8")]
    [InlineData(10, "imgRelate/icon/8")]
    public void Every_family_shows_the_family_icon(int relate, string icon)
    {
        var (host, _, _) = Open(false, Job(20240105, 3, relate: relate));
        using var _h = host;
        Assert.Equal(icon, host.Find(Panel + "List/Content/Card0/Relate/Icon")!.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void Coins_past_the_32_bit_top_show_in_full_and_old_entries_show_what_they_kept()
    {
        using var host = Endings.Open();
        var life = Endings.Life(host);
        // This amount is above 2,147,483,647, so it can only be shown in full if the card reads
        // the 64-bit field.
        life.UpdateMoney(3_000_000_000);
        life.UpdateWorkID(2, false);
        // This entry sets only ThatMoney, so the card must fall back to it when ThatCoins was not
        // filled. Its 2020 date puts it on the second card.
        life.HistoryList.Insert(0, new History { ThatType = 1, ThatDay = 20200101, ThatWorkID = 1, ThatAge = 18, ThatMoney = 3000 });
        PanelHistory.Open(host.World.Scenes.Current!, life, false);
        host.Step(2);
        Assert.Equal("3,000,000,000", host.Text(Panel + "List/Content/Card0/Money/Detail"));
        Assert.Equal("3,000", host.Text(Panel + "List/Content/Card1/Money/Detail"));
    }

    /// <summary>
    /// Two entries share the day 20250301, and the one added later must come first. A stable sort
    /// by descending day alone would leave the bankruptcy ahead of the restart. Sorting must also
    /// work on a copy, because the life's list keeps its oldest-first order.
    /// </summary>
    [Fact]
    public void Newest_first_and_same_day_entries_newest_first_while_the_life_keeps_its_own_order()
    {
        var a = Job(20240105, 2);
        var bankrupt = new History { ThatType = (int)HistoryType.Bankrupt, ThatDay = 20250301, ThatWorkID = 5 };
        var restart = Job(20250301, 1);
        var (host, life, panel) = Open(false, a, bankrupt, restart);
        using var _h = host;
        Assert.Equal(new[] { restart, bankrupt, a }, PanelHistory.Newest(life.HistoryList));
        Assert.Equal(new[] { a, bankrupt, restart }, life.HistoryList);
        Assert.True(Shown(panel.Cards[1], HistoryProty.Bankrupt));
    }

    /// <summary>
    /// Stage 4 shows a single partner, stages 8 to 10 add one child figure after another, and 11
    /// goes back to the pair figure alone. The player's face is present at every stage, even with
    /// no partner.
    /// </summary>
    [Theory]
    [InlineData(0, new string[0])]
    [InlineData(4, new[] { "SingleFace" })]
    [InlineData(8, new[] { "MuiltFace", "FloksSon" })]
    [InlineData(9, new[] { "MuiltFace", "FloksSon", "FloksDoughter" })]
    [InlineData(10, new[] { "MuiltFace", "FloksSon", "FloksDoughter", "FloksGrandson" })]
    [InlineData(11, new[] { "MuiltFace" })]
    public void The_present_shows_the_partner_or_the_family_of_its_stage(int relate, string[] figures)
    {
        using var host = Endings.Open();
        var life = Endings.Life(host);
        life.CurRelateID = relate;
        PanelHistory.Open(host.World.Scenes.Current!, life, false);
        host.Step(2);
        var present = host.Find(Panel + PresentFigures.NodeName)!;
        // The home and the player's face are left out so that only the figures depending on the
        // stage are compared, in child order.
        var shown = present.Children.Select(c => c.Name).Where(n => n is not ("PresentHome" or "PlayerFace")).ToArray();
        Assert.Equal(figures, shown);
        Assert.NotNull(present.Child("PlayerFace"));
    }

    /// <summary>
    /// Opening pauses the life and closing clears the pause outright. The second half pauses first,
    /// which shows that the earlier state is not restored.
    /// </summary>
    [Fact]
    public void It_stops_the_clock_and_closing_it_by_Back_or_Esc_starts_the_clock_even_if_it_was_stopped_before()
    {
        var (host, life, _) = Open();
        using var _h = host;
        Assert.True(life.IsGamePause);
        host.Click(Panel + "Buttons/Back");
        // Closing is checked only after further steps, which give the dialog time to leave the
        // tree.
        host.Step(20);
        Assert.False(life.IsGamePause);
        Assert.Null(host.Find("DialogLayer/History"));

        life.PauseGame();
        PanelHistory.Open(host.World.Scenes.Current!, life, false);
        host.Step(2);
        host.Key("Escape");
        host.Step(20);
        Assert.Null(host.Find("DialogLayer/History"));
        Assert.False(life.IsGamePause);
    }

    /// <summary>
    /// The file name is the local time as 14 digits. Two shots at the same clock time would
    /// collide, so the second one gets -2 instead of overwriting the first.
    /// </summary>
    [Fact]
    public void Shot_saves_a_png_named_by_the_local_time_into_the_pictures_folder_and_says_where()
    {
        var (host, _, panel) = Open();
        using var _h = host;
        var folder = Path.Combine(host.Options.DataDir, "Pictures", ReviewShots.SubFolder);
        ReviewShots.For(GameRuntime.For(host.World)).Folder = folder;
        // Taken from the host's clock before the click, so the expected name matches only while
        // that clock stays within the same second.
        var stamp = Tools.FormatDateForFile(Tools.LocalNow(host.Clock));
        Assert.Matches("^[0-9]{14}$", stamp);

        host.Click(Panel + "Buttons/Shot");
        Assert.Equal(Path.Combine(folder, stamp + ".png"), panel.SavedShot);
        // These four bytes open the PNG signature, which proves that image data was written and
        // not just an empty file.
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, File.ReadAllBytes(panel.SavedShot)[..4]);
        Assert.Equal($"Screenshot saved to {ReviewShots.Readable(folder)}", host.Text(Toast.NodeName));

        host.Click(Panel + "Buttons/Shot");
        Assert.Equal(Path.Combine(folder, stamp + "-2.png"), panel.SavedShot);
    }

    [Fact]
    public void A_shot_that_cannot_be_saved_says_why_and_keeps_the_panel()
    {
        var (host, _, panel) = Open();
        using var _h = host;
        // A plain file stands where a parent folder is needed, so creating the target folder must
        // fail.
        var blocker = Path.Combine(host.Options.DataDir, "not-a-folder");
        File.WriteAllText(blocker, "");
        ReviewShots.For(GameRuntime.For(host.World)).Folder = Path.Combine(blocker, "LifeLadder");
        host.Click(Panel + "Buttons/Shot");
        // A failed shot leaves an empty path, not null, and the dialog stays open.
        Assert.Equal("", panel.SavedShot);
        Assert.StartsWith("The screenshot could not be saved", host.Text(Toast.NodeName));
        Assert.True(host.IsActive("DialogLayer/History"));
    }

    /// <summary>
    /// The expected link comes from the loaded settings, so the test holds for whichever web
    /// address they carry.
    /// </summary>
    [Fact]
    public void Share_copies_the_games_link_and_says_so()
    {
        var (host, _, _) = Open();
        using var _h = host;
        host.Click(Panel + "Buttons/Share");
        Assert.Equal(GameRuntime.For(host.World).Data!.Settings.ShareLink, host.Clipboard.GetText());
        Assert.StartsWith("https://", host.Clipboard.GetText());
        Assert.Equal("The game's link was copied. Share it anywhere!", host.Text(Toast.NodeName));
    }

    /// <summary>
    /// Missing, blank and non-web values give the default link; a web address is kept after
    /// trimming. The first constructor argument is filler of the required length.
    /// </summary>
    [Theory]
    [InlineData(null, GameSettings.DefaultShareLink)]
    [InlineData("  ", GameSettings.DefaultShareLink)]
    [InlineData("javascript:alert(1)", GameSettings.DefaultShareLink)]
    [InlineData("ftp://files.example/", GameSettings.DefaultShareLink)]
    [InlineData(" https://play.example/lifeladder ", "https://play.example/lifeladder")]
    public void The_share_link_setting_falls_back_to_the_default_unless_it_is_a_web_address(string? setting, string shared) =>
        Assert.Equal(shared, new GameSettings(new string('s', GameSettings.SaltLength), setting).ShareLink);

    /// <summary>
    /// Goes through opening, sharing, taking a shot and closing with a saver that only counts, so a
    /// save made by any of these steps raises the count above 0.
    /// </summary>
    [Fact]
    public void Viewing_a_life_from_the_slot_list_never_writes_its_save()
    {
        using var host = Endings.Open();
        var life = Endings.Life(host);
        life.HistoryList = new() { Job(20240105, 2) };
        int saves = 0;
        life.Saver = new CountingSaver(() => saves++);
        ReviewShots.For(GameRuntime.For(host.World)).Folder = Path.Combine(host.Options.DataDir, "shots");

        var panel = PanelHistory.Open(host.World.Scenes.Current!, life, noHead: true);
        host.Step(2);
        // Without the head the panel may begin inside the strip the HUD would otherwise take.
        Assert.True(panel.Dialog.Panel.LayoutRect.Y < Game.Scenes.Main.MainLayout.HudHeight);
        host.Click(Panel + "Buttons/Share");
        host.Click(Panel + "Buttons/Shot");
        host.Key("Escape");
        host.Step(20);
        Assert.Equal(0, saves);
    }

    /// <summary>
    /// Takes the place of the real saver: it writes nothing and reports each save request to the
    /// callback.
    /// </summary>
    private sealed class CountingSaver(Action saved) : ILifeSaver
    {
        public void SaveGameData(PlayerData player) => saved();
    }
}
