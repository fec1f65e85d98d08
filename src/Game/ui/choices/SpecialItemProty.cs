/*
 * Builds a shop offer's widgets once and refills them whenever the offer or the player's state is
 * bound again. Create leaves the texts empty, so Bind has to run before the row has anything to
 * show. Bind first settles whether the offer is a vehicle or the stock skill, then turns on either
 * the owned mark or the price button and leaves the button's purchase wiring to ShopOffer.
 */
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Ui.Choices;

/// <summary>
/// A shop offer inside a ladder list: a special vehicle (with its upkeep) or the futures skill, with its
/// description, and either the owned mark or the price button (with the "coming" look: the shop comes later).
/// </summary>
public sealed class SpecialItemProty
{
    private Image _picture = null!;
    private Label _name = null!, _desc = null!, _money = null!;
    private Node _owned = null!;

    public Node Node { get; private set; } = null!;
    public Button Buy { get; private set; } = null!;
    public int GoodsId { get; private set; }

    public static SpecialItemProty Create(Node row, bool zh)
    {
        var p = new SpecialItemProty { Node = row.AddChild("Shop", r => r.Stretch()) };
        var n = p.Node;
        p._picture = ChoiceRow.Picture(n);
        p._name = ChoiceRow.Name(n, zh, top: 18);
        p._desc = Label.Create(n, "Desc", "", Theme.Size(TextRole.Small, zh), Theme.Muted,
            layout: r => ChoiceRow.Line(r, ChoiceRow.TextLeft, ChoiceRow.TextRight, 78, 84));
        p._desc.RichText = false;
        // The description wraps and shrinks down to size 18 inside its 84-high box before it is
        // cut with an ellipsis.
        p._desc.Settings = p._desc.Settings with { Wrap = true, AutoSize = true, MinFontSize = 18, Ellipsis = true, LineSpacing = 1.05f };
        p._money = ChoiceRow.Value(p.Node, "Money", zh, top: 168);

        // Takes the same rectangle as the Buy button below, so Bind must keep just one of the two
        // active.
        p._owned = n.AddChild("Owned", r => r.At(1, 0.5f, ChoiceRow.ButtonWidth, Theme.ButtonHeight, -ChoiceRow.ButtonRight, 0));
        p._owned.Interactable = false;
        Image.CreateSprite(p._owned, "Icon", "ui/check", r => r.At(0, 0.5f, 56, 56, 12, 0)).PreserveAspect = true;
        var owned = Label.Create(p._owned, "Text", "", Theme.Size(TextRole.Body, zh), Theme.Text, bold: true, layout: r => r.Stretch(78, 0, 0, 0));
        owned.Settings = owned.Settings with { Wrap = false, AutoSize = true, MinFontSize = Theme.MinAutoSize, Ellipsis = true };

        p.Buy = ShopOffer.CreateButton(n, r => r.At(1, 0.5f, ChoiceRow.ButtonWidth, Theme.ButtonHeight, -ChoiceRow.ButtonRight, 0));
        return p;
    }

    public void Bind(PlayerData player, ShopGoodsCell? goods, int goodsId, Func<string, string> caption)
    {
        // Kept from the argument, not from goods, so the row still knows its id when goods is
        // null.
        GoodsId = goodsId;
        var t = player.Tables;
        bool zh = t.IsChinese;
        // Null goods also give false here, so a missing offer is drawn as the stock skill, and
        // goods! is reached only for a real vehicle offer.
        bool vehicle = goods?.Type == (int)ShopGoodsType.VehicleType;
        var car = vehicle ? t.FindVehicle(goods!.EffectNum) : null;
        // A vehicle without a table row takes the goods' description as its name, and its upkeep
        // line below is hidden.
        _name.Text = vehicle ? car?.Name ?? goods!.Desc : caption(ChoiceCaptions.StockSkill);
        _desc.Text = goods?.Desc ?? "";
        ChoiceRow.ShowPicture(_picture, goods?.Path ?? "", vehicle ? ChoicePictures.Placeholder(CareerType.VehicleType) : "icons/chart");

        _money.Node.SetActive(car != null);
        if (car != null) _money.Text = RichText.Format(caption(ChoiceCaptions.PerMonth), Tools.FormatPrice(car.MonthlyPayment));

        bool owned = vehicle ? player.IsVehicleBuyed(goods!.EffectNum) : player.IsLearnStockSkill;
        _owned.SetActive(owned);
        // Looks the label up by the name given in Create, so the two must change together.
        _owned.Child("Text")!.GetComponent<Label>()!.Text = caption(ChoiceCaptions.Owned);
        Buy.Node.SetActive(!owned);
        // A vehicle purchase asks for the list to close after delivery; the skill leaves it open.
        if (!owned) ShopOffer.Show(Buy, goods, zh, caption(SharedCaptions.Currency), caption(SharedCaptions.Coming), shallClose: vehicle);
    }
}
