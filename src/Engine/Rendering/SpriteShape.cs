namespace LifeLadder.Engine.Rendering;

/// <summary>How a sprite command is drawn, as <see cref="SpriteGeometry.Shape"/> decides it.</summary>
public enum SpriteShape : byte
{
    /// <summary>Nothing shows (a fill at zero).</summary>
    None,
    /// <summary>One rectangle of the texture (a horizontal or vertical fill already cut).</summary>
    Quad,
    /// <summary>The part of the rectangle a clockwise sweep from the top uncovers.</summary>
    Radial,
    /// <summary>Nine cells: fixed corners, stretched edges and centre.</summary>
    NineSlice,
}
