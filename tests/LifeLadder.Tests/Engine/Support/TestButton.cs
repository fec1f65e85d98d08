/*
 * Stands in for a real button in pointer tests by taking hits and keeping one counter per kind of
 * pointer event.
 */
using LifeLadder.Engine.Input;
using LifeLadder.Engine.Nodes;

namespace LifeLadder.Tests.Engine.Support;

/// <summary>A hit-testable button that counts what happens to it.</summary>
public sealed class TestButton : Component, IPointerTarget, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerEnterHandler, IPointerExitHandler
{
    public int Clicks, Downs, Ups, Enters, Exits;
    public Action? OnClick;
    public bool RaycastTarget => true;
    /// <summary>
    /// The count goes up before the callback runs, so OnClick already sees the new value.
    /// </summary>
    public void OnPointerClick(PointerEvent e) { Clicks++; OnClick?.Invoke(); }
    public void OnPointerDown(PointerEvent e) => Downs++;
    public void OnPointerUp(PointerEvent e) => Ups++;
    public void OnPointerEnter(PointerEvent e) => Enters++;
    public void OnPointerExit(PointerEvent e) => Exits++;
}
