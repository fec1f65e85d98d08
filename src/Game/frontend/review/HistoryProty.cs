using System.Globalization;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Frontend.Review;

/// <summary>
/// One career-review card: the job, date, age and coins of that moment, then the home, diet, partner and vehicle
/// it had (rows without one are left out, the rows below move up and the card gets that much shorter), or the
/// bankruptcy mark above the job, date and age. The picture of the job sits at its upper right.
/// </summary>
public sealed class HistoryProty : Component
{
    /// <summary>The row pitch (TXT_INTER).</summary>
    public const float Pitch = 62;
    public const float Pad = 30, PictureSize = 168;

    /// <summary>Row node names, top to bottom; each holds "Icon", "Title" and "Detail".</summary>
    public const string Bankrupt = "Bankrupt", Work = "Work", Date = "Date", Age = "Age", Money = "Money",
        Home = "Home", Diet = "Diet", Relate = "Relate", Vehicle = "Vehicle";

    private static readonly string[] RowOrder = { Bankrupt, Work, Date, Age, Money, Home, Diet, Relate, Vehicle };

    private readonly Dictionary<string, (Node Row, Image Icon, Label Title, Label Detail)> _rows = new();
    private Image _picture = null!;
    private ILifeTables _tables = null!;
    private Func<string, string> _caption = null!;
    private bool _zh;

    /// <summary>Rows of home, diet, partner and vehicle left out of this card ("missing").</summary>
    public int Missing { get; private set; }

    /// <summary>The card's height for what it shows.</summary>
    public float Height => Node.Rect.Size.Y;

    public static HistoryProty Create(Node parent, string name, ILifeTables tables, Func<string, string> caption)
    {
        var card = Image.CreateChrome(parent, name, Chrome.PanelLight, r => r.At(0, 0, 900, FullHeight)).Node;
        var proty = new HistoryProty { _tables = tables, _caption = caption, _zh = tables.IsChinese };
        proty._picture = Image.CreateSprite(card, "Picture", "imgWork/1", r => r.At(1, 0, PictureSize, PictureSize, -Pad + 8, Pad - 8));
        proty._picture.PreserveAspect = true;
        proty._picture.RectWhenNoSprite = false;
        foreach (var row in RowOrder) proty.AddRow(card, row);
        card.AddComponent(proty);
        return proty;
    }

    /// <summary>Height of a card that shows every row but the bankruptcy mark.</summary>
    public const float FullHeight = 2 * Pad + 8 * Pitch;

    private void AddRow(Node card, string name)
    {
        var row = card.AddChild(name, r => r.Band(0, Pitch, 0, 0));
        var icon = Image.CreateSprite(row, "Icon", "icons/work", r => r.At(0, 0.5f, 48, 48, Pad, 0));
        icon.PreserveAspect = true;
        icon.RectWhenNoSprite = false;
        var title = Label.Create(row, "Title", "", Theme.Size(TextRole.Value, _zh), Theme.InkMuted, layout: r => r.At(0, 0.5f, 200, Pitch, Pad + 62, 0));
        title.Settings = title.Settings with { Wrap = false };
        var detail = Label.Create(row, "Detail", "", Theme.Size(TextRole.Value, _zh) + 4, Theme.Ink, bold: true,
            layout: r => r.At(0, 0.5f, 400, Pitch, 0, 0));
        detail.RichText = false;
        detail.Settings = detail.Settings with { Wrap = false, AutoSize = true, MinFontSize = Theme.MinAutoSize, Ellipsis = true };
        _rows[name] = (row, icon, title, detail);
    }

    /// <summary>Fills the card for an entry and sizes it; the width is the one it has been given.</summary>
    public void InitHistory(History history)
    {
        bool bankrupt = history.ThatType == (int)HistoryType.Bankrupt;
        var work = _tables.FindWork(history.ThatWorkID);
        Missing = 0;

        Show(Bankrupt, bankrupt, "icons/bankrupt", "", _caption(ReviewCaptions.Bankrupt));
        _rows[Bankrupt].Detail.Color = Theme.DangerDark;
        Show(Work, true, "imgWork/" + history.ThatWorkID, Named(LangCode.WORK_NAME), work?.Name ?? _caption(SharedCaptions.None));
        Show(Date, true, "icons/date", _caption(ReviewCaptions.Date), Tools.FormatDate(history.ThatDay));
        Show(Age, true, "icons/age", _caption(ReviewCaptions.Age), history.ThatAge.ToString(CultureInfo.InvariantCulture));
        Show(Money, !bankrupt, "icons/coin", _caption(ReviewCaptions.Coin), Tools.FormatPrice(history.Coins));
        Optional(Home, !bankrupt && history.ThatHomeID > 0, "imgHouse/" + history.ThatHomeID, LangCode.HOME_NAME,
            _tables.FindHome(history.ThatHomeID)?.Name);
        Optional(Diet, !bankrupt && history.ThatDietID > 0, "imgDiet/" + history.ThatDietID, LangCode.DIET_NAME,
            _tables.FindDiet(history.ThatDietID)?.Name);
        // Every family (9, 10) shares the family icon of 8.
        Optional(Relate, !bankrupt && history.ThatRelateID > 0, "imgRelate/icon/" + Math.Min(history.ThatRelateID, PresentFigures.FirstFamily),
            LangCode.RELA_NAME, _tables.FindRelate(history.ThatRelateID)?.Name);
        Optional(Vehicle, !bankrupt && history.ThatVehicleID > 0, "imgVehicle/" + history.ThatVehicleID, LangCode.CARS_NAME,
            _tables.FindVehicle(history.ThatVehicleID)?.Name);

        _picture.Sprite = Existing("imgWork/" + history.ThatWorkID) ?? "icons/work";
        _picture.Node.SetActive(!bankrupt);
        Arrange();
    }

    private string Named(int code) => _tables.GetLang(code) + ":";

    private void Optional(string row, bool has, string icon, int label, string? name)
    {
        if (!has) Missing++;
        Show(row, has, icon, Named(label), name ?? "");
    }

    private void Show(string row, bool shown, string icon, string title, string detail)
    {
        var (node, image, label, value) = _rows[row];
        node.SetActive(shown);
        if (!shown) return;
        // Ladder pictures are big tiles; a missing one falls back to the row's plain icon.
        image.Sprite = Existing(icon) ?? RowIcon(row);
        label.Text = Markup.Escape(title);
        value.Text = detail;
    }

    private static string RowIcon(string row) => row switch
    {
        Home => "icons/home",
        Diet => "icons/diet",
        Relate => "icons/relate",
        Vehicle => "icons/vehicle",
        _ => "icons/work",
    };

    private string? Existing(string sprite) => World?.Services.Assets.SpriteExists(sprite) != false ? sprite : null;

    /// <summary>Stacks the shown rows one pitch apart, lines the values up after the widest label, and sizes the card.</summary>
    private void Arrange()
    {
        float widest = 0;
        foreach (var name in RowOrder)
        {
            var (row, _, title, _) = _rows[name];
            if (!row.ActiveSelf || title.Text.Length == 0) continue;
            widest = Math.Max(widest, title.PreferredWidth);
        }
        float valueX = Pad + 62 + widest + 16;
        float right = Pad + PictureSize + 8;
        float y = Pad;
        foreach (var name in RowOrder)
        {
            var (row, _, title, detail) = _rows[name];
            if (!row.ActiveSelf) continue;
            row.Rect.Position = row.Rect.Position with { Y = y };
            title.Node.Rect.Size = title.Node.Rect.Size with { X = widest + 4 };
            bool mark = name == Bankrupt;
            float x = mark ? Pad + 62 : valueX;
            // Rows level with the picture keep clear of it; the ones below may use the width.
            float clear = y < Pad + PictureSize && _picture.Node.ActiveSelf ? right : Pad;
            var r = detail.Node.Rect;
            r.AnchorMin = new(0, 0.5f);
            r.AnchorMax = new(1, 0.5f);
            r.Pivot = new(0, 0.5f);
            r.Size = new(-(x + clear), Pitch);
            r.Position = new(x, 0);
            y += Pitch;
        }
        Node.Rect.Size = Node.Rect.Size with { Y = y + Pad };
    }
}
