using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Games.Casino;

/// <summary>The two totals beside the cup: what lies staked in this throw, and what the last throw did to the coins.</summary>
public sealed class TotalsPanel
{
    public const string NodeName = "Totals";
    public const float Width = 300, PanelHeight = 140;

    private readonly Node _staked, _last;

    private TotalsPanel(Node node, Label staked, Label last)
    {
        Node = node;
        TxtTotalBet = staked;
        TxtLastBet = last;
        _staked = staked.Node.Parent!;
        _last = last.Node.Parent!;
    }

    /// <summary>Height of the totals side by side, above the cup (tall screens).</summary>
    public const float RowHeight = 128;

    public Node Node { get; }

    /// <summary>"Totals/Staked/Value".</summary>
    public Label TxtTotalBet { get; }

    /// <summary>"Totals/Last/Value".</summary>
    public Label TxtLastBet { get; }

    public static TotalsPanel Create(Node stage, string stakedCaption, string lastCaption, bool zh)
    {
        var n = stage.AddChild(NodeName, r => r.At(0, 0.5f, Width, 2 * PanelHeight + CasinoLayout.Gap));
        Label Panel(string name, string caption, float y)
        {
            var panel = Image.CreateChrome(n, name, Chrome.Panel, r => r.At(0, 0, Width, PanelHeight, 0, y)).Node;
            var title = Label.Create(panel, "Caption", caption, Theme.Size(TextRole.Secondary, zh), Theme.Muted, bold: true,
                HorizontalAlign.Center, r => r.Band(0, 44, 18, 20));
            title.Settings = title.Settings with { Wrap = false, AutoSize = true, MinFontSize = Theme.MinAutoSize, Ellipsis = true };
            var value = Label.Create(panel, "Value", "0", 52, Theme.Accent, bold: true, HorizontalAlign.Center, r => r.Band(1, 64, -18, 20));
            value.Settings = value.Settings with { Wrap = false, AutoSize = true, MinFontSize = 26, Ellipsis = true };
            return value;
        }
        var staked = Panel("Staked", stakedCaption, 0);
        var last = Panel("Last", lastCaption, PanelHeight + CasinoLayout.Gap);
        return new TotalsPanel(n, staked, last);
    }

    /// <summary>Stacked at the cup's left, or side by side across the top of the stage when it has the height.</summary>
    public void Arrange(bool inRow, float width)
    {
        if (inRow)
        {
            float w = (width - CasinoLayout.Gap) / 2;
            Node.Rect.At(0.5f, 0, width, RowHeight);
            _staked.Rect.At(0, 0, w, RowHeight);
            _last.Rect.At(1, 0, w, RowHeight);
        }
        else
        {
            Node.Rect.At(0, 0.5f, Width, 2 * PanelHeight + CasinoLayout.Gap);
            _staked.Rect.At(0, 0, Width, PanelHeight);
            _last.Rect.At(0, 0, Width, PanelHeight, 0, PanelHeight + CasinoLayout.Gap);
        }
    }

    public void ShowTotalBet(long total) => TxtTotalBet.Text = Tools.FormatPrice(total);

    /// <summary>The net result, with its sign: green for a gain, red for a loss.</summary>
    public void ShowLastBet(long net)
    {
        TxtLastBet.Text = net > 0 ? "+" + Tools.FormatPrice(net) : Tools.FormatPrice(net);
        TxtLastBet.Color = net > 0 ? Theme.Success : net < 0 ? Theme.Danger : Theme.Text;
    }
}
