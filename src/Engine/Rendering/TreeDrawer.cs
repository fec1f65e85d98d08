using System.Numerics;
using LifeLadder.Engine.Nodes;

namespace LifeLadder.Engine.Rendering;

/// <summary>
/// Walks the active tree in order and collects draw commands. Subtrees entirely outside the current clip
/// are skipped, so long lists cost only their visible rows.
/// </summary>
public sealed class TreeDrawer
{
    public int NodesVisited { get; private set; }

    public void Build(World world, DrawList list)
    {
        list.Clear();
        NodesVisited = 0;
        var canvas = world.CanvasRect;
        Visit(world.Root, canvas, Matrix3x2.Identity, 1f, list, world);
    }

    private void Visit(Node n, RectF parentRect, Matrix3x2 parentMatrix, float parentAlpha, DrawList list, World world)
    {
        if (!n.ActiveInHierarchy) return;
        NodesVisited++;
        var rect = n.Rect.Layout(parentRect);
        var local = n.Rect.LocalMatrix(rect);
        var m = local.IsIdentity ? parentMatrix : local * parentMatrix;
        float alpha = parentAlpha * n.Rect.Alpha;
        if (alpha <= 0.001f) return;

        if (m.IsIdentity || IsTranslateScale(m))
        {
            var bounds = Bounds(rect, m);
            var clip = list.Clip;
            // A node that clips its children and is itself invisible can be skipped whole.
            if (n.ClipChildren && !bounds.Intersects(clip)) return;
        }

        var state = new DrawState(rect, m, alpha, world);
        var comps = n.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is IDrawable d && comps[i].IsActive) d.Draw(list, state);

        if (n.ClipChildren) list.PushClip(Bounds(rect, m));
        var kids = n.Children;
        var cull = list.Clip;
        for (int i = 0; i < kids.Count; i++)
        {
            var k = kids[i];
            if (n.ClipChildren && k.ActiveInHierarchy && m.IsIdentity && k.Rect.Scale == Vector2.One && k.Rect.Rotation == 0 && k.ClipChildren == false)
            {
                // Cheap cull for rows of scroll lists: skip a child whose own rectangle is outside the clip
                // when it does not draw outside itself.
                var kr = k.Rect.Layout(rect);
                if (!kr.Intersects(cull) && k.GetComponent<IOverflowing>() == null) continue;
            }
            Visit(k, rect, m, alpha, list, world);
        }
        if (n.ClipChildren) list.PopClip();

        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is ILateDrawable d && comps[i].IsActive) d.DrawLate(list, state);
    }

    private static bool IsTranslateScale(in Matrix3x2 m) => m.M12 == 0 && m.M21 == 0;

    private static RectF Bounds(RectF r, in Matrix3x2 m)
    {
        if (m.IsIdentity) return r;
        var a = Vector2.Transform(new Vector2(r.Left, r.Top), m);
        var b = Vector2.Transform(new Vector2(r.Right, r.Bottom), m);
        return new RectF(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }
}

/// <summary>Marks a node whose drawing or children reach outside its rectangle, so culling keeps it.</summary>
public interface IOverflowing { }
