using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Platform.Sound;
using LifeLadder.Game.Ui;

namespace LifeLadder.Game.Games.Futures;

/// <summary>
/// The auto-sell switch beside the sell button ("AutoSell"): shown once the trading skill is learned (and not
/// during the older guided sequence). Off, a holding is kept past its multiple; a worthless one is still cleared.
/// </summary>
public sealed class StockSellButton : ScreenComponent
{
    public const float Width = 330, Height = 96;

    private Toggle _switch = null!;
    private StockSaves? _model;

    public Toggle Switch => _switch;

    public static StockSellButton Create(Node parent, Action<RectTransform> layout)
    {
        var toggle = Toggle.Create(parent, "AutoSell", "", false, layout);
        toggle.Caption = Label.Create(toggle.Node, "Label", "", Theme.SmallSize, bold: true,
            layout: r => r.Stretch(0, 0, Toggle.TrackWidth + 20, 0));
        toggle.Caption.Settings = toggle.Caption.Settings with
        {
            Wrap = true, AutoSize = true, MinFontSize = 18, Align = Engine.Text.HorizontalAlign.Right, LineSpacing = 0.95f,
        };
        toggle.Sound = null;
        var button = new StockSellButton { _switch = toggle };
        toggle.Changed += button.OnClickAutoSell;
        return toggle.Node.AddComponent(button);
    }

    protected override void Awake()
    {
        _model = StockSaves.For(Runtime);
        _switch.Caption!.Text = Caption(FuturesCaptions.AutoSell);
        _switch.Caption.FontSize = Theme.Size(TextRole.Small, IsChinese) + 2;
    }

    protected override void Shown() => _switch.Set(_model?.IsAutoSellOut ?? true, notify: false);

    /// <summary>Shown with the trading skill, outside the older guided sequence.</summary>
    public bool ShallShow => Player.IsLearnStockSkill && !Runtime.Screens.IsStockTutorial;

    private void OnClickAutoSell(bool on)
    {
        AudioSystem.Play(World, AudioSystem.Menu);
        _model?.SetAutoSellOut(on);
    }
}
