/*
 * Checks the buff and lesson boost rules by calling PlayerData directly, with no scene. A test
 * makes a life with Lives.New, sets coins, stage or lesson by hand, makes the call and reads the
 * fields back. Coin stages draw on one daily count shared by the three kinds of buff, while videos
 * have a count of their own. The last tests swap in altered lesson tables to see how many months a
 * boost adds.
 */
using LifeLadder.Game.Core;
using LifeLadder.Tests.Core.Support;
using Xunit;

namespace LifeLadder.Tests.Rewards;

public class BuffRulesTests
{
    /// <summary>
    /// Counts the saves and stores nothing, so a test can tell one save from none or two.
    /// </summary>
    private sealed class CountingSaver : ILifeSaver
    {
        public int Saves { get; private set; }
        public void SaveGameData(PlayerData player) => Saves++;
    }

    [Fact]
    public void Stage_39_reaches_40_and_then_neither_coins_nor_a_video_buy_more()
    {
        var p = Lives.New();
        p.CurMoney = 10_000;
        p.HealthBuffStage = 39;
        Assert.True(p.BuffedWithCoin(BuffType.HealthBuff));
        Assert.Equal(40, p.HealthBuffStage);
        Assert.True(p.IsBuffFull(BuffType.HealthBuff));
        Assert.False(p.BuffedWithCoin(BuffType.HealthBuff));
        Assert.False(p.BufferWithVideo(BuffType.HealthBuff));
        // One price of 2000 leaves 8000 of the 10,000 coins, and the coin count drops from 10 to
        // 9. The two refused calls must take nothing, so the video count still stands at 3.
        Assert.Equal((8000L, 9, 3), (p.CurMoney, p.BuffCoinWatchTime, p.BuffVideoWatchTime));
    }

    [Fact]
    public void Ten_coin_stages_over_health_and_mood_use_up_the_day_for_all_three_kinds()
    {
        var p = Lives.New();
        p.CurMoney = 100_000;
        // Even turns buy health and odd ones mood, five stages each, which brings the shared count
        // from 10 to 0.
        for (int i = 0; i < 10; i++) Assert.True(p.BuffedWithCoin(i % 2 == 0 ? BuffType.HealthBuff : BuffType.HappnessBuff));
        Assert.Equal((5, 5, 0), (p.HealthBuffStage, p.HappnessBuffStage, p.BuffCoinWatchTime));
        Assert.False(p.CanBuffWithCoin(BuffType.RelateBuff));
        Assert.False(p.BuffedWithCoin(BuffType.RelateBuff));
        // The third kind is closed only to coins: a video still lifts it to stage 1 and takes its
        // own count from 3 to 2.
        Assert.True(p.BufferWithVideo(BuffType.RelateBuff));
        Assert.Equal((1, 2), (p.RelateBuffStage, p.BuffVideoWatchTime));
    }

    [Theory]
    [InlineData(2000, true, 0)]
    [InlineData(1999, false, 1999)]
    public void A_coin_stage_needs_its_whole_price(long coins, bool bought, long left)
    {
        var p = Lives.New();
        p.CurMoney = coins;
        Assert.Equal(bought, p.BuffedWithCoin(BuffType.RelateBuff));
        Assert.Equal(left, p.CurMoney);
    }

    [Fact]
    public void A_stage_is_shown_with_its_picture_and_saved_with_what_paid_for_it()
    {
        var p = Lives.New();
        var saver = new CountingSaver();
        p.Saver = saver;
        p.CurMoney = 2000;
        p.BuffedWithCoin(BuffType.HappnessBuff);
        // One stage is worth half a percent, hence "+0.5".
        Assert.Equal(("Buff/imgHappness", "+0.5"), p.Recorder().Items.Single());
        Assert.Equal(1, saver.Saves);
    }

    [Fact]
    public void An_unknown_kind_changes_no_stage_but_is_still_saved()
    {
        var p = Lives.New();
        var saver = new CountingSaver();
        p.Saver = saver;
        // The value 9 matches none of the three kinds, so the picture path is left with its folder
        // prefix alone.
        p.AddBuff((BuffType)9);
        Assert.Equal((0, 0, 0), (p.HealthBuffStage, p.HappnessBuffStage, p.RelateBuffStage));
        Assert.Equal("Buff/", p.Recorder().Items.Single().Path);
        Assert.Equal(1, saver.Saves);
    }

    /// <summary>
    /// Each stage adds 0.5, so 39 gives 19.5; whole results carry no ".0", as 40 gives "20".
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(1, "0.5")]
    [InlineData(3, "1.5")]
    [InlineData(39, "19.5")]
    [InlineData(40, "20")]
    public void The_reduction_reads_as_a_plain_decimal(int stage, string text) => Assert.Equal(text, PlayerData.BuffPercentText(stage));

    [Theory]
    [InlineData(BuffType.HealthBuff)]
    [InlineData(BuffType.HappnessBuff)]
    [InlineData(BuffType.RelateBuff)]
    public void At_stage_40_the_month_s_loss_is_four_fifths_of_the_unbuffed_one(BuffType type)
    {
        // Builds a fresh life on each call, so two calls differ only in the stage and their losses
        // can be compared.
        float Loss(int stage)
        {
            var p = Lives.New();
            p.UpdateWorkID(9, true);
            p.WorkedMonth = 30;
            p.UpdateRelateID(1);
            p.HealthPoint = p.HappinessPoint = 60;
            p.RelatePoint = 50;
            switch (type)
            {
                case BuffType.HealthBuff: p.HealthBuffStage = stage; p.CalcHealthMonthly(); return 60 - p.HealthPoint;
                case BuffType.HappnessBuff: p.HappnessBuffStage = stage; p.CalcHappinessMonthly(); return 60 - p.HappinessPoint;
                default: p.RelateBuffStage = stage; p.CalcRelateMontly(); return 50 - p.RelatePoint;
            }
        }
        // The cut is 0.005 a stage: 40 stages take off 0.2 and leave 0.8 of the loss.
        Assert.Equal(Loss(0) * 0.8f, Loss(40), 2);
        // A stage in between shows the cut is linear: 17 × 0.005 = 0.085, leaving 0.915.
        Assert.Equal(Loss(0) * (1 - 0.005f * 17), Loss(17), 2);
    }

    [Fact]
    public void A_two_month_boost_card_on_a_lesson_ten_months_short_adds_two_and_is_used_up()
    {
        var p = Lives.New(MemoryTablesWithLongLesson());
        p.CurMoney = 1_000_000;
        p.UpdateLessonID(1);
        p.LessonedMonth = 14;
        p.LearnBoostRemainTime = 2;
        p.ToNextMonth();
        // One turn of the month takes the lesson from 14 to 16 and spends both months of the card.
        Assert.Equal((16, 0), (p.LessonedMonth, p.LearnBoostRemainTime));
    }

    [Fact]
    public void Three_video_boosts_of_a_lesson_add_six_months_and_then_no_more()
    {
        var p = Lives.New(MemoryTablesWithLongLesson());
        p.UpdateLessonID(1);
        Assert.True(p.IsLessonBoostable(1));
        Assert.False(p.IsLessonBoostable(2));
        // The fourth call must do nothing: three boosts of two months make 6 and use up the count.
        for (int i = 0; i < 4; i++) p.BoostLesson();
        Assert.Equal((6, 0), (p.LessonedMonth, p.RemainBoostTime));
    }

    private static MemoryTables MemoryTablesWithLongLesson()
    {
        var t = MemoryTables.Ladder();
        // Lesson 1 lasts 24 months and lesson 2 one month less. The price of 10 is tiny beside the
        // million coins of the boost card test.
        t.Lessons[1] = t.Lessons[1] with { CostTime = 24, Price = 10 };
        t.Lessons[2] = t.Lessons[2] with { CostTime = 23 };
        return t;
    }
}
