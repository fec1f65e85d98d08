using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Game.Ui;
using LifeLadder.Game.Ui.Status;
using LifeLadder.Game.Widgets;

namespace LifeLadder.Game.Games.Blackjack;

/// <summary>
/// The four chips of the player's wealth, grayed when the stake limit or the coins refuse them, and under them
/// the limit with its reason (a month's pay or half the coins).
/// </summary>
public sealed class ChipRow : ScreenComponent
{
    private readonly Button[] _chips = new Button[ChipBar.Count];
    private readonly BtnGray[] _grays = new BtnGray[ChipBar.Count];
    private Label _limit = null!;
    private int[] _values = ChipBar.For(0);
    private (long Room, StakeBound Bound, bool Playing)? _limitShown;

    /// <summary>Pressed with the chip's place on the bar, 0 to 3.</summary>
    public event Action<int>? Pressed;

    public IReadOnlyList<Button> Chips => _chips;
    public IReadOnlyList<int> Values => _values;
    public Label Limit => _limit;

    public static ChipRow Create(Node canvas)
    {
        float width = ChipBar.Count * BlackLayout.ChipSize + (ChipBar.Count - 1) * BlackLayout.ChipGap;
        var n = canvas.AddChild("Chips", r => r.At(0.5f, 1, width, BlackLayout.ChipSize, 0, -BlackLayout.ChipsBottom));
        var row = new ChipRow();
        for (int i = 0; i < ChipBar.Count; i++)
        {
            int at = i;
            var b = PictureButton.Create(n, "Chip" + i, ChipBar.Sprite(row._values[i]), BlackLayout.ChipSize,
                r => r.At(0, 0.5f, BlackLayout.ChipSize, BlackLayout.ChipSize, i * (BlackLayout.ChipSize + BlackLayout.ChipGap)));
            // The chip sound goes with a stake taken, not with the press.
            b.Sound = null;
            b.OnClick += () => row.Pressed?.Invoke(at);
            row._chips[i] = b;
            row._grays[i] = BtnGray.On(b);
        }
        var line = Image.CreateChrome(canvas, "Limit", Chrome.Toast, r => r.At(0.5f, 1, 860, BlackLayout.LimitHeight, 0, -BlackLayout.LimitBottom)).Node;
        line.Interactable = false;
        row._limit = Label.Create(line, "Text", "", 26, Theme.Muted, bold: true, HorizontalAlign.Center, r => r.Stretch(32, 0, 32, 0));
        row._limit.Settings = row._limit.Settings with { Wrap = false, AutoSize = true, MinFontSize = Theme.MinAutoSize, Ellipsis = true };
        return n.AddComponent(row);
    }

    protected override void Awake() => _limit.FontSize = IsChinese ? 30 : 26;

    /// <summary>The bar's values for the coins held (at each new hand).</summary>
    public void UpdateChips(long coins)
    {
        _values = ChipBar.For(coins);
        for (int i = 0; i < _chips.Length; i++)
            _chips[i].Target!.Sprite = ChipBar.Sprite(_values[i]);
    }

    /// <summary>Enables the chips the stake keeper would take now, and says what bounds the stake.</summary>
    public void UpdateBetClick(BetChipManager stake, bool playing)
    {
        for (int i = 0; i < _chips.Length; i++)
        {
            bool on = !playing && stake.CanBet(_values[i]);
            if (_grays[i].CustomInteract != on) _grays[i].CustomInteract = on;
        }
        var limit = stake.Limit;
        // Written again only when it changes: this runs every frame.
        if (_limitShown == (limit.Room, limit.Bound, playing)) return;
        _limitShown = (limit.Room, limit.Bound, playing);
        _limit.Text = playing ? Caption(BlackjackCaptions.LimitInPlay) : LimitText(limit);
    }

    private string LimitText(StakeLimit limit) => RichText.Format(
        Caption(limit.Bound == StakeBound.Pay ? BlackjackCaptions.LimitPay : BlackjackCaptions.LimitCoins),
        RichText.Highlight(Tools.FormatPrice(Math.Max(0, limit.Room))));
}
