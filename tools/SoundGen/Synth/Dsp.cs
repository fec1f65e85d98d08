/*
 * Provides the arithmetic under the voices, working one sample at a time. The functions in Dsp are
 * stateless, and the oscillators take phase in cycles rather than radians, so a voice advances it
 * by frequency / Rate per sample. Noise, Biquad and Reverb carry state from call to call, so their
 * samples must arrive in time order and independent signals need separate instances.
 */
namespace LifeLadder.SoundGen.Synth;

/// <summary>Small building blocks of the synthesiser: oscillators, envelopes, filters, noise.</summary>
public static class Dsp
{
    public const int Rate = 44100;
    public const double Tau = Math.PI * 2;

    public static double Sine(double phase) => Math.Sin(Tau * phase);

    public static double Triangle(double phase)
    {
        // Dropping the whole cycles keeps p in 0 to 1. The wave starts at its peak: phase 0 gives
        // 1, 0.25 gives 0 and 0.5 gives -1.
        double p = phase - Math.Floor(phase);
        return 4 * Math.Abs(p - 0.5) - 1;
    }

    /// <summary>A saw softened by summing a few harmonics (no aliasing at the pitches we use).</summary>
    public static double SoftSaw(double phase, int harmonics = 8)
    {
        double s = 0;
        for (int k = 1; k <= harmonics; k++) s += Math.Sin(Tau * phase * k) / k;
        return s * 0.55;
    }

    public static double SoftSquare(double phase, int harmonics = 7)
    {
        double s = 0;
        // harmonics counts the odd partials, so 5 sums 1, 3, 5, 7 and 9 and reaches nine times the
        // pitch.
        for (int k = 1; k <= harmonics * 2; k += 2) s += Math.Sin(Tau * phase * k) / k;
        return s * 0.8;
    }

    /// <summary>
    /// Twelve notes double the frequency: 69 gives 440 Hz, 81 gives 880.
    /// </summary>
    public static double Midi(double note) => 440.0 * Math.Pow(2, (note - 69) / 12.0);

    /// <summary>
    /// Converts to an amplitude factor, not power: -20 dB gives 0.1.
    /// </summary>
    public static double Db(double db) => Math.Pow(10, db / 20);

    /// <summary>Attack-decay envelope: linear rise, exponential fall with the given time constant.</summary>
    public static double AD(double t, double attack, double decay)
    {
        if (t < 0) return 0;
        if (t < attack) return t / attack;
        // Starts at 1 where the attack ends, so there is no jump, and only approaches zero: after
        // six decay times 0.25% remains.
        return Math.Exp(-(t - attack) / decay);
    }

    /// <summary>Attack, sustain level, release envelope for a note held for <paramref name="hold"/> seconds.</summary>
    public static double ASR(double t, double attack, double hold, double release, double sustain = 1)
    {
        if (t < 0) return 0;
        if (t < attack) return sustain * Smooth(t / attack);
        // hold counts from the note's start and includes the attack, so it must not be shorter
        // than attack or the level jumps. Silence comes at hold + release.
        if (t < hold) return sustain;
        double r = (t - hold) / release;
        return r >= 1 ? 0 : sustain * (1 - Smooth(r));
    }

    public static double Smooth(double x) => x <= 0 ? 0 : x >= 1 ? 1 : x * x * (3 - 2 * x);
}

/// <summary>Deterministic white noise.</summary>
public sealed class Noise(int seed)
{
    /// <summary>
    /// Adding 1 gives seed 0 a non-zero state; a zero state would stay zero through every shift.
    /// </summary>
    private uint _s = (uint)seed * 2654435761u + 1;

    public double Next()
    {
        _s ^= _s << 13; _s ^= _s >> 17; _s ^= _s << 5;
        return _s / (double)uint.MaxValue * 2 - 1;
    }
}

/// <summary>A biquad filter (RBJ cookbook): low-pass, high-pass or band-pass.</summary>
public sealed class Biquad
{
    private double _b0, _b1, _b2, _a1, _a2, _x1, _x2, _y1, _y2;

    public enum Kind { LowPass, HighPass, BandPass }

    public Biquad(Kind kind, double freq, double q = 0.707) => Set(kind, freq, q);

    /// <summary>
    /// Replaces the coefficients but keeps the sample history, so NoiseBurst can move the band
    /// mid-sound without restarting the filter.
    /// </summary>
    public void Set(Kind kind, double freq, double q = 0.707)
    {
        // The upper limit is 19845 Hz, short of half the sample rate, where the formulas break
        // down.
        freq = Math.Clamp(freq, 10, Dsp.Rate * 0.45);
        double w = Dsp.Tau * freq / Dsp.Rate, cos = Math.Cos(w), alpha = Math.Sin(w) / (2 * q);
        double b0, b1, b2, a0 = 1 + alpha, a1 = -2 * cos, a2 = 1 - alpha;
        switch (kind)
        {
            case Kind.LowPass: b0 = (1 - cos) / 2; b1 = 1 - cos; b2 = (1 - cos) / 2; break;
            case Kind.HighPass: b0 = (1 + cos) / 2; b1 = -(1 + cos); b2 = (1 + cos) / 2; break;
            default: b0 = alpha; b1 = 0; b2 = -alpha; break;
        }
        _b0 = b0 / a0; _b1 = b1 / a0; _b2 = b2 / a0; _a1 = a1 / a0; _a2 = a2 / a0;
    }

    public double Process(double x)
    {
        double y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        // Older values shift first; otherwise both slots would hold the newest sample.
        _x2 = _x1; _x1 = x; _y2 = _y1; _y1 = y;
        return y;
    }
}

/// <summary>A small Schroeder reverb: four damped combs in parallel, two all-passes in series.</summary>
public sealed class Reverb
{
    private readonly double[][] _comb;
    private readonly int[] _ci = new int[4];
    private readonly double[] _damp = new double[4];
    private readonly double[][] _ap;
    private readonly int[] _ai = new int[2];
    private readonly double _feedback, _dampening;

    public Reverb(double size = 1.0, double feedback = 0.8, double dampening = 0.3, int spread = 0)
    {
        int[] combs = [1116, 1188, 1277, 1356];
        int[] aps = [556, 441];
        // size stretches only the combs, while spread lengthens all delays, so that AddReverb's
        // second instance differs from its first.
        _comb = combs.Select(n => new double[(int)((n + spread) * size)]).ToArray();
        _ap = aps.Select(n => new double[n + spread / 2]).ToArray();
        _feedback = feedback; _dampening = dampening;
    }

    public double Process(double x)
    {
        double sum = 0;
        for (int i = 0; i < 4; i++)
        {
            var buf = _comb[i];
            // Reads the oldest sample before overwriting it, so the buffer's length is the delay.
            double y = buf[_ci[i]];
            // This low-pass inside the loop makes high frequencies die sooner on each pass.
            _damp[i] = y * (1 - _dampening) + _damp[i] * _dampening;
            buf[_ci[i]] = x + _damp[i] * _feedback;
            _ci[i] = (_ci[i] + 1) % buf.Length;
            sum += y;
        }
        double o = sum * 0.25;
        for (int i = 0; i < 2; i++)
        {
            var buf = _ap[i];
            double b = buf[_ai[i]];
            buf[_ai[i]] = o + b * 0.5;
            o = b - o * 0.5;
            _ai[i] = (_ai[i] + 1) % buf.Length;
        }
        return o;
    }
}
