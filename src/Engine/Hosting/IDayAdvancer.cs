namespace LifeLadder.Engine.Hosting;

/// <summary>
/// A component that moves the game calendar on (the main-scene driver). The script command `days N` finds
/// the first active one in the world and asks it for N days, played as fast as the rules allow.
/// </summary>
public interface IDayAdvancer
{
    void AdvanceDays(int n);
}
