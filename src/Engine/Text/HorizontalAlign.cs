/*
 * Selects how TextLayout shifts each line within the text rectangle's width.
 */
namespace LifeLadder.Engine.Text;

public enum HorizontalAlign : byte { Left, Center, Right }
