/*
 * Pointer, wheel, key and text calls only queue their input; Process drains the queue in arrival
 * order and turns each entry into handler calls on the node tree. A press remembers the node under
 * the pointer and its nearest ancestor that handles drags. Moving past the threshold hands the
 * gesture to that drag handler, so a release ends a drag or may click, but not both. Keys pass
 * through the preview handlers, then the focused element, then built-in navigation. Press, drag,
 * hover and focus state is kept in fields between frames.
 */
using System.Numerics;
using LifeLadder.Engine.Nodes;

namespace LifeLadder.Engine.Input;

/// <summary>
/// Turns queued pointer, wheel, key and text input into handler calls at the start of a frame.
/// Mouse and touch are one pointer. Hit tests walk the tree front to back (last drawn first).
/// </summary>
public sealed class EventSystem
{
    private enum Kind { Down, Move, Up, Wheel, Key, Text }

    private readonly record struct Queued(Kind Kind, Vector2 Pos, float Amount, KeyEvent Key, string? Text);

    /// <summary>Canvas units the pointer must travel before a press becomes a drag.</summary>
    public const float DragThreshold = 12f;

    private readonly World _world;
    private readonly Queue<Queued> _queue = new();
    /// <summary>
    /// _dragNode is only a candidate from the press on; a drag is running once _drag is set.
    /// </summary>
    private Node? _pressNode, _hoverNode, _dragNode;
    private IDragHandler? _drag;
    private Vector2 _pressPos, _lastPos, _velocity;
    private double _lastMoveTime;
    private bool _pressed;
    private IFocusable? _focused;

    public EventSystem(World world) => _world = world;

    public Vector2 PointerPosition => _lastPos;
    public bool PointerPressed => _pressed;
    public IFocusable? Focused => _focused;

    /// <summary>Raised for every key before the focused element sees it; return true to consume it.</summary>
    public event Func<KeyEvent, bool>? KeyPreview;

    public void PointerDown(Vector2 p) => _queue.Enqueue(new(Kind.Down, p, 0, default, null));
    public void PointerMove(Vector2 p) => _queue.Enqueue(new(Kind.Move, p, 0, default, null));
    public void PointerUp(Vector2 p) => _queue.Enqueue(new(Kind.Up, p, 0, default, null));
    /// <summary>Positive scrolls content towards its start (wheel up).</summary>
    public void Wheel(float notches) => _queue.Enqueue(new(Kind.Wheel, _lastPos, notches, default, null));
    public void KeyDown(KeyEvent k) => _queue.Enqueue(new(Kind.Key, _lastPos, 0, k, null));
    public void TextInput(string text) => _queue.Enqueue(new(Kind.Text, _lastPos, 0, default, text));

    /// <summary>A press and release at one point (scripts, tests).</summary>
    public void Tap(Vector2 p)
    {
        PointerMove(p);
        PointerDown(p);
        PointerUp(p);
    }

    internal void Process()
    {
        // Input that a handler queues while this runs is taken in the same call, after what was
        // already waiting.
        while (_queue.Count > 0)
        {
            var q = _queue.Dequeue();
            switch (q.Kind)
            {
                case Kind.Down: Down(q.Pos); break;
                case Kind.Move: Move(q.Pos); break;
                case Kind.Up: Up(q.Pos); break;
                case Kind.Wheel: Scroll(q.Amount); break;
                case Kind.Key: Key(q.Key); break;
                case Kind.Text: Text(q.Text!); break;
            }
        }
    }

    /// <summary>The topmost node at a canvas point that has an active pointer target.</summary>
    public Node? HitTest(Vector2 p) => HitTest(_world.Root, p);

    /// <summary>Whether a tap at the node's centre lands on it (not on something drawn over it).</summary>
    public bool Reaches(Node n) => HitTest(n.CanvasRect.Center) is { } hit && (hit == n || hit.IsDescendantOf(n));

    /// <summary>
    /// Children are tried before their parent, since they are drawn over it. An inactive or
    /// non-interactable node hides its whole subtree, and a clipping node drops hits outside its
    /// own area. Without clipping, a child can be hit outside its parent.
    /// </summary>
    private static Node? HitTest(Node n, Vector2 p)
    {
        if (!n.ActiveInHierarchy || !n.Interactable) return null;
        if (n.ClipChildren && !n.ContainsCanvasPoint(p)) return null;
        var kids = n.Children;
        for (int i = kids.Count - 1; i >= 0; i--)
        {
            var h = HitTest(kids[i], p);
            if (h != null) return h;
        }
        foreach (var c in n.Components)
            if (c is IPointerTarget { RaycastTarget: true } && c.IsActive && n.ContainsCanvasPoint(p))
                return n;
        return null;
    }

    /// <summary>
    /// The search starts at the node itself and skips inactive components, so a press on a label
    /// inside a button finds the button's handler. A null node gives null.
    /// </summary>
    private static T? Nearest<T>(Node? n) where T : class
    {
        for (; n != null; n = n.Parent)
            foreach (var c in n.Components)
                if (c is T t && c.IsActive) return t;
        return null;
    }

    /// <summary>
    /// Same walk as Nearest, but returns the node, so callers can compare nodes and look the
    /// handler up again later.
    /// </summary>
    private static Node? NearestNode<T>(Node? n) where T : class
    {
        for (; n != null; n = n.Parent)
            foreach (var c in n.Components)
                if (c is T && c.IsActive) return n;
        return null;
    }

    private PointerEvent Event(Vector2 p, Node? target, Vector2 delta = default) =>
        new() { Position = p, PressPosition = _pressPos, Delta = delta, Velocity = _velocity, Target = target };

    private void Down(Vector2 p)
    {
        // On a fresh press _pressed is still false here, so the jump to the touch point updates
        // hover without counting as drag or velocity.
        Move(p);
        _pressed = true;
        _pressPos = _lastPos = p;
        _velocity = Vector2.Zero;
        _lastMoveTime = _world.Scheduler.Time;
        var hit = HitTest(p);
        _pressNode = hit;
        _dragNode = NearestNode<IDragHandler>(hit);
        _drag = null;
        var focus = Nearest<IFocusable>(hit);
        // Only the nearest focusable is considered; if there is none, or it cannot take focus, the
        // press clears the focus. This happens before OnPointerDown, so the handler sees the new
        // focus.
        SetFocus(focus is { CanFocus: true } ? focus : null);
        var e = Event(p, hit);
        Nearest<IPointerDownHandler>(hit)?.OnPointerDown(e);
    }

    private void Move(Vector2 p)
    {
        var delta = p - _lastPos;
        double now = _world.Scheduler.Time;
        if (_pressed)
        {
            // Two moves at the same scheduler time would divide by zero. With the floor, 12 units
            // in no time count as 1440 units per second.
            double dt = Math.Max(now - _lastMoveTime, 1.0 / 120);
            var inst = delta / (float)dt;
            // Smooths jitter while favouring the newest move: from rest, two moves at 1000 units
            // per second give 600, then 840.
            _velocity = Vector2.Lerp(_velocity, inst, 0.6f);
            _lastMoveTime = now;
        }
        _lastPos = p;
        if (_pressed && _drag == null && _dragNode != null && Vector2.Distance(p, _pressPos) >= DragThreshold)
        {
            _drag = Nearest<IDragHandler>(_dragNode);
            // A drag takes the press away from the button under it.
            var up = Nearest<IPointerUpHandler>(_pressNode);
            up?.OnPointerUp(Event(p, _pressNode));
            _pressNode = null;
            // The delta spans the whole way from the press, so the distance spent reaching the
            // threshold is not lost. OnDrag starts with the next move.
            _drag?.OnBeginDrag(Event(p, _dragNode, p - _pressPos));
        }
        else if (_drag != null)
        {
            _drag.OnDrag(Event(p, _dragNode, delta));
        }
        UpdateHover(p);
    }

    private void UpdateHover(Vector2 p)
    {
        var hover = NearestNode<IPointerEnterHandler>(HitTest(p));
        if (hover == _hoverNode) return;
        // The old node is left before the new one is entered; a destroyed node gets no exit call.
        if (_hoverNode != null && !_hoverNode.IsDestroyed) Nearest<IPointerExitHandler>(_hoverNode)?.OnPointerExit(Event(p, _hoverNode));
        _hoverNode = hover;
        if (hover != null) Nearest<IPointerEnterHandler>(hover)?.OnPointerEnter(Event(p, hover));
    }

    private void Up(Vector2 p)
    {
        if (!_pressed) return;
        // This last move can itself start the drag, so a release far from the press with no moves
        // between ends as a drag when a drag handler is present.
        Move(p);
        _pressed = false;
        if (_drag != null)
        {
            var d = _drag;
            _drag = null;
            d.OnEndDrag(Event(p, _dragNode));
            _dragNode = null;
            return;
        }
        var press = _pressNode;
        _pressNode = null;
        _dragNode = null;
        if (press == null || press.IsDestroyed) return;
        var e = Event(p, press);
        Nearest<IPointerUpHandler>(press)?.OnPointerUp(e);
        // Tested after OnPointerUp, so changes made there count. The click needs the release on
        // the pressed node, inside it or on an ancestor: pressing a button's label and releasing
        // on its background still clicks.
        var hit = HitTest(p);
        if (hit != null && (hit == press || hit.IsDescendantOf(press) || press.IsDescendantOf(hit)))
            Nearest<IPointerClickHandler>(press)?.OnPointerClick(e);
    }

    private void Scroll(float notches)
    {
        // Uses the pointer position at processing time, so moves queued ahead of the wheel have
        // already taken effect.
        var hit = HitTest(_lastPos);
        Nearest<IScrollHandler>(hit)?.OnScroll(notches, Event(_lastPos, hit));
    }

    // ---- keyboard ----

    public void SetFocus(IFocusable? f)
    {
        if (_focused == f) return;
        if (_focused != null) _focused.Focused = false;
        _focused = f;
        if (f == null) return;
        f.Focused = true;
        // The search starts at the parent, so a focused scrolling view is not asked to scroll
        // itself into view.
        if (f is Component { Node: { } n }) Nearest<IScrollIntoView>(n.Parent)?.ScrollIntoView(n);
    }

    private void Key(KeyEvent k)
    {
        // Handlers are called one by one to stop at the first that returns true; raising the event
        // directly would run them all and keep only the last result.
        if (KeyPreview != null)
            foreach (Func<KeyEvent, bool> h in KeyPreview.GetInvocationList())
                if (h(k)) return;
        // An element hidden or disabled while focused loses focus first, so it gets neither this
        // key nor a Submit.
        if (_focused is Component { IsActive: false }) SetFocus(null);
        if (_focused is IKeyHandler kh && kh.OnKey(k)) return;
        switch (k.Key)
        {
            case Input.Key.Tab:
                MoveFocus(k.Shift ? -1 : 1);
                break;
            case Input.Key.Up: MoveFocusToward(new Vector2(0, -1)); break;
            case Input.Key.Down: MoveFocusToward(new Vector2(0, 1)); break;
            case Input.Key.Left: MoveFocusToward(new Vector2(-1, 0)); break;
            case Input.Key.Right: MoveFocusToward(new Vector2(1, 0)); break;
            case Input.Key.Enter:
            case Input.Key.Space:
                _focused?.Submit();
                break;
            case Input.Key.Escape:
                Back();
                break;
        }
    }

    /// <summary>Gives Esc to the topmost back handler; true when one took it.</summary>
    public bool Back()
    {
        var handlers = new List<IBackHandler>();
        Collect(_world.Root, handlers);
        // Collect lists parents before children and earlier siblings first, so going backwards
        // asks the topmost handler first.
        for (int i = handlers.Count - 1; i >= 0; i--)
            if (handlers[i].OnBack()) return true;
        return false;
    }

    /// <summary>
    /// Adds matches in draw order; an inactive node cuts off its whole subtree.
    /// </summary>
    private static void Collect<T>(Node n, List<T> into) where T : class
    {
        if (!n.ActiveInHierarchy) return;
        foreach (var c in n.Components) if (c is T t && c.IsActive) into.Add(t);
        foreach (var k in n.Children) Collect(k, into);
    }

    /// <summary>Focusable elements inside the topmost focus scope (a dialog), in draw order.</summary>
    public List<IFocusable> FocusOrder()
    {
        var scopes = new List<IFocusScope>();
        Collect(_world.Root, scopes);
        // The last scope found is the topmost one; without a scope the whole tree takes part.
        Node scope = scopes.Count > 0 ? ((Component)scopes[^1]).Node : _world.Root;
        var list = new List<IFocusable>();
        Collect(scope, list);
        list.RemoveAll(f => !f.CanFocus);
        return list;
    }

    private void MoveFocus(int step)
    {
        var order = FocusOrder();
        if (order.Count == 0) return;
        int i = _focused == null ? -1 : order.IndexOf(_focused);
        // Wraps at both ends: with three elements, -1 from index 0 gives 2 and +1 from index 2
        // gives 0. When nothing in the order has focus, Tab starts at the first and Shift+Tab at
        // the last.
        int next = i < 0 ? (step > 0 ? 0 : order.Count - 1) : ((i + step) % order.Count + order.Count) % order.Count;
        SetFocus(order[next]);
    }

    /// <summary>
    /// Arrow keys: the focusable nearest in that direction, preferring ones straight ahead over ones to the side.
    /// Inside a scrolling list with nothing further that way, the list scrolls a step so the next row comes in.
    /// </summary>
    private void MoveFocusToward(Vector2 dir)
    {
        var order = FocusOrder();
        if (order.Count == 0) return;
        // With no focus, or focus outside the current scope, any arrow just selects the first
        // element.
        if (_focused is not Component { Node: { } from } || !order.Contains(_focused))
        {
            SetFocus(order[0]);
            return;
        }
        var start = from.CanvasRect.Center;
        IFocusable? best = null;
        float bestScore = float.MaxValue;
        foreach (var f in order)
        {
            if (f == _focused || f is not Component { Node: { } n }) continue;
            var d = n.CanvasRect.Center - start;
            float ahead = Vector2.Dot(d, dir);
            // Skips elements behind or level with the start, with one unit of slack for nearly
            // aligned centres.
            if (ahead <= 1f) continue;
            float side = MathF.Abs(d.X * dir.Y - d.Y * dir.X);
            // Sideways distance costs 2.5 times as much. Going down, an element 200 straight below
            // scores 200 and beats one 100 below and 60 aside, which scores 250. On a tie the
            // earlier in draw order stays.
            float score = ahead + 2.5f * side;
            if (score < bestScore) { bestScore = score; best = f; }
        }
        // The scroll amount follows the wheel's sign: Down and Right give -1, away from the
        // content's start, while Up and Left give +1.
        if (best != null) SetFocus(best);
        else if (Nearest<IScrollHandler>(from.Parent) is { } scroller)
            scroller.OnScroll(-(dir.Y + dir.X), Event(start, from));
    }

    private void Text(string text)
    {
        // Text is dropped unless the focused element is active and accepts text.
        if (_focused is ITextInputHandler t && _focused is Component { IsActive: true }) t.OnText(text);
    }
}
