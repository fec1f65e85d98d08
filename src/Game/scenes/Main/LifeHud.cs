/*
 * Shows the coins, the date and three point bars on the strip at the top of the scene. Create
 * builds the widgets and adds the component last; Awake ties each player event to one Update
 * method, and Start runs them all once for the first display. The Update methods read the player
 * state themselves, so an event only says that something changed. Money alone remembers what it
 * last showed, so that it can count from the old amount to the new one.
 */
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Tweens;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Scenes.Main;

/// <summary>The top of the main scene: coins, the date and the three points of the life, on the HUD strip.</summary>
public sealed class LifeHud : Ui.ScreenComponent
{
    public const float Height = 316;

    private PlayerData _player = null!;
    private Label _money = null!, _date = null!;
    private PointBar _health = null!, _happiness = null!, _relate = null!;
    /// <summary>
    /// The amount last shown or being counted to; long.MinValue means none yet, so the first amount
    /// appears without counting up.
    /// </summary>
    private long _shownMoney = long.MinValue;

    public static LifeHud Create(Node canvas, PlayerData player)
    {
        var n = Image.CreateChrome(canvas, CommonData.HUD_PANEL_NAME, Chrome.HudBack, r => r.Band(0, Height)).Node;
        var hud = new LifeHud { _player = player };
        const float pad = 48, top = 28;

        // Coins and the date in wells, like counters on a dashboard.
        Image.CreateChrome(n, "MoneyWell", Chrome.Well, r => r.At(0, 0, 560, 92, pad - 8, top));
        Image.CreateSprite(n, "CoinIcon", "mainScene/coin", r => r.At(0, 0, 80, 80, pad, top + 6));
        hud._money = Label.Create(n, "Money", "", Theme.Size(TextRole.HudCoins, false), Theme.Accent, bold: true,
            layout: r => r.At(0, 0, 440, 92, pad + 96, top));
        hud._money.Settings = hud._money.Settings with { Wrap = false, AutoSize = true, MinFontSize = 30 };

        Image.CreateChrome(n, "DateWell", Chrome.Well, r => r.At(1, 0, 340, 92, -(pad - 8), top));
        // Measured from the right: the well's left edge is at 40 + 340 = 380 and the icon spans
        // 358 to 302, so it sits 22 inside the well. The date label spans 296 to 56, just clear of
        // it.
        Image.CreateSprite(n, "DateIcon", "icons/calendar", r => r.At(1, 0, 56, 56, -(pad - 8) - 340 + 22 + 56, top + 18));
        hud._date = Label.Create(n, "Date", "", Theme.Size(TextRole.Hud, false), Theme.Text, bold: true, align: HorizontalAlign.Center,
            layout: r => r.At(1, 0, 240, 92, -pad - 8, top));
        hud._date.Settings = hud._date.Settings with { Wrap = false, AutoSize = true, MinFontSize = 24 };

        // The bars start at 28 + 92 + 20 = 140; the third starts at 240 and ends at 288, within
        // the strip's 316.
        float bars = top + 92 + 20;
        hud._health = PointBar.Create(n, "Health", "mainScene/health", Chrome.BarHealth, bars, player);
        hud._happiness = PointBar.Create(n, "Happiness", "mainScene/happiness", Chrome.BarHappiness, bars + PointBar.Pitch, player);
        hud._relate = PointBar.Create(n, "Relate", "mainScene/relate", Chrome.BarRelate, bars + 2 * PointBar.Pitch, player);
        n.AddComponent(hud);
        return hud;
    }

    protected override ReceiverOrder Order => ReceiverOrder.Hud;

    protected override void Awake()
    {
        On(CommonData.EVENT_UPDATE_MONEY, UpdateMoney);
        On(CommonData.EVENT_UPDATE_DATE, UpdateDate);
        On(CommonData.EVENT_UPDATE_HEALTH, UpdateHealth);
        On(CommonData.EVENT_UPDATE_HAPPINESS, UpdateHappiness);
        On(CommonData.EVENT_UPDATE_RELATE, UpdateRelate);
    }

    protected override void Start()
    {
        UpdateMoney();
        UpdateDate();
        UpdateHealth();
        UpdateHappiness();
        UpdateRelate();
    }

    private void UpdateHealth() => _health.Show(_player.HealthPoint, Captions.Pick(_player, "健康", "Health"));
    private void UpdateHappiness() => _happiness.Show(_player.HappinessPoint, Captions.Pick(_player, "心情", "Mood"));
    private void UpdateRelate() => _relate.Show(_player.RelatePoint, Captions.Pick(_player, "甜蜜", "Sweetness"));

    private void UpdateMoney()
    {
        long money = _player.CurMoney;
        if (money == _shownMoney) return;
        long from = _shownMoney == long.MinValue ? money : _shownMoney;
        // Stored before the count starts, so a change that arrives during it counts on from the
        // previous target, not from the number on screen.
        _shownMoney = money;
        // After the early return above, the two are equal only on the first display.
        if (from == money || World == null)
        {
            _money.Text = Tools.FormatPrice(money);
            return;
        }
        // Big jumps roll longer, so the player can follow them.
        bool jump = Math.Abs(money) > 10 * Math.Max(1, Math.Abs(from));
        // From 100, an amount of 1001 takes the longer time and 1000 does not; from 0 the limit is
        // 10, thanks to the minimum of 1. Only the new amount's size is compared, so 5000 down to
        // 3 takes the normal time. Steps in between are rounded to whole coins.
        _money.Node.Count(from, money, jump ? Theme.CounterJumpSeconds : Theme.CounterSeconds,
            v => _money.Text = Tools.FormatPrice((long)Math.Round(v)), Ease.OutCubic);
    }

    private void UpdateDate() => _date.Text = Tools.FormatDate(_player.CurTime);
}
