namespace LifeLadder.Game.Core;

/// <summary>The random draws of a life. Injected so that a life replays from its seed.</summary>
public interface IRandomSource
{
    /// <summary>An integer from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    int Range(int min, int max);

    /// <summary>A float in [min, max], both ends included.</summary>
    float Range(float min, float max);

    /// <summary>A double in [0, 1).</summary>
    double NextDouble();
}
