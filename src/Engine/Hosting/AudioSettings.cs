namespace LifeLadder.Engine.Hosting;

/// <summary>The player's sound settings as every audio service keeps them, and the tune last asked for.</summary>
public abstract class AudioSettings : IAudio
{
    public bool Muted { get; set; }
    public float SoundVolume { get; set; } = 1f;
    public float MusicVolume { get; set; } = 1f;
    public bool MusicOn { get; set; } = true;
    public bool SoundOn { get; set; } = true;
    public string? CurrentMusic { get; protected set; }

    public abstract void PlaySound(string name, float volume = 1f);

    public abstract void PlayMusic(string name);

    public abstract void StopMusic();
}
