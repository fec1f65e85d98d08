using LifeLadder.Engine;
using LifeLadder.Engine.Nodes;

namespace LifeLadder.Game.Platform.Bridge;

/// <summary>
/// The notch detector, on the keep-alive object "CheckNotch": it asks the platform once and holds the answer in
/// <see cref="IsNotch"/> for layouts that leave room for a notch. On the desktop there is a notch only with
/// <c>--notch</c> (the window then reserves the top of the canvas too, see <c>World.Screen</c>).
/// </summary>
public sealed class CheckNotch : Component
{
    public const string ObjectName = "CheckNotch";
    public const string DoHaveNotchName = "DoHaveNotch", DontKnowName = "DontKnowHasNotchOrNot";

    public CheckNotch()
    {
        Handle(DoHaveNotchName, _ => DoHaveNotch());
        Handle(DontKnowName, _ => DontKnowHasNotchOrNot());
    }

    public bool IsNotch { get; private set; }

    public static CheckNotch? Find(World world) => world.Find(ObjectName)?.GetComponent<CheckNotch>();

    public static CheckNotch Ensure(World world) =>
        Find(world) ?? world.AddKeepAlive(new Node(ObjectName)).AddComponent(new CheckNotch());

    /// <summary>Whether the world's screen has a notch, as its detector heard.</summary>
    public static bool HasNotch(World world) => Find(world)?.IsNotch ?? false;

    protected override void Awake()
    {
        IsNotch = false;
        if (World is { } w) PlatformShop.Ensure(w).Host.Call(PlatformShop.CheckNotchRequest, "");
    }

    public void DoHaveNotch() => IsNotch = true;

    /// <summary>The platform cannot tell: a screen at least twice as tall as wide counts as notched.</summary>
    public void DontKnowHasNotchOrNot() => IsNotch = World?.Screen.IsTall ?? false;
}
