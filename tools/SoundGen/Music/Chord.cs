namespace LifeLadder.SoundGen.Music;

/// <summary>A chord as a root (MIDI note) and intervals; "Fmaj7" style names are parsed.</summary>
public sealed record Chord(int Root, int[] Intervals, int Bass)
{
    static readonly Dictionary<string, int> Roots = new()
    {
        ["C"] = 0, ["C#"] = 1, ["Db"] = 1, ["D"] = 2, ["Eb"] = 3, ["E"] = 4, ["F"] = 5, ["F#"] = 6, ["Gb"] = 6,
        ["G"] = 7, ["Ab"] = 8, ["A"] = 9, ["Bb"] = 10, ["B"] = 11,
    };

    static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [0, 4, 7], ["m"] = [0, 3, 7], ["7"] = [0, 4, 7, 10], ["maj7"] = [0, 4, 7, 11], ["m7"] = [0, 3, 7, 10],
        ["6"] = [0, 4, 7, 9], ["sus4"] = [0, 5, 7], ["7sus"] = [0, 5, 7, 10], ["add9"] = [0, 4, 7, 14], ["m9"] = [0, 3, 7, 10, 14],
        ["maj9"] = [0, 4, 7, 11, 14], ["9"] = [0, 4, 7, 10, 14],
    };

    /// <summary>Parses "Am7", "G/B", "Bbmaj7" (root octave 48 + pitch class).</summary>
    public static Chord Parse(string name)
    {
        string main = name, bass = "";
        int slash = name.IndexOf('/');
        if (slash > 0) { main = name[..slash]; bass = name[(slash + 1)..]; }
        string root = main.Length > 1 && (main[1] == '#' || main[1] == 'b') ? main[..2] : main[..1];
        var q = Qualities[main[root.Length..]];
        int r = 48 + Roots[root];
        int b = bass.Length > 0 ? 36 + Roots[bass] : r - 12;
        if (b < 33) b += 12;
        return new Chord(r, q, b);
    }

    public IEnumerable<int> Notes => Intervals.Select(i => Root + i);

    /// <summary>Pitch classes of the chord, for choosing melody notes.</summary>
    public bool Contains(int midi) => Intervals.Any(i => ((Root + i - midi) % 12 + 12) % 12 == 0);
}
