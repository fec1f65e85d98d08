using LifeLadder.Engine.Hosting;
using LifeLadder.Engine.Testing;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Game.Platform.Ads;
using LifeLadder.Game.Rewards.Shop;
using LifeLadder.Game.Scenes.Main;

namespace LifeLadder.Tests.Rewards;

/// <summary>
/// The main scene in the headless host with one-second sponsor breaks, the life at hand, and a store that only
/// remembers what it was asked to sell (a test answers for it through the shop).
/// </summary>
public sealed class RewardsHost : IDisposable
{
    public const string Break = "ADS_MANAGER/" + SponsorBreak.NodeName;

    public HeadlessHost Host { get; }
    public FakeStore Store { get; } = new();

    /// <param name="signIn">Leave today's sign-in to come up; otherwise it counts as claimed already.</param>
    public RewardsHost(bool signIn = false, Func<GameOptions, GameOptions>? options = null, bool withStore = true)
    {
        var o = HeadlessHost.TestOptions() with { AdSeconds = 1 };
        Host = new HeadlessHost(options?.Invoke(o) ?? o, strictAssets: false).RegisterScenes(typeof(MainScene).Assembly).Load("MainScene");
        if (!signIn) Player.LastSignInTime = Tools.GetCurrentTimeStamp(Host.Clock);
        // The offline store stands behind the shop in the game; a test answers for its own.
        Shop.Store = withStore ? Store : null;
    }

    public PlayerData Player => GameRuntime.For(Host.World).Player!;
    public GameRuntime Runtime => GameRuntime.For(Host.World);
    public ShopService Shop => ShopService.For(Runtime);
    public AdsManager Ads => AdsManager.Instance(Host.World);

    public T Get<T>(string path) where T : class =>
        Host.Find(path)?.GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} at {path}");

    /// <summary>Lets the break's countdown run out and presses Claim.</summary>
    public void WatchBreak()
    {
        Host.RunFor(1.1);
        Host.Click(Break + "/Card/Claim");
        Host.StepUntil(() => Host.Find(Break) == null, 120);
    }

    /// <summary>Takes the life up the job ladder (without its career-review entries) so the job's features show.</summary>
    public void ReachJob(int job)
    {
        Player.UpdateWorkID(job, true);
        Host.Step(2);
    }

    public void Dispose() => Host.Dispose();

    /// <summary>A store that answers nothing by itself.</summary>
    public sealed class FakeStore : IShopStore
    {
        public List<string> Asked { get; } = new();
        public void Buy(string productId) => Asked.Add(productId);
    }
}
