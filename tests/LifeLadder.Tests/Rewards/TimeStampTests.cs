/*
 * Follows stamps through a real data folder with a clock the test can set. Opening a slot stamps
 * its last play time, and each save compares that stamp with the current day to decide whether the
 * daily allowances are refilled. The sign-in time is followed through the save text and back into
 * a player. Both kinds are tried above int.MaxValue, and the conversion to a date is tried at the
 * two ends of long.
 */
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Tests.Data.Support;
using Xunit;

namespace LifeLadder.Tests.Rewards;

/// <summary>Time stamps of the sign-in and of the slot's last play keep going past 2038, and old files read as they were.</summary>
public class TimeStampTests
{
    [Fact]
    public void After_2038_a_second_save_on_the_same_day_keeps_the_day_s_allowances_spent()
    {
        using var folder = new DataFolder();
        folder.Clock.Now = new DateTime(2039, 6, 1, 10, 0, 0, DateTimeKind.Local);
        var data = folder.Open();
        var player = folder.NewPlayer(data);
        data.Saves.ReadFileWithID(player, 0, "Ann", LoginType.Local);
        Assert.True(data.Index.GetLastPlayTime(0) > int.MaxValue);

        player.LotteryCoinTime = 2;
        // 13:00 on the same day, so the save must leave the 2 alone. The save a day later refills
        // the allowance to its maximum.
        folder.Clock.Now = folder.Clock.Now.AddHours(3);
        data.Saves.SaveGameData(player);
        Assert.Equal(2, player.LotteryCoinTime);

        folder.Clock.Now = folder.Clock.Now.AddDays(1);
        data.Saves.SaveGameData(player);
        Assert.Equal(CommonData.MAX_COIN_TIME, player.LotteryCoinTime);
    }

    [Fact]
    public void A_claim_time_past_2038_survives_the_save_and_an_old_32_bit_one_reads_unchanged()
    {
        using var folder = new DataFolder();
        var data = folder.Open();
        var player = folder.NewPlayer(data);
        data.Saves.ReadFileWithID(player, 0, "Ann", LoginType.Local);
        player.LastSignInTime = 2_300_000_000;
        data.Saves.SaveGameData(player);
        Assert.Contains("\"lastSignInTime\": 2300000000,", File.ReadAllText(folder.SavePath(0)));

        // Swaps the number in the saved text for one that fits in 32 bits, which gives an older
        // stamp in an otherwise complete save. It is checked both as parsed and after ApplyTo has
        // copied it into the player.
        var old = SaveJson.ReadSave(File.ReadAllText(folder.SavePath(0)).Replace("2300000000", "1700000000"));
        Assert.Equal(1_700_000_000, old.LastSignInTime);
        old.ApplyTo(player);
        Assert.Equal(1_700_000_000, player.LastSignInTime);
    }

    /// <summary>
    /// Neither end of the range may throw. Both become a date no later than 1970, which breaks the
    /// sign-in series as any long gap does.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue)]
    [InlineData(long.MinValue)]
    public void A_stamp_beyond_the_calendar_reads_as_a_day_long_past(long stamp)
    {
        var day = Tools.TimeStampToTime(stamp);
        Assert.True(day.Year <= 1970);
        Assert.Equal(SignType.BreakSerial, Tools.GetCurrentSignDay(day, new Date(2024, 1, 2)));
    }
}
