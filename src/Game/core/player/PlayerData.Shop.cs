using LifeLadder.Game.Data;

namespace LifeLadder.Game.Core;

public sealed partial class PlayerData
{
    // Goods ids of the three restorations (the notice dialog's remedies buy them).
    public const int GOODS_RESTORE_HEALTH = 1, GOODS_RESTORE_MOOD = 2, GOODS_RESTORE_SWEETNESS = 3;

    /// <summary>Asks the driver to open the shop (<see cref="CommonData.EVENT_OPEN_SHOP"/>).</summary>
    public void ShowShop() => DispatchEvent(CommonData.EVENT_OPEN_SHOP, "", NoticeType.Notice);

    /// <summary>Whether the goods may be offered to this life: sweetness needs a partner to restore.</summary>
    public bool IsShopGoodsOffered(ShopGoodsCell goods) =>
        !(goods.Type == (int)ShopGoodsType.OTHERS && goods.Id == GOODS_RESTORE_SWEETNESS && CurRelateID == 0);

    /// <summary>
    /// Hands over bought goods by their kind: coins, double-salary or learning-boost months, a shop vehicle (taken
    /// at once and kept as bought; the screens show it in the showcase), the futures skill, or a restoration that lifts a point to the goods' value but
    /// never lowers one already above it. Shows the pop-up and the feed line of the kind; the caller saves.
    /// </summary>
    public void DeliverShopGoods(ShopGoodsCell goods)
    {
        int n = goods.EffectNum;
        switch ((ShopGoodsType)goods.Type)
        {
            case ShopGoodsType.MoneyType:
                UpdateMoney(SaturatingAdd(CurMoney, n));
                ShowGetItem(goods.Path, "+" + n);
                PushEvent(RichText.Format(Lang(LangCode.PROTY_BUY_COIN_SUCCESS), Tools.FormatPrice(n)));
                break;
            case ShopGoodsType.CardType:
                DoubleCardRemainTime = AddMonths(DoubleCardRemainTime, n);
                ShowGetItem(goods.Path, "x" + n);
                PushEvent(RichText.Format(Lang(LangCode.PROTY_BUY_CARD_SUCCESS), RichText.Highlight(n)));
                break;
            case ShopGoodsType.BoostType:
                LearnBoostRemainTime = AddMonths(LearnBoostRemainTime, n);
                ShowGetItem(goods.Path, "+" + n);
                break;
            case ShopGoodsType.VehicleType:
                UpdateVehicleID(n);
                if (!PurchasedVehicle.Contains(n)) PurchasedVehicle.Add(n);
                break;
            case ShopGoodsType.StockSkillType:
                IsLearnStockSkill = true;
                ShowGetItem(goods.Path, "");
                break;
            default:
                Restore(goods.Id, n);
                break;
        }
    }

    private void Restore(int goodsId, float value)
    {
        switch (goodsId)
        {
            // A point at or above the value (a gift may have lifted it past 100) is left as it is.
            case GOODS_RESTORE_HEALTH: if (HealthPoint < value) UpdateHealth(value, true); break;
            case GOODS_RESTORE_MOOD: if (HappinessPoint < value) UpdateHappiness(value, true); break;
            case GOODS_RESTORE_SWEETNESS: if (RelatePoint < value) UpdateRelate(value, true); break;
        }
    }

    // ---- a store order that has not been delivered yet, kept with the life ----

    public void SetPurchasedOrderId(string orderID, string goodsID)
    {
        PurchasedOrderID = orderID ?? "";
        PurchasedGoodsID = goodsID ?? "";
        SaveGameData();
    }

    public string GetPurchasedOrderID() => PurchasedOrderID;

    public string GetPurchasedGoodsID() => PurchasedGoodsID;

    public void RemovePurchasedOrderId()
    {
        PurchasedOrderID = "";
        PurchasedGoodsID = "";
        SaveGameData();
    }
}
