using System.Collections;
using LifeLadder.Engine.Hosting;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Timing;

namespace LifeLadder.Game.Core;

/// <summary>
/// The main-scene driver, on the object named "GameSystem": steps game days on the frame clock and routes the
/// player state's update events to the panels that show them. Panels take the events as named operations
/// ("UpdateDate", "UpdateMoney", ...); a missing or destroyed panel is skipped.
/// </summary>
public sealed partial class GameSystem : Component, IPlayerDriver, IDayAdvancer
{
    private readonly DayTimer _timer = new();
    private CoroutineHandle? _signInRoutine;
    private Func<MonthlyReportSlot>? _reportLookup;

    /// <summary>The life this driver plays; set before the component is added.</summary>
    public PlayerData Player { get; set; } = null!;

    // ---- references the scene supplies ----
    public Node? Hud { get; set; }
    public Node? Person { get; set; }
    public Node? Select { get; set; }
    public Node? Event { get; set; }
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

    public bool IsIPhoneX { get; private set; }

    protected override void Awake()
    {
        Player ??= PlayerData.GetInstance();
        Player.Driver = this;
        _reportLookup = FindMonthlyReport;
        Player.Hooks.FindMonthlyReport = _reportLookup;
        if (World is { } world)
        {
            Player.Hooks.LoadScene ??= name =>
            {
                // A scene this build lacks must not stop the day that asked for it.
                if (world.Scenes.Exists(name)) world.Scenes.Load(name);
                else world.Services.Log.Warn($"GameSystem: no scene named {name}");
            };
            _timer.SecondsPerDay = DayTimer.SecondsPerDayForSpeed(world.Options.Speed);
        }
    }

    protected override void Start()
    {
        _timer.CurTimeCount = 0f;
        var options = World?.Options;
        IsIPhoneX = options != null && options.WindowWidth > 0 && options.WindowHeight / options.WindowWidth >= 2;
        if (IsIPhoneX)
        {
            if (EventPanel != null) EventPanel.Rect.Position.Y -= 54f;
            Person?.Send("AdJustForIPX");
        }
        Select?.Send("AdJustForIPX");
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
        if (_timer.Tick(dt)) PassDay();
    }

    private void PassDay()
    {
        Player.AddADay();
        Player.SelectCD.CoolDown(false);
    }

    /// <summary>Plays days at once (script command `days N`); stops when the clock is paused or the life ends.</summary>
    public void AdvanceDays(int n)
    {
        for (int i = 0; i < n && !_timer.IsGamePause && !Node.IsDestroyed; i++)
        {
            var before = Player.CurGameOverType;
            PassDay();
            if (Player.IsFinished == 1 || (Player.CurGameOverType != before && Player.CurGameOverType != GameOverType.None)) break;
        }
    }

    /// <summary>Sets the real seconds per game day (a speed control may be bound to it).</summary>
    public void OnDebugSpeedChange(float amount) => _timer.SecondsPerDay = amount;

    protected override void OnDestroy()
    {
        _signInRoutine?.Stop();
        _signInRoutine = null;
        if (Player == null) return;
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
    public static void EndCarriedScene(Engine.World world, PlayerData player)
    {
        if (player.IsKeepGameSystem)
        {
            player.IsKeepGameSystem = false;
            return;
        }
        world.Find(CommonData.GAME_SYSTEM)?.Destroy();
    }
}
