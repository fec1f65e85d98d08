using LifeLadder.Engine;
using LifeLadder.Engine.Testing;
using LifeLadder.Game.Platform.Ads;

namespace LifeLadder.Game.Platform.Bridge;

/// <summary>The keep-alive objects of the platform stand-ins: the video manager "ADS_MANAGER", the store bridge
/// "PlatformShop" and the notch detector "CheckNotch".</summary>
public static class PlatformServices
{
    /// <summary>Makes whichever of the three the world lacks (the start scene calls it).</summary>
    public static void Ensure(World world)
    {
        AdsManager.Instance(world);
        PlatformShop.Ensure(world);
        CheckNotch.Ensure(world);
    }

    /// <summary>A scene of a life opened: the services are there, and an order the life keeps from a purchase cut
    /// short is checked with the platform (a bridge made just now checks it as it starts).</summary>
    public static void EnterLife(World world)
    {
        Ensure(world);
        if (PlatformShop.Find(world) is { HasStarted: true } shop) shop.CheckUnFinishedOrder();
    }

    /// <summary>A run played by hand in the window: no script, and not the headless host, whose clock moves only with
    /// its frames. Only such a run reaches out to the desktop (notifications).</summary>
    public static bool IsPlayedByHand(World world) =>
        world.Options is { Headless: false, ScriptPath: null } && world.Services.Clock is not ManualClock;
}
