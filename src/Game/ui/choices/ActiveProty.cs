/*
 * Draws one row of an activity list in either of two forms, an activity the player can do or the
 * shop's offer. Create builds the nodes once, and Init or InitWithSpecial fills them;
 * ActiveSelectPanel keeps one view per row node and picks between the two when it binds the row.
 * Since a view can change form, each fill sets the visibility, name layout and flag that the other
 * one changed. A press on Accept only hands the view to the panel's callback, which judges it
 * again with CanDo.
 */
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Ui.Choices;

/// <summary>
/// An entry of an activity list: picture, name, price in coins, and Accept showing the gain with the point's
/// icon; a resting activity tells how many days it still rests. The shop's offer in the same list shows its goods
/// and price instead (with the "coming" look).
/// </summary>
public sealed class ActiveProty
{
    private Image _picture = null!, _statIcon = null!;
    private Label _name = null!, _price = null!, _restText = null!;
    private Node _coins = null!, _rest = null!;

    public Node Node { get; private set; } = null!;
    public Button Accept { get; private set; } = null!;
    public Button Buy { get; private set; } = null!;

    public ActiveType Type { get; private set; }
    /// <summary>
    /// An activity's row id after Init, but a goods id after InitWithSpecial, or 0 when there are
    /// no goods; read IsSpecial before using it.
    /// </summary>
    public int Id { get; private set; }
    public bool IsSpecial { get; private set; }

    public static ActiveProty Create(Node row, bool zh, Action<ActiveProty> accepted)
    {
        var p = new ActiveProty { Node = row.AddChild("Entry", r => r.Stretch()) };
        var n = p.Node;
        p._picture = ChoiceRow.Picture(n);
        p._name = ChoiceRow.Name(n, zh);

        p._coins = n.AddChild("Coins", r => ChoiceRow.Line(r, ChoiceRow.TextLeft, ChoiceRow.TextRight, ChoiceRow.SecondTop, ChoiceRow.SecondHeight));
        p._coins.Interactable = false;
        Image.CreateSprite(p._coins, "Icon", "mainScene/coin", r => r.At(0, 0.5f, 42, 42)).PreserveAspect = true;
        p._price = Label.Create(p._coins, "Price", "", Theme.Size(TextRole.Value, zh), Theme.Accent, bold: true, layout: r => r.Stretch(52, 0, 0, 0));
        p._price.Settings = p._price.Settings with { Wrap = false, AutoSize = true, MinFontSize = Theme.MinAutoSize, Ellipsis = true };

        p._rest = Image.CreateChrome(n, "Rest", Chrome.Tag, r => r.At(0, 0, 400, 56, ChoiceRow.TextLeft, ChoiceRow.ThirdTop)).Node;
        p._rest.Interactable = false;
        Image.CreateSprite(p._rest, "Icon", "icons/time", r => r.At(0, 0.5f, 40, 40, 14, 0)).PreserveAspect = true;
        p._restText = Label.Create(p._rest, "Text", "", Theme.Size(TextRole.Small, zh), Theme.Ink, bold: true, layout: r => r.Stretch(62, 0, 16, 0));
        p._restText.Settings = p._restText.Settings with { Wrap = false, AutoSize = true, MinFontSize = 18, Ellipsis = true };

        p.Accept = ChoiceRow.Accept(n, "", zh);
        // The icon starts at 26 and is 60 wide, so it ends at 86; the left inset of 92 keeps the
        // gain text clear of it.
        p.Accept.Caption!.Node.Rect.Stretch(92, 8, 24, 8);
        p._statIcon = Image.CreateSprite(p.Accept.Node, "Icon", "mainScene/health", r => r.At(0, 0.5f, 60, 60, 26, -4));
        p._statIcon.PreserveAspect = true;
        p._statIcon.Node.Interactable = false;
        // Subscribed once here, as doing it in Init would add another call per press with each
        // fill; the view carries the Type and Id of its latest Init.
        p.Accept.OnClick += () => accepted(p);

        p.Buy = ShopOffer.CreateButton(n, r => r.At(1, 0.5f, ChoiceRow.ButtonWidth, Theme.ButtonHeight, -ChoiceRow.ButtonRight, 0));
        return p;
    }

    /// <summary>
    /// Init appends the row id, so sports row 3 asks for "imgSports/3"; a type other than sports
    /// and entertainment uses the social pictures.
    /// </summary>
    public static string PicturePrefix(ActiveType type) => type switch
    {
        ActiveType.SportsAc => "imgSports/",
        ActiveType.EnterAc => "imgMood/",
        _ => "imgSocial/",
    };

    public static string StatIcon(ActiveType type) => type switch
    {
        ActiveType.SportsAc => "mainScene/health",
        ActiveType.EnterAc => "mainScene/happiness",
        _ => "mainScene/relate",
    };

    /// <summary>Whether a press may do the activity now: coins, rest, a partner for dates, the tutorial's first row.</summary>
    public static bool CanDo(PlayerData p, ActiveType type, ActiveCell row) =>
        p.CurMoney >= row.Price && p.GetActivesAvaliable(type, row.Id)
        && (type != ActiveType.SocialAc || p.CurRelateID != 0)
        && (!p.IsTutorialing || row.Id == 1);

    public void Init(PlayerData player, ActiveType type, ActiveCell row, Func<string, string> caption)
    {
        Type = type;
        Id = row.Id;
        IsSpecial = false;
        _name.Text = row.Name;
        _name.Settings = _name.Settings with { Wrap = false };
        // Puts back the one-line height, which InitWithSpecial stretches over the row.
        _name.Node.Rect.Size = _name.Node.Rect.Size with { Y = ChoiceRow.NameHeight };
        _coins.SetActive(true);
        _price.Text = Tools.FormatPrice(row.Price);
        ChoiceRow.ShowPicture(_picture, PicturePrefix(type) + row.Id, StatIcon(type));

        Accept.Node.SetActive(true);
        Buy.Node.SetActive(false);
        Accept.Caption!.Text = "+" + row.Plus;
        _statIcon.Sprite = StatIcon(type);
        Accept.Interactable = CanDo(player, type, row);

        // The record's key packs type and row as type * 100 + id, so type value 1 with row 3 reads
        // 103; row ids must stay below 100 to keep the types apart. No record counts as 0 days,
        // which hides the tag.
        int rest = player.ActiveCDRecord.TryGetValue((int)type * 100 + row.Id, out int days) ? days : 0;
        _rest.SetActive(rest > 0);
        if (rest > 0)
        {
            _restText.Text = SafeFormat.Format(caption(ChoiceCaptions.Resting), rest);
            // Runs after the text is set, as the tag is fitted to it; 62 repeats the label's left
            // inset from Create.
            ChoiceRow.FitTag(_rest, _restText, 62, 18, 420);
        }
    }

    /// <summary>Makes the entry the shop's offer that restores the list's point.</summary>
    public void InitWithSpecial(PlayerData player, ShopGoodsCell? goods, Func<string, string> caption)
    {
        // Makes the panel's OnAccept return at once instead of looking the goods id up as an
        // activity. Type is not touched here.
        IsSpecial = true;
        Id = goods?.Id ?? 0;
        _name.Text = goods?.Desc ?? "";
        // The offer's description is its name, over as many lines as the row has.
        _name.Settings = _name.Settings with { Wrap = true };
        _name.Node.Rect.Size = _name.Node.Rect.Size with { Y = ChoiceRow.Height - 2 * ChoiceRow.NameTop };
        _coins.SetActive(false);
        _rest.SetActive(false);
        ChoiceRow.ShowPicture(_picture, goods?.Path ?? "", "mainScene/btnShop");
        Accept.Node.SetActive(false);
        Buy.Node.SetActive(true);
        ShopOffer.Show(Buy, goods, player.Tables.IsChinese, caption(SharedCaptions.Currency), caption(SharedCaptions.Coming));
    }
}
