/*
 * Offers a single goods row as a modal dialog and passes a purchase on to the shop service. Open
 * stores the row in Info before the node joins the canvas; waking then fetches the service, and
 * the base class calls Build, which fills the dialog and ends in Refresh. A press on the buy
 * button either is refused, leaving the panel open with its button refreshed, or is accepted,
 * which gives up the clock pause and closes the panel.
 */
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Rewards.Shop;

/// <summary>
/// Today's promotion ("Canvas/PanelPromotion"): its title, picture (with its sale burst), what it gives (coins, or
/// double-salary months) and its price on "Dialog/Panel/Buy". Buying hands the purchase over and closes; the clock
/// waits until the purchase ends. A promotion bought today is refused.
/// </summary>
public sealed class PanelPromotion : RewardPanel
{
    public const string NodeName = "PanelPromotion";
    public const float Width = 820, Height = 760;

    private ShopService _shop = null!;
    private Label _title = null!, _gives = null!;
    private Image _picture = null!, _coin = null!;
    private Button _buy = null!;
    /// <summary>
    /// Set once a purchase is accepted, so another press while the dialog is still closing can't
    /// buy twice.
    /// </summary>
    private bool _bought;

    public ShopGoodsCell? Info { get; private set; }
    public Button BuyButton => _buy;

    protected override float PanelWidth => Width;
    protected override float PanelHeight => Height;

    /// <summary>Opens the offer of a promotion goods row over the canvas.</summary>
    public static PanelPromotion Open(Node canvas, ShopGoodsCell goods)
    {
        var n = new Node(NodeName);
        n.Rect.Stretch();
        // Info must be set before the node is added, because Build reads it without a null check.
        var panel = new PanelPromotion { Info = goods };
        n.AddComponent(panel);
        canvas.Add(n);
        return panel;
    }

    protected override void Awake()
    {
        // Must come before base.Awake, which runs Build and through it Refresh, where _shop is
        // already used.
        _shop = ShopService.For(Runtime);
        base.Awake();
        World?.Services.Audio.PlaySound("notice");
    }

    protected override void Build(Node panel)
    {
        var goods = Info!;
        bool zh = Chinese;
        _title = AddTitle(goods.Desc);
        _title.RichText = false;

        var tag = Image.CreateChrome(panel, "Today", Chrome.Tag, r => r.At(0.5f, 0, 360, 56, 0, DialogTitle.ContentTop - 8)).Node;
        tag.Interactable = false;
        Text(tag, "Text", Caption(ShopCaptions.TodaySpecial), TextRole.Small, Theme.Ink, bold: true, HorizontalAlign.Center, r => r.Stretch(20, 0, 20, 0));

        var glow = Image.CreateSprite(panel, "Light", "ui/light", r => r.At(0.5f, 0, 420, 420, 0, DialogTitle.ContentTop + 40));
        glow.RectWhenNoSprite = false;
        glow.Node.Rect.Alpha = 0.55f;
        glow.Node.Interactable = false;
        _picture = Image.CreateSprite(panel, "ImgContent", goods.Path, r => r.At(0.5f, 0, 256, 256, 0, DialogTitle.ContentTop + 122));
        _picture.PreserveAspect = true;
        _picture.Node.Interactable = false;


        var gives = panel.AddChild("Gives", r => r.Band(0, 72, DialogTitle.ContentTop + 400, 60));
        gives.Interactable = false;
        bool coins = goods.Type == (int)ShopGoodsType.MoneyType;
        _gives = Text(gives, "Text", coins ? Tools.FormatPrice(goods.EffectNum) : RichText.Format(Caption(ShopCaptions.PromoCard), goods.EffectNum),
            coins ? TextRole.ScreenTitle : TextRole.Body, coins ? Theme.Accent : Theme.Text, bold: true, HorizontalAlign.Center, r => r.Stretch());
        // The coin sits left of the centred amount: half the text's width plus 38. A text 200 wide
        // puts it at -138; the cap of 600 stops it at -338, since the label shrinks long texts.
        _coin = Image.CreateSprite(gives, "GOGold", "icons/coin", r => r.At(0.5f, 0.5f, 60, 60, -Math.Min(_gives.PreferredWidth, 600) / 2 - 38, 0));
        _coin.PreserveAspect = true;
        _coin.Node.SetActive(coins);

        _buy = Button.Create(panel, "Buy", "", ButtonStyle.Orange, r => r.At(0.5f, 1, 440, Theme.ButtonHeight, 0, -56), Theme.Size(TextRole.Button, zh));
        _buy.OnClick += OnClickBuy;
        Refresh();
    }

    protected override void Shown()
    {
        // The goods beat gently, as every offer with something to claim does.
        Attention.Pulse(_picture.Node);
    }

    private void Refresh()
    {
        if (Info == null) return;
        _buy.Caption!.Text = _shop.PriceText(Info);
        if (_shop.Store == null) Ui.ComingSoon.Mark(_buy, Caption(SharedCaptions.Coming));
        else
        {
            Ui.ComingSoon.Clear(_buy);
            _buy.Interactable = _shop.CanBuy(Info);
        }
    }

    private void OnClickBuy()
    {
        if (_bought || IsClosed || Info == null) return;
        // PausedClock has to be read here, before HandOverPause clears it; it is true only if this
        // panel itself stopped the clock.
        if (!_shop.BuyShopItem(Info, false, takesOverPause: PausedClock))
        {
            World?.Services.Audio.PlaySound("deny", 0.6f);
            if (_shop.WhyNot(Info) is { } why) Engine.Widgets.Toast.Show(Node, Caption(ShopService.RefusalCaption(why)));
            Refresh();
            return;
        }
        _bought = true;
        // Has to precede Close: closing resumes the game while the pause still belongs to the
        // panel, and the clock would run during the purchase.
        HandOverPause();
        Close();
    }
}
