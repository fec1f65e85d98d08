/*
 * Checks how GameSaveTool turns a folder of JSON tables into typed rows, and how it reports a
 * table it cannot load. Load points a tool at the shared fixtures, sets the language and then
 * calls ReadConfig, in that order, because the language decides which files are read. Tests that
 * need a broken or missing table work on the folder made by CopyOfFixtures, so the shared fixtures
 * stay intact. Expected names, prices and ids come from those fixtures, so editing one can fail
 * tests here. The last test skips the tool and calls TableReader directly.
 */
using LifeLadder.Engine.Testing;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Tests.Data.Support;
using Xunit;

namespace LifeLadder.Tests.Data;

public class ConfigTablesTests
{
    private static string FixtureTables => Path.Combine(DataFolder.Fixtures, "data");

    /// <summary>
    /// Returns a tool that has already read its tables; a null folder means the shared fixtures.
    /// IsChinese has to be set before ReadConfig, since changing it later has no effect on the rows
    /// until the next read.
    /// </summary>
    private static GameSaveTool Load(bool chinese, string? folder = null)
    {
        var tool = new GameSaveTool(folder ?? FixtureTables) { IsChinese = chinese };
        tool.ReadConfig();
        return tool;
    }

    /// <summary>A copy of the fixture tables that a test may break.</summary>
    private static string CopyOfFixtures(DataFolder folder)
    {
        var dir = Path.Combine(folder.Dir, "tables");
        Directory.CreateDirectory(dir);
        // File.Copy refuses to overwrite, so a second call with the same DataFolder would throw.
        foreach (var f in Directory.GetFiles(FixtureTables)) File.Copy(f, Path.Combine(dir, Path.GetFileName(f)));
        return dir;
    }

    /// <summary>
    /// The futures row carries both names at once, so StockName is still Chinese after an English
    /// load, while the home row has a single Name that depends on which file was read.
    /// </summary>
    [Fact]
    public void English_reads_the_en_files_but_futures_and_sign_in_from_the_one_file()
    {
        var tool = Load(chinese: false);
        Assert.Equal("Bridge", tool.GetHomeInfo(1).Name);
        Assert.Equal("Gold", tool.GetStockInfo(1).StockNameEn);
        Assert.Equal("黄金", tool.GetStockInfo(1).StockName);
        Assert.Equal(700, tool.GetSignInfo(7).PriceCount);
        Assert.Equal("Age {0}", tool.GetLang(LangCode.PROTY_AGE));
        Assert.Equal("Tutorial 2", tool.GetTutorialString(2));
    }

    [Fact]
    public void Maps_keep_file_order_and_rows_carry_every_field()
    {
        var tool = Load(chinese: true);
        // The jump from 5 to 9 shows that the keys are the ids in the rows, not positions.
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 9 }, tool.ShopGoodsDict.Keys);
        var manager = tool.GetWorkInfo(5);
        // The whole cell is compared by value, so a field that is read wrongly or left at its
        // default fails the test even if nobody asserts it by name.
        Assert.Equal(new WorkCell
        {
            Id = 5, Name = "经理", Price = 5000, Type = 4, HomeCD = 3, DietCD = 0, RelateCD = 2, LessonCD = 0,
            VehicleCD = 1, WorkMCD = 6, SavingCD = 5000, HealthCD = 60,
        }, manager);
        var car = tool.GetVehicleInfo(3);
        Assert.Equal((90000, 900, 3, 9), (car.Price, car.MonthlyPayment, car.Value, car.IsShopGoods));
        Assert.Equal(0.99f, tool.GetShopGoodsInfo(1).UsdPrice);
        Assert.Equal(6, tool.WorkCount);
    }

    [Fact]
    public void GetNextWorkInfo_is_null_at_the_top_job()
    {
        var tool = Load(chinese: true);
        // The fixture has six jobs, so id 6 has no successor and gives null instead of the
        // exception that GetWorkInfo throws for an unknown id; id 3 gives 4.
        Assert.Null(tool.GetNextWorkInfo(6));
        Assert.Equal(4, tool.GetNextWorkInfo(3)!.Id);
    }

    [Fact]
    public void GetShopGoodsInfoWithIOSID_returns_the_first_match_or_null()
    {
        var tool = Load(chinese: true);
        Assert.Equal(4, tool.GetShopGoodsInfoWithIOSID(104)!.Id);
        Assert.Null(tool.GetShopGoodsInfoWithIOSID(555));
    }

    [Fact]
    public void The_first_row_of_a_park_group_sets_its_chance()
    {
        var tool = Load(chinese: true);
        Assert.Equal(40, tool.ParkEventChanceDict[1]);
        Assert.Equal(60, tool.ParkEventChanceDict[2]);
        // Row 2 carries 99, yet neither group ends up with 99, so a later row keeps its own
        // GroupChance without replacing the one its group already has.
        Assert.Equal(99, tool.GetParkEventInfo(2).GroupChance);
    }

    [Fact]
    public void GetActiveInfo_reads_the_table_of_its_type()
    {
        // Id 1 is asked for in three tables and gives three different names, so the type alone
        // selects the table. A type without a table, here 7, ends in KeyNotFoundException.
        var tool = Load(chinese: false);
        Assert.Equal("Walk", tool.GetActiveInfo(ActiveType.SocialAc, 1).Name);
        Assert.Equal("Running", tool.GetActiveInfo(ActiveType.SportsAc, 1).Name);
        Assert.Equal("Cinema", tool.GetActiveInfo(ActiveType.EnterAc, 1).Name);
        Assert.Throws<KeyNotFoundException>(() => tool.GetActiveInfo((ActiveType)7, 1));
    }

    [Fact]
    public void A_missing_id_names_the_table()
    {
        var tool = Load(chinese: false);
        // The message has to name the language-specific file, work_en.json, as well as the id, so
        // a reader can go straight to the table that lacks the row.
        var e = Assert.Throws<KeyNotFoundException>(() => tool.GetWorkInfo(99));
        Assert.Contains("work_en.json", e.Message);
        Assert.Contains("99", e.Message);
        Assert.Throws<KeyNotFoundException>(() => tool.GetLang(11));
    }

    [Fact]
    public void A_reload_in_the_other_language_leaves_rows_fetched_before_unchanged()
    {
        var tool = Load(chinese: true);
        // This row is held across the reload. It must keep its Chinese name, so a reload has to
        // build new rows and not write into the ones already handed out.
        var before = tool.GetHomeInfo(2);
        tool.IsChinese = false;
        tool.ReadConfig();
        Assert.Equal("合租房", before.Name);
        Assert.Equal("Shared flat", tool.GetHomeInfo(2).Name);
        // Only Latin letters and spaces may remain, which would expose a row left over from the
        // Chinese table.
        Assert.All(tool.WorkDict.Values, w => Assert.Matches("^[A-Za-z ]+$", w.Name));
    }

    /// <summary>
    /// Row numbers count from zero, so 1 is the second element of data. A null row has a position
    /// but no field, a repeated id is blamed on the later row, and a missing data array gives a
    /// field without a row. An empty file or a top-level array gives neither. Text cut off in the
    /// middle of a value still names the field being read.
    /// </summary>
    [Theory]
    [InlineData("work.json", "{\"data\": [{\"id\": 1, \"price\": 5}, {\"id\": 2, \"price\": \"lots\"}]}", 1, "price")]
    [InlineData("home.json", "{\"data\": [{\"id\": 1}, {\"id\": 2.5}]}", 1, "id")]
    [InlineData("diet.json", "{\"data\": [{\"id\": 1}, null]}", 1, null)]
    [InlineData("relate.json", "{\"data\": [{\"id\": 1}, {\"id\": 1}]}", 1, "id")]
    [InlineData("lang.json", "{\"rows\": []}", null, "data")]
    [InlineData("lesson.json", "{\"data\": [{\"id\": 1}, {\"id\": 2, \"price\": ", 1, "price")]
    [InlineData("tutorial.json", "", null, null)]
    [InlineData("SignIn.json", "[1, 2]", null, null)]
    public void A_malformed_table_names_its_file_row_and_field(string file, string content, int? row, string? field)
    {
        using var folder = new DataFolder();
        var dir = CopyOfFixtures(folder);
        File.WriteAllText(Path.Combine(dir, file), content);
        var tool = new GameSaveTool(dir) { IsChinese = true };
        // The other tables are valid copies, so the one file overwritten above is the only
        // possible cause of the exception.
        var e = Assert.Throws<TableLoadException>(tool.ReadConfig);
        Assert.Equal(Path.Combine(dir, file), e.FilePath);
        Assert.Contains(file, e.Message);
        Assert.Equal(row, e.RowIndex);
        Assert.Equal(field, e.Field);
    }

    [Fact]
    public void A_missing_table_file_is_named_and_the_loaded_tables_stay()
    {
        using var folder = new DataFolder();
        var dir = CopyOfFixtures(folder);
        var tool = new GameSaveTool(dir) { IsChinese = true };
        tool.ReadConfig();
        // The file is deleted only after a good Chinese load, so the tool has complete tables to
        // fall back on when the English read fails.
        File.Delete(Path.Combine(dir, "parkEvent_en.json"));
        tool.IsChinese = false;
        var e = Assert.Throws<TableLoadException>(tool.ReadConfig);
        Assert.Contains("parkEvent_en.json", e.Message);
        Assert.Contains("not found", e.Message);
        // The English home table is still in the folder, so the Chinese name shows that a failed
        // read leaves the earlier home table in place even though its own file was fine.
        Assert.Equal("桥洞", tool.GetHomeInfo(1).Name);
    }

    [Fact]
    public void Unknown_members_are_ignored_and_missing_ones_read_as_zero()
    {
        using var folder = new DataFolder();
        var dir = CopyOfFixtures(folder);
        // The id comes after other members and note matches no field, so neither member order nor
        // extra members may matter. The second row has only an id, and its price reads as 0.
        File.WriteAllText(Path.Combine(dir, "home.json"), "{\"data\": [{\"note\": \"x\", \"price\": 9, \"id\": 1, \"name\": \"A\"}, {\"id\": 2}]}");
        var tool = new GameSaveTool(dir) { IsChinese = true };
        tool.ReadConfig();
        Assert.Equal(new HomeCell { Id = 1, Name = "A", Price = 9 }, tool.GetHomeInfo(1));
        Assert.Equal(0, tool.GetHomeInfo(2).Price);
    }

    [Fact]
    public void Names_are_case_sensitive()
    {
        using var folder = new DataFolder();
        var dir = CopyOfFixtures(folder);
        // Price with a capital letter counts as an unknown member: it is skipped without an error,
        // and the real price stays 0.
        File.WriteAllText(Path.Combine(dir, "home.json"), "{\"data\": [{\"id\": 1, \"Price\": 9}]}");
        var tool = new GameSaveTool(dir) { IsChinese = true };
        tool.ReadConfig();
        Assert.Equal(0, tool.GetHomeInfo(1).Price);
    }

    [Fact]
    public void Three_loaders_log_the_digest_of_their_text()
    {
        var log = new TextLog();
        var tool = new GameSaveTool(FixtureTables, log) { IsChinese = true };
        tool.ReadConfig();
        var stockText = File.ReadAllText(Path.Combine(FixtureTables, "stock.json"));
        // The digest is recomputed here from the full file text, so the logged value must cover
        // the text as read and not the parsed rows.
        Assert.Contains("debug: Stock config md5:" + Tools.GetStringMD(stockText), log.Lines);
        Assert.Single(log.Lines, l => l.StartsWith("debug: Tutorial config md5:"));
        Assert.Single(log.Lines, l => l.StartsWith("debug: SignIn Config md5:"));
    }

    [Fact]
    public void Casino_rows_read_with_their_own_container()
    {
        // The JSON type information of the casino container is passed in explicitly, and rows[1]
        // is the second row in file order, the one with id 2.
        var rows = TableReader.ReadRows<CasinoBetCell>(Path.Combine(FixtureTables, "casino.json"), TablesJsonContext.Default.CasinoBetData).Rows;
        Assert.Equal(new CasinoBetCell { Id = 2, Name = "任意三同", Odds = 24, AtariDice = 10, AtariNum = "0" }, rows[1]);
    }
}
