/*
 * Checks the reward pop-ups as nodes under the canvas of a running host. A grant or a direct
 * ShowGetItem call on the player asks for one, a step of the host brings it up, and Popups lists
 * those still alive. Time is moved by hand with RunFor, which lets the tests check overlap, the
 * two-second life and the turning light.
 */
using LifeLadder.Game.Core;
using LifeLadder.Game.Rewards.Showcase;
using LifeLadder.Tests.Ui.Choices;
using Xunit;

namespace LifeLadder.Tests.Rewards;

public class RewardPopupTests
{
    /// <summary>
    /// Takes a new snapshot on each call, in canvas order, and leaves out destroyed nodes.
    /// </summary>
    private static List<ShowGetItem> Popups(ChoiceHost s) => s.Host.Find("Canvas")!.Children
        .Where(c => c.Name == ShowGetItem.NodeName && !c.IsDestroyed)
        .Select(c => c.GetComponent<ShowGetItem>()!).ToList();

    [Fact]
    public void Two_grants_in_quick_succession_overlap_and_each_goes_after_two_seconds()
    {
        // Sound is switched on because the test counts the sounds played.
        using var s = new ChoiceHost(o => o with { Mute = false });
        s.Player.AddDoubleCard(3);
        s.Host.RunFor(0.5);
        s.Player.AddBoostCard(2);
        s.Host.Step();
        Assert.Equal(new[] { ("x3", "shop/card1"), ("x2", "shop/boostCard") }, Popups(s).Select(p => (p.Text, p.Picture!)));
        Assert.Equal(2, s.Host.Audio.Played.Count(n => n == "buff"));

        // The first pop-up is now about 2.1 seconds old and gone; the second, half a second
        // younger, needs the next run to pass two seconds.
        s.Host.RunFor(1.6);
        Assert.Equal(new[] { "x2" }, Popups(s).Select(p => p.Text));
        s.Host.RunFor(0.5);
        Assert.Empty(Popups(s));
    }

    [Fact]
    public void Coins_come_with_the_coin_sound_over_a_light_turning_back_45_degrees_a_second()
    {
        using var s = new ChoiceHost(o => o with { Mute = false });
        s.Player.AddMoney(500, withAni: true);
        s.Host.Step();
        var popup = Popups(s).Single();
        Assert.Equal("x500", popup.Text);
        Assert.Contains("coin", s.Host.Audio.Played);
        var light = popup.Node.Find("BackAni/ImgLight")!;
        float before = light.Rect.Rotation;
        s.Host.RunFor(1.0);
        // The angle is in radians, where 45 degrees is π/4, and the minus sign is the backward
        // turn. Only the change is compared, as the light may have turned already.
        Assert.Equal(-MathF.PI / 4, light.Rect.Rotation - before, 0.02f);
    }

    [Fact]
    public void A_tap_on_the_pop_up_closes_it_at_once()
    {
        using var s = new ChoiceHost();
        s.Player.ShowGetItem("shop/gold1", "+500");
        s.Host.Step();
        s.Host.Click("Canvas/" + ShowGetItem.NodeName + "/BackAni/Close");
        Assert.Empty(Popups(s));
    }

    [Fact]
    public void A_sweetness_prize_without_a_partner_changes_nothing_but_is_still_shown()
    {
        using var s = new ChoiceHost();
        float before = s.Player.RelatePoint;
        // As the wheel pays a prize: the grant, then its pop-up.
        s.Player.AddPlayerAttribute(PlayerData.ITEM_RELATE_ID, 10);
        // The text is passed in separately from the grant, so "+10" appears though no point was
        // added.
        s.Player.ShowGetItem("mainScene/relate", "+10");
        s.Host.Step();
        Assert.Equal(before, s.Player.RelatePoint);
        Assert.Equal("+10", Popups(s).Single().Text);
    }
}
