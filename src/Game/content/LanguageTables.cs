/*
 * Carries one language's typed tables from ContentTables.Read to checks such as LadderCheck and
 * ShopCheck. A table is also null when its file could not be read or the game's reader refused a
 * row, so test each one before use. Sports, entertainments and socials share one row type.
 */
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Content;

/// <summary>The tables of one language as typed rows; a table whose file failed its schema is null.</summary>
public sealed class LanguageTables
{
    public required bool IsChinese { get; init; }
    public TypedTable<HomeCell>? Homes { get; init; }
    public TypedTable<DietCell>? Diets { get; init; }
    public TypedTable<RelateCell>? Relates { get; init; }
    public TypedTable<VehicleCell>? Vehicles { get; init; }
    public TypedTable<LessonCell>? Lessons { get; init; }
    public TypedTable<WorkCell>? Works { get; init; }
    public TypedTable<ActiveCell>? Sports { get; init; }
    public TypedTable<ActiveCell>? Entertainments { get; init; }
    public TypedTable<ActiveCell>? Socials { get; init; }
    public TypedTable<LangCell>? Langs { get; init; }
    public TypedTable<ShopGoodsCell>? ShopGoods { get; init; }
    public TypedTable<ParkEventCell>? ParkEvents { get; init; }
    public TypedTable<TutorialTextCell>? Tutorials { get; init; }
}
