using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;

namespace LifeLadder.Game.Scenes.Main;

/// <summary>
/// A notice of the life as a dialog: the clock stands still while it is open, and closing it lets the
/// notice queue go on.
/// </summary>
public sealed class QuickNotice : Component
{
    private DialogLayer _layer = null!;
    private PlayerData _player = null!;
    private bool _finished;

    public static Node Create(DialogLayer layer, PlayerData player)
    {
        var n = new Node(CommonData.NOTICE_PANEL);
        n.Rect.Stretch();
        n.AddComponent(new QuickNotice { _layer = layer, _player = player });
        return n;
    }

    protected override void Awake() => Handle("Init", a => { if (a is NoticeParamer p) Init(p); });

    private void Init(NoticeParamer p)
    {
        string ok = string.IsNullOrEmpty(p.TxtNegative) ? Captions.Pick(_player, "好", "OK") : p.TxtNegative;
        var dialog = Dialog.Create(_layer, "Notice", p.Title, p.Content, new DialogButton("Confirm", ok, ButtonStyle.Green));
        // The stat the notice is about, at the left end of the title band.
        if (p.Title.Length > 0 && !string.IsNullOrEmpty(p.TitlePath) && World?.Services.Assets.SpriteExists(p.TitlePath) == true)
            Image.CreateSprite(dialog.Panel, "Icon", p.TitlePath, r => r.At(0, 0, 80, 80, 100, -40));
        _layer.BringToFront();
        dialog.Closed += Finish;
    }

    private void Finish()
    {
        if (_finished) return;
        _finished = true;
        Node.Destroy();
        _player.FinishedNotice();
    }
}
