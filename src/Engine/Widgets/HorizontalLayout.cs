/*
 * Lines up participating children in a single row. Rebuild runs Measure twice: first to learn the
 * content width, then, once the box is fitted or the free space known, to place the children.
 * Sharing one routine keeps measured and placed widths in step, and PreferredWidth reuses it
 * without placing.
 */
using LifeLadder.Engine.Nodes;

namespace LifeLadder.Engine.Widgets;

/// <summary>Lines children up left to right.</summary>
public sealed class HorizontalLayout : LayoutGroup
{
    /// <summary>Children take the full inner height.</summary>
    public bool ControlChildHeight { get; set; }
    /// <summary>Children with preferred widths (labels, nested layouts) get them.</summary>
    public bool ControlChildWidth { get; set; }
    /// <summary>Shares the inner width equally between the children (a row of dialog buttons).</summary>
    public bool Equalize { get; set; }

    public static HorizontalLayout Create(Node parent, string name, float spacing, Action<RectTransform>? layout = null)
    {
        var n = parent.AddChild(name, layout);
        return n.AddComponent(new HorizontalLayout { Spacing = spacing });
    }

    public override void Rebuild()
    {
        var own = Node.LayoutRect;
        float innerH = own.Height - Padding.Top - Padding.Bottom;
        float innerW = own.Width - Padding.Left - Padding.Right;
        float content = Measure(innerH, innerW, place: false, 0);
        if (FitContent) FitSize(false, content);
        float free = FitContent ? 0 : own.Width - content;
        // Clamped at zero, so a row too wide for its box starts at the left padding and overflows
        // on the right.
        Measure(innerH, innerW, place: true, Offset(MainAlign, Math.Max(0, free)));
    }

    /// <summary>
    /// Returns the width with both paddings but without shift, so the result is the same wherever
    /// the row starts.
    /// </summary>
    private float Measure(float innerH, float innerW, bool place, float shift)
    {
        float x = Padding.Left + shift;
        int count = Equalize ? ParticipantCount() : 0;
        // Gaps come off first: three children in 640 with gaps of 20 get (640 - 40) / 3 = 200
        // each.
        float share = count > 0 ? (innerW - Spacing * (count - 1)) / count : 0;
        bool any = false;
        foreach (var child in Node.Children)
        {
            if (!Participates(child)) continue;
            float w = Equalize ? share : ControlChildWidth ? PreferredWidthOf(child) : child.Rect.Size.X;
            float h = ControlChildHeight ? innerH : child.Rect.Size.Y;
            if (place) Place(child, x, Padding.Top + Offset(ChildAlign, innerH - h), w, h);
            x += w + Spacing;
            any = true;
        }
        // Each child added a gap after itself, so the last is taken back; an empty row has none.
        if (any) x -= Spacing;
        return x - shift + Padding.Right;
    }

    public override float PreferredWidth
    {
        get
        {
            var own = Node.LayoutRect;
            return Measure(own.Height - Padding.Top - Padding.Bottom, own.Width - Padding.Left - Padding.Right, place: false, 0);
        }
    }

    public override float PreferredHeight(float width)
    {
        // The tallest child's current height decides; the given width has no influence, as the row
        // never wraps.
        float h = 0;
        foreach (var child in Node.Children)
            if (Participates(child)) h = Math.Max(h, child.Rect.Size.Y);
        return h + Padding.Top + Padding.Bottom;
    }
}
