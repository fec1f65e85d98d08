namespace LifeLadder.Game.Rewards.Shop;

/// <summary>
/// The store a purchase is handed to. It answers later, on the game thread, with
/// <see cref="ShopService.GetShopItemSuccess"/> (the product id it delivered) or <see cref="ShopService.GetItemFailed"/>.
/// </summary>
public interface IShopStore
{
    /// <summary>Starts buying the product whose id is the decimal store number of a goods row.</summary>
    void Buy(string productId);
}
