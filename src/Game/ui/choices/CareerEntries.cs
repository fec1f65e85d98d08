using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Ui.Choices;

/// <summary>
/// The entries of a ladder list in the order they are shown: every row of the category's table in table order,
/// and in the lesson list the learning-boost offer and the futures-skill offer after the reference lesson (or
/// after the second lesson while fewer than three were reached). <see cref="CurrentIndex"/> is the entry of the
/// current rung, which the list scrolls to the top.
/// </summary>
public sealed class CareerEntries
{
    private readonly List<CareerEntry> _entries = new();

    public IReadOnlyList<CareerEntry> Entries => _entries;
    public int CurrentIndex { get; private set; }

    public static CareerEntries Build(PlayerData player, GameSaveTool tables, CareerType type)
    {
        var list = new CareerEntries();
        switch (type)
        {
            case CareerType.WorkType: list.AddRows(tables.WorkDict.Keys, CareerEntryKind.Work, player.CurWorkID); break;
            case CareerType.HomeType: list.AddRows(tables.HomeDict.Keys, CareerEntryKind.Career, player.CurHomeID); break;
            case CareerType.DietType: list.AddRows(tables.DietDict.Keys, CareerEntryKind.Career, player.CurDietID); break;
            case CareerType.RelateType: list.AddRows(tables.RelateDict.Keys, CareerEntryKind.Career, player.CurRelateID); break;
            case CareerType.VehicleType: list.AddVehicles(tables, player.CurVehicleID); break;
            case CareerType.LessonType: list.AddLessons(tables, ChoiceRules.LessonReference(player)); break;
        }
        return list;
    }

    private void AddRows(IEnumerable<int> ids, CareerEntryKind kind, int current)
    {
        foreach (int id in ids)
        {
            if (id == current) CurrentIndex = _entries.Count;
            _entries.Add(new CareerEntry(kind, id));
        }
    }

    private void AddVehicles(GameSaveTool tables, int current)
    {
        foreach (var (id, row) in tables.VehicleDict)
        {
            if (id == current) CurrentIndex = _entries.Count;
            _entries.Add(row.IsShopGoods != 0
                ? new CareerEntry(CareerEntryKind.Special, id, row.IsShopGoods)
                : new CareerEntry(CareerEntryKind.Career, id));
        }
    }

    private void AddLessons(GameSaveTool tables, int reference)
    {
        // The offers are entries of their own, so a real lesson of any id stays a lesson.
        bool offersPlaced = false;
        int row = 0;
        foreach (int id in tables.LessonDict.Keys)
        {
            if (id == reference) CurrentIndex = _entries.Count;
            _entries.Add(new CareerEntry(CareerEntryKind.Career, id));
            row++;
            bool here = reference >= 3 ? id == reference : row == 2;
            if (here && !offersPlaced)
            {
                AddOffers();
                offersPlaced = true;
            }
        }
        if (!offersPlaced) AddOffers();
    }

    private void AddOffers()
    {
        _entries.Add(new CareerEntry(CareerEntryKind.Boost, 0, CommonData.ITEM_BOOST_CARD_ID));
        _entries.Add(new CareerEntry(CareerEntryKind.Special, 0, CommonData.ITEM_STOCK_SKILL_ID));
    }
}
