using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Widgets;

namespace LifeLadder.Game.Widgets;

/// <summary>Wider or tighter letters on the text of its node: the k-th character of the whole text moves k x
/// <see cref="Spacing"/> to the right, the first stays; on while the component is.</summary>
public sealed class TextSpacing : Component
{
    private float _spacing;

    public float Spacing
    {
        get => _spacing;
        set
        {
            _spacing = value;
            if (IsActive && Node.GetComponent<Label>() is { } label) label.LetterSpacing = value;
        }
    }

    protected override void OnEnable()
    {
        if (Node.GetComponent<Label>() is { } label) label.LetterSpacing = _spacing;
    }

    protected override void OnDisable()
    {
        if (Node.GetComponent<Label>() is { } label) label.LetterSpacing = 0;
    }
}
