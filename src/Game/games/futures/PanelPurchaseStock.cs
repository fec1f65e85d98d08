/*
 * Runs one trade dialog from opening to release. Open makes the dialog, builds the widgets and
 * attaches the component; Awake then pauses the clock and reads the price, the holding and the
 * limit. The buttons and the typed field change one shared Amount through SetAmount, which also
 * rewrites the field and the cost, while Refuse and ClearMessage control the line under them.
 * OnClickConfirm hands Amount to the model, and either shows why it was refused or raises Traded
 * and closes. Release gives the clock back, whichever way the panel ends.
 */
using System.Globalization;
using System.Numerics;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Data;
using LifeLadder.Game.Platform.Sound;
using LifeLadder.Game.Ui;
using LifeLadder.Game.Ui.Status;

namespace LifeLadder.Game.Games.Futures;

/// <summary>
/// The amount panel of one purchase or sale ("Canvas/DialogLayer/PanelPurchaseStock"): the item, its price, the
/// units (typed, or stepped with minus, plus and Max) and what they come to. The clock waits while it is open. An
/// amount beyond the coins, a month's pay or the holding is refused with a message under the units; Confirm trades
/// once and closes.
/// </summary>
public sealed class PanelPurchaseStock : ScreenComponent
{
    public const string NodeName = "PanelPurchaseStock";
    public const float Width = 880, Height = 700;
    private const float Pad = 56, RowH = 88, LabelW = 200;

    private Dialog _dialog = null!;
    private StockSaves _model = null!;
    private Label _txtTitle = null!, _txtDescName = null!, _txtName = null!, _txtDescPrice = null!, _txtPrice = null!,
        _txtDescAmount = null!, _txtDescCost = null!, _txtCost = null!, _txtMessage = null!;
    private Image _picture = null!;
    private TextInput _txtAmount = null!;
    private Button _btnMinus = null!, _btnPlus = null!, _btnMax = null!, _btnCancel = null!, _btnConfirm = null!;
    /// <summary>
    /// _paused: the clock was stopped by this panel. _released: Release has run. _done: a trade
    /// went through, so no second one may start. _showing: SetAmount is writing the field, so Typed
    /// must not treat that as input.
    /// </summary>
    private bool _paused, _released, _done, _showing;

    public int StockID { get; private set; }
    public bool IsPurchase { get; private set; }
    public float Price { get; private set; }
    public int HoldAmount { get; private set; }
    /// <summary>
    /// Stays within 0 and Limit.Max: the steps, Max, the tutorial and typing are each held to the
    /// limit before they reach SetAmount, which cuts off negatives.
    /// </summary>
    public int Amount { get; private set; }
    /// <summary>
    /// Worked out once at opening from the price, coins, pay and holding of that moment; it is not
    /// refreshed while the panel is open.
    /// </summary>
    public StockAmount Limit { get; private set; }
    public Dialog Dialog => _dialog;
    public Button PlusButton => _btnPlus;
    public Button MaxButton => _btnMax;
    public Button ConfirmButton => _btnConfirm;

    /// <summary>Shown while an amount is refused.</summary>
    public string Message => _txtMessage.Node.ActiveSelf ? _txtMessage.PlainText : "";

    /// <summary>A trade went through.</summary>
    public event Action<TradeResult>? Traded;

    /// <summary>Opens the panel for one item, over the scene of <paramref name="anyNode"/>.</summary>
    public static PanelPurchaseStock Open(Node anyNode, StockSaves model, int stockID, bool purchase)
    {
        var dialog = Dialog.CreateEmpty(DialogLayer.For(anyNode), NodeName, Width, Height);
        // StockID and IsPurchase must be set before Build, which picks the Confirm style by
        // IsPurchase, and before AddComponent, since Awake looks up the item and writes into the
        // widgets Build made.
        var panel = new PanelPurchaseStock { _dialog = dialog, _model = model, StockID = stockID, IsPurchase = purchase };
        panel.Build(dialog.Panel);
        dialog.Node.AddComponent(panel);
        // Release is reached from here and from OnDestroy, so it has to bear being called twice.
        dialog.Closed += panel.Release;
        return panel;
    }

    private void Build(Node p)
    {
        _txtTitle = DialogTitle.Add(p, Width, "");
        float y = DialogTitle.ContentTop;
        Label Desc(string name, float top) => Text(p, name, Theme.Muted, r => r.At(0, 0, LabelW, RowH, Pad, top));
        _txtDescName = Desc("DescName", y);
        _picture = Image.CreateSprite(p, "Picture", StockLook.ItemPicture(1), r => r.At(0, 0, 72, 72, Pad + LabelW, y + 8));
        _picture.PreserveAspect = true;
        // Starts 88 after the label column, leaving 16 beside the 72 wide picture, and is 880 -
        // 112 - 200 - 88 = 480 wide, so it ends at the right padding.
        _txtName = Text(p, "Name", Theme.Text, r => r.At(0, 0, Width - 2 * Pad - LabelW - 88, RowH, Pad + LabelW + 88, y));
        _txtName.Bold = true;
        y += RowH;
        _txtDescPrice = Desc("DescPrice", y);
        _txtPrice = Text(p, "Price", Theme.Accent, r => r.At(0, 0, 400, RowH, Pad + LabelW, y));
        _txtPrice.Bold = true;
        y += RowH + 8;
        _txtDescAmount = Desc("DescAmount", y);
        // The controls are 96 high in a row of 88, so they start at y - 4 and stand out by 4 above
        // and below.
        const float step = 96;
        float x = Pad + LabelW;
        _btnMinus = PictureButton.Create(p, "btnMinus", "ui/btnMinus", step, r => r.At(0, 0, step, step, x, y - 4));
        _txtAmount = TextInput.Create(p, "Amount", "", 5, r => r.At(0, 0, 180, step, x + step + 12, y - 4));
        _txtAmount.ShowCounter = false;
        // The 204 is the field's 180 with a gap of 12 on either side; change it together with the
        // field's width.
        _btnPlus = PictureButton.Create(p, "btnPlus", "ui/btnPlus", step, r => r.At(0, 0, step, step, x + step + 204, y - 4));
        _btnMax = Button.Create(p, "btnMax", "", ButtonStyle.Blue, r => r.At(1, 0, 152, step, -Pad, y - 4));
        y += RowH + 16;
        _txtDescCost = Desc("DescCost", y);
        Image.CreateSprite(p, "CoinIcon", "icons/coin", r => r.At(0, 0, 52, 52, Pad + LabelW, y + 18)).PreserveAspect = true;
        _txtCost = Text(p, "Cost", Theme.Accent, r => r.At(0, 0, 400, RowH, Pad + LabelW + 64, y));
        _txtCost.Bold = true;
        _txtMessage = Text(p, "Message", Theme.Danger, r => r.At(0.5f, 1, Width - 2 * Pad, 56, 0, -Pad - Theme.ButtonHeight - 12));
        _txtMessage.Align = HorizontalAlign.Center;
        _txtMessage.RichText = false;
        _txtMessage.Node.SetActive(false);

        var row = HorizontalLayout.Create(p, "Buttons", Theme.Spacing, r => r.Band(1, Theme.ButtonHeight, -Pad + 8, Pad));
        row.Equalize = true;
        row.ControlChildHeight = true;
        _btnCancel = Button.Create(row.Node, "btnCancel", "", ButtonStyle.Secondary);
        _btnConfirm = Button.Create(row.Node, "btnConfirm", "", IsPurchase ? ButtonStyle.Orange : ButtonStyle.Green);

        _btnMinus.OnClick += OnClickMinus;
        _btnPlus.OnClick += OnClickPlus;
        _btnMax.OnClick += OnClickMax;
        _btnCancel.OnClick += OnClickClose;
        _btnConfirm.OnClick += OnClickConfirm;
        // OnClickConfirm plays its own sound, one for a refusal and others for a purchase or a
        // sale, so the button has none of its own.
        _btnConfirm.Sound = null;
        _txtAmount.Changed += Typed;
        _txtAmount.Submitted += _ => OnClickConfirm();
    }

    private static Label Text(Node p, string name, Engine.Nodes.Rgba color, Action<RectTransform> layout)
    {
        var l = Label.Create(p, name, "", Theme.Size(TextRole.Body, false), color, layout: layout);
        l.Settings = l.Settings with { Wrap = false, AutoSize = true, MinFontSize = 20, Ellipsis = true };
        return l;
    }

    protected override void Awake()
    {
        // No day passes while the amount is chosen; only a pause of ours is undone at the close.
        if (!Player.IsGamePause)
        {
            Player.PauseGame();
            _paused = true;
        }
        InitWithStockID();
        // The units can be typed at once; what is typed replaces the starting amount.
        World?.Input.SetFocus(_txtAmount);
        _txtAmount.SelectAll();
    }

    /// <summary>
    /// Price and Limit come first because UpdateLang writes the price and SetAmount needs the
    /// limit. A missing record counts as price 0 and nothing held, which makes the limit 0.
    /// </summary>
    private void InitWithStockID()
    {
        var s = _model.GetVeryStockInfo(StockID);
        var row = _model.Row(StockID);
        Price = s?.CurrentPrice ?? 0;
        HoldAmount = s?.PurchaseAmount ?? 0;
        // Without a job found the pay is 0, which leaves a purchase no units.
        long pay = Player.Tables.FindWork(Player.CurWorkID)?.Price ?? 0;
        // For example, at a price of 250 with 1000 coins, a pay of 600 and ample room in the
        // holding, pay buys 2 units and the coins 4, so Limit is 2 with Pay as the reason.
        Limit = IsPurchase ? StockAmount.ForPurchase(Price, Player.CurMoney, pay, HoldAmount) : StockAmount.ForSale(HoldAmount);
        UpdateLang(row);
        // Starts at one unit, or at 0 when not even one is possible; the reason is then shown at
        // once.
        SetAmount(Math.Min(1, Limit.Max));
        if (Limit.Max == 0) Refuse(LimitText(Limit));
    }

    /// <summary>
    /// Rewrites captions, name, picture, price and font sizes from the current language. The
    /// amount, the cost and a message already shown keep their text. A null row leaves the name
    /// empty.
    /// </summary>
    public void UpdateLang(StockCell? row)
    {
        bool zh = IsChinese;
        _txtTitle.Text = Caption(IsPurchase ? FuturesCaptions.PanelBuy : FuturesCaptions.PanelSell);
        _txtTitle.FontSize = Theme.Size(TextRole.Heading, zh);
        _txtDescName.Text = Caption(FuturesCaptions.PanelName);
        _txtDescPrice.Text = Caption(FuturesCaptions.PanelPrice);
        _txtDescAmount.Text = Caption(FuturesCaptions.PanelAmount);
        _txtDescCost.Text = Caption(FuturesCaptions.PanelCoin);
        _txtName.Text = row == null ? "" : Markup.Escape(StockLook.Name(row, zh));
        _picture.Sprite = StockLook.ItemPicture(StockID);
        _txtPrice.Text = StockLook.Price(Price);
        foreach (var l in new[] { _txtDescName, _txtName, _txtDescPrice, _txtPrice, _txtDescAmount, _txtDescCost, _txtCost })
            l.FontSize = Theme.Size(TextRole.Body, zh);
        _txtMessage.FontSize = Theme.Size(TextRole.Secondary, zh);
        _txtAmount.FontSize = Theme.Size(TextRole.Body, zh) + 4;
        foreach (var (b, key) in new[] { (_btnMax, FuturesCaptions.PanelMax), (_btnCancel, SharedCaptions.Cancel), (_btnConfirm, FuturesCaptions.PanelConfirm) })
        {
            b.Caption!.Text = Caption(key);
            b.Caption.FontSize = Theme.Size(TextRole.Button, zh);
        }
    }

    // ---- the amount ----

    private void SetAmount(int amount)
    {
        Amount = Math.Max(0, amount);
        // Writing the text can raise Changed, and Typed would then handle the panel's own number
        // as input and clear or set messages; the flag makes it return at once.
        _showing = true;
        _txtAmount.Text = Amount.ToString(CultureInfo.InvariantCulture);
        _showing = false;
        _txtCost.Text = Tools.FormatPrice(StockSaves.Value(Price, Amount));
        _btnMinus.Interactable = Amount > 0;
    }

    /// <summary>
    /// Puts the limit's number into the caption for its reason. Coins has no case of its own and
    /// falls to the default, so a new AmountLimit value would read as a lack of coins until it gets
    /// a case.
    /// </summary>
    private string LimitText(StockAmount limit) => SafeFormat.Format(Caption(limit.Limit switch
    {
        AmountLimit.Pay => FuturesCaptions.LimitPay,
        AmountLimit.Units => FuturesCaptions.LimitUnits,
        AmountLimit.Held => FuturesCaptions.LimitHeld,
        _ => FuturesCaptions.LimitCoins,
    }), Tools.FormatPrice(limit.Max));

    /// <summary>
    /// Only shows the message and plays the deny sound; a caller that must also correct the amount
    /// does so itself through SetAmount.
    /// </summary>
    private void Refuse(string message)
    {
        _txtMessage.Text = message;
        _txtMessage.Node.SetActive(true);
        AudioSystem.Play(World, AudioSystem.Deny, 0.6f);
    }

    private void ClearMessage() => _txtMessage.Node.SetActive(false);

    public void OnClickPlus()
    {
        if (_model.Guide?.IsTutorialling == true)
        {
            // During the tutorial plus jumps straight to the lesson's units, or to the limit if
            // that is lower, and pressing again changes nothing.
            SetAmount(Math.Min(NewStockTutorial.Units, Limit.Max));
            ClearMessage();
            return;
        }
        if (Amount >= Limit.Max)
        {
            Refuse(LimitText(Limit));
            return;
        }
        ClearMessage();
        SetAmount(Amount + 1);
    }

    public void OnClickMinus()
    {
        ClearMessage();
        SetAmount(Amount - 1);
    }

    public void OnClickMax()
    {
        ClearMessage();
        SetAmount(Limit.Max);
    }

    // A typed amount: digits only, and never past the limit (the field then shows the limit).
    private void Typed(string text)
    {
        if (_showing) return;
        var digits = text.Trim();
        // An emptied field counts as 0 units but is left empty; SetAmount would write "0" back
        // while the player is about to type a new number.
        if (digits.Length == 0)
        {
            Amount = 0;
            _txtCost.Text = Tools.FormatPrice(0);
            ClearMessage();
            return;
        }
        // Signs, decimal points, inner spaces and digits of other scripts fail the digit check,
        // and a number too big for an int fails the parse. The field then returns to the last
        // accepted amount: with 12 in it, typing "12a" brings back 12.
        if (!digits.All(char.IsAsciiDigit) || !int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var n))
        {
            SetAmount(Amount);
            Refuse(Caption(FuturesCaptions.LimitNumber));
            return;
        }
        if (n > Limit.Max)
        {
            // The amount drops to the limit and the reason is shown: with a limit of 2, typing 7
            // leaves 2.
            SetAmount(Limit.Max);
            Refuse(LimitText(Limit));
            return;
        }
        ClearMessage();
        SetAmount(n);
    }

    public void OnClickConfirm()
    {
        // Both the button and submitting the field lead here, so a second call after a trade or
        // during the closing must do nothing.
        if (_done || _dialog.IsClosing) return;
        // An amount worth less than one coin is refused here, before the model is asked to trade.
        if (StockSaves.Value(Price, Amount) < 1)
        {
            Refuse(Caption(FuturesCaptions.LimitSmall));
            return;
        }
        var result = IsPurchase ? _model.PurchaseStock(StockID, Amount) : _model.SellOutStock(StockID, Amount);
        if (result != TradeResult.Done)
        {
            // The model has the last word even within Limit. Each refusal gets its own text, with
            // the room or the holding worked out from HoldAmount as read at opening; other results
            // show Limit. _done stays false, so the player can change the amount and try again.
            Refuse(result switch
            {
                TradeResult.OtherHolding => Caption(FuturesCaptions.RefusedOther),
                TradeResult.TooSmall => Caption(FuturesCaptions.LimitSmall),
                TradeResult.TooManyUnits => LimitText(new(Math.Max(0, StockSaves.MaxUnits - HoldAmount), AmountLimit.Units)),
                TradeResult.NotHeld => LimitText(StockAmount.ForSale(HoldAmount)),
                _ => LimitText(Limit),
            });
            return;
        }
        // Set before Traded is raised, so a handler that leads back to Confirm cannot trade again.
        // Handlers run before the panel starts to close.
        _done = true;
        AudioSystem.Play(World, IsPurchase ? "chip" : AudioSystem.Coin);
        Traded?.Invoke(result);
        Close();
    }

    public void OnClickClose() => Close();

    public void Close() => _dialog.Close();

    private void Release()
    {
        if (_released) return;
        _released = true;
        // Resumes only a clock that this panel stopped and that is still stopped; a pause in force
        // before the opening is left alone.
        if (_paused && Player.IsGamePause) Player.ResumeGame();
        _paused = false;
    }

    protected override void OnDestroy() => Release();
}
