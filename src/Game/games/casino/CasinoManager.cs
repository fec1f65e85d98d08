using System.Collections;
using LifeLadder.Engine.Hosting;
using LifeLadder.Engine.Input;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Timing;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Platform.Sound;
using LifeLadder.Game.Ui;
using LifeLadder.Game.Ui.Status;

namespace LifeLadder.Game.Games.Casino;

/// <summary>
/// Drives the dice casino: the chosen chip, stakes on the areas, the throw with the cup, and the pause before the
/// next throw. The coins move through <see cref="CasinoRound"/>, which settles and saves a throw the moment it is
/// decided; the screen then plays it out. Leaving (the back button, Esc, the window closing) gives back stakes
/// that were never thrown and saves the life. There is no clock here, so the HUD is told of each change.
/// </summary>
public sealed class CasinoManager : ScreenComponent, IBackHandler
{
    /// <summary>A second press of one area or of the throw within this time is the same press.</summary>
    public const float DoubleClickSeconds = 0.3f;

    public const string ChipSound = "chip", DiceSound = "dice_roll", DenySound = "deny";

    private readonly Dictionary<int, UIBetArea> _betAreas = new();
    private readonly Dictionary<int, double> _lastPress = new();
    private CasinoRound _round = null!;
    private CoroutineHandle? _showing;
    private Engine.World? _closingWorld;
    private bool _left;
    private long _lastBet;

    // ---- what the scene supplies ----
    public required CasinoTable Table { get; init; }
    public required HudPanel Hud { get; init; }
    public required ChipBar ChipBar { get; init; }
    public required TotalsPanel Totals { get; init; }
    public required DiceCup Cup { get; init; }
    public required Button BtnBack { get; init; }
    public required IReadOnlyList<UIBetArea> Areas { get; init; }

    /// <summary>Lays the scene out for the window's shape.</summary>
    public Action<ScreenShape>? Layout { get; init; }

    public IReadOnlyDictionary<int, UIBetArea> BetAreas => _betAreas;
    public CasinoRound Round => _round;

    /// <summary>The value of the chosen chip.</summary>
    public int CurBetMoney { get; private set; }
    public int CurBetChipIndex { get; private set; }

    /// <summary>Stakes and throws are taken now.</summary>
    public bool CanBetting => !_left && _round.IsOpen && _showing == null;

    /// <summary>The net result of the last settled throw, as the totals show it once the pause is over.</summary>
    public long LastBet => _lastBet;

    protected override void Awake()
    {
        _round = new CasinoRound(Player, Table);
        foreach (var area in Areas) area.Pressed += a => OnClickBetArea(a.Identity);
        for (int i = 0; i < ChipBar.Chips.Length; i++)
        {
            int index = i;
            ChipBar.Chips[i].OnClick += () => OnClickBetChip(index);
        }
        ChipBar.Roll.OnClick += OnClickRandomResult;
        BtnBack.OnClick += OnClickBack;
        FollowScreenShape();
        if (World is { } w)
        {
            _closingWorld = w;
            w.Closing += OnWindowClosing;
        }
    }

    protected override void Start()
    {
        foreach (var area in Areas) RegisterBetArea(area);
        Totals.ShowTotalBet(0);
        Totals.ShowLastBet(0);
        OnClickBetChip(0, sound: false);
        Hud.EnableDate();
        if (World is { } w) BackGroundMusic.PlayIn(w, BackGroundMusic.Games);
    }

    protected override void ScreenShapeChanged(ScreenShape shape) => Layout?.Invoke(shape);

    /// <summary>Gives an area its row of the table; an area without one stays inert.</summary>
    public void RegisterBetArea(UIBetArea area)
    {
        if (Table.Find(area.Identity) is not { } rule) return;
        string? name = BetTable.NameKey(area.Identity) is { } key ? Caption(key) : null;
        area.InitData(rule, name, string.Format(Caption(CasinoCaptions.Odds), rule.Odds), IsChinese);
        _betAreas[area.Identity] = area;
    }

    public override void Update(float dt)
    {
        ChipBar.Roll.Interactable = CanBetting && _round.HasStakes;
        // Coins from elsewhere (a sponsor break) show at once; a throw's payout waits for its chips to land.
        if (_showing == null) Hud.UpdateMoney();
    }

    // ---- the controls ----

    public void OnClickBetChip(int index) => OnClickBetChip(index, sound: true);

    private void OnClickBetChip(int index, bool sound)
    {
        index = Math.Clamp(index, 0, ChipBar.ChipValues.Length - 1);
        CurBetChipIndex = index;
        CurBetMoney = ChipBar.ChipValues[index];
        ChipBar.Select(index);
        if (sound) AudioSystem.Play(World, AudioSystem.Menu);
    }

    /// <summary>Stakes the chosen chip on an area: refused while the dice roll, and with a message when the coins
    /// do not reach the chip.</summary>
    public void OnClickBetArea(int id)
    {
        if (!_betAreas.TryGetValue(id, out var area) || IsRepeat(id)) return;
        var result = CanBetting ? _round.Stake(id, CurBetMoney) : StakeResult.Closed;
        switch (result)
        {
            case StakeResult.Accepted:
                area.AddStake(CurBetMoney, CurBetChipIndex);
                Totals.ShowTotalBet(_round.TotalStaked);
                Hud.UpdateMoney();
                AudioSystem.Play(World, ChipSound);
                break;
            case StakeResult.NotEnoughCoins:
                Toast.Show(Node, Caption(CasinoCaptions.NotEnoughCoins));
                AudioSystem.Play(World, DenySound, 0.6f);
                break;
            default:
                AudioSystem.Play(World, DenySound, 0.6f);
                break;
        }
    }

    /// <summary>Throws the dice for the stakes on the table; the throw is settled at once and played out after.</summary>
    public void OnClickRandomResult()
    {
        if (!CanBetting || IsRepeat(-1)) return;
        var outcome = _round.Throw(Player.Random);
        if (outcome == null) return;
        World?.Services.Log.Debug($"casino: {outcome.Dice} after {outcome.Tries} throws ({(outcome.HouseFavoured ? "house" : "player")}), " +
            $"staked {outcome.Staked}, paid {outcome.Payout}");
        AudioSystem.Play(World, AudioSystem.Menu);
        _showing = StartCoroutine(ShowResult(outcome));
    }

    public void OnClickBack()
    {
        AudioSystem.Play(World, AudioSystem.Menu);
        Leave();
        World?.Scenes.Load(CommonData.SCENE_MAIN);
    }

    public bool OnBack()
    {
        OnClickBack();
        return true;
    }

    // Two presses inside a double click count once.
    private bool IsRepeat(int control)
    {
        double now = World?.Time ?? 0;
        bool repeat = _lastPress.TryGetValue(control, out var last) && now - last < DoubleClickSeconds;
        _lastPress[control] = now;
        return repeat;
    }

    // ---- the throw on screen ----

    private IEnumerator ShowResult(ThrowOutcome outcome)
    {
        yield return Cup.Roll(outcome.Dice, CommonData.ANIM_SHOW_RESULT_INT, () => AudioSystem.Play(World, DiceSound));
        foreach (var area in _betAreas.Values) area.GetResult(outcome.Dice);
        _lastBet = outcome.Net;
        Cup.ShowResult(ResultText(outcome.Net), outcome.Net > 0 ? Theme.Accent : outcome.Net < 0 ? Theme.Danger : Theme.Text);
        // The coins roll up as the winning chips reach them.
        Invoke(Hud.UpdateMoney, UIBetArea.FlyDelay + UIBetArea.FlySeconds);
        yield return NextRound();
    }

    private string ResultText(long net) =>
        net > 0 ? string.Format(Caption(CasinoCaptions.Won), "+" + Data.Tools.FormatPrice(net))
        : net < 0 ? string.Format(Caption(CasinoCaptions.Lost), Data.Tools.FormatPrice(-net))
        : Caption(CasinoCaptions.Square);

    /// <summary>The pause before the next throw: the table clears and the totals show the result at its end.</summary>
    private IEnumerator NextRound()
    {
        yield return Wait.Seconds(CommonData.NEXT_ROUND_INTERVAL);
        foreach (var area in _betAreas.Values) area.Clear();
        Totals.ShowTotalBet(_round.TotalStaked);
        Totals.ShowLastBet(_lastBet);
        Hud.UpdateMoney();
        _showing = null;
        _round.Reopen();
    }

    // ---- leaving ----

    /// <summary>Stakes never thrown go back and the life is saved; a throw already made was settled when it was made.</summary>
    private void Leave()
    {
        if (_left) return;
        _left = true;
        long back = _round.Leave();
        if (back > 0) World?.Services.Log.Debug($"casino: {back} coins of stakes returned on leaving");
    }

    private void OnWindowClosing() => Leave();

    protected override void OnDestroy()
    {
        Leave();
        if (_closingWorld != null) _closingWorld.Closing -= OnWindowClosing;
        _closingWorld = null;
        if (World is { } w) GameSystem.EndCarriedScene(w);
    }
}
