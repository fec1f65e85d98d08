/*
 * Fills one row with three buttons that show off the modal dialog and the particle bursts.
 * Captions registered with _captions follow the language toggle, while a dialog picks its language
 * once, when it opens. Click handlers use _particles and _dialogs, so both must be set by the time
 * a button is pressed. OpenLinkDialog is the target of the rich text's link handler, not of a
 * button here.
 */
using System.Numerics;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;

namespace LifeLadder.Game.Scenes.Gallery;

// A dialog and reward bursts, opened by buttons.
public sealed partial class GalleryScene
{
    private void BuildActions(Node root, float y)
    {
        var row = HorizontalLayout.Create(root, "Actions", Gap, r => r.At(0, 0, Width, Theme.ButtonHeight, Margin, y));
        row.Equalize = true;
        row.ControlChildHeight = true;

        var dialog = Button.Create(row.Node, "Dialog", "", ButtonStyle.Blue);
        _captions.Add(dialog.Caption!, "打开对话框", "Open dialog", TextRole.Button);
        dialog.OnClick += OpenDialog;

        var coins = Button.Create(row.Node, "Burst", "", ButtonStyle.Orange);
        _captions.Add(coins.Caption!, "金币奖励", "Coin burst", TextRole.Button);
        // The centre is read at click time, since the row's layout decides where the button sits.
        coins.OnClick += () => _particles.Burst(coins.Node.CanvasRect.Center, 24, ParticleKind.Coin);

        var stars = Button.Create(row.Node, "Stars", "", ButtonStyle.Purple);
        _captions.Add(stars.Caption!, "星星彩带", "Stars", TextRole.Button);
        stars.OnClick += () =>
        {
            var at = stars.Node.CanvasRect.Center;
            _particles.Burst(at, 14, ParticleKind.Star);
            _particles.Burst(at, 30, ParticleKind.Confetti, 1.1f);
        };
    }

    private void OpenDialog()
    {
        bool en = _captions.English;
        // These texts are not registered with _captions, so an open dialog keeps the language it
        // was opened in. Only OK passes an action, the star burst; Cancel has none.
        Dialog.Create(_dialogs, "Confirm",
            en ? "A modal dialog" : "模态对话框",
            en ? "It blocks everything below it. Tab moves between its buttons; Esc or a button closes it."
               : "它挡住下面的一切操作。Tab 在按钮间切换，按 Esc 或任一按钮关闭。",
            new DialogButton("Cancel", en ? "Cancel" : "取消", ButtonStyle.Secondary),
            new DialogButton("OK", en ? "OK" : "确定", ButtonStyle.Green,
                () => _particles.Burst(new Vector2(540, 960), 20, ParticleKind.Star)));
    }

    private void OpenLinkDialog(string target)
    {
        bool en = _captions.English;
        // The target goes in as a format argument, apart from the template that holds the colour
        // tag.
        var d = Dialog.Create(_dialogs, "Link", en ? "Link clicked" : "点击了链接",
            SafeFormat.Format(en ? "The link's target is <color=#fae13c>{0}</color>." : "链接目标是 <color=#fae13c>{0}</color>。", target),
            new DialogButton("OK", en ? "OK" : "确定", ButtonStyle.Green));
        d.CloseOnDimmer = true;
    }
}
