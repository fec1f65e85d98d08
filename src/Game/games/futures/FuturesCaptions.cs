using LifeLadder.Game.Data;

namespace LifeLadder.Game.Games.Futures;

/// <summary>Caption keys of the futures market. Its title is the entry's own name (StatusCaptions.Futures).</summary>
[CaptionKeys]
public static class FuturesCaptions
{
    public const string Buy = "futures.buy";
    public const string Sell = "futures.sell";
    public const string AutoSell = "futures.autosell";

    // The lines of an item: on its tile and on the card of the selected one.
    public const string Origin = "futures.origin";
    public const string Current = "futures.current";
    public const string Purchase = "futures.purchase";
    public const string Profit = "futures.profit";
    /// <summary>{0}: units held.</summary>
    public const string Held = "futures.held";
    public const string NotHeld = "futures.notheld";
    /// <summary>{0}: the item's name.</summary>
    public const string Chart = "futures.chart";
    public const string ChartFirst = "futures.chart.first";

    public const string Sales = "futures.sales";
    public const string SalesEmpty = "futures.sales.empty";

    // The amount panel.
    public const string PanelBuy = "futures.panel.buy";
    public const string PanelSell = "futures.panel.sell";
    public const string PanelName = "futures.panel.name";
    public const string PanelPrice = "futures.panel.price";
    public const string PanelAmount = "futures.panel.amount";
    public const string PanelCoin = "futures.panel.coin";
    public const string PanelMax = "futures.panel.max";
    public const string PanelConfirm = "futures.panel.confirm";

    // Why an amount is refused; {0} is the most that may be traded.
    public const string LimitCoins = "futures.limit.coins";
    public const string LimitPay = "futures.limit.pay";
    public const string LimitUnits = "futures.limit.units";
    public const string LimitHeld = "futures.limit.held";
    public const string LimitSmall = "futures.limit.small";
    public const string LimitNumber = "futures.limit.number";
    public const string RefusedOther = "futures.refused.other";

    public const string HelpTitle = "futures.help.title";
    public const string Help1 = "futures.help.1";
    public const string Help2 = "futures.help.2";

    /// <summary>The video bonus: {0} is the bonus so far, as "+N%".</summary>
    public const string Video = "futures.video";
    /// <summary>What a watched bonus video gives, on the sponsor's card.</summary>
    public const string VideoReward = "futures.video.reward";

    // The guided first trade, one hint a step.
    public const string GuideTile = "futures.guide.tile";
    public const string GuideBuy = "futures.guide.buy";
    public const string GuidePlus = "futures.guide.plus";
    public const string GuideConfirm = "futures.guide.confirm";
    public const string GuideSell = "futures.guide.sell";
    public const string GuideMax = "futures.guide.max";
    public const string GuideConfirmSell = "futures.guide.confirm.sell";
    public const string GuideDone = "futures.guide.done";
}
