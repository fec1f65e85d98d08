using LifeLadder.Engine.Hosting;

namespace LifeLadder.Game.Core;

/// <summary>Builds the life of a run from the command line: the seed of every draw (--seed), the calendar's first
/// day (--date, else the machine's date at the moment a life is created) and the saver.</summary>
public static class LifeSetup
{
    public static PlayerData NewPlayer(GameOptions options, IPlatformClock clock, ILifeTables tables, ILifeSaver? saver = null)
    {
        var random = options.Seed is int seed ? new SeededRandom(seed) : new SeededRandom();
        Func<Date> today = options.Date is DateOnly d
            ? () => Date.FromDateOnly(d)
            : () => Date.FromDateOnly(DateOnly.FromDateTime(clock.Now));
        return new PlayerData(tables, random, today, saver);
    }
}
