using LifeLadder.SoundGen.Synth;

namespace LifeLadder.SoundGen.Music;

/// <summary>One note of a part: start and length in beats, MIDI pitch.</summary>
public readonly record struct Note(double Beat, double Len, int Pitch);

/// <summary>
/// Writes the melodic parts: phrases of two bars as call and answer, chord tones on strong beats,
/// steps between them, long notes at phrase ends. Sections repeat with changed endings, so a tune is
/// familiar without looping the same four bars.
/// </summary>
public sealed class Composer(int seed)
{
    private readonly Random _rng = new(seed);

    static readonly double[][] Cells =
    [
        [1, 1, 2], [0.5, 0.5, 1, 2], [1.5, 0.5, 2], [2, 1, 1], [1, 0.5, 0.5, 2], [-1, 1, 1, 1], [-0.5, 0.5, 1, 2],
        [1, 1, 1, 1], [0.5, 0.5, 0.5, 0.5, 2], [-2, 1, 1],
    ];
    static readonly double[][] Endings = [[2, 2], [1, 3], [3, -1], [1, 1, 2], [4]];

    /// <summary>Melody over bars (4 beats each); <paramref name="chords"/> gives the chord at a beat.</summary>
    public List<Note> Melody(int bars, Func<double, Chord> chords, int[] scale, int low, int high, double density = 1.0)
    {
        var notes = new List<Note>();
        int prev = (low + high) / 2;
        int dir = 1;
        for (int bar = 0; bar < bars; bar++)
        {
            bool ending = bar % 4 == 3;
            bool answer = bar % 2 == 1;
            var cell = ending ? Endings[_rng.Next(Endings.Length)] : Cells[_rng.Next(Cells.Length)];
            if (!ending && _rng.NextDouble() > density) cell = [-4];
            double beat = bar * 4;
            foreach (var d in cell)
            {
                double len = Math.Abs(d);
                if (d < 0) { beat += len; continue; }
                var chord = chords(beat);
                bool strong = Math.Abs(beat % 2) < 0.01;
                int pitch;
                if (ending && beat + len >= bar * 4 + 4 - 0.01)
                    pitch = Nearest(prev, low, high, m => chord.Contains(m) && ((m - chord.Root) % 12 + 12) % 12 is 0 or 3 or 4);
                else if (strong)
                    pitch = Nearest(prev + dir * 2, low, high, chord.Contains);
                else
                {
                    int steps = _rng.NextDouble() < 0.75 ? 1 : 2;
                    pitch = Step(prev, dir * steps, scale);
                }
                if (pitch > high - 2) dir = -1;
                else if (pitch < low + 2) dir = 1;
                else if (_rng.NextDouble() < (answer ? 0.35 : 0.2)) dir = -dir;
                pitch = Math.Clamp(pitch, low, high);
                notes.Add(new Note(beat, len * 0.95, pitch));
                prev = pitch;
                beat += len;
            }
        }
        return notes;
    }

    /// <summary>The same melody with its last two bars written anew (the section's second time).</summary>
    public List<Note> Vary(List<Note> tune, int bars, Func<double, Chord> chords, int[] scale, int low, int high)
    {
        double cut = (bars - 2) * 4;
        var kept = tune.Where(n => n.Beat < cut).ToList();
        var tail = Melody(2, b => chords(b + cut), scale, low, high).Select(n => n with { Beat = n.Beat + cut });
        kept.AddRange(tail);
        return kept;
    }

    private static int Nearest(int target, int low, int high, Func<int, bool> ok)
    {
        for (int d = 0; d < 24; d++)
        {
            if (target - d >= low && ok(target - d)) return target - d;
            if (target + d <= high && ok(target + d)) return target + d;
        }
        return Math.Clamp(target, low, high);
    }

    private static int Step(int from, int steps, int[] scale)
    {
        int p = from;
        int dir = Math.Sign(steps);
        for (int i = 0; i < Math.Abs(steps); i++)
        {
            do p += dir; while (!scale.Contains(((p % 12) + 12) % 12));
        }
        return p;
    }

    /// <summary>Close voicing of a chord near the previous one, within [low, high].</summary>
    public static int[] Voice(Chord chord, int[]? previous, int low, int high)
    {
        int centre = previous == null ? (low + high) / 2 : (int)previous.Average();
        var best = Array.Empty<int>();
        double bestCost = double.MaxValue;
        for (int inv = 0; inv < chord.Intervals.Length; inv++)
            for (int oct = -2; oct <= 2; oct++)
            {
                var v = chord.Intervals.Select((iv, k) => chord.Root + iv + 12 * oct + (k < inv ? 12 : 0)).OrderBy(x => x).ToArray();
                if (v.Min() < low || v.Max() > high) continue;
                double cost = Math.Abs(v.Average() - centre);
                if (cost < bestCost) { bestCost = cost; best = v; }
            }
        return best.Length > 0 ? best : chord.Notes.ToArray();
    }
}
