using Microsoft.Xna.Framework.Audio;

namespace LifeLadder.Desktop.Audio;

/// <summary>
/// Streams one looping Ogg Vorbis tune: decodes a tenth of a second at a time into a DynamicSoundEffectInstance,
/// topped up from the game thread every frame, so a tune is never loaded whole. Buffers are reused. Every buffer is
/// full, the one where the tune ends included (it goes on from the top, see <see cref="LoopingPcm"/>), so the seam
/// is as smooth as the tune itself.
/// </summary>
public sealed class MusicStreamer : IDisposable
{
    /// <summary>Buffers queued ahead: enough to ride out a slow frame or a scene load.</summary>
    private const int QueueDepth = 4;

    private readonly LoopingPcm _tune;
    private readonly DynamicSoundEffectInstance _voice;
    private readonly byte[] _pcm;
    private bool _paused = true;

    public MusicStreamer(string file)
    {
        _tune = new LoopingPcm(file);
        try
        {
            _voice = new DynamicSoundEffectInstance(_tune.SampleRate, _tune.Channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo);
        }
        catch
        {
            _tune.Dispose();
            throw;
        }
        _pcm = new byte[_tune.BufferBytes];
    }

    public float Volume
    {
        get => _voice.Volume;
        set => _voice.Volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>A new streamer waits paused; clearing this starts (or resumes) the tune.</summary>
    public bool Paused
    {
        get => _paused;
        set
        {
            if (_paused == value) return;
            _paused = value;
            if (value)
            {
                _voice.Pause();
                return;
            }
            Pump();
            if (_voice.State == SoundState.Paused) _voice.Resume();
            else _voice.Play();
        }
    }

    /// <summary>Keeps the queue full; after the last sample it starts again from the top.</summary>
    public void Pump()
    {
        if (_paused) return;
        for (int guard = 0; _voice.PendingBufferCount < QueueDepth && guard < QueueDepth * 2; guard++)
        {
            int bytes = _tune.Read(_pcm);
            if (bytes <= 0) break;
            _voice.SubmitBuffer(_pcm, 0, bytes);
        }
        // A queue that ran dry stops the voice; start it again once there is sound to play.
        if (_voice.State == SoundState.Stopped && _voice.PendingBufferCount > 0) _voice.Play();
    }

    public void Dispose()
    {
        try { _voice.Stop(); } catch (Exception e) when (e is InvalidOperationException or ObjectDisposedException) { }
        _voice.Dispose();
        _tune.Dispose();
    }
}
