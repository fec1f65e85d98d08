using System.Numerics;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Game.Platform.Ads;

namespace LifeLadder.Game.Rewards.Wheel;

/// <summary>
/// The lucky wheel ("Canvas/PanelLottery"): the wheel with its seven prize labels ("Dialog/Panel/Wheel/imgLottery"),
/// the pointer at the top, and two spins: "Dialog/Panel/Buttons/btnCoin" for coins and "Dialog/Panel/Buttons/
/// btnVideo" for a sponsor break, each with the spins left today. A spin is paid, drawn and granted at the press;
/// the wheel then turns onto the prize, ticking past each sector, and the pop-up shows what it gave. Closing the
/// panel mid-turn shows the pop-up at once. The clock waits while the wheel is open.
/// </summary>
public sealed class PanelLottery : RewardPanel
{
    public const string NodeName = "PanelLottery";
    public const float Width = 1000, WheelSize = 820, Top = 96;

    /// <summary>At most this many ticks a second, however fast the edges pass.</summary>
    public const float TickGap = 0.05f;

    private readonly WheelMotion _motion = new();
    private Node _wheel = null!;
    private Button _btnCoin = null!, _btnVideo = null!;
    private Label _txtCoin = null!, _txtVideo = null!;
    private IDisposable? _watching;
    private WheelSpin? _spin;
    private float _lastTick = -1, _stoppedFor;
    private double _clock;

    public WheelMotion Motion => _motion;
    public Button CoinButton => _btnCoin;
    public Button VideoButton => _btnVideo;

    /// <summary>The spin whose prize is not shown yet.</summary>
    public WheelSpin? Spinning => _spin;

    /// <summary>No spin is under way.</summary>
    public bool IsLotteryReady => _spin == null;

    protected override float PanelWidth => Width;
    protected override float PanelHeight => Top + WheelSize + 40 + Theme.ButtonHeight + 48;

    public static Node Template() => Ui.PanelTemplate.Of<PanelLottery>(NodeName);

    protected override void Awake()
    {
        base.Awake();
        if (World is { } w) _watching = AdsManager.Instance(w).OnWatched(VideoTokens.LuckyWheel, HandlerVideoAward);
        On(CommonData.EVENT_UPDATE_MONEY, RefreshButtons);
        World?.Services.Audio.PlaySound("notice");
    }

    protected override void Build(Node panel)
    {
        bool zh = Chinese;
        AddTitle(Caption(WheelCaptions.Title));
        var area = panel.AddChild("Wheel", r => r.At(0.5f, 0, WheelSize, WheelSize, 0, Top));
        area.Interactable = false;
        const float scale = WheelSize / 1000f;
        Image.CreateSprite(area, "Rim", "Lottery/rim", r => r.Stretch()).PreserveAspect = true;
        _wheel = Image.CreateSprite(area, "imgLottery", "Lottery/wheel", r => r.Centered(900 * scale, 900 * scale)).Node;
        float radius = 450 * scale;
        for (int i = 0; i < WheelPrizes.All.Count; i++)
        {
            float phi = i * WheelPrizes.SectorDegrees * MathF.PI / 180f;
            var at = new Vector2(-MathF.Sin(phi), -MathF.Cos(phi)) * radius * 0.45f;
            WheelLabel.Create(_wheel, "txtItem" + i, Caption(WheelPrizes.All[i].Caption), zh ? 28 : 26, 176, 76, at, -phi);
        }
        var go = Image.CreateSprite(area, "btnGo", "Lottery/btnGo", r => r.Centered(240 * scale * 0.92f, 240 * scale * 0.92f)).Node;
        Text(go, "txtLottery", Caption(WheelCaptions.Go), TextRole.Heading, Theme.Text, bold: true, HorizontalAlign.Center, r => r.Stretch(24, 24, 24, 30));
        Image.CreateSprite(area, "Pointer", "Lottery/pointer", r => r.At(0.5f, 0, 120 * scale, 160 * scale, 0, -40 * scale + 4)).PreserveAspect = true;

        var row = HorizontalLayout.Create(panel, "Buttons", Theme.Spacing, r => r.Band(0, Theme.ButtonHeight, Top + WheelSize + 40, 56));
        row.Equalize = true;
        row.ControlChildHeight = true;
        (_btnCoin, _txtCoin) = RewardPanel.IconButton(row.Node, "btnCoin", ButtonStyle.Orange, "icons/coin", zh);
        (_btnVideo, _txtVideo) = RewardPanel.IconButton(row.Node, "btnVideo", ButtonStyle.Purple, "icons/video", zh);
        _btnCoin.OnClick += OnClickCoin;
        _btnVideo.OnClick += OnClickVideo;
        // Whatever the wheel was left at, it opens upright on the first prize.
        _motion.Snap(0);
        ShowAngle();
    }

    protected override void Shown()
    {
        RefreshButtons();
        InvokeRepeating(RefreshButtons, 0.5f, 0.5f);
    }

    /// <summary>The captions with the spins left, and which spin can be pressed now.</summary>
    public void RefreshButtons()
    {
        if (IsClosed) return;
        var p = Player;
        _txtCoin.Text = Tools.FormatPrice(PlayerData.LOTTERY_COIN_COST) + "  " + RewardText.Count(p.LotteryCoinTime, CommonData.MAX_COIN_TIME);
        _txtVideo.Text = Caption(RewardCaptions.Free) + "  " + RewardText.Count(p.LotteryVideoTime, CommonData.MAX_VIDEO_TIME);
        _btnCoin.Interactable = IsLotteryReady && p.CanLotteryWithCoin;
        _btnVideo.Interactable = IsLotteryReady && p.CanLotteryWithVideo && World is { } w && AdsManager.Instance(w).IsVideoAdsReady;
    }

    public void OnClickCoin()
    {
        if (!IsLotteryReady || IsClosed) return;
        var spin = LuckySpin.Spin(Player, withVideo: false);
        if (spin == null)
        {
            Refuse(Player.LotteryCoinTime <= 0 ? RewardCaptions.NoneLeft : RewardCaptions.NoCoins);
            return;
        }
        World?.Services.Audio.PlaySound(Theme.ClickSound);
        StartSpin(spin);
    }

    public void OnClickVideo()
    {
        if (!IsLotteryReady || IsClosed || World is not { } w) return;
        if (!Player.CanLotteryWithVideo)
        {
            Refuse(RewardCaptions.NoneLeft);
            return;
        }
        World.Services.Audio.PlaySound(Theme.ClickSound);
        AdsManager.Instance(w).ShowVideoAds(VideoTokens.LuckyWheel, Caption(WheelCaptions.Title), "mainScene/btnLottery");
        RefreshButtons();
    }

    /// <summary>A sponsor break with the wheel's token was watched: its spin, when the wheel is free for it.</summary>
    public void HandlerVideoAward()
    {
        if (!IsLotteryReady || IsClosed) return;
        if (LuckySpin.Spin(Player, withVideo: true) is { } spin) StartSpin(spin);
    }

    private void Refuse(string why)
    {
        World?.Services.Audio.PlaySound("deny", 0.6f);
        Toast.Show(Node, Caption(why));
        RefreshButtons();
    }

    private void StartSpin(WheelSpin spin)
    {
        _spin = spin;
        _stoppedFor = 0;
        _motion.Start(spin.Target);
        RefreshButtons();
    }

    public override void Update(float dt)
    {
        _clock += dt;
        if (_spin == null) return;
        if (_motion.IsTurning)
        {
            int edges = _motion.Step(dt);
            ShowAngle();
            if (edges > 0 && _clock - _lastTick >= TickGap)
            {
                _lastTick = (float)_clock;
                World?.Services.Audio.PlaySound("wheel_tick", 0.5f);
            }
            if (_motion.Phase == WheelPhase.Stopped) World?.Services.Audio.PlaySound("wheel_win");
            return;
        }
        // Stopped on the prize: a breath, then the prize is shown.
        _stoppedFor += dt;
        if (_stoppedFor >= 0.5f) ShowPrize();
    }

    private void ShowAngle() => _wheel.Rect.Rotation = -_motion.Angle * MathF.PI / 180f;

    private void ShowPrize()
    {
        if (_spin is not { } spin) return;
        _spin = null;
        Player.ShowGetItem(spin.Prize.Path, spin.Text);
        RefreshButtons();
    }

    protected override void Closing()
    {
        // The prize was granted when the spin began; closing mid-turn shows it now.
        if (_spin != null)
        {
            _motion.Snap(_spin.Target);
            ShowPrize();
        }
        _watching?.Dispose();
        _watching = null;
    }
}
