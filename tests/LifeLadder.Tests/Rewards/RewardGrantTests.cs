/*
 * Checks what the grant methods of PlayerData change, save and show. Life returns a new life with
 * a counting saver attached, and each test makes a grant and compares the balances, the number of
 * saves and the recorded pop-ups. The methods differ here: AddPlayerCard only adds months, while
 * AddDoubleCard and AddBoostCard also save and show a pop-up.
 */
using LifeLadder.Game.Core;
using LifeLadder.Tests.Core.Support;
using Xunit;

namespace LifeLadder.Tests.Rewards;

public class RewardGrantTests
{
    private sealed class CountingSaver : ILifeSaver
    {
        public int Saves { get; private set; }
        public void SaveGameData(PlayerData player) => Saves++;
    }

    private static (PlayerData Life, CountingSaver Saver) Life()
    {
        var p = Lives.New();
        var saver = new CountingSaver();
        p.Saver = saver;
        return (p, saver);
    }

    /// <summary>
    /// Sweetness rises from 100 to 110 with a partner and stays at 0 without one. The unknown item
    /// 1234 changes no point, yet it is saved like the others.
    /// </summary>
    [Theory]
    [InlineData(PlayerData.ITEM_HEALTH_ID, 0, 105f, 95f, 0f)]
    [InlineData(PlayerData.ITEM_HAPPINESS_ID, 0, 95f, 105f, 0f)]
    [InlineData(PlayerData.ITEM_RELATE_ID, 0, 95f, 95f, 0f)]
    [InlineData(PlayerData.ITEM_RELATE_ID, 1, 95f, 95f, 110f)]
    [InlineData(1234, 1, 95f, 95f, 100f)]
    public void Point_gifts_pass_the_normal_maximum_need_a_partner_for_sweetness_and_are_saved(
        int item, int partner, float health, float mood, float sweetness)
    {
        var (p, saver) = Life();
        p.UpdateRelateID(partner);
        // The points are set after the partner, so the expected numbers do not hang on what
        // choosing a partner does to them.
        p.HealthPoint = p.HappinessPoint = 95;
        p.RelatePoint = partner == 0 ? 0 : 100;
        p.AddPlayerAttribute(item, 10);
        Assert.Equal((health, mood, sweetness), (p.HealthPoint, p.HappinessPoint, p.RelatePoint));
        Assert.Equal(1, saver.Saves);
    }

    [Theory]
    [InlineData(PlayerData.ITEM_DOUBLE_CARD_ID, 3, 0)]
    [InlineData(PlayerData.ITEM_LEARN_BOOST_ID, 0, 3)]
    [InlineData(3999, 0, 0)]
    public void A_card_prize_adds_months_without_a_save_or_a_pop_up(int item, int doubleCard, int boost)
    {
        var (p, saver) = Life();
        p.AddPlayerCard(item, 3);
        Assert.Equal((doubleCard, boost), (p.DoubleCardRemainTime, p.LearnBoostRemainTime));
        Assert.Equal(0, saver.Saves);
        // A caller that wants the prize shown or saved has to see to it separately.
        Assert.Empty(p.Recorder().Items);
    }

    [Fact]
    public void Double_and_boost_cards_are_saved_and_shown_with_their_count()
    {
        var (p, saver) = Life();
        p.AddDoubleCard(2);
        p.AddBoostCard(6);
        Assert.Equal((2, 6), (p.DoubleCardRemainTime, p.LearnBoostRemainTime));
        Assert.Equal(new[] { ("shop/card1", "x2"), ("shop/boostCard", "x6") }, p.Recorder().Items);
        Assert.Equal(2, saver.Saves);
    }

    [Fact]
    public void Without_the_driver_the_grant_still_happens()
    {
        var p = Lives.New(withDriver: false);
        p.AddBoostCard(1);
        // The animated coins have no driver to show them, and the call must still return without
        // throwing.
        p.AddMoney(10, withAni: true);
        Assert.Equal(1, p.LearnBoostRemainTime);
    }

    [Fact]
    public void A_card_balance_never_wraps()
    {
        var (p, _) = Life();
        // One below the largest int, plus 5, would wrap to a negative balance; the sum has to stop
        // at the maximum.
        p.DoubleCardRemainTime = int.MaxValue - 1;
        p.AddDoubleCard(5);
        Assert.Equal(int.MaxValue, p.DoubleCardRemainTime);
    }
}
