using Microsoft.Xna.Framework.Audio;
using NVorbis;

namespace LifeLadder.Desktop.Audio;

/// <summary>
/// Streams one looping Ogg Vorbis tune: decodes a tenth of a second at a time into a DynamicSoundEffectInstance,
/// topped up from the game thread every frame, so a tune is never loaded whole. Buffers are reused.
/// </summary>
public sealed class MusicStreamer : IDisposable
{
    /// <summary>Buffers queued ahead: enough to ride out a slow frame or a scene load.</summary>
    private const int QueueDepth = 4;

    private readonly VorbisReader _reader;
    private readonly DynamicSoundEffectInstance _voice;
    private readonly float[] _samples;
    private readonly byte[] _pcm;
    private bool _paused = true;

    public MusicStreamer(string file)
    {
        _reader = new VorbisReader(file);
        if (_reader.Channels is < 1 or > 2)
        {
            _reader.Dispose();
            throw new InvalidDataException($"{_reader.Channels} channels; music must be mono or stereo");
        }
        _voice = new DynamicSoundEffectInstance(_reader.SampleRate, _reader.Channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo);
        _samples = new float[_reader.SampleRate / 10 * _reader.Channels];
        _pcm = new byte[_samples.Length * 2];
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
            int read = _reader.ReadSamples(_samples, 0, _samples.Length);
            if (read <= 0)
            {
                _reader.SeekTo(0L, SeekOrigin.Begin);
                continue;
            }
            for (int i = 0; i < read; i++)
            {
                int v = (int)(Math.Clamp(_samples[i], -1f, 1f) * 32767f);
                _pcm[2 * i] = (byte)v;
                _pcm[2 * i + 1] = (byte)(v >> 8);
            }
            _voice.SubmitBuffer(_pcm, 0, read * 2);
        }
        // A queue that ran dry stops the voice; start it again once there is sound to play.
        if (_voice.State == SoundState.Stopped && _voice.PendingBufferCount > 0) _voice.Play();
    }

    public void Dispose()
    {
        try { _voice.Stop(); } catch (Exception e) when (e is InvalidOperationException or ObjectDisposedException) { }
        _voice.Dispose();
        _reader.Dispose();
    }
}
