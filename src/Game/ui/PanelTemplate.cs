using LifeLadder.Engine.Nodes;

namespace LifeLadder.Game.Ui;

/// <summary>The node a panel's template makes: full screen under whatever parent it is added to, named as others find
/// it, carrying a fresh panel component that builds itself when it wakes.</summary>
public static class PanelTemplate
{
    public static Node Of<T>(string name) where T : Component, new()
    {
        var n = new Node(name);
        n.Rect.Stretch();
        n.AddComponent(new T());
        return n;
    }
}
