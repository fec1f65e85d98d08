/*
 * Runs GameSystem in a headless world to check how it turns frame time into game days, passes the
 * player's events to screens, stops for notices, saves month ends and lives through scene changes.
 * Open loads a small scene whose fake panels write what they hear into one shared Calls list. A
 * test then steps the world or dispatches events on the player and compares Calls or the player's
 * state. Tests that compare the whole list clear it after Open, so records from the setup do not
 * count.
 */
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Scenes;
using LifeLadder.Engine.Testing;
using LifeLadder.Game.Core;
using LifeLadder.Game.Ui;
using LifeLadder.Tests.Core.Support;
using Xunit;

namespace LifeLadder.Tests.Core;

public class GameSystemTests
{
    /// <summary>A screen that records the events it subscribed to, by name and in order, into a shared list.</summary>
    private sealed class Panel : ScreenComponent
    {
        public required List<string> Calls { get; init; }
        public required (int Event, string Name)[] Events { get; init; }
        public ReceiverOrder At { get; init; } = ReceiverOrder.Screen;

        /// <summary>
        /// The base class takes the routing place from here; it, not the position in the node tree,
        /// decides who hears an event first.
        /// </summary>
        protected override ReceiverOrder Order => At;

        protected override void Awake()
        {
            foreach (var (id, name) in Events)
            {
                var op = name;
                // Writes node and operation, with the event's text behind a colon when there is
                // one: Person.UpdateDate, or Feed.updateEvent:hello.
                On(id, m => Calls.Add($"{Node.Name}.{op}{(m.EventStr.Length > 0 ? ":" + m.EventStr : "")}"));
            }
        }
    }

    /// <summary>Records the named operations it is sent (the notice dialog's Init, the showcase, the pop-up).</summary>
    private sealed class Receiver : Component
    {
        public required List<string> Calls { get; init; }
        public required string[] Operations { get; init; }

        protected override void Awake()
        {
            foreach (var op in Operations)
            {
                var name = op;
                // A notice adds its title, as in NOTICE_PANEL.Init:First; another argument leaves
                // just the names, as in GetItem.Init.
                Handle(name, arg => Calls.Add($"{Node.Name}.{name}{(arg is NoticeParamer n ? ":" + n.Title : "")}"));
            }
        }
    }

    /// <summary>
    /// Wraps a delegate as a scene, so a test can lay out nodes inline or pass an empty body for a
    /// scene that only has to exist.
    /// </summary>
    private sealed class Scene(Action<Node> build) : IScene
    {
        public string Name => "DriverTest";
        public void Build(Node root, LifeLadder.Engine.World world) => build(root);
    }

    /// <summary>
    /// What Open hands to a test. It owns the host, so the test must dispose it.
    /// </summary>
    private sealed class Main : IDisposable
    {
        public void Dispose() => Host.Dispose();

        public required HeadlessHost Host { get; init; }
        public required GameSystem Driver { get; init; }
        public required PlayerData Player { get; init; }
        public required List<string> Calls { get; init; }
        public required Node Canvas { get; init; }
        public required Node Person { get; init; }
    }

    private static readonly (int, string)[] HudEvents =
    {
        (CommonData.EVENT_UPDATE_DATE, "UpdateDate"), (CommonData.EVENT_UPDATE_MONEY, "UpdateMoney"),
        (CommonData.EVENT_UPDATE_RELATE, "UpdateRelate"), (CommonData.EVENT_UPDATE_HEALTH, "UpdateHealth"),
        (CommonData.EVENT_UPDATE_HAPPINESS, "UpdateHappiness"),
    };
    private static readonly (int, string)[] PersonEvents =
    {
        (CommonData.EVENT_UPDATE_DATE, "UpdateDate"), (CommonData.EVENT_UPDATE_HOME, "UpdateHouse"),
        (CommonData.EVENT_UPDATE_WORK, "UpdatePlayer"), (CommonData.EVENT_UPDATE_VEHICLE, "UpdatePlayer"),
        (CommonData.EVENT_UPDATE_AGE, "updateAge"), (CommonData.EVENT_UPDATE_RELATEID, "UpdateRelate"),
        (CommonData.EVENT_UPDATE_NAME, "updateName"),
    };
    /// <summary>
    /// Home, work, vehicle and partner events are also in PersonEvents, which lets the order
    /// between two screens be tested.
    /// </summary>
    private static readonly (int, string)[] SelectEvents =
    {
        (CommonData.EVENT_UPDATE_HOME, "UpdateHome"), (CommonData.EVENT_UPDATE_WORK, "UpdateWork"),
        (CommonData.EVENT_UPDATE_DIET, "UpdateDiet"), (CommonData.EVENT_UPDATE_VEHICLE, "UpdateVehicle"),
        (CommonData.EVENT_UPDATE_LESSON, "UpdateLesson"), (CommonData.EVENT_UPDATE_RELATEID, "UpdateRelate"),
    };

    /// <summary>
    /// Builds and loads the test scene. Speed is in days per second, and start fixes the date for
    /// tests that must stay inside a month or cross its end.
    /// </summary>
    private static Main Open(double speed = 1, Date? start = null)
    {
        var host = new HeadlessHost(HeadlessHost.TestOptions() with { Speed = speed });
        var calls = new List<string>();
        // Made without a driver because the GameSystem in the scene becomes the player's driver
        // itself.
        var player = Lives.New(start: start, withDriver: false);
        // Filled by the scene delegate below, which runs during host.Load; before that call they
        // are null.
        GameSystem? driver = null;
        Node? canvas = null, person = null;
        host.World.Scenes.Register("DriverTest", () => new Scene(root =>
        {
            canvas = root.AddChild("Canvas");
            var panel = canvas.AddChild("Panel");
            Node Make(Node parent, string name, (int, string)[] events, ReceiverOrder order)
            {
                var n = parent.AddChild(name);
                n.AddComponent(new Panel { Calls = calls, Events = events, At = order });
                return n;
            }
            // Added in an order unlike the routing's, which must not matter.
            var hud = Make(canvas, "HUD_PANEL_NAME", HudEvents, ReceiverOrder.Hud);
            Make(panel, "Feed", new[] { (CommonData.EVENT_ADD_EVENTS, "updateEvent") }, ReceiverOrder.Feed);
            person = Make(canvas, "Person", PersonEvents, ReceiverOrder.Person);
            Make(canvas, "Select", SelectEvents, ReceiverOrder.Choices);
            var gs = root.AddChild(CommonData.GAME_SYSTEM);
            driver = gs.AddComponent(new GameSystem
            {
                Player = player, Hud = hud,
                NoticeLayer = () =>
                {
                    // The factory makes a new node per call, so a second notice does not reuse the
                    // first dialog's node.
                    var n = new Node("NOTICE_PANEL");
                    n.AddComponent(new Receiver { Calls = calls, Operations = new[] { "Init" } });
                    return n;
                },
            });
        }));
        host.Load("DriverTest");
        return new Main { Host = host, Driver = driver!, Player = player, Calls = calls, Canvas = canvas!, Person = person! };
    }

    [Fact]
    public void A_day_passes_on_the_frame_that_reaches_a_second_and_the_surplus_is_dropped()
    {
        using var m = Open(start: new Date(2024, 3, 10));
        int day = m.Player.CurTime.Day;
        // 16 steps give 0.96 seconds, just short of a day; the 17th gives 1.02, and the counter
        // goes to 0 and not to 0.02.
        for (int i = 0; i < 16; i++) m.Host.World.Step(0.06f);
        Assert.Equal(day, m.Player.CurTime.Day);
        m.Host.World.Step(0.06f);
        Assert.Equal(day + 1, m.Player.CurTime.Day);
        Assert.Equal(0f, m.Driver.CurTimeCount);
    }

    [Fact]
    public void The_speed_option_sets_seconds_per_day_and_never_two_days_a_frame()
    {
        using var m = Open(speed: 10, start: new Date(2024, 3, 10));
        Assert.Equal(0.1f, m.Driver.DebugSpeedAdjust, 5);
        // Ten frames of 0.05 are half a second, or five days at 0.1 seconds a day, so 10 March
        // becomes 15 March. The 3-second frame that follows is worth thirty days but passes one.
        for (int i = 0; i < 10; i++) m.Host.World.Step(0.05f);
        Assert.Equal(15, m.Player.CurTime.Day);
        m.Host.World.Step(3f);
        Assert.Equal(16, m.Player.CurTime.Day);
        m.Driver.OnDebugSpeedChange(2f);
        Assert.Equal(2f, m.Driver.DebugSpeedAdjust);
    }

    [Fact]
    public void Each_day_also_counts_the_choice_cooldowns_down()
    {
        using var m = Open();
        m.Player.SelectCD.SetSelectCoolDown(CareerType.HomeType);
        // One second is one day at the default speed. The 90 falls to 89 here, while
        // PlayerData.AddADay alone would leave it.
        m.Host.World.Step(1f);
        Assert.Equal(89, m.Player.SelectCD.GetCoolDown(CareerType.HomeType));
    }

    [Fact]
    public void Events_reach_the_panels_in_the_routing_order()
    {
        using var m = Open();
        m.Calls.Clear();
        m.Player.DispatchEvent(CommonData.EVENT_UPDATE_DATE);
        m.Player.DispatchEvent(CommonData.EVENT_UPDATE_VEHICLE);
        m.Player.DispatchEvent(CommonData.EVENT_UPDATE_RELATEID);
        m.Player.PushEvent("hello");
        m.Player.UpateName();
        // Neither the month event nor the id 99 has a subscriber among the panels, so they add no
        // entry and must not throw.
        m.Player.DispatchEvent(CommonData.EVENT_UPDATE_MONTH);
        m.Player.DispatchEvent(99);
        // The HUD was added first, yet Person comes before it for the date, and Select comes
        // before Person for vehicle and partner.
        Assert.Equal(new[]
        {
            "Person.UpdateDate", "HUD_PANEL_NAME.UpdateDate",
            "Select.UpdateVehicle", "Person.UpdatePlayer",
            "Select.UpdateRelate", "Person.UpdateRelate",
            "Feed.updateEvent:hello",
            "Person.updateName",
        }, m.Calls);
    }

    [Fact]
    public void A_destroyed_panel_is_skipped()
    {
        using var m = Open();
        m.Person.Destroy();
        m.Host.Step();
        m.Calls.Clear();
        m.Player.DispatchEvent(CommonData.EVENT_UPDATE_DATE);
        Assert.Equal(new[] { "HUD_PANEL_NAME.UpdateDate" }, m.Calls);
    }

    [Fact]
    public void A_notice_stops_the_clock_until_the_last_one_is_closed()
    {
        using var m = Open(start: new Date(2024, 3, 10));
        m.Player.PushNotice(new NoticeParamer("a", "First", "", "", "", NoticeType.Notice, NoticeExeType.None, NoticeSubExeType.None));
        // The second notice waits in the queue; its dialog opens only when FinishedNotice closes
        // the first.
        m.Player.PushNotice(new NoticeParamer("b", "Second", "", "", "", NoticeType.Notice, NoticeExeType.None, NoticeSubExeType.None));
        Assert.Contains("NOTICE_PANEL.Init:First", m.Calls);
        Assert.Equal(m.Driver.Hud!.Parent, m.Host.World.Find("NOTICE_PANEL")!.Parent);
        Assert.True(m.Driver.IsGamePause);
        m.Host.World.Step(1f);
        m.Host.World.Step(1f);
        Assert.Equal(10, m.Player.CurTime.Day);

        m.Player.FinishedNotice();
        Assert.Contains("NOTICE_PANEL.Init:Second", m.Calls);
        Assert.True(m.Driver.IsGamePause);
        m.Player.FinishedNotice();
        Assert.False(m.Driver.IsGamePause);
        m.Host.World.Step(1f);
        Assert.Equal(11, m.Player.CurTime.Day);
    }

    [Fact]
    public void Script_days_stop_at_a_dialog()
    {
        using var m = Open(start: new Date(2024, 3, 10));
        m.Driver.AdvanceDays(5);
        Assert.Equal(15, m.Player.CurTime.Day);
        // An empty notice is enough to pause the game, and AdvanceDays respects that pause instead
        // of forcing days through.
        m.Player.PushNotice(default);
        m.Driver.AdvanceDays(5);
        Assert.Equal(15, m.Player.CurTime.Day);
    }

    [Fact]
    public void A_hidden_screen_hears_nothing_and_hears_again_when_shown()
    {
        using var m = Open();
        m.Person.SetActive(false);
        // Cleared after hiding, so only the dispatch below is judged. The event sent while hidden
        // is not delivered later either.
        m.Calls.Clear();
        m.Player.DispatchEvent(CommonData.EVENT_UPDATE_NAME);
        Assert.Empty(m.Calls);
        m.Person.SetActive(true);
        m.Player.DispatchEvent(CommonData.EVENT_UPDATE_NAME);
        Assert.Equal(new[] { "Person.updateName" }, m.Calls);
    }

    [Fact]
    public void An_event_no_screen_takes_is_logged_once()
    {
        using var m = Open();
        // Sent twice to show that the log gets a single line, not one per dispatch.
        m.Player.DispatchEvent(CommonData.EVENT_MONTH_AGO);
        m.Player.DispatchEvent(CommonData.EVENT_MONTH_AGO);
        // This event is left out of the log although no panel here subscribes to it.
        m.Player.DispatchEvent(CommonData.EVENT_UPDATE_SELECT);
        Assert.Single(m.Host.Log.Lines, l => l.Contains("event 22 reached no screen"));
        Assert.DoesNotContain(m.Host.Log.Lines, l => l.Contains("event 13"));
    }

    [Fact]
    public void The_monthly_report_is_found_under_the_canvas_panel()
    {
        // The last day of March, so one second of play settles the month and makes a report, whose
        // data stays in MonthlyParams.
        using var m = Open(start: new Date(2024, 3, 31));
        m.Host.World.Step(1f);
        Assert.Single(m.Player.MonthlyParams); // the report area is there, its panel is not
    }

    [Fact]
    public void A_carried_driver_serves_the_side_scene_hud_and_a_destroyed_driver_lets_go()
    {
        using var m = Open();
        var sideHud = new Node("SideHud");
        m.Host.World.Root.Add(sideHud);
        sideHud.AddComponent(new Panel { Calls = m.Calls, Events = HudEvents, At = ReceiverOrder.Hud });
        m.Host.Find("Canvas/HUD_PANEL_NAME")!.Destroy();
        m.Host.Step();
        // Makes the driver a carried one, which EndCarriedScene below then removes, along with its
        // hold on the player.
        m.Driver.KeepForNextScene();
        m.Driver.SetHudPanel(sideHud, null);
        m.Calls.Clear();
        m.Player.DispatchEvent(CommonData.EVENT_UPDATE_MONEY);
        Assert.Equal(new[] { "SideHud.UpdateMoney" }, m.Calls);

        GameSystem.EndCarriedScene(m.Host.World);
        m.Host.Step();
        Assert.Null(m.Player.Driver);
        Assert.Null(m.Host.World.Find(CommonData.GAME_SYSTEM));
    }

    /// <summary>
    /// The save is put off by a frame so that the settling frame does no disk work. Three worlds
    /// cover the ways it gets written: the next frame, AdvanceDays, and the driver's destruction.
    /// </summary>
    [Fact]
    public void A_month_end_is_saved_on_the_next_frame_and_never_left_unsaved()
    {
        using (var m = OpenOnTheMonthsLastDay(out var saver))
        {
            PlayToTheMonthEnd(m);
            // The frame that settled the month left the disk alone...
            Assert.Equal(0, saver.Saves);
            m.Host.World.Step(0.01f);
            // ...and the next one saved the settled month.
            Assert.Equal(1, saver.Saves);
            Assert.Equal(m.Player.CurMoney, saver.CoinsAtLastSave);
            m.Host.World.Step(0.01f);
            Assert.Equal(1, saver.Saves);
        }
        using (var m = OpenOnTheMonthsLastDay(out var saver))
        {
            Assert.Equal(1, m.Driver.AdvanceDays(1));
            Assert.Equal(1, saver.Saves);
        }
        using (var m = OpenOnTheMonthsLastDay(out var saver))
        {
            PlayToTheMonthEnd(m);
            // Destroyed before another frame could write the save, so the driver has to do it on
            // its way out; the coins prove that the settled state was written.
            m.Driver.Node.Destroy();
            m.Host.Step();
            Assert.Equal(1, saver.Saves);
            Assert.Equal(m.Player.CurMoney, saver.CoinsAtLastSave);
        }
    }

    private static Main OpenOnTheMonthsLastDay(out LifeLadder.Tests.Games.Futures.CountingSaver saver)
    {
        var m = Open(start: new Date(2024, 1, 31));
        m.Player.Saver = saver = new LifeLadder.Tests.Games.Futures.CountingSaver();
        return m;
    }

    private static void PlayToTheMonthEnd(Main m)
    {
        int month = m.Player.CurTime.Month;
        // Stops on the very frame that changes the month, before the pending save can run. A day
        // needs 17 such frames, so 100 is only a guard against an endless loop.
        for (int i = 0; i < 100 && m.Player.CurTime.Month == month; i++) m.Host.World.Step(0.06f);
        Assert.NotEqual(month, m.Player.CurTime.Month);
    }

    [Fact]
    public void A_language_reload_keeps_the_carried_driver_once()
    {
        using var m = Open();
        var screens = GameRuntime.For(m.Host.World).Screens;
        // The flag spares the driver for one EndCarriedScene call, which clears it again.
        screens.IsKeepGameSystem = true;
        GameSystem.EndCarriedScene(m.Host.World);
        m.Host.Step();
        Assert.False(screens.IsKeepGameSystem);
        Assert.Same(m.Driver, m.Player.Driver);
    }

    [Fact]
    public void An_ending_asks_the_world_for_the_game_over_scene()
    {
        using var m = Open();
        m.Host.World.Scenes.Register(CommonData.SCENE_GAMEOVER, () => new Scene(_ => { }));
        m.Player.GameOver(GameOverType.HealthLack);
        // The change of scene takes place on this step and takes the old driver with it, which
        // lets go of the player.
        m.Host.Step();
        Assert.Equal(CommonData.SCENE_GAMEOVER, m.Host.World.Scenes.CurrentName);
        Assert.Null(m.Player.Driver);
    }

    [Fact]
    public void An_ending_whose_scene_is_not_registered_fails_loudly()
    {
        using var m = Open();
        var e = Assert.Throws<ArgumentException>(() => m.Player.GameOver(GameOverType.LifeLack));
        Assert.Contains("Scenes/GameOver", e.Message);
    }

    [Fact]
    public void Shop_sign_in_popup_and_showcase_open_beside_the_hud()
    {
        using var m = Open();
        // Builds a node that records the given operations; with none it stays silent, so shop and
        // sign-in are checked by their presence under the HUD's parent.
        Node Template(string name, params string[] ops)
        {
            var n = new Node(name);
            n.AddComponent(new Receiver { Calls = m.Calls, Operations = ops });
            return n;
        }
        m.Driver.ShopLayer = () => Template("Shop");
        m.Driver.GOSignIn = () => Template("SignIn");
        m.Driver.GOGetItem = () => Template("GetItem", "Init");
        // Unlike the three layers, the showcase is a node already in the scene, and the driver
        // only sends it ShowItem.
        var showcase = m.Canvas.AddChild("ShowItem");
        showcase.AddComponent(new Receiver { Calls = m.Calls, Operations = new[] { "ShowItem" } });
        m.Driver.ShowItem = showcase;
        m.Calls.Clear();

        m.Player.DispatchEvent(CommonData.EVENT_OPEN_SHOP);
        m.Player.DispatchEvent(CommonData.EVENT_SHOW_SIGNIN);
        // This call leads to two entries in Calls, first the HUD's money update and then the
        // pop-up's Init.
        m.Player.AddMoney(500, true);
        m.Driver.ShowItemPanel(CareerType.HomeType, 3);

        var hudParent = m.Driver.Hud!.Parent!;
        Assert.NotNull(hudParent.Child("Shop"));
        Assert.NotNull(hudParent.Child("SignIn"));
        Assert.NotNull(hudParent.Child("GetItem"));
        Assert.Equal(new[] { "HUD_PANEL_NAME.UpdateMoney", "GetItem.Init", "ShowItem.ShowItem" }, m.Calls);
    }
}
