using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Rewards.SignIn;

/// <summary>
/// The daily sign-in ("Canvas/PanelSignIn", opened by the driver from its GOSignIn at the first main-scene start of a
/// day): the seven days of the series ("Dialog/Panel/Days/DayN", the last one wide), "Receive" ("Dialog/Panel/
/// Buttons/btnReceive") and the sponsor break that pays one and a half times the coins ("Dialog/Panel/Buttons/
/// btnVideo"). A claim closes the panel, grants and saves at once; closing claims nothing, so the panel comes back
/// at the next start on the same day. The clock keeps running while it is open.
/// </summary>
public sealed class PanelSignIn : RewardPanel
{
    public const string NodeName = "PanelSignIn";
    public const float Width = 960, Pad = 40, Gap = 20, SlotHeight = 272, Top = 104;

    private readonly List<SignInItem> _items = new();
    private Button _receive = null!;
    private BtnVideoSign _video = null!;
    private bool _claimed;

    public IReadOnlyList<SignInItem> Items => _items;
    public Button ReceiveButton => _receive;
    public BtnVideoSign VideoButton => _video;

    protected override float PanelWidth => Width;

    // The days go on while the week is shown.
    protected override bool PausesClock => false;
    protected override float PanelHeight => Top + 2 * SlotHeight + Gap + 40 + Theme.ButtonHeight + 16 + 52 + 36;

    /// <summary>The driver's GOSignIn: the panel node to add under the canvas.</summary>
    public static Node Template() => Ui.PanelTemplate.Of<PanelSignIn>(NodeName);

    private IReadOnlyDictionary<int, SignInCell> Table => Runtime.Data!.Tables.SignIdDict;

    protected override void Awake()
    {
        // Only one at a time: a second panel asked for while one is open goes at once.
        if (Runtime.Screens.IsShowingSignIn)
        {
            Node.Destroy();
            return;
        }
        Runtime.Screens.IsShowingSignIn = true;
        base.Awake();
        World?.Services.Audio.PlaySound("notice");
    }

    protected override void Build(Node panel)
    {
        AddRibbon("SignIn/logoCN", "SignIn/logoEN");
        bool zh = Chinese;
        var days = panel.AddChild("Days", r => r.Band(0, 2 * SlotHeight + Gap, Top, Pad));
        float w = (Width - 2 * Pad - 3 * Gap) / 4;
        int count = Math.Max(Table.Count, 1);
        for (int day = 1; day <= count; day++)
        {
            int i = day - 1;
            bool last = day == count && count == 7;
            int row = i < 4 ? 0 : 1, col = i < 4 ? i : i - 4;
            float width = last ? 2 * w + Gap : w;
            float x = col * (w + Gap), y = row * (SlotHeight + Gap);
            // A table longer than a week runs on in more rows of four.
            if (count != 7) { row = i / 4; col = i % 4; x = col * (w + Gap); y = row * (SlotHeight + Gap); }
            _items.Add(SignInItem.Create(days, day, zh, r => r.At(0, 0, width, SlotHeight, x, y)));
        }

        var buttons = HorizontalLayout.Create(panel, "Buttons", Theme.Spacing,
            r => r.Band(0, Theme.ButtonHeight, Top + 2 * SlotHeight + Gap + 40, Pad + 20));
        buttons.Equalize = true;
        buttons.ControlChildHeight = true;
        _receive = Button.Create(buttons.Node, "btnReceive", Caption(SignInCaptions.Receive), ButtonStyle.Green, fontSize: Theme.Size(TextRole.Button, zh));
        _receive.OnClick += OnClickGetReward;
        _video = BtnVideoSign.Create(buttons.Node, this, zh);

        var hint = Text(panel, "Hint", Caption(SignInCaptions.Hint), TextRole.Secondary, Theme.Muted, bold: false, HorizontalAlign.Center,
            r => r.Band(1, 52, -30, Pad));
        hint.Node.Interactable = false;
        Refresh();
    }

    /// <summary>Fills every day from the table and the series.</summary>
    public void Refresh()
    {
        var p = Player;
        string card = Lang(LangCode.SHOP_ITEM_CARD);
        foreach (var item in _items)
            item.Bind(Table.GetValueOrDefault(item.Days), p.SignInCount, DayName(item.Days), card, item.Node.Rect.Size.X > 300);
    }

    private string DayName(int day) =>
        day >= 1 && day <= SignInCaptions.Days.Length ? Caption(SignInCaptions.Days[day - 1]) : RichText.Format(Caption(SignInCaptions.DayN), day);

    /// <summary>"Receive": the click, the panel closes, and the next day is claimed.</summary>
    public void OnClickGetReward()
    {
        if (!Claim(false)) return;
        World?.Services.Audio.PlaySound(Theme.ClickSound);
    }

    /// <summary>The sponsor break was watched: the claim with one and a half times the coins.</summary>
    public void GetRewardWithVideo() => Claim(true);

    // Once per panel, however quickly the buttons are pressed; the claim and its time are saved together.
    private bool Claim(bool withVideo)
    {
        if (_claimed || IsClosed) return false;
        _claimed = true;
        Close();
        var now = Tools.GetCurrentTimeStamp(World!.Services.Clock);
        Player.GetSignInReward(Table, withVideo, now);
        return true;
    }

    protected override void Closing() => Runtime.Screens.IsShowingSignIn = false;
}
