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
        Assert.Equal(
            "{\n  \"data\": [],\n  \"fileIDCount\": 0,\n  \"isChiniese\": " + chinese
            + ",\n  \"isCommented\": 0,\n  \"CheckDate\": 0,\n  \"isMusicOn\": 1,\n  \"isAudioOn\": 1\n}",
            File.ReadAllText(folder.IndexPath));
        Assert.Equal(home, data.Tables.GetHomeInfo(1).Name);
        Assert.Contains("SystemLang:" + systemLanguage, folder.Log.Lines);
    }

    [Fact]
    public void New_lives_get_fresh_ids_and_deleted_ids_are_never_reused()
    {
        using var folder = new DataFolder();
        var data = folder.Open();
        var player = folder.NewPlayer(data);
        for (int i = 0; i < 3; i++) data.Saves.ReadFileWithID(player, data.Index.FileIDCount, "P" + i, LoginType.Local);
        Assert.True(data.Index.DelFileIndex(1));
        Assert.False(File.Exists(folder.SavePath(1)));
        data.Saves.ReadFileWithID(player, data.Index.FileIDCount, "P3", LoginType.Local);

        var reopened = folder.Open();
        Assert.Equal(new[] { 0, 2, 3 }, reopened.Index.Entries.Select(e => e.FileID));
        Assert.Equal(4, reopened.Index.FileIDCount);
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
        folder.Clock.Now = folder.Clock.Now.AddDays(1);
        Assert.False(data.Tables.IsTodayCommented());

        data.Tables.SetCommented();
        folder.Clock.Now = folder.Clock.Now.AddDays(5);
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
        Assert.Equal(content, File.ReadAllText(problem.MovedTo!));
        Assert.Matches(@"JSON_SAVE_FILE_INDEX\.json\.corrupt-20260314-100000$", problem.MovedTo);
        Assert.Empty(data.Index.Entries);
        // The save on disk is untouched and no new life may take its id.
        Assert.Equal(saveBytes, File.ReadAllBytes(folder.SavePath(0)));
        Assert.Equal(1, data.Index.FileIDCount);
        Assert.Contains(folder.Log.Lines, l => l.StartsWith("warning:") && l.Contains("could not be opened"));
    }

    [Fact]
    public void A_slot_listed_twice_is_reported_and_the_first_entry_used()
    {
        using var folder = new DataFolder();
        folder.Open();
        File.WriteAllText(folder.IndexPath,
            "{\"data\": [{\"fileID\": 0, \"name\": \"first\"}, {\"fileID\": 0, \"name\": \"second\"}], \"fileIDCount\": 1, \"isChiniese\": 1}");
        var data = folder.Open();
        Assert.Equal("first", Assert.Single(data.Index.Entries).Name);
        Assert.Equal(DataProblemKind.IndexEntry, Assert.Single(data.Problems.All).Kind);
    }

    [Fact]
    public void An_index_written_by_another_build_reads_back_and_rewrites_identically()
    {
        using var folder = new DataFolder();
        folder.Open();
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
