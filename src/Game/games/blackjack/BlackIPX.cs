using LifeLadder.Engine.Hosting;
using LifeLadder.Engine.Nodes;
using LifeLadder.Game.Ui;

namespace LifeLadder.Game.Games.Blackjack;

/// <summary>
/// The table on a tall window: the canvas gains height, and the dealer's row comes down into part of it (at most
/// 180), so the two hands face each other across the felt instead of hugging its ends.
/// </summary>
public sealed class BlackIPX : ScreenComponent
{
    public const float MaxDrop = 180, Share = 0.4f;

    private readonly List<(Node Node, float Y, float Share)> _moved = new();

    /// <summary>The nodes of the dealer's row, and the dealer's line that keeps halfway between the hands; their
    /// positions now are their places on an ordinary screen.</summary>
    public static BlackIPX Create(Node canvas, Node halfway, params Node[] dealerRow)
    {
        var c = new BlackIPX();
        foreach (var n in dealerRow) c._moved.Add((n, n.Rect.Position.Y, 1));
        c._moved.Add((halfway, halfway.Rect.Position.Y, 0.5f));
        return canvas.AddComponent(c);
    }

    public float Drop { get; private set; }

    protected override void Awake() => FollowScreenShape();

    protected override void ScreenShapeChanged(ScreenShape shape)
    {
        float extra = shape.CanvasHeight - shape.SafeTop - Engine.World.CanvasHeight;
        Drop = Math.Clamp(extra * Share, 0, MaxDrop);
        foreach (var (n, y, share) in _moved) n.Rect.Position = n.Rect.Position with { Y = y + Drop * share };
    }
}
