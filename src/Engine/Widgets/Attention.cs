using System.Numerics;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Tweens;

namespace LifeLadder.Engine.Widgets;

/// <summary>The style guide's "attention" beat: something to claim swells a little and back, again and again.</summary>
public static class Attention
{
    /// <summary>Starts the beat on a node (scale 1 to <see cref="Theme.PulseScale"/> and back every
    /// <see cref="Theme.PulseSeconds"/>); kill the tween, or destroy the node, to stop it.</summary>
    public static Tween? Pulse(Node node)
    {
        if (node.World is not { } world) return null;
        float grow = Theme.PulseScale - 1;
        var beat = NodeTweens.Make(node, Theme.PulseSeconds,
            p => node.Rect.Scale = new Vector2(1 + grow * (0.5f - 0.5f * MathF.Cos(p * 2 * MathF.PI))), Ease.Linear);
        return world.Tweens.Add(beat.Loops(-1));
    }
}
