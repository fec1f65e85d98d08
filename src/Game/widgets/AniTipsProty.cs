using System.Numerics;
using LifeLadder.Engine.Nodes;

namespace LifeLadder.Game.Widgets;

/// <summary>The hint marker of the card table, in its big and its small size.</summary>
public sealed class AniTipsProty : Component
{
    public const float BigSize = 245, SmallSize = 156;

    public void SetBig(bool big)
    {
        Node.Rect.Position = new Vector2(0, big ? -1 : 1);
        Node.Rect.Size = new Vector2(big ? BigSize : SmallSize);
    }
}
