/*
 * Declares the shape of the shipped JSON tables as shared TableSchema instances: base name,
 * whether an English file goes with it, key member, and the kind of each member. The kind steers
 * the checks: SpriteCheck acts on Sprite members, TextCheck on the three text kinds. TextCheck
 * also compares a table's schema with ParkEvent and Lang; record equality compares the member list
 * by reference, so tables must carry these very instances. A new table needs a field here and an
 * entry in All.
 */
using static LifeLadder.Game.Content.FieldKind;

namespace LifeLadder.Game.Content;

/// <summary>Every shipped table with the members its rows must give.</summary>
public static class TableSchemas
{
    public static readonly TableSchema Home = Ranked("home");
    public static readonly TableSchema Diet = Ranked("diet");
    public static readonly TableSchema Relate = Ranked("relate");

    public static readonly TableSchema Vehicle = new("vehicle", true, "id",
        [("id", Int), ("name", Text), ("price", Int), ("monthlyPayment", Int), ("value", Int), ("isShopGoods", Int)]);

    public static readonly TableSchema Lesson = new("lesson", true, "id",
        [("id", Int), ("name", Text), ("price", Int), ("costTime", Int)]);

    public static readonly TableSchema Work = new("work", true, "id",
        [("id", Int), ("name", Text), ("price", Int), ("type", Int), ("homeCD", Int), ("dietCD", Int), ("relateCD", Int),
         ("lessonCD", Int), ("vehicleCD", Int), ("workMCD", Int), ("savingCD", Int), ("healthCD", Int)]);

    public static readonly TableSchema Sports = Activity("sports");
    /// <summary>
    /// The spelling is part of the file names: Files() turns it into entertaiment.json and
    /// entertaiment_en.json, and CommonData.JSON_ENTERT_PATH has the same string.
    /// </summary>
    public static readonly TableSchema Entertainment = Activity("entertaiment");
    public static readonly TableSchema Social = Activity("social");

    public static readonly TableSchema Lang = new("lang", true, "id", [("id", Int), ("content", Text)]);
    public static readonly TableSchema Tutorial = new("tutorial", true, "id", [("id", Int), ("content", Text)]);

    public static readonly TableSchema ShopGoods = new("shopGoods", true, "id",
        [("id", Int), ("price", Int), ("usdPrice", Float), ("isPromotion", Int), ("iosID", Int), ("desc", Text),
         ("type", Int), ("effectNum", Int), ("healthValue", Int), ("happinessValue", Int), ("relateValue", Int),
         ("path", Sprite)]);

    public static readonly TableSchema ParkEvent = new("parkEvent", true, "id",
        [("id", Int), ("groupIndex", Int), ("groupChance", Int), ("singleChance", Int), ("effectType", Int),
         ("effectAmount", Int), ("desc", Text)]);

    /// <summary>
    /// One file serves both languages, so each name column carries its own language kind; TextCheck
    /// would judge a plain Text member by the file's language.
    /// </summary>
    public static readonly TableSchema Stock = new("stock", false, "stockID",
        [("stockID", Int), ("originMoney", Int), ("minOdds", Float), ("maxOdds", Float), ("stockName", ChineseText),
         ("stockNameEn", EnglishText)]);

    public static readonly TableSchema SignIn = new("SignIn", false, "day",
        [("day", Int), ("priceType", Int), ("priceCount", Int), ("iconPath", Sprite)]);

    public static readonly TableSchema Casino = new("casino", false, "id",
        [("id", Int), ("name", ChineseText), ("odds", Int), ("atariDice", Int), ("atariNum", Code)]);

    /// <summary>
    /// Must stay below the fields: static initializers run in textual order, so a schema declared
    /// after this list would be null in it.
    /// </summary>
    public static IReadOnlyList<TableSchema> All { get; } =
        [Home, Diet, Relate, Vehicle, Lesson, Work, Sports, Entertainment, Social, Lang, ShopGoods, ParkEvent, Tutorial,
         Stock, SignIn, Casino];

    private static TableSchema Ranked(string name) => new(name, true, "id", [("id", Int), ("name", Text), ("price", Int)]);

    private static TableSchema Activity(string name) =>
        new(name, true, "id", [("id", Int), ("name", Text), ("price", Int), ("plus", Int)]);
}
