using LifeLadder.Desktop.Platform;
using LifeLadder.Engine.Hosting;
using Microsoft.Xna.Framework.Audio;

namespace LifeLadder.Desktop.Audio;

/// <summary>
/// Sound effects (sounds/NAME.wav, loaded once) and streamed music (music/NAME.ogg) through MonoGame's OpenAL.
/// Without an audio device the game goes on silent after one log line. A missing file is logged once by name.
/// </summary>
public sealed class DesktopAudio : AudioSettings, IDisposable
{
    private readonly DesktopAssets _assets;
    private readonly ILog _log;
    private readonly Dictionary<string, SoundEffect?> _effects = new(StringComparer.Ordinal);
    private MusicStreamer? _music;
    private bool? _device;

    public DesktopAudio(DesktopAssets assets, ILog log, bool muted)
    {
        _assets = assets;
        _log = log;
        Muted = muted;
    }

    /// <summary>Set by the window while it is minimised: music pauses, sounds are skipped.</summary>
    public bool Suspended { get; set; }

    /// <summary>False once the machine turned out to have no audio device.</summary>
    public bool HasDevice => _device != false;

    public bool MusicStreaming => _music != null;

    public override void PlaySound(string name, float volume = 1f)
    {
        float v = volume * SoundVolume;
        if (Muted || !SoundOn || Suspended || v <= 0 || !EnsureDevice()) return;
        var effect = Effect(name);
        if (effect == null) return;
        Guard(() => effect.Play(Math.Clamp(v, 0f, 1f), 0f, 0f));
    }

    public override void PlayMusic(string name)
    {
        if (CurrentMusic == name && (_music != null || _device == false)) return;
        StopMusic();
        CurrentMusic = name;
        if (!EnsureDevice()) return;
        var file = _assets.MusicFile(name);
        if (!File.Exists(file))
        {
            _assets.ReportMissingFile("music", name, file);
            return;
        }
        Guard(() =>
        {
            try
            {
                _music = new MusicStreamer(file);
                _music.Volume = EffectiveMusicVolume;
                _music.Paused = EffectiveMusicVolume <= 0;
            }
            catch (Exception e) when (e is InvalidDataException or IOException or ArgumentException or NotSupportedException)
            {
                _assets.ReportMissingFile("music", name, file, "unreadable Ogg Vorbis: " + e.Message);
                _music?.Dispose();
                _music = null;
            }
        });
    }

    public override void StopMusic()
    {
        CurrentMusic = null;
        var m = _music;
        _music = null;
        if (m != null) Guard(m.Dispose);
    }

    private float EffectiveMusicVolume => Muted || !MusicOn || Suspended ? 0f : Math.Clamp(MusicVolume, 0f, 1f);

    /// <summary>Every frame on the game thread: follows the settings and keeps the music queue full.</summary>
    public void Update()
    {
        var m = _music;
        if (m == null) return;
        Guard(() =>
        {
            try
            {
                float v = EffectiveMusicVolume;
                m.Volume = v;
                m.Paused = v <= 0;
                m.Pump();
            }
            catch (Exception e) when (e is InvalidDataException or IOException or ArgumentException or IndexOutOfRangeException or InvalidOperationException)
            {
                // A tune damaged past its header: say so once and go on without it.
                var name = CurrentMusic ?? "?";
                _assets.ReportMissingFile("music", name, _assets.MusicFile(name), "unreadable Ogg Vorbis: " + e.Message);
                _music = null;
                m.Dispose();
            }
        });
    }

    private SoundEffect? Effect(string name)
    {
        if (_effects.TryGetValue(name, out var known)) return known;
        SoundEffect? effect = null;
        var file = _assets.SoundFile(name);
        if (!File.Exists(file)) _assets.ReportMissingFile("sound", name, file);
        else
        {
            Guard(() =>
            {
                try
                {
                    using var s = File.OpenRead(file);
                    effect = SoundEffect.FromStream(s);
                }
                catch (Exception e) when (e is IOException or ArgumentException or InvalidOperationException or NotSupportedException or FormatException)
                {
                    _assets.ReportMissingFile("sound", name, file, "unreadable WAV: " + e.Message);
                }
            });
        }
        _effects[name] = effect;
        return effect;
    }

    /// <summary>Opens the sound device now, so the first sound does not stall a frame (and a missing device is said at start).</summary>
    public void Open() => EnsureDevice();

    private bool EnsureDevice()
    {
        if (_device is { } known) return known;
        _device = true;
        Guard(SoundEffect.Initialize);
        return _device == true;
    }

    /// <summary>Runs an OpenAL call; a missing device turns sound off for the rest of the run, with one line.</summary>
    private void Guard(Action action)
    {
        if (_device == false) return;
        try { action(); }
        catch (NoAudioHardwareException e) { NoDevice(e.Message); }
        catch (TypeInitializationException e) when (e.InnerException is NoAudioHardwareException or DllNotFoundException)
        {
            NoDevice(e.InnerException!.Message);
        }
        catch (DllNotFoundException e) { NoDevice(e.Message); }
        catch (InstancePlayLimitException) { /* too many sounds at once: this one is skipped */ }
    }

    private void NoDevice(string why)
    {
        _device = false;
        _music = null;
        _log.Warn($"audio: no sound device ({why}); playing silently");
    }

    public void Dispose()
    {
        StopMusic();
        foreach (var e in _effects.Values) e?.Dispose();
        _effects.Clear();
    }
}
