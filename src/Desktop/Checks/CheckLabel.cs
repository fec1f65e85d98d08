/*
 * Update stores the source's string in Text and Draw paints that copy, so scripts and the screen
 * see the same value.
 */
using LifeLadder.Engine.Hosting;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Rendering;

namespace LifeLadder.Desktop.Checks;

/// <summary>A line of text that scripts can read (`expect-text`), refreshed from its source every frame.</summary>
public sealed class CheckLabel(Func<string> source, float fontSize = 32) : Component, IDrawable, ITextSource
{
    public string Text { get; private set; } = "";

    public override void Update(float dt) => Text = source();

    public void Draw(DrawList list, in DrawState state)
    {
        // Without a text provider there is no measure to size the box with, so nothing is drawn.
        if (Text.Length == 0 || state.TextProvider == null) return;
        var m = state.TextProvider.Measure;
        list.Text(Text, new RectF(state.Rect.X, state.Rect.Y, m.Width(Text, fontSize), m.LineHeight(fontSize)), state.Transform,
            new Rgba(180, 230, 180).MultiplyAlpha(state.Alpha), fontSize, false);
    }
}
