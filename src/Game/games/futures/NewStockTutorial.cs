using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Ui;

namespace LifeLadder.Game.Games.Futures;

/// <summary>
/// The guided first trade ("NewStockTutorial"): the first visit of a life with more than 250 coins and nothing held
/// buys ten units of an item, lets one day pass at once with every price rising, and sells them at a profit, the
/// clock standing still meanwhile; then the life's flag is saved. It starts only when ten units of an item are
/// affordable (within the coins and a month's pay), and waits while something is held. The way back stays open
/// throughout: leaving ends the guide without the flag, and the clock runs again.
/// </summary>
public sealed class NewStockTutorial : ScreenComponent, IGuidedTrade
{
    public const string NodeName = "NewStockTutorial";
    public const int Units = 10;
    public const float PanelDelay = 0.5f;

    public enum Step { Off, Waiting, Tile, Buy, BuyPanel, Rising, Sell, SellPanel, Done }

    private StockManager _screen = null!;
    private StockSaves _model = null!;
    private PanelPurchaseStock? _panel;
    private float _panelAge;
    private bool _paused;
    private Engine.Nodes.Node? _pointed;

    public Step Current { get; private set; }
    public bool IsTutorialling { get; private set; }

    /// <summary>The item the guide trades.</summary>
    public StockItem? SelectStock { get; private set; }

    protected override void Awake()
    {
        _screen = World!.Find(StockManager.NodeName)!.GetComponent<StockManager>()!;
        _model = _screen.Model;
        _model.Guide = this;
        _screen.PanelOpened += p => _panel = p;
        if (Player.StockTutorialArcheved == 0 && Player.CurMoney > CommonData.EDGE_TRIGGER_STOCK_TUTORIAL) Current = Step.Waiting;
    }

    public override void Update(float dt)
    {
        switch (Current)
        {
            case Step.Waiting:
                if (FindAffordable() is { } item) Begin(item);
                return;
            case Step.Off or Step.Done or Step.Rising:
                return;
        }
        // A notice answered meanwhile lets the clock go; the guide holds it again.
        if (!Player.IsGamePause && DialogLayer.For(_screen.Guide.Node).Top == null)
        {
            Player.PauseGame();
            _paused = true;
        }
        var panel = _panel is { } p && _screen.OpenPanel == p ? p : null;
        switch (Current)
        {
            case Step.Tile:
                if (_screen.SelectedStock == SelectStock) Current = Step.Buy;
                else PointAt(SelectStock!.Node, FuturesCaptions.GuideTile);
                break;
            case Step.Buy:
            case Step.Sell:
                bool buying = Current == Step.Buy;
                if (panel != null && panel.IsPurchase == buying)
                {
                    Current = buying ? Step.BuyPanel : Step.SellPanel;
                    _panelAge = 0;
                    Hide();
                }
                else if (panel == null) PointAt((buying ? _screen.BuyButton : _screen.SellButton).Node, buying ? FuturesCaptions.GuideBuy : FuturesCaptions.GuideSell);
                break;
            case Step.BuyPanel:
            case Step.SellPanel:
                if (panel == null)
                {
                    Current = Current == Step.BuyPanel ? Step.Buy : Step.Sell;
                    break;
                }
                _panelAge += dt;
                if (_panelAge < PanelDelay) break;
                if (Current == Step.BuyPanel)
                {
                    if (panel.Amount != Math.Min(Units, panel.Limit.Max)) PointAt(panel.PlusButton.Node, FuturesCaptions.GuidePlus);
                    else PointAt(panel.ConfirmButton.Node, FuturesCaptions.GuideConfirm);
                }
                else if (panel.Amount != panel.HoldAmount) PointAt(panel.MaxButton.Node, FuturesCaptions.GuideMax);
                else PointAt(panel.ConfirmButton.Node, FuturesCaptions.GuideConfirmSell);
                break;
        }
    }

    /// <summary>The first item, in table order, of which ten units are affordable and whose next rise can neither pass
    /// the ceiling nor double the price (which would sell it by itself).</summary>
    private StockItem? FindAffordable()
    {
        if (_model.IsPurchased() || _screen.OpenPanel != null || DialogLayer.For(_screen.Guide.Node).Top != null) return null;
        long pay = Player.Tables.FindWork(Player.CurWorkID)?.Price ?? 0;
        foreach (var item in _screen.StockItems)
        {
            if (_model.GetVeryStockInfo(item.StockID) is not { } s || _model.Row(item.StockID) is not { } row) continue;
            float step = StockSaves.StepMax * row.OriginMoney;
            if (s.CurrentPrice < step || s.CurrentPrice + step > StockSaves.Ceiling(row)) continue;
            if (StockAmount.ForPurchase(s.CurrentPrice, Player.CurMoney, pay, 0).Max >= Units) return item;
        }
        return null;
    }

    private void Begin(StockItem item)
    {
        SelectStock = item;
        IsTutorialling = true;
        if (!Player.IsGamePause)
        {
            Player.PauseGame();
            _paused = true;
        }
        Current = _screen.SelectedStock == item ? Step.Buy : Step.Tile;
    }

    private void PointAt(Engine.Nodes.Node target, string hintKey)
    {
        if (_pointed == target && _screen.Guide.Target == target) return;
        _pointed = target;
        _screen.Guide.Point(target, Caption(hintKey), IsChinese);
    }

    private void Hide()
    {
        _pointed = null;
        _screen.Guide.Hide();
    }

    public void OnBuyVeryStockSuccess()
    {
        if (!IsTutorialling || Current is not (Step.Buy or Step.BuyPanel)) return;
        Hide();
        Current = Step.Rising;
        // The day passes once the purchase has settled and its panel closed.
        World?.Defer(PassTheDay);
    }

    private void PassTheDay()
    {
        if (!IsTutorialling) return;
        Player.AddADay();
        if (IsTutorialling) Current = Step.Sell;
    }

    public void OnSellStockSuccess()
    {
        if (!IsTutorialling) return;
        Hide();
        IsTutorialling = false;
        Current = Step.Done;
        Player.StockTutorialArcheved = 1;
        Player.SaveGameData();
        Release();
        if (SelectStock != null) _screen.Celebrate(SelectStock.Node, Caption(FuturesCaptions.GuideDone));
    }

    private void Release()
    {
        if (_paused && Player.IsGamePause) Player.ResumeGame();
        _paused = false;
    }

    protected override void OnDestroy()
    {
        if (IsTutorialling) Release();
        IsTutorialling = false;
        if (_model != null && ReferenceEquals(_model.Guide, this)) _model.Guide = null;
    }
}
