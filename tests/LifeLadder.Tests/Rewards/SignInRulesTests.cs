/*
 * Checks the sign-in rules on the player data alone, with no scene or panel. ShallShowSignIn
 * decides whether to ask and, on the way, resets SignInCount when the series is broken, so it has
 * to run before a claim if a gap is to count. GetSignInReward then takes the next day from the
 * table, grants it, stores the time, records the item and saves. A small fixed table and a
 * counting saver make the amounts and the number of saves exact.
 */
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Tests.Core.Support;
using Xunit;

namespace LifeLadder.Tests.Rewards;

public class SignInRulesTests
{
    // A week like the shipped one: coins on most days, cards on days 3 and 7.
    private static readonly IReadOnlyDictionary<int, SignInCell> Week = new Dictionary<int, SignInCell>
    {
        [1] = new() { Day = 1, PriceType = 1, PriceCount = 500, IconPath = "shop/gold1" },
        [2] = new() { Day = 2, PriceType = 1, PriceCount = 1000, IconPath = "shop/gold1" },
        [3] = new() { Day = 3, PriceType = 2, PriceCount = 1, IconPath = "shop/card1" },
        [4] = new() { Day = 4, PriceType = 1, PriceCount = 2000, IconPath = "shop/gold2" },
        [5] = new() { Day = 5, PriceType = 9, PriceCount = 3000, IconPath = "shop/gold2" },
        [6] = new() { Day = 6, PriceType = 1, PriceCount = 5000, IconPath = "SignIn/goldChest" },
        [7] = new() { Day = 7, PriceType = 2, PriceCount = 3, IconPath = "SignIn/cardPack" },
    };

    /// <summary>
    /// Unix seconds for noon local time on the given date. Noon keeps the stamp well inside its day
    /// when it is turned back into a local date.
    /// </summary>
    private static long Stamp(int y, int m, int d) => new DateTimeOffset(new DateTime(y, m, d, 12, 0, 0, DateTimeKind.Local)).ToUnixTimeSeconds();

    /// <summary>
    /// Counts the saves instead of writing them, which lets a test prove that one claim saves
    /// exactly once.
    /// </summary>
    private sealed class CountingSaver : ILifeSaver
    {
        public int Saves { get; private set; }
        public void SaveGameData(PlayerData player) => Saves++;
    }

    /// <summary>
    /// A new life has a LastSignInTime of 0, which reads as a day long past. The leftover count of
    /// 4 is therefore cleared to 0, making day one next, and the request is recorded as one event.
    /// </summary>
    [Fact]
    public void A_new_life_breaks_the_series_so_day_one_is_next_and_the_panel_is_asked_for()
    {
        var p = Lives.New();
        p.SignInCount = 4;
        Assert.True(p.ShallShowSignIn(new Date(2024, 5, 2), panelOpen: false));
        Assert.Equal(0, p.SignInCount);
        Assert.Equal(1, p.Recorder().Count(CommonData.EVENT_SHOW_SIGNIN));
        Assert.Equal(1, p.NextSignInDay(Week.Count));
    }

    /// <summary>
    /// The columns are the last claim's date, today's date, whether the panel is asked for, and the
    /// count left from 3. Neighbouring days keep the 3 even where the day number falls from 31 to
    /// 1, and 29 February leads on to 1 March. From 30 March to 1 April a day is missed, so the
    /// count drops to 0. The 2023 to 2025 row looks adjacent by day and month, but a whole year
    /// lies between. On the same day nothing is asked and the count stays.
    /// </summary>
    [Theory]
    [InlineData(2024, 3, 31, 2024, 4, 1, true, 3)]
    [InlineData(2024, 12, 31, 2025, 1, 1, true, 3)]
    [InlineData(2024, 2, 29, 2024, 3, 1, true, 3)]
    [InlineData(2024, 3, 30, 2024, 4, 1, true, 0)]
    [InlineData(2023, 12, 31, 2025, 1, 1, true, 0)]
    [InlineData(2024, 4, 1, 2024, 4, 1, false, 3)]
    public void The_series_goes_on_from_yesterday_across_month_and_year_ends_and_breaks_after_a_gap(
        int ly, int lm, int ld, int ty, int tm, int td, bool asked, int countAfter)
    {
        var p = Lives.New();
        p.SignInCount = 3;
        p.LastSignInTime = Stamp(ly, lm, ld);
        Assert.Equal(asked, p.ShallShowSignIn(new Date(ty, tm, td), panelOpen: false));
        Assert.Equal(countAfter, p.SignInCount);
    }

    /// <summary>
    /// Either condition alone is enough to refuse, and a refusal must not record the event, so the
    /// recorder is still empty after both calls.
    /// </summary>
    [Fact]
    public void Nothing_is_asked_during_the_tutorial_or_while_a_panel_is_open()
    {
        var p = Lives.New();
        Assert.False(p.ShallShowSignIn(new Date(2024, 5, 2), panelOpen: true));
        p.IsTutorialing = true;
        Assert.False(p.ShallShowSignIn(new Date(2024, 5, 2), panelOpen: false));
        Assert.Equal(0, p.Recorder().Count(CommonData.EVENT_SHOW_SIGNIN));
    }

    /// <summary>
    /// SignInCount holds the days already claimed, so starting at day - 1 makes the wanted day the
    /// next one. With the video, day 2 pays 1000 × 1.5 = 1500, while day 3 still gives a single
    /// card. Day 5 has a price type of 9, which grants neither coins nor cards and has an empty
    /// text, yet the day counts as claimed, is recorded and is saved.
    /// </summary>
    [Theory]
    [InlineData(1, false, 1, 500, 0, "+500")]
    [InlineData(1, true, 1, 750, 0, "+750")]
    [InlineData(2, true, 2, 1500, 0, "+1500")]
    [InlineData(3, true, 3, 0, 1, "x1")]
    [InlineData(5, false, 5, 0, 0, "")]
    public void A_claim_grants_the_day_with_the_video_factor_on_coins_only(int day, bool video, int count, long coins, int cards, string text)
    {
        var p = Lives.New();
        p.CurMoney = 0;
        p.SignInCount = day - 1;
        var saver = new CountingSaver();
        p.Saver = saver;
        var claim = p.GetSignInReward(Week, video, now: 1_700_000_000);
        Assert.Equal((count, coins, cards, text), (p.SignInCount, p.CurMoney, p.DoubleCardRemainTime, claim!.Text));
        Assert.Equal(1_700_000_000, p.LastSignInTime);
        Assert.Equal((Week[day].IconPath, text), p.Recorder().Items.Single());
        Assert.Equal(1, saver.Saves);
    }

    /// <summary>
    /// Asking on the day after keeps the 7, since the series is not broken. The wrap happens only
    /// in the claim, which takes day 1 and sets the count to 1 rather than 8.
    /// </summary>
    [Fact]
    public void After_day_seven_every_day_shows_claimed_and_the_next_claim_is_day_one_again()
    {
        var p = Lives.New();
        p.SignInCount = 7;
        p.LastSignInTime = Stamp(2024, 6, 1);
        Assert.True(p.ShallShowSignIn(new Date(2024, 6, 2), false));
        Assert.Equal(7, p.SignInCount);
        var claim = p.GetSignInReward(Week, false, Stamp(2024, 6, 2));
        Assert.Equal((1, 1, "+500"), (claim!.Day, p.SignInCount, claim.Text));
    }

    [Fact]
    public void A_card_day_logs_its_feed_line()
    {
        var p = Lives.New();
        // Six days claimed makes day 7 next, the card day worth three, hence the 3 below.
        p.SignInCount = 6;
        p.GetSignInReward(Week, false, 1);
        Assert.Single(p.LinesOf(LangCode.PROTY_BUY_CARD_SUCCESS));
        Assert.Equal(3, p.DoubleCardRemainTime);
    }

    /// <summary>
    /// With no days to grant, the claim returns null before touching the player: neither the count
    /// nor the time moves, so nothing is used up.
    /// </summary>
    [Fact]
    public void An_empty_table_claims_nothing()
    {
        var p = Lives.New();
        Assert.Null(p.GetSignInReward(new Dictionary<int, SignInCell>(), true, 5));
        Assert.Equal((0, 0L), (p.SignInCount, p.LastSignInTime));
    }

    [Fact]
    public void A_claim_after_2038_keeps_its_time_and_the_next_day_continues_the_series()
    {
        var p = Lives.New();
        long stamp = Stamp(2040, 3, 5);
        Assert.True(stamp > int.MaxValue);
        p.GetSignInReward(Week, false, stamp);
        Assert.Equal(stamp, p.LastSignInTime);
        // The same date is refused and the next one accepted with the count still at 1. A stamp
        // cut to 32 bits would land on another date and fail one of these checks.
        Assert.False(p.ShallShowSignIn(new Date(2040, 3, 5), false));
        Assert.True(p.ShallShowSignIn(new Date(2040, 3, 6), false));
        Assert.Equal(1, p.SignInCount);
    }
}
