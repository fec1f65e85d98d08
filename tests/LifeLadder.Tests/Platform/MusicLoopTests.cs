using LifeLadder.Desktop.Audio;
using LifeLadder.Engine.Hosting;
using Xunit;

namespace LifeLadder.Tests.Platform;

/// <summary>The tunes loop as the streamer plays them: no gap, no sample lost or repeated, and no click at the seam.</summary>
public class MusicLoopTests
{
    private static short[] Stream(LoopingPcm tune, long samples)
    {
        var pcm = new byte[tune.BufferBytes];
        var all = new List<short>();
        while (all.Count < samples)
        {
            int bytes = tune.Read(pcm);
            Assert.Equal(pcm.Length, bytes);
            for (int i = 0; i < bytes; i += 2) all.Add((short)(pcm[i] | (pcm[i + 1] << 8)));
        }
        return all.ToArray();
    }

    [Theory]
    [InlineData("front")]
    [InlineData("main")]
    [InlineData("games")]
    public void A_tune_goes_on_from_its_first_sample_right_after_its_last(string name)
    {
        var file = Path.Combine(GameFolders.DefaultAssetsDir(), "music", name + ".ogg");
        using var tune = new LoopingPcm(file);
        long loop = tune.LoopFrames * tune.Channels;
        var played = Stream(tune, loop + tune.SampleRate * tune.Channels);

        // Once eased in, the second pass plays exactly what the first did: nothing lost, nothing added.
        for (int i = LoopingPcm.BridgeFrames * tune.Channels; i < tune.SampleRate * tune.Channels; i++) Assert.Equal(played[i], played[loop + i]);

        // No step across the seam or in the easing is larger than the tune's own steps from one sample to the next.
        int channels = tune.Channels;
        var steps = new List<int>();
        for (long i = channels; i < loop; i++) steps.Add(Math.Abs(played[i] - played[i - channels]));
        steps.Sort();
        int p999 = steps[(int)(steps.Count * 0.999)];
        for (long i = loop; i < loop + LoopingPcm.BridgeFrames * channels; i++)
        {
            int seam = Math.Abs(played[i] - played[i - channels]);
            Assert.True(seam <= p999, $"{name}: a step of {seam} at the seam (the tune's 99.9th percentile is {p999})");
        }
    }
}
