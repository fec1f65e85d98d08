/*
 * Shows the learning-boost offer as a row: Create lays out the picture, name, remaining-months tag
 * and price button once, and Bind fills them from the goods row and the player's
 * LearnBoostRemainTime. Bind sets every changing part, so it can run again when the life changes.
 * Missing goods leave an empty name and a built-in picture, and the null is passed on to
 * ShopOffer.Show.
 */
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Ui.Choices;

/// <summary>
/// The learning-boost card offer of the lesson list (shop goods 12) with the card months left; the shop is not in
/// the game yet, so its price button has the "coming" look.
/// </summary>
public sealed class BoostProty
{
    private Image _picture = null!;
    private Label _name = null!, _remainText = null!;
    private Node _remain = null!;

    public Node Node { get; private set; } = null!;
    public Button Buy { get; private set; } = null!;

    public static BoostProty Create(Node row, bool zh)
    {
        var p = new BoostProty { Node = row.AddChild("Boost", r => r.Stretch()) };
        var n = p.Node;
        p._picture = ChoiceRow.Picture(n);
        p._name = ChoiceRow.Name(n, zh);
        p._name.Settings = p._name.Settings with { Wrap = true, AutoSize = true, MinFontSize = Theme.MinNameSize };
        // Room for two lines, as the name is filled with the goods description, which may wrap.
        p._name.Node.Rect.Size = p._name.Node.Rect.Size with { Y = ChoiceRow.NameHeight * 2 };
        p._remain = Image.CreateChrome(n, "Remain", Chrome.Tag, r => r.At(0, 0, 400, 56, ChoiceRow.TextLeft, ChoiceRow.ThirdTop)).Node;
        p._remainText = Label.Create(p._remain, "Text", "", Theme.Size(TextRole.Small, zh), Theme.Ink, bold: true, HorizontalAlign.Center,
            r => r.Stretch(18, 0, 18, 0));
        p._remainText.Settings = p._remainText.Settings with { Wrap = false, AutoSize = true, MinFontSize = 18, Ellipsis = true };
        p.Buy = ShopOffer.CreateButton(n, r => r.At(1, 0.5f, ChoiceRow.ButtonWidth, Theme.ButtonHeight, -ChoiceRow.ButtonRight, 0));
        return p;
    }

    public void Bind(PlayerData player, ShopGoodsCell? goods, Func<string, string> caption)
    {
        bool zh = player.Tables.IsChinese;
        _name.Text = goods?.Desc ?? "";
        // The pattern fails for missing goods, a null path and an empty one alike, and each then
        // gives "shop/boostCard".
        ChoiceRow.ShowPicture(_picture, goods?.Path is { Length: > 0 } path ? path : "shop/boostCard", "icons/boost");
        int months = player.LearnBoostRemainTime;
        // At 0 months the tag is hidden, and its old text stays in place unseen.
        _remain.SetActive(months > 0);
        if (months > 0)
        {
            _remainText.Text = RichText.Format(caption(ChoiceCaptions.BoostRemain), months);
            ChoiceRow.FitTag(_remain, _remainText, 18, 18, 420);
        }
        ShopOffer.Show(Buy, goods, zh, caption(SharedCaptions.Currency), caption(SharedCaptions.Coming));
    }
}
