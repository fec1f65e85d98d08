using LifeLadder.Engine;
using LifeLadder.Game.Core;
using LifeLadder.Game.Platform.Store;

namespace LifeLadder.Game.Platform.Bridge;

/// <summary>
/// The desktop's answer to the bridge's requests: prices and purchases from the offline store, notifications for
/// the desktop, and a notch only when <c>--notch</c> was given. Unknown requests are logged and left unanswered,
/// as a platform without that service would.
/// </summary>
public sealed class DesktopPlatform(World world) : IPlatformHost
{
    public void Call(string method, string argument)
    {
        var runtime = GameRuntime.For(world);
        switch (method)
        {
            case PlatformShop.RequestShopGoodsInfo: LocalStore.For(runtime).RequestShopGoodsInfo(argument); break;
            case PlatformShop.AndroidPurchase: LocalStore.For(runtime).AndroidPurchase(argument); break;
            case PlatformShop.CheckOrder: LocalStore.For(runtime).CheckOrder(argument); break;
            case PlatformShop.PushNotices: LocalNotifications.For(runtime).Schedule(argument); break;
            case PlatformShop.CheckNotchRequest:
                if (world.Options.Notch) world.Send(CheckNotch.ObjectName, CheckNotch.DoHaveNotchName, "");
                break;
            default:
                world.Services.Log.Debug($"the desktop has no platform service \"{method}\"");
                break;
        }
    }
}
