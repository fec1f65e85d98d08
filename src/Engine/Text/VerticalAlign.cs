/*
 * Picks a text block's vertical place in its rectangle; Top is the zero value.
 */
namespace LifeLadder.Engine.Text;

public enum VerticalAlign : byte { Top, Middle, Bottom }
