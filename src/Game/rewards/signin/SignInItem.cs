using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Rendering;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Rewards.SignIn;

/// <summary>
/// One day of the sign-in series ("DayN" on the panel): its name, the reward's picture and amount (coins, or the
/// double-salary card and its months), the golden frame of the day a claim now gives, and the check of a day
/// claimed. Days that cannot be claimed now are tinted gray.
/// </summary>
public sealed class SignInItem
{
    public static readonly ChromePiece Slot = new("SignIn/slot", new Insets(48, 44, 48, 52), Chrome.ShadowMargin)
    {
        Fill = Rgba.Parse("#fff6e0"), Border = Rgba.Parse("#eadfc6"), Radius = Theme.PanelRadius, Shadow = true,
    };

    public static readonly ChromePiece SlotCurrent = Slot with { Sprite = "SignIn/slotCurrent", Border = Theme.Accent, BorderWidth = 5 };

    /// <summary>The tint of the days that cannot be claimed now.</summary>
    public static readonly Rgba GrayColor = Rgba.Parse("#c4c8da");

    private Image _back = null!, _icon = null!, _select = null!;
    private Label _txtCount = null!, _txtAmount = null!;
    private Engine.Tweens.Tween? _pulse;

    public Node Node { get; private set; } = null!;
    public int Days { get; private set; }
    public SignInCell? Info { get; private set; }
    public bool IsCurrent { get; private set; }
    public bool IsClaimed { get; private set; }

    public static SignInItem Create(Node parent, int day, bool zh, Action<RectTransform> layout)
    {
        var item = new SignInItem { Days = day };
        var n = item.Node = parent.AddChild("Day" + day, layout);
        n.Interactable = false;
        item._back = Image.CreateChrome(n, "Back", Slot, r => r.Stretch());
        item._txtCount = Label.Create(n, "txtCount", "", Theme.Size(TextRole.Small, zh) + 2, Theme.Ink, bold: true, HorizontalAlign.Center,
            r => r.Band(0, 44, 14, 10));
        item._txtCount.Settings = item._txtCount.Settings with { Wrap = false, AutoSize = true, MinFontSize = 18, Ellipsis = true };
        item._icon = Image.Create(n, "imgIcon", Rgba.White, layout: r => r.Centered(128, 128, 0, -6));
        item._icon.PreserveAspect = true;
        item._icon.RectWhenNoSprite = false;
        item._txtAmount = Label.Create(n, "txtAmount", "", Theme.Size(TextRole.Value, zh), Theme.OrangeDark, bold: true, HorizontalAlign.Center,
            r => r.Band(1, 64, -10, 8));
        item._txtAmount.Settings = item._txtAmount.Settings with { Wrap = true, AutoSize = true, MinFontSize = 18, Ellipsis = true, LineSpacing = 1.0f };
        item._select = Image.CreateSprite(n, "imgSelect", "SignIn/claimed", r => r.At(1, 0, 76, 76, 12, -12));
        item._select.PreserveAspect = true;
        return item;
    }

    /// <summary>Fills the slot from its table row and where the series stands.</summary>
    /// <param name="cardName">The double-salary card's name (the lang table's).</param>
    public void Bind(SignInCell? row, int signInCount, string dayName, string cardName, bool wide)
    {
        Info = row;
        _txtCount.Text = dayName;
        _icon.Sprite = row?.IconPath;
        float size = wide ? 150 : 120;
        _icon.Node.Rect.Size = new System.Numerics.Vector2(size);
        _txtAmount.Text = row?.PriceType switch
        {
            PlayerData.SIGN_IN_COINS => Tools.FormatPrice(row.PriceCount),
            PlayerData.SIGN_IN_CARDS => (wide ? cardName + " x" : cardName + "\nx") + row.PriceCount,
            _ => "",
        };
        if (row?.PriceType == PlayerData.SIGN_IN_CARDS && !wide) _txtAmount.FontSize = Theme.Size(TextRole.Small, Theme.IsChinese(cardName));

        IsCurrent = Days == signInCount + 1;
        IsClaimed = signInCount >= Days;
        _back.Chrome = IsCurrent ? SlotCurrent : Slot;
        var tint = IsCurrent ? Rgba.White : GrayColor;
        _icon.Color = tint;
        _back.Color = IsCurrent || !IsClaimed ? Rgba.White : GrayColor;
        _select.Color = tint;
        _select.Node.SetActive(IsClaimed);
        _pulse?.Kill();
        Node.Rect.Scale = System.Numerics.Vector2.One;
        if (IsCurrent) _pulse = Attention.Pulse(Node);
    }
}
