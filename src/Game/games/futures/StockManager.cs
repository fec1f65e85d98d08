using LifeLadder.Engine.Input;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Game.Platform.Sound;
using LifeLadder.Game.Ui;
using LifeLadder.Game.Ui.Status;

namespace LifeLadder.Game.Games.Futures;

/// <summary>
/// The futures market screen, on the object "StockManager": the item tiles, the card and chart of the selected
/// item, buy and sell through the amount panel, the push messages of sales and the help. Days keep passing while it
/// is open; each redraws the prices and the chart. The life is saved after every trade, when the screen is left
/// and when the window closes. Esc closes what is open, else goes back to the main scene.
/// </summary>
public sealed class StockManager : ScreenComponent, IStockScreen, IBackHandler
{
    public const string NodeName = "StockManager";

    private StockSaves _model = null!;
    private readonly List<StockItem> _stockItems = new();
    private Label _txtTitle = null!;
    private StockDetail _detail = null!;
    private StockChart _chart = null!;
    private StockEventManager _events = null!;
    private StockSellButton _autoSell = null!;
    private Button _btnBuy = null!, _btnSell = null!, _btnBack = null!, _btnHelp = null!;
    private GuideOverlay _guide = null!;
    private ParticleBurst? _particles;
    private Node _canvas = null!;
    private PanelPurchaseStock? _panel;
    private Dialog? _help;
    private bool _left, _saved;
    private Engine.World? _closingWorld;

    /// <summary>The pieces of the screen, made by the scene.</summary>
    public sealed record Parts(Node Canvas, Label Title, IReadOnlyList<StockItem> Items, StockDetail Detail, StockChart Chart,
        StockEventManager Events, StockSellButton AutoSell, Button Buy, Button Sell, Button Back, Button Help, GuideOverlay Guide,
        ParticleBurst Particles);

    public static StockManager Attach(Node node, Parts parts)
    {
        var m = new StockManager
        {
            _canvas = parts.Canvas, _txtTitle = parts.Title, _detail = parts.Detail, _chart = parts.Chart, _events = parts.Events,
            _autoSell = parts.AutoSell, _btnBuy = parts.Buy, _btnSell = parts.Sell, _btnBack = parts.Back, _btnHelp = parts.Help,
            _guide = parts.Guide, _particles = parts.Particles,
        };
        m._stockItems.AddRange(parts.Items);
        return node.AddComponent(m);
    }

    public StockSaves Model => _model;
    public IReadOnlyList<StockItem> StockItems => _stockItems;
    public StockItem? SelectedStock { get; private set; }
    public Button BuyButton => _btnBuy;
    public Button SellButton => _btnSell;
    public Button BackButton => _btnBack;
    public StockChart Chart => _chart;
    public StockEventManager Events => _events;
    public GuideOverlay Guide => _guide;

    /// <summary>The amount panel while it is open.</summary>
    public PanelPurchaseStock? OpenPanel => _panel is { Dialog.IsClosing: false } p && !p.Node.IsDestroyed ? p : null;

    public bool IsHelpOpen => _help is { IsClosing: false } h && !h.Node.IsDestroyed;

    /// <summary>Raised when an amount panel opens.</summary>
    public event Action<PanelPurchaseStock>? PanelOpened;

    protected override void Awake()
    {
        Node.Name = NodeName;
        _model = StockSaves.For(Runtime) ?? throw new InvalidOperationException("the futures market needs a life");
        _model.Screen = this;
        foreach (var item in _stockItems) item.Button.OnClick += () => OnClickStock(_stockItems.IndexOf(item));
        _btnBuy.OnClick += OnClickBuyStock;
        _btnSell.OnClick += OnClickSellStock;
        _btnBack.OnClick += OnClickBack;
        _btnHelp.OnClick += OnClickHelp;
        // Each button plays its own click once its action is sure to happen.
        _btnBuy.Sound = _btnSell.Sound = _btnBack.Sound = _btnHelp.Sound = null;
        _guide.AllowLeaving(_btnBack);
        if (World is { } w)
        {
            _closingWorld = w;
            w.Closing += SaveOnClose;
        }
        UpdateLang();
        FindSuitableStock();
        _model.ShowSavedStockEvent();
        Player.Hooks.HideBanner?.Invoke();
    }

    public void UpdateLang()
    {
        bool zh = IsChinese;
        _txtTitle.Text = Caption(StatusCaptions.Futures);
        _txtTitle.FontSize = zh ? 60 : 42;
        _btnBuy.Caption!.Text = Caption(FuturesCaptions.Buy);
        _btnSell.Caption!.Text = Caption(FuturesCaptions.Sell);
        _btnBuy.Caption.FontSize = _btnSell.Caption.FontSize = Theme.Size(TextRole.Button, zh);
        _events.UpdateLang(Caption(FuturesCaptions.Sales), Caption(FuturesCaptions.SalesEmpty), zh);
    }

    /// <summary>The first selection: the tile at the place of the job's class (up to the fifth).</summary>
    private void FindSuitableStock()
    {
        if (_stockItems.Count == 0) return;
        int type = Player.Tables.FindWork(Player.CurWorkID)?.Type ?? 0;
        Select(_stockItems[Math.Clamp(type, 0, Math.Min(4, _stockItems.Count - 1))]);
    }

    public void OnClickStock(int position)
    {
        if (position < 0 || position >= _stockItems.Count) return;
        var item = _stockItems[position];
        if (item == SelectedStock && !Runtime.Screens.IsStockTutorial) return;
        Select(item);
        StockTutorialFor()?.OnClickVeryStock(item);
    }

    /// <summary>Starts the older guided sequence; nothing in the game's own flow calls it.</summary>
    public void ShowTutorial() => StockTutorialFor()?.StartTutorial();

    private StockTutorial? StockTutorialFor() => World?.Find(StockTutorial.NodeName)?.GetComponent<StockTutorial>();

    private void Select(StockItem item)
    {
        if (SelectedStock != null) SelectedStock.IsSelected = false;
        SelectedStock = item;
        item.IsSelected = true;
        UpdateMoney(withoutChart: false);
    }

    // ---- what the market tells ----

    /// <summary>Every tile, the card and (after a day) the chart show the records as they are now.</summary>
    public void UpdateMoney(bool withoutChart)
    {
        bool zh = IsChinese;
        foreach (var item in _stockItems)
            if (_model.GetVeryStockInfo(item.StockID) is { } s && _model.Row(item.StockID) is { } row)
                item.UpdateItem(s, row, Caption, zh);
        if (SelectedStock is not { } sel || _model.GetVeryStockInfo(sel.StockID) is not { } rec || _model.Row(sel.StockID) is not { } r) return;
        _detail.Show(rec, r, Caption, zh);
        // A trade leaves the history as it is; the chart still shows today's price, which a trade does not move.
        _chart.Show(rec, r, Player.CurTime, Caption, zh);
    }

    public void AddStockEvent(int id, long profit)
    {
        if (_model.Row(id) is not { } row) return;
        _events.AddStockEvent(StockLook.Name(row, IsChinese), profit, IsChinese);
    }

    // ---- buttons ----

    public override void Update(float dt)
    {
        // Buy while nothing is held and the coins reach the price; sell what is held.
        var sel = SelectedStock;
        _btnBuy.Interactable = sel != null && !_model.IsPurchased() && _model.IsAbleToBuyVeryStock(sel.StockID);
        _btnSell.Interactable = sel != null && _model.IsHoldVeryStock(sel.StockID);
        bool auto = _autoSell.ShallShow;
        if (_autoSell.Node.ActiveSelf != auto) _autoSell.Node.SetActive(auto);
    }

    public void OnClickBuyStock() => OpenAmountPanel(purchase: true);

    public void OnClickSellStock() => OpenAmountPanel(purchase: false);

    private void OpenAmountPanel(bool purchase)
    {
        // One panel at a time: a second press of the same button opens nothing more.
        if (SelectedStock is not { } sel || OpenPanel != null || _left) return;
        AudioSystem.Play(World, AudioSystem.Menu);
        // A passing line of the guide gives way to the panel.
        if (_guide.IsSaying) _guide.Hide();
        _panel = PanelPurchaseStock.Open(_canvas, _model, sel.StockID, purchase);
        _panel.Traded += _ => Traded(purchase);
        PanelOpened?.Invoke(_panel);
    }

    private void Traded(bool purchase)
    {
        var older = StockTutorialFor();
        if (older is { IsRunning: true })
        {
            if (purchase) older.AfterBuyStock();
            else older.AfterSellStock();
        }
    }

    /// <summary>Coins fly from an item and a line says why (the end of the guided trade).</summary>
    public void Celebrate(Node near, string text)
    {
        _particles?.Burst(near.CanvasRect.Center, 24, ParticleKind.Coin);
        _guide.Say(near, text, IsChinese);
    }

    public void OnClickHelp()
    {
        if (IsHelpOpen) return;
        AudioSystem.Play(World, AudioSystem.Menu);
        if (_guide.IsSaying) _guide.Hide();
        _help = StockHelp.Open(_canvas, Runtime);
    }

    /// <summary>Back to the main scene; the life goes on there with the day it has reached.</summary>
    public void OnClickBack()
    {
        if (_left) return;
        _left = true;
        AudioSystem.Play(World, AudioSystem.Menu);
        SaveOnce();
        World?.Scenes.Load(CommonData.SCENE_MAIN);
    }

    public bool OnBack()
    {
        // Dialogs above the screen take Esc first; nothing else of the screen is open by then.
        OnClickBack();
        return true;
    }

    // ---- leaving ----

    private void SaveOnce()
    {
        if (_saved) return;
        _saved = true;
        Player.SaveGameData();
    }

    private void SaveOnClose() => Player.SaveGameData();

    protected override void OnDestroy()
    {
        if (_closingWorld != null) _closingWorld.Closing -= SaveOnClose;
        if (_model != null && ReferenceEquals(_model.Screen, this)) _model.Screen = null;
        if (Runtime.Player != null) SaveOnce();
        if (World is { } w) GameSystem.EndCarriedScene(w);
    }
}
