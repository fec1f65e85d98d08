/*
 * Names the four states a button can be in, one byte each.
 */
namespace LifeLadder.Engine.Widgets;

public enum ButtonState : byte { Normal, Hover, Pressed, Disabled }
