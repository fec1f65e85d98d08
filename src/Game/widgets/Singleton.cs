using System.Runtime.CompilerServices;
using LifeLadder.Engine;
using LifeLadder.Engine.Nodes;

namespace LifeLadder.Game.Widgets;

/// <summary>
/// Base of scene components that must exist once. A second one created while the first is alive removes its
/// own node at once (switched off now, destroyed at the end of the frame); once the first is destroyed, the
/// next one created takes its place. Each world keeps its own, so tests running side by side never share one.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    private static readonly ConditionalWeakTable<World, T> ByWorld = new();
    /// <summary>The live instance of one world, or null.</summary>
    public static T? InstanceIn(World world) => ByWorld.TryGetValue(world, out var t) && IsLive(t) ? t : null;

    /// <summary>True on a second instance that removed itself.</summary>
    protected bool IsDuplicate { get; private set; }

    private static bool IsLive(T t) => t.Node != null && !t.Node.IsDestroyed && t.World != null;

    protected override void Awake()
    {
        var world = World;
        if (world != null && InstanceIn(world) is { } first && first != this)
        {
            IsDuplicate = true;
            Node.SetActive(false);
            Node.Destroy();
            return;
        }
        if (world != null) ByWorld.AddOrUpdate(world, (T)this);
        OnSingletonAwake();
    }

    /// <summary>Awake of the instance that stays.</summary>
    protected virtual void OnSingletonAwake() { }

    protected override void OnDestroy()
    {
        if (IsDuplicate) return;
        if (World is { } w && ByWorld.TryGetValue(w, out var t) && t == this) ByWorld.Remove(w);
    }
}
