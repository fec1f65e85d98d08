/*
 * Runs slot opening and saving against real files in a private temporary folder. A test opens the
 * data layer through DataFolder, may plant a save and its index entry with PlaceSave, then calls
 * ReadFileWithID to bring slot 0 or 1 into a player; SaveGameData, where used, comes after that
 * call because it writes to the slot opened last. The save file and the digest held in the index
 * have to agree, so many tests change just one of the two and check the returned SlotOpenResult,
 * the files on disk, the recorded problems and the player. Time comes from the folder's clock,
 * which moves only when a test sets it.
 */
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Tests.Data.Support;
using Xunit;

namespace LifeLadder.Tests.Data;

public class SaveGameTests
{
    /// <summary>
    /// Tests copy the text of this fixture into their own folder and never write to it. Its layout
    /// matters as well as its values, because one test expects the serializer to reproduce it byte
    /// for byte and others edit it by exact text replacement.
    /// </summary>
    private static readonly string HandWritten = Path.Combine(DataFolder.Fixtures, "saves", "JSON_SAVE_FILE0.json");

    /// <summary>Puts a save file in slot 0 as another build of the game would have left it: file and index entry.</summary>
    private static void PlaceSave(DataFolder folder, GameData data, string text, string? md = null)
    {
        File.WriteAllText(folder.SavePath(0), text);
        // The digest is taken from the very text just written, so the slot opens normally. A test
        // that wants a refusal overwrites the file afterwards and leaves this entry alone.
        data.Index.UpdateFileIndex(new FileCell { FileID = 0, Name = "Ming", Md = md ?? data.Saves.GetFileMD(text), LoginType = 1 });
    }

    [Fact]
    public void A_new_life_is_saved_at_once_with_its_digest_in_the_index()
    {
        using var folder = new DataFolder();
        var data = folder.Open();
        var player = folder.NewPlayer(data);

        // Slot 0 has neither an index entry nor a file here, which is what makes it a new life. No
        // SaveGameData call follows, so the file read next was written by the opening itself.
        Assert.Equal(SlotOpenResult.NewLife, data.Saves.ReadFileWithID(player, 0, "Ann", LoginType.Local));

        var text = File.ReadAllText(folder.SavePath(0));
        var cell = SaveJson.ReadSave(text);
        Assert.Equal(("Ann", 3000L, 18, 1, 1, 1), (cell.Name, cell.Money, cell.Age, cell.WorkID, cell.HomeID, cell.DietID));
        // Dates are packed as year * 10000 + month * 100 + day, so the folder clock's 14 March
        // 2026 becomes 20260314.
        Assert.Equal(20260314, cell.Time);
        Assert.Equal(1, cell.BStartStockPlus);
        Assert.Equal(-1, cell.PersidentArcheveTime);
        var entry = Assert.Single(data.Index.Entries);
        // The digest covers the file text with the salt appended, so hashing the file alone gives
        // a different value.
        Assert.Equal(Tools.GetStringMD(text + DataFolder.Salt), entry.Md);
        Assert.Equal(("Ann", 18, 3000L, 20260314, 1, 1), (entry.Name, entry.Age, entry.Money, entry.Time, entry.WorkType, entry.LoginType));
        // Exact equality works because the test clock stands still between the save and this line.
        Assert.Equal(Tools.GetCurrentTimeStamp(folder.Clock), entry.LastPlayTime);
        Assert.Equal(1, data.Index.FileIDCount);
        Assert.Empty(folder.Leftovers());
        Assert.Empty(data.Problems.All);
    }

    [Fact]
    public void A_hand_written_save_reads_into_the_life_and_writes_back_byte_for_byte()
    {
        using var folder = new DataFolder();
        var data = folder.Open();
        var text = File.ReadAllText(HandWritten);
        PlaceSave(folder, data, text);
        var player = folder.NewPlayer(data);

        Assert.Equal(SlotOpenResult.Opened, data.Saves.ReadFileWithID(player, 0, "ignored", LoginType.Local));

        Assert.Equal("小明 \"Ming\" <b>", player.Name);
        // The fractions are exactly representable as floats, so they can be compared without a
        // tolerance. The money is above the int maximum of 2,147,483,647 and would not survive a
        // narrowing to int.
        Assert.Equal((87.5f, 64.25f, -3.5f, 5000000000L), (player.HealthPoint, player.HappinessPoint, player.RelatePoint, player.CurMoney));
        Assert.Equal((2024, 2, 29), (player.CurTime.Year, player.CurTime.Month, player.CurTime.Day));
        Assert.Equal(2, player.HistoryList.Count);
        Assert.Equal(98.25f, player.StockFiles[0].HistoryPrice[1]);
        Assert.True(player.IsLearnStockSkill);
        Assert.True(player.IsBlackJackTutorial);
        Assert.True(player.IsRelateBreak);
        // The file stores day 40, but an opened life starts counting from zero again.
        Assert.Equal(0, player.CurrentDay);
        Assert.Equal(12, player.SelectCD.GetCoolDown(CareerType.HomeType));
        Assert.Equal(45, player.SelectCD.GetCoolDown(CareerType.RelateType));

        var cell = SaveCell.FromPlayer(player, player.SelectCD.GetSaveFile());
        // Puts back the stored day count that opening reset; without it the comparison below would
        // differ in that one member.
        cell.CurrentDay = 40;
        Assert.Equal(text, SaveJson.Write(cell));
        // Goes from text to cell to text without a player. If this holds while the assertion above
        // fails, the loss lies in copying between cell and player, not in the JSON code.
        Assert.Equal(text, SaveJson.Write(SaveJson.ReadSave(text)));
    }

    [Fact]
    public void Opening_a_saved_life_drops_what_the_previous_life_of_the_run_left_behind()
    {
        using var folder = new DataFolder();
        var data = folder.Open();
        PlaceSave(folder, data, File.ReadAllText(HandWritten));
        var player = folder.NewPlayer(data);
        // The same player object is about to receive another life, so whatever is set here stays
        // visible afterwards unless opening clears it.
        player.IsGoingToBreakOut = true;
        player.PushList.Add(new NoticeParamer("old", "", "", "", "", NoticeType.Notice, NoticeExeType.None, NoticeSubExeType.None));
        player.AddEventList("a line of the old life");

        Assert.Equal(SlotOpenResult.Opened, data.Saves.ReadFileWithID(player, 0, "ignored", LoginType.Local));

        Assert.False(player.IsGoingToBreakOut);
        Assert.Empty(player.PushList);
        Assert.Empty(player.EventList);
    }

    [Theory]
    [InlineData(" ")]
    [InlineData("1")]
    public void Changing_one_character_refuses_the_slot_and_restoring_it_opens_again(string change)
    {
        using var folder = new DataFolder();
        var data = folder.Open();
        var text = File.ReadAllText(HandWritten);
        PlaceSave(folder, data, text);
        // The two cases insert a space, which leaves the JSON value unchanged, or a 1, which turns
        // 5000000000 into 15000000000. Both must be refused, because the digest is over the raw
        // text and not over the parsed values.
        var edited = text.Replace("\"money\": 5000000000", "\"money\": " + change + "5000000000");
        File.WriteAllText(folder.SavePath(0), edited);
        var player = folder.NewPlayer(data);
        // A marker value: if the refused save were copied into the player, even partly, 77 would
        // be replaced.
        player.CurMoney = 77;

        Assert.Equal(SlotOpenResult.Modified, data.Saves.ReadFileWithID(player, 0, "x", LoginType.Local));

        Assert.Equal(77, player.CurMoney);
        // A modified file stays where it is, unlike a corrupt one, which is moved aside.
        Assert.Equal(edited, File.ReadAllText(folder.SavePath(0)));
        // The index must keep the digest of the unedited text. Had the refusal stored the edited
        // file's digest, putting the old text back below would be refused in turn.
        Assert.Equal(data.Saves.GetFileMD(text), data.Index.GetSavedMD(0));
        Assert.Contains("debug: Player Save file has been modified!", folder.Log.Lines);
        Assert.Equal(DataProblemKind.ModifiedSave, Assert.Single(data.Problems.All).Kind);

        File.WriteAllText(folder.SavePath(0), text);
        Assert.Equal(SlotOpenResult.Opened, data.Saves.ReadFileWithID(player, 0, "x", LoginType.Local));
    }

    [Fact]
    public void A_file_from_before_the_futures_bonus_reads_with_a_fresh_bonus_and_saves_the_marker()
    {
        using var folder = new DataFolder();
        var data = folder.Open();
        // The pattern has to match the fixture exactly, including the two-space indent and the
        // bare line feed. If it matched nothing, the member would stay in and the test would no
        // longer cover an older file.
        var text = File.ReadAllText(HandWritten).Replace("  \"bStartStockPlus\": 1,\n", "");
        PlaceSave(folder, data, text);
        var player = folder.NewPlayer(data);

        data.Saves.ReadFileWithID(player, 0, "x", LoginType.Local);
        // Without the marker the bonus starts at 0 with 5 left, the same values a daily refill
        // gives.
        Assert.Equal((0, 5), (player.CurrentStockPlus, player.StockRemainTime));

        Assert.True(data.Saves.SaveGameData(player));
        Assert.Contains("\"bStartStockPlus\": 1,", File.ReadAllText(folder.SavePath(0)));
    }

    [Fact]
    public void Missing_members_and_short_lists_read_as_zero_and_empty()
    {
        using var folder = new DataFolder();
        var data = folder.Open();
        // PlaceSave computes a matching digest for this sparse text, so it passes the modification
        // check and what follows depends on how gaps are read.
        PlaceSave(folder, data, "{\"money\": 10, \"workID\": 2, \"time\": 20200101, \"selectCoolDown\": [5, 6, 7], \"history\": null}");
        var player = folder.NewPlayer(data);

        Assert.Equal(SlotOpenResult.Opened, data.Saves.ReadFileWithID(player, 0, "Ming", LoginType.Local));

        // The JSON has no name, so it must come from outside the file; the index entry and the
        // call both say "Ming".
        Assert.Equal("Ming", player.Name);

        // Three stored cooldowns are padded with zeros to the six the manager keeps.
        Assert.Equal(new[] { 5, 6, 7, 0, 0, 0 }, player.SelectCD.GetSaveFile());
        Assert.Empty(player.HistoryList);
        Assert.Empty(player.LessonLearned);
        Assert.Equal("", player.PurchasedOrderID);
        // Not every gap reads as zero: this time falls back to -1, as in a new life, and health
        // and happiness fall back to 100.
        Assert.Equal(-1, player.PersidentArcheveTime);
        Assert.Equal((100f, 100f), (player.HealthPoint, player.HappinessPoint));
    }

    /// <summary>
    /// Slot 0 holds the life in play and slot 1 is the one refused, once for each way a listed slot
    /// can fail: edited text, unreadable text and no file.
    /// </summary>
    [Theory]
    [InlineData(SlotOpenResult.Modified)]
    [InlineData(SlotOpenResult.Corrupt)]
    [InlineData(SlotOpenResult.Missing)]
    public void A_refused_slot_leaves_the_life_in_play_and_its_slot_as_they_were(SlotOpenResult refusal)
    {
        using var folder = new DataFolder();
        var data = folder.Open();
        var player = folder.NewPlayer(data);
        data.Saves.ReadFileWithID(player, 0, "Ann", LoginType.Local);
        player.CurMoney = 4321;
        player.SelectCD.SetSelectCoolDown(CareerType.HomeType);
        var other = SaveJson.Write(new SaveCell { Name = "Bob", Money = 7, Time = 20300101 });
        // Listing slot 1 is what makes an absent file count as Missing; an unlisted slot would
        // start a new life instead.
        data.Index.UpdateFileIndex(new FileCell { FileID = 1, Name = "Bob", Md = data.Saves.GetFileMD(other) });
        // Cutting the text to 20 characters breaks the digest too, yet the expected result is
        // Corrupt, so unreadable JSON takes precedence over a digest mismatch.
        if (refusal != SlotOpenResult.Missing)
            File.WriteAllText(folder.SavePath(1), refusal == SlotOpenResult.Modified ? other.Replace("\"money\": 7", "\"money\": 70") : other[..20]);
        // Only the modified file is expected to remain in place. The corrupt one is moved away and
        // the missing one never existed, so null stands for "no file afterwards".
        var refusedFile = refusal == SlotOpenResult.Modified ? File.ReadAllText(folder.SavePath(1)) : null;

        Assert.Equal(refusal, data.Saves.ReadFileWithID(player, 1, "Bob", LoginType.WeChat));

        // The current slot number must still be 0, or the save below would write Ann's life over
        // Bob's slot. The WeChat login passed above differs from Local so that a leaked login type
        // would show.
        Assert.Equal((0, "Ann", LoginType.Local, 4321L), (data.Tables.CurFileID, player.Name, player.LoginType, player.CurMoney));
        Assert.NotEqual(0, player.SelectCD.GetCoolDown(CareerType.HomeType));
        Assert.True(data.Saves.SaveGameData(player));
        Assert.Equal(("Ann", 4321L), (SaveJson.ReadSave(File.ReadAllText(folder.SavePath(0))).Name, data.Index.Entries[0].Money));
        Assert.Equal(("Bob", data.Saves.GetFileMD(other)), (data.Index.Entries[1].Name, data.Index.GetSavedMD(1)));
        if (refusedFile != null) Assert.Equal(refusedFile, File.ReadAllText(folder.SavePath(1)));
        else Assert.False(File.Exists(folder.SavePath(1)));
    }

    [Fact]
    public void An_ended_life_opened_to_be_viewed_stays_ended_when_saved()
    {
        using var folder = new DataFolder();
        var data = folder.Open();
        var player = folder.NewPlayer(data);
        data.Saves.ReadFileWithID(player, 0, "Ann", LoginType.Local);
        player.IsFinished = 1;
        data.Saves.SaveGameData(player);

        // A second player has no memory of the ending, so the flag can only reach it through the
        // slot.
        var viewer = folder.NewPlayer(data);
        Assert.Equal(SlotOpenResult.Opened, data.Saves.ReadFileWithID(viewer, 0, "Ann", LoginType.Local));
        data.Saves.SaveGameData(viewer);
        // Reopening the folder reads the index from disk instead of trusting the copy in memory.
        Assert.Equal(1, folder.Open().Index.Entries[0].IsFinish);
    }

    [Fact]
    public void The_top_job_sets_the_presidency_and_another_life_clears_it()
    {
        using var folder = new DataFolder();
        var data = folder.Open();
        var player = folder.NewPlayer(data);
        // Only the job id is given here, so the presidency flag has to be derived from job 6 when
        // the slot is opened.
        var top = SaveJson.Write(new SaveCell { Name = "Boss", WorkID = 6, Time = 20300101, Age = 40 });
        File.WriteAllText(folder.SavePath(0), top);
        data.Index.UpdateFileIndex(new FileCell { FileID = 0, Md = data.Saves.GetFileMD(top) });

        data.Saves.ReadFileWithID(player, 0, "x", LoginType.Local);
        Assert.True(player.IsPersidentArchive);
        data.Saves.SaveGameData(player);
        // The index stores a work type, not the job id: job 6 is listed as 5, while a new life's
        // job 1 is listed as 1.
        Assert.Equal((1, 5), (data.Index.Entries[0].IsPersident, data.Index.Entries[0].WorkType));

        // Reuses the player that just held the presidency; a flag left standing would also mark
        // slot 1's index entry.
        data.Saves.ReadFileWithID(player, 1, "Next", LoginType.Local);
        Assert.False(player.IsPersidentArchive);
        Assert.Equal(0, data.Index.Entries[1].IsPersident);
    }

    [Fact]
    public void The_first_save_of_a_new_day_refills_the_daily_allowances()
    {
        using var folder = new DataFolder();
        var data = folder.Open();
        var player = folder.NewPlayer(data);
        data.Saves.ReadFileWithID(player, 0, "Ann", LoginType.Local);

        // Sets the allowances to values that differ from the refilled ones, so that either a
        // missing or an unwanted refill shows.
        void Spend()
        {
            player.BuffCoinWatchTime = 1; player.BuffVideoWatchTime = 0; player.LotteryCoinTime = 2;
            player.LotteryVideoTime = 1; player.CurrentStockPlus = 4; player.StockRemainTime = 0; player.RemainBoostTime = 1;
        }
        Spend();
        // Moves from 10:00 to 15:00 on the same date, so the save must leave the spent values
        // alone.
        folder.Clock.Now = folder.Clock.Now.AddHours(5);
        data.Saves.SaveGameData(player);
        Assert.Equal((1, 0, 2, 1, 4, 0), (player.BuffCoinWatchTime, player.BuffVideoWatchTime, player.LotteryCoinTime,
            player.LotteryVideoTime, player.CurrentStockPlus, player.StockRemainTime));

        folder.Clock.Now = folder.Clock.Now.AddDays(1);
        data.Saves.SaveGameData(player);
        // The last value, RemainBoostTime, stays at 1 because it is not among the allowances a new
        // day refills.
        Assert.Equal((10, 3, 10, 3, 0, 5, 1), (player.BuffCoinWatchTime, player.BuffVideoWatchTime, player.LotteryCoinTime,
            player.LotteryVideoTime, player.CurrentStockPlus, player.StockRemainTime, player.RemainBoostTime));
        // The refill has to happen before the file is written; otherwise the file would still hold
        // the spent value 1.
        Assert.Contains("\"buffCoinWatchTime\": 10,", File.ReadAllText(folder.SavePath(0)));
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(0.0)]
    [InlineData(-1.0)]
    public void A_truncated_or_unreadable_save_is_moved_aside_and_the_life_is_untouched(double keep)
    {
        using var folder = new DataFolder();
        var data = folder.Open();
        var text = File.ReadAllText(HandWritten);
        PlaceSave(folder, data, text);
        // A negative value selects another kind of damage: complete JSON whose age is a string.
        // The other cases keep half the text or none of it.
        var broken = keep >= 0 ? text[..(int)(text.Length * keep)] : text.Replace("\"age\": 21", "\"age\": \"old\"");
        File.WriteAllText(folder.SavePath(0), broken);
        var player = folder.NewPlayer(data);
        player.CurMoney = 77;

        Assert.Equal(SlotOpenResult.Corrupt, data.Saves.ReadFileWithID(player, 0, "x", LoginType.Local));

        var problem = Assert.Single(data.Problems.All);
        Assert.Equal(DataProblemKind.CorruptSave, problem.Kind);
        Assert.Equal(broken, File.ReadAllText(problem.MovedTo!));
        // The suffix is taken from the folder clock, 14 March 2026 at 10:00:00, which makes the
        // name predictable.
        Assert.EndsWith(".corrupt-20260314-100000", problem.MovedTo);
        Assert.False(File.Exists(folder.SavePath(0)));
        Assert.Equal(77, player.CurMoney);
        // The slot is still listed; opening it again says the file is gone instead of starting over.
        Assert.Equal(SlotOpenResult.Missing, data.Saves.ReadFileWithID(player, 0, "x", LoginType.Local));
        Assert.False(File.Exists(folder.SavePath(0)));
    }

    [Fact]
    public void A_save_file_no_slot_lists_is_kept_aside_before_a_new_life_takes_its_name()
    {
        using var folder = new DataFolder();
        var data = folder.Open();
        var player = folder.NewPlayer(data);
        // Written without an index entry, so slot 0 counts as free although its file name is
        // taken.
        File.WriteAllText(folder.SavePath(0), "{\"name\": \"stray\"}");

        Assert.Equal(SlotOpenResult.NewLife, data.Saves.ReadFileWithID(player, 0, "Ann", LoginType.Local));

        var problem = Assert.Single(data.Problems.All);
        Assert.Equal(DataProblemKind.StraySave, problem.Kind);
        Assert.Equal("{\"name\": \"stray\"}", File.ReadAllText(problem.MovedTo!));
        // The stray file must be moved before the new life is written, since both use the same
        // path.
        Assert.Equal("Ann", SaveJson.ReadSave(File.ReadAllText(folder.SavePath(0))).Name);
    }

    /// <summary>
    /// The full disk strikes either the save's temporary file or the index's. In the second case
    /// the save must not stay replaced either, because a new save beside the old digest would be
    /// refused as modified.
    /// </summary>
    [Theory]
    [InlineData("JSON_SAVE_FILE0.json.tmp")]
    [InlineData("JSON_SAVE_FILE_INDEX.json.tmp")]
    public void A_full_disk_keeps_the_last_save_and_the_game_goes_on(string fullFile)
    {
        using var folder = new DataFolder();
        var data = folder.Open();
        var player = folder.NewPlayer(data);
        data.Saves.ReadFileWithID(player, 0, "Ann", LoginType.Local);
        var oldSave = File.ReadAllBytes(folder.SavePath(0));
        var oldIndex = File.ReadAllBytes(folder.IndexPath);
        var oldMd = data.Index.GetSavedMD(0);
        // On Linux, writes to /dev/full fail with "no space left". Linking the temporary name to
        // it makes just that one write fail.
        File.CreateSymbolicLink(folder.File(fullFile), "/dev/full");

        player.CurMoney = 123456;
        Assert.False(data.Saves.SaveGameData(player));

        Assert.Equal(DataProblemKind.WriteFailed, Assert.Single(data.Problems.All).Kind);
        Assert.Equal(oldSave, File.ReadAllBytes(folder.SavePath(0)));
        Assert.Equal(oldIndex, File.ReadAllBytes(folder.IndexPath));
        Assert.Equal(oldMd, data.Index.GetSavedMD(0));
        Assert.Empty(folder.Leftovers());

        // Every day fails the same way while the disk is full; the player is told once.
        File.CreateSymbolicLink(folder.File(fullFile), "/dev/full");
        // The link had to be created again because the failed save cleaned up its temporary name.
        // That cleanup is also why the save further down succeeds with no extra step.
        Assert.False(data.Saves.SaveGameData(player));
        Assert.Single(data.Problems.All);
        Assert.Empty(folder.Leftovers());

        Assert.True(data.Saves.SaveGameData(player));
        // Loading from disk with a new data layer proves that the save and the digest in the index
        // were written as a matching pair.
        var reopened = folder.Open();
        var again = folder.NewPlayer(reopened);
        Assert.Equal(SlotOpenResult.Opened, reopened.Saves.ReadFileWithID(again, 0, "x", LoginType.Local));
        Assert.Equal(123456, again.CurMoney);
    }

    [Theory]
    [InlineData("\"; DROP TABLE\\ \n\t<color=#ff0000>red</color>{0}")]
    [InlineData("😀 emoji and 中文 and \u2028 separator")]
    [InlineData("")]
    public void Any_typed_name_is_stored_as_plain_text_and_opens_again(string name)
    {
        using var folder = new DataFolder();
        var data = folder.Open();
        var player = folder.NewPlayer(data);
        data.Saves.ReadFileWithID(player, 0, name, LoginType.Local);
        var text = File.ReadAllText(folder.SavePath(0));
        if (name.Contains('<')) Assert.Contains("<color=#ff0000>red</color>{0}", text);
        if (name.Contains('中')) Assert.Contains("中文", text);

        var other = folder.NewPlayer(data);
        Assert.Equal(SlotOpenResult.Opened, data.Saves.ReadFileWithID(other, 0, "typed again", LoginType.Local));
        // The stored name wins over the one typed at opening. This includes the empty name, which
        // counts as present, unlike a name member that is absent.
        Assert.Equal(name, other.Name);
        Assert.Equal(name, folder.Open().Index.Entries[0].Name);
    }

    [Fact]
    public void A_loaded_life_starts_with_day_count_zero_and_saves_its_days()
    {
        using var folder = new DataFolder();
        var data = folder.Open();
        var player = folder.NewPlayer(data);
        data.Saves.ReadFileWithID(player, 0, "Ann", LoginType.Local);
        player.CurrentDay = 25;
        data.Saves.SaveGameData(player);
        // The file keeps the 25 days; the reset on the next opening affects only the player in
        // memory.
        Assert.Contains("\"currentDay\": 25,", File.ReadAllText(folder.SavePath(0)));
        data.Saves.ReadFileWithID(player, 0, "Ann", LoginType.Local);
        Assert.Equal(0, player.CurrentDay);
    }
}
