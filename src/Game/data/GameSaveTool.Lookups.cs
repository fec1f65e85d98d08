using LifeLadder.Game.Core;

namespace LifeLadder.Game.Data;

public sealed partial class GameSaveTool
{
    public IReadOnlyDictionary<int, HomeCell> HomeDict => _tables.Homes;
    public IReadOnlyDictionary<int, DietCell> DietDict => _tables.Diets;
    public IReadOnlyDictionary<int, RelateCell> RelateDict => _tables.Relates;
    public IReadOnlyDictionary<int, VehicleCell> VehicleDict => _tables.Vehicles;
    public IReadOnlyDictionary<int, LessonCell> LessonDict => _tables.Lessons;
    public IReadOnlyDictionary<int, WorkCell> WorkDict => _tables.Works;
    public IReadOnlyDictionary<int, ActiveCell> SportsDict => _tables.Sports;
    public IReadOnlyDictionary<int, ActiveCell> EnterDict => _tables.Entertainments;
    public IReadOnlyDictionary<int, ActiveCell> SocialDict => _tables.Socials;
    public IReadOnlyDictionary<int, string> LangDict => _tables.Langs;
    public IReadOnlyDictionary<int, ShopGoodsCell> ShopGoodsDict => _tables.ShopGoods;
    public IReadOnlyDictionary<int, ParkEventCell> ParkEventDict => _tables.ParkEvents;
    public IReadOnlyDictionary<int, int> ParkEventChanceDict => _tables.ParkEventChances;
    public IReadOnlyDictionary<int, string> TutorialDict => _tables.Tutorials;
    public IReadOnlyDictionary<int, StockCell> StockDict => _tables.Stocks;
    public IReadOnlyDictionary<int, SignInCell> SignIdDict => _tables.SignIns;

    /// <summary>Rows of the job ladder; the last id is the top job.</summary>
    public int WorkCount => _tables.Works.Count;

    public HomeCell GetHomeInfo(int homeID) => Get(_tables.Homes, homeID, CommonData.JSON_HOME_PATH);
    public DietCell GetDietInfo(int dietID) => Get(_tables.Diets, dietID, CommonData.JSON_DIET_PATH);
    public RelateCell GetRelateInfo(int relateID) => Get(_tables.Relates, relateID, CommonData.JSON_RELATE_PATH);
    public VehicleCell GetVehicleInfo(int vehicleID) => Get(_tables.Vehicles, vehicleID, CommonData.JSON_VEHICLE_PATH);
    public LessonCell GetLessonInfo(int lessonID) => Get(_tables.Lessons, lessonID, CommonData.JSON_LESSON_PATH);
    public WorkCell GetWorkInfo(int workID) => Get(_tables.Works, workID, CommonData.JSON_WORK_PATH);
    public ShopGoodsCell GetShopGoodsInfo(int goodsID) => Get(_tables.ShopGoods, goodsID, CommonData.JSON_SHOP_PATH);
    public ParkEventCell GetParkEventInfo(int parkID) => Get(_tables.ParkEvents, parkID, CommonData.JSON_PARK_PATH);
    public StockCell GetStockInfo(int id) => Get(_tables.Stocks, id, CommonData.JSON_STOCK_PATH, "stockID");
    public SignInCell GetSignInfo(int id) => Get(_tables.SignIns, id, CommonData.JSON_SIGNIN_PATH, "day");
    public string GetTutorialString(int id) => Get(_tables.Tutorials, id, CommonData.JSON_TUTORIAL_PATH);

    /// <summary>The interface text of a <see cref="LangCode"/> id in the loaded language.</summary>
    public string GetLang(int code) => Get(_tables.Langs, code, CommonData.JSON_LANG_PATH);

    /// <summary>A fixed text of the screens (<see cref="Data.SharedCaptions"/>) in the loaded language; the key itself when
    /// the captions table lacks it, so a missing text shows where it belongs instead of stopping the screen.</summary>
    public string Caption(string key) => _tables.Captions.TryGetValue(key, out var text) ? text : key;

    public ActiveCell GetActiveInfo(ActiveType type, int id) => type switch
    {
        ActiveType.SportsAc => Get(_tables.Sports, id, CommonData.JSON_SPORTS_PATH),
        ActiveType.EnterAc => Get(_tables.Entertainments, id, CommonData.JSON_ENTERT_PATH),
        ActiveType.SocialAc => Get(_tables.Socials, id, CommonData.JSON_SOCIAL_PATH),
        _ => throw new KeyNotFoundException($"No activity table for activity type {(int)type} (id {id})."),
    };

    /// <summary>The job one rung above, or null at the top job.</summary>
    public WorkCell? GetNextWorkInfo(int workID) => _tables.Works.GetValueOrDefault(workID + 1);

    /// <summary>The first goods row in table order with that store product number, or null.</summary>
    public ShopGoodsCell? GetShopGoodsInfoWithIOSID(int iosID) => _tables.ShopGoodsInFileOrder.FirstOrDefault(r => r.IosID == iosID);

    // A missing id is a programming or data error; the message names the table so it can be found.
    private T Get<T>(OrderedDictionary<int, T> map, int id, string table, string key = "id")
    {
        if (map.TryGetValue(id, out var row)) return row;
        bool chinese = table is CommonData.JSON_STOCK_PATH or CommonData.JSON_SIGNIN_PATH || _tables.IsChinese;
        var file = Path.GetFileName(Tools.GetJsonConfigPath(TablesFolder, table, chinese));
        throw new KeyNotFoundException(map.Count == 0
            ? $"Table {file} is not loaded (looking up {key} {id})."
            : $"Table {file} has no row with {key} {id}.");
    }
}
