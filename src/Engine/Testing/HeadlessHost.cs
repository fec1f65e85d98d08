using System.Numerics;
using System.Reflection;
using LifeLadder.Engine.Hosting;
using LifeLadder.Engine.Input;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Rendering;
using LifeLadder.Engine.Testing.Scripting;

namespace LifeLadder.Engine.Testing;

/// <summary>
/// The game without a window: the same world, scenes and widgets, with silent audio, an in-memory clipboard,
/// shots drawn on the CPU and a clock that advances a fixed step per frame. Tests, scripts (--headless), the simulator
/// and benchmarks drive it; every run with the same options and input repeats exactly.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float FrameTime = 1f / 60;

    /// <summary>Where <see cref="TestOptions"/> puts data folders; the host deletes such a folder when disposed.</summary>
    public static readonly string ScratchRoot = Path.Combine(Path.GetTempPath(), "lifeladder-headless");

    private readonly DrawList _drawList = new();
    private readonly TreeDrawer _drawer = new();

    /// <param name="options">What the command line would give; null takes <see cref="TestOptions"/>.</param>
    /// <param name="strictAssets">A missing sprite throws (tests) instead of being logged (scripts).</param>
    /// <param name="logEcho">Where log lines are also written.</param>
    public HeadlessHost(GameOptions? options = null, bool strictAssets = true, TextWriter? logEcho = null, ITextMeasure? text = null)
    {
        Options = options ?? TestOptions();
        var start = Options.Date is { } d ? d.ToDateTime(new TimeOnly(9, 0)) : DateTime.Now;
        Services = HeadlessServices.Create(Options.AssetsDir, start, strictAssets, logEcho, text);
        World = new World(Services) { Options = Options };
        World.SetScreen(new ScreenShape(Options.WindowWidth, Options.WindowHeight, Options.Notch));
        Capture.Attach(World);
        Services.Audio.Muted = Options.Mute;
    }

    /// <summary>
    /// Options for a test: a fresh scratch data folder (never the player's), a fixed start date and seed,
    /// English, the repository's assets. Change any with `with { ... }`.
    /// </summary>
    public static GameOptions TestOptions() => new()
    {
        DataDir = Path.Combine(ScratchRoot, Guid.NewGuid().ToString("N")[..12]),
        AssetsDir = GameFolders.DefaultAssetsDir(),
        Seed = 1,
        Date = new DateOnly(2025, 1, 1),
        Lang = "en",
        Mute = true,
    };

    public GameOptions Options { get; }
    public Services Services { get; }
    public World World { get; }
    public HeadlessAssets Assets => (HeadlessAssets)Services.Assets;
    public SilentAudio Audio => (SilentAudio)Services.Audio;
    public MemoryClipboard Clipboard => (MemoryClipboard)Services.Clipboard;
    public ManualClock Clock => (ManualClock)Services.Clock;
    public TextLog Log => (TextLog)Services.Log;
    public Raster.SoftwareCapture Capture => (Raster.SoftwareCapture)Services.Capture;

    /// <summary>The current frame drawn on the CPU at 1080x1920, as a shot would save it.</summary>
    public RasterImage Shot() => Capture.Render();

    /// <summary>Registers every scene of the assemblies (the game's, a test's).</summary>
    public HeadlessHost RegisterScenes(params Assembly[] assemblies)
    {
        World.Scenes.RegisterAll(assemblies);
        return this;
    }

    /// <summary>Builds a scene now and steps one frame, so its components have started.</summary>
    public HeadlessHost Load(string scene)
    {
        World.Scenes.LoadNow(scene);
        Step();
        return this;
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Step(FrameTime);
            Clock.Advance(FrameTime);
        }
    }

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> of frame time have passed.</summary>
    public void RunFor(double seconds) => Step((int)Math.Ceiling(seconds / FrameTime - 1e-6));

    /// <summary>Steps until the condition holds; false when it still does not after <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    /// <summary>Taps the centre of the node at a path, then steps two frames. Throws when it is missing or inactive.</summary>
    public HeadlessHost Click(string path)
    {
        var problem = UiActions.Click(World, path, out _, out var warning);
        return AfterAction(problem, warning);
    }

    /// <summary>Taps the visible button whose label contains the text, then steps two frames.</summary>
    public HeadlessHost ClickText(string text)
    {
        var problem = UiActions.ClickText(World, text, out _, out var warning);
        return AfterAction(problem, warning);
    }

    public HeadlessHost Tap(float x, float y)
    {
        World.Input.Tap(new Vector2(x, y));
        return AfterAction(null, null);
    }

    public HeadlessHost Key(KeyEvent key)
    {
        World.Input.KeyDown(key);
        return AfterAction(null, null);
    }

    /// <summary>A key by name as scripts write it ("Escape", "Shift+Tab").</summary>
    public HeadlessHost Key(string name) =>
        KeyNames.TryParse(name, out var k, out var why) ? Key(k) : throw new ArgumentException(why, nameof(name));

    public HeadlessHost Type(string text)
    {
        World.Input.TextInput(text);
        return AfterAction(null, null);
    }

    private HeadlessHost AfterAction(string? problem, string? warning)
    {
        if (problem != null) throw new InvalidOperationException(problem);
        if (warning != null) Log.Warn(warning);
        Step(2);
        return this;
    }

    public Node? Find(string path) => World.Find(path);

    /// <summary>The plain text a node shows (its own label, else the visible labels under it); null when it is missing.</summary>
    public string? Text(string path) => World.Find(path) is { } n ? UiQuery.OwnText(n) ?? UiQuery.SubtreeText(n) : null;

    public bool IsActive(string path) => World.Find(path) is { ActiveInHierarchy: true };

    public IReadOnlyList<string> VisibleTexts() => UiQuery.VisibleTexts(World).Select(t => t.Text).ToList();

    /// <summary>Builds this frame's draw list as the window would draw it.</summary>
    public DrawList Draw()
    {
        _drawer.Build(World, _drawList);
        return _drawList;
    }

    /// <summary>Plays a script to its end; returns the exit code (0 ok, 1 a check or command failed).</summary>
    public int RunScript(Script script, TextWriter output, TextWriter errors)
    {
        var runner = new ScriptRunner(script, World, output, errors);
        while (!runner.IsFinished)
        {
            runner.BeforeFrame();
            if (runner.IsFinished) break;
            try { Step(); }
            catch (Exception e) { runner.FailDuringFrame(e); }
        }
        return runner.ExitCode;
    }

    public void Dispose()
    {
        World.Close();
        var dir = Path.GetFullPath(Options.DataDir);
        if (dir.StartsWith(ScratchRoot + Path.DirectorySeparatorChar, StringComparison.Ordinal) && Directory.Exists(dir))
        {
            try { Directory.Delete(dir, recursive: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }
}
