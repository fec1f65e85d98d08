using LifeLadder.Game.Core;

namespace LifeLadder.Game.Simulation;

/// <summary>Takes every job offer the moment it may, and nothing else.</summary>
public sealed class GreedyStrategy : ILifeStrategy
{
    private Habits _habits;

    public void Begin(PlayerData player) => _habits = Habits.Draw(player.Random);

    public void PlayDay(PlayerData player)
    {
        if (!_habits.LooksToday(player.Random)) return;
        LadderOffers.TakeNextJob(player);
    }
}
