/*
 * Draws one rung of the home, diet, partner, vehicle or lesson list. Create builds the parts once,
 * including those that only some ladders use, and Bind then shows, hides and fills them for one
 * row. ChoiceRules.Look decides what may be shown or pressed, while this class turns that into
 * texts, pictures and positions. Bind may run again with another row, so it sets the layout anew
 * each time. Accept changes nothing by itself; it passes the entry to the callback given to
 * Create.
 */
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Ui.Choices;

/// <summary>
/// An entry of the home, diet, partner, vehicle or lesson list: picture (a family in its frame), name, price
/// line, and Accept or the current-rung mark; the running lesson shows its months left, a long lesson its
/// video speed-up (not in the game yet).
/// </summary>
public sealed class CareerProty
{
    /// <summary>
    /// MarkBeside is the distance from the right edge that puts the mark left of the button column,
    /// with a gap of 16.
    /// </summary>
    private const float PillWidth = 220, PillHeight = 60, MarkBeside = ChoiceRow.ButtonRight + ChoiceRow.ButtonWidth + 16;

    // Under the name a flat pill, as a 3D face does not fit there.
    private static readonly ButtonStyle Pill = ButtonStyle.From(Theme.Purple, Theme.TextOnPrimary, Theme.PurpleDark) with { Radius = PillHeight / 2 };

    private Image _picture = null!, _mark = null!;
    private FamilyGroup _family = null!;
    private Label _name = null!, _price = null!, _countdownText = null!;
    private Node _countdown = null!;
    private Button _video = null!;
    private Rewards.Buffs.LessonBoostButton _boost = null!;

    public Node Node { get; private set; } = null!;
    public Button Accept { get; private set; } = null!;

    public CareerType Type { get; private set; }
    public int Id { get; private set; }

    public static CareerProty Create(Node row, bool zh, Action<CareerProty> accepted)
    {
        var p = new CareerProty();
        p.Node = row.AddChild("Entry", r => r.Stretch());
        var n = p.Node;
        p._picture = ChoiceRow.Picture(n);
        p._family = FamilyGroup.Create(n, "Family", r => r.At(0, 0.5f, FamilyGroup.Width, FamilyGroup.Height, ChoiceRow.PictureLeft, 0));
        p._family.FitTo(ChoiceRow.PictureSize);
        p._name = ChoiceRow.Name(n, zh);
        p._price = ChoiceRow.Value(n, "Price", zh);

        p._countdown = Image.CreateChrome(n, "Countdown", Chrome.Tag, r => r.At(0, 0, 330, 56, ChoiceRow.TextLeft, ChoiceRow.ThirdTop)).Node;
        Image.CreateSprite(p._countdown, "Icon", "icons/time", r => r.At(0, 0.5f, 40, 40, 14, 0)).PreserveAspect = true;
        p._countdownText = Label.Create(p._countdown, "Text", "", Theme.Size(TextRole.Small, zh), Theme.Ink, bold: true,
            layout: r => r.Stretch(62, 0, 16, 0));
        p._countdownText.Settings = p._countdownText.Settings with { Wrap = false, AutoSize = true, MinFontSize = 18, Ellipsis = true };

        p._video = Button.Create(n, "VideoBoost", "", Pill, r => r.At(0, 0, PillWidth, PillHeight));
        Image.CreateSprite(p._video.Node, "Icon", "icons/video", r => r.At(0, 0.5f, 40, 40, 14, 0)).Node.Interactable = false;
        p._boost = Rewards.Buffs.LessonBoostButton.Attach(p._video);

        p._mark = ChoiceRow.Mark(n);
        p.Accept = ChoiceRow.Accept(n, "", zh);
        // Added once, so binding again does not add calls; the entry's Type and Id tell which rung
        // it holds at the press.
        p.Accept.OnClick += () => accepted(p);
        return p;
    }

    /// <summary>Fills the entry for a row of a ladder, as the life stands now.</summary>
    public void Bind(PlayerData player, CareerType type, int id, Func<string, string> caption)
    {
        Type = type;
        Id = id;
        var t = player.Tables;
        var look = ChoiceRules.Look(player, type, id);
        _name.Text = Name(t, type, id);
        _price.Text = PriceLine(t, type, id);
        ShowPicture(type, id);

        Accept.Caption!.Text = caption(SharedCaptions.Accept);
        Accept.Node.SetActive(look.AcceptShown);
        // Both flags have to agree: a greyed Accept can be visible and still not pressable, even
        // when AcceptEnabled is true.
        Accept.Interactable = look.AcceptEnabled && !look.AcceptGreyed;
        _mark.Node.SetActive(look.Mark);

        // Only null hides the tag; a count of 0 months would still be shown.
        _countdown.SetActive(look.MonthsLeft != null);
        if (look.MonthsLeft is int left)
            _countdownText.Text = caption(ChoiceCaptions.TimeLeft) + "  " + RichText.Format(caption(ChoiceCaptions.PerMonth), left);

        _video.Node.SetActive(look.VideoBoost);
        // The running lesson has the right column free: the offer takes it and the mark moves beside it. The next
        // lesson keeps Accept there, so the offer is a pill under the name with its tag beside it.
        bool beside = look.VideoBoost && look.MonthsLeft != null;
        if (look.VideoBoost) ShowVideo(beside, player.Tables.IsChinese, caption);
        // Without the offer in its column, the mark is centred there: (ButtonWidth - 96) / 2 is
        // the space on each side of a 96-wide mark, so a width of 296 would leave 100.
        _mark.Node.Rect.Position = new System.Numerics.Vector2(beside ? -MarkBeside : -ChoiceRow.ButtonRight - (ChoiceRow.ButtonWidth - 96) / 2, 0);
        // The moved mark costs the text column 112, which is 96 for the mark and 16 for its gap.
        float right = beside ? ChoiceRow.TextRight + 112 : ChoiceRow.TextRight;
        ChoiceRow.Line(_name.Node.Rect, ChoiceRow.TextLeft, right, ChoiceRow.NameTop, ChoiceRow.NameHeight);
        ChoiceRow.Line(_price.Node.Rect, ChoiceRow.TextLeft, right, ChoiceRow.SecondTop, ChoiceRow.SecondHeight);
        // The last argument shrinks with the text column: 520 normally, and 520 - 112 = 408 when
        // the mark stands beside the offer.
        ChoiceRow.FitTag(_countdown, _countdownText, 62, 18, 520 - (right - ChoiceRow.TextRight));
    }

    /// <summary>
    /// Restyles the one video button for either place. Style, font size, insets and rectangle are
    /// set on both paths, because an earlier bind may have left the other form.
    /// </summary>
    private void ShowVideo(bool big, bool zh, Func<string, string> caption)
    {
        _video.Style = big ? ButtonStyle.Purple : Pill;
        _video.Caption!.Text = caption(ChoiceCaptions.VideoBoost);
        _video.Caption.FontSize = Theme.Size(big ? TextRole.Button : TextRole.Small, zh);
        // The icon covers 14 to 54, so both left insets, 64 and 58, start the caption after it.
        _video.Caption.Node.Rect.Stretch(big ? 64 : 58, 8, 18, 8);
        if (big) _video.Node.Rect.At(1, 0.5f, ChoiceRow.ButtonWidth, Theme.ButtonHeight, -ChoiceRow.ButtonRight, 0);
        else _video.Node.Rect.At(0, 0, PillWidth, PillHeight, ChoiceRow.TextLeft, ChoiceRow.ThirdTop);
        _boost.Show(Id);
    }

    /// <summary>
    /// The ?? applies to the whole switch, so a missing row, a null name and a type without a case,
    /// such as WorkType, all end as an empty string.
    /// </summary>
    private static string Name(ILifeTables t, CareerType type, int id) => type switch
    {
        CareerType.HomeType => t.FindHome(id)?.Name,
        CareerType.DietType => t.FindDiet(id)?.Name,
        CareerType.RelateType => t.FindRelate(id)?.Name,
        CareerType.VehicleType => t.FindVehicle(id)?.Name,
        CareerType.LessonType => t.FindLesson(id)?.Name,
        _ => null,
    } ?? "";

    /// <summary>
    /// Vehicles show the purchase price and the monthly payment, lessons the price and CostTime,
    /// the rest one monthly price. A missing row counts as 0, so the line is still formed.
    /// </summary>
    private static string PriceLine(ILifeTables t, CareerType type, int id)
    {
        switch (type)
        {
            case CareerType.VehicleType:
                var v = t.FindVehicle(id);
                return RichText.Format(t.GetLang(LangCode.PROTY_VEHICLE_PRICE), Tools.FormatPrice(v?.Price ?? 0), Tools.FormatPrice(v?.MonthlyPayment ?? 0));
            case CareerType.LessonType:
                var l = t.FindLesson(id);
                return RichText.Format(t.GetLang(LangCode.PROTY_LESSON_TIME), Tools.FormatPrice(l?.Price ?? 0), l?.CostTime ?? 0);
            default:
                long price = type switch
                {
                    CareerType.HomeType => t.FindHome(id)?.Price ?? 0,
                    CareerType.DietType => t.FindDiet(id)?.Price ?? 0,
                    _ => t.FindRelate(id)?.Price ?? 0,
                };
                return RichText.Format(t.GetLang(LangCode.PROTY_PRICE_MONTHLY), Tools.FormatPrice(price));
        }
    }

    private void ShowPicture(CareerType type, int id)
    {
        // Partner rungs from FirstFamily on are drawn by the family group. The two nodes are
        // switched oppositely, so a rebind from a family to a single picture leaves no old one
        // showing.
        bool family = type == CareerType.RelateType && id >= ChoicePictures.FirstFamily;
        _family.Node.SetActive(family);
        _picture.Node.SetActive(!family);
        if (family) _family.Show(id);
        else ChoiceRow.ShowPicture(_picture, ChoicePictures.Row(type, id), ChoicePictures.Placeholder(type));
    }
}
