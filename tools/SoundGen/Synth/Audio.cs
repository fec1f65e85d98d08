using System.Text;

namespace LifeLadder.SoundGen.Synth;

/// <summary>A mono or stereo float buffer with mixing, loudness normalisation and 16-bit WAV output.</summary>
public sealed class Audio
{
    public float[] L, R;
    public bool Stereo { get; }
    public int Length => L.Length;

    public Audio(double seconds, bool stereo = false) : this((int)Math.Ceiling(seconds * Dsp.Rate), stereo) { }

    /// <summary>Exactly <paramref name="samples"/> long: a loop must not end on a padding sample.</summary>
    public Audio(int samples, bool stereo)
    {
        int n = samples;
        L = new float[n];
        R = stereo ? new float[n] : L;
        Stereo = stereo;
    }

    public void Add(int i, double v, double pan = 0)
    {
        if ((uint)i >= (uint)L.Length) return;
        if (!Stereo) { L[i] += (float)v; return; }
        // Equal-power pan, -1 left .. 1 right.
        double a = (pan + 1) * Math.PI / 4;
        L[i] += (float)(v * Math.Cos(a) * 1.414);
        R[i] += (float)(v * Math.Sin(a) * 1.414);
    }

    /// <summary>RMS in dBFS of the loudest 100 ms window: what the ear takes as the sound's loudness.</summary>
    public double LoudestWindowDb()
    {
        int w = Dsp.Rate / 10, step = w / 4;
        double best = 1e-12;
        for (int s = 0; s + 1 < Length; s += step)
        {
            double sum = 0; int n = 0;
            for (int i = s; i < Math.Min(Length, s + w); i++)
            {
                sum += L[i] * L[i]; n++;
                if (Stereo) { sum += R[i] * R[i]; n++; }
            }
            best = Math.Max(best, sum / Math.Max(1, n));
        }
        return 10 * Math.Log10(best);
    }

    /// <summary>Scales to the target loudness, then rounds off peaks above -1 dBFS with a soft knee.</summary>
    public void Normalise(double targetDb)
    {
        double gain = Dsp.Db(targetDb - LoudestWindowDb());
        double ceiling = Dsp.Db(-1);
        foreach (var buf in Stereo ? new[] { L, R } : new[] { L })
            for (int i = 0; i < buf.Length; i++)
            {
                double x = buf[i] * gain;
                double a = Math.Abs(x), knee = ceiling * 0.7;
                if (a > knee) x = Math.Sign(x) * (knee + (ceiling - knee) * Math.Tanh((a - knee) / (ceiling - knee)));
                buf[i] = (float)x;
            }
    }

    /// <summary>Short fades at both ends so that no sound starts or stops with a click.</summary>
    public void Fade(double inSeconds = 0.002, double outSeconds = 0.01)
    {
        int a = (int)(inSeconds * Dsp.Rate), b = (int)(outSeconds * Dsp.Rate);
        foreach (var buf in Stereo ? new[] { L, R } : new[] { L })
        {
            for (int i = 0; i < a && i < buf.Length; i++) buf[i] *= (float)i / a;
            for (int i = 0; i < b && i < buf.Length; i++) buf[buf.Length - 1 - i] *= (float)i / b;
        }
    }

    /// <summary>Cuts trailing silence below -70 dBFS.</summary>
    public void TrimTail()
    {
        double th = Dsp.Db(-70);
        int end = Length;
        while (end > 1 && Math.Abs(L[end - 1]) < th && Math.Abs(R[end - 1]) < th) end--;
        end = Math.Min(Length, end + Dsp.Rate / 100);
        Array.Resize(ref L, end);
        if (Stereo) Array.Resize(ref R, end); else R = L;
    }

    public void WriteWav(string file)
    {
        int ch = Stereo ? 2 : 1, n = Length;
        using var fs = File.Create(file);
        using var w = new BinaryWriter(fs, Encoding.ASCII);
        int data = n * ch * 2;
        w.Write("RIFF"u8); w.Write(36 + data); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)ch); w.Write(Dsp.Rate);
        w.Write(Dsp.Rate * ch * 2); w.Write((short)(ch * 2)); w.Write((short)16);
        w.Write("data"u8); w.Write(data);
        for (int i = 0; i < n; i++)
        {
            w.Write(ToShort(L[i]));
            if (Stereo) w.Write(ToShort(R[i]));
        }
    }

    private static short ToShort(float v) => (short)Math.Clamp(Math.Round(v * 32767), -32768, 32767);
}
