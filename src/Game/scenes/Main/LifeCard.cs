using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;

namespace LifeLadder.Game.Scenes.Main;

/// <summary>Who the player is: name, age, job, home, partner and vehicle.</summary>
public sealed class LifeCard : Component
{
    private PlayerData _player = null!;
    private Label _name = null!, _age = null!, _job = null!, _home = null!, _relate = null!;

    public static LifeCard Create(Node canvas, PlayerData player)
    {
        var card = Image.Create(canvas, "PersonPanel", Theme.Panel, Theme.PanelRadius, r => r.Band(0, 330, 440, MainScene.Margin));
        card.Shadow = true;
        var n = card.Node;
        var c = new LifeCard { _player = player };
        c._name = Label.Create(n, "Name", "", Theme.TitleSize, Theme.Text, bold: true, layout: r => r.At(0, 0, 640, 80, 36, 28));
        c._name.RichText = false;
        c._name.Settings = c._name.Settings with { Wrap = false, Ellipsis = true };
        c._age = Label.Create(n, "Age", "", Theme.BodySize, Theme.Primary, bold: true, HorizontalAlign.Right, r => r.At(1, 0, 300, 80, -36, 28));
        c._job = Line(n, "Job", 124);
        c._home = Line(n, "Home", 184);
        c._relate = Line(n, "Relate", 244);
        n.AddComponent(c);
        return c;
    }

    private static Label Line(Node n, string name, float y)
    {
        var l = Label.Create(n, name, "", Theme.SmallSize + 2, Theme.Text, layout: r => r.Band(0, 56, y, 36));
        l.Settings = l.Settings with { Wrap = false, Ellipsis = true };
        return l;
    }

    protected override void Awake()
    {
        Handle("updateName", ShowName);
        Handle("updateAge", ShowAge);
        Handle("UpdateDate", ShowAge);
        Handle("UpdatePlayer", ShowJob);
        Handle("UpdateHouse", ShowHome);
        Handle("UpdateRelate", ShowRelate);
    }

    protected override void Start()
    {
        ShowName(); ShowAge(); ShowJob(); ShowHome(); ShowRelate();
    }

    private string P(string zh, string en) => Captions.Pick(_player, zh, en);

    private static string Faint(string caption) => $"<color=#8a8a8a>{Markup.Escape(caption)}</color>  ";

    private void ShowName() => _name.Text = _player.Name;

    private void ShowAge() => _age.Text = P($"{_player.CurAge} 岁", $"Age {_player.CurAge}");

    private void ShowJob()
    {
        var work = _player.Tables.FindWork(_player.CurWorkID);
        _job.Text = Faint(P("工作", "Job")) + Markup.Escape(work?.Name ?? P("无", "None"));
    }

    private void ShowHome()
    {
        var home = _player.Tables.FindHome(_player.CurHomeID);
        _home.Text = Faint(P("住所", "Home")) + Markup.Escape(home?.Name ?? P("无", "None"));
    }

    private void ShowRelate()
    {
        var relate = _player.Tables.FindRelate(_player.CurRelateID);
        _relate.Text = Faint(P("伴侣", "Partner")) + Markup.Escape(relate?.Name ?? P("单身", "Single"));
    }
}
