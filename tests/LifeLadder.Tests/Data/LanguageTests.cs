/*
 * Checks language switching through GameData: ResetLang reloads the tables, stores the choice in
 * the save index and raises LanguageChanged. The index outlives the GameData object, so opening
 * the same folder again shows whether the choice was kept. A switch that fails must leave tables,
 * flag and index in the old language and add an entry to Problems.
 */
using LifeLadder.Game.Data;
using LifeLadder.Tests.Data.Support;
using Xunit;

namespace LifeLadder.Tests.Data;

public class LanguageTests
{
    [Fact]
    public void GetLang_answers_in_the_loaded_language_for_every_id()
    {
        using var folder = new DataFolder();
        var data = folder.Open("English");
        Assert.False(data.Tables.IsChinese);
        Assert.Equal("Age {0}", data.Tables.GetLang(LangCode.PROTY_AGE));
        Assert.All(LangCode.All, id => Assert.False(string.IsNullOrEmpty(data.Tables.GetLang(id))));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ResetLang_reloads_the_tables_writes_the_index_and_tells_listeners(bool inGame)
    {
        using var folder = new DataFolder();
        var data = folder.Open("ChineseSimplified");
        // Fetched before the switch, to show below that a row already handed out keeps its Chinese
        // name.
        var old = data.Tables.GetWorkInfo(1);
        var heard = new List<LanguageChange>();
        data.Tables.LanguageChanged += heard.Add;

        Assert.True(data.Tables.ResetLang(false, inGame));

        Assert.Equal("Flyers", data.Tables.GetWorkInfo(1).Name);
        Assert.Equal("发传单", old.Name);
        Assert.Equal(new[] { new LanguageChange(false, inGame) }, heard);
        Assert.Contains("\"isChiniese\": 0", File.ReadAllText(folder.IndexPath));
        // The system language passed here is Chinese, yet the tables open in English: the choice
        // stored in the index wins over the system language.
        Assert.False(folder.Open("ChineseSimplified").Tables.IsChinese);
    }

    [Fact]
    public void Choosing_the_language_already_set_still_reloads_and_rewrites()
    {
        using var folder = new DataFolder();
        var data = folder.Open("English");
        // With the index deleted, its existence afterwards proves that ResetLang wrote it again.
        // The ConfigRead handler is added after Open, so the count of 1 excludes the read at
        // startup.
        File.Delete(folder.IndexPath);
        int reads = 0;
        data.Tables.ConfigRead += _ => reads++;
        Assert.True(data.Tables.ResetLang(false, true));
        Assert.Equal(1, reads);
        Assert.True(File.Exists(folder.IndexPath));
    }

    [Fact]
    public void A_broken_table_in_the_new_language_keeps_the_old_one_and_is_reported()
    {
        using var folder = new DataFolder();
        var assets = Path.Combine(folder.Dir, "assets");
        Directory.CreateDirectory(Path.Combine(assets, "data"));
        foreach (var f in Directory.GetFiles(Path.Combine(DataFolder.Fixtures, "data")))
            File.Copy(f, Path.Combine(assets, "data", Path.GetFileName(f)));
        // Only the English file is broken, by an id that is not a number, so the start in Chinese
        // succeeds and the failure appears at the switch.
        File.WriteAllText(Path.Combine(assets, "data", "lang_en.json"), "{\"data\": [{\"id\": \"x\"}]}");
        var data = GameData.Open(new GamePaths(assets, Path.Combine(folder.Dir, "saves")), folder.Clock, "Chinese", null,
            settings: new GameSettings(DataFolder.Salt));

        Assert.False(data.Tables.ResetLang(false, true));

        Assert.True(data.Tables.IsChinese);
        Assert.Equal(1, data.Index.IsChinese);
        Assert.Equal("年龄{0}", data.Tables.GetLang(LangCode.PROTY_AGE));
        var problem = Assert.Single(data.Problems.All);
        Assert.Equal(DataProblemKind.Table, problem.Kind);
        Assert.Contains("lang_en.json", problem.Message);
    }
}
