/*
 * Checks the traffic between the game and its platform in both directions. PlatformShop is the
 * bridge object found in the world: requests leave it through an IPlatformHost as a method name
 * and one text, and answers come back as calls or messages sent to named objects. Around it the
 * tests cover the review prompt, prices, the notch, the share link and the coin button that opens
 * a break. StoreHost opens the game, and its settable clock lets real days pass without waiting.
 */
using LifeLadder.Engine.Hosting;
using LifeLadder.Engine.Testing;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Platform.Ads;
using LifeLadder.Game.Platform.Bridge;
using LifeLadder.Tests.Platform.Store;
using Xunit;

namespace LifeLadder.Tests.Platform.Bridge;

public class BridgeTests
{
    private const string Prompt = PlatformShop.ObjectName + "/" + ReviewPrompt.NodeName;
    private const string Accept = Prompt + "/Card/Buttons/Accept";
    private const string Refuse = Prompt + "/Card/Buttons/Refuse";

    /// <summary>
    /// Takes the platform's place and keeps the calls in the order they arrive, so a test can
    /// compare the whole list at once.
    /// </summary>
    private sealed class RecordingHost : IPlatformHost
    {
        public readonly List<(string Method, string Argument)> Calls = new();
        public void Call(string method, string argument) => Calls.Add((method, argument));
    }

    /// <summary>Game days until the life has played long enough for the review prompt.</summary>
    private static void PlayLong(HeadlessHost host)
    {
        var life = host.Life();
        // AddADay steps on from the threshold, so the life has played long enough whatever its day
        // was before. The two frames give the prompt time to appear.
        life.CurrentDay = CommonData.TIME_SHOW_COMMENT;
        life.AddADay();
        host.Step(2);
    }

    [Fact]
    public void The_review_prompt_asks_once_a_day_without_stopping_the_clock_and_pays_once_for_good()
    {
        using var host = StoreHost.Open();
        var life = host.Life();
        PlayLong(host);
        Assert.True(host.IsActive(Prompt));
        Assert.False(life.IsGamePause);

        host.Click(Refuse);
        host.RunFor(0.5);
        // Same real day as the refusal: having played long enough again must not bring the prompt
        // back.
        PlayLong(host);
        Assert.Null(host.Find(Prompt));

        // The next real day it asks again; the review pays its coins, and never again.
        host.Clock.Advance(24 * 3600);
        PlayLong(host);
        long coins = life.CurMoney;
        // The button is looked up once, so both clicks reach the same object even if the first one
        // closes the prompt.
        var accept = host.Find(Accept)!.GetComponent<Button>()!;
        accept.Click();
        accept.Click();
        Assert.Equal(coins + CommonData.COMMENT_SUCCESS_MONEY, life.CurMoney);
        // The game's page is put where the player can paste it into a review.
        Assert.Equal(host.Runtime().Data!.Settings.ShareLink, host.Clipboard.GetText());
        // A finished review is also reported through the bridge, after the reward was paid. The
        // last assertion still expects one reward, so the report must not pay again.
        PlatformShop.Find(host.World)!.CommentOver(ReviewPrompt.CommentCode);
        host.Clock.Advance(24 * 3600);
        host.RunFor(0.5);
        PlayLong(host);
        Assert.Null(host.Find(Prompt));
        Assert.Equal(coins + CommonData.COMMENT_SUCCESS_MONEY, life.CurMoney);
    }

    [Fact]
    public void Esc_or_waiting_refuses_the_prompt_for_the_day()
    {
        using var host = StoreHost.Open();
        var tables = host.Runtime().Data!.Tables;
        PlayLong(host);
        host.Key("Escape");
        Assert.True(tables.IsTodayCommented());

        // A refusal holds for one real day: 24 * 3600 seconds later the day counts as not yet
        // commented.
        host.Clock.Advance(24 * 3600);
        Assert.False(tables.IsTodayCommented());
        PlayLong(host);
        // Half a second beyond the prompt's own display time, so it must have closed by itself and
        // counted as a refusal.
        host.RunFor(ReviewPrompt.ShowSeconds + 0.5);
        Assert.Null(host.Find(Prompt));
        Assert.True(tables.IsTodayCommented());
    }

    [Fact]
    public void Requests_go_to_the_platform_by_name_with_one_text()
    {
        using var host = StoreHost.Open();
        var bridge = PlatformShop.Find(host.World)!;
        var platform = new RecordingHost();
        // Replaced after the game has opened, so requests made during the start are not in the
        // recorded list.
        bridge.Host = platform;
        bridge.AndroidPushNotices("one", "two");
        bridge.Buy("10004");
        // An order id left in the life is what EnterLife asks the platform about: the expected
        // call carries "order-1", not the goods id "10005".
        host.Life().SetPurchasedOrderId("order-1", "10005");
        PlatformServices.EnterLife(host.World);
        Assert.Equal(
        [
            (PlatformShop.PushNotices, "one|two"),
            (PlatformShop.AndroidPurchase, "10004"),
            (PlatformShop.CheckOrder, "order-1"),
        ], platform.Calls);
    }

    [Fact]
    public void The_bridge_asks_for_every_price_in_table_order_when_it_starts()
    {
        using var host = StoreHost.Open();
        // Built from the table in its own enumeration order and joined with "|", so the logged
        // request must match in order as well as in content.
        var ids = host.Runtime().Data!.Tables.ShopGoodsDict.Values.Select(g => g.IosID.ToString());
        Assert.Contains(host.Log.Lines, l => l == "debug: RequestID:" + string.Join("|", ids));
    }

    /// <summary>
    /// The third row shows that a tall window alone, 540 by 1200, is no notch while the platform
    /// has not said that it cannot tell.
    /// </summary>
    [Theory]
    [InlineData(false, 540, 960, false)]
    [InlineData(true, 540, 960, true)]
    [InlineData(false, 540, 1200, false)]
    public void A_notch_is_there_only_with_the_option(bool option, int width, int height, bool notch)
    {
        using var host = StoreHost.Open(HeadlessHost.TestOptions() with { Notch = option, WindowWidth = width, WindowHeight = height });
        Assert.Equal(notch, CheckNotch.HasNotch(host.World));
    }

    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(540, 1080, true)]
    public void A_platform_that_cannot_tell_counts_a_tall_screen_as_notched(int width, int height, bool notch)
    {
        using var host = StoreHost.Open(HeadlessHost.TestOptions() with { WindowWidth = width, WindowHeight = height });
        // This message makes the screen's shape decide: 960 / 540 is about 1.78 and counts as
        // plain, 1080 / 540 is 2 and counts as notched.
        host.World.Send(CheckNotch.ObjectName, CheckNotch.DontKnowName, "");
        Assert.Equal(notch, CheckNotch.HasNotch(host.World));
    }

    [Fact]
    public void Share_copies_the_link_and_says_so()
    {
        using var host = StoreHost.Open();
        var link = ShareLink.Share(host.World.Scenes.Current!);
        host.Step(20);
        Assert.Equal(link, host.Clipboard.GetText());
        Assert.StartsWith("http", link);
        Assert.Contains(host.VisibleTexts(), t => t.Contains("copied"));
    }

    [Fact]
    public void The_HUD_s_add_coins_button_opens_the_money_break_and_waits_while_it_is_up()
    {
        // With a break of one second, the 1.1 seconds run below are enough for the claim to pay.
        using var host = StoreHost.Open(HeadlessHost.TestOptions() with { AdSeconds = 1 });
        const string button = "Canvas/" + CommonData.HUD_PANEL_NAME + "/Coins/btnAddMoney";
        long coins = host.Life().CurMoney;
        host.Click(button);
        Assert.Equal(VideoTokens.Money, AdsManager.Find(host.World)!.VideoParam);
        Assert.NotNull(AdsManager.Find(host.World)!.Showing);
        Assert.False(host.Find(button)!.GetComponent<Button>()!.Interactable);
        host.RunFor(1.1);
        host.ClickText("Claim");
        Assert.Equal(coins + 1000, host.Life().CurMoney);
    }
}
