using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Rewards.Shop;

/// <summary>
/// One goods tile of the shop panel: the picture, the goods' name, for coins the amount with the coin mark, for
/// cards the months they double, and the price on the buy button ("Buy").
/// </summary>
public sealed class ShopItem
{
    public const float CoinPicture = 150, CardPicture = 130;

    /// <summary>Visible heights of a coin tile and of a card tile.</summary>
    public const float CoinHeight = 14 + CoinPicture + 20 + 44 + 4 + 48 + 12 + 104 + 22;
    public const float CardHeight = 14 + CardPicture + 20 + 78 + 4 + 64 + 10 + 104 + 22;

    private Label _price = null!;

    public Node Node { get; private set; } = null!;
    public ShopGoodsCell Info { get; private set; } = null!;
    public Button Buy { get; private set; } = null!;

    public static ShopItem Create(Node parent, string name, ShopGoodsCell goods, bool zh, string cardLine,
        Action<RectTransform> layout, Action<ShopItem> bought)
    {
        var item = new ShopItem { Info = goods };
        var n = item.Node = Image.CreateChrome(parent, name, Chrome.Row, layout).Node;
        bool coins = goods.Type == (int)ShopGoodsType.MoneyType;
        float pic = coins ? CoinPicture : CardPicture;
        var picture = Image.CreateSprite(n, "Picture", goods.Path, r => r.At(0.5f, 0, pic, pic, 0, 14));
        picture.PreserveAspect = true;
        picture.Node.Interactable = false;

        float y = pic + 20;
        float nameHeight = coins ? 44 : 78;
        var title = Label.Create(n, "Name", goods.Desc, Theme.Size(TextRole.Body, zh), Theme.Text, bold: true, HorizontalAlign.Center,
            r => r.Band(0, nameHeight, y, 16));
        title.RichText = false;
        title.Settings = title.Settings with { Wrap = !coins, AutoSize = true, MinFontSize = Theme.MinAutoSize, Ellipsis = true, LineSpacing = 1.05f };
        y += nameHeight + 4;

        if (coins)
        {
            var amount = n.AddChild("Amount", r => r.Band(0, 48, y, 24));
            amount.Interactable = false;
            var text = Label.Create(amount, "Text", Tools.FormatPrice(goods.EffectNum), Theme.Size(TextRole.Value, zh) + 6, Theme.Accent,
                bold: true, HorizontalAlign.Center, r => r.Stretch(52, 0, 0, 0));
            text.Settings = text.Settings with { Wrap = false, AutoSize = true, MinFontSize = Theme.MinAutoSize };
            // The coin mark sits just before the centred number.
            float w = Math.Min(text.PreferredWidth, 300);
            var icon = Image.CreateSprite(amount, "Icon", "icons/coin", r => r.At(0.5f, 0.5f, 44, 44, -w / 2 + 4, 0));
            icon.PreserveAspect = true;
        }
        else
        {
            var line = Label.Create(n, "Desc", cardLine, Theme.Size(TextRole.Secondary, zh), Theme.Muted, align: HorizontalAlign.Center,
                layout: r => r.Band(0, 64, y, 16));
            line.Settings = line.Settings with { Wrap = true, AutoSize = true, MinFontSize = Theme.MinAutoSize, Ellipsis = true, LineSpacing = 1.05f };
        }

        item.Buy = Button.Create(n, "Buy", "", ButtonStyle.Orange, r => r.Band(1, Theme.ButtonHeight, -22, 22), Theme.Size(TextRole.Button, zh));
        item._price = item.Buy.Caption!;
        item.Buy.OnClick += () => bought(item);
        return item;
    }

    /// <summary>The price as the store or the table gives it, and whether it can be bought now.</summary>
    public void Show(ShopService shop, string coming)
    {
        _price.Text = shop.PriceText(Info);
        if (shop.Store == null) Ui.ComingSoon.Mark(Buy, coming);
        else
        {
            Ui.ComingSoon.Clear(Buy);
            Buy.Interactable = shop.CanBuy(Info);
        }
    }
}
