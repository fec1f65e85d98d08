using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Rewards.Shop;

/// <summary>
/// The buy button of a shop offer placed in a list (the learning-boost card, a special vehicle, the futures skill,
/// a restoration): it shows the price as the shop gives it, can be pressed while the goods can be bought, and a
/// press starts the purchase. Without a store it keeps the "coming" look.
/// </summary>
public sealed class ShopBuyButton : Component
{
    private Button _button = null!;
    private string _coming = "";

    public ShopGoodsCell? Goods { get; private set; }

    /// <summary>Closes the ladder list once the goods are delivered (a shop vehicle).</summary>
    public bool ShallClose { get; private set; }

    /// <summary>Binds a button to goods (a recycled row binds it again to others).</summary>
    public static ShopBuyButton Bind(Button button, ShopGoodsCell? goods, bool shallClose, string coming)
    {
        var c = button.Node.GetComponent<ShopBuyButton>();
        if (c == null)
        {
            c = button.Node.AddComponent(new ShopBuyButton { _button = button });
            button.OnClick += c.OnClick;
        }
        c.Goods = goods;
        c.ShallClose = shallClose;
        c._coming = coming;
        c.Refresh();
        return c;
    }

    private ShopService? Shop => World is { } w ? ShopService.For(GameRuntime.For(w)) : null;

    public override void Update(float dt) => Refresh();

    private void Refresh()
    {
        if (Shop is not { } shop || Goods is not { } goods || _button.Caption is not { } caption) return;
        caption.Text = shop.PriceText(goods);
        if (shop.Store == null)
        {
            Ui.ComingSoon.Mark(_button, _coming);
            return;
        }
        if (_button.Node.Child(Ui.ComingSoon.TagName) != null) Ui.ComingSoon.Clear(_button);
        _button.Interactable = shop.CanBuy(goods);
    }

    private void OnClick()
    {
        if (Shop is not { } shop || Goods is not { } goods) return;
        if (!shop.BuyShopItem(goods, ShallClose)) World?.Services.Audio.PlaySound("deny", 0.6f);
    }
}
