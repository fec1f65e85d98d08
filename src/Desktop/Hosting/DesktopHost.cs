using LifeLadder.Desktop.Graphics;
using LifeLadder.Desktop.Input;
using LifeLadder.Desktop.Platform;
using LifeLadder.Engine;
using LifeLadder.Engine.Hosting;
using LifeLadder.Engine.Rendering;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;

namespace LifeLadder.Desktop.Hosting;

/// <summary>
/// The game window: owns the world, steps it every frame, draws its tree through the letterbox and feeds it the
/// player's mouse and keyboard. F11 (or Alt+Enter) toggles full screen, F12 saves a screenshot to the pictures folder.
/// While minimised the game rests, like a phone game in the background: no game time passes and music pauses.
/// </summary>
public sealed class DesktopHost : Microsoft.Xna.Framework.Game
{
    public const int NoDisplayExitCode = 3, FailedExitCode = 1;

    /// <summary>A sixth of the canvas: smaller and its buttons are too small to hit.</summary>
    public const int MinWindowWidth = 180, MinWindowHeight = 320;

    public const string IconSprite = "logo/icon";

    private readonly GraphicsDeviceManager _graphics;
    private readonly DesktopOptions _options;
    private readonly Action<DesktopHost>? _onReady;
    private readonly Func<DesktopHost, bool>? _perFrame;
    private readonly ILog _log;
    // The frame built this update, and the one on screen: when they match, the window skips drawing.
    private DrawList _drawList = new();
    private DrawList _shownList = new();
    private bool _mustDraw = true;
    private double _sinceDraw;
    private readonly TreeDrawer _drawer = new();
    private readonly FrameStats _stats = new();
    private DesktopServices? _services;
    private World? _world;
    private TextureCache? _textures;
    private FontRenderer? _fonts;
    private CanvasRenderer? _renderer;
    private ScreenCapture? _capture;
    private InputMapper? _input;
    private SdlWindowState? _windowState;
    private Point _windowedSize;
    private bool _resizing;
    // Set once the window and its OpenGL device exist: failures before it mean no display.
    private bool _deviceReady;
    private string? _shotDir;

    private DesktopHost(DesktopOptions options, ILog log, Action<DesktopHost>? onReady, Func<DesktopHost, bool>? perFrame)
    {
        _options = options;
        _log = log;
        _onReady = onReady;
        _perFrame = perFrame;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = Math.Max(64, options.Game.WindowWidth),
            PreferredBackBufferHeight = Math.Max(64, options.Game.WindowHeight),
            SynchronizeWithVerticalRetrace = !options.Unthrottled,
            GraphicsProfile = GraphicsProfile.HiDef,
            PreferMultiSampling = false,
            // Everything is drawn in order on one layer: a depth buffer would only take memory.
            PreferredDepthStencilFormat = DepthFormat.None,
        };
        IsFixedTimeStep = !options.Unthrottled;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60);
        IsMouseVisible = true;
        Window.Title = DesktopOptions.Title;
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += OnClientSizeChanged;
    }

    /// <summary>
    /// Opens the window and plays until it closes. <paramref name="onReady"/> runs once the world exists, before the
    /// first scene loads; <paramref name="perFrame"/> runs before every step (a script injects input, waits, takes
    /// shots) and returns false to close. Returns the exit code: 0, <see cref="ExitCode"/> as set, 1 when the game
    /// failed, 3 when no window can open (no display, no OpenGL).
    /// </summary>
    public static int Run(DesktopOptions options, Action<DesktopHost>? onReady = null, Func<DesktopHost, bool>? perFrame = null)
    {
        var log = new ConsoleLog(options.Log);
        DesktopHost? host = null;
        try
        {
            SdlHints.ApplicationName("lifeladder");
            host = new DesktopHost(options, log, onReady, perFrame);
            host.Run();
            host._capture?.Drain();
            return host.ExitCode;
        }
        catch (Exception e) when (host?._deviceReady != true)
        {
            log.Info($"lifeladder: cannot open the window: no display or OpenGL ({e.GetBaseException().Message}); play with --headless --script FILE");
            return NoDisplayExitCode;
        }
        catch (Exception e)
        {
            log.Info($"lifeladder: the game failed: {e}");
            return FailedExitCode;
        }
        finally
        {
            try { host?.Dispose(); }
            catch (Exception e) when (e is InvalidOperationException or ObjectDisposedException) { }
        }
    }

    public World World => _world ?? throw new InvalidOperationException("the window is not open yet");
    public DesktopOptions Options => _options;
    /// <summary>The window's own services (the same objects the world's services hold, with their desktop extras).</summary>
    public DesktopServices Platform => _services ?? throw new InvalidOperationException("the window is not open yet");

    /// <summary>The exit code <see cref="Run"/> returns when the window closes normally.</summary>
    public int ExitCode { get; set; }

    /// <summary>Called instead of ending the program when a frame throws (a script reports it as its failure).</summary>
    public Action<DesktopHost, Exception>? FrameFailed { get; set; }

    public FrameStats Stats => _stats;

    /// <summary>The canvas placement in the window now.</summary>
    public Letterbox Letterbox
    {
        get
        {
            var pp = GraphicsDevice.PresentationParameters;
            return new Letterbox(pp.BackBufferWidth, pp.BackBufferHeight, World.CanvasWidth, _world?.CanvasRect.Height ?? World.CanvasHeight);
        }
    }

    /// <summary>The frame on screen now, saved at the window's size before returning; null or the error.</summary>
    public string? SaveScreenshot(string path) => _capture == null ? "the window is not open yet" : _capture.SaveWindow(path);

    /// <summary>Ends the run after this frame with an exit code.</summary>
    public void Quit(int exitCode = 0)
    {
        ExitCode = exitCode;
        Exit();
    }

    public void ResizeWindow(int width, int height)
    {
        if (_graphics.IsFullScreen) return;
        _graphics.PreferredBackBufferWidth = Math.Max(64, width);
        _graphics.PreferredBackBufferHeight = Math.Max(64, height);
        _resizing = true;
        _graphics.ApplyChanges();
        _resizing = false;
        _mustDraw = true;
    }

    public void ToggleFullScreen()
    {
        var pp = GraphicsDevice.PresentationParameters;
        _graphics.HardwareModeSwitch = false;
        if (!_graphics.IsFullScreen)
        {
            _windowedSize = new Point(pp.BackBufferWidth, pp.BackBufferHeight);
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            _graphics.PreferredBackBufferWidth = mode.Width;
            _graphics.PreferredBackBufferHeight = mode.Height;
            _graphics.IsFullScreen = true;
        }
        else
        {
            _graphics.IsFullScreen = false;
            _graphics.PreferredBackBufferWidth = _windowedSize.X;
            _graphics.PreferredBackBufferHeight = _windowedSize.Y;
        }
        _resizing = true;
        _graphics.ApplyChanges();
        _resizing = false;
        _mustDraw = true;
    }

    protected override void Initialize()
    {
        base.Initialize();
        _deviceReady = true;
        var device = GraphicsDevice;
        _capture = new ScreenCapture(device, DrawFrame, () => Letterbox, _log) { AsShown = _options.CaptureAsShown };
        _services = DesktopServices.Create(_options.Game, _capture, _log);
        _services.Audio.Open();
        _textures = new TextureCache(device, _services.Assets);
        _fonts = new FontRenderer(_services.Assets, _services.Text);
        _renderer = new CanvasRenderer(device, _textures, _fonts);
        _input = new InputMapper(Window) { Enabled = _options.PlayerInput, HostKey = HostKey };
        _windowState = new SdlWindowState(Window.Handle);
        _windowState.SetMinimumSize(MinWindowWidth, MinWindowHeight);
        SetIcon();

        var world = new World(_services.ToServices()) { Options = _options.Game };
        _world = world;
        FollowWindowShape();
        _input.Attach(world.Input);
        if (_options.SceneAssemblies.Count > 0) world.Scenes.RegisterAll([.. _options.SceneAssemblies]);
        _world = world;
        _onReady?.Invoke(this);
        if (world.Scenes.Current == null && !world.Scenes.HasPending) world.Scenes.LoadNow(_options.Game.StartScene);
    }

    /// <summary>The game's icon sprite on the window; a build without it keeps the system's default icon.</summary>
    private void SetIcon()
    {
        var file = _services!.Assets.SpriteFile(IconSprite);
        if (!File.Exists(file)) return;
        try
        {
            var icon = PngCodec.Decode(File.ReadAllBytes(file));
            _windowState!.SetIcon(icon.Pixels, icon.Width, icon.Height);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            _log.Warn($"window icon {file} unreadable: {e.Message}");
        }
    }

    protected override void Update(GameTime gameTime)
    {
        base.Update(gameTime);
        var world = _world;
        if (world == null) return;
        _stats.BeginUpdate();
        _frameStart = _frameClock.Elapsed;
        _capture!.Poll();
        // Scripts keep playing regardless; a player's minimised game waits for them.
        if (_options.PlayerInput && _windowState!.Away)
        {
            _services!.Audio.Suspended = true;
            _services.Audio.Update();
            return;
        }
        _services!.Audio.Suspended = false;
        FollowWindowShape();
        _input!.Update(Letterbox, IsActive);
        if (_perFrame != null && !_perFrame(this))
        {
            Exit();
            return;
        }
        float dt = _options.FixedFrameSeconds ?? (float)Math.Min(gameTime.ElapsedGameTime.TotalSeconds, 0.1);
        try { world.Step(dt); }
        catch (Exception e) when (FrameFailed != null) { FrameFailed(this, e); }
        _services.Audio.Update();
        if (world.QuitRequested) Exit();
        CollectAfterLoading();
        _drawer.Build(world, _drawList);
        _sinceDraw += gameTime.ElapsedGameTime.TotalSeconds;
        // An idle screen costs almost nothing: nothing is drawn until something on it changes. A redraw now and
        // then covers a window system that lost the last frame.
        if (!_mustDraw && !_options.AlwaysDraw && !_capture.HasRequests && _sinceDraw < MaxIdleSeconds && _drawList.SameAs(_shownList))
        {
            SuppressDraw();
            SkippedDraws++;
            _stats.EndUpdate();
            RestUntilNextFrame();
            return;
        }
        _stats.EndUpdate();
    }

    private readonly System.Diagnostics.Stopwatch _frameClock = System.Diagnostics.Stopwatch.StartNew();
    private TimeSpan _frameStart;

    /// <summary>
    /// A frame with nothing to draw sleeps until the next one is due (the framework calls Update when a frame is
    /// due). Left to itself the framework would wait the last couple of milliseconds of every frame by spinning on
    /// the clock, which is most of what an idle screen costs.
    /// </summary>
    private void RestUntilNextFrame()
    {
        if (!IsFixedTimeStep) return;
        var left = _frameStart + TargetElapsedTime - _frameClock.Elapsed;
        // Just past the due time, so the next frame starts at once instead of being waited for.
        if (left > TimeSpan.Zero) Thread.Sleep(left + TimeSpan.FromMilliseconds(0.3));
    }

    /// <summary>How long after the last sprite upload the loading garbage is collected.</summary>
    public const double CollectAfterSeconds = 1;

    private int _uploadsSeen;
    private TimeSpan? _lastUpload;

    private void NoteUploads()
    {
        if (_textures!.Uploads == _uploadsSeen) return;
        _uploadsSeen = _textures.Uploads;
        _lastUpload = _frameClock.Elapsed;
    }

    /// <summary>Once a screen has stopped loading pictures, what the loading used for a moment is given back.</summary>
    private void CollectAfterLoading()
    {
        if (_lastUpload is not { } at || (_frameClock.Elapsed - at).TotalSeconds < CollectAfterSeconds) return;
        _lastUpload = null;
        LoadingMemory.Release();
    }

    /// <summary>Longest time an unchanged screen goes without being drawn again.</summary>
    public const double MaxIdleSeconds = 2;

    /// <summary>Frames whose drawing was skipped because nothing changed.</summary>
    public long SkippedDraws { get; private set; }

    /// <summary>The canvas follows the window's real pixel size (a tall window gives it more height).</summary>
    private void FollowWindowShape()
    {
        var pp = GraphicsDevice.PresentationParameters;
        _world!.SetScreen(new ScreenShape(pp.BackBufferWidth, pp.BackBufferHeight, _options.Game.Notch));
    }

    /// <summary>Nothing is drawn or presented while nobody can see the window.</summary>
    protected override bool BeginDraw() => !(_options.PlayerInput && _windowState is { Away: true }) && base.BeginDraw();

    protected override void Draw(GameTime gameTime)
    {
        var world = _world;
        if (world == null) return;
        _stats.BeginDraw();
        (_shownList, _drawList) = (_drawList, _shownList);
        _mustDraw = false;
        _sinceDraw = 0;
        // Captures render the same list first: switching back to the back buffer afterwards may discard it.
        _capture!.AfterDraw();
        var box = Letterbox;
        GraphicsDevice.SetRenderTarget(null);
        GraphicsDevice.Viewport = new Viewport(0, 0, box.ScreenWidth, box.ScreenHeight);
        GraphicsDevice.Clear(Color.Black);
        DrawFrame(box);
        NoteUploads();
        _stats.EndDraw(_shownList.Count, _renderer!.LastDrawCalls);
        base.Draw(gameTime);
    }

    /// <summary>The current draw list onto the bound target (the window, or a capture's render target).</summary>
    private void DrawFrame(Letterbox box) => _renderer!.Render(_shownList, box, box.ScreenWidth, box.ScreenHeight);

    /// <summary>F11 and F12 as if the player pressed them (a script's `key F11`); false for keys the game handles.</summary>
    public bool PressHostKey(LifeLadder.Engine.Input.KeyEvent key) => key switch
    {
        { Key: LifeLadder.Engine.Input.Key.F11, Ctrl: false, Alt: false } => HostKey(Keys.F11),
        { Key: LifeLadder.Engine.Input.Key.F12, Ctrl: false, Alt: false } => HostKey(Keys.F12),
        _ => false,
    };

    private bool HostKey(Keys key)
    {
        switch (key)
        {
            case Keys.F11:
                ToggleFullScreen();
                return true;
            case Keys.Enter when Keyboard.GetState() is var k && (k.IsKeyDown(Keys.LeftAlt) || k.IsKeyDown(Keys.RightAlt)):
                ToggleFullScreen();
                return true;
            case Keys.F12:
                _shotDir ??= _options.ScreenshotDir ?? PicturesFolder.Default();
                var path = PicturesFolder.NewShotPath(_shotDir, DateTime.Now);
                _capture?.SaveWindowLater(path, (ok, msg) => _log.Info(ok ? $"screenshot saved: {msg}" : $"screenshot failed: {msg}"));
                return true;
            default:
                return false;
        }
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        _mustDraw = true;
        if (_resizing || _graphics.IsFullScreen) return;
        var b = Window.ClientBounds;
        var pp = GraphicsDevice.PresentationParameters;
        if (b.Width <= 0 || b.Height <= 0 || (b.Width == pp.BackBufferWidth && b.Height == pp.BackBufferHeight)) return;
        ResizeWindow(b.Width, b.Height);
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        _world?.Close();
        base.OnExiting(sender, args);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _world?.Close();
            _capture?.Drain();
            _input?.Dispose();
            _renderer?.Dispose();
            _fonts?.Dispose();
            _textures?.Dispose();
            _services?.Audio.Dispose();
        }
        base.Dispose(disposing);
    }
}
