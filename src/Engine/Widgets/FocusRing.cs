using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Rendering;

namespace LifeLadder.Engine.Widgets;

/// <summary>The keyboard-focus outline: a ring with a light gap, drawn behind the focused control.</summary>
public static class FocusRing
{
    public const float Outer = 10, Gap = 4;

    public static void Draw(DrawList list, in DrawState state, RectF rect, float radius)
    {
        list.Rect(rect.Inflate(Outer, Outer), state.Transform, Theme.FocusRing.MultiplyAlpha(state.Alpha), radius + Outer);
        list.Rect(rect.Inflate(Gap, Gap), state.Transform, Theme.Panel.MultiplyAlpha(state.Alpha), radius + Gap);
    }
}
