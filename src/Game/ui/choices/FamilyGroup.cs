using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Widgets;

namespace LifeLadder.Game.Ui.Choices;

/// <summary>
/// A partner with children in the family frame: the son for family 8, son and daughter for 9, and the grandson
/// too for 10. Laid out on the frame's own 320x280 and scaled as a whole to the box it is placed in.
/// </summary>
public sealed class FamilyGroup
{
    public const float Width = 320, Height = 280;

    private Node _son = null!, _daughter = null!, _grandson = null!;

    public Node Node { get; private set; } = null!;

    public static FamilyGroup Create(Node parent, string name, Action<RectTransform> layout)
    {
        var g = new FamilyGroup();
        g.Node = parent.AddChild(name, layout);
        g.Node.Interactable = false;
        // The frame's face is see-through; a partner's pink tile under it keeps the group on its own ground.
        Image.Create(g.Node, "Tile", Rgba.Parse("#ffe3ee"), 34, r => r.Stretch(14, 12, 14, 18));
        Image.CreateSprite(g.Node, "Frame", "imgRelate/familyFrame", r => r.Stretch()).RectWhenNoSprite = false;
        Member(g.Node, "Partner", "imgRelate/familyPartner", 0, -18, 168);
        g._son = Member(g.Node, "Son", "imgRelate/son", -82, 60, 104);
        g._daughter = Member(g.Node, "Daughter", "imgRelate/daughter", 82, 60, 104);
        g._grandson = Member(g.Node, "Grandson", "imgRelate/grandson", 0, 82, 78);
        return g;
    }

    private static Node Member(Node frame, string name, string sprite, float x, float y, float size)
    {
        var img = Image.CreateSprite(frame, name, sprite, r => r.Centered(size, size, x, y));
        img.PreserveAspect = true;
        img.RectWhenNoSprite = false;
        return img.Node;
    }

    /// <summary>Shows the members of a family id (8 to 10).</summary>
    public void Show(int relateID)
    {
        _son.SetActive(relateID >= 8);
        _daughter.SetActive(relateID >= 9);
        _grandson.SetActive(relateID >= 10);
    }

    /// <summary>Fits the frame inside a square box of the given side.</summary>
    public void FitTo(float box)
    {
        float s = box / Width;
        Node.Rect.Size = new System.Numerics.Vector2(Width, Height);
        Node.Rect.Scale = new System.Numerics.Vector2(s);
    }
}
