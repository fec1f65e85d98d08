using System.Numerics;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Ui.Status;

/// <summary>
/// One notice of the life's queue, as a modal dialog over the scene ("Canvas/NOTICE_PANEL" holds it; the dialog is
/// "Canvas/DialogLayer/Notice"). The clock stands still while it is open. Closing it (its close button, Esc, a
/// plain confirm) lets the queue go on; a confirm that opens an activity list leaves that to the list.
/// </summary>
public sealed class NoticePanel : ScreenComponent
{
    public const string DialogName = "Notice";
    public const float Width = Dialog.Width;
    private const float CloseSize = 88, PictureMax = 92;

    private DialogLayer? _layer;
    private Dialog? _dialog;
    private bool _closed;

    public NoticeExeType NoticeExeType { get; private set; }
    public NoticeSubExeType NoticeSubExeType { get; private set; }
    public NoticeLook Look { get; private set; }
    public Dialog? Dialog => _dialog;

    /// <summary>The template the driver creates a notice from.</summary>
    public static Node Create(DialogLayer? layer)
    {
        var n = new Node(CommonData.NOTICE_PANEL);
        n.Rect.Stretch();
        n.AddComponent(new NoticePanel { _layer = layer });
        return n;
    }

    protected override void Awake()
    {
        Node.Name = CommonData.NOTICE_PANEL;
        Handle("Init", arg =>
        {
            if (arg is NoticeParamer p) Init(p);
            // Something that is not a notice cannot be answered: let the queue go on rather than wait forever.
            else CloseNoticePanel(true);
        });
        Handle("ShutDown", () => ShutDown());
    }

    public void Init(NoticeParamer p)
    {
        if (_dialog != null || _closed) return;
        NoticeExeType = p.NoticeExeType;
        NoticeSubExeType = p.NoticeSubType;
        var assets = World?.Services.Assets;
        Look = NoticeLook.For(p, Caption, path => assets?.SpriteExists(path) == true);
        if (_layer == null || _layer.Node.IsDestroyed) _layer = DialogLayer.For(Node);
        _layer.BringToFront();
        _dialog = Build(_layer, Look);
        _dialog.Closed += () => { if (!_closed) CloseNoticePanel(true); };
        World?.Services.Audio.PlaySound("notice");
        FocusFirst();
    }

    private Dialog Build(DialogLayer layer, NoticeLook look)
    {
        var dialog = Dialog.CreateEmpty(layer, DialogName, Width, 600);
        var panel = dialog.Panel;
        float top = Dialog.Pad;
        if (look.Title.Length > 0)
        {
            var band = Image.CreateChrome(panel, "Header", Chrome.Header, r => r.At(0.5f, 0, Width - 200, Dialog.HeaderHeight, 0, -Dialog.HeaderHeight / 2)).Node;
            float textLeft = 28;
            if (look.TitlePicture is { } picture)
            {
                var img = Image.CreateSprite(band, "Picture", picture);
                img.PreserveAspect = true;
                var size = img.SpriteSize;
                float w = Math.Min(PictureMax, size.X > 0 ? size.X : PictureMax), h = Math.Min(PictureMax, size.Y > 0 ? size.Y : PictureMax);
                img.Node.Rect.At(0, 0.5f, w, h, 22, -3);
                textLeft = 20 + w + 12;
            }
            var title = Label.Create(band, "Title", look.Title, Theme.Size(TextRole.Heading, look.Title), Theme.Text, bold: true,
                HorizontalAlign.Center, r => r.Stretch(textLeft, 6, textLeft, 12));
            title.Settings = title.Settings with { Wrap = false, AutoSize = true, MinFontSize = Theme.MinNameSize, Ellipsis = true };
            top = Dialog.HeaderHeight / 2 + 36;
        }

        var body = Label.Create(panel, "Body", look.Message, Theme.Size(TextRole.Body, look.Message), Theme.Text,
            align: HorizontalAlign.Center, layout: r => r.Band(0, 100, top, Dialog.Pad + 8));
        body.LineSpacing = 1.15f;

        var row = HorizontalLayout.Create(panel, "Buttons", Theme.Spacing, r => r.Band(1, Theme.ButtonHeight, -Dialog.Pad, Dialog.Pad));
        row.Equalize = true;
        row.ControlChildHeight = true;
        string coming = Caption(SharedCaptions.Coming);
        if (look.ShowConfirm)
        {
            var confirm = Button.Create(row.Node, "Confirm", look.ConfirmCaption, ButtonStyle.Green);
            // A list opened from here plays its own click.
            confirm.Sound = null;
            confirm.OnClick += OnConfirmClick;
        }
        if (look.ShowVideo)
            // The sponsor break comes later.
            ComingSoon.Mark(Button.Create(row.Node, "Video", Caption(StatusCaptions.Video), ButtonStyle.Purple), coming);
        if (look.ShowRemedy)
        {
            var remedy = Button.Create(row.Node, "Remedy", look.RemedyCaption, ButtonStyle.Orange);
            remedy.OnClick += OnShopClick;
            // The start scene comes later, and the shop's goods need the store; the close button always lets the player go on.
            if (NoticeLook.RemedyIsComing(NoticeExeType) || Rewards.Shop.ShopRemedy.IsUnavailable(Runtime, NoticeExeType)) ComingSoon.Mark(remedy, coming);
        }
        // A single button sits in the middle at a comfortable width.
        if (row.Node.Children.Count <= 1) row.Node.Rect.Band(1, Theme.ButtonHeight, -Dialog.Pad, (Width - 440) / 2);

        var close = PictureButton.Create(panel, "Close", "ui/btnClose", CloseSize, r => r.At(1, 0, CloseSize, CloseSize, 26, -26));
        close.OnClick += OnClickClose;

        float bodyH = Math.Max(60, body.PreferredHeight(Width - 2 * (Dialog.Pad + 8)));
        body.Node.Rect.Size = body.Node.Rect.Size with { Y = bodyH };
        panel.Rect.Size = new Vector2(Width, top + bodyH + 44 + Theme.ButtonHeight + Dialog.Pad);
        // Centred with the header band counted in.
        panel.Rect.Position = new Vector2(0, look.Title.Length > 0 ? Dialog.HeaderHeight / 4 : 0);
        return dialog;
    }

    /// <summary>Enter answers at once: the first button that can be pressed holds the focus, else the close button.</summary>
    private void FocusFirst()
    {
        if (_dialog == null || World == null) return;
        var buttons = _dialog.Panel.Child("Buttons")!.Children.Select(c => c.GetComponent<Button>()).OfType<Button>()
            .Append(_dialog.Panel.Child("Close")!.GetComponent<Button>()!);
        if (buttons.FirstOrDefault(b => b.Interactable) is { } first) World.Input.SetFocus(first);
    }

    public void OnClickClose() => CloseNoticePanel(true);

    /// <summary>Goes where the notice points (an activity list, through the HUD); the notice stays unanswered until
    /// that list closes. With nowhere to go the notice is simply answered.</summary>
    public void OnConfirmClick()
    {
        bool opened = false;
        if (NoticeSubExeType != NoticeSubExeType.None && FindHud() is { } hud)
            opened = NoticeSubExeType switch
            {
                NoticeSubExeType.GoEntain => hud.ShowEntertain(true),
                NoticeSubExeType.GoSports => hud.ShowSports(true),
                NoticeSubExeType.GoSocial => hud.ShowSocial(true),
                _ => false,
            };
        if (!opened) World?.Services.Audio.PlaySound(Theme.ClickSound);
        CloseNoticePanel(!opened);
    }

    /// <summary>The remedy: a notice without one is answered like its close button.</summary>
    public void OnShopClick()
    {
        // The shop's remedies leave the notice open: the purchase's end closes it through ShutDown.
        if (Rewards.Shop.ShopRemedy.Run(Runtime, NoticeExeType)) return;
        if (!NoticeLook.RemedyIsComing(NoticeExeType)) CloseNoticePanel(true);
    }

    /// <summary>The end of a purchase made from the notice: closes and answers it; true when the notice was about coins.</summary>
    public bool ShutDown()
    {
        bool buyMoney = NoticeExeType == NoticeExeType.BuyMoney;
        CloseNoticePanel(true);
        return buyMoney;
    }

    /// <summary>Closes the dialog; <paramref name="finished"/> lets the queue go on (the clock runs, the next notice shows).</summary>
    public void CloseNoticePanel(bool finished)
    {
        if (_closed) return;
        _closed = true;
        // Off the paths at once, so the next notice, opened in this same frame, is the one found there.
        Node.Name = CommonData.NOTICE_PANEL + ".closed";
        if (_dialog is { IsClosing: false } d)
        {
            d.Node.Name = DialogName + ".closed";
            d.Close();
        }
        Node.Destroy();
        if (finished) Player.FinishedNotice();
    }

    private HudPanel? FindHud() =>
        World?.Find("Canvas/" + CommonData.HUD_PANEL_NAME)?.GetComponent<HudPanel>()
        ?? Node.Parent?.Child(CommonData.HUD_PANEL_NAME)?.GetComponent<HudPanel>();

    protected override void OnDestroy()
    {
        // Taken down with its scene: the dialog goes too, and the notice stays queued for the life.
        if (!_closed && _dialog is { IsClosing: false } d && !d.Node.IsDestroyed) d.Close();
    }
}
