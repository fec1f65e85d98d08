using LifeLadder.Game.Core;

namespace LifeLadder.Game.Simulation;

/// <summary>How a simulated player plays one life: one instance per life, asked once per game day before the day passes.</summary>
public interface ILifeStrategy
{
    /// <summary>Meets the new life; draws the player's habits from the life's random source.</summary>
    void Begin(PlayerData player);

    void PlayDay(PlayerData player);
}
