using System.Numerics;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Tweens;

namespace LifeLadder.Engine.Widgets;

/// <summary>
/// The style guide's "attention" beat: something to claim swells a little and back, a few times, then rests. A beat
/// that never ended would keep the whole screen redrawing while the player only reads it.
/// </summary>
public static class Attention
{
    public const int Beats = 3;

    /// <summary>Starts the beat on a node (scale 1 to <see cref="Theme.PulseScale"/> and back every
    /// <see cref="Theme.PulseSeconds"/>, <paramref name="beats"/> times); kill the tween, or destroy the node, to stop
    /// it sooner.</summary>
    public static Tween? Pulse(Node node, int beats = Beats)
    {
        if (node.World is not { } world || beats <= 0) return null;
        float grow = Theme.PulseScale - 1;
        var beat = NodeTweens.Make(node, Theme.PulseSeconds,
            p => node.Rect.Scale = new Vector2(1 + grow * (0.5f - 0.5f * MathF.Cos(p * 2 * MathF.PI))), Ease.Linear);
        return world.Tweens.Add(beat.Loops(beats - 1));
    }
}
