using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Tweens;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Scenes.Main;

/// <summary>The top of the main scene: coins, the date and the three points of the life.</summary>
public sealed class LifeHud : Component
{
    private PlayerData _player = null!;
    private Label _money = null!, _date = null!;
    private PointBar _health = null!, _happiness = null!, _relate = null!;
    private long _shownMoney = long.MinValue;

    public static LifeHud Create(Node canvas, PlayerData player)
    {
        var card = Image.Create(canvas, CommonData.HUD_PANEL_NAME, Theme.Panel, Theme.PanelRadius,
            r => r.Band(0, 380, 32, MainScene.Margin));
        card.Shadow = true;
        var n = card.Node;
        var hud = new LifeHud { _player = player };

        Image.CreateSprite(n, "CoinIcon", "mainScene/coin", r => r.At(0, 0, 84, 84, 36, 36));
        hud._money = Label.Create(n, "Money", "", 64, Theme.Text, bold: true, layout: r => r.At(0, 0, 560, 84, 136, 36));
        hud._money.Settings = hud._money.Settings with { Wrap = false, AutoSize = true, MinFontSize = 36 };
        hud._date = Label.Create(n, "Date", "", Theme.BodySize, Theme.Muted, align: HorizontalAlign.Right,
            layout: r => r.At(1, 0, 320, 84, -36, 36));

        hud._health = PointBar.Create(n, "Health", "mainScene/health", Theme.Success, 150);
        hud._happiness = PointBar.Create(n, "Happiness", "mainScene/happiness", Theme.AccentDark, 220);
        hud._relate = PointBar.Create(n, "Relate", "mainScene/relate", Theme.Danger, 290);
        n.AddComponent(hud);
        return hud;
    }

    protected override void Awake()
    {
        Handle("UpdateMoney", UpdateMoney);
        Handle("UpdateDate", UpdateDate);
        Handle("UpdateHealth", () => _health.Show(_player.HealthPoint, Captions.Pick(_player, "健康", "Health")));
        Handle("UpdateHappiness", () => _happiness.Show(_player.HappinessPoint, Captions.Pick(_player, "心情", "Mood")));
        Handle("UpdateRelate", () => _relate.Show(_player.RelatePoint, Captions.Pick(_player, "甜蜜", "Sweetness")));
    }

    protected override void Start()
    {
        UpdateMoney();
        UpdateDate();
        foreach (var op in new[] { "UpdateHealth", "UpdateHappiness", "UpdateRelate" }) Node.Send(op);
    }

    private void UpdateMoney()
    {
        long money = _player.CurMoney;
        if (money == _shownMoney) return;
        long from = _shownMoney == long.MinValue ? money : _shownMoney;
        _shownMoney = money;
        if (from == money || World == null)
        {
            _money.Text = Tools.FormatPrice(money);
            return;
        }
        _money.Node.Count(from, money, 0.35f, v => _money.Text = Tools.FormatPrice((long)Math.Round(v)));
    }

    private void UpdateDate() => _date.Text = Tools.FormatDate(_player.CurTime);
}
