using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;

namespace LifeLadder.Game.Games.Futures;

/// <summary>
/// One push message of a sale: the item's name, the trend arrow and the gain or loss in coins, on a pill as wide as
/// they need (the name's width + 113 + the amount's width).
/// </summary>
public sealed class StockEvent : Component
{
    public const float Height = 58, Gap = 113, ArrowSize = 40;

    private Label _txtTitle = null!, _txtAmount = null!;
    private Image _imgTrend = null!;

    public string Title => _txtTitle.PlainText;
    public string Amount => _txtAmount.PlainText;
    public string Trend => _imgTrend.Sprite ?? "";

    public static StockEvent Create(Node parent)
    {
        var n = Image.CreateChrome(parent, "StockEvent", Chrome.Toast, r => r.At(0, 0, 400, Height)).Node;
        n.Interactable = false;
        var e = new StockEvent();
        e._txtTitle = Label.Create(n, "Title", "", Theme.Size(TextRole.Value, false), Theme.Text, bold: true, layout: r => r.At(0, 0.5f, 200, Height, 28));
        e._txtTitle.Settings = e._txtTitle.Settings with { Wrap = false };
        e._txtTitle.RichText = false;
        e._imgTrend = Image.CreateSprite(n, "Trend", StockLook.UpIcon, r => r.At(0, 0.5f, ArrowSize, ArrowSize));
        e._txtAmount = Label.Create(n, "Amount", "", Theme.Size(TextRole.Value, false), Theme.Text, bold: true, layout: r => r.At(0, 0.5f, 200, Height));
        e._txtAmount.Settings = e._txtAmount.Settings with { Wrap = false };
        return n.AddComponent(e);
    }

    /// <summary>A negative profit shows its digits with the minus sign and the down arrow; anything else "+" and up.</summary>
    public void UpdateEvent(string name, long profit, bool zh)
    {
        float size = Theme.Size(TextRole.Value, zh);
        _txtTitle.Text = name;
        _txtAmount.Text = StockLook.Coins(profit);
        _txtTitle.FontSize = _txtAmount.FontSize = size;
        _txtAmount.Color = profit < 0 ? StockLook.Down : StockLook.Up;
        _imgTrend.Sprite = profit < 0 ? StockLook.DownIcon : StockLook.UpIcon;
        float nameW = MathF.Ceiling(_txtTitle.PreferredWidth), amountW = MathF.Ceiling(_txtAmount.PreferredWidth);
        _txtTitle.Node.Rect.At(0, 0.5f, nameW, Height, 28);
        _imgTrend.Node.Rect.At(0, 0.5f, ArrowSize, ArrowSize, 28 + nameW + (Gap - ArrowSize) / 2);
        _txtAmount.Node.Rect.At(0, 0.5f, amountW + 4, Height, 28 + nameW + Gap);
        Node.Rect.Size = new(28 + nameW + Gap + amountW + 32, Height);
    }
}
