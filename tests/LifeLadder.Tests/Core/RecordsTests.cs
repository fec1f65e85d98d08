/*
 * Checks the records a life leaves behind: packed dates, history entries and published events.
 * Dates must survive packing and unpacking, a bankruptcy entry holds job, age and day but no
 * belongings, and event text is kept for feed lines. The last test shows that state changes do not
 * depend on a driver being attached.
 */
using LifeLadder.Game.Core;
using LifeLadder.Tests.Core.Support;
using Xunit;

namespace LifeLadder.Tests.Core;

public class RecordsTests
{
    /// <summary>
    /// The packed form is year * 10000 + month * 100 + day, so 2024, 2, 29 gives 20240229.
    /// </summary>
    [Theory]
    [InlineData(2024, 2, 29, 20240229)]
    [InlineData(1999, 12, 31, 19991231)]
    [InlineData(2100, 1, 1, 21000101)]
    public void Date_packs_and_reads_back(int y, int m, int d, int packed)
    {
        Assert.Equal(packed, new Date(y, m, d).ToPacked());
        var back = Date.FromPacked(packed);
        Assert.Equal((y, m, d), (back.Year, back.Month, back.Day));
    }

    [Fact]
    public void Bankrupt_history_carries_no_money_or_rungs()
    {
        var p = Lives.New();
        // Money, home and partner are made nonzero before BreakOut, so the zeros in the entry show
        // that they were left out on purpose.
        p.UpdateMoney(777);
        p.UpdateHomeID(3);
        p.UpdateRelateID(2);
        p.UpdateWorkID(2, false);
        p.BreakOut();
        var bankrupt = p.HistoryList.Single(h => h.ThatType == (int)HistoryType.Bankrupt);
        Assert.Equal(2, bankrupt.ThatWorkID);
        Assert.Equal(18, bankrupt.ThatAge);
        Assert.Equal(20240115, bankrupt.ThatDay);
        Assert.Equal(new[] { 0, 0, 0, 0, 0 },
            new[] { bankrupt.ThatMoney, bankrupt.ThatHomeID, bankrupt.ThatDietID, bankrupt.ThatRelateID, bankrupt.ThatVehicleID });
    }

    [Fact]
    public void Only_feed_lines_carry_a_text()
    {
        var p = Lives.New();
        var d = p.Fresh();
        p.DispatchEvent(CommonData.EVENT_UPDATE_MONEY, "stray", NoticeType.Notice);
        p.PushEvent("a line");
        // The text passed with a money event is replaced by an empty one.
        Assert.Equal("", d.Events[0].EventStr);
        Assert.Equal("a line", d.Events[1].EventStr);
        Assert.All(d.Events, e => Assert.Equal(NoticeType.Notice, e.EventType));
    }

    [Fact]
    public void Without_a_driver_events_are_dropped_and_the_state_still_changes()
    {
        var p = Lives.New(withDriver: false);
        p.AddMoney(500);
        p.PushEvent("line");
        // A new life starts with 3000, so adding 500 gives 3500 even with nobody listening.
        Assert.Equal(3500, p.CurMoney);
        Assert.Equal(new[] { "line" }, p.EventList);
    }
}
