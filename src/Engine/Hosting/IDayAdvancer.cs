namespace LifeLadder.Engine.Hosting;

/// <summary>
/// A component that moves the game calendar on (the main-scene driver). The script command `days N` finds
/// the first active one in the world and asks it for N days, played as fast as the rules allow.
/// </summary>
public interface IDayAdvancer
{
    /// <summary>Plays up to <paramref name="n"/> days; returns how many passed, and why it stopped before
    /// <paramref name="n"/> (a notice waiting, the life ended) or null when all of them did.</summary>
    int AdvanceDays(int n, out string? stoppedBecause);
}
