/*
 * Loads a data folder in two stages. Read first passes each schema's files through SchemaCheck and
 * keeps what it returns as RawTable entries, then has Typed turn the valid ones into rows for
 * Chinese, for English and for the shared tables. Both stages work on the same RawTable objects
 * and report to the same ProblemList, so a table rejected in the second stage is also marked in
 * Raw. A table that could not be typed is null in the result, and users of it must test for that.
 */
using System.Text.Json.Serialization.Metadata;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Content;

/// <summary>Every table file of a data folder: as read (for the schema and text checks) and as the game's
/// reader types it (for the rules), Chinese and English apart.</summary>
public sealed class ContentTables
{
    public required IReadOnlyList<RawTable> Raw { get; init; }
    public required LanguageTables Chinese { get; init; }
    public required LanguageTables English { get; init; }
    public required SharedTables Shared { get; init; }

    public static ContentTables Read(string dataDir, ProblemList problems)
    {
        var raw = new List<RawTable>();
        // This loop must finish before any call to Typed, which only searches the list. A table
        // with bad rows is still added, with Valid false; a file from which no row array could be
        // read is left out.
        foreach (var schema in TableSchemas.All)
            foreach (var (file, isChinese) in schema.Files())
                if (SchemaCheck.Read(dataDir, schema, file, isChinese, problems) is { } table)
                    raw.Add(table);

        var c = TablesJsonContext.Default;
        LanguageTables Language(bool zh) => new()
        {
            IsChinese = zh,
            Homes = Typed<HomeCell>(raw, TableSchemas.Home, zh, c.HomeData, problems),
            Diets = Typed<DietCell>(raw, TableSchemas.Diet, zh, c.DietData, problems),
            Relates = Typed<RelateCell>(raw, TableSchemas.Relate, zh, c.RelateData, problems),
            Vehicles = Typed<VehicleCell>(raw, TableSchemas.Vehicle, zh, c.VehicleData, problems),
            Lessons = Typed<LessonCell>(raw, TableSchemas.Lesson, zh, c.LessonData, problems),
            Works = Typed<WorkCell>(raw, TableSchemas.Work, zh, c.WorkData, problems),
            Sports = Typed<ActiveCell>(raw, TableSchemas.Sports, zh, c.ActiveData, problems),
            Entertainments = Typed<ActiveCell>(raw, TableSchemas.Entertainment, zh, c.ActiveData, problems),
            Socials = Typed<ActiveCell>(raw, TableSchemas.Social, zh, c.ActiveData, problems),
            Langs = Typed<LangCell>(raw, TableSchemas.Lang, zh, c.LangData, problems),
            ShopGoods = Typed<ShopGoodsCell>(raw, TableSchemas.ShopGoods, zh, c.ShopData, problems),
            ParkEvents = Typed<ParkEventCell>(raw, TableSchemas.ParkEvent, zh, c.ParkEventData, problems),
            Tutorials = Typed<TutorialTextCell>(raw, TableSchemas.Tutorial, zh, c.TutorialText, problems),
        };
        return new ContentTables
        {
            Raw = raw,
            Chinese = Language(true),
            English = Language(false),
            Shared = new SharedTables
            {
                Stocks = Typed<StockCell>(raw, TableSchemas.Stock, true, c.StockData, problems),
                SignIns = Typed<SignInCell>(raw, TableSchemas.SignIn, true, c.SignData, problems),
                CasinoBets = Typed<CasinoBetCell>(raw, TableSchemas.Casino, true, c.CasinoBetData, problems),
            },
        };
    }

    private static TypedTable<TRow>? Typed<TRow>(List<RawTable> raw, TableSchema schema, bool zh, JsonTypeInfo info, ProblemList problems)
        where TRow : class
    {
        // A per-language table must have IsChinese equal to zh. A shared table is looked up as
        // Chinese: with PerLanguage false the right side is true whatever zh is.
        var table = raw.Find(t => t.Schema == schema && t.IsChinese == (zh || !schema.PerLanguage));
        if (table is not { Valid: true }) return null;
        try
        {
            return new TypedTable<TRow>(table.File, TableReader.ParseRows<TRow>(table.Path, table.Text, info));
        }
        catch (TableLoadException e)
        {
            // RowIndex counts from 0 and problems count rows from 1. Clearing Valid keeps checks
            // that rely on it away from rows the game's reader refused.
            problems.Error(table.File, e.RowIndex + 1, e.Field, "the game cannot read it: " + e.Problem);
            table.Valid = false;
            return null;
        }
    }
}
