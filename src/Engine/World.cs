using LifeLadder.Engine.Hosting;
using LifeLadder.Engine.Input;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Rendering;
using LifeLadder.Engine.Scenes;
using LifeLadder.Engine.Timing;
using LifeLadder.Engine.Tweens;

namespace LifeLadder.Engine;

/// <summary>
/// The running game: the node tree, the frame loop, scenes, coroutines, tweens and input.
/// One per host; everything happens on its one thread inside <see cref="Step"/>.
/// </summary>
public sealed class World : ITextMeasureProvider
{
    public const float CanvasWidth = 1080, CanvasHeight = 1920;

    private readonly List<Node> _destroyQueue = new();
    private readonly List<Action> _deferred = new();
    private readonly List<Node> _walk = new();

    public World(Services services)
    {
        Services = services;
        Root = new Node("Root");
        Root.AttachTo(this);
        Root.Rect.Stretch();
        Scheduler = new Scheduler();
        Tweens = new TweenManager();
        Scenes = new SceneManager(this);
        Input = new EventSystem(this);
        Root.RefreshActive();
    }

    public Services Services { get; }

    /// <summary>The command line's choices; hosts set it before the first scene is built.</summary>
    public GameOptions Options { get; set; } = new();
    public Node Root { get; }
    public Scheduler Scheduler { get; }
    public TweenManager Tweens { get; }
    public SceneManager Scenes { get; }
    public EventSystem Input { get; }
    /// <summary>The canvas in virtual units: 1080 wide, 1920 or more tall (see <see cref="ScreenShape"/>).</summary>
    public RectF CanvasRect { get; private set; } = new(0, 0, CanvasWidth, CanvasHeight);

    /// <summary>The window's real pixel size and notch; hosts set it at start and on every resize.</summary>
    public ScreenShape Screen { get; private set; } = ScreenShape.Default;

    /// <summary>Raised after <see cref="Screen"/> changed (the canvas may have grown or shrunk).</summary>
    public event Action<ScreenShape>? ScreenChanged;

    public void SetScreen(ScreenShape shape)
    {
        if (shape == Screen) return;
        Screen = shape;
        CanvasRect = new RectF(0, 0, CanvasWidth, shape.CanvasHeight);
        ScreenChanged?.Invoke(shape);
    }
    public ITextMeasure Measure => Services.Text;

    /// <summary>Frames stepped so far.</summary>
    public long Frame { get; private set; }

    /// <summary>Seconds of frame time since start.</summary>
    public double Time => Scheduler.Time;

    /// <summary>Raised once when the program is about to end (the window closes, a script quits): the last moment to
    /// save what must not be lost, such as a side game's hand in play.</summary>
    public event Action? Closing;

    private bool _closed;

    /// <summary>Hosts call it once as the program ends.</summary>
    public void Close()
    {
        if (_closed) return;
        _closed = true;
        Closing?.Invoke();
    }

    /// <summary>Set by the host when the program should end (the `quit` script command, a quit button).</summary>
    public bool QuitRequested { get; private set; }
    public void Quit() => QuitRequested = true;

    internal bool IsRoot(Node n) => n == Root;

    /// <summary>
    /// A top-level object by name ("GameSystem"), or a path from the top ("Canvas/Panel/PanelMonthly"), searching the
    /// current scene and keep-alive nodes. Active nodes win over inactive ones of the same name.
    /// </summary>
    public Node? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            foreach (var top in Root.Children)
            {
                var n = top.Find(nameOrPath);
                if (n != null) return n;
                if (top.Name == nameOrPath.Split('/')[0])
                {
                    n = Root.Find(nameOrPath);
                    if (n != null) return n;
                }
            }
            return null;
        }
        Node? inactive = null;
        foreach (var n in Root.SelfAndDescendants())
        {
            if (n == Root || n.Name != nameOrPath || n.IsDestroyed) continue;
            if (n.ActiveInHierarchy) return n;
            inactive ??= n;
        }
        return inactive;
    }

    /// <summary>Calls a named operation on the object found by <see cref="Find"/>; does nothing when it is missing.</summary>
    public bool Send(string objectName, string operation, object? argument = null) =>
        Find(objectName)?.Send(operation, argument) ?? false;

    /// <summary>Adds a node that survives scene loads, on top of the scene.</summary>
    public Node AddKeepAlive(Node node)
    {
        node.KeepAlive = true;
        Root.Add(node);
        return node;
    }

    /// <summary>Runs an action at the end of this frame.</summary>
    public void Defer(Action action) => _deferred.Add(action);

    internal void QueueDestroy(Node n)
    {
        if (!_destroyQueue.Contains(n)) _destroyQueue.Add(n);
    }

    /// <summary>One frame: input, component updates, coroutines, tweens, end of frame, destroys and scene change.</summary>
    public void Step(float dt)
    {
        Frame++;
        Input.Process();
        UpdateComponents(dt);
        Scheduler.Tick(dt);
        Tweens.Tick(dt);
        Scheduler.EndOfFrame();
        EndOfFrame();
    }

    private void UpdateComponents(float dt)
    {
        _walk.Clear();
        Collect(Root);
        foreach (var n in _walk)
        {
            if (!n.ActiveInHierarchy) continue;
            var comps = n.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                if (!c.IsActive) continue;
                if (c.NeedsStart) c.RunStart();
                if (c.IsActive && n.ActiveInHierarchy) c.Update(dt);
            }
        }
    }

    private void Collect(Node n)
    {
        if (!n.ActiveInHierarchy) return;
        _walk.Add(n);
        var kids = n.Children;
        for (int i = 0; i < kids.Count; i++) Collect(kids[i]);
    }

    private void EndOfFrame()
    {
        for (int guard = 0; guard < 8 && (_deferred.Count > 0 || _destroyQueue.Count > 0); guard++)
        {
            var actions = _deferred.ToArray();
            _deferred.Clear();
            foreach (var a in actions) a();
            var dead = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var n in dead) n.DestroyNow();
        }
        Scenes.ApplyPending();
    }
}
