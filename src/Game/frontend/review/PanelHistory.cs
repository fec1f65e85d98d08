using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Rendering;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Tweens;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Game.Ui;

namespace LifeLadder.Game.Frontend.Review;

/// <summary>
/// The career review: the life now (home, figure, partner or family) over one card per career entry, newest first,
/// with Share (the game's link to the clipboard), Shot (a picture of the screen into the pictures folder) and Back.
/// The game's clock stands still while it is open. Opened over the main scene (below its HUD) or, for an ended
/// life, from the slot list (no HUD: <c>noHead</c>); it reads the life and never saves it.
/// </summary>
public sealed class PanelHistory : ScreenComponent
{
    public const string NodeName = "History";
    public const string ListName = "List", ButtonsName = "Buttons", ShareName = "Share", ShotName = "Shot", BackName = "Back";
    public const string FlashName = "Flash", EmptyName = "Empty";

    private const float Side = 32, HeadTop = Scenes.Main.MainLayout.HudHeight + 24, Top = 96, Bottom = 40;
    private const float Pad = 40, HeaderHeight = Dialog.HeaderHeight, ButtonHeight = 104;

    private PlayerData _life = null!;
    private Dialog _dialog = null!;
    private readonly List<HistoryProty> _cards = new();

    /// <summary>The cards, top to bottom.</summary>
    public IReadOnlyList<HistoryProty> Cards => _cards;

    public Dialog Dialog => _dialog;

    /// <summary>The path of the last screenshot saved from it; empty before one.</summary>
    public string SavedShot { get; private set; } = "";

    /// <summary>Opens the review of <paramref name="life"/> over the scene of <paramref name="parent"/>.</summary>
    /// <param name="noHead">Opened where no HUD is above it (the slot list): the panel takes the full height.</param>
    public static PanelHistory Open(Node parent, PlayerData life, bool noHead)
    {
        var layer = DialogLayer.For(parent);
        layer.BringToFront();
        var dialog = Dialog.CreateEmpty(layer, NodeName, Engine.World.CanvasWidth - 2 * Side, 1200);
        var panel = new PanelHistory { _life = life, _dialog = dialog };
        dialog.Node.AddComponent(panel);
        panel.Build(noHead);
        // Stopped from the moment it opens, not a frame later.
        life.PauseGame();
        return panel;
    }

    private void Build(bool noHead)
    {
        var panel = _dialog.Panel;
        SetNoHead(noHead);
        bool zh = _life.Tables.IsChinese;

        Image.CreateChrome(panel, "Header", Chrome.Header, r => r.At(0.5f, 0, 720, HeaderHeight, 0, -HeaderHeight / 2));
        var title = Label.Create(panel, "Title", Caption(ReviewCaptions.Title), Theme.Size(TextRole.Heading, zh) + 4, Theme.Text, bold: true,
            HorizontalAlign.Center, r => r.At(0.5f, 0, 640, HeaderHeight - 16, 0, -HeaderHeight / 2 + 2));
        title.Settings = title.Settings with { Wrap = false, AutoSize = true, MinFontSize = Theme.MinNameSize, Ellipsis = true };

        float top = HeaderHeight / 2 + 24;
        PresentFigures.Create(panel, _life, r => r.At(0.5f, 0, PresentFigures.Width, PresentFigures.Height, 0, top));
        top += PresentFigures.Height + 20;

        var list = ScrollList.Create(panel, ListName, true, r => r.Stretch(Pad - 16, top, Pad - 16, Pad + ButtonHeight + 28));
        list.PaddingStart = 8;
        var content = list.Content.AddComponent(new VerticalLayout
        {
            Spacing = 18, FitContent = true, Padding = new Insets(16, 12, 16, 24),
        });
        foreach (var (entry, i) in Newest(_life.HistoryList).Select((e, i) => (e, i)))
        {
            var card = HistoryProty.Create(content.Node, "Card" + i, _life.Tables, Caption);
            card.InitHistory(entry);
            _cards.Add(card);
        }
        if (_cards.Count == 0)
        {
            var empty = Label.Create(panel, EmptyName, Caption(ReviewCaptions.Empty), Theme.Size(TextRole.Body, zh), Theme.Muted,
                align: HorizontalAlign.Center, layout: r => r.Stretch(Pad + 20, top + 40, Pad + 20, Pad + ButtonHeight + 60));
            empty.VAlign = VerticalAlign.Top;
        }

        var buttons = HorizontalLayout.Create(panel, ButtonsName, Theme.Spacing, r => r.Band(1, ButtonHeight, -Pad + 4, Pad));
        buttons.Equalize = true;
        buttons.ControlChildHeight = true;
        IconButton(buttons.Node, ShareName, Caption(ReviewCaptions.Share), "icons/share", ButtonStyle.Green).OnClick += OnClickShare;
        IconButton(buttons.Node, ShotName, Caption(ReviewCaptions.Shot), "icons/camera", ButtonStyle.Blue).OnClick += OnClickScreenShot;
        Button.Create(buttons.Node, BackName, Caption(SharedCaptions.Back), ButtonStyle.Red).OnClick += OnClickBack;

        var flash = Image.Create(_dialog.Node, FlashName, Rgba.White, layout: r => r.Stretch());
        flash.Node.Interactable = false;
        flash.Node.SetActive(false);
        _dialog.Closed += _life.ResumeGame;
    }

    /// <summary>Entries by date, newest first; entries of one day newest first too (a bankruptcy, then job 1 taken).
    /// The life's own list keeps its time order.</summary>
    public static IEnumerable<History> Newest(IReadOnlyList<History> entries) =>
        entries.Select((h, i) => (h, i)).OrderByDescending(p => p.h.ThatDay).ThenByDescending(p => p.i).Select(p => p.h);

    /// <summary>The panel's top edge right under the HUD, or (no head) at the top of the screen.</summary>
    public void SetNoHead(bool noHead)
    {
        var r = _dialog.Panel.Rect;
        r.Stretch(Side, (noHead ? Top : HeadTop) + HeaderHeight / 2 - 40, Side, Bottom);
    }

    // Closed or taken away with its scene, the clock goes again, whoever had stopped it.
    protected override void OnDestroy() => _life.ResumeGame();

    private static Button IconButton(Node row, string name, string caption, string icon, ButtonStyle style)
    {
        var button = Button.Create(row, name, caption, style);
        var label = button.Caption!;
        label.Node.Rect.Stretch(92, 8, 24, 8);
        Image.CreateSprite(button.Node, "Icon", icon, r => r.At(0, 0.5f, 52, 52, 32, -4)).Node.Interactable = false;
        return button;
    }

    public void OnClickBack() => _dialog.Close();

    /// <summary>Copies the game's link to the clipboard and says so.</summary>
    public void OnClickShare()
    {
        var link = Runtime.Data?.Settings.ShareLink ?? GameSettings.DefaultShareLink;
        World!.Services.Clipboard.SetText(link);
        Toast.Show(Node, Caption(ReviewCaptions.Copied));
    }

    /// <summary>Saves the screen as it is into the pictures folder, named by the local time, then says where.</summary>
    public void OnClickScreenShot()
    {
        var world = World!;
        var shots = ReviewShots.For(Runtime);
        string path;
        try
        {
            Directory.CreateDirectory(shots.Folder);
            path = ReviewShots.NewPath(shots.Folder, Tools.LocalNow(world.Services.Clock));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Failed(e.Message);
            return;
        }
        world.Services.Capture.CaptureToFile(path, (ok, message) =>
        {
            if (Node.IsDestroyed) return;
            if (!ok)
            {
                Failed(message);
                return;
            }
            SavedShot = path;
            Flash();
            Toast.Show(Node, SafeFormat.Format(Caption(ReviewCaptions.ShotSaved), ReviewShots.Readable(shots.Folder)));
        });
    }

    private void Failed(string why)
    {
        World?.Services.Log.Warn("career review screenshot not saved: " + why);
        Toast.Show(Node, SafeFormat.Format(Caption(ReviewCaptions.ShotFailed), why));
    }

    /// <summary>A camera's flash over the panel once the picture is taken.</summary>
    private void Flash()
    {
        var flash = _dialog.Node.Child(FlashName);
        if (flash == null) return;
        flash.SetActive(true);
        flash.Rect.Alpha = 0.75f;
        flash.FadeTo(0, 0.35f, Ease.OutQuad).OnComplete(() => flash.SetActive(false));
    }
}
