/*
 * Builds the game's effects by calculation, with no recorded samples. A factory allocates a
 * fixed-length mono buffer, and the Voice helpers add their layers into it at given start times,
 * so layers overlap simply by summing. Where reverb is used it comes last, because AddReverb works
 * on what the buffer already holds and a later layer would stay dry. Gains only set the balance
 * within one sound, since the caller rescales the result. Noise and random seeds are fixed, so a
 * sound does not vary between runs.
 */
using LifeLadder.SoundGen.Synth;
using static LifeLadder.SoundGen.Synth.Voice;

namespace LifeLadder.SoundGen;

/// <summary>The game's short sounds. Each is mono, trimmed, and normalised to the same loudness by the caller.</summary>
public static class Sfx
{
    /// <summary>
    /// Name becomes the WAV file's name, so changing it changes the output path. Make is a
    /// delegate: nothing is rendered until the caller invokes it.
    /// </summary>
    public static readonly (string Name, string Use, Func<Audio> Make)[] All =
    [
        ("click", "menu click: nearly every button (close, back, claim, shop, share, menu entries)", Click),
        ("accept", "a job, an activity or a career choice accepted", Accept),
        ("president", "the game-over screen after becoming President (fanfare)", President),
        ("showcase", "the item showcase, 0.2 s after it starts (not for vehicles)", Showcase),
        ("fail", "the game-over screen after any other ending", Fail),
        ("vehicle", "the vehicle driving in during the showcase (1.3 s)", Vehicle),
        ("card_deal", "a card flying from the deck to a hand (blackjack)", CardDeal),
        ("card_flip", "a face-down card turned over (the dealer's reveal)", CardFlip),
        ("chip", "a chip staked (blackjack and dice casino)", Chip),
        ("dice_roll", "the dice cup shaking (dice casino, 2 s)", DiceRoll),
        ("wheel_tick", "the lucky wheel passing a sector edge", WheelTick),
        ("wheel_win", "the lucky wheel stopping on a prize", WheelWin),
        ("coin", "coins gained (rewards, sales, wins)", Coin),
        ("notice", "a notice or dialog popping up", Notice),
        ("buff", "a buff stage or a boost gained", Buff),
        ("hand_end", "the end of a blackjack hand", HandEnd),
        ("deny", "a tap on a disabled button or a refused action", Deny),
        ("type", "one letter of the park panel's typed text", TypeTick),
    ];

    /// <summary>
    /// Takes fractional notes too, which lets Buff glide smoothly between semitones.
    /// </summary>
    static double N(double midi) => Dsp.Midi(midi);

    public static Audio Click()
    {
        var a = new Audio(0.12);
        // The pitch drops from 1400 to 950 Hz over the 90 ms, and would reach zero at 0.28 s if
        // the tone were lengthened.
        Tone(a, 0, 0.09, t => 1400 - 5000 * t, t => 0.9 * Dsp.AD(t, 0.001, 0.018), Dsp.Sine);
        NoiseBurst(a, 0, 0.02, _ => 4000, 1.2, t => 0.25 * Dsp.AD(t, 0.0005, 0.004), 11);
        return a;
    }

    public static Audio Accept()
    {
        var a = new Audio(0.9);
        Mallet(a, 0.00, N(84), 0.7, 0.16);
        // Note 91 is a fifth above 84 and starts while the first is still ringing; the quiet bell
        // an octave above the first note lands with it.
        Mallet(a, 0.09, N(91), 0.8, 0.22);
        Bell(a, 0.09, N(96), 0.12, 0.25);
        AddReverb(a, 0.18, 0.8);
        return a;
    }

    public static Audio President()
    {
        var a = new Audio(3.6);
        // Brass-like fanfare: C E G, then a held C major chord, over a cymbal swell.
        (double T, double Len, double[] Notes)[] steps =
        [
            (0.00, 0.16, [67]), (0.18, 0.16, [72]), (0.36, 0.16, [76]),
            (0.56, 0.40, [79, 72]), (1.00, 1.9, [84, 79, 76, 72, 60]),
        ];
        // The rows play G, C and E singly, then G over C, then a five-note C chord from 1.00 s.
        foreach (var (t0, len, notes) in steps)
            foreach (var n in notes)
            {
                double f = N(n);
                // A filter remembers past samples, so every note needs its own; a shared one would
                // start each note with the previous note's residue.
                var lp = new Biquad(Biquad.Kind.LowPass, 2400, 0.8);
                // Vibrato of 0.4% at 5.5 Hz deepens over the first half second. The tone runs 0.5
                // s past len so that the 0.45 s release can finish: the chord falls silent at 1.00
                // + 1.9 + 0.45 = 3.35 s, inside the 3.6 s buffer.
                Tone(a, t0, len + 0.5, t => f * (1 + 0.004 * Math.Sin(Dsp.Tau * 5.5 * t) * Math.Min(1, t * 2)),
                    t => 0.22 * Dsp.ASR(t, 0.03, len, 0.45), p => lp.Process(Dsp.SoftSaw(p, 10)));
            }
        // Starting at 0.95 s with a 50 ms attack puts the peak exactly on the chord at 1.00 s.
        NoiseBurst(a, 0.95, 2.4, _ => 7000, 0.6, t => 0.08 * Dsp.AD(t, 0.05, 0.7), 5, 0, Biquad.Kind.HighPass);
        for (int i = 0; i < 6; i++) Bell(a, 1.0 + i * 0.11, N(96 + new[] { 0, 4, 7, 12, 7, 12 }[i]), 0.07, 0.3);
        Tone(a, 1.0, 2.2, _ => N(36), t => 0.35 * Dsp.ASR(t, 0.02, 1.4, 0.6), Dsp.Sine);
        AddReverb(a, 0.25, 1.1);
        return a;
    }

    public static Audio Showcase()
    {
        var a = new Audio(1.5);
        double[] run = [72, 76, 79, 84, 88, 91];
        // Bells start 45 ms apart, the last at 0.225 s, and each rings on under the next ones.
        for (int i = 0; i < run.Length; i++) Bell(a, i * 0.045, N(run[i]), 0.3, 0.22, (i - 2.5) * 0.1);
        // Hold and release add up to the tone's 0.35 s, so the sweep from 600 to 3000 Hz reaches
        // silence just as it ends.
        Tone(a, 0, 0.35, t => 600 + 2400 * t / 0.35, t => 0.06 * Dsp.ASR(t, 0.05, 0.2, 0.15), Dsp.Sine);
        NoiseBurst(a, 0.0, 0.5, t => 5000 + 6000 * t, 2, t => 0.05 * Dsp.ASR(t, 0.1, 0.3, 0.2), 3);
        AddReverb(a, 0.3, 1.0);
        return a;
    }

    public static Audio Fail()
    {
        var a = new Audio(2.8);
        // A soft, falling phrase: gentle rather than mocking.
        (double T, double Len, double Note)[] notes = [(0, 0.32, 67), (0.36, 0.32, 66), (0.72, 0.32, 65), (1.08, 1.1, 64)];
        foreach (var (t0, len, n) in notes)
        {
            double f = N(n);
            var lp = new Biquad(Biquad.Kind.LowPass, 1500, 0.9);
            // Only the 1.1 s note passes this test. It alone gets vibrato, growing to 1% over its
            // first second, and a slow sag in pitch of 1% per second.
            bool last = len > 1;
            Tone(a, t0, len + 0.5, t => f * (1 + (last ? 0.01 * Math.Sin(Dsp.Tau * 5 * t) * Math.Min(1, t) : 0)) * (last ? 1 - 0.01 * t : 1),
                t => 0.4 * Dsp.ASR(t, 0.04, len, 0.4), p => lp.Process(Dsp.SoftSquare(p, 5) * 0.6 + Dsp.Sine(p) * 0.5));
        }
        // Enters together with the last note, two octaves below it (40 against 64).
        Tone(a, 1.08, 1.6, _ => N(40), t => 0.25 * Dsp.ASR(t, 0.05, 1.0, 0.5), Dsp.Triangle);
        AddReverb(a, 0.22, 1.0);
        return a;
    }

    public static Audio Vehicle()
    {
        var a = new Audio(1.7);
        // Engine rising past, then a friendly double horn.
        var lp = new Biquad(Biquad.Kind.LowPass, 600, 0.9);
        // Pitch climbs from 55 to about 107 Hz with a 6 Hz wobble nine times a second; the sine
        // factor swells the level from 0.7 to 1 at 0.65 s and back.
        Tone(a, 0, 1.3, t => 55 + 40 * t + 6 * Math.Sin(Dsp.Tau * 9 * t), t => 0.5 * Dsp.ASR(t, 0.15, 0.95, 0.3) * (0.7 + 0.3 * Math.Sin(Math.PI * t / 1.3)),
            p => lp.Process(Dsp.SoftSaw(p, 12)));
        NoiseBurst(a, 0, 1.3, t => 300 + 500 * t, 0.8, t => 0.12 * Dsp.ASR(t, 0.2, 0.9, 0.2), 9, 0, Biquad.Kind.LowPass);
        // Each hoot sounds 69 and 73, a major third. The first is silent 0.21 s after its start,
        // at 1.26 s, which leaves a 20 ms gap before the second.
        foreach (var t0 in new[] { 1.05, 1.28 })
            foreach (var n in new[] { 69.0, 73.0 })
            {
                // hp holds a low-pass filter, which takes the edge off the square wave above 2500
                // Hz.
                var hp = new Biquad(Biquad.Kind.LowPass, 2500, 0.7);
                Tone(a, t0, 0.3, _ => N(n), t => 0.16 * Dsp.ASR(t, 0.01, 0.15, 0.06), p => hp.Process(Dsp.SoftSquare(p, 6)));
            }
        return a;
    }

    public static Audio CardDeal()
    {
        var a = new Audio(0.25);
        // The band sweeps upwards and the envelope closes at 0.15 s, 10 ms before the short tap
        // below.
        NoiseBurst(a, 0, 0.18, t => 1500 + 5000 * t / 0.18, 1.4, t => 0.6 * Dsp.ASR(t, 0.03, 0.09, 0.06), 21);
        NoiseBurst(a, 0.16, 0.03, _ => 2500, 2, t => 0.3 * Dsp.AD(t, 0.001, 0.006), 22);
        return a;
    }

    public static Audio CardFlip()
    {
        var a = new Audio(0.15);
        // The noise band falls from 3000 to 2100 Hz in 60 ms, while the tone below adds a low
        // thud.
        NoiseBurst(a, 0, 0.06, t => 3000 - 15000 * t, 1.5, t => 0.6 * Dsp.AD(t, 0.002, 0.015), 31);
        Tone(a, 0.01, 0.08, t => 220 - 600 * t, t => 0.4 * Dsp.AD(t, 0.001, 0.02), Dsp.Sine);
        return a;
    }

    public static Audio Chip()
    {
        var a = new Audio(0.25);
        // Two hits 45 ms apart, the second lower and quieter. The 1.53 ratio is not a whole
        // number, so the partials sound metallic rather than like one musical note, and f doubles
        // as the seed to give each hit different noise.
        foreach (var (t0, f, g) in new[] { (0.0, 3200.0, 0.5), (0.045, 2700.0, 0.35) })
        {
            Tone(a, t0, 0.12, _ => f, t => g * Dsp.AD(t, 0.0005, 0.018), Dsp.Sine);
            Tone(a, t0, 0.12, _ => f * 1.53, t => g * 0.5 * Dsp.AD(t, 0.0005, 0.01), Dsp.Sine);
            NoiseBurst(a, t0, 0.02, _ => 6000, 2, t => g * 0.5 * Dsp.AD(t, 0.0003, 0.003), (int)f);
        }
        return a;
    }

    public static Audio DiceRoll()
    {
        var a = new Audio(2.0);
        // Level, pitch, noise seed and gap are drawn in this order for every hit; an added or
        // moved draw changes the whole rattle after it.
        var rng = new Random(7);
        double t0 = 0;
        // Gaps last 35 to 105 ms. A hit starting just before 1.85 s still ends by 1.9 s, within
        // the buffer.
        while (t0 < 1.85)
        {
            double g = 0.25 + 0.35 * rng.NextDouble();
            double f = 1800 + 2200 * rng.NextDouble();
            Tone(a, t0, 0.05, _ => f, t => g * Dsp.AD(t, 0.0005, 0.008), Dsp.Sine);
            NoiseBurst(a, t0, 0.02, _ => f * 1.6, 3, t => g * 0.6 * Dsp.AD(t, 0.0003, 0.004), rng.Next());
            t0 += 0.035 + 0.07 * rng.NextDouble();
        }
        // The cup itself: a low hollow rumble.
        NoiseBurst(a, 0, 1.9, t => 400 + 100 * Math.Sin(Dsp.Tau * 6 * t), 2, t => 0.12 * Dsp.ASR(t, 0.1, 1.6, 0.2), 44);
        return a;
    }

    public static Audio WheelTick()
    {
        var a = new Audio(0.06);
        Tone(a, 0, 0.05, _ => 1900, t => 0.7 * Dsp.AD(t, 0.0003, 0.006), Dsp.Sine);
        // An octave below the first tone and slower to decay, so it gives the tick its body.
        Tone(a, 0, 0.05, _ => 950, t => 0.4 * Dsp.AD(t, 0.0003, 0.01), Dsp.Triangle);
        return a;
    }

    public static Audio WheelWin()
    {
        var a = new Audio(1.8);
        double[] arp = [72, 76, 79, 84];
        for (int i = 0; i < arp.Length; i++) Mallet(a, i * 0.09, N(arp[i]), 0.55, 0.18);
        foreach (var n in new[] { 84.0, 88, 91 }) Bell(a, 0.38, N(n), 0.18, 0.45);
        // A 20 ms attack from 0.36 s peaks at 0.38 s, together with the bell chord.
        NoiseBurst(a, 0.36, 0.9, _ => 9000, 0.7, t => 0.04 * Dsp.AD(t, 0.02, 0.25), 8, 0, Biquad.Kind.HighPass);
        AddReverb(a, 0.25, 1.0);
        return a;
    }

    public static Audio Coin()
    {
        var a = new Audio(0.7);
        // One filter per tone, so the second does not inherit the first's history.
        var lp1 = new Biquad(Biquad.Kind.LowPass, 5000); var lp2 = new Biquad(Biquad.Kind.LowPass, 6000);
        Tone(a, 0, 0.08, _ => N(83), t => 0.35 * Dsp.ASR(t, 0.002, 0.06, 0.02), p => lp1.Process(Dsp.SoftSquare(p, 5)));
        // Begins 5 ms before the first tone ends, so the step up from 83 to 88 has no gap.
        Tone(a, 0.075, 0.5, _ => N(88), t => 0.35 * Dsp.AD(t, 0.002, 0.12), p => lp2.Process(Dsp.SoftSquare(p, 5)));
        Bell(a, 0.075, N(100), 0.08, 0.12);
        return a;
    }

    public static Audio Notice()
    {
        var a = new Audio(0.7);
        Tone(a, 0, 0.16, t => 500 + 700 * t / 0.16, t => 0.45 * Dsp.ASR(t, 0.01, 0.1, 0.06), Dsp.Sine);
        Bell(a, 0.1, N(86), 0.3, 0.2);
        Bell(a, 0.1, N(81), 0.15, 0.2);
        AddReverb(a, 0.2, 0.8);
        return a;
    }

    public static Audio Buff()
    {
        var a = new Audio(1.2);
        var lp = new Biquad(Biquad.Kind.LowPass, 3000, 1.2);
        // The glide is linear in notes, not hertz, so it rises at an even musical pace: 60 at the
        // start, 72 halfway, 84 at 0.55 s.
        Tone(a, 0, 0.55, t => N(60 + 24 * t / 0.55), t => 0.2 * Dsp.ASR(t, 0.02, 0.45, 0.1), p => lp.Process(Dsp.SoftSaw(p, 8)));
        double[] chord = [84, 88, 91, 96];
        // The chord starts at 0.45 s, while the glide is still sounding, and is spread by 30 ms
        // per note.
        for (int i = 0; i < chord.Length; i++) Bell(a, 0.45 + i * 0.03, N(chord[i]), 0.16, 0.35);
        NoiseBurst(a, 0.0, 0.6, t => 2000 + 8000 * t, 3, t => 0.05 * Dsp.ASR(t, 0.1, 0.4, 0.1), 4);
        AddReverb(a, 0.25, 1.0);
        return a;
    }

    public static Audio HandEnd()
    {
        var a = new Audio(1.0);
        Mallet(a, 0, N(67), 0.5, 0.2);
        Mallet(a, 0.1, N(72), 0.6, 0.3);
        Mallet(a, 0.1, N(64), 0.3, 0.3);
        AddReverb(a, 0.2, 0.8);
        return a;
    }

    public static Audio Deny()
    {
        var a = new Audio(0.35);
        // Both buzzes pass through this filter in turn; what the first leaves in it meets the
        // second's attack, which starts from zero.
        var lp = new Biquad(Biquad.Kind.LowPass, 900, 0.8);
        foreach (var t0 in new[] { 0.0, 0.12 })
            Tone(a, t0, 0.12, _ => 196, t => 0.4 * Dsp.ASR(t, 0.005, 0.07, 0.03), p => lp.Process(Dsp.SoftSquare(p, 6)));
        return a;
    }

    public static Audio TypeTick()
    {
        var a = new Audio(0.05);
        // Falls from 2400 to 1600 Hz over 40 ms; at 0.12 s the formula would reach zero.
        Tone(a, 0, 0.04, t => 2400 - 20000 * t, t => 0.4 * Dsp.AD(t, 0.0005, 0.006), Dsp.Sine);
        return a;
    }
}
