using LifeLadder.Game.Core;

namespace LifeLadder.Tests.Games.Casino;

/// <summary>Draws given in advance: the leaning draw, then three faces per throw; the last face repeats once they run out.</summary>
internal sealed class ScriptedRandom(params int[] draws) : IRandomSource
{
    private int _next;

    public int Draws => _next;

    public int Range(int min, int max)
    {
        int v = draws[Math.Min(_next, draws.Length - 1)];
        _next++;
        if (v < min || v > max) throw new InvalidOperationException($"draw {v} outside {min}..{max}");
        return v;
    }

    public float Range(float min, float max) => min;

    public double NextDouble() => 0;
}
