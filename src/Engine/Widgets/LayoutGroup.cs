using System.Numerics;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Rendering;

namespace LifeLadder.Engine.Widgets;

/// <summary>
/// Places the active children of its node every frame (cheap: a pass over the children). Children keep their
/// pivots, so press and pop tweens still scale about their centres.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutElement
{
    public Insets Padding { get; set; }
    public float Spacing { get; set; } = Theme.Spacing;
    /// <summary>Across the flow: left/centre/right in a column, top/middle/bottom in a row.</summary>
    public LayoutAlign ChildAlign { get; set; } = LayoutAlign.Start;
    /// <summary>Along the flow, when the content is shorter than the node.</summary>
    public LayoutAlign MainAlign { get; set; } = LayoutAlign.Start;
    /// <summary>Resizes the node along the flow to its content.</summary>
    public bool FitContent { get; set; }

    public override void Update(float dt) => Rebuild();

    /// <summary>Places the children now.</summary>
    public abstract void Rebuild();

    public abstract float PreferredWidth { get; }
    public abstract float PreferredHeight(float width);

    protected static bool Participates(Node child) =>
        child.ActiveSelf && !child.IsDestroyed && child.GetComponent<LayoutIgnore>() == null;

    protected int ParticipantCount()
    {
        int n = 0;
        foreach (var c in Node.Children) if (Participates(c)) n++;
        return n;
    }

    protected static void Place(Node child, float x, float y, float w, float h)
    {
        var r = child.Rect;
        r.AnchorMin = r.AnchorMax = Vector2.Zero;
        r.Size = new Vector2(w, h);
        r.Position = new Vector2(x + w * r.Pivot.X, y + h * r.Pivot.Y);
    }

    protected static float Offset(LayoutAlign a, float free) => a switch
    {
        LayoutAlign.Center => free / 2,
        LayoutAlign.End => free,
        _ => 0,
    };

    protected static float PreferredHeightOf(Node child, float width)
    {
        var e = child.GetComponent<ILayoutElement>();
        return e != null ? e.PreferredHeight(width) : child.Rect.Size.Y;
    }

    protected static float PreferredWidthOf(Node child)
    {
        var e = child.GetComponent<ILayoutElement>();
        return e != null ? e.PreferredWidth : child.Rect.Size.X;
    }

    /// <summary>Sets the node's own size on one axis when its anchors do not stretch it on that axis.</summary>
    protected void FitSize(bool vertical, float size)
    {
        var r = Node.Rect;
        if (vertical && r.AnchorMin.Y == r.AnchorMax.Y) r.Size = r.Size with { Y = size };
        else if (!vertical && r.AnchorMin.X == r.AnchorMax.X) r.Size = r.Size with { X = size };
    }
}
