using System.Numerics;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Tweens;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Game.Ui;

namespace LifeLadder.Game.Games.Blackjack;

/// <summary>
/// The dealer's line across the middle of the felt: what the table waits for, and at the end of a hand its result
/// with the payout counted up from nothing.
/// </summary>
public sealed class TableMessage : ScreenComponent
{
    public const float CountSeconds = 0.8f;

    private Label _text = null!;
    private string _shown = "";

    public Label Text => _text;

    public static TableMessage Create(Node canvas)
    {
        var n = Image.CreateChrome(canvas, "Message", Chrome.Toast,
            r => r.At(0.5f, 0.5f, BlackLayout.MessageWidth, BlackLayout.MessageHeight, 0, BlackLayout.MessageOffset)).Node;
        n.Interactable = false;
        var m = new TableMessage();
        m._text = Label.Create(n, "Text", "", 36, Theme.Text, bold: true, HorizontalAlign.Center, r => r.Stretch(40, 0, 40, 0));
        m._text.Settings = m._text.Settings with { Wrap = false, AutoSize = true, MinFontSize = Theme.MinAutoSize, Ellipsis = true };
        return n.AddComponent(m);
    }

    protected override void Awake() => _text.FontSize = IsChinese ? 40 : 36;

    /// <summary>A plain line; the same line again changes nothing.</summary>
    public void Say(string text)
    {
        if (text == _shown) return;
        _shown = text;
        World?.Tweens.KillOwnedBy(_text.Node);
        _text.Text = text;
        Pop();
    }

    /// <summary>A result line whose amount (the hand's net) counts up from 0; {0} of the pattern is the amount.</summary>
    public void SayResult(string pattern, long net)
    {
        _shown = pattern + "\u0001" + net;
        World?.Tweens.KillOwnedBy(_text.Node);
        void Show(double v) => _text.Text = RichText.Format(pattern, Amount((long)Math.Round(v), net));
        if (World == null || net == 0) Show(net);
        else _text.Node.Count(0, net, CountSeconds, Show, Ease.OutCubic);
        Pop();
    }

    /// <summary>"+200" in the highlight, "-100" in the loss colour.</summary>
    public static string Amount(long shown, long net) => net > 0
        ? $"<color=#fae13c>+{Tools.FormatPrice(shown)}</color>"
        : net < 0 ? $"<color=#f25f6b>-{Tools.FormatPrice(-shown)}</color>" : "0";

    private void Pop()
    {
        if (World == null) return;
        var n = Node;
        World.Tweens.KillOwnedBy(n);
        n.Rect.Scale = new Vector2(0.94f);
        n.ScaleTo(1f, 0.2f, Ease.OutBack);
    }
}
