/*
 * Builds the sound of single notes and drum strokes from the sine, saw and noise helpers in Dsp
 * and Voice. The song code calls these methods once per note with a shared buffer, giving start
 * and length in seconds and pitch as a MIDI number, which is turned into a frequency here. Nothing
 * is kept between calls: filters are created anew for a note, and noise takes its seed from the
 * caller.
 */
using LifeLadder.SoundGen.Synth;

namespace LifeLadder.SoundGen.Music;

/// <summary>The instruments of the background music; each renders one note into a stereo buffer.</summary>
public static class Instruments
{
    /// <summary>A warm pad: three detuned soft saws through a low-pass, slow swell.</summary>
    public static void Pad(Audio a, double start, double len, double note, double gain, double pan, double cutoff = 1400)
    {
        double f = Dsp.Midi(note);
        // Each saw gets about a third of the gain, and its pan moves 0.3 to either side of the
        // given one, clamped to the range -1 to 1.
        foreach (var (detune, p) in new[] { (-0.07, -0.5), (0.0, 0.0), (0.06, 0.5) })
        {
            // A biquad feeds earlier samples into later ones, so the three saws can't share one
            // filter.
            var lp = new Biquad(Biquad.Kind.LowPass, cutoff, 0.6);
            // Detune is in semitones: -0.07 turns 220 Hz into about 219.1 Hz.
            double fd = f * Math.Pow(2, detune / 12);
            // Rendered 1.2 seconds past len so the 1.1 second release fits. The attack shrinks on
            // short notes: len 2 gives 0.8, and from 2.25 on it stays at 0.9.
            Voice.Tone(a, start, len + 1.2, t => fd * (1 + 0.002 * Math.Sin(Dsp.Tau * 0.3 * t)),
                t => gain * 0.33 * Dsp.ASR(t, Math.Min(0.9, len * 0.4), len, 1.1), ph => lp.Process(Dsp.SoftSaw(ph, 6)), Math.Clamp(pan + p * 0.6, -1, 1));
        }
    }

    /// <summary>A soft felt piano / electric piano note.</summary>
    public static void Keys(Audio a, double start, double note, double gain, double pan, double decay = 0.9)
    {
        double f = Dsp.Midi(note);
        // This and the next two tones are the partials at 1, 2 and 3 times the pitch. Higher ones
        // are quieter and fade sooner: with decay 0.9 they use 0.9, 0.36 and 0.18.
        Voice.Tone(a, start, decay * 5, _ => f, t => gain * Dsp.AD(t, 0.004, decay), Dsp.Sine, pan);
        Voice.Tone(a, start, decay * 3, _ => f * 2, t => gain * 0.3 * Dsp.AD(t, 0.003, decay * 0.4), Dsp.Sine, pan);
        Voice.Tone(a, start, decay * 2, _ => f * 3, t => gain * 0.08 * Dsp.AD(t, 0.002, decay * 0.2), Dsp.Sine, pan);
        // A little tine for the electric piano's shimmer.
        Voice.Tone(a, start, 0.3, _ => f * 7.1, t => gain * 0.03 * Dsp.AD(t, 0.001, 0.04), Dsp.Sine, pan);
    }

    public static void Bass(Audio a, double start, double len, double note, double gain)
    {
        double f = Dsp.Midi(note);
        var lp = new Biquad(Biquad.Kind.LowPass, 700, 0.7);
        // The last factor falls from 1 towards 0.75, which accents the start of the note.
        Voice.Tone(a, start, len + 0.3, _ => f, t => gain * Dsp.ASR(t, 0.01, len * 0.9, 0.15) * (0.75 + 0.25 * Math.Exp(-t * 4)),
            ph => lp.Process(Dsp.Sine(ph) * 0.8 + Dsp.Triangle(ph) * 0.35), 0);
    }

    /// <summary>A breathy flute-like lead with delayed vibrato.</summary>
    public static void Flute(Audio a, double start, double len, double note, double gain, double pan, int seed)
    {
        double f = Dsp.Midi(note);
        // Vibrato of 0.5 percent at 5.2 Hz; the argument of Smooth passes 0 at 0.15 seconds and 1
        // at about 0.48, so the note starts steady.
        Voice.Tone(a, start, len + 0.4, t => f * (1 + 0.005 * Math.Sin(Dsp.Tau * 5.2 * t) * Dsp.Smooth((t - 0.15) * 3)),
            t => gain * Dsp.ASR(t, 0.05, len, 0.25), ph => Dsp.Sine(ph) + 0.12 * Dsp.Sine(ph * 2) + 0.05 * Dsp.Sine(ph * 3), pan);
        // The breath is noise around twice the pitch, at a twentieth of the tone's gain.
        Voice.NoiseBurst(a, start, len + 0.2, _ => f * 2, 4, t => gain * 0.05 * Dsp.ASR(t, 0.03, len, 0.2), seed, pan);
    }

    /// <summary>
    /// Voice.Mallet takes decay before pan, the reverse of this method; both are doubles, so a swap
    /// would compile unnoticed.
    /// </summary>
    public static void Mallet(Audio a, double start, double note, double gain, double pan, double decay = 0.35)
        => Voice.Mallet(a, start, Dsp.Midi(note), gain, decay, pan);

    public static void Vibes(Audio a, double start, double note, double gain, double pan)
    {
        double f = Dsp.Midi(note);
        // The tremolo swings the level between 0.75 and 1.25 times the envelope, five times a
        // second.
        Voice.Tone(a, start, 3, _ => f, t => gain * Dsp.AD(t, 0.003, 0.7) * (1 + 0.25 * Math.Sin(Dsp.Tau * 5 * t)), Dsp.Sine, pan);
        Voice.Tone(a, start, 1, _ => f * 4, t => gain * 0.15 * Dsp.AD(t, 0.001, 0.08), Dsp.Sine, pan);
    }

    /// <summary>
    /// The pitch drops from 135 Hz towards 45; after 0.1 seconds it is near 49.5.
    /// </summary>
    public static void Kick(Audio a, double start, double gain)
        => Voice.Tone(a, start, 0.35, t => 45 + 90 * Math.Exp(-t * 30), t => gain * Dsp.AD(t, 0.002, 0.12), Dsp.Sine, 0);

    public static void Brush(Audio a, double start, double gain, int seed, double pan = 0.1)
        => Voice.NoiseBurst(a, start, 0.25, _ => 3500, 0.7, t => gain * Dsp.AD(t, 0.01, 0.06), seed, pan);

    public static void Shaker(Audio a, double start, double gain, int seed, double pan = -0.3)
        => Voice.NoiseBurst(a, start, 0.08, _ => 8000, 1.2, t => gain * Dsp.AD(t, 0.008, 0.018), seed, pan, Biquad.Kind.HighPass);

    public static void Ride(Audio a, double start, double gain, int seed)
        => Voice.NoiseBurst(a, start, 0.6, _ => 9000, 2.5, t => gain * Dsp.AD(t, 0.002, 0.18), seed, 0.35);
}
