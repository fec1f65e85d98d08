using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;

namespace LifeLadder.Game.Rewards.Shop;

/// <summary>
/// The sale burst of today's promotion (ui/badgeSale), pinned to the corner of the HUD's shop button. It
/// shows only while a promotion is on sale today, beats to draw the eye, and opens that promotion's offer.
/// </summary>
public sealed class PromationButton : Ui.ScreenComponent
{
    public const string NodeName = "PromationButton";
    public const float Size = 78;

    private Button _button = null!;
    private Node _face = null!;
    private int _promotionID;
    private Engine.Tweens.Tween? _pulse;

    public int PromotionID => _promotionID;
    public Button Button => _button;

    /// <summary>Pins the burst to the top right corner of a button node (the HUD's "btnShop").</summary>
    public static PromationButton Create(Node corner)
    {
        var n = corner.AddChild(NodeName, r => r.At(1, 0, Size, Size, 38, -34));
        var b = new PromationButton();
        b._face = n.AddChild("imgSell", r => r.Stretch());
        var face = new Image { Sprite = "ui/badgeSale", PreserveAspect = true };
        b._button = b._face.AddComponent(new Button { Target = face });
        b._face.AddComponent(face);
        b._button.OnClick += b.OnClick;
        n.AddComponent(b);
        return b;
    }

    protected override void Awake()
    {
        On(CommonData.EVENT_UPDATE_DATE, Check);
        On(CommonData.EVENT_MONTH_AGO, Check);
    }

    protected override void Shown()
    {
        Check();
        // The local date can change while the game clock stands still.
        InvokeRepeating(Check, 1f, 1f);
        _pulse?.Kill();
        _pulse = Attention.Pulse(_face);
    }

    /// <summary>Shows the burst while a promotion is on sale today.</summary>
    public void Check()
    {
        if (Node.IsDestroyed) return;
        var shop = ShopService.For(Runtime);
        _promotionID = shop.Promotions.GetPromotionSells(0);
        _face.SetActive(_promotionID != 0 && shop.Goods(_promotionID) != null);
    }

    private void OnClick()
    {
        Check();
        var shop = ShopService.For(Runtime);
        if (_promotionID == 0 || shop.Goods(_promotionID) is not { } goods || World?.Find("Canvas") is not { } canvas) return;
        if (canvas.Child(PanelPromotion.NodeName) != null) return;
        PanelPromotion.Open(canvas, goods);
    }
}
