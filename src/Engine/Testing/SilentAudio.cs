using LifeLadder.Engine.Hosting;

namespace LifeLadder.Engine.Testing;

/// <summary>Keeps the audio settings and remembers what was asked to play, without a sound device.</summary>
public sealed class SilentAudio : AudioSettings
{
    private readonly List<string> _played = new();

    /// <summary>Sound effects that would have been heard (not muted, sound on).</summary>
    public IReadOnlyList<string> Played => _played;

    public override void PlaySound(string name, float volume = 1f)
    {
        if (!Muted && SoundOn && volume > 0) _played.Add(name);
    }

    public override void PlayMusic(string name) => CurrentMusic = name;

    public override void StopMusic() => CurrentMusic = null;
}
