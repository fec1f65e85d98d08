namespace LifeLadder.Engine.Nodes;

/// <summary>
/// Behaviour attached to a node. Lifecycle: Awake once when first active, OnEnable/OnDisable with the node's
/// active state, Start once before the first Update, Update(dt) every frame while active, OnDestroy once.
/// </summary>
public abstract class Component
{
    private Dictionary<string, Action<object?>>? _operations;
    private bool _awoken;
    private bool _started;
    private bool _enabled = true;

    public Node Node { get; internal set; } = null!;
    public World? World => Node?.World;

    /// <summary>True while the node is active in the hierarchy and the component is enabled.</summary>
    public bool IsActive { get; private set; }

    /// <summary>A disabled component gets no Update and counts as inactive, though its node stays active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (value && Node is { ActiveInHierarchy: true }) Activate();
            else if (!value && IsActive) Deactivate();
        }
    }

    internal bool NeedsStart => !_started;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void OnDisable() { }
    protected virtual void Start() { }
    public virtual void Update(float dt) { }
    protected virtual void OnDestroy() { }

    /// <summary>Registers a named operation that <see cref="Node.Send"/> can call.</summary>
    protected void Handle(string operation, Action<object?> handler)
    {
        _operations ??= new Dictionary<string, Action<object?>>(StringComparer.Ordinal);
        _operations[operation] = handler;
    }

    protected void Handle(string operation, Action handler) => Handle(operation, _ => handler());

    internal bool TryInvoke(string operation, object? argument)
    {
        if (_operations == null || !_operations.TryGetValue(operation, out var h)) return false;
        h(argument);
        return true;
    }

    internal void Activate()
    {
        if (IsActive || !_enabled) return;
        if (!_awoken)
        {
            _awoken = true;
            Awake();
            // Awake may switch its node off or destroy it (a duplicate single-instance component).
            if (!_enabled || Node == null || !Node.ActiveInHierarchy) return;
        }
        IsActive = true;
        OnEnable();
    }

    internal void Deactivate()
    {
        if (!IsActive) return;
        IsActive = false;
        OnDisable();
    }

    internal void RunStart()
    {
        if (_started) return;
        _started = true;
        Start();
    }

    // A component that never woke set nothing up, so it has nothing to tear down.
    internal void Destroyed()
    {
        if (_awoken) OnDestroy();
    }

    // ---- conveniences ----

    protected Timing.Scheduler Scheduler => World?.Scheduler ?? throw new InvalidOperationException("component is not in a world");

    /// <summary>Runs a coroutine owned by this node; it stops when the node is disabled or destroyed.</summary>
    public Timing.CoroutineHandle StartCoroutine(System.Collections.IEnumerator routine) => Scheduler.Start(Node, routine);

    /// <summary>Calls <paramref name="action"/> once after <paramref name="seconds"/>.</summary>
    public Timing.CoroutineHandle Invoke(Action action, float seconds) => Scheduler.Invoke(Node, action, seconds);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> and then every <paramref name="interval"/> seconds.</summary>
    public Timing.CoroutineHandle InvokeRepeating(Action action, float delay, float interval) => Scheduler.InvokeRepeating(Node, action, delay, interval);
}
