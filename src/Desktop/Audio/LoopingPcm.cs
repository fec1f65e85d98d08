using NVorbis;

namespace LifeLadder.Desktop.Audio;

/// <summary>
/// An Ogg Vorbis tune decoded as one endless stream of 16-bit samples: after its last sample comes its first, in the
/// same buffer when the end falls inside one, so the loop has no gap.
/// A pass ends at the length the file declares, not where the decoder runs dry: an encoder may pad the last page
/// (the "games" tune carries 448 frames, 10 ms, of padding), which would be a hiccup at every loop. And since a loop
/// can still land on a step its music never makes (the "front" tune's last frame jumps by 1,200 where its own steps
/// stay under 800 in 999 cases of 1,000), the first <see cref="BridgeFrames"/> of each new pass are eased from where
/// the last one stopped, so the seam cannot click.
/// </summary>
public sealed class LoopingPcm : IDisposable
{
    /// <summary>Frames over which a pass is eased in from the end of the one before (about 5 ms).</summary>
    public const int BridgeFrames = 220;

    private readonly VorbisReader _reader;
    private readonly float[] _samples;
    private readonly float[] _last, _offset;
    private long _position;
    private int _bridge;
    private bool _bridgeMeasured;

    public LoopingPcm(string file, float bufferSeconds = 0.1f)
    {
        _reader = new VorbisReader(file);
        if (_reader.Channels is < 1 or > 2)
        {
            int channels = _reader.Channels;
            _reader.Dispose();
            throw new InvalidDataException($"{channels} channels; music must be mono or stereo");
        }
        _samples = new float[Math.Max(1, (int)(_reader.SampleRate * bufferSeconds)) * _reader.Channels];
        _last = new float[_reader.Channels];
        _offset = new float[_reader.Channels];
    }

    public int SampleRate => _reader.SampleRate;
    public int Channels => _reader.Channels;

    /// <summary>Sample frames of one pass through the tune, as the file declares them (0 when it does not).</summary>
    public long LoopFrames => Math.Max(0, _reader.TotalSamples);

    /// <summary>Bytes of one full buffer.</summary>
    public int BufferBytes => _samples.Length * 2;

    /// <summary>Fills <paramref name="pcm"/> (little-endian 16-bit, interleaved) with the next buffer's worth; returns
    /// the bytes written, which is the whole buffer except for a tune that has no samples at all.</summary>
    public int Read(byte[] pcm)
    {
        int ch = Channels;
        int wanted = Math.Min(_samples.Length, pcm.Length / 2) / ch * ch;
        int filled = 0, emptyPasses = 0;
        while (filled < wanted)
        {
            int room = wanted - filled;
            if (LoopFrames > 0) room = (int)Math.Min(room, (LoopFrames - _position) * ch);
            int read = room > 0 ? _reader.ReadSamples(_samples, filled, room) / ch * ch : 0;
            if (read > 0)
            {
                Bridge(filled, read);
                filled += read;
                _position += read / ch;
                emptyPasses = 0;
                continue;
            }
            // The end of a pass: go on from the top in the same buffer. A tune that yields nothing even then is empty.
            if (++emptyPasses > 1) break;
            if (filled >= ch) Array.Copy(_samples, filled - ch, _last, 0, ch);
            _reader.SeekTo(0L, SeekOrigin.Begin);
            _position = 0;
            _bridge = BridgeFrames;
            _bridgeMeasured = false;
        }
        for (int i = 0; i < filled; i++)
        {
            int v = (int)(Math.Clamp(_samples[i], -1f, 1f) * 32767f);
            pcm[2 * i] = (byte)v;
            pcm[2 * i + 1] = (byte)(v >> 8);
        }
        return filled * 2;
    }

    /// <summary>Eases the start of a new pass from the last frame of the previous one, fading the difference out.</summary>
    private void Bridge(int start, int count)
    {
        if (_bridge <= 0) return;
        int ch = Channels;
        if (!_bridgeMeasured)
        {
            for (int c = 0; c < ch; c++) _offset[c] = _last[c] - _samples[start + c];
            _bridgeMeasured = true;
        }
        for (int i = start; i < start + count && _bridge > 0; i += ch, _bridge--)
        {
            float weight = _bridge / (float)BridgeFrames;
            for (int c = 0; c < ch; c++) _samples[i + c] += _offset[c] * weight;
        }
    }

    public void Dispose() => _reader.Dispose();
}
