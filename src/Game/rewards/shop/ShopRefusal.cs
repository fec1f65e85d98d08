namespace LifeLadder.Game.Rewards.Shop;

/// <summary>Why goods cannot be bought at the moment.</summary>
public enum ShopRefusal
{
    /// <summary>The game has no store to take purchases.</summary>
    NoStore,
    /// <summary>Another purchase is under way.</summary>
    Busy,
    /// <summary>A daily promotion already bought today.</summary>
    BoughtToday,
    /// <summary>Sweetness cannot be restored without a partner.</summary>
    NeedsPartner,
    /// <summary>A shop vehicle or the futures skill the life already has.</summary>
    Owned,
}
