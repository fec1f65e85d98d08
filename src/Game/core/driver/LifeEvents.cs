namespace LifeLadder.Game.Core;

/// <summary>
/// The update events of one life, handed to the screens that subscribed to them. A screen subscribes while it is
/// shown and lets go when hidden or destroyed (see the screens' base component), so a new screen adds
/// itself without the driver knowing it. Handlers may subscribe or let go while an event is delivered.
/// </summary>
public sealed class LifeEvents
{
    private readonly Dictionary<int, List<Subscription>> _byEvent = new();
    private readonly Dictionary<int, Subscription[]> _snapshots = new();
    /// <summary>Subscribes <paramref name="handler"/> to one event id; dispose the result to let go.</summary>
    public Subscription Subscribe(int eventId, ReceiverOrder order, Action<EventMessage> handler)
    {
        var sub = new Subscription(this, eventId, order, handler);
        if (!_byEvent.TryGetValue(eventId, out var list)) _byEvent[eventId] = list = new List<Subscription>();
        int at = list.Count;
        while (at > 0 && list[at - 1].Order > order) at--;
        list.Insert(at, sub);
        _snapshots.Remove(eventId);
        return sub;
    }

    /// <summary>Number of live subscriptions to an event id.</summary>
    public int CountOf(int eventId) => _byEvent.TryGetValue(eventId, out var list) ? list.Count : 0;

    /// <summary>Hands the event to its subscribers in order; false when none took it.</summary>
    public bool Deliver(EventMessage message)
    {
        if (!_byEvent.TryGetValue(message.EventID, out var list) || list.Count == 0) return false;
        if (!_snapshots.TryGetValue(message.EventID, out var snapshot)) _snapshots[message.EventID] = snapshot = list.ToArray();
        foreach (var sub in snapshot)
            if (sub.IsLive) sub.Handler(message);
        return true;
    }

    internal void Remove(Subscription sub)
    {
        if (_byEvent.TryGetValue(sub.EventId, out var list) && list.Remove(sub)) _snapshots.Remove(sub.EventId);
    }
}

/// <summary>One screen's hold on one event; disposing it lets go (twice is harmless).</summary>
public sealed class Subscription : IDisposable
{
    private readonly LifeEvents _owner;

    internal Subscription(LifeEvents owner, int eventId, ReceiverOrder order, Action<EventMessage> handler)
    {
        _owner = owner;
        EventId = eventId;
        Order = order;
        Handler = handler;
    }

    public int EventId { get; }
    public ReceiverOrder Order { get; }
    internal Action<EventMessage> Handler { get; }
    public bool IsLive { get; private set; } = true;

    public void Dispose()
    {
        if (!IsLive) return;
        IsLive = false;
        _owner.Remove(this);
    }
}
