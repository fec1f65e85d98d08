using System.Globalization;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Widgets;
using LifeLadder.Engine.Text;
using LifeLadder.Game.Ui;

namespace LifeLadder.Game.Games.Futures;

/// <summary>
/// The futures video bonus ("btnVideo"): a sponsor break raises the rise chance of held items by 1 to 1.5 points,
/// five times a day. The caption shows the bonus earned today, the badge the videos left; it can be pressed while
/// any are left and no break is on screen.
/// </summary>
public sealed class StockVideoButton : ScreenComponent
{
    private Button _button = null!;
    private Label _left = null!;
    private Node _badge = null!;
    private int _shownPlus = -1, _shownLeft = -1;

    public Button Button => _button;

    public static StockVideoButton Create(Node parent)
    {
        var button = Button.Create(parent, "btnVideo", "", ButtonStyle.Purple);
        button.Caption!.Settings = button.Caption.Settings with { Wrap = true, AutoSize = true, MinFontSize = 18, LineSpacing = 0.95f };
        button.Caption.Node.Rect.Stretch(20, 6, 20, 10);
        var badge = Image.CreateChrome(button.Node, "Left", Chrome.Badge, r => r.At(1, 0, 56, 56, 14, -18)).Node;
        badge.Interactable = false;
        var left = Label.Create(badge, "Text", "", Theme.Size(TextRole.Small, false), Rgba.White, bold: true, HorizontalAlign.Center, r => r.Stretch(4, 0, 4, 2));
        left.Settings = left.Settings with { Wrap = false, AutoSize = true, MinFontSize = 16 };
        return button.Node.AddComponent(new StockVideoButton { _button = button, _left = left, _badge = badge });
    }

    protected override void Awake() => _button.OnClick += () => StockVideo.For(Runtime).Request();

    protected override void Shown() => UpdateCaption();

    public override void Update(float dt)
    {
        _button.Interactable = StockVideo.For(Runtime).IsAvailable;
        if (Player.CurrentStockPlus != _shownPlus || Player.StockRemainTime != _shownLeft) UpdateCaption();
    }

    /// <summary>The bonus earned today as a percentage of rise chance ("+5.5%").</summary>
    public static string Bonus(int thousandths) =>
        "+" + (thousandths * 0.1).ToString("0.#", CultureInfo.InvariantCulture) + "%";

    private void UpdateCaption()
    {
        _shownPlus = Player.CurrentStockPlus;
        _shownLeft = Player.StockRemainTime;
        var caption = _button.Caption!;
        caption.Text = Caption(FuturesCaptions.Video).Replace("{0}", $"<color={StockLook.Hex(Theme.Accent)}>{Bonus(_shownPlus)}</color>");
        caption.FontSize = IsChinese ? 32 : 30;
        _badge.SetActive(_shownLeft > 0);
        _left.Text = Math.Max(0, _shownLeft).ToString(CultureInfo.InvariantCulture);
    }
}
