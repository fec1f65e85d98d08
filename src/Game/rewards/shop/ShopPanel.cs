/*
 * Lays out the goods tiles once in Build, then only re-reads their price and buy state: Refresh
 * runs after building, after each tap, when store prices change and when a purchase ends.
 * Purchases go through the ShopService of the runtime, which also decides what can be bought. The
 * panel's open flag in the screen state tells that service to leave the clock alone, so Awake and
 * Closing must stay paired in setting the flag and the event handlers.
 */
using System.Numerics;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Rewards.Shop;

/// <summary>
/// The shop ("Canvas/ShopPanel", opened by the driver from its ShopLayer): coin packs in a grid of two by two
/// ("Dialog/Panel/Coins/ItemN") and double-salary cards in a row of three ("Dialog/Panel/Cards/ItemN"), each in table
/// order without the daily promotions. The clock waits while it is open, through every purchase made from it.
/// </summary>
public sealed class ShopPanel : RewardPanel
{
    public const string NodeName = "ShopPanel";
    public const float Width = 1016, CoinHeight = ShopItem.CoinHeight, CardHeight = ShopItem.CardHeight, SectionHeight = 60, Pad = 36, Top = 96;

    private readonly List<ShopItem> _items = new();
    private ShopService _shop = null!;

    public IReadOnlyList<ShopItem> Items => _items;

    protected override float PanelWidth => Width;
    /// <summary>
    /// Mirrors the steps of y in Build and must change with them: 96 + 120 + 836 + 24 + 446 + 28 +
    /// 36 = 1586.
    /// </summary>
    protected override float PanelHeight => Top + 2 * SectionHeight + 2 * CoinHeight + 24 + CardHeight + 28 + Pad;

    /// <summary>The driver's ShopLayer: the panel node to add under the canvas.</summary>
    public static Node Template() => Ui.PanelTemplate.Of<ShopPanel>(NodeName);

    protected override void Awake()
    {
        // Comes before base.Awake because Build ends in Refresh, which reads _shop.
        _shop = ShopService.For(Runtime);
        Runtime.Screens.IsShopPanelOpenning = true;
        base.Awake();
        _shop.Prices.Changed += Refresh;
        _shop.PurchaseEnded += OnPurchaseEnded;
        World?.Services.Audio.PlaySound("notice");
    }

    protected override void Build(Node panel)
    {
        AddRibbon("shop/logoCN", "shop/logoEN");
        var goods = Runtime.Data!.Tables.Tables.ShopGoodsInFileOrder;
        var coins = goods.Where(g => g.Type == (int)ShopGoodsType.MoneyType && g.IsPromotion != 1).ToList();
        var cards = goods.Where(g => g.Type == (int)ShopGoodsType.CardType && g.IsPromotion != 1).ToList();

        float y = Top;
        Section(panel, "CoinsTitle", "icons/coin", Lang(LangCode.SHOP_ITEM_COIN), y);
        y += SectionHeight;
        // Rounds up, so three packs take two rows; an empty list still gives one row, keeping the
        // grid height positive.
        int coinRows = Math.Max(1, (coins.Count + 1) / 2);
        var coinGrid = GridLayout.Create(panel, "Coins", new Vector2((Width - 2 * Pad - 24) / 2, CoinHeight), 24,
            r => r.Band(0, coinRows * CoinHeight + (coinRows - 1) * 24, y, Pad));
        coinGrid.Columns = 2;
        coinGrid.RowSpacing = 24;
        for (int i = 0; i < coins.Count; i++) Add(coinGrid.Node, i, coins[i]);
        // Room for two coin rows is reserved whatever coinRows is, as in PanelHeight, so the cards
        // start at a fixed height.
        y += 2 * CoinHeight + 24 + 28;

        Section(panel, "CardsTitle", "icons/card", Lang(LangCode.SHOP_ITEM_CARD), y);
        y += SectionHeight;
        // Fewer than three cards keep the width of a third, about 301; four narrow to (944 - 60) /
        // 4 = 221 each.
        int columns = Math.Max(3, cards.Count);
        var cardRow = GridLayout.Create(panel, "Cards", new Vector2((Width - 2 * Pad - (columns - 1) * 20) / columns, CardHeight), 20,
            r => r.Band(0, CardHeight, y, Pad));
        cardRow.Columns = columns;
        for (int i = 0; i < cards.Count; i++) Add(cardRow.Node, i, cards[i]);
        Refresh();
    }

    private void Section(Node panel, string name, string icon, string title, float y)
    {
        var row = panel.AddChild(name, r => r.Band(0, SectionHeight, y, Pad + 8));
        row.Interactable = false;
        Image.CreateSprite(row, "Icon", icon, r => r.At(0, 0.5f, 48, 48)).PreserveAspect = true;
        Text(row, "Text", title, TextRole.Body, Theme.Muted, bold: true, HorizontalAlign.Left, r => r.Stretch(60, 0, 0, 0));
    }

    private void Add(Node grid, int index, ShopGoodsCell goods)
    {
        string cardLine = goods.Type == (int)ShopGoodsType.CardType
            ? RichText.Format(Lang(LangCode.PROTY_SHOP_CARD_EXIST), goods.EffectNum) : "";
        var cell = grid.AddChild("Item" + index);
        _items.Add(ShopItem.Create(cell, "Tile", goods, Chinese, cardLine, r => r.Stretch(), OnBuy));
    }

    /// <summary>Shows every price and which goods can be bought now.</summary>
    public void Refresh()
    {
        string coming = Caption(SharedCaptions.Coming);
        foreach (var item in _items) item.Show(_shop, coming);
    }

    /// <summary>
    /// A started purchase makes the service answer Busy for all goods, so the Refresh here disables
    /// the buy buttons until PurchaseEnded.
    /// </summary>
    private void OnBuy(ShopItem item)
    {
        if (IsClosed) return;
        if (!_shop.BuyShopItem(item.Info, false)) World?.Services.Audio.PlaySound("deny", 0.6f);
        Refresh();
    }

    /// <summary>
    /// Runs for a null row too, since a failed purchase must also enable the buttons again.
    /// </summary>
    private void OnPurchaseEnded(ShopGoodsCell? goods) => Refresh();

    protected override void Closing()
    {
        // The service outlives the panel; a handler left attached would keep refreshing the tiles
        // of a closed one.
        _shop.Prices.Changed -= Refresh;
        _shop.PurchaseEnded -= OnPurchaseEnded;
        Runtime.Screens.IsShopPanelOpenning = false;
    }
}
