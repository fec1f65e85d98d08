/*
 * Builds the nodes of a slot list row once and refills them for whichever life the list assigns to
 * it. SlotScreen calls Create when the list needs a new row, subscribes to its three events, and
 * calls Bind each time the row takes on a life. Build fixes the layout, font sizes and button
 * captions, while Bind sets what depends on the life. Because a row is reused, Bind must set or
 * hide every varying part, or traces of the previous life would remain. A button press travels
 * back as an event carrying the bound SlotView.
 */
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Data;
using LifeLadder.Game.Frontend.Start;

namespace LifeLadder.Game.Frontend.Slots;

/// <summary>
/// One row of the slot list: the portrait by job class, the name exactly as typed (cut when long), age and game
/// date, coins, the President mark, a tag for an ended, damaged or unconfirmed life, and its buttons: Open (or View
/// for an ended life) and Delete. Rows are recycled as the list scrolls; <see cref="Bind"/> shows another life.
/// </summary>
public sealed class SlotRow : Component
{
    /// <summary>
    /// Pitch is the row step SlotScreen gives the list: 260 + 12 = 272. TextLeft follows from the
    /// portrait, which starts at 24 and ends at 24 + 210 = 234, leaving 18 before the text.
    /// </summary>
    public const float Height = 260, Pitch = Height + 12, Portrait = 210, TextLeft = 252, ButtonWidth = 240;

    /// <summary>Characters of a name shown before it is cut with "...".</summary>
    public const int NameLength = 40;

    private Image _portrait = null!, _president = null!, _tag = null!, _coinIcon = null!, _warning = null!;
    private Label _name = null!, _info = null!, _coins = null!, _problem = null!, _tagText = null!;
    private Node _store = null!;
    private string _storeCaption = "";

    public const string StoreName = "Store";
    private Button _open = null!, _view = null!, _delete = null!;

    /// <summary>
    /// Null until the first Bind, then the life now shown; the button handlers read it at the
    /// moment of the press.
    /// </summary>
    public SlotView? View { get; private set; }

    public Button OpenButton => _open;
    public Button ViewButton => _view;
    public Button DeleteButton => _delete;

    public event Action<SlotView>? OpenPressed, ViewPressed, DeletePressed;

    /// <summary>
    /// The language flag and the button captions are applied here only, so a row made in one
    /// language keeps its font sizes and button texts even if Bind is later given other lookups.
    /// </summary>
    public static SlotRow Create(Node content, Func<string, string> caption, Func<int, string> lang, bool zh)
    {
        var row = Image.CreateChrome(content, "Row", Chrome.Row).Node;
        var c = row.AddComponent(new SlotRow());
        c.Build(row, caption, lang, zh);
        return c;
    }

    private void Build(Node row, Func<string, string> caption, Func<int, string> lang, bool zh)
    {
        var well = Image.CreateChrome(row, "PortraitBack", Chrome.Well, r => r.At(0, 0.5f, Portrait, Portrait, 24, 0)).Node;
        _portrait = Image.CreateSprite(well, "Portrait", "Person/player1", r => r.Stretch(6, 6, 6, 6));
        _portrait.PreserveAspect = true;
        // The offsets push the mark 14 beyond the well's top right corner, just as the tag below
        // hangs 14 under its bottom edge.
        _president = Image.CreateSprite(well, "President", "icons/president", r => r.At(1, 0, 64, 64, 14, -14));
        var tag = Image.CreateChrome(well, "Tag", Chrome.Tag, r => r.At(0.5f, 1, Portrait - 16, 48, 0, 14));
        _tag = tag;
        _tagText = Label.Create(tag.Node, "Text", "", Theme.Size(TextRole.Small, zh), Theme.Ink, bold: true, HorizontalAlign.Center,
            r => r.Stretch(14, 0, 14, 0));
        _tagText.Settings = _tagText.Settings with { Wrap = false, AutoSize = true, MinFontSize = 16, Ellipsis = true };

        // What is left of a 1080 wide canvas after the list's margins, the portrait side and the
        // button column; the 48 covers the button's 24 right margin and a 24 gap. That makes 540
        // less two screen margins.
        float textWidth = 1080 - 2 * Theme.ScreenMargin - TextLeft - ButtonWidth - 48;
        _name = Label.Create(row, "Name", "", Theme.Size(TextRole.Body, zh) + 4, Theme.Text, bold: true,
            layout: r => r.At(0, 0, textWidth, 60, TextLeft, 30));
        // Names are typed by the player, so any markup in them must appear as plain characters
        // rather than be interpreted.
        _name.RichText = false;
        _name.Settings = _name.Settings with { Wrap = false, AutoSize = true, MinFontSize = Theme.MinNameSize, Ellipsis = true };
        _info = Label.Create(row, "Info", "", Theme.Size(TextRole.Secondary, zh), Theme.Muted, layout: r => r.At(0, 0, textWidth, 44, TextLeft, 98));
        _info.Settings = _info.Settings with { Wrap = false, AutoSize = true, MinFontSize = Theme.MinAutoSize, Ellipsis = true };
        _coinIcon = Image.CreateSprite(row, "CoinIcon", "icons/coin", r => r.At(0, 0, 48, 48, TextLeft, 160));
        _coins = Label.Create(row, "Coins", "", Theme.Size(TextRole.Value, zh) + 6, Theme.Accent, bold: true,
            layout: r => r.At(0, 0, textWidth - 60, 52, TextLeft + 60, 158));
        _coins.Settings = _coins.Settings with { Wrap = false, AutoSize = true, MinFontSize = Theme.MinAutoSize, Ellipsis = true };
        // Placed so that its right edge meets the end of the text column, on the same line as the
        // coins. It stays hidden until Bind finds a marked life.
        _store = row.AddChild(StoreName, r => r.At(0, 0, 230, 44, TextLeft + textWidth - 230, 162));
        _store.SetActive(false);
        _storeCaption = caption(Platform.Store.StoreCaptions.Title);
        // The warning and problem text cover the area of the info and coin lines, so Bind shows
        // either one group or the other.
        _warning = Image.CreateSprite(row, "Warning", "icons/warning", r => r.At(0, 0, 48, 48, TextLeft, 102));
        _problem = Label.Create(row, "Problem", "", Theme.Size(TextRole.Secondary, zh), Theme.Danger, bold: true,
            layout: r => r.At(0, 0, textWidth - 60, 110, TextLeft + 60, 102));
        // Wrap is not switched off here, unlike for the other labels, as the explanation has a box
        // 110 high to fill from the top.
        _problem.Settings = _problem.Settings with { VAlign = VerticalAlign.Top, AutoSize = true, MinFontSize = Theme.MinAutoSize, Ellipsis = true };

        float buttonFont = Theme.Size(TextRole.Button, zh);
        _open = Button.Create(row, "Open", lang(LangCode.LOADING_GAME), ButtonStyle.Green, r => r.At(1, 0, ButtonWidth, Theme.ButtonHeight, -24, 22), buttonFont);
        // Sits exactly where Open does; the conditions in Bind are opposites, so just one of the
        // two is visible.
        _view = Button.Create(row, "View", caption(SlotCaptions.View), ButtonStyle.Blue, r => r.At(1, 0, ButtonWidth, Theme.ButtonHeight, -24, 22), buttonFont);
        _delete = Button.Create(row, "Delete", caption(SlotCaptions.Delete), ButtonStyle.Secondary,
            r => r.At(1, 0, ButtonWidth, Theme.ButtonHeight, -24, 22 + Theme.ButtonHeight + 12), buttonFont);
        // The handlers capture the row, not a life, so they are attached once and still report the
        // right life after recycling. Before the first Bind a press does nothing.
        _open.OnClick += () => { if (View != null) OpenPressed?.Invoke(View); };
        _view.OnClick += () => { if (View != null) ViewPressed?.Invoke(View); };
        _delete.OnClick += () => { if (View != null) DeletePressed?.Invoke(View); };
    }

    /// <summary>Shows a life in this row.</summary>
    public void Bind(SlotView view, Func<string, string> caption, Func<int, string> lang)
    {
        View = view;
        var e = view.Entry;
        // Keeps the sprite name within player1 to player5 whatever the entry holds: a WorkType of
        // 0 gives player1 and 9 gives player5.
        int workClass = Math.Clamp(e.WorkType, 1, 5);
        _portrait.Sprite = "Person/player" + workClass;
        _portrait.Material = view.Damaged || view.Ended ? ImageMaterial.Gray : ImageMaterial.Normal;
        _president.Node.SetActive(e.IsPersident == 1 && !view.Damaged);
        // The limit applies after LifeName has supplied the text to show, so a name of 40
        // characters stays whole and one of 41 is shortened.
        _name.Text = FileProblemText.LifeName(e.Name, e.FileID, caption) is var n && n.Length > NameLength ? Tools.GetOmitedString(n, NameLength) : n;

        // Unverified wins over Ended when both hold, and a damaged life never gets the Ended tag,
        // as its problem text speaks for it. An empty result hides the tag.
        var tag = view.State == SlotState.Unverified ? caption(SlotCaptions.Unverified)
            : view.Ended && !view.Damaged ? caption(SlotCaptions.Ended) : "";
        _tag.Node.SetActive(tag.Length > 0);
        _tagText.Text = tag;

        _info.Node.SetActive(!view.Damaged);
        _coins.Node.SetActive(!view.Damaged);
        _coinIcon.Node.SetActive(!view.Damaged);
        _problem.Node.SetActive(view.Damaged);
        _warning.Node.SetActive(view.Damaged);
        // A Time of zero or less counts as no date, so the line then shows the age alone.
        _info.Text = SafeFormat.Format(lang(LangCode.PROTY_AGE), e.Age) + (e.Time > 0 ? "  ·  " + Tools.FormatDate(e.Time) : "");
        _coins.Text = Tools.FormatPrice(e.Money);
        // The else branch matters for recycling: without it a mark from the previous life would
        // stay on an unmarked one.
        if (view.StoreMarked && !view.Damaged) Platform.Store.StoreMark.Tag(_store, _storeCaption);
        else _store.SetActive(false);
        _problem.Text = view.State switch
        {
            SlotState.Missing => caption(SlotCaptions.Missing),
            SlotState.Unreadable => caption(SlotCaptions.Unreadable),
            SlotState.Modified => caption(SlotCaptions.Modified),
            _ => "",
        };

        // An ended life can only be looked back on; one that cannot be opened still explains why when pressed.
        _open.Node.SetActive(!view.Ended || view.Damaged);
        // Gray is only a look: the button keeps raising OpenPressed, and SlotScreen.Open answers
        // with the dialog for the life's state.
        _open.Style = view.Damaged ? ButtonStyle.Gray : ButtonStyle.Green;
        _view.Node.SetActive(view.Ended && !view.Damaged);
    }
}
