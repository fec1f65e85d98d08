/*
 * Checks the index file that lists the save slots and holds the next free id, the language, the
 * sound switches and the review prompt state. Most tests open a DataFolder, change something or
 * write index text by hand, then open the folder again to see what was stored or repaired. A new
 * life is started by passing Index.FileIDCount as the slot id, so that count must stay above the
 * listed ids. Damage and failed writes are expected in data.Problems, while the game itself still
 * starts.
 */
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Tests.Data.Support;
using Xunit;

namespace LifeLadder.Tests.Data;

public class SaveFileIndexTests
{
    [Theory]
    [InlineData("ChineseSimplified", 1, "桥洞")]
    [InlineData("ChineseTraditional", 1, "桥洞")]
    [InlineData("Chinese", 1, "桥洞")]
    [InlineData("English", 0, "Bridge")]
    [InlineData("French", 0, "Bridge")]
    public void A_first_run_creates_the_index_in_the_system_language(string systemLanguage, int chinese, string home)
    {
        using var folder = new DataFolder();
        var data = folder.Open(systemLanguage);
        // The whole text is compared, so member order, two-space indentation, \n line ends and the
        // spelling isChiniese are all part of the file format.
        Assert.Equal(
            "{\n  \"data\": [],\n  \"fileIDCount\": 0,\n  \"isChiniese\": " + chinese
            + ",\n  \"isCommented\": 0,\n  \"CheckDate\": 0,\n  \"isMusicOn\": 1,\n  \"isAudioOn\": 1\n}",
            File.ReadAllText(folder.IndexPath));
        Assert.Equal(home, data.Tables.GetHomeInfo(1).Name);
        Assert.Contains("debug: SystemLang:" + systemLanguage, folder.Log.Lines);
    }

    [Fact]
    public void New_lives_get_fresh_ids_and_deleted_ids_are_never_reused()
    {
        using var folder = new DataFolder();
        var data = folder.Open();
        var player = folder.NewPlayer(data);
        // The count is read anew for each life, giving ids 0, 1 and 2. Deleting 1 does not lower
        // the count, so the next life gets 3, the list becomes 0, 2, 3 and the count 4.
        for (int i = 0; i < 3; i++) data.Saves.ReadFileWithID(player, data.Index.FileIDCount, "P" + i, LoginType.Local);
        Assert.True(data.Index.DelFileIndex(1));
        Assert.False(File.Exists(folder.SavePath(1)));
        data.Saves.ReadFileWithID(player, data.Index.FileIDCount, "P3", LoginType.Local);

        var reopened = folder.Open();
        Assert.Equal(new[] { 0, 2, 3 }, reopened.Index.Entries.Select(e => e.FileID));
        Assert.Equal(4, reopened.Index.FileIDCount);
        // The slot is already gone, so deleting it again returns false and does not throw.
        Assert.False(reopened.Index.DelFileIndex(1));
    }

    [Fact]
    public void Updating_a_listed_slot_keeps_the_count()
    {
        using var folder = new DataFolder();
        var data = folder.Open();
        data.Index.UpdateFileIndex(new FileCell { FileID = 0, Name = "a" });
        data.Index.UpdateFileIndex(new FileCell { FileID = 0, Name = "b" });
        Assert.Equal(1, data.Index.FileIDCount);
        Assert.Equal("b", Assert.Single(data.Index.Entries).Name);
        // Slot 5 is not listed. Its last play time falls back to 1, but asking for its digest
        // throws.
        Assert.Equal(1, data.Index.GetLastPlayTime(5));
        Assert.Throws<KeyNotFoundException>(() => data.Index.GetSavedMD(5));
    }

    [Fact]
    public void A_declined_review_prompt_stays_away_for_the_day_and_a_written_review_for_good()
    {
        using var folder = new DataFolder();
        var data = folder.Open();
        Assert.False(data.Tables.IsTodayCommented());
        data.Tables.SetRefuseCommented();
        Assert.True(data.Tables.IsTodayCommented());
        // Refusing holds only for the day on the clock, so moving the test clock one day on brings
        // the prompt back.
        folder.Clock.Now = folder.Clock.Now.AddDays(1);
        Assert.False(data.Tables.IsTodayCommented());

        data.Tables.SetCommented();
        folder.Clock.Now = folder.Clock.Now.AddDays(5);
        // Read through a newly opened folder, so the written review must have been stored in the
        // index and must not expire with the date.
        Assert.True(folder.Open().Tables.IsTodayCommented());
    }

    [Fact]
    public void Sound_settings_are_stored_and_announced()
    {
        using var folder = new DataFolder();
        var data = folder.Open();
        int heard = 0;
        data.Index.SoundSettingsChanged += _ => heard++;
        data.Index.SetMusicAble(false);
        data.Index.SetAudioAble(false);
        Assert.Equal(2, heard);
        var again = folder.Open();
        Assert.False(again.Index.IsMusicOn);
        Assert.False(again.Index.IsAudioOn);
    }

    /// <summary>
    /// Four kinds of damage: text cut off, text that is not JSON, a value of the wrong type and an
    /// empty file. They are handled alike.
    /// </summary>
    [Theory]
    [InlineData("{\"data\": [], \"fileIDCount\": 2")]
    [InlineData("not json at all")]
    [InlineData("{\"data\": [{\"fileID\": \"zero\"}], \"fileIDCount\": 1}")]
    [InlineData("")]
    public void A_damaged_index_is_moved_aside_reported_and_the_game_starts(string content)
    {
        using var folder = new DataFolder();
        var first = folder.Open();
        var player = folder.NewPlayer(first);
        first.Saves.ReadFileWithID(player, 0, "Kept", LoginType.Local);
        var saveBytes = File.ReadAllBytes(folder.SavePath(0));
        File.WriteAllText(folder.IndexPath, content);

        var data = folder.Open();

        var problem = Assert.Single(data.Problems.All);
        Assert.Equal(DataProblemKind.CorruptIndex, problem.Kind);
        Assert.NotNull(problem.MovedTo);
        // The damaged text must survive unchanged under its new name, so that nothing in it is
        // lost.
        Assert.Equal(content, File.ReadAllText(problem.MovedTo!));
        Assert.Matches(@"JSON_SAVE_FILE_INDEX\.json\.corrupt-20260314-100000$", problem.MovedTo);
        // The life is listed again from its file, unverified until the player confirms it.
        var kept = Assert.Single(data.Index.Entries);
        Assert.Equal(("Kept", true), (kept.Name, SaveFileIndex.IsUnverified(kept)));
        // The save on disk is untouched and no new life may take its id.
        Assert.Equal(saveBytes, File.ReadAllBytes(folder.SavePath(0)));
        // The count is worked out from the save found on disk, id 0 plus one. The first case
        // claims 2 in its damaged text, and the result is still 1.
        Assert.Equal(1, data.Index.FileIDCount);
        Assert.Contains(folder.Log.Lines, l => l.StartsWith("warning:") && l.Contains("could not be opened"));
    }

    [Fact]
    public void A_slot_listed_twice_is_reported_and_the_first_entry_used()
    {
        using var folder = new DataFolder();
        folder.Open();
        // Both entries claim id 0. The first in file order wins, and the repeat is reported as an
        // IndexEntry problem instead of making the whole index count as corrupt.
        File.WriteAllText(folder.IndexPath,
            "{\"data\": [{\"fileID\": 0, \"name\": \"first\"}, {\"fileID\": 0, \"name\": \"second\"}], \"fileIDCount\": 1, \"isChiniese\": 1}");
        var data = folder.Open();
        Assert.Equal("first", Assert.Single(data.Index.Entries).Name);
        Assert.Equal(DataProblemKind.IndexEntry, Assert.Single(data.Problems.All).Kind);
    }

    [Theory]
    [InlineData("ChineseSimplified", true)]
    [InlineData("English", false)]
    public void An_index_without_settings_reads_them_as_a_first_run_would(string systemLanguage, bool chinese)
    {
        using var folder = new DataFolder();
        // Members absent from the index do not read as 0 here, which would mean sound off: music
        // and audio are on and the language follows the system.
        File.WriteAllText(folder.IndexPath, "{\"data\": [], \"fileIDCount\": 2}");
        var data = folder.Open(systemLanguage);
        Assert.Equal((true, true, chinese), (data.Index.IsMusicOn, data.Index.IsAudioOn, data.Tables.IsChinese));
        Assert.Empty(data.Problems.All);
    }

    /// <summary>
    /// A negative count becomes 0. In the second case the null entry is dropped and id 3 raises the
    /// stored count from 1 to 4. One more than 2147483647 does not fit in an int, and there the
    /// next id is 0.
    /// </summary>
    [Theory]
    [InlineData("{\"data\": [], \"fileIDCount\": -5}", 0)]
    [InlineData("{\"data\": [null, {\"fileID\": 3, \"name\": null, \"md\": null}], \"fileIDCount\": 1}", 4)]
    [InlineData("{\"data\": [{\"fileID\": 2147483647}], \"fileIDCount\": 0}", 0)]
    public void Odd_counts_and_entries_never_give_a_new_life_a_listed_id(string content, int nextID)
    {
        using var folder = new DataFolder();
        File.WriteAllText(folder.IndexPath, content);
        var data = folder.Open();
        // Taken from what the index kept after loading, so the final check compares against that
        // list and not against the raw text.
        var listed = data.Index.Entries.Select(e => e.FileID).ToList();
        Assert.All(data.Index.Entries, e => Assert.Equal(("", 1, 1), (e.Name, e.LoginType, e.WorkType)));
        Assert.Equal(nextID, data.Index.FileIDCount);

        var player = folder.NewPlayer(data);
        Assert.Equal(SlotOpenResult.NewLife, data.Saves.ReadFileWithID(player, data.Index.FileIDCount, "Ann", LoginType.Local));
        // The new life must come last, after the entries that were already listed, and must still
        // be there after reopening.
        Assert.Equal(listed.Append(nextID), folder.Open().Index.Entries.Select(e => e.FileID));
    }

    [Fact]
    public void An_index_of_a_hundred_thousand_slots_opens_and_a_new_life_takes_the_next_id()
    {
        using var folder = new DataFolder();
        var cells = Enumerable.Range(0, 100_000).Select(i => (FileCell?)new FileCell { FileID = i, Name = "P" + i, Md = new string('a', 32) }).ToList();
        File.WriteAllText(folder.IndexPath, SaveJson.Write(new FileData { Data = cells, FileIDCount = 100_000, IsChiniese = 1 }));
        var data = folder.Open();
        Assert.Equal(100_000, data.Index.Entries.Count);
        var player = folder.NewPlayer(data);
        // The slot is listed but has no save file, so it reads as Missing. That must not use up an
        // id: the new life still gets 100,000 and the count becomes 100,001.
        Assert.Equal(SlotOpenResult.Missing, data.Saves.ReadFileWithID(player, 99_999, "P99999", LoginType.Local));
        Assert.Equal(SlotOpenResult.NewLife, data.Saves.ReadFileWithID(player, data.Index.FileIDCount, "Ann", LoginType.Local));
        Assert.Equal((100_000, 100_001), (data.Index.Entries[^1].FileID, data.Index.FileIDCount));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_named_in_the_error()
    {
        using var folder = new DataFolder();
        // A plain file stands where a folder is needed, so creating the data folder beneath it has
        // to fail.
        var blocked = folder.File("not-a-folder");
        File.WriteAllText(blocked, "");
        var e = Assert.ThrowsAny<IOException>(() => GameData.Open(new GamePaths(DataFolder.FixtureAssets, Path.Combine(blocked, "data")),
            folder.Clock, "English", settings: new GameSettings(DataFolder.Salt)));
        Assert.Contains("not-a-folder", e.Message);
    }

    [Fact]
    public void A_first_run_that_cannot_write_the_index_is_reported_once_and_the_life_still_starts()
    {
        using var folder = new DataFolder();
        // A folder with the name of the temporary index makes writing that file fail, so the index
        // cannot be stored.
        Directory.CreateDirectory(folder.IndexPath + ".tmp");
        var data = folder.Open();
        var player = folder.NewPlayer(data);
        Assert.Equal(SlotOpenResult.NewLife, data.Saves.ReadFileWithID(player, 0, "Ann", LoginType.Local));
        // Play goes on after the failed write, and there must still be a single problem in the
        // list, not one per attempt.
        player.AddADay();
        var problem = Assert.Single(data.Problems.All);
        Assert.Equal((DataProblemKind.WriteFailed, folder.IndexPath), (problem.Kind, problem.FilePath));
        // A save gets its final name only after the index has been written, so with no index there
        // is no save file either.
        Assert.False(File.Exists(folder.SavePath(0)));
    }

    [Fact]
    public void An_index_written_by_another_build_reads_back_and_rewrites_identically()
    {
        using var folder = new DataFolder();
        folder.Open();
        // The values test the round trip: 5000000000 is beyond the range of int, and the Chinese
        // name must come back as plain characters, not as escapes.
        const string text = "{\n  \"data\": [\n    {\n      \"name\": \"小明\",\n      \"age\": 30,\n      \"money\": 5000000000,\n"
            + "      \"time\": 20300101,\n      \"fileID\": 4,\n      \"md\": \"0123456789abcdef0123456789abcdef\",\n"
            + "      \"loginType\": 1,\n      \"workType\": 3,\n      \"isFinish\": 1,\n      \"isPersident\": 0,\n"
            + "      \"lastPlayTime\": 1767225600\n    }\n  ],\n  \"fileIDCount\": 5,\n  \"isChiniese\": 0,\n"
            + "  \"isCommented\": 1,\n  \"CheckDate\": 20260101,\n  \"isMusicOn\": 0,\n  \"isAudioOn\": 1\n}";
        File.WriteAllText(folder.IndexPath, text);
        var data = folder.Open();
        Assert.Equal(text, data.Index.Serialize());
        Assert.False(data.Tables.IsChinese);
        Assert.True(data.Tables.IsCommented);
        Assert.Equal(5000000000L, data.Index.Entries[0].Money);
    }
}
