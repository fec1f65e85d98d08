using LifeLadder.Engine.Hosting;

namespace LifeLadder.Engine.Nodes;

/// <summary>
/// Keeps a node (a scene's canvas) clear of the notch: its top follows <see cref="ScreenShape.SafeTop"/> and moves
/// when the window's shape changes. What is drawn under it (a background) stays full screen.
/// </summary>
public sealed class SafeArea : Component
{
    private World? _subscribed;

    protected override void OnEnable()
    {
        if (World is not { } w) return;
        _subscribed = w;
        w.ScreenChanged += Apply;
        Apply(w.Screen);
    }

    protected override void OnDisable()
    {
        if (_subscribed != null) _subscribed.ScreenChanged -= Apply;
        _subscribed = null;
    }

    private void Apply(ScreenShape shape) => Node.Rect.Stretch(0, shape.SafeTop, 0, 0);
}
