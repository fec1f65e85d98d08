using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Game.Platform.Ads;

namespace LifeLadder.Game.Rewards.SignIn;

/// <summary>
/// The sign-in panel's sponsor break ("btnVideo"): pressable while a break can be shown; a break watched to the end
/// with the sign-in's own token claims the day with one and a half times the coins. Breaks for other features
/// are not heard.
/// </summary>
public sealed class BtnVideoSign : Ui.ScreenComponent
{
    private PanelSignIn _panel = null!;
    private IDisposable? _watching;

    public Button Button { get; private set; } = null!;

    /// <summary>The token this button asks with; a break for any other pays nothing here.</summary>
    public int VideoParam => VideoTokens.SignIn;

    public static BtnVideoSign Create(Node parent, PanelSignIn panel, bool zh)
    {
        var button = Button.Create(parent, "btnVideo", "", ButtonStyle.Purple, fontSize: Theme.Size(TextRole.Button, zh));
        button.Caption!.Node.Rect.Stretch(88, 8, 24, 8);
        var icon = Image.CreateSprite(button.Node, "Icon", "icons/video", r => r.At(0, 0.5f, 56, 56, 28, -4));
        icon.PreserveAspect = true;
        icon.Node.Interactable = false;
        var b = button.Node.AddComponent(new BtnVideoSign { _panel = panel, Button = button });
        button.OnClick += b.OnClick;
        return b;
    }

    protected override void Awake()
    {
        Button.Caption!.Text = Caption(SignInCaptions.Video);
        if (World is { } w) _watching = AdsManager.Instance(w).OnWatched(VideoParam, () => _panel.GetRewardWithVideo());
    }

    public override void Update(float dt) => Button.Interactable = World is { } w && AdsManager.Instance(w).IsVideoAdsReady && !_panel.IsClosed;

    private void OnClick()
    {
        if (World is not { } w || _panel.IsClosed) return;
        var next = Runtime.Data!.Tables.SignIdDict.GetValueOrDefault(Player.NextSignInDay(Runtime.Data.Tables.SignIdDict.Count));
        string reward = next?.PriceType switch
        {
            PlayerData.SIGN_IN_COINS => RichText.Format(Caption(AdsCaptions.MoneyReward),
                Tools.FormatPrice((long)(next.PriceCount * PlayerData.SIGN_IN_VIDEO_FACTOR))),
            PlayerData.SIGN_IN_CARDS => Lang(LangCode.SHOP_ITEM_CARD) + " x" + next.PriceCount,
            _ => Caption(AdsCaptions.RewardAny),
        };
        AdsManager.Instance(w).ShowVideoAds(VideoParam, reward, next?.IconPath ?? "icons/gift");
    }

    protected override void OnDestroy()
    {
        _watching?.Dispose();
        _watching = null;
    }
}
