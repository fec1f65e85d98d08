using LifeLadder.Engine.Input;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Platform.Sound;
using LifeLadder.Game.Ui;
using LifeLadder.Game.Ui.Status;

namespace LifeLadder.Game.Games.Blackjack;

/// <summary>
/// Runs the card table, on the scene object "BlackJackManager": the player stakes chips, deals, hits, stands or
/// surrenders, the dealer plays by its rule, and the hand is judged and settled against the coins. Each hand is
/// dealt from a fresh deck. The main clock keeps running meanwhile and drives the table's HUD.
/// </summary>
public sealed partial class BlackJackManager : ScreenComponent, IBackHandler
{
    public const string NodeName = "BlackJackManager";

    /// <summary>Wait after a drawn card's flight before it joins its hand, and the flight and wait of each card of
    /// the deal.</summary>
    public const float TIME_HIT_POKER = CommonData.BLACK_TIME_HIT_POKER, TIME_START_POKER = 0.7f;

    private BetChipManager _stake = null!;
    private TableDeck _deck = null!;
    private IRandomSource _random = null!;
    private TableHint _hint = null!;
    private ILifeSaver? _saverBefore;
    private Engine.World? _closingWorld;
    private long _lastBetFrame = -1;

    // ---- the table's pieces, given by the scene ----
    public HudPanel Hud { get; init; } = null!;
    public BlackJackHand Bank { get; init; } = null!;
    public BlackJackHand PlayerHand { get; init; } = null!;
    /// <summary>The deck, where every card's flight starts.</summary>
    public Node PokerProty { get; init; } = null!;
    /// <summary>A full-canvas layer for flying cards and pointing hints.</summary>
    public Node Flights { get; init; } = null!;
    public ChipRow Chips { get; init; } = null!;
    public StakeArea StakeView { get; init; } = null!;
    public ActionBar Actions { get; init; } = null!;
    public HistoryPanel History { get; init; } = null!;
    public TableMessage Message { get; init; } = null!;
    public BlackJackTutorial Tutorial { get; init; } = null!;
    public DialogLayer Dialogs { get; init; } = null!;
    public ParticleBurst Particles { get; init; } = null!;
    public Button BtnBack { get; init; } = null!;
    public Button BtnHelp { get; init; } = null!;

    /// <summary>The stake keeper of this world.</summary>
    public BetChipManager Stake => _stake;

    public TableState State { get; private set; }

    /// <summary>A hand is in play, from the deal until its settlement.</summary>
    public bool IsPlaying => State != TableState.Betting;

    public bool CanHit { get; private set; }
    public bool CanStand { get; private set; }
    public bool CanSurrend { get; private set; }

    public bool IsTutorialling => Tutorial.IsTutorialling;

    public TableHint Hints => _hint;

    internal TableDeck Deck => _deck;

    protected override void Awake()
    {
        Node.Name = NodeName;
        var world = World!;
        _stake = BetChipManager.For(Runtime);
        // A stake can outlive a visit only through a fault; it goes back rather than being lost.
        if (_stake.CurrentBetMoney > 0) _stake.ReturnStake();
        _saverBefore = StakeSafeSaver.Install(Player, _stake);
        _closingWorld = world;
        world.Closing += OnWorldClosing;
        _random = DeckRandom(world, Player);
        _deck = new TableDeck(_random);
        _hint = new TableHint(Flights);

        Chips.Pressed += OnClickBet;
        Actions.BtnDeal.OnClick += OnClickDeal;
        Actions.BtnHit.OnClick += OnClickHint;
        Actions.BtnStand.OnClick += OnClickStand;
        Actions.BtnSurrend.OnClick += OnClickSurrend;
        BtnHelp.OnClick += OnClickHelp;
        BtnBack.OnClick += OnClickClose;
        Tutorial.BtnChip1 = Chips.Chips[0];
        Tutorial.BtnDeal = Actions.BtnDeal;
        Tutorial.PressChip1 = () => OnClickBet(0);
        Tutorial.PressDeal = OnClickDeal;
        Tutorial.FirstChipValue = () => Chips.Values[0];

        BackGroundMusic.PlayIn(world, BackGroundMusic.Games);
        ResetTurn();
        CheckButtonStatus();
        Tutorial.Begin(Player.IsBlackJackTutorial);
    }

    /// <summary>
    /// The deck's draws: from the run's seed and the life's day, so a replayed run deals the same cards and each day
    /// at the table deals others, whatever other features drew before.
    /// </summary>
    private static IRandomSource DeckRandom(Engine.World world, PlayerData player)
    {
        int seed = world.Options.Seed ?? Environment.TickCount;
        unchecked
        {
            seed = seed * 397 ^ player.CurTime.ToPacked();
            seed = seed * 397 ^ player.CurrentDay;
        }
        return new SeededRandom(seed);
    }

    protected override void Shown()
    {
        if (World is { } w) w.Input.KeyPreview += OnKey;
    }

    protected override void Hidden()
    {
        if (World is { } w) w.Input.KeyPreview -= OnKey;
    }

    public override void Update(float dt)
    {
        CheckButtonStatus();
        CloseLeaveDialogWhenSettled();
        if (State == TableState.Betting && !IsTutorialling && Dialogs.Top == null)
            _hint.Tick(dt, _stake.CurrentBetMoney > 0, Chips.Chips[0], Actions.BtnDeal);
    }

    /// <summary>Deal once something is staked and no hand is in play; the actions by their flags; the chips by the
    /// limit.</summary>
    public void CheckButtonStatus()
    {
        Actions.CheckButtonStatus(!IsPlaying && _stake.CurrentBetMoney > 0, CanHit, CanStand, CanSurrend);
        Chips.UpdateBetClick(_stake, IsPlaying);
    }

    private void SetActions(bool hit, bool stand, bool surrender)
    {
        CanHit = hit;
        CanStand = stand;
        CanSurrend = surrender;
        CheckButtonStatus();
    }

    // ---- keys: D deal, H hit, S stand, R surrender ----

    private bool OnKey(KeyEvent k)
    {
        if (k.Ctrl || k.Alt) return false;
        Button? target = k.Key switch
        {
            Key.D => Actions.BtnDeal,
            Key.H => Actions.BtnHit,
            Key.S => Actions.BtnStand,
            Key.R => Actions.BtnSurrend,
            _ => null,
        };
        // Keys wait while a dialog or the guided steps cover the table.
        if (target == null || Dialogs.Top != null || Tutorial.Node.ActiveSelf) return false;
        if (target.Interactable) target.Submit();
        else AudioSystem.Play(World, AudioSystem.Deny, 0.6f);
        return true;
    }

    /// <summary>The HUD's coins at once, also where no clock delivers the money event.</summary>
    private void RefreshCoins()
    {
        if (Hud.Node is { IsDestroyed: false }) Hud.UpdateMoney();
    }

    private void OnClickHelp() => BlackJackHelp.Open(Dialogs);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        var world = _closingWorld;
        if (world != null) world.Closing -= OnWorldClosing;
        _closingWorld = null;
        if (_stake == null) return;
        // Whatever ends the scene (Back, the end of the life, a language reload), nothing on the table is lost.
        SettleForLeaving();
        Player.SaveGameData();
        StakeSafeSaver.Uninstall(Player, _saverBefore);
        if (world != null) EndDriver(world);
    }
}
