using LifeLadder.Game.Core;

namespace LifeLadder.Game.Simulation;

/// <summary>Never chooses anything: the first job, home and diet for life.</summary>
public sealed class IdleStrategy : ILifeStrategy
{
    public void Begin(PlayerData player) { }

    public void PlayDay(PlayerData player) { }
}
