/*
 * Loads the game's JSON configuration tables for one language into a single object. Load asks
 * Tools for each path and has TableReader parse the rows and index them by key, holding every
 * result in a local. The object is built only after the last table has been read, so a
 * TableLoadException from any table leaves the caller without a partly filled set. Maps keep their
 * rows in file order, which makes the order of rows in a table file part of its meaning.
 */
using LifeLadder.Game.Core;
using LifeLadder.Engine.Hosting;

namespace LifeLadder.Game.Data;

/// <summary>Every configuration table of one language, keyed as the game looks rows up. Built whole by
/// <see cref="Load"/>; the game swaps in a new set only when all tables have loaded.</summary>
public sealed class ConfigTables
{
    public OrderedDictionary<int, HomeCell> Homes { get; private init; } = new();
    public OrderedDictionary<int, DietCell> Diets { get; private init; } = new();
    public OrderedDictionary<int, RelateCell> Relates { get; private init; } = new();
    public OrderedDictionary<int, VehicleCell> Vehicles { get; private init; } = new();
    public OrderedDictionary<int, LessonCell> Lessons { get; private init; } = new();
    public OrderedDictionary<int, WorkCell> Works { get; private init; } = new();
    public OrderedDictionary<int, ActiveCell> Sports { get; private init; } = new();
    public OrderedDictionary<int, ActiveCell> Entertainments { get; private init; } = new();
    public OrderedDictionary<int, ActiveCell> Socials { get; private init; } = new();
    /// <summary>
    /// Holds only the content strings; Load drops the LangCell rows once ToText has copied the text
    /// out.
    /// </summary>
    public OrderedDictionary<int, string> Langs { get; private init; } = new();
    /// <summary>
    /// Keys compare ordinally, so captions that differ only in case are separate entries.
    /// </summary>
    public Dictionary<string, string> Captions { get; private init; } = new(StringComparer.Ordinal);
    public OrderedDictionary<int, ShopGoodsCell> ShopGoods { get; private init; } = new();
    /// <summary>
    /// The same row objects as in ShopGoods, kept as a plain list for access by position.
    /// </summary>
    public List<ShopGoodsCell> ShopGoodsInFileOrder { get; private init; } = new();
    public OrderedDictionary<int, ParkEventCell> ParkEvents { get; private init; } = new();
    /// <summary>
    /// Chance of each event group, keyed by GroupIndex rather than by event id.
    /// </summary>
    public OrderedDictionary<int, int> ParkEventChances { get; private init; } = new();
    public OrderedDictionary<int, string> Tutorials { get; private init; } = new();
    public OrderedDictionary<int, StockCell> Stocks { get; private init; } = new();
    public OrderedDictionary<int, SignInCell> SignIns { get; private init; } = new();

    /// <summary>The language these tables were read in.</summary>
    public bool IsChinese { get; private init; }

    /// <summary>
    /// One shared instance with no rows and IsChinese false. Its collections can be changed like
    /// any others, so treat them as read-only.
    /// </summary>
    public static ConfigTables Empty { get; } = new();

    /// <summary>Reads every table in the fixed order; the first failure stops the load.</summary>
    public static ConfigTables Load(string folder, bool isChinese, ILog? log = null)
    {
        var c = TablesJsonContext.Default;
        // The language is a parameter, not captured from isChinese, because the stock and sign-in
        // tables below always pass true.
        string P(string name, bool chinese) => Tools.GetJsonConfigPath(folder, name, chinese);

        var homes = Read<HomeCell>(P(CommonData.JSON_HOME_PATH, isChinese), c.HomeData, r => r.Id, "id");
        var diets = Read<DietCell>(P(CommonData.JSON_DIET_PATH, isChinese), c.DietData, r => r.Id, "id");
        var relates = Read<RelateCell>(P(CommonData.JSON_RELATE_PATH, isChinese), c.RelateData, r => r.Id, "id");
        var vehicles = Read<VehicleCell>(P(CommonData.JSON_VEHICLE_PATH, isChinese), c.VehicleData, r => r.Id, "id");
        var lessons = Read<LessonCell>(P(CommonData.JSON_LESSON_PATH, isChinese), c.LessonData, r => r.Id, "id");
        var works = Read<WorkCell>(P(CommonData.JSON_WORK_PATH, isChinese), c.WorkData, r => r.Id, "id");
        var sports = Read<ActiveCell>(P(CommonData.JSON_SPORTS_PATH, isChinese), c.ActiveData, r => r.Id, "id");
        var enter = Read<ActiveCell>(P(CommonData.JSON_ENTERT_PATH, isChinese), c.ActiveData, r => r.Id, "id");
        var social = Read<ActiveCell>(P(CommonData.JSON_SOCIAL_PATH, isChinese), c.ActiveData, r => r.Id, "id");
        var langs = Read<LangCell>(P(CommonData.JSON_LANG_PATH, isChinese), c.LangData, r => r.Id, "id");
        var captions = ReadCaptions(P(CommonData.JSON_CAPTION_PATH, isChinese), c.CaptionData);

        var shopPath = P(CommonData.JSON_SHOP_PATH, isChinese);
        // Read in two steps instead of through Read, because the row list itself is kept for
        // ShopGoodsInFileOrder.
        var (shopRows, _) = TableReader.ReadRows<ShopGoodsCell>(shopPath, c.ShopData);
        var shop = TableReader.ToMap(shopPath, shopRows, r => r.Id, "id");

        var parkPath = P(CommonData.JSON_PARK_PATH, isChinese);
        var (parkRows, _) = TableReader.ReadRows<ParkEventCell>(parkPath, c.ParkEventData);
        var park = TableReader.ToMap(parkPath, parkRows, r => r.Id, "id");
        var chances = new OrderedDictionary<int, int>();
        // TryAdd ignores a group that is already present, so the first row of a group decides.
        // Rows with group 2 and chance 30, then group 2 and chance 50, give 30 for group 2.
        // Reordering the rows of a group can therefore change its chance.
        foreach (var row in parkRows) chances.TryAdd(row.GroupIndex, row.GroupChance);

        var tutorials = Read<TutorialTextCell>(P(CommonData.JSON_TUTORIAL_PATH, isChinese), c.TutorialText, r => r.Id, "id", log, "Tutorial config md5:");
        // The path is the Chinese one whatever the language, as one file serves both; the digest
        // of its text goes to the debug log.
        var stocks = Read<StockCell>(P(CommonData.JSON_STOCK_PATH, true), c.StockData, r => r.StockID, "stockID", log, "Stock config md5:");
        var signs = Read<SignInCell>(P(CommonData.JSON_SIGNIN_PATH, true), c.SignData, r => r.Day, "day", log, "SignIn Config md5:");

        // Nothing can fail on file content from here on except by way of the mapping below, as all
        // reading and duplicate checks are done.
        return new ConfigTables
        {
            IsChinese = isChinese,
            Homes = homes, Diets = diets, Relates = relates, Vehicles = vehicles, Lessons = lessons, Works = works,
            Sports = sports, Entertainments = enter, Socials = social,
            Langs = ToText(langs, r => r.Content),
            Captions = captions,
            ShopGoods = shop, ShopGoodsInFileOrder = shopRows,
            ParkEvents = park, ParkEventChances = chances,
            Tutorials = ToText(tutorials, r => r.Content),
            Stocks = stocks, SignIns = signs,
        };
    }

    /// <summary>
    /// The type info must describe a TableFile of TRow, because TableReader casts the parsed object
    /// to that. The compiler cannot check the pairing, and a wrong one fails with an
    /// InvalidCastException, not a TableLoadException.
    /// </summary>
    private static OrderedDictionary<int, TRow> Read<TRow>(string path, System.Text.Json.Serialization.Metadata.JsonTypeInfo info,
        Func<TRow, int> key, string keyName, ILog? log = null, string? digestLine = null)
        where TRow : class
    {
        var (rows, text) = TableReader.ReadRows<TRow>(path, info);
        // With no log the null-conditional call skips its argument too, so no digest is computed.
        if (digestLine != null) log?.Debug(digestLine + Tools.GetStringMD(text));
        return TableReader.ToMap(path, rows, key, keyName);
    }

    /// <summary>
    /// Captions have string keys, which TableReader.ToMap does not handle, so the duplicate check
    /// is repeated here.
    /// </summary>
    private static Dictionary<string, string> ReadCaptions(string path, System.Text.Json.Serialization.Metadata.JsonTypeInfo info)
    {
        var (rows, _) = TableReader.ReadRows<CaptionCell>(path, info);
        var map = new Dictionary<string, string>(rows.Count, StringComparer.Ordinal);
        for (int i = 0; i < rows.Count; i++)
        {
            // A null or empty key stops the load; in the fifth row the error names row 4, as rows
            // count from 0.
            if (string.IsNullOrEmpty(rows[i].Key)) throw new TableLoadException(path, "the key is empty", i, "key");
            if (!map.TryAdd(rows[i].Key, rows[i].Text))
                throw new TableLoadException(path, $"duplicate key {rows[i].Key}", i, "key");
        }
        return map;
    }

    /// <summary>
    /// Add cannot meet a duplicate, since the keys come from a map that already has unique ones;
    /// file order carries over.
    /// </summary>
    private static OrderedDictionary<int, string> ToText<TRow>(OrderedDictionary<int, TRow> rows, Func<TRow, string> text)
    {
        var map = new OrderedDictionary<int, string>(rows.Count);
        foreach (var (k, v) in rows) map.Add(k, text(v));
        return map;
    }
}
