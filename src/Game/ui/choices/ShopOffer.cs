using System.Globalization;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Ui.Choices;

/// <summary>
/// The buy button of a shop offer placed in a list: the goods' price in the store's currency (the yuan price in
/// Chinese, the dollar price in English), shown with the "coming" look until the shop opens.
/// </summary>
public static class ShopOffer
{
    public static string PriceText(ShopGoodsCell goods, bool chinese, string currency) =>
        currency + (chinese ? goods.Price.ToString(CultureInfo.InvariantCulture) : goods.UsdPrice.ToString(CultureInfo.InvariantCulture));

    public static Button CreateButton(Node parent, Action<RectTransform> layout)
    {
        var buy = Button.Create(parent, "Buy", "", ButtonStyle.Orange, layout);
        buy.Interactable = false;
        return buy;
    }

    /// <summary>Shows the price on the button, which buys the goods (<paramref name="shallClose"/>: and closes the list
    /// once they are delivered); without a store it keeps the "coming" look.</summary>
    public static void Show(Button buy, ShopGoodsCell? goods, bool chinese, string currency, string coming, bool shallClose = false)
    {
        buy.Caption!.Text = goods == null ? "" : PriceText(goods, chinese, currency);
        buy.Caption.FontSize = Theme.Size(TextRole.Button, chinese);
        Rewards.Shop.ShopBuyButton.Bind(buy, goods, shallClose, coming);
    }
}
