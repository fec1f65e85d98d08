namespace LifeLadder.SoundGen.Synth;

/// <summary>Renders one voice into a buffer: a pitch curve, an amplitude curve and a wave shape.</summary>
public static class Voice
{
    public delegate double Curve(double t);

    public static void Tone(Audio a, double start, double length, Curve freq, Curve amp, Func<double, double> wave, double pan = 0)
    {
        int s0 = (int)(start * Dsp.Rate), n = (int)(length * Dsp.Rate);
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / Dsp.Rate;
            phase += freq(t) / Dsp.Rate;
            a.Add(s0 + i, wave(phase) * amp(t), pan);
        }
    }

    /// <summary>A bell or mallet: a few inharmonic partials that die away at their own rates.</summary>
    public static void Bell(Audio a, double start, double freq, double gain, double decay, double pan = 0, double brightness = 1)
    {
        (double Ratio, double Gain, double Decay)[] partials =
            [(1, 1, 1), (2.0, 0.45 * brightness, 0.55), (3.01, 0.22 * brightness, 0.35), (4.17, 0.12 * brightness, 0.22), (5.43, 0.06 * brightness, 0.15)];
        foreach (var p in partials)
            Tone(a, start, decay * 6 * p.Decay + 0.01, _ => freq * p.Ratio, t => gain * p.Gain * Dsp.AD(t, 0.002, decay * p.Decay), Dsp.Sine, pan);
    }

    /// <summary>A soft marimba-like note: sine with a quick octave partial and a woody click.</summary>
    public static void Mallet(Audio a, double start, double freq, double gain, double decay = 0.25, double pan = 0)
    {
        Tone(a, start, decay * 6, _ => freq, t => gain * Dsp.AD(t, 0.003, decay), Dsp.Sine, pan);
        Tone(a, start, decay * 2, _ => freq * 4, t => gain * 0.25 * Dsp.AD(t, 0.001, decay * 0.15), Dsp.Sine, pan);
    }

    /// <summary>Filtered noise with an envelope and a moving band.</summary>
    public static void NoiseBurst(Audio a, double start, double length, Curve centre, double q, Curve amp, int seed, double pan = 0, Biquad.Kind kind = Biquad.Kind.BandPass)
    {
        var noise = new Noise(seed);
        var f = new Biquad(kind, centre(0), q);
        int s0 = (int)(start * Dsp.Rate), n = (int)(length * Dsp.Rate);
        for (int i = 0; i < n; i++)
        {
            double t = (double)i / Dsp.Rate;
            if (i % 32 == 0) f.Set(kind, centre(t), q);
            a.Add(s0 + i, f.Process(noise.Next()) * amp(t), pan);
        }
    }

    /// <summary>Adds a reverb tail of the dry signal (mono send), mixed at <paramref name="wet"/>.</summary>
    public static void AddReverb(Audio a, double wet, double size = 1, double feedback = 0.8)
    {
        var rl = new Reverb(size, feedback, 0.35, 0);
        var rr = new Reverb(size, feedback, 0.35, 23);
        for (int i = 0; i < a.Length; i++)
        {
            double dry = a.Stereo ? (a.L[i] + a.R[i]) * 0.5 : a.L[i];
            double l = rl.Process(dry), r = a.Stereo ? rr.Process(dry) : l;
            a.L[i] += (float)(l * wet);
            if (a.Stereo) a.R[i] += (float)(r * wet);
        }
    }
}
