/*
 * Numbers goods kinds from 1; VehicleType is 5 here but 2 in CareerType.
 */
namespace LifeLadder.Game.Core;

/// <summary>Kinds of shop goods.</summary>
public enum ShopGoodsType
{
    MoneyType = 1,
    CardType = 2,
    OTHERS = 3,
    BoostType = 4,
    VehicleType = 5,
    StockSkillType = 6,
}
