using LifeLadder.Engine.Nodes;

namespace LifeLadder.Engine.Text;

/// <summary>An inline picture's placeholder: the sprite and its square, relative to the text rectangle.</summary>
public readonly record struct TextIcon(string Sprite, RectF Rect, int Index, int Link);
