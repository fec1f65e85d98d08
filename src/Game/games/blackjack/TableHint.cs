using System.Numerics;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Widgets;

namespace LifeLadder.Game.Games.Blackjack;

/// <summary>
/// The pointing hint of an idle table: a hand bobbing at the first chip while nothing is staked (small form), or at
/// Deal once something is (large form). One at a time; a chip or a deal takes it away.
/// </summary>
public sealed class TableHint
{
    public const float IdleSeconds = 2f, Bob = 16, BobSeconds = 0.6f;

    private readonly Node _layer;
    private Node? _current;
    private Button? _target;
    private float _notBetTimeCount, _notDealTimeCount;

    public TableHint(Node layer) => _layer = layer;

    /// <summary>The hint on screen, or null.</summary>
    public Node? CurrentTips => _current is { IsDestroyed: false } ? _current : null;

    /// <summary>One frame of an idle table; <paramref name="staked"/> when coins are on it.</summary>
    public void Tick(float dt, bool staked, Button firstChip, Button deal)
    {
        if (!staked)
        {
            _notDealTimeCount = 0;
            _notBetTimeCount += dt;
            if (_notBetTimeCount <= IdleSeconds) return;
            _notBetTimeCount = 0;
            if (firstChip.Interactable) Show(firstChip, big: false);
        }
        else
        {
            _notBetTimeCount = 0;
            _notDealTimeCount += dt;
            if (_notDealTimeCount <= IdleSeconds) return;
            _notDealTimeCount = 0;
            if (deal.Interactable) Show(deal, big: true);
        }
    }

    public void ResetCounters() => _notBetTimeCount = _notDealTimeCount = 0;

    private void Show(Button target, bool big)
    {
        if (CurrentTips != null && _target == target) return;
        Remove();
        _target = target;
        var box = target.Node.CanvasRect;
        var origin = _layer.CanvasRect;
        var n = _layer.AddChild("Tips", r => r.At(0, 0, AniTipsProty.SmallSize, AniTipsProty.SmallSize));
        n.Interactable = false;
        n.AddComponent(new AniTipsProty()).SetBig(big);
        // The fingertip (top middle of the picture) at the button's lower middle, bobbing toward it.
        float size = n.Rect.Size.X * 0.6f;
        n.Rect.Pivot = new Vector2(0.5f, 0f);
        n.Rect.Position = new Vector2(box.Center.X - origin.X + size * 0.12f, box.Y + box.Height * 0.62f - origin.Y);
        var hand = Image.CreateSprite(n, "Hand", "ui/hand", r => r.At(0.5f, 0, size, size));
        hand.PreserveAspect = true;
        hand.Node.Interactable = false;
        Bobbing.Start(hand.Node, new Vector2(0, -Bob), BobSeconds);
        _current = n;
    }

    public void Remove()
    {
        _current?.Destroy();
        _current = null;
        _target = null;
    }
}
