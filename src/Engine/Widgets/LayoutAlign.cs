/*
 * Start, centre and end choices that LayoutGroup.Offset turns into none, half or all of the free
 * space.
 */
namespace LifeLadder.Engine.Widgets;

public enum LayoutAlign : byte { Start, Center, End }
