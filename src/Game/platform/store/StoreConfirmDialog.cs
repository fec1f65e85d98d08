/*
 * Asks the player to accept or refuse one purchase and reports the choice through a single event.
 * Open creates the dialog frame, hands the goods and price to the view, lets Build lay out the
 * nodes without text, then attaches the view as a component; Awake fills in the captions and sizes
 * for the language. The buttons, the public Confirm and Cancel, the closing of the dialog and its
 * destruction lead to Answer, where the first call wins and later ones do nothing. The caller
 * subscribes to Answered once Open has returned.
 */
using System.Numerics;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Game.Ui;

namespace LifeLadder.Game.Platform.Store;

/// <summary>
/// The offline store's purchase dialog: the goods with their listed price, a plain word that no money is taken and
/// that the life will carry the offline-store mark, and Cancel / OK. It answers once: OK, or Cancel (also Esc).
/// Nodes under "PlatformShop/DialogLayer/OfflineStore/Panel": Title, Picture, Name, Detail, Price, Note/Text,
/// Buttons/Cancel, Buttons/Ok.
/// </summary>
public sealed class StoreConfirmDialog : ScreenComponent
{
    public const string NodeName = "OfflineStore";
    public const float Width = 880, Pad = 48, PictureSize = 200, NoteHeight = 176;
    /// <summary>
    /// Adds up the same steps by which Build moves y down the panel, plus the bottom padding; a
    /// changed gap or block height there must be changed here too.
    /// </summary>
    public static readonly float Height = DialogTitle.ContentTop + PictureSize + 28 + NoteHeight + 36 + Theme.ButtonHeight + Pad;

    private Dialog _dialog = null!;
    private ShopGoodsCell _goods = null!;
    private string _price = "";
    private Label _title = null!, _name = null!, _detail = null!, _priceLine = null!, _note = null!;
    private Button _ok = null!, _cancel = null!;
    private bool _answered;

    /// <summary>Raised once: true for OK, false for Cancel, Esc or the dialog going away.</summary>
    public event Action<bool>? Answered;

    public Dialog Dialog => _dialog;
    public ShopGoodsCell Goods => _goods;

    public static StoreConfirmDialog Open(Node anchor, ShopGoodsCell goods, string price)
    {
        var dialog = Dialog.CreateEmpty(DialogLayer.For(anchor), NodeName, Width, Height);
        // Centred with the title band counted in, as the standard dialogs are.
        dialog.Panel.Rect.Position = new Vector2(0, Dialog.HeaderHeight / 4);
        // The goods must be set before Build, which reads the picture's path from them.
        var view = new StoreConfirmDialog { _dialog = dialog, _goods = goods, _price = price };
        view.Build(dialog.Panel);
        // Closing by Esc counts as Cancel. After a button press this call arrives too, but
        // _answered is already set and it is ignored.
        dialog.Closed += () => view.Answer(false);
        dialog.Node.AddComponent(view);
        return view;
    }

    private void Build(Node panel)
    {
        _title = DialogTitle.Add(panel, Width, "");
        // The layout lambdas capture the variable y, not its value at that point, so they rely on
        // running while the node is created, before y moves on to the next block.
        float y = DialogTitle.ContentTop;
        var picture = Image.CreateSprite(panel, "Picture", _goods.Path, r => r.At(0, 0, PictureSize, PictureSize, Pad, y));
        picture.PreserveAspect = true;
        picture.RectWhenNoSprite = false;
        // The text column starts at 48 + 200 + 32 = 280 and is 880 - 280 - 48 = 552 wide.
        float textX = Pad + PictureSize + 32, textW = Width - textX - Pad;
        _name = Label.Create(panel, "Name", "", Theme.TitleSize, Theme.Text, bold: true, layout: r => r.At(0, 0, textW, 64, textX, y + 4));
        _name.Settings = _name.Settings with { VAlign = VerticalAlign.Middle, Wrap = false, AutoSize = true, MinFontSize = Theme.MinNameSize, Ellipsis = true };
        _name.RichText = false;
        _detail = Label.Create(panel, "Detail", "", Theme.SmallSize, Theme.Muted, layout: r => r.At(0, 0, textW, 76, textX, y + 70));
        _detail.Settings = _detail.Settings with { VAlign = VerticalAlign.Middle, AutoSize = true, MinFontSize = Theme.MinAutoSize, Ellipsis = true };
        _detail.RichText = false;
        // The three text lines fill the picture's height: this last one starts at 148 and is 52
        // high, ending at 200, level with PictureSize.
        _priceLine = Label.Create(panel, "Price", "", Theme.SmallSize, Theme.Accent, bold: true, layout: r => r.At(0, 0, textW, 52, textX, y + 148));
        _priceLine.Settings = _priceLine.Settings with { VAlign = VerticalAlign.Middle, Wrap = false, AutoSize = true, MinFontSize = Theme.MinAutoSize, Ellipsis = true };
        _priceLine.RichText = false;
        y += PictureSize + 28;

        var note = Image.CreateChrome(panel, "Note", Chrome.Well, r => r.Band(0, NoteHeight, y, Pad)).Node;
        Image.CreateSprite(note, "Icon", "icons/info", r => r.At(0, 0.5f, 56, 56, 28)).PreserveAspect = true;
        // The left inset of 104 clears the icon, which ends at 28 + 56 = 84.
        _note = Label.Create(note, "Text", "", Theme.SmallSize, Theme.Muted, layout: r => r.Stretch(104, 16, 28, 16));
        _note.Settings = _note.Settings with { VAlign = VerticalAlign.Middle, AutoSize = true, MinFontSize = Theme.MinAutoSize };
        _note.LineSpacing = 1.1f;
        y += NoteHeight + 36;

        var row = HorizontalLayout.Create(panel, "Buttons", Theme.Spacing, r => r.Band(0, Theme.ButtonHeight, y, Pad));
        row.Equalize = true;
        row.ControlChildHeight = true;
        _cancel = Button.Create(row.Node, "Cancel", "", ButtonStyle.Blue);
        _ok = Button.Create(row.Node, "Ok", "", ButtonStyle.Green);
        _cancel.OnClick += () => Answer(false);
        _ok.OnClick += () => Answer(true);
    }

    /// <summary>
    /// Texts are set here rather than in Build, which runs before the component is attached to its
    /// node.
    /// </summary>
    protected override void Awake()
    {
        bool zh = Runtime.Data?.Tables.IsChinese ?? false;
        _title.Text = Caption(StoreCaptions.Title);
        _title.FontSize = Theme.Size(TextRole.Heading, zh);
        // Vehicle goods are looked up in the life's tables and fall back to their own description
        // when no vehicle matches; goods of a type not listed in Describe get an empty detail.
        var (name, detail) = Describe();
        _name.Text = name;
        _name.FontSize = Theme.Size(TextRole.Heading, zh);
        _detail.Text = detail;
        _detail.FontSize = Theme.Size(TextRole.Secondary, zh);
        _priceLine.Text = SafeFormat.Format(Caption(StoreCaptions.Listed), _price);
        _priceLine.FontSize = Theme.Size(TextRole.Value, zh);
        _note.Text = Caption(StoreCaptions.Note);
        _note.FontSize = Theme.Size(TextRole.Secondary, zh);
        _cancel.Caption!.Text = Caption(SharedCaptions.Cancel);
        _ok.Caption!.Text = Caption(SharedCaptions.Ok);
        _cancel.Caption.FontSize = _ok.Caption.FontSize = Theme.Size(TextRole.Button, zh);
        Platform.Sound.AudioSystem.Play(World, Platform.Sound.AudioSystem.Notice);
    }

    /// <summary>The goods' name and what they give: a shop vehicle and the futures skill are named by the game and
    /// described by their own line; coins and cards are their own name, with their amount.</summary>
    private (string Name, string Detail) Describe() => (ShopGoodsType)_goods.Type switch
    {
        ShopGoodsType.VehicleType => (Player.Tables.FindVehicle(_goods.EffectNum)?.Name ?? _goods.Desc, _goods.Desc),
        ShopGoodsType.StockSkillType => (Caption(Ui.Choices.ChoiceCaptions.StockSkill), _goods.Desc),
        ShopGoodsType.MoneyType => (_goods.Desc, SafeFormat.Format(Caption(Ads.AdsCaptions.MoneyReward), Tools.FormatPrice(_goods.EffectNum))),
        ShopGoodsType.CardType => (_goods.Desc, SafeFormat.Format(Lang(LangCode.PROTY_SHOP_CARD_EXIST), _goods.EffectNum)),
        _ => (_goods.Desc, ""),
    };

    /// <summary>
    /// Pressing OK, for example, raises Answered with true and then closes the dialog; the
    /// Answer(false) calls from Closed and OnDestroy that follow return at the first line.
    /// </summary>
    private void Answer(bool ok)
    {
        if (_answered) return;
        // Set before the event and the close, since both can lead back into this method.
        _answered = true;
        _ok.Interactable = _cancel.Interactable = false;
        Answered?.Invoke(ok);
        // When the answer comes from the node's own destruction there is nothing left to close.
        if (!Node.IsDestroyed) _dialog.Close();
    }

    /// <summary>Presses OK (scripts, the keyboard).</summary>
    public void Confirm() => Answer(true);

    public void Cancel() => Answer(false);

    /// <summary>
    /// A dialog removed without a choice, say with its scene, still answers as Cancel. LocalStore
    /// refuses further purchases while one is being asked, so a missing answer would keep it
    /// refusing them.
    /// </summary>
    protected override void OnDestroy() => Answer(false);
}
