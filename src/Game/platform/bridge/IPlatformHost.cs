namespace LifeLadder.Game.Platform.Bridge;

/// <summary>
/// The side of the platform the game cannot do itself (store, notifications, notch), reached by method name with
/// one text argument ("AndroidPurchase", "10004"). It answers later, when it is ready, by calling the bridge's
/// operations by name on the object "PlatformShop".
/// </summary>
public interface IPlatformHost
{
    void Call(string method, string argument);
}
