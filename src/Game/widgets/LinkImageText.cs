namespace LifeLadder.Game.Widgets;

/// <summary>The same rich text as <see cref="ImageText"/>, under the second name screens use for it.</summary>
public sealed class LinkImageText : ImageText { }
