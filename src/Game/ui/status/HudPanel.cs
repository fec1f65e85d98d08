using LifeLadder.Engine.Hosting;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Tweens;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Game.Scenes.Main;

namespace LifeLadder.Game.Ui.Status;

/// <summary>
/// The strip at the top of the life: coins (rolling to each new balance), the game date, the three points, and the
/// buttons to the activity lists, the shop, more coins and the menu. Found as "Canvas/HUD_PANEL_NAME", so a notice
/// can open an activity list through it.
/// </summary>
public sealed class HudPanel : ScreenComponent, LifeLadder.Engine.Input.IBackHandler
{
    public const float Height = MainLayout.HudHeight;

    private UiSlider _healthUI = null!, _happinessUI = null!, _relateUI = null!;
    private Label _txtMoney = null!, _txtDate = null!;
    private Button _btnSports = null!, _btnEntertain = null!, _btnSocial = null!, _btnShop = null!, _btnAddMoney = null!, _btnMenu = null!;
    private long? _shownMoney;
    private double _displayed;
    private float _column;
    private double _lastCoinSound = double.NegativeInfinity;

    /// <summary>Makes an activity list (sports, entertainment or dating); null while the lists are not in the game.</summary>
    public Func<Node>? ActiveScroll
    {
        get => _activeScroll;
        set { _activeScroll = value; if (IsActive) OfferTemplates(); }
    }

    /// <summary>Makes the in-game menu; null while it is not in the game.</summary>
    public Func<Node>? PanelExtra
    {
        get => _panelExtra;
        set { _panelExtra = value; if (IsActive) OfferTemplates(); }
    }

    private Func<Node>? _activeScroll, _panelExtra;
    private Node _notchFill = null!;

    /// <summary>The top row of the strip's picture.</summary>
    private static readonly Rgba NotchColor = new(59, 74, 160);

    public UiSlider HealthBar => _healthUI;
    public UiSlider HappinessBar => _happinessUI;
    public UiSlider RelateBar => _relateUI;

    /// <param name="sideGame">The side games' copy: coins, date and points only, the bars across the strip.</param>
    public static HudPanel Create(Node parent, GameRuntime runtime, bool sideGame = false)
    {
        bool zh = runtime.Player?.Tables.IsChinese ?? false;
        string C(string key) => runtime.Caption(key);
        var n = Image.CreateChrome(parent, CommonData.HUD_PANEL_NAME, Chrome.HudBack, r => r.Band(0, Height)).Node;
        var hud = new HudPanel();
        const float pad = 32, top = 20, rowA = 88;
        // Under a notch the strip's colour runs on to the top of the screen.
        hud._notchFill = Image.Create(n, "NotchFill", NotchColor).Node;
        hud._notchFill.SetActive(false);

        // Coins in a well, with more coins at its end; the date in the next; the menu at the corner.
        var coins = Image.CreateChrome(n, "Coins", Chrome.Well, r => r.At(0, 0, 520, rowA, pad, top)).Node;
        Image.CreateSprite(coins, "Icon", "mainScene/coin", r => r.At(0, 0.5f, 72, 72, 10)).PreserveAspect = true;
        hud._txtMoney = Label.Create(n, "Money", "", Theme.Size(TextRole.HudCoins, zh), Theme.Accent, bold: true,
            layout: r => r.At(0, 0, 520 - 92 - 96, rowA, pad + 92, top));
        hud._txtMoney.Settings = hud._txtMoney.Settings with { Wrap = false, AutoSize = true, MinFontSize = 28, Ellipsis = true };
        hud._btnAddMoney = PictureButton.Create(coins, "btnAddMoney", "mainScene/btnAddMoney", 76, r => r.At(1, 0.5f, 76, 76, -6));

        // Without the menu the date runs on to the corner.
        float dateW = sideGame ? Engine.World.CanvasWidth - pad - 568 : 376;
        var date = Image.CreateChrome(n, "DateWell", Chrome.Well, r => r.At(0, 0, dateW, rowA, 568, top)).Node;
        Image.CreateSprite(date, "Icon", "icons/calendar", r => r.At(0, 0.5f, 56, 56, 20)).PreserveAspect = true;
        hud._txtDate = Label.Create(n, "Date", "", Theme.Size(TextRole.Hud, zh), Theme.Text, bold: true, HorizontalAlign.Center,
            r => r.At(0, 0, dateW - 92, rowA, 568 + 84, top));
        hud._txtDate.Settings = hud._txtDate.Settings with { Wrap = false, AutoSize = true, MinFontSize = 24 };
        hud._btnMenu = PictureButton.Create(n, "btnMenu", "mainScene/btnMenu", 88, r => r.At(1, 0, 88, 88, -pad, top));

        // The points on the left, the activity buttons on the right.
        const float bars = top + rowA + 18, pitch = UiSlider.Height + 5;
        float barsW = sideGame ? Engine.World.CanvasWidth - 2 * pad : 560;
        UiSlider Bar(string name, string icon, ChromePiece fill, string caption, int row) =>
            UiSlider.Create(n, name, icon, fill, C(caption), zh, r => r.At(0, 0, barsW, UiSlider.Height, pad, bars + row * pitch));
        hud._healthUI = Bar("Health", "mainScene/health", Chrome.BarHealth, SharedCaptions.Health, 0);
        hud._happinessUI = Bar("Happiness", "mainScene/happiness", Chrome.BarHappiness, SharedCaptions.Mood, 1);
        hud._relateUI = Bar("Relate", "mainScene/relate", Chrome.BarRelate, SharedCaptions.Sweetness, 2);

        const float buttonsX = pad + 560 + 24, size = 96;
        float column = hud._column = (Engine.World.CanvasWidth - pad - buttonsX) / 4;
        Button Round(string name, string caption, int col) => PictureButton.Create(n, name, "mainScene/" + name, size,
            r => r.At(0, 0, size, size, buttonsX + col * column + (column - size) / 2, bars + 8), C(caption), column - 4, zh);
        hud._btnSports = Round("btnSports", StatusCaptions.Sports, 0);
        hud._btnEntertain = Round("btnEntertain", StatusCaptions.Entertain, 1);
        hud._btnSocial = Round("btnSocial", StatusCaptions.Social, 2);
        hud._btnShop = Round("btnShop", StatusCaptions.Shop, 3);
        // Opening a list plays its own click, so a press from a notice is heard once too.
        hud._btnSports.Sound = hud._btnEntertain.Sound = hud._btnSocial.Sound = null;
        hud._btnSports.OnClick += () => hud.ShowSports(false);
        hud._btnEntertain.OnClick += () => hud.ShowEntertain(false);
        hud._btnSocial.OnClick += () => hud.ShowSocial(false);
        hud._btnMenu.Sound = null;
        hud._btnMenu.OnClick += hud.OnClickMenu;
        hud._btnShop.OnClick += () => hud.Player.ShowShop();
        // A side game keeps its own exits; the lists, the shop and the menu belong to the life's own screen.
        if (sideGame)
            foreach (var b in new[] { hud._btnSports, hud._btnEntertain, hud._btnSocial, hud._btnShop, hud._btnMenu }) b.Node.SetActive(false);

        n.AddComponent(hud);
        return hud;
    }

    protected override ReceiverOrder Order => ReceiverOrder.Hud;

    protected override void Awake()
    {
        Node.Name = CommonData.HUD_PANEL_NAME;
        On(CommonData.EVENT_UPDATE_HEALTH, UpdateHealth);
        On(CommonData.EVENT_UPDATE_HAPPINESS, UpdateHappiness);
        On(CommonData.EVENT_UPDATE_RELATE, UpdateRelate);
        On(CommonData.EVENT_UPDATE_DATE, UpdateDate);
        On(CommonData.EVENT_UPDATE_MONEY, UpdateMoney);
        Handle("EnableDate", EnableDate);
        FollowScreenShape();
        Platform.Ads.MoneyVideoButton.Attach(_btnAddMoney);
    }

    protected override void Shown()
    {
        OfferTemplates();
        UpdateHealth();
        UpdateHappiness();
        UpdateRelate();
        UpdateDate();
        UpdateMoney();
    }

    protected override void ScreenShapeChanged(ScreenShape shape)
    {
        _notchFill.SetActive(shape.SafeTop > 0);
        _notchFill.Rect.Band(0, shape.SafeTop, -shape.SafeTop);
    }

    // A button whose panel is not in the game yet shows the coming look.
    private void OfferTemplates()
    {
        foreach (var b in new[] { _btnSports, _btnEntertain, _btnSocial }) Offer(b, _activeScroll != null);
        Offer(_btnMenu, _panelExtra != null);
        ComingSoon.Clear(_btnShop);
    }

    private void Offer(Button button, bool available)
    {
        if (available) ComingSoon.Clear(button);
        else if (button == _btnMenu) PictureButton.MarkComing(button, Caption(SharedCaptions.Coming), 150, -24);
        else PictureButton.MarkComing(button, Caption(SharedCaptions.Coming), _column - 6);
    }

    public void UpdateHealth() => _healthUI.UpdateAmount(Player.HealthPoint);
    public void UpdateHappiness() => _happinessUI.UpdateAmount(Player.HappinessPoint);
    public void UpdateRelate() => _relateUI.UpdateAmount(Player.RelatePoint);

    public void UpdateDate() => _txtDate.Text = Tools.FormatDate(Player.CurTime);

    /// <summary>Shows the date (scenes that open with it hidden).</summary>
    public void EnableDate() => _txtDate.Node.SetActive(true);

    /// <summary>The coins, grouped by thousands; a change rolls the counter on from where it stands, longer for a
    /// big jump.</summary>
    public void UpdateMoney()
    {
        long money = Player.CurMoney;
        if (money == _shownMoney) return;
        bool first = _shownMoney == null;
        _shownMoney = money;
        World?.Tweens.KillOwnedBy(_txtMoney.Node);
        if (first || World == null)
        {
            Show(money);
            return;
        }
        double start = _displayed;
        bool jump = Math.Abs(money) > 10 * Math.Max(1, Math.Abs(start));
        _txtMoney.Node.Count(start, money, jump ? Theme.CounterJumpSeconds : Theme.CounterSeconds, Show, Ease.OutCubic);
        if (money > start) PlayCoin();
    }

    private void Show(double coins)
    {
        _displayed = coins;
        _txtMoney.Text = Tools.FormatPrice((long)Math.Round(coins));
    }

    private void PlayCoin()
    {
        // Coins that come in quick succession (a reward and its feed line) chime once.
        double now = World!.Scheduler.Time;
        if (now - _lastCoinSound < 0.5) return;
        _lastCoinSound = now;
        World.Services.Audio.PlaySound("coin");
    }

    // ---- activity lists ----

    public bool ShowSports(bool withDes) => ShowActivities(ActiveType.SportsAc, withDes);
    public bool ShowEntertain(bool withDes) => ShowActivities(ActiveType.EnterAc, withDes);
    public bool ShowSocial(bool withDes) => ShowActivities(ActiveType.SocialAc, withDes);

    /// <summary>
    /// Opens the activity list of a kind beside the HUD; <paramref name="withDes"/> when a notice sent the player, so
    /// closing the list lets the notice queue go on. False when no list can be opened.
    /// </summary>
    public bool ShowActivities(ActiveType type, bool withDes)
    {
        if (ActiveScroll == null || Node.Parent is not { } parent) return false;
        // One list at a time. An open one is closed its own way, so a list a notice opened still lets the queue go
        // on; one already on its way out is left to finish.
        if (parent.Child(CommonData.STRING_ACTIVE_SELECT_PANEL) is { ActiveInHierarchy: true, Interactable: true } open
            && !open.Send("ShutDown"))
            open.Destroy();
        var list = ActiveScroll();
        list.Name = CommonData.STRING_ACTIVE_SELECT_PANEL;
        parent.Add(list);
        list.Send("InitSelection", type);
        list.Send("SetWithDes", withDes);
        World?.Services.Audio.PlaySound(Theme.ClickSound);
        return true;
    }

    /// <summary>Esc with nothing open over the life opens the menu, as on any desktop game.</summary>
    public bool OnBack()
    {
        // Anything over the menu button (a list, a dialog, a blocker) has the Esc first; a hidden button takes none.
        if (PanelExtra == null || World == null || !_btnMenu.Interactable || !World.Input.Reaches(_btnMenu.Node)) return false;
        _btnMenu.Click();
        return true;
    }

    private void OnClickMenu()
    {
        if (PanelExtra != null && Node.Parent is { } parent) parent.Add(PanelExtra());
    }
}
