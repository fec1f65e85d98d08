/*
 * Draws the stake as two separate displays, a stack of chip pictures and a formatted amount, and
 * keeps no stake value of its own. AddBetUI changes only the stack and ShowStake only the amount,
 * so a caller placing a chip needs both. CleanAllBetUI resets the two together.
 */
using System.Numerics;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Tweens;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Data;
using LifeLadder.Game.Ui;

namespace LifeLadder.Game.Games.Blackjack;

/// <summary>The stake on the table: a rising stack of the chips placed, and the amount beside it.</summary>
public sealed class StakeArea : ScreenComponent
{
    public const float StackChip = 96, StackRise = 10;

    /// <summary>The stack shows its newest chips only, so a long run of small chips stays on the felt.</summary>
    public const int MaxStack = 8;

    private readonly List<Image> _imgChipList = new();
    private Node _stack = null!;
    private Label _title = null!;

    public Label TxtPlayerBet { get; private set; } = null!;

    /// <summary>
    /// Counts the pictures in the stack, so it stops at MaxStack however many chips were staked.
    /// </summary>
    public int StackCount => _imgChipList.Count;

    public static StakeArea Create(Node parent, Action<RectTransform> layout)
    {
        var n = parent.AddChild("Bet", layout);
        var area = new StakeArea();
        // The betting spot printed on the felt, under the stack.
        var spot = Image.Create(n, "Spot", new Rgba(0x1b, 0x21, 0x47, 70), Chrome.Round, r => r.At(0.5f, 1, 124, 124, -190, 2));
        spot.Border = new Rgba(0xfa, 0xe1, 0x3c, 150);
        spot.BorderWidth = 4;
        spot.Node.Interactable = false;
        area._stack = n.AddChild("Stack", r => r.At(0.5f, 1, StackChip, StackChip, -190, -12));
        var pill = Image.CreateChrome(n, "Amount", Chrome.Toast, r => r.At(0.5f, 0.5f, 380, 96, 70, 0)).Node;
        area._title = Label.Create(pill, "Title", "", 30, Theme.Muted, bold: true, layout: r => r.Stretch(36, 0, 190, 0));
        area._title.Settings = area._title.Settings with { Wrap = false, AutoSize = true, MinFontSize = Theme.MinAutoSize };
        area.TxtPlayerBet = Label.Create(pill, "txtPlayerBet", "0", 44, Theme.Accent, bold: true, HorizontalAlign.Right,
            r => r.Stretch(150, 0, 36, 0));
        area.TxtPlayerBet.Settings = area.TxtPlayerBet.Settings with { Wrap = false, AutoSize = true, MinFontSize = 28 };
        return n.AddComponent(area);
    }

    protected override void Awake()
    {
        _title.Text = Caption(BlackjackCaptions.Stake);
        _title.FontSize = IsChinese ? 34 : 30;
    }

    public void ShowStake(long stake) => TxtPlayerBet.Text = Tools.FormatPrice(stake);

    /// <summary>Puts a chip of this value on top of the stack, dropping in.</summary>
    public void AddBetUI(int value)
    {
        // Index 0 is the bottom, oldest chip. Its node is destroyed as well as its list entry, or
        // the picture would stay on the felt.
        if (_imgChipList.Count >= MaxStack)
        {
            _imgChipList[0].Node.Destroy();
            _imgChipList.RemoveAt(0);
        }
        var img = Image.CreateSprite(_stack, "Chip", ChipBar.Sprite(value), r => r.Stretch());
        img.Node.Interactable = false;
        _imgChipList.Add(img);
        // Every chip is placed again from its index, since dropping the oldest moves the others
        // down one step. With eight chips the bottom one sits at 0 and the top one at -70;
        // negative y is up.
        for (int i = 0; i < _imgChipList.Count; i++)
            _imgChipList[i].Node.Rect.Position = new Vector2(0, -i * StackRise);
        // Without a world no tween is started, and the chip stays fully visible at its resting
        // place.
        if (World == null) return;
        var top = img.Node;
        // Read after the loop above, which has just set the new chip's final place. The chip then
        // starts 60 higher and transparent, and the tweens bring it back to this point.
        var rest = top.Rect.Position;
        top.Rect.Position = rest - new Vector2(0, 60);
        top.Rect.Alpha = 0;
        top.MoveTo(rest, 0.18f, Ease.OutQuad);
        top.FadeTo(1, 0.12f);
    }

    public void CleanAllBetUI()
    {
        foreach (var img in _imgChipList) img.Node.Destroy();
        _imgChipList.Clear();
        ShowStake(0);
    }
}
