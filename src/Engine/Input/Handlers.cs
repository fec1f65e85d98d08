using System.Numerics;
using LifeLadder.Engine.Nodes;

namespace LifeLadder.Engine.Input;

/// <summary>A pointer event in canvas units.</summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; init; }
    public Vector2 PressPosition { get; init; }
    public Vector2 Delta { get; init; }
    /// <summary>Recent drag speed in canvas units per second (for inertia).</summary>
    public Vector2 Velocity { get; init; }
    public Node? Target { get; init; }
    public bool Used { get; set; }
}

/// <summary>A component that pointer hit tests can land on. Nodes without one let the pointer through.</summary>
public interface IPointerTarget
{
    bool RaycastTarget { get; }
}

public interface IPointerDownHandler { void OnPointerDown(PointerEvent e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEvent e); }
public interface IPointerClickHandler { void OnPointerClick(PointerEvent e); }
public interface IPointerEnterHandler { void OnPointerEnter(PointerEvent e); }
public interface IPointerExitHandler { void OnPointerExit(PointerEvent e); }

/// <summary>Drags go to the nearest ancestor that handles them, so a list scrolls when dragged on its buttons.</summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEvent e);
    void OnDrag(PointerEvent e);
    void OnEndDrag(PointerEvent e);
}

public interface IScrollHandler { void OnScroll(float delta, PointerEvent e); }

/// <summary>Esc: the topmost active handler that returns true consumes it (closes a dialog, goes back).</summary>
public interface IBackHandler { bool OnBack(); }

/// <summary>Takes keyboard focus (Tab moves it; Enter submits).</summary>
public interface IFocusable
{
    bool CanFocus { get; }
    bool Focused { get; set; }
    /// <summary>Enter or Space on the focused element.</summary>
    void Submit();
}

public interface IKeyHandler { bool OnKey(KeyEvent e); }

/// <summary>Receives typed and IME-committed text while focused.</summary>
public interface ITextInputHandler
{
    void OnText(string text);
}

/// <summary>A subtree that confines Tab focus and blocks input below it (dialogs).</summary>
public interface IFocusScope { }

/// <summary>A scrolling view that brings a descendant into sight (keyboard focus moving onto a row).</summary>
public interface IScrollIntoView
{
    void ScrollIntoView(Node descendant);
}
