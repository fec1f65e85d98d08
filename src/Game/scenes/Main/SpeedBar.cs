using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;

namespace LifeLadder.Game.Scenes.Main;

/// <summary>Game days per second: the desktop player's speed control, bound to the driver; the chosen speed is Blue.</summary>
public sealed class SpeedBar : Component
{
    private static readonly int[] Speeds = { 1, 2, 4, 10 };
    private readonly List<Button> _buttons = new();
    private int _current = 1;

    public const float Width = 500;

    public static SpeedBar Create(Node parent)
    {
        var row = HorizontalLayout.Create(parent, "SpeedBar", Theme.Spacing, r => { r.AnchorMin = new(1, 0); r.AnchorMax = new(1, 1); r.Pivot = new(1, 0.5f); r.Size = new(Width, 0); r.Position = default; });
        row.Equalize = true;
        row.ControlChildHeight = true;
        var bar = row.Node.AddComponent(new SpeedBar());
        foreach (int s in Speeds)
        {
            int speed = s;
            var b = Button.Create(row.Node, $"Speed{s}", $"{s}×", ButtonStyle.Secondary, fontSize: Theme.Size(TextRole.Button, false));
            b.OnClick += () => bar.Choose(speed);
            bar._buttons.Add(b);
        }
        return bar;
    }

    protected override void Start()
    {
        // A speed from the command line that is none of the buttons' marks none.
        double speed = World?.Options.Speed ?? 1;
        _current = Array.Find(Speeds, s => Math.Abs(s - speed) < 1e-9);
        Mark();
    }

    private void Choose(int speed)
    {
        _current = speed;
        World?.Find(CommonData.GAME_SYSTEM)?.GetComponent<GameSystem>()?.OnDebugSpeedChange(DayTimer.SecondsPerDayForSpeed(speed));
        Mark();
    }

    private void Mark()
    {
        for (int i = 0; i < Speeds.Length; i++)
            _buttons[i].Style = Speeds[i] == _current ? ButtonStyle.Primary : ButtonStyle.Secondary;
    }
}
