/*
 * Drives the sponsored break from request to payment: a feature asks AdsManager for a break with
 * its token, the countdown runs, and a claim pays whoever registered for that token. BreakHost
 * supplies the headless game, and Paid counts payments per token through OnWatched. The tests
 * cover a full watch, closing early, repeated claims, a second request while a break is up, and
 * the pause of the life's clock.
 */
using LifeLadder.Game.Platform.Ads;
using Xunit;

namespace LifeLadder.Tests.Platform.Ads;

public class SponsorBreakTests
{
    /// <summary>How often each token's feature was paid.</summary>
    private sealed class Paid
    {
        public readonly Dictionary<int, int> Count = new();
        private readonly List<IDisposable> _subs = new();

        public Paid(AdsManager ads, params int[] tokens)
        {
            foreach (var t in tokens)
            {
                // The zero has to be stored before a callback can run, since ++ on a missing
                // dictionary key throws. The loop variable is new on each turn, so a callback
                // counts under its own token.
                Count[t] = 0;
                _subs.Add(ads.OnWatched(t, () => Count[t]++));
            }
        }

        public void Stop() => _subs.ForEach(s => s.Dispose());
    }

    [Theory]
    [InlineData(VideoTokens.LuckyWheel)]
    [InlineData(VideoTokens.SignIn)]
    [InlineData(10002)]
    [InlineData(VideoTokens.Money)]
    public void A_watched_break_pays_only_the_feature_that_asked(int token)
    {
        using var host = BreakHost.Open();
        var ads = host.Ads();
        var paid = new Paid(ads, VideoTokens.Money, VideoTokens.LuckyWheel, VideoTokens.SignIn, 10001, 10002, 10003);
        Assert.True(ads.ShowVideoAds(token, "a prize"));
        host.Step(2);
        Assert.Equal(token, ads.VideoParam);
        host.WatchToTheEnd();
        // For token 10002 its own count must be 1 and the other counts 0, so paying the wrong
        // feature fails just as a missing payment does.
        foreach (var (t, n) in paid.Count) Assert.True(n == (t == token ? 1 : 0), $"token {t} was paid {n} times");
        paid.Stop();
    }

    [Fact]
    public void Buff_rows_each_have_their_own_token()
    {
        // Goes through the values of BuffType itself, so a newly added one is checked too. Both
        // ends of the range, 10000 and 19999, are allowed.
        var tokens = Enum.GetValues<Game.Core.BuffType>().Select(VideoTokens.Buff).ToList();
        Assert.Equal(tokens.Count, tokens.Distinct().Count());
        Assert.All(tokens, t => Assert.InRange(t, 10000, 19999));
    }

    [Theory]
    [InlineData("button")]
    [InlineData("Escape")]
    public void Closing_before_the_countdown_ends_pays_nothing_and_says_so(string how)
    {
        using var host = BreakHost.Open();
        var ads = host.Ads();
        var paid = new Paid(ads, VideoTokens.LuckyWheel);
        // Starts as null because Assert.False fails on null as well: the check passes only if
        // BreakEnded was raised with false.
        bool? ended = null;
        ads.BreakEnded += (_, watched) => ended = watched;
        ads.ShowVideoAds(VideoTokens.LuckyWheel);
        host.RunFor(0.5);
        if (how == "button") host.Click(BreakHost.Close);
        else host.Key("Escape");
        Assert.Equal(0, paid.Count[VideoTokens.LuckyWheel]);
        Assert.False(ended);
        Assert.Contains(host.VisibleTexts(), t => t.Contains("closed early"));
        // Nothing of the break is left to claim, and the next one may be asked for.
        host.RunFor(1);
        Assert.Null(host.Find(BreakHost.Break));
        Assert.True(ads.IsVideoAdsReady);
        Assert.Equal(0, paid.Count[VideoTokens.LuckyWheel]);
    }

    [Fact]
    public void Claim_waits_for_the_countdown_and_pays_once_however_often_it_is_pressed()
    {
        using var host = BreakHost.Open();
        var ads = host.Ads();
        var paid = new Paid(ads, VideoTokens.LuckyWheel);
        ads.ShowVideoAds(VideoTokens.LuckyWheel);
        host.RunFor(0.5);
        host.Click(BreakHost.Claim);
        Assert.Equal(0, paid.Count[VideoTokens.LuckyWheel]);
        Assert.NotNull(host.Find(BreakHost.Break));

        // The claim at 0.5 seconds came too early; 0.5 + 0.6 = 1.1 seconds is past the countdown.
        // The break is held in a variable because HasEnded is read after it is over.
        host.RunFor(0.6);
        var shown = ads.Showing!;
        // Two presses, and Esc, in the same frame.
        shown.Claim();
        shown.Claim();
        shown.OnBack();
        Assert.Equal(1, paid.Count[VideoTokens.LuckyWheel]);
        Assert.True(shown.HasEnded);
        host.Click(BreakHost.Claim);
        Assert.Equal(1, paid.Count[VideoTokens.LuckyWheel]);
    }

    [Fact]
    public void A_second_request_while_a_break_is_up_opens_nothing()
    {
        using var host = BreakHost.Open();
        var ads = host.Ads();
        Assert.True(ads.ShowVideoAds(VideoTokens.LuckyWheel));
        Assert.False(ads.IsVideoAdsReady);
        Assert.False(ads.ShowVideoAds(VideoTokens.SignIn));
        Assert.Equal(VideoTokens.LuckyWheel, ads.VideoParam);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_clock_waits_for_the_break_and_only_a_pause_of_its_own_is_lifted(bool pausedBefore)
    {
        using var host = BreakHost.Open();
        var life = host.Life();
        if (pausedBefore) life.PauseGame();
        host.Ads().ShowVideoAds(VideoTokens.LuckyWheel);
        host.Step(2);
        Assert.True(life.IsGamePause);
        // Read once the break is up, so a day passing during the watch shows as a difference.
        var day = life.CurTime.ToPacked();
        host.WatchToTheEnd();
        Assert.Equal(day, life.CurTime.ToPacked());
        Assert.Equal(pausedBefore, life.IsGamePause);
    }
}
