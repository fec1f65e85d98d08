/*
 * Stands in for a scroll list in pointer tests, counting drag starts and ends and summing the
 * movement between them.
 */
using System.Numerics;
using LifeLadder.Engine.Input;
using LifeLadder.Engine.Nodes;

namespace LifeLadder.Tests.Engine.Support;

/// <summary>A hit-testable area that records drags (a scroll list).</summary>
public sealed class TestDragArea : Component, IPointerTarget, IDragHandler
{
    public int Begins, Ends;
    public Vector2 Dragged;
    public bool RaycastTarget => true;
    public void OnBeginDrag(PointerEvent e) => Begins++;
    /// <summary>
    /// Adds up the deltas of OnDrag alone; movement delivered with OnBeginDrag is not included.
    /// </summary>
    public void OnDrag(PointerEvent e) => Dragged += e.Delta;
    public void OnEndDrag(PointerEvent e) => Ends++;
}
