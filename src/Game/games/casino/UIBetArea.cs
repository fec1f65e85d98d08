using System.Numerics;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Rendering;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Tweens;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Games.Casino;

/// <summary>
/// One bet area of the table: its rule from the casino table, the chips lying on it with their total, and the
/// result of a throw: a winning area glows and its chips fly to the coins, a losing one's chips are swept away,
/// and 3 seconds later the area is cleared. An area without a row in the table stays gray and takes nothing.
/// </summary>
public sealed class UIBetArea : Component
{
    public const float ChipSize = 56;
    /// <summary>Chips drawn on one area; more stakes only raise its total.</summary>
    public const int MaxChipPictures = 12;
    public const float ClearSeconds = CommonData.NEXT_ROUND_INTERVAL;
    public const float FlyDelay = 1f, FlySeconds = 1f;

    public static readonly ChromePiece AreaChrome = new("imgCasino/area", Insets.All(40), Insets.All(8))
    {
        Fill = new Rgba(255, 255, 255, 28), Border = Rgba.Parse("#ffd045"), Radius = 24,
    };

    public static readonly ChromePiece AreaWinChrome = new("imgCasino/areaWin", Insets.All(40), Insets.All(8))
    {
        Fill = Rgba.Parse("#3aa27a"), Border = Theme.Accent, BorderWidth = 5, Radius = 24,
    };

    private static readonly ButtonStyle Look = ButtonStyle.From(Rgba.White, Theme.Text) with
    {
        Chrome = AreaChrome, Radius = 24, Shadow = false, DisabledText = Theme.GrayText,
    };

    private static readonly ButtonStyle WinLook = Look with { Chrome = AreaWinChrome };

    private readonly List<Node> _chips = new();
    private Button _button = null!;
    private Node _chipLayer = null!, _stakeTag = null!;
    private Label _stakeText = null!;
    private Tween? _pulse;
    private bool _isAnimated;

    /// <summary>The area's id in the casino table.</summary>
    public int Identity { get; private init; }

    /// <summary>The area's row; null until the table registers it (and for good when it has no row).</summary>
    public BetRule? Data { get; private set; }

    /// <summary>Coins staked here in this throw.</summary>
    public long BetMoney { get; private set; }

    public IReadOnlyList<Node> Chips => _chips;

    public Button Button => _button;

    /// <summary>Where winning chips fly (the coins of the HUD); set by the scene.</summary>
    public Node? GoCoinPos { get; set; }

    /// <summary>The layer chips fly in, above the table.</summary>
    public Node? FlyLayer { get; set; }

    /// <summary>Draws the chip pictures' scatter; the scene's own, apart from the life's draws.</summary>
    public Random Scatter { get; set; } = new(1);

    /// <summary>Pressed; the manager stakes the chosen chip.</summary>
    public event Action<UIBetArea>? Pressed;

    public bool IsWinShown => _isAnimated;

    public static UIBetArea Create(Node parent, int identity, Action<RectTransform> layout)
    {
        var n = parent.AddChild("Area" + identity, layout);
        var bg = new Image();
        var button = n.AddComponent(new Button { Target = bg, Sound = null });
        n.AddComponent(bg);
        button.Style = Look;
        var area = new UIBetArea { Identity = identity, _button = button };
        area._chipLayer = n.AddChild("Chips", r => r.Stretch());
        area._chipLayer.Interactable = false;
        // The stake takes the place of the payout line while it lies there.
        float band = BetAreaFace.OddsHeight(n.Rect.Size.Y);
        area._stakeTag = Image.CreateChrome(n, "Stake", Chrome.Toast, r => r.Band(1, band, -6, 10)).Node;
        area._stakeTag.Interactable = false;
        area._stakeText = Label.Create(area._stakeTag, "Text", "", 26, Theme.Accent, bold: true, HorizontalAlign.Center, r => r.Stretch(8, 0, 8, 0));
        area._stakeText.Settings = area._stakeText.Settings with { Wrap = false, AutoSize = true, MinFontSize = 16 };
        area._stakeTag.SetActive(false);
        // Without a row the area stays inert.
        button.Interactable = false;
        button.OnClick += () => area.Pressed?.Invoke(area);
        return n.AddComponent(area);
    }

    /// <summary>Takes the area's row and shows its rule.</summary>
    public void InitData(BetRule rule, string? name, string odds, bool zh)
    {
        Data = rule;
        BetAreaFace.Build(Node, rule, name, odds, zh);
        // The chips and their total lie over the printed rule.
        _chipLayer.SetAsLastSibling();
        _stakeTag.SetAsLastSibling();
        _button.Interactable = true;
    }

    public bool IsAtari(DiceFaces dice) => Data?.IsAtari(dice) ?? false;

    /// <summary>This throw's signed result for the stake lying here.</summary>
    public long GetReward(DiceFaces dice) => Data?.GetReward(BetMoney, dice) ?? 0;

    /// <summary>Adds a stake and lays one chip picture of the chip that paid it.</summary>
    public void AddStake(long money, int chipIndex)
    {
        if (Data == null || money <= 0) return;
        BetMoney += money;
        ShowChips(chipIndex);
        _stakeTag.SetActive(true);
        _stakeText.Text = Tools.FormatPrice(BetMoney);
        Node.Find(BetAreaFace.NodeName + "/Odds")?.SetActive(false);
    }

    /// <summary>One chip picture somewhere on the area, kept inside its rim.</summary>
    public void ShowChips(int chipIndex)
    {
        if (_chips.Count >= MaxChipPictures) return;
        // Above the stake's band, inside the rim.
        var size = Node.Rect.Size;
        float band = BetAreaFace.OddsHeight(size.Y), room = size.Y - band;
        float rangeX = Math.Max(0, (size.X - ChipSize) / 2 - 6), rangeY = Math.Max(0, (room - ChipSize) / 2 - 4);
        float x = (float)(Scatter.NextDouble() * 2 - 1) * rangeX, y = (float)(Scatter.NextDouble() * 2 - 1) * rangeY - band / 2;
        var chip = Image.CreateSprite(_chipLayer, "Chip" + _chips.Count, ChipBar.ChipSprite(chipIndex), r => r.Centered(ChipSize, ChipSize, x, y));
        chip.PreserveAspect = true;
        chip.Node.Interactable = false;
        // Laid with a little drop, as a chip tossed onto the felt.
        chip.Node.Rect.Scale = new Vector2(1.25f);
        if (World != null) chip.Node.ScaleTo(1f, 0.15f, Ease.OutQuad);
        _chips.Add(chip.Node);
    }

    /// <summary>Plays the throw's result here (staked or not, so the player sees every winning area), and clears
    /// the area <see cref="ClearSeconds"/> later.</summary>
    public void GetResult(DiceFaces dice)
    {
        if (Data == null) return;
        if (IsAtari(dice))
        {
            _isAnimated = true;
            _button.Style = WinLook;
            _pulse?.Kill();
            var n = Node;
            _pulse = World?.Tweens.Add(NodeTweens.Make(n, 0.6f, p => n.Rect.Scale = new Vector2(1 + 0.05f * MathF.Sin(p * MathF.PI)), Ease.Linear).Loops(-1));
            foreach (var chip in _chips) FlyToCoins(chip);
        }
        else
        {
            foreach (var chip in _chips)
                if (World != null) chip.FadeTo(0, 0.4f, Ease.InQuad).Delay(FlyDelay);
        }
        Invoke(Clear, ClearSeconds);
    }

    private void FlyToCoins(Node chip)
    {
        if (World == null || FlyLayer == null || GoCoinPos == null) return;
        var from = chip.CanvasRect;
        var layer = FlyLayer.CanvasRect;
        var to = GoCoinPos.CanvasRect.Center - new Vector2(layer.X, layer.Y) - new Vector2(ChipSize / 2);
        FlyLayer.Add(chip);
        chip.Rect.At(0, 0, ChipSize, ChipSize, from.X - layer.X, from.Y - layer.Y);
        chip.Rect.Scale = Vector2.One;
        chip.MoveTo(to, FlySeconds, Ease.OutExpo).Delay(FlyDelay).OnComplete(chip.Destroy);
        chip.ScaleTo(0.6f, FlySeconds, Ease.InQuad).Delay(FlyDelay);
    }

    /// <summary>Back to an empty area: no stake, no chips, no glow.</summary>
    public void Clear()
    {
        if (_isAnimated)
        {
            _pulse?.Kill();
            _pulse = null;
            Node.Rect.Scale = Vector2.One;
            _button.Style = Look;
        }
        _isAnimated = false;
        BetMoney = 0;
        foreach (var chip in _chips) chip.Destroy();
        _chips.Clear();
        _stakeTag.SetActive(false);
        Node.Find(BetAreaFace.NodeName + "/Odds")?.SetActive(true);
    }
}
