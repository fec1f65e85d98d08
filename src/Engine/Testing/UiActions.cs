using System.Numerics;
using LifeLadder.Engine.Nodes;

namespace LifeLadder.Engine.Testing;

/// <summary>
/// What a player's finger does, for scripts and tests: a tap at the centre of a node found by path or by its label.
/// The tap goes through the event system like any other, so whatever covers the node (a dialog) gets it instead.
/// Each call returns null on success or why it could not be done.
/// </summary>
public static class UiActions
{
    public static string? Click(World world, string path, out Node? node, out string? warning)
    {
        warning = null;
        return FindActive(world, path, out node) ?? TapNode(world, node!, path, out warning);
    }

    /// <summary>The node at a path; null when it is there and active, else why not.</summary>
    public static string? FindActive(World world, string path, out Node? node)
    {
        node = world.Find(path);
        if (node == null || node.IsDestroyed) return DescribeMissing(world, path);
        if (!node.ActiveInHierarchy) return $"'{path}' is not active{InactiveBecause(node)}";
        return null;
    }

    public static string? ClickText(World world, string text, out Node? node, out string? warning)
    {
        warning = null;
        node = UiQuery.FindButton(world, text);
        if (node == null)
        {
            var labels = world.Root.SelfAndDescendants()
                .Where(n => UiQuery.IsClickable(n) && UiQuery.IsVisible(n))
                .Select(n => UiQuery.SubtreeText(n).Replace('\n', ' ').Trim())
                .Where(l => l.Length > 0).Distinct().Take(12).ToList();
            return $"no visible button's label contains \"{text}\"" +
                   (labels.Count == 0 ? " (no visible button has a label)" : $" (visible buttons: {string.Join(", ", labels.Select(l => $"\"{l}\""))})");
        }
        return TapNode(world, node, node.Path, out warning);
    }

    public static void Tap(World world, Vector2 point) => world.Input.Tap(point);

    private static string? TapNode(World world, Node node, string path, out string? warning)
    {
        warning = null;
        var center = node.CanvasRect.Center;
        if (!world.CanvasRect.Contains(center))
            return $"'{path}' is off the screen (its centre is at {center.X:0.#},{center.Y:0.#}); scroll it into view first";
        var hit = world.Input.HitTest(center);
        if (hit == null) warning = $"nothing at '{path}' takes taps (no button or image there)";
        else if (hit != node && !hit.IsDescendantOf(node) && !node.IsDescendantOf(hit))
            warning = $"'{hit.Path}' covers '{path}' and takes the tap";
        else if (node.GetComponent<Widgets.Button>() is { Interactable: false })
            warning = $"'{path}' is disabled, so the tap does nothing";
        world.Input.Tap(center);
        return null;
    }

    /// <summary>Why a path finds nothing, naming the nearest node that exists and its children.</summary>
    public static string DescribeMissing(World world, string path)
    {
        var parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        for (int len = parts.Length - 1; len >= 1; len--)
        {
            var prefix = string.Join('/', parts.Take(len));
            var found = world.Find(prefix);
            if (found == null) continue;
            // A single name is looked up anywhere, but a longer path starts under the scene's root.
            if (len == 1)
            {
                var full = string.Join('/', found.Path.Split('/').Skip(1).Concat(parts.Skip(1)));
                if (world.Find(full) != null) return $"no node '{path}': a path starts under the scene's root, as in '{full}'";
            }
            var kids = found.Children.Where(c => !c.IsDestroyed).Select(c => c.Name).Take(20).ToList();
            return $"no node '{path}': '{prefix}' has no child '{parts[len]}'" +
                   (kids.Count == 0 ? " (it has no children)" : $" (its children: {string.Join(", ", kids)})");
        }
        var tops = world.Root.Children.Select(c => c.Name).ToList();
        return $"no node '{path}' (top of the tree: {string.Join(", ", tops)})";
    }

    /// <summary>Names the ancestor that switched the node off.</summary>
    public static string InactiveBecause(Node n)
    {
        for (var p = n; p != null; p = p.Parent)
            if (!p.ActiveSelf) return p == n ? "" : $" ('{p.Path}' is switched off)";
        return "";
    }
}
