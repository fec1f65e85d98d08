/*
 * Composes and renders the background loops. A song builds a Form from chord names, lets one
 * seeded Composer write a tune for each section, and shifts the tunes to their place in beats. It
 * then hands Loop a callback that plays the whole piece from a start time in seconds. Loop runs
 * the callback twice, adds reverb and returns the second pass. The Composer draws on a single
 * random sequence, so adding, dropping or reordering its Melody and Vary calls changes the tunes
 * written after that point.
 */
using LifeLadder.SoundGen.Synth;
using static LifeLadder.SoundGen.Music.Instruments;

namespace LifeLadder.SoundGen.Music;

/// <summary>The background loops. Each is rendered twice in a row and the second pass kept, so that reverb and
/// ringing notes from the end flow into the start and the loop has no seam.</summary>
public static class Songs
{
    /// <summary>
    /// Holds method references, so nothing is rendered until Make is called.
    /// </summary>
    public static readonly (string Name, string Use, Func<Audio> Make)[] All =
    [
        ("front", "front end: logo, start and save-slot scenes (F major, 76 BPM, pads, felt piano, flute)", Front),
        ("main", "the main scene, where a life is lived (C major, 96 BPM, light drums, marimba, flute)", Main),
        ("games", "blackjack, futures market and dice casino (lounge swing, 108 BPM, vibraphone, walking bass)", Games),
    ];

    /// <summary>
    /// Pitch classes of C major, as semitones above C.
    /// </summary>
    static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];

    /// <summary>
    /// One chord per bar of four beats.
    /// </summary>
    private sealed class Form(string[] bars, double bpm)
    {
        /// <summary>
        /// An unknown chord name throws here, before any sound is rendered.
        /// </summary>
        public readonly Chord[] Chords = bars.Select(Chord.Parse).ToArray();
        /// <summary>
        /// Seconds per beat: 76 BPM gives about 0.789, so 32 bars last about 101 seconds.
        /// </summary>
        public readonly double Beat = 60.0 / bpm;
        public int Bars => Chords.Length;
        public double Seconds => Bars * 4 * Beat;
        /// <summary>
        /// Beat 7.5 falls in bar 1. Beats outside the form take the first or last chord instead of
        /// failing.
        /// </summary>
        public Chord At(double beat) => Chords[Math.Clamp((int)(beat / 4), 0, Chords.Length - 1)];
    }

    /// <summary>
    /// play has to render the same music on both calls, differing just in the start time; otherwise
    /// the end of the first pass would not match the end of the loop.
    /// </summary>
    private static Audio Loop(Form form, Action<Audio, double> play, double reverbWet, double reverbSize)
    {
        // Room for both passes, plus a second for notes still ringing at the end.
        var a = new Audio(form.Seconds * 2 + 1, stereo: true);
        play(a, 0);
        play(a, form.Seconds);
        // Added before the cut, so the kept pass opens with the reverb left by the first.
        Voice.AddReverb(a, reverbWet, reverbSize, 0.84);
        // Start and length are the same truncated number, so the copy begins where the second pass
        // does and ends within the buffer.
        int s0 = (int)(form.Seconds * Dsp.Rate), n = (int)(form.Seconds * Dsp.Rate);
        var o = new Audio(n, stereo: true);
        Array.Copy(a.L, s0, o.L, 0, n);
        Array.Copy(a.R, s0, o.R, 0, n);
        // Levelled after the cut, so the discarded pass has no influence on the loudness.
        o.Normalise(-20);
        return o;
    }

    public static Audio Front()
    {
        string[] A = ["Fmaj7", "Am7", "Bbmaj7", "C6", "Dm7", "Am7", "Gm7", "C7sus"];
        string[] B = ["Bbmaj7", "C", "Am7", "Dm7", "Gm7", "Am7", "Bbmaj7", "C7sus"];
        // Four sections of 8 bars, or 32 beats, starting at beats 0, 32, 64 and 96; the offsets
        // below depend on this order.
        var form = new Form([.. A, .. B, .. A, .. B], 76);
        // The fixed seed makes the tunes repeatable from run to run.
        var comp = new Composer(76);
        // Moves C major up five semitones to F major: 0 becomes 5 and 11 wraps to 4. The list is
        // no longer ascending, which is fine because Composer just tests membership.
        int[] scale = Major.Select(x => (x + 5) % 12).ToArray();
        var tuneA = comp.Melody(8, b => form.At(b), scale, 65, 84, 0.85);
        // Melody counts beats from 0, so the lambda adds the section's start to look up the right
        // chords.
        var tuneB = comp.Melody(8, b => form.At(b + 32), scale, 67, 86, 0.9);
        // Keeps the first six bars of tuneA and writes two new ones over the chords at the end of
        // the third section.
        var tuneA2 = comp.Vary(tuneA, 8, b => form.At(b + 64), scale, 65, 84);
        var tuneB2 = comp.Vary(tuneB, 8, b => form.At(b + 96), scale, 67, 86);
        var melody = new List<Note>();
        melody.AddRange(tuneA.Where(n => n.Beat >= 16));          // the first four bars are an introduction
        melody.AddRange(tuneB.Select(n => n with { Beat = n.Beat + 32 }));
        melody.AddRange(tuneA2.Select(n => n with { Beat = n.Beat + 64 }));
        melody.AddRange(tuneB2.Select(n => n with { Beat = n.Beat + 96 }));

        return Loop(form, (a, t0) =>
        {
            double B4 = form.Beat;
            // Declared inside the callback so that both passes start from the same voicing.
            int[]? voicing = null;
            for (int bar = 0; bar < form.Bars; bar++)
            {
                var ch = form.Chords[bar];
                double t = t0 + bar * 4 * B4;
                // The previous voicing goes back in, which keeps the next chord close to it in
                // pitch.
                voicing = Composer.Voice(ch, voicing, 53, 72);
                // Notes spread by pitch: 53 lands at about -0.64 and 72 at about 0.71.
                foreach (var n in voicing) Pad(a, t, 4 * B4, n, 0.07, (n - 62) / 14.0, 1300);
                Bass(a, t, 2 * B4, ch.Bass, 0.22);
                // Even bars move to the fifth for their second half; odd bars repeat the chord's
                // bass.
                Bass(a, t + 2 * B4, 2 * B4, ch.Bass + (bar % 2 == 0 ? 7 : 0), 0.16);
                // True in the two B sections, bars 8-15 and 24-31, where the arpeggio runs twice
                // as fast.
                bool b = bar >= 8 && bar < 16 || bar >= 24;
                // The voicing an octave up, then its two lowest notes two octaves up; a four-note
                // chord gives six entries.
                var arp = voicing.Select(x => x + 12).Concat(voicing.Take(2).Select(x => x + 24)).ToArray();
                int steps = b ? 8 : 4;
                for (int s = 0; s < steps; s++)
                {
                    // Even steps climb from the bottom while odd steps jump about. With six
                    // entries, eight steps play 0, 4, 1, 0, 2, 2, 3, 4.
                    int idx = s % 2 == 0 ? s / 2 % arp.Length : (s + 3) % arp.Length;
                    Keys(a, t + s * 4.0 / steps * B4, arp[idx], b ? 0.11 : 0.14, (idx - 2) * 0.25, 0.8);
                }
                // The shaker joins for the second half, and each stroke of a pass has its own
                // seed.
                if (bar >= 16)
                    for (int s = 0; s < 8; s++) Shaker(a, t + s * 0.5 * B4, s % 2 == 0 ? 0.035 : 0.022, bar * 8 + s);
            }
            foreach (var n in melody) Flute(a, t0 + n.Beat * B4, n.Len * B4, n.Pitch, 0.2, 0.15, (int)(n.Beat * 10));
        }, 0.32, 1.2);
    }

    public static Audio Main()
    {
        string[] A = ["C", "G/B", "Am", "F", "C", "G", "F", "G"];
        string[] B = ["Am", "F", "C", "G", "Dm", "F", "G", "G7sus"];
        string[] C = ["F", "G", "Em", "Am", "Dm", "G", "C", "C"];
        // Five sections, 40 bars, 100 seconds at 96 BPM. They start at beats 0, 32, 64, 96 and
        // 128, and the Put calls below must use the same starts.
        var form = new Form([.. A, .. B, .. A, .. C, .. B], 96);
        var comp = new Composer(96);
        int[] scale = Major;
        var tA = comp.Melody(8, b => form.At(b), scale, 67, 86, 0.95);
        var tB = comp.Melody(8, b => form.At(b + 32), scale, 64, 81, 0.9);
        var tA2 = comp.Vary(tA, 8, b => form.At(b + 64), scale, 67, 86);
        var tC = comp.Melody(8, b => form.At(b + 96), scale, 69, 88, 0.8);
        var tB2 = comp.Vary(tB, 8, b => form.At(b + 128), scale, 64, 81);
        // The flag picks mallet or flute for a whole section when the lead is rendered.
        var lead = new List<(Note N, bool Mallet)>();
        void Put(List<Note> tune, double at, bool mallet) => lead.AddRange(tune.Select(n => (n with { Beat = n.Beat + at }, mallet)));
        Put(tA, 0, true); Put(tB, 32, false); Put(tA2, 64, true); Put(tC, 96, false); Put(tB2, 128, true);

        return Loop(form, (a, t0) =>
        {
            double B4 = form.Beat;
            int[]? voicing = null;
            for (int bar = 0; bar < form.Bars; bar++)
            {
                var ch = form.Chords[bar];
                double t = t0 + bar * 4 * B4;
                voicing = Composer.Voice(ch, voicing, 55, 74);
                foreach (var n in voicing) Pad(a, t, 4 * B4, n, 0.025, (n - 64) / 14.0, 1100);
                // Keys: a held chord on one, light stabs after two and four.
                foreach (var n in voicing) Keys(a, t, n, 0.05, (n - 64) / 12.0, 1.2);
                foreach (var off in new[] { 1.5, 3.5 })
                    foreach (var n in voicing) Keys(a, t + off * B4, n + 12, 0.045, (n - 60) / 12.0, 0.25);
                // Bass: root, a push into three, the fifth, a pickup.
                Bass(a, t, 1.4 * B4, ch.Bass, 0.19);
                Bass(a, t + 1.5 * B4, 0.45 * B4, ch.Bass, 0.13);
                Bass(a, t + 2 * B4, 1.4 * B4, ch.Bass + 7, 0.16);
                Bass(a, t + 3.5 * B4, 0.45 * B4, ch.Bass + 12, 0.11);
                Kick(a, t, 0.32); Kick(a, t + 2 * B4, 0.26);
                // An extra kick before the end of every fourth bar leads into the next phrase.
                if (bar % 4 == 3) Kick(a, t + 3.5 * B4, 0.18);
                Brush(a, t + B4, 0.09, bar * 2); Brush(a, t + 3 * B4, 0.09, bar * 2 + 1);
                // The strokes between the beats are the louder ones here, the reverse of Front.
                for (int s = 0; s < 8; s++) Shaker(a, t + s * 0.5 * B4, s % 2 == 1 ? 0.06 : 0.035, bar * 8 + s);
            }
            foreach (var (n, mallet) in lead)
            {
                double t = t0 + n.Beat * B4;
                // A quiet second mallet an octave lower sits on the other side. Mallets ring by
                // their decay, so n.Len matters for the flute alone.
                if (mallet) { Mallet(a, t, n.Pitch, 0.5, -0.15, 0.32); Mallet(a, t, n.Pitch - 12, 0.12, 0.2, 0.3); }
                else Flute(a, t, n.Len * B4, n.Pitch, 0.2, 0.15, (int)(n.Beat * 7));
            }
        }, 0.22, 1.0);
    }

    public static Audio Games()
    {
        string[] A = ["Dm9", "G9", "Cmaj9", "A7", "Dm9", "G9", "Cmaj9", "Cmaj9"];
        string[] B = ["Fmaj7", "Bb7", "Em7", "A7", "Dm7", "G7", "Cmaj7", "G7sus"];
        // Sections start at beats 0, 32, 64 and 96, and the loop lasts about 71 seconds.
        var form = new Form([.. A, .. A, .. B, .. A], 108);
        var comp = new Composer(108);
        var tA = comp.Melody(8, b => form.At(b), Major, 67, 86, 0.9);
        var tA2 = comp.Vary(tA, 8, b => form.At(b + 32), Major, 67, 86);
        var tB = comp.Melody(8, b => form.At(b + 64), Major, 65, 84, 0.85);
        // Varies tA2, which already shares its first six bars with tA, so the three A sections
        // differ in their last two bars.
        var tA3 = comp.Vary(tA2, 8, b => form.At(b + 96), Major, 67, 86);
        var lead = new List<Note>();
        lead.AddRange(tA); lead.AddRange(tA2.Select(n => n with { Beat = n.Beat + 32 }));
        lead.AddRange(tB.Select(n => n with { Beat = n.Beat + 64 })); lead.AddRange(tA3.Select(n => n with { Beat = n.Beat + 96 }));
        // Delays notes on the half beat: 2.5 becomes 2.66, in line with the .66 offsets of the
        // keys and ride below. Other positions pass unchanged.
        static double Swing(double beat) => Math.Abs(beat - Math.Floor(beat) - 0.5) < 0.01 ? beat + 0.16 : beat;

        return Loop(form, (a, t0) =>
        {
            double B4 = form.Beat;
            int[]? voicing = null;
            for (int bar = 0; bar < form.Bars; bar++)
            {
                var ch = form.Chords[bar];
                // Wraps to the first chord, so the last bar's bass leads into the start of the
                // loop.
                var next = form.Chords[(bar + 1) % form.Bars];
                double t = t0 + bar * 4 * B4;
                voicing = Composer.Voice(ch, voicing, 57, 76);
                // Even and odd bars alternate two rhythms; a chord that starts within the first
                // beat rings longer.
                foreach (var off in bar % 2 == 0 ? new[] { 0.0, 1.66 } : new[] { 0.66, 2.0 })
                    foreach (var n in voicing) Keys(a, t + off * B4, n, 0.045, (n - 66) / 12.0, off < 1 ? 0.6 : 0.35);
                // Walking bass: root, a chord tone, the fifth, a step into the next root.
                int r = ch.Bass;
                // An interval of 3 marks a minor chord. No chord in this song names its own bass,
                // so r is the root and the third can be counted from it.
                int third = r + (ch.Intervals.Contains(3) ? 3 : 4);
                // A semitone below the next root in even bars, above it in odd ones.
                int approach = next.Bass + (bar % 2 == 0 ? -1 : 1);
                // Bar 0, Dm9 going to G9: root 38, third 41, fifth 45 raised by 2 to 47, then 42
                // leading to 43.
                int[] walk = [r, bar % 2 == 0 ? third : r + 7, r + 7 + (bar % 3 == 0 ? 2 : 0), approach];
                for (int q = 0; q < 4; q++) Bass(a, t + q * B4, 0.85 * B4, walk[q], q == 0 ? 0.24 : 0.19);
                // The strokes on the beat are louder than the delayed ones between.
                foreach (var rb in new[] { 0.0, 1.0, 1.66, 2.0, 3.0, 3.66 }) Ride(a, t + rb * B4, rb % 1 == 0 ? 0.05 : 0.03, bar * 10 + (int)(rb * 3));
                Brush(a, t + B4, 0.07, bar * 3); Brush(a, t + 3 * B4, 0.07, bar * 3 + 1);
                Kick(a, t, 0.14);
            }
            // Swing is applied here and not in the tune, so the stored beats stay on the straight
            // grid that Vary cuts by.
            foreach (var n in lead) Vibes(a, t0 + Swing(n.Beat) * B4, n.Pitch, 0.24, -0.2);
        }, 0.2, 0.9);
    }
}
