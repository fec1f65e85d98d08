namespace LifeLadder.Engine.Widgets;

/// <summary>A component that knows how big its node wants to be (text, nested layouts).</summary>
public interface ILayoutElement
{
    float PreferredWidth { get; }
    float PreferredHeight(float width);
}
