using LifeLadder.Engine.Input;
using LifeLadder.Engine.Nodes;
using Microsoft.Xna.Framework.Input;
using NVector2 = System.Numerics.Vector2;

namespace LifeLadder.Desktop.Input;

/// <summary>
/// The mouse pointer's shape, as on any desktop program: a hand over something that can be clicked, a text bar
/// over a text field, the arrow elsewhere and over disabled buttons.
/// </summary>
public sealed class PointerCursor
{
    private MouseCursor _shown = MouseCursor.Arrow;
    private bool _broken;

    public void Update(EventSystem events, NVector2 canvasPoint)
    {
        if (_broken) return;
        var wanted = For(events.HitTest(canvasPoint));
        if (wanted == _shown) return;
        try { Mouse.SetCursor(wanted); }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or NullReferenceException)
        {
            // No system cursors here (an offscreen display): keep the arrow.
            _broken = true;
            return;
        }
        _shown = wanted;
    }

    public static MouseCursor For(Node? hit)
    {
        for (var n = hit; n != null; n = n.Parent)
        {
            var comps = n.Components;
            for (int i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                if (!c.IsActive) continue;
                if (c is ITextInputHandler) return MouseCursor.IBeam;
                if (c is IPointerClickHandler) return c is IFocusable { CanFocus: false } ? MouseCursor.Arrow : MouseCursor.Hand;
            }
        }
        return MouseCursor.Arrow;
    }
}
