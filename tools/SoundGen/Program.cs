/*
 * Renders each entry of Sfx.All, then each entry of Songs.All unless --sfx-only is given. Sounds
 * are trimmed, levelled and faded here, while music is written exactly as its factory returns it.
 */
using LifeLadder.SoundGen;
using LifeLadder.SoundGen.Music;
using LifeLadder.SoundGen.Synth;

// Writes assets/sounds/NAME.wav (16-bit PCM, 44.1 kHz, mono, same loudness) and, for the music,
// WAV files that generate.sh encodes to assets/music/NAME.ogg.
string repo = FindRepo();
string sounds = Path.Combine(repo, "assets", "sounds");
string musicWav = args.Length > 0 ? args[0] : Path.Combine(repo, "tools", "SoundGen", "out");
bool onlySfx = args.Contains("--sfx-only");
Directory.CreateDirectory(sounds);
Directory.CreateDirectory(musicWav);

foreach (var (name, _, make) in Sfx.All)
{
    var a = make();
    // The order matters: TrimTail keeps 441 samples after the last audible one, and Fade's 10 ms
    // ramp then covers those same 441.
    a.TrimTail();
    a.Normalise(-18);
    a.Fade();
    a.WriteWav(Path.Combine(sounds, name + ".wav"));
    Console.WriteLine($"sound {name}: {a.Length / (double)Dsp.Rate:0.00} s");
}
if (!onlySfx)
    foreach (var (name, _, make) in Songs.All)
    {
        var a = make();
        a.WriteWav(Path.Combine(musicWav, name + ".wav"));
        Console.WriteLine($"music {name}: {a.Length / (double)Dsp.Rate:0.0} s");
    }
return 0;

static string FindRepo()
{
    var d = new DirectoryInfo(AppContext.BaseDirectory);
    while (d != null && !File.Exists(Path.Combine(d.FullName, "LifeLadder.slnx"))) d = d.Parent;
    // With no solution file in any parent folder, the working directory serves as the root.
    return d?.FullName ?? Directory.GetCurrentDirectory();
}
