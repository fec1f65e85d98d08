using System.Collections;
using LifeLadder.Engine.Hosting;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Timing;

namespace LifeLadder.Game.Core;

/// <summary>
/// The main-scene driver, on the object named "GameSystem": steps game days on the frame clock, hands the player
/// state's update events to the screens that subscribed to them (<see cref="LifeEvents"/>), and opens the notice
/// dialog, the shop, the sign-in panel and the reward pop-ups over the HUD.
/// </summary>
public sealed partial class GameSystem : Component, IPlayerDriver, IDayAdvancer
{
    private readonly DayTimer _timer = new();
    private CoroutineHandle? _signInRoutine;
    private Func<MonthlyReportSlot>? _reportLookup;
    private GameRuntime? _runtime;

    /// <summary>The life this driver plays; the world's life unless set before the component is added.</summary>
    public PlayerData Player { get; set; } = null!;

    // ---- what the scene supplies ----
    public Node? Hud { get; set; }
    public Func<Node>? NoticeLayer { get; set; }
    public Func<Node>? ShopLayer { get; set; }
    public Node? EventPanel { get; set; }
    public Node? DamnLine { get; set; }
    public Node? ShowItem { get; set; }
    public Func<Node>? GOSignIn { get; set; }
    public Func<Node>? GOGetItem { get; set; }

    public bool IsGamePause => _timer.IsGamePause;
    public float CurTimeCount => _timer.CurTimeCount;

    /// <summary>Real seconds per game day.</summary>
    public float DebugSpeedAdjust => _timer.SecondsPerDay;

    /// <summary>The window is at least twice as tall as it is wide, in whole pixels.</summary>
    public bool IsIPhoneX { get; private set; }

    /// <summary>The update events of the world this driver serves.</summary>
    public LifeEvents Events => _runtime?.Events ?? _ownEvents;
    private readonly LifeEvents _ownEvents = new();

    protected override void Awake()
    {
        if (World is { } world)
        {
            _runtime = GameRuntime.For(world);
            Player ??= _runtime.Player ?? throw new InvalidOperationException("the game did not start: " + _runtime.StartupError);
            _timer.SecondsPerDay = DayTimer.SecondsPerDayForSpeed(world.Options.Speed);
            _timer.IsHeld = _runtime.Screens.IsClockHeld;
            // An unknown scene is a fault of the build and throws, rather than a dead life playing on.
            Player.Hooks.LoadScene ??= world.Scenes.Load;
        }
        Player.Driver = this;
        _saveSoon = () => _saveDue = true;
        Player.Hooks.SaveSoon = _saveSoon;
        _reportLookup = FindMonthlyReport;
        Player.Hooks.FindMonthlyReport = _reportLookup;
    }

    protected override void Start()
    {
        _timer.CurTimeCount = 0f;
        IsIPhoneX = World?.Screen.IsTall ?? false;
        if (IsIPhoneX && EventPanel != null) EventPanel.Rect.Position.Y -= 54f;
        _signInRoutine = StartCoroutine(SignInCheck());
        Player.Hooks.PushLocalNotification?.Invoke();
        Player.Hooks.ShowBanner?.Invoke();
    }

    private IEnumerator SignInCheck()
    {
        yield return Wait.Seconds(1f);
        while (Player.IsTutorialing) yield return Wait.Seconds(1f);
        _signInRoutine = null;
        Player.Hooks.ShallShowSignIn?.Invoke();
    }

    public override void Update(float dt)
    {
        SaveIfDue();
        if (_timer.Tick(dt)) PassDay();
    }

    private Action? _saveSoon;
    private bool _saveDue;

    /// <summary>The save a month's end left for this frame.</summary>
    private void SaveIfDue()
    {
        if (!_saveDue) return;
        _saveDue = false;
        Player.SaveGameData();
    }

    private void PassDay()
    {
        // A day's own save covers the one a month's end left, as it holds everything since.
        _saveDue = false;
        Player.AddADay();
        Player.SelectCD.CoolDown(false);
    }

    /// <summary>Plays days at once (script command `days N`); stops when the clock is paused or the life ends.</summary>
    public int AdvanceDays(int n, out string? stoppedBecause)
    {
        stoppedBecause = null;
        int passed = 0;
        for (; passed < n; passed++)
        {
            if (Node.IsDestroyed) { stoppedBecause = "the day driver is gone (the scene changed)"; break; }
            if (_timer.IsGamePause || _timer.IsHeld) { stoppedBecause = PauseReason(); break; }
            var before = Player.CurGameOverType;
            PassDay();
            if (Player.IsFinished == 1 || (Player.CurGameOverType != before && Player.CurGameOverType != GameOverType.None))
            {
                passed++;
                if (passed < n) stoppedBecause = $"the life ended ({Player.CurGameOverType})";
                break;
            }
        }
        SaveIfDue();
        return passed;
    }

    public int AdvanceDays(int n) => AdvanceDays(n, out _);

    private string PauseReason() =>
        Player.PushList.Count > 0 ? $"a notice is waiting for an answer (\"{Player.PushList[0].Title}\")"
        : _timer.IsHeld ? "the player paused the clock"
        : "the clock is paused (a dialog or panel is open)";

    /// <summary>Sets the real seconds per game day (a speed control may be bound to it).</summary>
    public void OnDebugSpeedChange(float amount) => _timer.SecondsPerDay = amount;

    /// <summary>The player's own pause (Space): stops or restarts the clock without touching what a dialog paused.
    /// It outlives the driver (a language reload rebuilds the scene), until the player leaves the life.</summary>
    public bool IsHeldByPlayer => _timer.IsHeld;

    public void SetHeldByPlayer(bool held)
    {
        _timer.IsHeld = held;
        if (_runtime != null) _runtime.Screens.IsClockHeld = held;
    }

    protected override void OnDestroy()
    {
        _signInRoutine?.Stop();
        _signInRoutine = null;
        if (Player == null) return;
        SaveIfDue();
        if (ReferenceEquals(Player.Hooks.SaveSoon, _saveSoon)) Player.Hooks.SaveSoon = null;
        if (ReferenceEquals(Player.Driver, this)) Player.Driver = null;
        if (ReferenceEquals(Player.Hooks.FindMonthlyReport, _reportLookup)) Player.Hooks.FindMonthlyReport = null;
    }

    // ---- carrying into the futures and blackjack scenes ----

    /// <summary>Keeps this driver through the coming scene change, so days pass in the side game.</summary>
    public void KeepForNextScene() => World?.AddKeepAlive(Node);

    /// <summary>The side game registers its HUD and divider line after the driver was carried in.</summary>
    public void SetHudPanel(Node? hud, Node? danmLine)
    {
        DamnLine = danmLine;
        Hud = hud;
        if (!IsIPhoneX) return;
        hud?.Send("AdJustForIPX");
        if (DamnLine != null) DamnLine.Rect.Position.Y += 79f;
    }

    /// <summary>
    /// When a side game ends: a driver kept for a language reload stays once; otherwise the carried driver
    /// is destroyed, and the main scene makes a fresh one.
    /// </summary>
    public static void EndCarriedScene(Engine.World world)
    {
        var screens = GameRuntime.For(world).Screens;
        if (screens.IsKeepGameSystem)
        {
            screens.IsKeepGameSystem = false;
            return;
        }
        world.Find(CommonData.GAME_SYSTEM)?.Destroy();
    }
}
