/*
 * Builds the node tree of a sponsor break's card and hands its parts to SponsorBreak, which fills,
 * animates and listens to them. Build lays out the pieces with empty captions and Claim locked,
 * and attaches no click handlers. The caller then runs FitSizes, sets the texts and runs
 * FitReward, in that order, because the reward's width is measured from its final text and font
 * size. No timing or reward state is kept here.
 */
using System.Numerics;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Ui.Status;

namespace LifeLadder.Game.Platform.Ads;

/// <summary>
/// The pieces of a sponsor break's card: under the title band the sponsor's own spot (its product over turning
/// rays on its pastel tile, its name and line), what watching pays, the countdown and Claim. Nodes under
/// "ADS_MANAGER/SponsorBreak/Card": Title, Close, Spot (Tag, MadeUp, Rays, Product, Name, Line), Watch,
/// Reward (Icon, Text), Countdown, Bar, Claim.
/// </summary>
public sealed class SponsorCard
{
    public const float Width = 880, SpotWidth = 780, SpotHeight = 600, ProductSize = 300;
    /// <summary>
    /// The rows Build stacks, top to bottom: spot and gap 600 + 28, Watch 44 + 8, Reward 72 + 20,
    /// Countdown 44 + 8, Bar 40, a gap of 40, Claim, and a bottom margin of 56. That is ContentTop
    /// + ButtonHeight + 960; a row changed in Build must change here too.
    /// </summary>
    public static readonly float Height = DialogTitle.ContentTop + SpotHeight + 28 + 44 + 8 + 72 + 20 + 44 + 8 + 40 + 40 + Theme.ButtonHeight + 56;

    /// <summary>
    /// Build sets each of these properties, so the null! defaults do not survive in a card it
    /// returns, and private init keeps the references fixed afterwards.
    /// </summary>
    public Node Dimmer { get; private init; } = null!;
    public Node Card { get; private init; } = null!;
    public Label Title { get; private init; } = null!;
    public Button Close { get; private init; } = null!;
    public Node Rays { get; private init; } = null!;
    public Node Product { get; private init; } = null!;
    public Label Tag { get; private init; } = null!;
    public Label MadeUp { get; private init; } = null!;
    public Label Name { get; private init; } = null!;
    public Label Line { get; private init; } = null!;
    public Label Watch { get; private init; } = null!;
    public Image RewardIcon { get; private init; } = null!;
    public Label RewardText { get; private init; } = null!;
    public HorizontalLayout Reward { get; private init; } = null!;
    public Label Countdown { get; private init; } = null!;
    public ProgressBar Bar { get; private init; } = null!;
    public Button Claim { get; private init; } = null!;
    public ParticleBurst Burst { get; private init; } = null!;

    public static SponsorCard Build(Node root, Sponsor sponsor, string rewardIcon)
    {
        // Dimmer and card are siblings, so the break can fade the one while it fades and scales
        // the other. Both are raycast targets, to take pointer hits before whatever lies below.
        var dimmer = Image.CreateChrome(root, "Dimmer", Chrome.Dim, r => r.Stretch());
        dimmer.RaycastTarget = true;
        var card = Image.CreateChrome(root, "Card", Chrome.Panel, r => r.Centered(Width, Height));
        card.RaycastTarget = true;
        var c = card.Node;

        // The running top edge of the next row, measured from the top of the card; each row adds
        // its own height and the gap after it.
        float y = DialogTitle.ContentTop;
        var spot = Image.Create(c, "Spot", sponsor.Tile, Theme.PanelRadius, r => r.At(0.5f, 0, SpotWidth, SpotHeight, 0, y));
        spot.Border = sponsor.Rim;
        spot.BorderWidth = 4;
        // The 640 square of rays is taller than the 600 spot and sits 70 above its middle, and its
        // corners swing about 452 from its centre while the spot's sides are 390 away. Clipping
        // keeps the turning rays inside the tile.
        spot.Node.ClipChildren = true;
        var rays = Image.CreateSprite(spot.Node, "Rays", "ui/light", r => r.Centered(640, 640, 0, -70));
        rays.RectWhenNoSprite = false;
        rays.Node.Rect.Alpha = 0.8f;
        // Created after the rays and with the same -70 offset, so the product lies over them at
        // the point they turn around.
        var product = Image.CreateSprite(spot.Node, "Product", sponsor.Picture, r => r.Centered(ProductSize, ProductSize, 0, -70));
        product.PreserveAspect = true;
        product.RectWhenNoSprite = false;

        var tag = Image.CreateChrome(spot.Node, "Tag", Chrome.Tag, r => r.At(0, 0, 200, 52, 24, 24));
        var tagText = Label.Create(tag.Node, "Text", "", Theme.Size(TextRole.Small, false), Theme.Ink, bold: true, HorizontalAlign.Center,
            r => r.Stretch(14, 0, 14, 0));
        tagText.Settings = tagText.Settings with { VAlign = VerticalAlign.Middle, Wrap = false, AutoSize = true, MinFontSize = 16 };
        // Right-aligned and 440 wide, it starts at 780 - 28 - 440 = 312, clear of the tag, which
        // ends at 24 + 200 = 224.
        var madeUp = Label.Create(spot.Node, "MadeUp", "", Theme.Size(TextRole.Small, false), Theme.InkMuted, align: HorizontalAlign.Right,
            layout: r => r.At(1, 0, 440, 52, -28, 24));
        madeUp.Settings = madeUp.Settings with { VAlign = VerticalAlign.Middle, Wrap = false, AutoSize = true, MinFontSize = 16, Ellipsis = true };
        var name = Label.Create(spot.Node, "Name", "", Theme.Size(TextRole.Heading, false), Theme.Ink, bold: true, HorizontalAlign.Center,
            r => r.At(0.5f, 1, SpotWidth - 80, 64, 0, -104));
        // One line only: a long name shrinks to the minimum size first and is cut with an ellipsis
        // if it still does not fit.
        name.Settings = name.Settings with { VAlign = VerticalAlign.Middle, Wrap = false, AutoSize = true, MinFontSize = Theme.MinNameSize, Ellipsis = true };
        var line = Label.Create(spot.Node, "Line", "", Theme.Size(TextRole.Secondary, false), Theme.Ink, align: HorizontalAlign.Center,
            layout: r => r.At(0.5f, 1, SpotWidth - 80, 52, 0, -44));
        line.Settings = line.Settings with { VAlign = VerticalAlign.Middle, Wrap = false, AutoSize = true, MinFontSize = Theme.MinAutoSize, Ellipsis = true };
        y += SpotHeight + 28;
        // The stars of the unlocked reward fly behind the words and Claim, so both stay readable.
        var burst = ParticleBurst.Create(c, "Burst");

        var watch = Label.Create(c, "Watch", "", Theme.Size(TextRole.Secondary, false), Theme.Muted, align: HorizontalAlign.Center,
            layout: r => r.At(0.5f, 0, Width - 2 * Dialog.Pad, 44, 0, y));
        watch.Settings = watch.Settings with { VAlign = VerticalAlign.Middle, Wrap = false, AutoSize = true, MinFontSize = Theme.MinAutoSize, Ellipsis = true };
        y += 44 + 8;

        var reward = HorizontalLayout.Create(c, "Reward", 16, r => r.At(0.5f, 0, Width - 2 * Dialog.Pad, 72, 0, y));
        reward.MainAlign = LayoutAlign.Center;
        reward.ChildAlign = LayoutAlign.Center;
        var icon = Image.CreateSprite(reward.Node, "Icon", rewardIcon, r => r.Size = new Vector2(64, 64));
        icon.PreserveAspect = true;
        // The 80 taken off the row's width is the 64 icon plus the layout's 16 spacing. This is
        // the widest the label gets; FitReward narrows it to the text.
        var rewardText = Label.Create(reward.Node, "Text", "", Theme.Size(TextRole.Heading, false), Theme.Accent, bold: true,
            layout: r => r.Size = new Vector2(Width - 2 * Dialog.Pad - 80, 72));
        rewardText.Settings = rewardText.Settings with { VAlign = VerticalAlign.Middle, Wrap = false, AutoSize = true, MinFontSize = Theme.MinNameSize, Ellipsis = true };
        // The reward text comes from whoever opened the break, so it is shown literally, not read
        // as markup.
        rewardText.RichText = false;
        y += 72 + 20;

        var countdown = Label.Create(c, "Countdown", "", Theme.Size(TextRole.Secondary, false), Theme.Muted, align: HorizontalAlign.Center,
            layout: r => r.At(0.5f, 0, 700, 44, 0, y));
        countdown.Settings = countdown.Settings with { VAlign = VerticalAlign.Middle, Wrap = false, AutoSize = true, MinFontSize = Theme.MinAutoSize };
        y += 44 + 8;
        var bar = ProgressBar.Create(c, "Bar", 0, Chrome.BarGreen, r => r.At(0.5f, 0, 700, 40, 0, y));
        // SponsorBreak sets the value on each frame of the countdown, so the bar needs no easing
        // of its own and stays in step with the seconds.
        bar.Smoothing = 0;

        // Placed from the card's bottom edge, not from y; the gap of 40 under the bar exists only
        // because Height includes it.
        var claim = Button.Create(c, "Claim", "", ButtonStyle.Green, r => r.At(0.5f, 1, 480, Theme.ButtonHeight, 0, -56));
        // Stays locked until SponsorBreak's Unlock enables it at the end of the countdown.
        claim.Interactable = false;
        var close = PictureButton.Create(c, "Close", "ui/btnClose", 96, r => r.At(1, 0, 96, 96, 24, -24));
        close.Style = ButtonStyle.Red with { Radius = Chrome.Round };

        // The title is created inside this initializer, after the other pieces have been added to
        // the card.
        return new SponsorCard
        {
            Dimmer = dimmer.Node, Card = c, Title = DialogTitle.Add(c, Width, ""), Close = close, Rays = rays.Node,
            Product = product.Node, Tag = tagText, MadeUp = madeUp, Name = name, Line = line, Watch = watch,
            RewardIcon = icon, RewardText = rewardText, Reward = reward, Countdown = countdown, Bar = bar, Claim = claim,
            Burst = burst,
        };
    }

    /// <summary>Sizes every text for the language it is written in.</summary>
    public void FitSizes(bool chinese)
    {
        // Build sizes the texts as non-Chinese, so this has to run for the actual language, and
        // again whenever it changes. Roles here must match those used in Build.
        Title.FontSize = Theme.Size(TextRole.Heading, chinese);
        Tag.FontSize = Theme.Size(TextRole.Small, chinese);
        MadeUp.FontSize = Theme.Size(TextRole.Small, chinese);
        Name.FontSize = Theme.Size(TextRole.Heading, chinese);
        Line.FontSize = Theme.Size(TextRole.Secondary, chinese);
        Watch.FontSize = Theme.Size(TextRole.Secondary, chinese);
        RewardText.FontSize = Theme.Size(TextRole.Heading, chinese);
        Countdown.FontSize = Theme.Size(TextRole.Secondary, chinese);
        Claim.Caption!.FontSize = Theme.Size(TextRole.Button, chinese);
    }

    /// <summary>The promised reward's label as wide as its text, so the icon sits right beside it.</summary>
    public void FitReward()
    {
        // The same limit as the label's width in Build: 880 - 80 = 800, less the padding on both
        // sides.
        float max = Width - 2 * Dialog.Pad - 80;
        // A text 200 wide gets a 204 label, the 4 being slack. Left at full width, the label would
        // fill the centred row and push the icon to its far left. Text beyond the limit is left to
        // the label's shrinking and ellipsis.
        RewardText.Node.Rect.Size = new Vector2(Math.Min(max, RewardText.PreferredWidth + 4), 72);
    }
}
