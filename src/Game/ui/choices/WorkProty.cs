/*
 * Lays out a job entry with a fixed pool of checklist lines and refills it from the player's life.
 * Create builds the heading area, the button and as many lines as the caller allows; Bind then
 * takes the button and mark state from ChoiceRules and the ordered requirements from
 * JobRequirements. Nothing updates by itself, so Bind has to run again after the life changes. The
 * row's height comes from HeightFor, which must be given the same line count as Create for the
 * checklist to fit.
 */
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Ui.Choices;

/// <summary>
/// A job of the job list: picture, name, salary, Accept or the current-job mark, and below them the checklist of
/// its requirements in two columns (met lines first).
/// </summary>
public sealed class WorkProty
{
    private const float Picture = 168, Pad = 24;
    private const float HeadingTop = 200, HeadingHeight = 40, LinesTop = 248, BottomPad = 18;

    /// <summary>
    /// Filled once in Create and never resized. Requirements beyond its count are not drawn, so
    /// maxLines has to cover the longest checklist that will be bound to this entry.
    /// </summary>
    private readonly List<WorkCDProty> _conditions = new();
    private Image _picture = null!, _mark = null!;
    private Label _name = null!, _price = null!, _heading = null!;

    public Node Node { get; private set; } = null!;
    public Button Accept { get; private set; } = null!;
    public int Id { get; private set; }

    /// <summary>The checklist lines in display order (the ones shown).</summary>
    public IEnumerable<WorkCDProty> Conditions => _conditions.Where(c => c.Node.ActiveSelf);

    /// <summary>Visible height of a job entry whose checklist has room for <paramref name="lines"/> lines.</summary>
    public static float HeightFor(int lines) => LinesTop + (lines + 1) / 2 * WorkCDProty.Height + BottomPad;

    public static WorkProty Create(Node row, bool zh, int maxLines, Action<WorkProty> accepted)
    {
        var p = new WorkProty();
        p.Node = row.AddChild("Entry", r => r.Stretch());
        var n = p.Node;
        p._picture = Image.Create(n, "Picture", Rgba.White, layout: r => r.At(0, 0, Picture, Picture, ChoiceRow.PictureLeft, 18));
        p._picture.PreserveAspect = true;
        p._picture.RectWhenNoSprite = false;
        p._picture.Node.Interactable = false;

        const float textLeft = ChoiceRow.PictureLeft + Picture + 22;
        p._name = Label.Create(n, "Name", "", Theme.Size(TextRole.Body, zh), Theme.Text, bold: true,
            layout: r => ChoiceRow.Line(r, textLeft, ChoiceRow.TextRight, 34, ChoiceRow.NameHeight));
        p._name.RichText = false;
        p._name.Settings = p._name.Settings with { Wrap = false, AutoSize = true, MinFontSize = Theme.MinNameSize, Ellipsis = true };
        p._price = Label.Create(n, "Price", "", Theme.Size(TextRole.Value, zh), Theme.Accent, bold: true,
            layout: r => ChoiceRow.Line(r, textLeft, ChoiceRow.TextRight, 98, ChoiceRow.SecondHeight));
        p._price.Settings = p._price.Settings with { Wrap = false, AutoSize = true, MinFontSize = Theme.MinAutoSize, Ellipsis = true };

        // Centres a height of 104 on the picture: 18 + 32 = 50, so it runs from 50 to 154 beside a
        // picture from 18 to 186.
        const float buttonTop = 18 + (Picture - 104) / 2;
        p._mark = ChoiceRow.Mark(n, buttonTop);
        p.Accept = ChoiceRow.Accept(n, "", zh, top: buttonTop);
        // The callback receives the entry, not a job, so it sees the Id of the latest Bind.
        p.Accept.OnClick += () => accepted(p);

        Image.CreateChrome(n, "Divider", Chrome.Divider, r => ChoiceRow.Line(r, Pad, Pad, HeadingTop - 12, 3)).Node.Interactable = false;
        p._heading = Label.Create(n, "Heading", "", Theme.Size(TextRole.Secondary, zh), Theme.Muted, bold: true,
            layout: r => ChoiceRow.Line(r, Pad, Pad, HeadingTop, HeadingHeight));
        p._heading.Settings = p._heading.Settings with { Wrap = false, AutoSize = true, MinFontSize = Theme.MinAutoSize, Ellipsis = true };

        // Two columns, filled left to right.
        for (int i = 0; i < maxLines; i++)
        {
            var line = WorkCDProty.Create(n, "Condition" + i, zh);
            int col = i % 2, rowIndex = i / 2;
            float top = LinesTop + rowIndex * WorkCDProty.Height;
            line.Node.Rect.AnchorMin = new(col * 0.5f, 0);
            line.Node.Rect.AnchorMax = new(col * 0.5f + 0.5f, 0);
            line.Node.Rect.Pivot = new(0, 0);
            // The width is relative to the half-row between the anchors, 36 less than it. With the
            // positions below, this leaves 24 at both outer edges and 24 between the columns: in a
            // row 1000 wide the lines span 24 to 488 and 512 to 976.
            line.Node.Rect.Size = new(-(Pad + 12), WorkCDProty.Height);
            line.Node.Rect.Position = new(col == 0 ? Pad : 12, top);
            p._conditions.Add(line);
        }
        return p;
    }

    public void Bind(PlayerData player, WorkCell work, IEnumerable<VehicleCell> vehicles, Func<string, string> caption)
    {
        // Set on every Bind, so the entry can be given another job and Accept will report that
        // one.
        Id = work.Id;
        var t = player.Tables;
        var look = ChoiceRules.Look(player, CareerType.WorkType, work.Id);
        _name.Text = work.Name;
        _price.Text = RichText.Format(t.GetLang(LangCode.PROTY_PRICE_MONTHLY), Tools.FormatPrice(work.Price));
        ChoiceRow.ShowPicture(_picture, ChoicePictures.Row(CareerType.WorkType, work.Id), ChoicePictures.Placeholder(CareerType.WorkType));

        Accept.Caption!.Text = caption(SharedCaptions.Accept);
        Accept.Node.SetActive(look.AcceptShown);
        Accept.Interactable = look.AcceptEnabled;
        _mark.Node.SetActive(look.Mark);

        // The order of vehicles matters: a vehicle requirement is named after the first one of the
        // required class.
        var lines = JobRequirements.For(player, work, vehicles);
        string heading = t.GetLang(LangCode.PROTY_REQUIRE_WORDS);
        // This label reads markup, since the "none" word is coloured by a tag, so both texts are
        // escaped to keep their own characters from being taken as tags. The word appears when the
        // checklist is empty, as for job 1 during the tutorial.
        _heading.Text = lines.Count == 0 ? Markup.Escape(heading) + " <color=#ffffff>" + Markup.Escape(caption(SharedCaptions.None)) + "</color>" : Markup.Escape(heading);
        // The same lines are reused on every refresh, in their new order.
        for (int i = 0; i < _conditions.Count; i++)
        {
            bool shown = i < lines.Count;
            _conditions[i].Node.SetActive(shown);
            if (shown) _conditions[i].UpdateContent(lines[i]);
        }
    }
}
