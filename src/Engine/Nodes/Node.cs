using System.Numerics;

namespace LifeLadder.Engine.Nodes;

/// <summary>
/// An object of the scene tree: a name, a rectangle, an active flag, children and components.
/// Nodes hold no renderer or device; drawing is a separate pass over the tree.
/// </summary>
public sealed partial class Node
{
    private readonly List<Node> _children = new();
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private bool _activeInHierarchy;

    public Node(string name = "Node")
    {
        Name = name;
    }

    public string Name { get; set; }
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => _children;
    public IReadOnlyList<Component> Components => _components;
    public RectTransform Rect { get; } = new();

    /// <summary>Survives scene loads (music, sound player, managers found by fixed names).</summary>
    public bool KeepAlive { get; set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The world this node is attached to, or null while detached.</summary>
    public World? World { get; internal set; }

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy => _activeInHierarchy;

    /// <summary>Hit tests stop here when false: neither the node nor its children take pointer input.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Children drawn outside this node's rectangle are cut off (scroll views).</summary>
    public bool ClipChildren { get; set; }

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? 0;

    public string Path => Parent == null || Parent.Parent == null ? Name : Parent.Path + "/" + Name;

    // ---- tree ----

    public Node Add(Node child)
    {
        if (child == this) throw new InvalidOperationException("a node cannot be its own child");
        child.Parent?.RemoveChildInternal(child);
        child.Parent = this;
        _children.Add(child);
        child.AttachTo(World);
        child.RefreshActive();
        return child;
    }

    /// <summary>Creates, adds and returns a new child node.</summary>
    public Node AddChild(string name, Action<RectTransform>? layout = null)
    {
        var n = new Node(name);
        layout?.Invoke(n.Rect);
        return Add(n);
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        var list = Parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    private void RemoveChildInternal(Node child)
    {
        _children.Remove(child);
        child.Parent = null;
    }

    /// <summary>Detaches from the parent without destroying (the node can be re-added).</summary>
    public void Detach()
    {
        if (Parent == null) return;
        Parent.RemoveChildInternal(this);
        AttachTo(null);
        RefreshActive();
    }

    internal void AttachTo(World? world)
    {
        World = world;
        foreach (var c in _children) c.AttachTo(world);
    }

    /// <summary>Direct child by name, or null.</summary>
    public Node? Child(string name)
    {
        foreach (var c in _children) if (c.Name == name && !c.IsDestroyed) return c;
        return null;
    }

    /// <summary>Resolves "A/B/C" relative to this node (".." goes up); null when a step is missing.</summary>
    public Node? Find(string path)
    {
        Node? cur = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            if (cur == null) return null;
            cur = part == ".." ? cur.Parent : cur.Child(part);
        }
        return cur;
    }

    /// <summary>First descendant (breadth first) with this name, active or not.</summary>
    public Node? FindDeep(string name)
    {
        var q = new Queue<Node>();
        q.Enqueue(this);
        while (q.Count > 0)
        {
            var n = q.Dequeue();
            foreach (var c in n._children)
            {
                if (c.IsDestroyed) continue;
                if (c.Name == name) return c;
                q.Enqueue(c);
            }
        }
        return null;
    }

    /// <summary>This node and every descendant, depth first in draw order.</summary>
    public IEnumerable<Node> SelfAndDescendants()
    {
        yield return this;
        for (int i = 0; i < _children.Count; i++)
            foreach (var d in _children[i].SelfAndDescendants()) yield return d;
    }

    public bool IsDescendantOf(Node other)
    {
        for (var p = Parent; p != null; p = p.Parent) if (p == other) return true;
        return false;
    }

    // ---- active ----

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        RefreshActive();
    }

    internal void RefreshActive()
    {
        bool should = !IsDestroyed && _activeSelf && World != null && (Parent == null ? World.IsRoot(this) : Parent._activeInHierarchy);
        if (should == _activeInHierarchy)
        {
            if (should) foreach (var c in _children.ToArray()) c.RefreshActive();
            return;
        }
        _activeInHierarchy = should;
        if (should)
        {
            foreach (var comp in _components.ToArray()) comp.Activate();
            foreach (var c in _children.ToArray()) c.RefreshActive();
        }
        else
        {
            foreach (var c in _children.ToArray()) c.RefreshActive();
            foreach (var comp in _components.ToArray()) comp.Deactivate();
            World?.Scheduler.CancelOwnedBy(this);
        }
    }

    // ---- components ----

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.Node != null) throw new InvalidOperationException("component already attached");
        component.Node = this;
        _components.Add(component);
        if (_activeInHierarchy) component.Activate();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components) if (c is T t) return t;
        return null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class => _components.OfType<T>();

    public T? GetComponentInChildren<T>() where T : class
    {
        foreach (var n in SelfAndDescendants())
        {
            var c = n.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var n = this; n != null; n = n.Parent)
        {
            var c = n.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public void RemoveComponent(Component component)
    {
        if (!_components.Remove(component)) return;
        if (component.IsActive) component.Deactivate();
        component.Destroyed();
    }

    // ---- named operations ----

    /// <summary>
    /// Calls the operation <paramref name="operation"/> on every component of this node that registered it.
    /// Returns false when none did (the call does nothing, like a missing object).
    /// </summary>
    public bool Send(string operation, object? argument = null)
    {
        bool any = false;
        foreach (var c in _components.ToArray())
            if (c.TryInvoke(operation, argument)) any = true;
        return any;
    }

    // ---- destruction ----

    /// <summary>Destroys this node and its subtree at the end of the frame (at once when detached).</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        if (World != null) World.QueueDestroy(this);
        else DestroyNow();
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        var world = World;
        foreach (var c in _children.ToArray()) c.DestroyNow();
        IsDestroyed = true;
        RefreshActive();
        foreach (var comp in _components.ToArray()) comp.Destroyed();
        world?.Scheduler.CancelOwnedBy(this);
        world?.Tweens.KillOwnedBy(this);
        Parent?.RemoveChildInternal(this);
        World = null;
    }

    // ---- geometry ----

    /// <summary>This node's rectangle in its parent's layout space (root space when no ancestor scales or rotates).</summary>
    public RectF LayoutRect => Rect.Layout(Parent?.LayoutRect ?? World?.CanvasRect ?? new RectF(0, 0, World.CanvasWidth, World.CanvasHeight));

    /// <summary>Layout space to canvas space, including this node's own scale and rotation.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            var m = Rect.LocalMatrix(LayoutRect);
            return Parent == null ? m : m * Parent.WorldMatrix;
        }
    }

    /// <summary>The axis-aligned bounds of this node on the canvas.</summary>
    public RectF CanvasRect
    {
        get
        {
            var r = LayoutRect;
            var m = WorldMatrix;
            if (m.IsIdentity) return r;
            Span<Vector2> pts = stackalloc Vector2[4]
            {
                Vector2.Transform(new(r.Left, r.Top), m), Vector2.Transform(new(r.Right, r.Top), m),
                Vector2.Transform(new(r.Left, r.Bottom), m), Vector2.Transform(new(r.Right, r.Bottom), m),
            };
            float l = float.MaxValue, t = float.MaxValue, rr = float.MinValue, b = float.MinValue;
            foreach (var p in pts) { l = MathF.Min(l, p.X); t = MathF.Min(t, p.Y); rr = MathF.Max(rr, p.X); b = MathF.Max(b, p.Y); }
            return new RectF(l, t, rr - l, b - t);
        }
    }

    /// <summary>Opacity including every ancestor's.</summary>
    public float DrawAlpha => Rect.Alpha * (Parent?.DrawAlpha ?? 1f);

    /// <summary>Whether a canvas point falls inside this node's (possibly rotated or scaled) rectangle.</summary>
    public bool ContainsCanvasPoint(Vector2 p)
    {
        var m = WorldMatrix;
        if (!m.IsIdentity)
        {
            if (!Matrix3x2.Invert(m, out var inv)) return false;
            p = Vector2.Transform(p, inv);
        }
        return LayoutRect.Contains(p);
    }

    public override string ToString() => Path;
}
