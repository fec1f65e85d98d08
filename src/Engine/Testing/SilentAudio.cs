using LifeLadder.Engine.Hosting;

namespace LifeLadder.Engine.Testing;

/// <summary>Keeps the audio settings and remembers what was asked to play, without a sound device.</summary>
public sealed class SilentAudio : IAudio
{
    private readonly List<string> _played = new();

    public bool Muted { get; set; }
    public float SoundVolume { get; set; } = 1f;
    public float MusicVolume { get; set; } = 1f;
    public bool MusicOn { get; set; } = true;
    public bool SoundOn { get; set; } = true;
    public string? CurrentMusic { get; private set; }

    /// <summary>Sound effects that would have been heard (not muted, sound on).</summary>
    public IReadOnlyList<string> Played => _played;

    public void PlaySound(string name, float volume = 1f)
    {
        if (!Muted && SoundOn && volume > 0) _played.Add(name);
    }

    public void PlayMusic(string name) => CurrentMusic = name;

    public void StopMusic() => CurrentMusic = null;
}
