using System.Numerics;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Tweens;

namespace LifeLadder.Game.Games.Blackjack;

/// <summary>A pointer's bob: out by an offset and back, eased at both ends, for as long as the node lives.</summary>
public static class Bobbing
{
    public static void Start(Node node, Vector2 offset, float halfSeconds)
    {
        if (node.World is not { } world) return;
        var home = node.Rect.Position;
        var t = NodeTweens.Make(node, halfSeconds * 2,
            p => node.Rect.Position = home + offset * (0.5f - 0.5f * MathF.Cos(p * MathF.Tau)), Ease.Linear);
        world.Tweens.Add(t.Loops(-1));
    }
}
