/*
 * Collects stopwatch samples of an action in milliseconds and reduces sample lists to a median or
 * any other percentile by sorting a copy.
 */
using System.Diagnostics;

namespace LifeLadder.Engine.Bench;

public static class Stats
{
    public static double Median(IReadOnlyList<double> xs) => Percentile(xs, 0.5);

    /// <summary>Linear-interpolated percentile, p in [0,1].</summary>
    public static double Percentile(IReadOnlyList<double> xs, double p)
    {
        // An empty list gives 0; without this the index below would be -1.
        if (xs.Count == 0) return 0;
        var s = xs.OrderBy(x => x).ToArray();
        // For 10, 20, 30, 40 and p 0.5 this is 1.5, halfway between 20 and 30, so 25.
        double pos = p * (s.Length - 1);
        int lo = (int)Math.Floor(pos), hi = (int)Math.Ceiling(pos);
        return s[lo] + (s[hi] - s[lo]) * (pos - lo);
    }

    /// <summary>Times <paramref name="action"/> <paramref name="samples"/> times after a warm-up; milliseconds per call.</summary>
    public static List<double> Time(Action action, int samples, int warmup = 3)
    {
        // These calls go untimed, so first-call costs such as JIT compilation stay out of the
        // samples.
        for (int i = 0; i < warmup; i++) action();
        var result = new List<double>(samples);
        var sw = new Stopwatch();
        for (int i = 0; i < samples; i++)
        {
            sw.Restart();
            action();
            sw.Stop();
            result.Add(sw.Elapsed.TotalMilliseconds);
        }
        return result;
    }
}
