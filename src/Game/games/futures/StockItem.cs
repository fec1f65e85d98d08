/*
 * Draws one item as a tile that can be pressed and marked as selected. Create builds the tile for
 * a fixed item id, UpdateItem refills its texts from the item's record, and IsSelected swaps the
 * button's look. The tile attaches no click handler of its own: its owner listens on Button, sets
 * IsSelected on the tiles and calls UpdateItem after prices, holdings or the language change.
 */
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Games.Futures;

/// <summary>
/// One item's tile in the row of the market: its picture, name, today's price and the change since yesterday, and a
/// tag with the units while it is held. Pressing it selects the item. Named "Item" + id.
/// </summary>
public sealed class StockItem : Component
{
    public const float Width = 184, Height = 280, PictureSize = 100;

    private Button _button = null!;
    private Label _txtName = null!, _txtCurrent = null!, _txtChange = null!, _txtHeld = null!;
    private Node _held = null!;
    private bool _selected;

    public int StockID { get; private set; }
    public Button Button => _button;

    public static StockItem Create(Node parent, StockCell row, float x)
    {
        var n = parent.AddChild("Item" + row.StockID, r => r.At(0, 0, Width, Height, x, 0));
        var back = n.AddComponent(new Image());
        var item = new StockItem { StockID = row.StockID };
        // The plain look matches _selected being false at the start; the IsSelected setter skips
        // equal values, so it would not correct a mismatch.
        item._button = n.AddComponent(new Button { Target = back, Style = Look(false) });
        var picture = Image.CreateSprite(n, "Picture", StockLook.ItemPicture(row.StockID), r => r.At(0.5f, 0, PictureSize, PictureSize, 0, 16));
        picture.PreserveAspect = true;
        item._txtName = Text(n, "Name", 0, 124, 64, true);
        // The name may wrap within its 64 of height, unlike the other texts, which Text keeps on
        // one line.
        item._txtName.Settings = item._txtName.Settings with { Wrap = true, LineSpacing = 0.95f };
        item._txtCurrent = Text(n, "Current", 0, 190, 40, true);
        item._txtCurrent.Color = Theme.Accent;
        item._txtChange = Text(n, "Change", 0, 232, 34, true);

        // The units held, on a tag over the tile's top edge.
        item._held = Image.CreateChrome(n, "Held", Chrome.Tag, r => r.At(1, 0, 108, 44, 10, -16)).Node;
        item._held.Interactable = false;
        item._txtHeld = Label.Create(item._held, "Text", "", Theme.Size(TextRole.Small, false), Theme.Ink, bold: true, HorizontalAlign.Center, r => r.Stretch(10, 0, 10, 0));
        item._txtHeld.Settings = item._txtHeld.Settings with { Wrap = false, AutoSize = true, MinFontSize = 16 };
        item._held.SetActive(false);
        return n.AddComponent(item);
    }

    private static Label Text(Node n, string name, float x, float y, float h, bool bold)
    {
        var label = Label.Create(n, name, "", Theme.Size(TextRole.Value, false), Theme.Text, bold, HorizontalAlign.Center,
            r => r.At(0.5f, 0, Width - 20, h, x, y));
        label.Settings = label.Settings with { Wrap = false, AutoSize = true, MinFontSize = 18, Ellipsis = true };
        label.Node.Interactable = false;
        return label;
    }

    /// <summary>
    /// Normal and pressed share one chrome, so a press does not change the frame; a disabled tile
    /// has the plain frame even when selected.
    /// </summary>
    private static ButtonStyle Look(bool selected) => ButtonStyle.From(Theme.PanelAlt, Theme.Text) with
    {
        Chrome = selected ? StockLook.TileSelected : StockLook.Tile,
        PressedChrome = selected ? StockLook.TileSelected : StockLook.Tile,
        DisabledChrome = StockLook.Tile,
    };

    /// <summary>
    /// Changes this tile's look only. It does not unselect another tile or tell anyone, so the
    /// owner has to keep the selection to one.
    /// </summary>
    public bool IsSelected
    {
        get => _selected;
        set
        {
            if (_selected == value) return;
            _selected = value;
            _button.Style = Look(value);
        }
    }

    /// <summary>Shows the record's price, its change since the day before and the units held.</summary>
    public void UpdateItem(StockFile s, StockCell row, Func<string, string> caption, bool zh)
    {
        _txtName.Text = StockLook.Name(row, zh);
        _txtName.FontSize = Theme.Size(TextRole.Body, zh);
        _txtCurrent.Text = StockLook.Price(s.CurrentPrice);
        _txtCurrent.FontSize = Theme.Size(TextRole.Value, zh) + 6;
        // The last history entry is the price before today's. With 98.5 there and 101 now the
        // change is 2.5; with no history yet it is 0.
        float change = s.HistoryPrice.Count > 0 ? s.CurrentPrice - s.HistoryPrice[^1] : 0;
        // A change of exactly 0 gets the same arrow as a rise.
        _txtChange.Text = StockLook.Arrow(change >= 0, 26) + " " + StockLook.Change(change);
        _txtChange.FontSize = Theme.Size(TextRole.Value, zh);
        _held.SetActive(s.PurchaseAmount > 0);
        // The tag's text is written only while units are held; otherwise the tag is hidden and
        // what it last said does not show.
        if (s.PurchaseAmount > 0)
        {
            _txtHeld.Text = SafeFormat.Format(caption(FuturesCaptions.Held), Tools.FormatPrice(s.PurchaseAmount));
            _txtHeld.FontSize = Theme.Size(TextRole.Small, zh);
        }
    }
}
