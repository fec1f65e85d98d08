namespace LifeLadder.Game.Core;

/// <summary>Random draws from a seeded generator; the same seed gives the same life.</summary>
public sealed class SeededRandom : IRandomSource
{
    private readonly Random _random;

    public SeededRandom(int seed) => _random = new Random(seed);

    public SeededRandom() : this(Environment.TickCount) { }

    public int Range(int min, int max)
    {
        if (max < min) (min, max) = (max, min);
        return (int)_random.NextInt64(min, (long)max + 1);
    }

    public float Range(float min, float max)
    {
        if (max < min) (min, max) = (max, min);
        // 2^24 steps including both ends: every float the draw can give lies in [min, max].
        const int steps = 1 << 24;
        float t = _random.Next(steps + 1) / (float)steps;
        float v = min + (max - min) * t;
        return v > max ? max : v;
    }

    public double NextDouble() => _random.NextDouble();
}
