using LifeLadder.Engine.Input;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Tweens;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Ui;

namespace LifeLadder.Game.Scenes.Main;

/// <summary>
/// The clock of the desktop player: pause and resume (also Space, anywhere but in a text field), and game days per
/// second on one button that steps through the speeds (1x, 2x, 4x, 10x, then 1x again), bound to the driver. A held
/// clock shows its mark under the HUD. Kept small, so the side games' buttons beside it have room.
/// </summary>
public sealed class SpeedBar : ScreenComponent
{
    private static readonly int[] Speeds = { 1, 2, 4, 10 };
    private Button _pause = null!, _speed = null!;
    private Node _mark = null!;
    private double _current = 1;

    public const float Width = 320;

    public static SpeedBar Create(Node parent, Node canvas)
    {
        var row = HorizontalLayout.Create(parent, "SpeedBar", 12, r =>
        {
            r.AnchorMin = new(1, 0); r.AnchorMax = new(1, 1); r.Pivot = new(1, 0.5f); r.Size = new(Width, 0); r.Position = default;
        });
        row.ControlChildHeight = true;
        // Built before the component is added, so its Awake finds its buttons.
        var bar = new SpeedBar();
        bar._pause = Button.Create(row.Node, "Pause", "", ButtonStyle.Orange, layout: r => r.Size = new(180, 0));
        bar._pause.OnClick += bar.TogglePause;
        bar._speed = Button.Create(row.Node, "Speed", "", ButtonStyle.Blue, layout: r => r.Size = new(128, 0), fontSize: 38);
        bar._speed.Caption!.Node.Rect.Stretch(8, 8, 8, 8);
        bar._speed.OnClick += bar.NextSpeed;
        bar._mark = PausedMark(canvas);
        return row.Node.AddComponent(bar);
    }

    private static Node PausedMark(Node canvas)
    {
        var mark = Image.CreateChrome(canvas, "PausedMark", Chrome.Toast, r => r.At(0.5f, 0, 760, 104, 0, MainLayout.HudHeight - 40)).Node;
        mark.Interactable = false;
        var text = Label.Create(mark, "Text", "", 36, Theme.Accent, bold: true, HorizontalAlign.Center,
            r => r.Stretch(40, 0, 40, 0));
        text.Settings = text.Settings with { Wrap = false, AutoSize = true, MinFontSize = Theme.MinAutoSize };
        mark.SetActive(false);
        return mark;
    }

    protected override void Awake()
    {
        _pause.Caption!.Text = Caption(MainCaptions.Pause);
        _mark.Child("Text")!.GetComponent<Label>()!.Text = Caption(MainCaptions.Paused);
    }

    protected override void Shown()
    {
        if (World is { } w) w.Input.KeyPreview += OnKey;
    }

    protected override void Hidden()
    {
        if (World is { } w) w.Input.KeyPreview -= OnKey;
    }

    protected override void Start()
    {
        // A speed from the command line is shown as it is, and the button goes on from the next speed up; one the player
        // chose survives a rebuilt scene, as does a held clock.
        _current = Runtime.Screens.ClockSpeed ?? World?.Options.Speed ?? 1;
        if (Runtime.Screens.ClockSpeed is { } chosen) Driver?.OnDebugSpeedChange(DayTimer.SecondsPerDayForSpeed(chosen));
        Mark();
        ShowHeld(Driver?.IsHeldByPlayer ?? false);
    }

    private GameSystem? Driver => World?.Find(CommonData.GAME_SYSTEM)?.GetComponent<GameSystem>();

    private bool OnKey(KeyEvent k)
    {
        if (k.Key != Key.Space || k.Ctrl || k.Alt) return false;
        // Space types a space in a name field.
        if (World?.Input.Focused is ITextInputHandler) return false;
        TogglePause();
        World?.Services.Audio.PlaySound(Theme.ClickSound);
        return true;
    }

    private void TogglePause()
    {
        if (Driver is not { } driver) return;
        driver.SetHeldByPlayer(!driver.IsHeldByPlayer);
        ShowHeld(driver.IsHeldByPlayer);
    }

    private void ShowHeld(bool held)
    {
        _pause.Caption!.Text = Caption(held ? MainCaptions.Resume : MainCaptions.Pause);
        _pause.Style = held ? ButtonStyle.Green : ButtonStyle.Orange;
        _mark.SetActive(held);
        if (!held) return;
        // The mark breathes once as the clock stops, so the screen reads as paused rather than frozen; then it rests,
        // and a screen the player only reads costs nothing to show.
        _mark.Rect.Alpha = 1;
        _mark.FadeTo(0.55f, 1.2f, Ease.InOutSine).Then(NodeTweens.FadeTween(_mark, 1, 1.2f, Ease.InOutSine));
    }

    private void NextSpeed()
    {
        int next = Array.Find(Speeds, s => s > _current + 1e-9);
        _current = next == 0 ? Speeds[0] : next;
        Runtime.Screens.ClockSpeed = _current;
        Driver?.OnDebugSpeedChange(DayTimer.SecondsPerDayForSpeed(_current));
        Mark();
    }

    /// <summary>Game days per second the clock runs at now.</summary>
    public double Speed => _current;

    private void Mark()
    {
        var text = _current.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);
        _speed.Caption!.Text = RichText.Format(Caption(MainCaptions.Speed), text);
        // Faster than a day a second reads at a glance.
        _speed.Style = _current > 1 + 1e-9 ? ButtonStyle.Purple : ButtonStyle.Blue;
    }
}
