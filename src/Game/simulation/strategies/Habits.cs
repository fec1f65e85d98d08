using LifeLadder.Game.Core;

namespace LifeLadder.Game.Simulation;

/// <summary>What makes simulated lives differ: how often the player looks at the game, and how low a point
/// may fall before an activity is bought.</summary>
public readonly record struct Habits(double Attention, float CareLevel)
{
    public static Habits Draw(IRandomSource random) =>
        new(0.35 + 0.65 * random.NextDouble(), random.Range(60f, 85f));

    public bool LooksToday(IRandomSource random) => random.NextDouble() < Attention;
}
