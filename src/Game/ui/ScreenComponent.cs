using LifeLadder.Engine.Hosting;
using LifeLadder.Engine.Nodes;
using LifeLadder.Game.Core;

namespace LifeLadder.Game.Ui;

/// <summary>
/// Base of the game's screen components: the world's runtime, its life and captions at hand, and the update
/// events the screen shows. Events named with <see cref="On(int, Action)"/> are heard while the component is
/// enabled and let go when it is disabled or destroyed; <see cref="Shown"/> runs each time it is enabled, so a
/// screen that was away redraws from the life then.
/// </summary>
public abstract class ScreenComponent : Component
{
    private readonly List<(int Id, Action<EventMessage> Handler)> _wanted = new();
    private readonly List<Subscription> _live = new();
    private GameRuntime? _runtime;
    private bool _followsScreen;
    private Engine.World? _screenWorld;

    protected GameRuntime Runtime => _runtime ??= GameRuntime.For(World ?? throw new InvalidOperationException("not in a world"));

    /// <summary>The life of this world.</summary>
    protected PlayerData Player => Runtime.Player ?? throw new InvalidOperationException("the game did not start");

    protected bool IsChinese => Player.Tables.IsChinese;

    /// <summary>A fixed text of the screens in the language being played.</summary>
    protected string Caption(string key) => Runtime.Caption(key);

    /// <summary>An interface text of the lang table by its id.</summary>
    protected string Lang(int code) => Player.Tables.GetLang(code);

    /// <summary>Where this screen stands when an event is handed out (see <see cref="ReceiverOrder"/>).</summary>
    protected virtual ReceiverOrder Order => ReceiverOrder.Screen;

    /// <summary>Hears an update event while enabled. Call it from <c>Awake</c>.</summary>
    protected void On(int eventId, Action handler) => On(eventId, _ => handler());

    protected void On(int eventId, Action<EventMessage> handler)
    {
        _wanted.Add((eventId, handler));
        if (IsActive) _live.Add(Runtime.Events.Subscribe(eventId, Order, handler));
    }

    /// <summary>Calls <see cref="ScreenShapeChanged"/> now and whenever the window's shape changes, while enabled.</summary>
    protected void FollowScreenShape() => _followsScreen = true;

    protected sealed override void OnEnable()
    {
        foreach (var (id, handler) in _wanted) _live.Add(Runtime.Events.Subscribe(id, Order, handler));
        if (_followsScreen && World is { } w)
        {
            _screenWorld = w;
            w.ScreenChanged += ScreenShapeChanged;
            ScreenShapeChanged(w.Screen);
        }
        Shown();
    }

    protected sealed override void OnDisable()
    {
        foreach (var sub in _live) sub.Dispose();
        _live.Clear();
        if (_screenWorld != null) _screenWorld.ScreenChanged -= ScreenShapeChanged;
        _screenWorld = null;
        Hidden();
    }

    /// <summary>Each time the component is enabled, after its events are heard again.</summary>
    protected virtual void Shown() { }

    protected virtual void Hidden() { }

    /// <summary>The window's shape (tall or not, a notch) as it is now; see <see cref="FollowScreenShape"/>.</summary>
    protected virtual void ScreenShapeChanged(ScreenShape shape) { }
}
