/*
 * Checks the shop table of one language and its links to the vehicle table. Run first looks up the
 * Fixed goods, then examines each row's store number, prices, type and amount, and last goes
 * through the vehicles that name goods. What EffectNum means depends on the goods type: an amount,
 * a point level or a vehicle id, so its checks are split by type. Without a shop table nothing
 * runs; without a vehicle table only the link checks are left out.
 */
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Content;

/// <summary>Shop goods: the rows other features buy by id, store numbers that find their goods, amounts that
/// deliver something, and shop vehicles tied both ways to their vehicle rows.</summary>
public static class ShopCheck
{
    // Goods the game buys by id: the three point remedies (notices, activity lists), the boost card, the skill.
    private static readonly (int Id, ShopGoodsType Type, string Use)[] Fixed =
    [
        (1, ShopGoodsType.OTHERS, "the health remedy of notices and the sports list"),
        (2, ShopGoodsType.OTHERS, "the mood remedy of notices and the entertainment list"),
        (3, ShopGoodsType.OTHERS, "the sweetness remedy of notices and the dating list"),
        (CommonData.ITEM_BOOST_CARD_ID, ShopGoodsType.BoostType, "the learning-boost offer of the lesson list"),
        (CommonData.ITEM_STOCK_SKILL_ID, ShopGoodsType.StockSkillType, "the futures-skill offer of the lesson list"),
    ];

    public static void Run(LanguageTables t, ProblemList problems)
    {
        if (t.ShopGoods is not { } shop) return;
        string f = shop.File;
        foreach (var (id, type, use) in Fixed)
        {
            // RowOf gives the row counted from 1, with 0 for no match; hence the test for 0 and
            // the index row - 1.
            int row = shop.RowOf(g => g.Id == id);
            if (row == 0) problems.Error(f, null, "id", $"goods {id} is missing: it is {use}");
            else if (shop.Rows[row - 1].Type != (int)type)
                problems.Error(f, row, "type", $"goods {id} is {use} and must have type {(int)type} ({type})");
        }

        // Maps each store number to the first row that uses it. Numbers below 1 are reported and
        // never entered, so two rows with 0 are not also called duplicates of each other.
        var stores = new Dictionary<int, int>();
        for (int i = 0; i < shop.Rows.Count; i++)
        {
            var g = shop.Rows[i];
            int row = i + 1;
            if (g.IosID < 1) problems.Error(f, row, "iosID", $"store number {g.IosID}: purchases are matched back by a number of 1 or more");
            else if (!stores.TryAdd(g.IosID, row))
                problems.Error(f, row, "iosID", $"store number {g.IosID} is also row {stores[g.IosID]}'s: a purchase of this row would deliver that one");
            if (g.Price < 0) problems.Warning(f, row, "price", $"a negative price ({g.Price})");
            if (g.UsdPrice < 0) problems.Warning(f, row, "usdPrice", $"a negative price ({g.UsdPrice})");
            if (g.Type is < 1 or > 6) problems.Warning(f, row, "type", $"type {g.Type} is no kind of goods (1 to 6)");
            // The type pattern covers all three kinds before the && applies, so the amount test
            // holds for coins, cards and boosts alike.
            if (g.Type is (int)ShopGoodsType.MoneyType or (int)ShopGoodsType.CardType or (int)ShopGoodsType.BoostType && g.EffectNum < 1)
                problems.Warning(f, row, "effectNum", $"{g.EffectNum} delivers nothing");
            // For goods 1 to 3 the amount is the level the point is set to, not a gain, which is
            // why it has an upper limit.
            if (g.Type == (int)ShopGoodsType.OTHERS && g.Id is >= 1 and <= 3 && g.EffectNum is < 1 or > 100)
                problems.Warning(f, row, "effectNum", $"sets the point to {g.EffectNum}; points run from 1 to 100");
            if (g.IsPromotion == 1 && g.Type is not ((int)ShopGoodsType.MoneyType or (int)ShopGoodsType.CardType))
                problems.Warning(f, row, "isPromotion", "the promotion panel offers only coins and double-salary cards");
            if (g.Type == (int)ShopGoodsType.VehicleType && t.Vehicles is { } vehicles)
            {
                // Here EffectNum is a vehicle id, and the vehicle must point back. Goods 12 with
                // effectNum 5 needs a vehicle with id 5 whose isShopGoods is 12.
                int v = vehicles.RowOf(x => x.Id == g.EffectNum);
                if (v == 0) problems.Error(f, row, "effectNum", $"vehicle {g.EffectNum} does not exist");
                else if (vehicles.Rows[v - 1].IsShopGoods != g.Id)
                    problems.Warning(f, row, "effectNum", $"vehicle {g.EffectNum} must name goods {g.Id} in its isShopGoods (it names {vehicles.Rows[v - 1].IsShopGoods})");
            }
        }

        // The loop above starts from goods and cannot see a vehicle that names goods the shop
        // lacks, so this one starts from the vehicles. An isShopGoods of 0 marks an ordinary
        // vehicle and is skipped.
        if (t.Vehicles is { } vs)
            for (int i = 0; i < vs.Rows.Count; i++)
            {
                int goods = vs.Rows[i].IsShopGoods;
                if (goods == 0) continue;
                int row = shop.RowOf(g => g.Id == goods);
                if (row == 0) problems.Error(vs.File, i + 1, "isShopGoods", $"goods {goods} does not exist: the vehicle list shows it in this vehicle's place");
                else if (shop.Rows[row - 1].Type != (int)ShopGoodsType.VehicleType)
                    problems.Warning(vs.File, i + 1, "isShopGoods", $"goods {goods} is not a vehicle (type {(int)ShopGoodsType.VehicleType})");
            }
    }
}
