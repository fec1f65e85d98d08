using System.Reflection;
using LifeLadder.Engine.Nodes;

namespace LifeLadder.Engine.Scenes;

/// <summary>
/// Scenes registered by name. Load() takes effect at the end of the frame: the old scene's nodes are destroyed,
/// except keep-alive nodes, and the new scene is built under a fresh root node named after it.
/// </summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly Dictionary<string, Func<IScene>> _scenes = new(StringComparer.Ordinal);
    private string? _pending;

    public SceneManager(World world) => _world = world;

    public string? CurrentName { get; private set; }
    public Node? Current { get; private set; }
    public IEnumerable<string> Names => _scenes.Keys.OrderBy(n => n, StringComparer.Ordinal);

    /// <summary>Raised after a scene was built (name).</summary>
    public event Action<string>? Loaded;

    public void Register(string name, Func<IScene> factory) => _scenes[name] = factory;

    public void Register(IScene scene) => _scenes[scene.Name] = () => scene;

    /// <summary>Registers every public IScene with a parameterless constructor in the assemblies.</summary>
    public void RegisterAll(params Assembly[] assemblies)
    {
        foreach (var asm in assemblies)
        foreach (var t in asm.GetTypes())
        {
            if (t.IsAbstract || !typeof(IScene).IsAssignableFrom(t) || t.GetConstructor(Type.EmptyTypes) == null) continue;
            var probe = (IScene)Activator.CreateInstance(t)!;
            _scenes[probe.Name] = () => (IScene)Activator.CreateInstance(t)!;
        }
    }

    /// <summary>Folder the game's scene names may carry ("Scenes/MainScene" is the scene "MainScene").</summary>
    public const string Folder = "Scenes/";

    public bool Exists(string name) => Resolve(name) != null;

    /// <summary>The registered name a scene name means, or null.</summary>
    public string? Resolve(string name)
    {
        if (_scenes.ContainsKey(name)) return name;
        if (name.StartsWith(Folder, StringComparison.Ordinal) && _scenes.ContainsKey(name[Folder.Length..])) return name[Folder.Length..];
        return null;
    }

    /// <summary>Asks for a scene change at the end of this frame. Unknown names throw.</summary>
    public void Load(string name)
    {
        _pending = Resolve(name) ?? throw new ArgumentException($"unknown scene '{name}'. Known: {string.Join(", ", Names)}");
    }

    public bool HasPending => _pending != null;

    /// <summary>Builds a scene now; hosts use it for the first scene.</summary>
    public void LoadNow(string name)
    {
        Load(name);
        ApplyPending();
    }

    internal void ApplyPending()
    {
        if (_pending == null) return;
        var name = _pending;
        _pending = null;
        foreach (var n in _world.Root.Children.ToArray())
            if (!n.KeepAlive) n.DestroyNow();
        var root = new Node(name);
        root.Rect.Stretch();
        _world.Root.Add(root);
        // Keep-alive nodes stay above the scene so their overlays draw on top.
        root.SetAsFirstSibling();
        Current = root;
        CurrentName = name;
        _scenes[name]().Build(root, _world);
        Loaded?.Invoke(name);
    }
}
