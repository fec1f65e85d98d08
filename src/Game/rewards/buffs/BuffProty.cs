using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Game.Platform.Ads;

namespace LifeLadder.Game.Rewards.Buffs;

/// <summary>
/// One kind of buff on the buff panel ("Row1" to "Row3"): its picture and title, the loss reduction now and after one
/// more stage, the stages bought, and a stage for coins ("btnCoin") or for a sponsor break ("btnVideo") with the
/// day's purchases left (shared by the three kinds). Each row asks for its break with a token of its own, so one
/// break never pays two rows. At the last stage the "after" part goes and both buttons turn gray.
/// </summary>
public sealed class BuffProty : Ui.ScreenComponent
{
    public const float Height = 304;

    private Image _icon = null!;
    private Label _txtTitle = null!, _txtCurrent = null!, _txtAfter = null!, _txtStage = null!, _txtCoin = null!, _txtVideo = null!;
    private Node _after = null!;
    private ProgressBar _bar = null!;
    private IDisposable? _watching;

    public BuffType MType { get; private set; }
    public Button BtnCoin { get; private set; } = null!;
    public Button BtnVideo { get; private set; } = null!;

    /// <summary>The token this row asks for its break with.</summary>
    public int VideoParam => VideoTokens.Buff(MType);

    public static BuffProty Create(Node parent, string name, BuffType type, bool zh, Action<RectTransform> layout)
    {
        var n = Image.CreateChrome(parent, name, Chrome.Row, layout).Node;
        var p = new BuffProty { MType = type };
        p._icon = Image.CreateSprite(n, "ImgIcon", PlayerData.BuffPicture(type), r => r.At(0, 0, 140, 140, 30, 20));
        p._icon.PreserveAspect = true;
        p._icon.Node.Interactable = false;

        const float left = 196, right = 28;
        Label Line(string nm, TextRole role, Rgba color, bool bold, float top, float height, float rightInset = right)
        {
            var l = Label.Create(n, nm, "", Theme.Size(role, zh), color, bold, layout: r => Ui.Choices.ChoiceRow.Line(r, left, rightInset, top, height));
            l.Settings = l.Settings with { Wrap = false, AutoSize = true, MinFontSize = Theme.MinAutoSize, Ellipsis = true };
            return l;
        }
        p._txtTitle = Line("txtTitle", TextRole.Body, Theme.Text, true, 18, 50);
        p._txtCurrent = Line("txtCurrent", TextRole.Value, Theme.Muted, true, 72, 42, 330);
        p._after = n.AddChild("After", r => r.At(1, 0, 300, 42, -right, 72));
        p._after.Interactable = false;
        var arrow = Image.CreateSprite(p._after, "Arrow", "ui/arrow", r => r.At(0, 0.5f, 40, 40, 0, 0));
        arrow.PreserveAspect = true;
        // The arrow points down in its picture; here it leads from now to after.
        arrow.Node.Rect.Rotation = -MathF.PI / 2;
        p._txtAfter = Label.Create(p._after, "txtAfter", "", Theme.Size(TextRole.Value, zh) + 4, Theme.Success, bold: true, layout: r => r.Stretch(56, 0, 0, 0));
        p._txtAfter.Settings = p._txtAfter.Settings with { Wrap = false, AutoSize = true, MinFontSize = Theme.MinAutoSize };

        p._bar = ProgressBar.Create(n, "Stage", 0, Chrome.BarGreen, r => Ui.Choices.ChoiceRow.Line(r, left, 190, 126, 26));
        p._txtStage = Line("txtStage", TextRole.Small, Theme.Muted, true, 118, 42);
        p._txtStage.Node.Rect.AnchorMin = new(1, 0);
        p._txtStage.Node.Rect.Pivot = new(1, 0);
        p._txtStage.Node.Rect.Size = new(160, 42);
        p._txtStage.Node.Rect.Position = new(-right, 118);
        p._txtStage.Align = HorizontalAlign.Right;

        var row = HorizontalLayout.Create(n, "Buttons", Theme.Spacing, r => r.Band(1, Theme.ButtonHeight, -20, 24));
        row.Equalize = true;
        row.ControlChildHeight = true;
        (p.BtnCoin, p._txtCoin) = RewardPanel.IconButton(row.Node, "btnCoin", ButtonStyle.Orange, "icons/coin", zh);
        (p.BtnVideo, p._txtVideo) = RewardPanel.IconButton(row.Node, "btnVideo", ButtonStyle.Purple, "icons/video", zh);
        p.BtnCoin.OnClick += p.OnClickCoin;
        p.BtnVideo.OnClick += p.OnClickVideo;
        n.AddComponent(p);
        return p;
    }

    protected override void Awake()
    {
        _txtTitle.Text = RichText.Format(Caption(BuffCaptions.Kind), Caption(MType switch
        {
            BuffType.HappnessBuff => SharedCaptions.Mood,
            BuffType.RelateBuff => SharedCaptions.Sweetness,
            _ => SharedCaptions.Health,
        }));
        if (World is { } w) _watching = AdsManager.Instance(w).OnWatched(VideoParam, OnVideoWatched);
        On(CommonData.EVENT_UPDATE_MONEY, UpdateStats);
    }

    protected override void Shown()
    {
        _bar.Snap();
        UpdateStats();
        // The day's purchases come back with the first save of a new day, while the panel may be open.
        InvokeRepeating(UpdateStats, 0.5f, 0.5f);
    }

    // Breaks and the day's refill change what can be bought while the panel is open.
    public override void Update(float dt) => UpdateButtons();

    /// <summary>The reduction now and after one more stage, the stages, and the day's purchases left.</summary>
    public void UpdateStats()
    {
        var p = Player;
        int s = p.BuffStage(MType);
        bool full = s >= CommonData.BUFF_EFFECT_MAX_TIME;
        _txtCurrent.Text = RichText.Format(Caption(BuffCaptions.Current), PlayerData.BuffPercentText(s));
        _after.SetActive(!full);
        if (!full) _txtAfter.Text = PlayerData.BuffPercentText(s + 1) + "%";
        _bar.Value = s / (float)CommonData.BUFF_EFFECT_MAX_TIME;
        _txtStage.Text = full ? Caption(BuffCaptions.Full) : RichText.Format(Caption(BuffCaptions.Stage), s, CommonData.BUFF_EFFECT_MAX_TIME);
        _txtCoin.Text = Tools.FormatPrice(CommonData.COIN_BUFF_COST) + "  " + RewardText.Count(p.BuffCoinWatchTime, CommonData.MAX_COIN_TIME);
        _txtVideo.Text = Caption(RewardCaptions.Free) + "  " + RewardText.Count(p.BuffVideoWatchTime, CommonData.MAX_VIDEO_TIME);
        UpdateButtons();
    }

    private void UpdateButtons()
    {
        var p = Player;
        BtnCoin.Interactable = p.CanBuffWithCoin(MType);
        BtnVideo.Interactable = p.CanBuffWithVideo(MType) && World is { } w && AdsManager.Instance(w).IsVideoAdsReady;
    }

    public void OnClickCoin()
    {
        var p = Player;
        if (!p.BuffedWithCoin(MType))
        {
            Refuse(p.BuffCoinWatchTime <= 0 ? RewardCaptions.NoneLeft : RewardCaptions.NoCoins);
            return;
        }
        World?.Services.Audio.PlaySound(Theme.ClickSound);
        Refresh();
    }

    public void OnClickVideo()
    {
        if (World is not { } w) return;
        if (!Player.CanBuffWithVideo(MType))
        {
            Refuse(RewardCaptions.NoneLeft);
            return;
        }
        World.Services.Audio.PlaySound(Theme.ClickSound);
        AdsManager.Instance(w).ShowVideoAds(VideoParam, _txtTitle.Text + " +" + PlayerData.BuffPercentText(1) + "%", PlayerData.BuffPicture(MType));
    }

    private void OnVideoWatched()
    {
        if (Player.BufferWithVideo(MType)) Refresh();
    }

    private void Refuse(string why)
    {
        World?.Services.Audio.PlaySound("deny", 0.6f);
        Toast.Show(Node, Caption(why));
        UpdateStats();
    }

    /// <summary>A stage was bought: the day's purchases are shared, so every row's counts change.</summary>
    public event Action? Bought;

    private void Refresh() => Bought?.Invoke();

    protected override void OnDestroy()
    {
        _watching?.Dispose();
        _watching = null;
    }
}
