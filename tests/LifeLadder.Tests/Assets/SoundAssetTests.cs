/*
 * Checks the raw bytes of the game's sound and music files without an audio decoder. Each name
 * from Sounds or Music becomes one test case, read from the matching folder of the repository's
 * assets.
 */
using System.Buffers.Binary;
using LifeLadder.Tests.Content;
using Xunit;

namespace LifeLadder.Tests.Assets;

public class SoundAssetTests
{
    /// <summary>The sound names the game plays; STYLE.md tells what each is for.</summary>
    public static TheoryData<string> Sounds() => new(
        "click", "accept", "president", "showcase", "fail", "vehicle", "card_deal", "card_flip", "chip", "dice_roll",
        "wheel_tick", "wheel_win", "coin", "notice", "buff", "hand_end", "deny", "type");

    public static TheoryData<string> Music() => new("front", "main", "games");

    [Theory]
    [MemberData(nameof(Sounds))]
    public void A_sound_is_16_bit_pcm_mono_at_44100_hz_with_audible_samples(string name)
    {
        var bytes = File.ReadAllBytes(Path.Combine(ContentFolder.RepoAssets, "sounds", name + ".wav"));
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(bytes, 8, 4));
        // The offsets assume the plain 44-byte WAV header: format fields at 20, data size at 40,
        // samples from 44. An extra chunk before the data would shift them.
        var fmt = bytes.AsSpan(20, 16);
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(fmt));           // PCM
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(fmt[2..]));      // mono
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(fmt[14..]));
        int dataSize = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40, 4));
        Assert.Equal(bytes.Length - 44, dataSize);
        short peak = 0;
        for (int i = 44; i + 1 < bytes.Length; i += 2) peak = Math.Max(peak, Math.Abs(BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(i))));
        // The peak is the largest absolute sample, so a silent or very faint file fails: 3000 is
        // about 9% of full scale.
        Assert.InRange(peak, 3000, 32767);
    }

    [Theory]
    [MemberData(nameof(Music))]
    public void A_music_loop_is_an_ogg_vorbis_stream(string name)
    {
        var bytes = File.ReadAllBytes(Path.Combine(ContentFolder.RepoAssets, "music", name + ".ogg"));
        Assert.Equal("OggS", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        // The first Ogg page has a 27-byte header and a one-byte segment table, then the packet
        // type byte at 28, so the codec name starts at 29.
        Assert.Equal("vorbis", System.Text.Encoding.ASCII.GetString(bytes, 29, 6));
    }
}
