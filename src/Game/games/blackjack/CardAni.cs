using System.Numerics;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Tweens;
using LifeLadder.Engine.Widgets;

namespace LifeLadder.Game.Games.Blackjack;

/// <summary>
/// A card flying face down from the deck to a hand: it moves and grows to full size over the flight, turning
/// straight as it goes, and removes itself on landing. The card joins the hand when its caller's wait ends.
/// </summary>
public sealed class CardAni : Component
{
    public const float StartScale = 0.72f, StartTilt = -0.35f;

    public event Action? Finished;

    /// <summary>A flying card over <paramref name="layer"/> (a full-canvas node), starting at a canvas point.</summary>
    public static CardAni Create(Node layer, Vector2 from)
    {
        var n = layer.AddChild("FlyingCard", r =>
        {
            r.At(0, 0, BlackLayout.CardWidth, BlackLayout.CardHeight);
            r.Pivot = new Vector2(0.5f, 0.5f);
        });
        n.Interactable = false;
        n.AddComponent(new Image { Sprite = Card.BackSprite });
        var ani = n.AddComponent(new CardAni());
        n.Rect.Position = ToLayer(layer, from);
        n.Rect.Scale = new Vector2(StartScale);
        n.Rect.Rotation = StartTilt;
        return ani;
    }

    private static Vector2 ToLayer(Node layer, Vector2 canvas)
    {
        var r = layer.CanvasRect;
        return canvas - new Vector2(r.X, r.Y);
    }

    public void StartAni(Vector2 destination, float time)
    {
        var n = Node;
        if (World == null)
        {
            OnFinish();
            return;
        }
        n.MoveTo(ToLayer(n.Parent!, destination), time, Ease.OutCubic).OnComplete(OnFinish);
        n.ScaleTo(1f, time, Ease.OutCubic);
        n.RotateTo(0, time, Ease.OutCubic);
    }

    public void OnFinish()
    {
        Finished?.Invoke();
        Node.Destroy();
    }
}
