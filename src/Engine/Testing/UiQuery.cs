using LifeLadder.Engine.Hosting;
using LifeLadder.Engine.Input;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;

namespace LifeLadder.Engine.Testing;

/// <summary>Reads the screen the way a player sees it: which nodes show, what they say, which ones can be clicked.</summary>
public static class UiQuery
{
    /// <summary>Active, not faded out, and at least partly inside the canvas and every clipping ancestor.</summary>
    public static bool IsVisible(Node n)
    {
        if (n.IsDestroyed || !n.ActiveInHierarchy || n.World == null || n.DrawAlpha <= 0.001f) return false;
        var r = n.CanvasRect;
        if (!Touches(r, n.World.CanvasRect)) return false;
        for (var p = n.Parent; p != null; p = p.Parent)
            if (p.ClipChildren && !Touches(r, p.CanvasRect)) return false;
        return true;
    }

    private static bool Touches(RectF a, RectF b) =>
        a.Left <= b.Right && b.Left <= a.Right && a.Top <= b.Bottom && b.Top <= a.Bottom;

    /// <summary>The plain text of the node's own text components, or null when it shows none.</summary>
    public static string? OwnText(Node n)
    {
        string? result = null;
        foreach (var c in n.Components)
        {
            if (c is not ITextSource t || !c.IsActive) continue;
            var s = Markup.Strip(t.Text);
            result = result == null ? s : result + "\n" + s;
        }
        return result;
    }

    /// <summary>Every visible text in the subtree, one per line, in draw order.</summary>
    public static string SubtreeText(Node n)
    {
        var lines = new List<string>();
        foreach (var d in n.SelfAndDescendants())
            if (IsVisible(d) && OwnText(d) is { } s) lines.Add(s);
        return string.Join("\n", lines);
    }

    /// <summary>Visible nodes with text, in draw order.</summary>
    public static IEnumerable<(Node Node, string Text)> VisibleTexts(World world)
    {
        foreach (var n in world.Root.SelfAndDescendants())
            if (IsVisible(n) && OwnText(n) is { } s) yield return (n, s);
    }

    public static bool IsClickable(Node n)
    {
        foreach (var c in n.Components)
            if (c is IPointerClickHandler && c.IsActive) return true;
        return false;
    }

    /// <summary>
    /// The visible clickable node whose label contains <paramref name="text"/>. The innermost one wins over a clickable
    /// container; a label equal to the text wins over one that merely contains it; then one not covered by another
    /// node; then the one drawn last (on top).
    /// </summary>
    public static Node? FindButton(World world, string text)
    {
        var found = new List<(Node Node, string Label)>();
        foreach (var n in world.Root.SelfAndDescendants())
        {
            if (!IsClickable(n) || !IsVisible(n)) continue;
            var label = SubtreeText(n);
            if (label.Contains(text, StringComparison.Ordinal)) found.Add((n, label));
        }
        found.RemoveAll(f => found.Any(o => o.Node != f.Node && o.Node.IsDescendantOf(f.Node)));
        if (found.Count == 0) return null;
        var exact = found.Where(f => f.Label.Trim() == text.Trim()).ToList();
        if (exact.Count > 0) found = exact;
        var reachable = found.Where(f => Reaches(world, f.Node)).ToList();
        if (reachable.Count > 0) found = reachable;
        return found[^1].Node;
    }

    /// <summary>Whether a tap at the node's centre lands on it (not on something drawn over it).</summary>
    public static bool Reaches(World world, Node n) => world.Input.Reaches(n);
}
