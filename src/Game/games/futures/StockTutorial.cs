using LifeLadder.Game.Ui;

namespace LifeLadder.Game.Games.Futures;

/// <summary>
/// The older guided sequence ("StockTutorial"), kept beside the guided first trade: started only through the screen's
/// <see cref="StartTutorial"/>, which nothing in the game calls. It points at the selected tile, then at Buy; after the
/// purchase a day passes at once and a second later it points at Sell; the sale ends it with the life's flag saved.
/// While it runs the screen lets the selected tile be pressed again and hides the auto-sell switch.
/// </summary>
public sealed class StockTutorial : ScreenComponent
{
    public const string NodeName = "StockTutorial";
    public const float SellDelay = 1f;

    private StockManager? _screen;
    private bool _paused, _pointingTile;
    private (Engine.Nodes.Node Target, string Hint)? _pointing;

    public bool IsRunning => Runtime.Screens.IsStockTutorial;

    protected override void Awake()
    {
        _screen = World?.Find(StockManager.NodeName)?.GetComponent<StockManager>();
        if (_screen != null) _screen.PanelOpened += OnPanelOpened;
    }

    private void Point(Engine.Nodes.Node target, string hintKey)
    {
        _pointing = (target, hintKey);
        _screen?.Guide.Point(target, Caption(hintKey), IsChinese);
    }

    // The amount panel takes the screen; closed without a trade, the pointing comes back.
    private void OnPanelOpened(PanelPurchaseStock panel)
    {
        if (!IsRunning || _screen == null) return;
        _screen.Guide.Hide();
        var before = _pointing;
        panel.Dialog.Closed += () =>
        {
            if (IsRunning && _pointing == before && before is { } p) Point(p.Target, p.Hint);
        };
    }

    public void StartTutorial()
    {
        if (_screen?.SelectedStock is not { } tile || _screen.Model.Guide?.IsTutorialling == true) return;
        Runtime.Screens.IsStockTutorial = true;
        if (!Player.IsGamePause)
        {
            Player.PauseGame();
            _paused = true;
        }
        _pointingTile = true;
        Point(tile.Node, FuturesCaptions.GuideTile);
    }

    /// <summary>The tile was pressed: on to Buy.</summary>
    public void OnClickVeryStock(StockItem item)
    {
        if (!IsRunning || !_pointingTile || _screen == null) return;
        _pointingTile = false;
        Point(_screen.BuyButton.Node, FuturesCaptions.GuideBuy);
    }

    public void AfterBuyStock()
    {
        if (!IsRunning || _screen == null) return;
        _screen.Guide.Hide();
        _pointing = null;
        Player.AddADay();
        Invoke(() =>
        {
            if (IsRunning) Point(_screen.SellButton.Node, FuturesCaptions.GuideSell);
        }, SellDelay);
    }

    public void AfterSellStock()
    {
        if (!IsRunning) return;
        _screen?.Guide.Hide();
        _pointing = null;
        Runtime.Screens.IsStockTutorial = false;
        Player.StockTutorialArcheved = 1;
        Release();
        Player.SaveGameData();
    }

    private void Release()
    {
        if (_paused && Player.IsGamePause) Player.ResumeGame();
        _paused = false;
    }

    protected override void OnDestroy()
    {
        if (Runtime.Player == null) return;
        if (IsRunning) Release();
        Runtime.Screens.IsStockTutorial = false;
    }
}
