using LifeLadder.Engine;
using LifeLadder.Engine.Nodes;
using LifeLadder.Game.Core;

namespace LifeLadder.Game.Platform.Ads;

/// <summary>
/// The world's one video manager, on the keep-alive object "ADS_MANAGER". On the desktop a rewarded video is a
/// sponsor break: a card over the scene with a countdown of <c>--ad-seconds</c>, then Claim. A request carries
/// its token; a break watched to the end announces that token once (token 0 through
/// <see cref="EventVideoAdsWatched"/>, any other through <see cref="EventVideoAdsWatchedWithParam"/>), so only the
/// feature that asked grants its reward. A break closed early announces nothing. Banner and interstitial adverts
/// show nothing.
/// </summary>
public sealed class AdsManager : Component
{
    private SponsorBreak? _showing;
    private int _breaks;

    /// <summary>Completion of a break asked for with token 0 (the money video); always true.</summary>
    public event Action<bool>? EventVideoAdsWatched;

    /// <summary>Completion of a break asked for with a non-zero token; carries the token.</summary>
    public event Action<int>? EventVideoAdsWatchedWithParam;

    /// <summary>Every break that ended, watched or not: its token and whether it was watched to the end.</summary>
    public event Action<int, bool>? BreakEnded;

    /// <summary>The world's manager, made and kept alive on first use.</summary>
    public static AdsManager Instance(World world)
    {
        if (Find(world) is { } found) return found;
        var node = new Node(CommonData.ADS_MANAGER);
        node.Rect.Stretch();
        return world.AddKeepAlive(node).AddComponent(new AdsManager());
    }

    public static AdsManager? Find(World world) => world.Find(CommonData.ADS_MANAGER)?.GetComponent<AdsManager>();

    /// <summary>A break may be asked for: none is on screen. Video buttons stay disabled while it is false.</summary>
    public bool IsVideoAdsReady => _showing == null && IsActive;

    /// <summary>The break on screen, if any.</summary>
    public SponsorBreak? Showing => _showing;

    /// <summary>Token of the break on screen; 0 when none.</summary>
    public int VideoParam => _showing?.Token ?? 0;

    /// <summary>
    /// Opens a sponsor break for <paramref name="token"/>. <paramref name="reward"/> is what the card promises
    /// ("1,000 coins"), beside <paramref name="rewardIcon"/>. False, and nothing opens, while another break is on
    /// screen, so a button pressed twice in one frame asks once.
    /// </summary>
    public bool ShowVideoAds(int token, string? reward = null, string rewardIcon = "icons/gift")
    {
        if (!IsVideoAdsReady) return false;
        var look = Sponsors.All[_breaks++ % Sponsors.All.Count];
        _showing = SponsorBreak.Open(Node, token, reward, rewardIcon, look, (float)Math.Max(0, World!.Options.AdSeconds));
        _showing.Ended += watched => End(token, watched);
        return true;
    }

    /// <summary>Hears the completion of breaks asked for with <paramref name="token"/> until disposed.</summary>
    public IDisposable OnWatched(int token, Action granted)
    {
        if (token == VideoTokens.Money)
        {
            Action<bool> plain = _ => granted();
            EventVideoAdsWatched += plain;
            return new Subscription(() => EventVideoAdsWatched -= plain);
        }
        Action<int> withParam = t => { if (t == token) granted(); };
        EventVideoAdsWatchedWithParam += withParam;
        return new Subscription(() => EventVideoAdsWatchedWithParam -= withParam);
    }

    // The completion goes out before anything else happens, so a grant and its save land at the Claim.
    private void End(int token, bool watched)
    {
        _showing = null;
        if (watched)
        {
            if (token != VideoTokens.Money) EventVideoAdsWatchedWithParam?.Invoke(token);
            else EventVideoAdsWatched?.Invoke(true);
        }
        BreakEnded?.Invoke(token, watched);
    }

    // The phone's banner and interstitial adverts have no desktop counterpart.
    public void ShowBannerAds() { }
    public void HideBannerAds() { }
    public void ShowIntersialAds() { }

    protected override void Awake() => Node.Name = CommonData.ADS_MANAGER;

    private sealed class Subscription(Action dispose) : IDisposable
    {
        private Action? _dispose = dispose;

        public void Dispose()
        {
            _dispose?.Invoke();
            _dispose = null;
        }
    }
}
