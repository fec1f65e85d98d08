namespace LifeLadder.Game.Core;

/// <summary>Writes the whole life to its slot. The player state calls it once per game day and after every
/// change that must survive; without a saver (simulator, benchmarks) nothing is written.</summary>
public interface ILifeSaver
{
    void SaveGameData(PlayerData player);
}
