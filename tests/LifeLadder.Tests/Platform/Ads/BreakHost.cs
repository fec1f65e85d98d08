using LifeLadder.Engine.Hosting;
using LifeLadder.Engine.Testing;
using LifeLadder.Game.Core;
using LifeLadder.Game.Platform.Ads;
using LifeLadder.Game.Scenes.Main;

namespace LifeLadder.Tests.Platform.Ads;

/// <summary>The main scene in the headless host with one-second sponsor breaks, and the steps of watching one.</summary>
internal static class BreakHost
{
    public const string Break = "ADS_MANAGER/" + SponsorBreak.NodeName;
    public const string Claim = Break + "/Card/Claim";
    public const string Close = Break + "/Card/Close";

    public static HeadlessHost Open(GameOptions? options = null) =>
        new HeadlessHost((options ?? HeadlessHost.TestOptions()) with { AdSeconds = 1 }, strictAssets: false)
            .RegisterScenes(typeof(MainScene).Assembly).Load("MainScene");

    public static AdsManager Ads(this HeadlessHost host) => AdsManager.Instance(host.World);

    public static PlayerData Life(this HeadlessHost host) => GameRuntime.For(host.World).Player!;

    /// <summary>Lets the countdown run out and presses Claim.</summary>
    public static void WatchToTheEnd(this HeadlessHost host)
    {
        host.RunFor(1.1);
        host.Click(Claim);
    }

    /// <summary>Steps until the break that ended has gone from the screen.</summary>
    public static void UntilGone(this HeadlessHost host) => host.StepUntil(() => host.Find(Break) == null, 120);
}
