/*
 * Shows one item's record on a card whose widgets are made once and refilled. Create lays out the
 * picture, two columns of text lines and the tag in the corner; Show then writes everything that
 * depends on the item, the language or the holding. Nothing is remembered between calls, so the
 * owner has to call Show again whenever the selection, the prices, the holding or the language
 * changes.
 */
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Games.Futures;

/// <summary>
/// The card of the selected item under the tiles: its picture and name, the reference and current prices, and while
/// it is held what was paid and the gain or loss per unit (with the whole holding's in brackets). Node "Detail".
/// </summary>
public sealed class StockDetail : Component
{
    public const float Height = 176;
    /// <summary>
    /// The text starts at 156, which is the picture's left margin of 20, its width of 120 and a gap
    /// of 16. The second column follows the first one's 400 with a gap of 10.
    /// </summary>
    private const float TextLeft = 156, ColumnTwo = 566, LineH = 46;

    private Image _picture = null!;
    private Label _txtName = null!, _txtOrigin = null!, _txtCurrent = null!, _txtPurchase = null!, _txtProfit = null!, _txtHeld = null!;
    private Node _held = null!;

    public static StockDetail Create(Node parent, Action<RectTransform> layout)
    {
        var n = Image.CreateChrome(parent, "Detail", Chrome.Row, layout).Node;
        var d = new StockDetail();
        d._picture = Image.CreateSprite(n, "Picture", StockLook.ItemPicture(1), r => r.At(0, 0.5f, 120, 120, 20, -2));
        d._picture.PreserveAspect = true;
        d._txtName = Line(n, "Name", TextLeft, 14, 380, 52);
        d._txtName.Bold = true;
        d._txtOrigin = Line(n, "Origin", TextLeft, 70, 400, LineH);
        d._txtCurrent = Line(n, "Current", TextLeft, 70 + LineH, 400, LineH);
        d._txtPurchase = Line(n, "Purchase", ColumnTwo, 70, 400, LineH);
        d._txtProfit = Line(n, "Profit", ColumnTwo, 70 + LineH, 400, LineH);
        d._held = Image.CreateChrome(n, "Held", Chrome.Tag, r => r.At(1, 0, 220, 48, -24, 16)).Node;
        d._txtHeld = Label.Create(d._held, "Text", "", Theme.Size(TextRole.Small, false), Theme.Ink, bold: true, HorizontalAlign.Center,
            r => r.Stretch(14, 0, 14, 0));
        d._txtHeld.Settings = d._txtHeld.Settings with { Wrap = false, AutoSize = true, MinFontSize = 16 };
        return n.AddComponent(d);
    }

    /// <summary>
    /// Makes one line that shrinks its font down to 18 and then ends in an ellipsis, so long names
    /// or prices stay inside their width.
    /// </summary>
    private static Label Line(Node n, string name, float x, float y, float w, float h)
    {
        var label = Label.Create(n, name, "", Theme.Size(TextRole.Value, false), Theme.Text, layout: r => r.At(0, 0, w, h, x, y));
        label.Settings = label.Settings with { Wrap = false, AutoSize = true, MinFontSize = 18, Ellipsis = true };
        return label;
    }

    public void Show(StockFile s, StockCell row, Func<string, string> caption, bool zh)
    {
        _picture.Sprite = StockLook.ItemPicture(row.StockID);
        // The name is escaped so that characters in it are not read as markup.
        _txtName.Text = Markup.Escape(StockLook.Name(row, zh));
        _txtName.FontSize = Theme.Size(TextRole.Body, zh) + 4;
        // Wraps a value in the accent colour, with a leading space to part it from its caption.
        string Value(string text) => $" <color={StockLook.Hex(Theme.Accent)}>{text}</color>";
        _txtOrigin.Text = caption(FuturesCaptions.Origin) + Value(Tools.FormatPrice(row.OriginMoney));
        _txtCurrent.Text = caption(FuturesCaptions.Current) + Value(StockLook.Price(s.CurrentPrice));
        bool held = s.PurchaseAmount > 0;
        // The two purchase lines mean something only while units are held. They are hidden
        // otherwise, and their old text stays in them until the next held item is shown.
        _txtPurchase.Node.SetActive(held);
        _txtProfit.Node.SetActive(held);
        // The tag says what is held, or that nothing is.
        _held.GetComponent<Image>()!.Chrome = held ? Chrome.Tag : Chrome.Well;
        _txtHeld.Color = held ? Theme.Ink : Theme.Muted;
        _txtHeld.Text = held ? SafeFormat.Format(caption(FuturesCaptions.Held), Tools.FormatPrice(s.PurchaseAmount)) : caption(FuturesCaptions.NotHeld);
        _txtHeld.FontSize = Theme.Size(TextRole.Small, zh);
        if (held)
        {
            _txtPurchase.Text = caption(FuturesCaptions.Purchase) + Value(StockLook.Price(s.PurchasePrice));
            // The line gives the change per unit first and the whole holding's in brackets. Bought
            // at 100 and now at 112.5, the first figure is 12.5, while the bracket comes from
            // StockSaves.Profit with the units counted in.
            long whole = StockSaves.Profit(s.CurrentPrice, s.PurchasePrice, s.PurchaseAmount);
            _txtProfit.Text = caption(FuturesCaptions.Profit) + " " + StockLook.Change(s.CurrentPrice - s.PurchasePrice)
                + $" <color={StockLook.Hex(Theme.Muted)}>({StockLook.Coins(whole)})</color>";
        }
        foreach (var l in new[] { _txtOrigin, _txtCurrent, _txtPurchase, _txtProfit }) l.FontSize = Theme.Size(TextRole.Value, zh);
    }
}
