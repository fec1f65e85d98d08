using LifeLadder.Game.Core;
using LifeLadder.Game.Platform.Ads;

namespace LifeLadder.Game.Games.Futures;

/// <summary>
/// The futures video bonus of a world: a sponsor break asked for with the futures token that, watched to the end,
/// raises the rise chance of held items (<see cref="StockSaves.AddStockPlus"/>, saved at once). The grant is heard
/// here rather than on the screen, so a break claimed after the screen was left still pays.
/// </summary>
public sealed class StockVideo
{
    private readonly GameRuntime _runtime;
    private AdsManager? _heard;
    private IDisposable? _hearing;

    private StockVideo(GameRuntime runtime) => _runtime = runtime;

    public static StockVideo For(GameRuntime runtime) => runtime.Service(r => new StockVideo(r));

    /// <summary>A bonus video may be asked for: some of today's are left and no break is on screen.</summary>
    public bool IsAvailable =>
        _runtime.Player is { StockRemainTime: > 0 } && AdsManager.Instance(_runtime.World).IsVideoAdsReady;

    /// <summary>Opens the break; false when none can open now.</summary>
    public bool Request()
    {
        if (!IsAvailable) return false;
        var ads = AdsManager.Instance(_runtime.World);
        if (!ReferenceEquals(_heard, ads))
        {
            _hearing?.Dispose();
            _heard = ads;
            _hearing = ads.OnWatched(VideoTokens.FuturesSkill, Granted);
        }
        return ads.ShowVideoAds(VideoTokens.FuturesSkill, _runtime.Caption(FuturesCaptions.VideoReward), "icons/up");
    }

    private void Granted()
    {
        if (StockSaves.For(_runtime) is { } model) model.AddStockPlus();
    }
}
