/*
 * Lays out the saved-lives screen as a header, a scrolling list and an empty-state panel, then
 * hands them to SlotScreen, which fills the list and answers the buttons. Build reads no lives
 * itself: SlotScreen.Reload decides whether the list or the empty panel is seen. The dialog layer
 * and the review service are set up before SlotScreen is attached, since it relies on both.
 */
using LifeLadder.Engine;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Scenes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Game.Frontend.Start;
using LifeLadder.Game.Platform.Sound;

namespace LifeLadder.Game.Frontend.Slots;

/// <summary>
/// The saved lives ("FileSelectScene"), most recently played first. Node paths: Canvas/Header/Back,
/// Canvas/Header/Title, Canvas/List/Content/Row0 (Name, Info, Coins, Problem, Tag, Open, View, Delete), and with no
/// life at all Canvas/Empty/Start. Esc goes back to the title screen like Back.
/// </summary>
public sealed class FileSelectScene : IScene
{
    public const string SceneName = "FileSelectScene";
    public const float HeaderHeight = 150;

    public string Name => SceneName;

    public void Build(Node root, World world)
    {
        Image.CreateSprite(root, "Background", "bg/fileSelect", r => r.Stretch());
        var runtime = GameRuntime.For(world);
        // Everything below needs the tables and the player, so a game that did not start shows its
        // startup error and builds nothing else.
        if (!runtime.Started || runtime.Data == null || runtime.Player == null)
        {
            StartupScreen.Show(root, runtime.StartupError ?? "");
            return;
        }
        AudioSystem.Ensure(world);
        BackGroundMusic.PlayIn(world, BackGroundMusic.Front);
        bool zh = runtime.Data.Tables.IsChinese;

        var canvas = root.AddChild("Canvas", r => r.Stretch());
        canvas.AddComponent(new SafeArea());
        var header = Image.CreateChrome(canvas, "Header", Chrome.HudBack, r => r.Band(0, HeaderHeight)).Node;
        var back = Button.Create(header, "Back", "", ButtonStyle.Flat, r => r.At(0, 0.5f, 112, 112, 32, -6));
        // Back is picture only; the reference is cleared along with the node so that nothing
        // reaches for the destroyed label.
        back.Caption!.Node.Destroy();
        back.Caption = null;
        back.Target!.Sprite = "ui/btnBack";
        // Equal side insets keep the title centred, and 176 clears Back, which ends at 32 + 112 =
        // 144.
        var title = Label.Create(header, "Title", runtime.Data.Tables.GetLang(LangCode.CONINUE_GAME), Theme.Size(TextRole.ScreenTitle, zh),
            Theme.Text, bold: true, HorizontalAlign.Center, r => r.Stretch(176, 10, 176, 22));
        title.Settings = title.Settings with { Wrap = false, AutoSize = true, MinFontSize = 36, Ellipsis = true };

        var list = ScrollList.Create(canvas, "List", layout: r => r.Stretch(0, HeaderHeight + 16, 0, 24));
        // SlotRow.Build subtracts this same margin twice when it works out its text width, so the
        // two must change together.
        list.RowInset = Theme.ScreenMargin;
        list.RowGap = Theme.RowGap;
        list.PaddingStart = 8;
        list.PaddingEnd = 24;

        var empty = canvas.AddChild("Empty", r => r.Centered(900, 420, 0, -60));
        Image.CreateSprite(empty, "Icon", "logo/icon", r => r.At(0.5f, 0, 200, 200));
        var none = Label.Create(empty, "Text", runtime.Caption(SlotCaptions.Empty), Theme.Size(TextRole.Heading, zh), Theme.Text, bold: true,
            HorizontalAlign.Center, r => r.Band(0, 72, 216));
        none.Settings = none.Settings with { Wrap = false, AutoSize = true, MinFontSize = 28, Ellipsis = true };
        var start = Button.Create(empty, "Start", runtime.Caption(SlotCaptions.EmptyStart), ButtonStyle.Green,
            r => r.At(0.5f, 1, 560, 120), Theme.Size(TextRole.Button, zh));

        var dialogs = DialogLayer.Create(canvas);
        // SlotScreen.CreateRow looks this service up and gives View the coming-soon look when it
        // finds none.
        runtime.Service<ISlotReview>(r => new SlotReview(r));
        canvas.AddComponent(new SlotScreen(list, empty, dialogs) { BackButton = back, StartButton = start });
    }
}
