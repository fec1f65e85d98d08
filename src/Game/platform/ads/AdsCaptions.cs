using LifeLadder.Game.Data;

namespace LifeLadder.Game.Platform.Ads;

/// <summary>Caption keys of the sponsor breaks and the money video.</summary>
[CaptionKeys]
public static class AdsCaptions
{
    public const string Title = "ads.break.title";
    public const string SponsorTag = "ads.break.tag";
    public const string MadeUp = "ads.break.madeup";
    public const string WatchToEnd = "ads.break.watch";

    /// <summary>{0}: whole seconds left.</summary>
    public const string Countdown = "ads.break.countdown";

    public const string Unlocked = "ads.break.unlocked";
    public const string Claim = "ads.break.claim";
    public const string ClosedEarly = "ads.break.closed";

    /// <summary>What a break promises when its feature names nothing.</summary>
    public const string RewardAny = "ads.break.reward";

    /// <summary>The money video's promise; {0}: the coins, grouped.</summary>
    public const string MoneyReward = "ads.money.reward";

    public const string SponsorScooterName = "ads.sponsor.scooter";
    public const string SponsorScooterLine = "ads.sponsor.scooter.line";
    public const string SponsorJuiceName = "ads.sponsor.juice";
    public const string SponsorJuiceLine = "ads.sponsor.juice.line";
    public const string SponsorGymName = "ads.sponsor.gym";
    public const string SponsorGymLine = "ads.sponsor.gym.line";
    public const string SponsorGrillName = "ads.sponsor.grill";
    public const string SponsorGrillLine = "ads.sponsor.grill.line";
}
