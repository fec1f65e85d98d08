/*
 * Shows the player's name, age, job, home and partner on a panel below the HUD. Create builds the
 * widgets with empty texts and then adds the component; Awake ties the player's update events to
 * the Show methods, and Start runs them once so the card is filled before the first event. The
 * Show methods take nothing from the event but read the player state afresh and look ids up in the
 * tables, so running one again is harmless. An id the tables don't know gives a fallback word
 * instead of an error.
 */
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;

namespace LifeLadder.Game.Scenes.Main;

/// <summary>Who the player is: the figure of the job's class, name, age, job, home (with its picture) and partner.</summary>
public sealed class LifeCard : Ui.ScreenComponent
{
    /// <summary>
    /// EventFeedList.Top is computed from this, so a taller card pushes the feed down.
    /// </summary>
    public const float Height = 340;

    // Tiles behind the figure by job class: sky, mint, peach, lilac, gold; each with its darker rim.
    private static readonly (Rgba Tile, Rgba Rim)[] ClassTiles =
    {
        (Rgba.Parse("#dcefff"), Rgba.Parse("#a9cdf0")), (Rgba.Parse("#dff7e6"), Rgba.Parse("#a6dcb6")),
        (Rgba.Parse("#ffe6d5"), Rgba.Parse("#f0bd9c")), (Rgba.Parse("#ece3ff"), Rgba.Parse("#c5b3f0")),
        (Rgba.Parse("#fff0b8"), Rgba.Parse("#e0c25a")),
    };

    private PlayerData _player = null!;
    private Label _name = null!, _age = null!, _job = null!, _home = null!, _relate = null!;
    private Image _stage = null!, _figure = null!, _house = null!;

    public static LifeCard Create(Node canvas, PlayerData player)
    {
        var n = Image.CreateChrome(canvas, "PersonPanel", Chrome.Panel, r => r.Band(0, Height, LifeHud.Height + 28, MainScene.Margin)).Node;
        bool zh = player.Tables.IsChinese;
        var c = new LifeCard { _player = player };
        const float pad = 36, textX = 332;

        // The first class's colours only hold the place until ShowJob sets those of the actual
        // job.
        c._stage = Image.Create(n, "Stage", ClassTiles[0].Tile, Theme.PanelRadius, r => r.At(0, 0.5f, 272, 272, pad - 4, 0));
        c._stage.Border = ClassTiles[0].Rim;
        c._stage.BorderWidth = 4;
        c._figure = Image.Create(c._stage.Node, "Figure", Rgba.White, layout: r => r.Centered(272, 272, 0, 2));
        c._figure.PreserveAspect = true;
        c._figure.RectWhenNoSprite = false;

        c._name = Label.Create(n, "Name", "", Theme.Size(TextRole.Heading, zh), Theme.Text, bold: true, layout: r => r.At(0, 0, 420, 72, textX, 28));
        // The name is shown as plain text, so ShowName can assign it unescaped. The job, home and
        // partner lines need markup for their faint captions and escape their values instead.
        c._name.RichText = false;
        c._name.Settings = c._name.Settings with { Wrap = false, AutoSize = true, MinFontSize = Theme.MinNameSize, Ellipsis = true };
        var tag = Image.CreateChrome(n, "AgeTag", Chrome.Tag, r => r.At(1, 0, 170, 56, -pad, 36));
        c._age = Label.Create(tag.Node, "Age", "", Theme.Size(TextRole.Value, zh), Theme.Ink, bold: true, HorizontalAlign.Center, r => r.Stretch(14, 0, 14, 0));
        c._age.Settings = c._age.Settings with { Wrap = false, AutoSize = true, MinFontSize = 20 };

        c._house = Image.Create(n, "House", Rgba.White, layout: r => r.At(1, 1, 168, 168, -pad + 8, -24));
        c._house.PreserveAspect = true;
        // ShowHome sets a null sprite when there is no home or no picture; with this off, no white
        // rectangle stands in for it.
        c._house.RectWhenNoSprite = false;

        // The lines are 68 apart, and the last ends at 258 + 56 = 314, inside the card's 340.
        c._job = Line(n, "Job", "icons/work", 122, zh);
        c._home = Line(n, "Home", "icons/home", 190, zh);
        c._relate = Line(n, "Relate", "icons/relate", 258, zh);
        n.AddComponent(c);
        return c;
    }

    private static Label Line(Node n, string name, string icon, float y, bool zh)
    {
        // The text begins at 332 + 48 + 14 = 394 from the left and stops 212 before the right
        // edge. The house picture reaches 196 in from that edge, which leaves 16 clear. As offsets
        // on a full-width band this is a width of -(394 + 212) = -606 and a centre shifted by (394
        // - 212) / 2 = 91.
        const float x = 332, iconSize = 48, right = 36 + 168 + 8;
        Image.CreateSprite(n, name + "Icon", icon, r => r.At(0, 0, iconSize, iconSize, x, y + 4));
        var l = Label.Create(n, name, "", Theme.Size(TextRole.Body, zh), Theme.Text,
            layout: r => { r.Band(0, 56, y, 0); r.Size = new(-(x + iconSize + 14 + right), 56); r.Position = new((x + iconSize + 14 - right) / 2, y); });
        l.Settings = l.Settings with { Wrap = false, AutoSize = true, MinFontSize = Theme.MinNameSize, Ellipsis = true };
        return l;
    }

    protected override ReceiverOrder Order => ReceiverOrder.Person;

    protected override void Awake()
    {
        On(CommonData.EVENT_UPDATE_NAME, ShowName);
        On(CommonData.EVENT_UPDATE_AGE, ShowAge);
        On(CommonData.EVENT_UPDATE_WORK, ShowJob);
        On(CommonData.EVENT_UPDATE_VEHICLE, ShowJob);
        On(CommonData.EVENT_UPDATE_HOME, ShowHome);
        On(CommonData.EVENT_UPDATE_RELATEID, ShowRelate);
    }

    protected override void Start()
    {
        ShowName(); ShowAge(); ShowJob(); ShowHome(); ShowRelate();
    }

    private string P(string zh, string en) => Captions.Pick(_player, zh, en);

    /// <summary>
    /// Returns markup, so whatever is appended to it must be escaped too, or a "&lt;" in a table
    /// name could be read as a tag.
    /// </summary>
    private static string Faint(string caption) => $"<color=#b9c3f0>{Markup.Escape(caption)}</color>  ";

    private void ShowName() => _name.Text = _player.Name;

    private void ShowAge() => _age.Text = P($"{_player.CurAge} 岁", $"Age {_player.CurAge}");

    private void ShowJob()
    {
        var work = _player.Tables.FindWork(_player.CurWorkID);
        _job.Text = Faint(P("工作", "Job")) + Markup.Escape(work?.Name ?? P("无", "None"));
        // Keeps the class within the tile table: type 0 becomes 1, type 7 becomes 5, and no job
        // counts as class 1. The same number picks the figure's picture, so a further class needs
        // both a tile and a picture.
        int jobClass = Math.Clamp(work?.Type ?? 1, 1, ClassTiles.Length);
        var (tile, rim) = ClassTiles[jobClass - 1];
        _stage.Color = tile;
        _stage.Border = rim;
        // Falls back to the first figure when the class has no picture, and to no sprite when that
        // is missing as well.
        _figure.Sprite = Existing($"Person/player{jobClass}") ?? Existing("Person/player1");
    }

    private void ShowHome()
    {
        var home = _player.Tables.FindHome(_player.CurHomeID);
        _home.Text = Faint(P("住所", "Home")) + Markup.Escape(home?.Name ?? P("无", "None"));
        // The picture is looked up by home id, and only for a home the tables know.
        _house.Sprite = home == null ? null : Existing($"imgHouse/{_player.CurHomeID}");
    }

    private void ShowRelate()
    {
        var relate = _player.Tables.FindRelate(_player.CurRelateID);
        _relate.Text = Faint(P("伴侣", "Partner")) + Markup.Escape(relate?.Name ?? P("单身", "Single"));
    }

    /// <summary>The picture's path if the art has it; a life goes on without a picture.</summary>
    private string? Existing(string sprite) => World?.Services.Assets.SpriteExists(sprite) == true ? sprite : null;
}
