namespace LifeLadder.Engine.Widgets;

/// <summary>A button of a standard dialog: caption, look, what it does, and whether it closes the dialog.</summary>
public sealed record DialogButton(string Name, string Caption, ButtonStyle Style, Action? OnClick = null, bool Closes = true);
