/*
 * Shows the local boards in one dialog whose single list is refilled for whichever board is
 * chosen. Open creates the dialog, attaches the component and calls Build, which lays out the
 * parts and ends in ShowBoard; the tabs call ShowBoard again on each click. ShowBoard writes to
 * the tabs, list and labels, so they must all exist before it first runs. Heights are stacked by
 * hand from shared constants, so a change to one band moves its neighbours.
 */
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Game.Ui;

namespace LifeLadder.Game.Platform.Leaderboards;

/// <summary>
/// The local leaderboards: a tab per board (the richest lives, the youngest presidents) with its best scores, each
/// with the player's name as typed, the score and the day it was set. The sign-in buttons show only when the world
/// has a sign-in service. Closes with Back or Esc.
/// </summary>
public sealed class LeaderboardPanel : ScreenComponent
{
    public const string NodeName = "Leaderboard";
    public const string TabsName = "Tabs", ListName = "List", EmptyName = "Empty", NoteName = "Note", SignInName = "SignIn", BackName = "Back";
    public const float RowHeight = 124, Width = 960, Height = 1560;

    private const float Pad = 40, HeaderHeight = Dialog.HeaderHeight, ButtonHeight = 104, TabHeight = 96, NoteHeight = 44;

    /// <summary>
    /// Open sets this before Build runs, because Build starts from its Panel.
    /// </summary>
    private Dialog _dialog = null!;
    private ScrollList _list = null!;
    private Label _empty = null!, _note = null!;
    /// <summary>
    /// Filled by Tab and walked by ShowBoard, which restyles the buttons by kind.
    /// </summary>
    private readonly Dictionary<LeaderboardKind, Button> _tabs = new();
    /// <summary>
    /// Read once in Build, so text sizes, those of later rows included, keep the language the panel
    /// opened with.
    /// </summary>
    private bool _zh;

    /// <summary>The board on show.</summary>
    public LeaderboardKind Board { get; private set; } = LeaderboardKind.Richest;

    public Dialog Dialog => _dialog;

    /// <summary>Opens the panel over the scene of <paramref name="parent"/>.</summary>
    public static LeaderboardPanel Open(Node parent)
    {
        var layer = DialogLayer.For(parent);
        layer.BringToFront();
        var dialog = Dialog.CreateEmpty(layer, NodeName, Width, Height);
        var panel = new LeaderboardPanel { _dialog = dialog };
        dialog.Node.AddComponent(panel);
        panel.Build();
        return panel;
    }

    private void Build()
    {
        var panel = _dialog.Panel;
        var tables = Runtime.Data?.Tables;
        _zh = tables?.IsChinese ?? false;
        // Insets in the order left, top, right, bottom.
        panel.Rect.Stretch(60, 150, 60, 120);

        Image.CreateChrome(panel, "Header", Chrome.Header, r => r.At(0.5f, 0, 680, HeaderHeight, 0, -HeaderHeight / 2));
        var title = Label.Create(panel, "Title", Caption(LeaderboardCaptions.Title), Theme.Size(TextRole.Heading, _zh) + 4, Theme.Text, bold: true,
            HorizontalAlign.Center, r => r.At(0.5f, 0, 420, HeaderHeight - 16, 30, -HeaderHeight / 2 + 2));
        title.Settings = title.Settings with { Wrap = false, AutoSize = true, MinFontSize = Theme.MinNameSize, Ellipsis = true };
        // The trophy leads the title, wherever the title's width puts its first letter.
        float lead = Math.Min(210, title.PreferredWidth / 2 + 8);
        // The title is centred at x = 30, so a text 200 wide gives lead 108 and puts the trophy's
        // centre at -112, its right edge 14 short of the first letter. The cap of 210 is half the
        // title's box, for texts that get shrunk or cut.
        Image.CreateSprite(panel, "Trophy", "icons/trophy", r => r.At(0.5f, 0, 56, 56, 30 - lead - 34, -34)).Node.Interactable = false;

        // The header straddles the panel's top edge, so only its lower half takes room inside; 28
        // is the gap below it.
        float top = HeaderHeight / 2 + 28;
        var tabs = HorizontalLayout.Create(panel, TabsName, 12, r => r.Band(0, TabHeight, top, Pad - 8));
        tabs.Equalize = true;
        tabs.ControlChildHeight = true;
        Tab(tabs.Node, LeaderboardKind.Richest, "Richest", LeaderboardCaptions.Richest);
        Tab(tabs.Node, LeaderboardKind.YoungestPresident, "President", LeaderboardCaptions.President);
        top += TabHeight;

        // The bottom inset leaves room for Back, the note and any sign-in area: 40 + 104 + 24 + 44
        // = 212, or 362 with sign-in.
        var well = Image.CreateChrome(panel, "Well", Chrome.Well, r => r.Stretch(Pad - 8, top, Pad - 8, Pad + ButtonHeight + 24 + NoteHeight + SignInHeight)).Node;
        _list = ScrollList.Create(well, ListName, true, r => r.Stretch(0, 6, 0, 6));
        _list.RowInset = 14;
        _list.RowGap = 14;
        _list.PaddingStart = 14;
        _list.PaddingEnd = 14;
        _empty = Label.Create(well, EmptyName, Caption(LeaderboardCaptions.Empty), Theme.Size(TextRole.Body, _zh), Theme.Muted,
            align: HorizontalAlign.Center, layout: r => r.Stretch(48, 0, 48, 0));
        // Sits 12 below the well: it spans 156 to 200 from the bottom, and 150 higher with
        // sign-in.
        _note = Label.Create(panel, NoteName, Caption(LeaderboardCaptions.Damaged), Theme.Size(TextRole.Small, _zh), Theme.Danger,
            align: HorizontalAlign.Center, layout: r => r.Band(1, NoteHeight, -(Pad + ButtonHeight + 12 + SignInHeight), Pad));
        _note.Settings = _note.Settings with { Wrap = false, AutoSize = true, MinFontSize = 18, Ellipsis = true };

        BuildSignIn(panel);
        // The side insets of (960 - 480) / 2 = 240 centre a button 480 wide in a panel of the
        // nominal Width.
        var back = Button.Create(panel, BackName, Caption(SharedCaptions.Back), ButtonStyle.Blue,
            r => r.Band(1, ButtonHeight, -Pad + 4, (Width - 480) / 2));
        back.OnClick += _dialog.Close;
        ShowBoard(LeaderboardKind.Richest);
    }

    /// <summary>
    /// Zero without sign-in kinds, the same test that makes BuildSignIn add nothing, so the space
    /// and the buttons come and go together.
    /// </summary>
    private float SignInHeight => SocialSignIn.For(Runtime).Kinds.Count > 0 ? 150 : 0;

    private void Tab(Node row, LeaderboardKind kind, string name, string caption)
    {
        // Starts with the inactive look; the ShowBoard call that ends Build marks the current one.
        var tab = Button.Create(row, name, Caption(caption), TabLook(false));
        tab.Caption!.FontSize = Theme.Size(TextRole.Body, _zh);
        tab.OnClick += () => ShowBoard(kind);
        _tabs[kind] = tab;
    }

    private static ButtonStyle TabLook(bool active) => (active ? ButtonStyle.From(Theme.Header, Theme.Text) : ButtonStyle.From(Theme.PanelAlt, Theme.Muted)) with
    {
        Chrome = active ? Chrome.TabActive : Chrome.Tab,
        Shadow = false,
    };

    /// <summary>Shows a board's scores, best first.</summary>
    public void ShowBoard(LeaderboardKind kind)
    {
        Board = kind;
        foreach (var (k, tab) in _tabs) tab.Style = TabLook(k == kind);
        var board = LocalLeaderboards.For(Runtime).Board(kind);
        var entries = board.Entries;
        // The count is taken now, while entries is the board's live list, so a score submitted
        // later needs another ShowBoard to resize the list. Index 0 is the best score, hence place
        // i + 1.
        _list.SetSource(entries.Count, RowHeight, LeaderboardRow.Create, (row, i) => LeaderboardRow.Bind(row, i + 1, entries[i], kind, Runtime, _zh));
        _list.ScrollTo(0);
        _empty.Node.SetActive(entries.Count == 0);
        // Follows KeptAside rather than Problem, so a failed save alone does not bring up the
        // damaged-file note.
        _note.Node.SetActive(board.KeptAside != null);
    }

    private void BuildSignIn(Node panel)
    {
        var service = SocialSignIn.For(Runtime);
        if (service.Kinds.Count == 0) return;
        // Being 140 high and raised by 160, it ends at 300 from the bottom, just under the note's
        // 306.
        var area = panel.AddChild(SignInName, r => r.Band(1, SignInHeight - 10, -(Pad + ButtonHeight + 16), Pad));
        var hint = Label.Create(area, "Hint", Caption(LeaderboardCaptions.SignInHint), Theme.Size(TextRole.Secondary, _zh), Theme.Muted,
            align: HorizontalAlign.Center, layout: r => r.Band(0, 40, 0, 0));
        hint.Settings = hint.Settings with { Wrap = false, AutoSize = true, MinFontSize = Theme.MinAutoSize, Ellipsis = true };
        var row = HorizontalLayout.Create(area, "Buttons", 32, r => r.Band(1, 96, 0, 0));
        row.MainAlign = LayoutAlign.Center;
        foreach (var kind in service.Kinds)
        {
            var n = row.Node.AddChild(kind.ToString(), r => r.Size = new(96, 96));
            n.AddComponent(new Image { Sprite = SignInSprite(kind) });
            var button = n.AddComponent(new Button());
            var k = kind;
            // On success text is the user's name and fills {0}; on failure it is the reason, which
            // the toast replaces with a fixed caption.
            button.OnClick += () => service.SignIn(k, (ok, text) =>
                Toast.Show(Node, ok ? SafeFormat.Format(Caption(LeaderboardCaptions.SignedIn), text) : Caption(LeaderboardCaptions.SignInFailed)));
        }
    }

    /// <summary>
    /// Kinds without a case of their own share the rank picture, so a new one still gets a button.
    /// </summary>
    private static string SignInSprite(LoginType kind) => kind switch
    {
        LoginType.WeChat => "loginScene/btnWeixin",
        LoginType.FaceBook => "loginScene/btnFaceBook",
        LoginType.Twitter => "loginScene/btnTwitter",
        _ => "loginScene/btnRank",
    };
}
