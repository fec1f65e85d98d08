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
/// second, bound to the driver; the chosen speed is Blue, and a paused clock shows its mark under the HUD.
/// </summary>
public sealed class SpeedBar : ScreenComponent
{
    private static readonly int[] Speeds = { 1, 2, 4, 10 };
    private readonly List<Button> _speedButtons = new();
    private Button _pause = null!;
    private Node _mark = null!;
    private int _current = 1;

    public const float Width = 612;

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
        foreach (int s in Speeds)
        {
            int speed = s;
            var b = Button.Create(row.Node, $"Speed{s}", "", ButtonStyle.Secondary, layout: r => r.Size = new(96, 0), fontSize: 34);
            b.Caption!.Node.Rect.Stretch(6, 8, 6, 8);
            b.OnClick += () => bar.Choose(speed);
            bar._speedButtons.Add(b);
        }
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
        for (int i = 0; i < Speeds.Length; i++)
            _speedButtons[i].Caption!.Text = RichText.Format(Caption(MainCaptions.Speed), Speeds[i]);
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
        // A speed from the command line that is none of the buttons' marks none; one the player chose survives a
        // rebuilt scene, as does a held clock.
        double speed = Runtime.Screens.ClockSpeed ?? World?.Options.Speed ?? 1;
        _current = Array.Find(Speeds, s => Math.Abs(s - speed) < 1e-9);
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
        // The mark breathes, so a still screen reads as paused rather than frozen.
        _mark.Rect.Alpha = 1;
        _mark.FadeTo(0.55f, 1.2f, Ease.InOutSine).Then(NodeTweens.FadeTween(_mark, 1, 1.2f, Ease.InOutSine)).Loops(1000);
    }

    private void Choose(int speed)
    {
        _current = speed;
        Runtime.Screens.ClockSpeed = speed;
        Driver?.OnDebugSpeedChange(DayTimer.SecondsPerDayForSpeed(speed));
        Mark();
    }

    private void Mark()
    {
        for (int i = 0; i < Speeds.Length; i++)
            _speedButtons[i].Style = Speeds[i] == _current ? ButtonStyle.Primary : ButtonStyle.Secondary;
    }
}
