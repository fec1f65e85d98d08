using LifeLadder.Engine.Nodes;

namespace LifeLadder.Engine.Widgets;

/// <summary>
/// The full-screen layer dialogs open in, drawn over the screen it belongs to. Each dialog brings its own dimmer,
/// so the newest one blocks everything below it, older dialogs included.
/// </summary>
public sealed class DialogLayer : Component
{
    public const string NodeName = "DialogLayer";

    /// <summary>Open dialogs, oldest first.</summary>
    public IEnumerable<Dialog> Open
    {
        get
        {
            foreach (var child in Node.Children)
                if (!child.IsDestroyed && child.GetComponent<Dialog>() is { IsClosing: false } d) yield return d;
        }
    }

    public Dialog? Top => Open.LastOrDefault();

    /// <summary>Adds the layer as the last child of <paramref name="parent"/> (so it draws on top).</summary>
    public static DialogLayer Create(Node parent)
    {
        var n = parent.AddChild(NodeName, r => r.Stretch());
        return n.AddComponent(new DialogLayer());
    }

    /// <summary>The layer of the scene a node belongs to, made on first use at the top of that scene.</summary>
    public static DialogLayer For(Node anyNode)
    {
        var top = anyNode;
        while (top.Parent != null && top.Parent.Parent != null) top = top.Parent;
        var existing = top.Child(NodeName)?.GetComponent<DialogLayer>();
        return existing ?? Create(top);
    }

    /// <summary>Moves the layer above siblings added after it, so dialogs stay on top of the screen.</summary>
    public void BringToFront() => Node.SetAsLastSibling();
}
