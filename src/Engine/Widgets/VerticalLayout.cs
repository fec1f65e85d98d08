/*
 * Places the participating children in a column, in child order, with Spacing between them and
 * Padding around. Rebuild runs Measure twice, first to learn the content height and then to place
 * the children with the alignment shift that height allows; PreferredHeight uses the same
 * measuring pass, so both agree.
 */
using LifeLadder.Engine.Nodes;

namespace LifeLadder.Engine.Widgets;

/// <summary>Stacks children top to bottom.</summary>
public sealed class VerticalLayout : LayoutGroup
{
    /// <summary>Children take the full inner width.</summary>
    public bool ControlChildWidth { get; set; } = true;
    /// <summary>Children with preferred heights (labels, nested layouts) get them.</summary>
    public bool ControlChildHeight { get; set; } = true;

    public static VerticalLayout Create(Node parent, string name, float spacing, Action<Nodes.RectTransform>? layout = null)
    {
        var n = parent.AddChild(name, layout);
        return n.AddComponent(new VerticalLayout { Spacing = spacing });
    }

    public override void Rebuild()
    {
        var own = Node.LayoutRect;
        float innerW = own.Width - Padding.Left - Padding.Right;
        float content = Measure(innerW, place: false, 0);
        if (FitContent) FitSize(true, content);
        float free = FitContent ? 0 : own.Height - content;
        // Content taller than the node gets no negative shift: it starts at the top padding and
        // runs past the bottom.
        Measure(innerW, place: true, Offset(MainAlign, Math.Max(0, free)));
    }

    /// <summary>
    /// Returns the height with padding but without the shift. With padding 10 and spacing 24, two
    /// children of 50 take y from 10 to 84 to 158; dropping the last spacing and adding the bottom
    /// padding gives 144.
    /// </summary>
    private float Measure(float innerW, bool place, float shift)
    {
        float y = Padding.Top + shift;
        bool any = false;
        foreach (var child in Node.Children)
        {
            if (!Participates(child)) continue;
            float w = ControlChildWidth ? innerW : child.Rect.Size.X;
            // The width is settled first because the preferred height depends on it.
            float h = ControlChildHeight ? PreferredHeightOf(child, w) : child.Rect.Size.Y;
            if (place) Place(child, Padding.Left + Offset(ChildAlign, innerW - w), y, w, h);
            y += h + Spacing;
            any = true;
        }
        if (any) y -= Spacing;
        return y - shift + Padding.Bottom;
    }

    public override float PreferredWidth
    {
        get
        {
            float w = 0;
            foreach (var child in Node.Children)
                if (Participates(child)) w = Math.Max(w, PreferredWidthOf(child));
            return w + Padding.Left + Padding.Right;
        }
    }

    public override float PreferredHeight(float width) => Measure(width - Padding.Left - Padding.Right, place: false, 0);
}
