namespace LifeLadder.Game.Core;

/// <summary>
/// What the screens of a running world have open or under way. None of it is saved: a life reopened later starts
/// with all of it cleared.
/// </summary>
public sealed class ScreenState
{
    /// <summary>An item showcase is on screen; pictures that it flies to wait until it is over.</summary>
    public bool IsShowingItem { get; set; }

    public bool IsShopPanelOpenning { get; set; }
    public bool IsShowingSignIn { get; set; }
    public bool IsParking { get; set; }
    public bool IsStockTutorial { get; set; }

    /// <summary>The goods being bought, while a purchase is under way.</summary>
    public Data.ShopGoodsCell? CurBuyStuffInfo { get; set; }

    /// <summary>Close the shop once the purchase under way has been answered.</summary>
    public bool ShallClosePanelAfterPurchase { get; set; }

    /// <summary>The player holds the clock (the pause key); kept here so a scene rebuilt in another language keeps it.</summary>
    public bool IsClockHeld { get; set; }

    /// <summary>Game days per second the player chose with the speed buttons; null keeps the command line's.</summary>
    public double? ClockSpeed { get; set; }

    /// <summary>Keep the driver alive through the next scene change (a language reload inside a side game).</summary>
    public bool IsKeepGameSystem { get; set; }

    /// <summary>Forgets everything, as when a life is left.</summary>
    public void Clear()
    {
        IsShowingItem = IsShopPanelOpenning = IsShowingSignIn = IsParking = IsStockTutorial = false;
        CurBuyStuffInfo = null;
        ShallClosePanelAfterPurchase = IsKeepGameSystem = IsClockHeld = false;
        ClockSpeed = null;
    }
}
