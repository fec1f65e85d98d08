/*
 * Plays sounds through AudioSystem on two hosts that share one data folder: the first turns both
 * switches off part way, the second starts from what was stored. A silenced sound leaves no entry
 * in host.Audio.Played, so that list shows what got through.
 */
using LifeLadder.Engine.Testing;
using LifeLadder.Game.Core;
using LifeLadder.Game.Platform.Sound;
using Xunit;

namespace LifeLadder.Tests.Platform;

public class SoundSettingsTests
{
    [Fact]
    public void The_sound_switch_silences_every_sound_at_once_and_is_remembered_by_the_next_run()
    {
        // Outside the host's scratch folder, which each host removes when it is disposed.
        var dir = Path.Combine(Path.GetTempPath(), "lifeladder-sound-" + Guid.NewGuid().ToString("N")[..8]);
        var options = HeadlessHost.TestOptions() with { DataDir = dir, Mute = false };
        using (var host = new HeadlessHost(options, strictAssets: false))
        {
            var sounds = AudioSystem.Ensure(host.World);
            sounds.PlayMenuAudio();
            // From here the accept sound must leave no trace, so Played still holds the menu sound
            // alone.
            GameRuntime.For(host.World).Data!.Index.SetAudioAble(false);
            sounds.PlayAcceptAudio();
            GameRuntime.For(host.World).Data!.Index.SetMusicAble(false);
            Assert.Equal([AudioSystem.Menu], host.Audio.Played);
            Assert.False(host.Audio.MusicOn);
        }
        using (var again = new HeadlessHost(options, strictAssets: false))
        {
            AudioSystem.Ensure(again.World).PlayMenuAudio();
            Assert.Empty(again.Audio.Played);
            Assert.False(again.Audio.MusicOn);
            // Ensure gives one instance per world, so it can be called again at each use.
            Assert.Same(AudioSystem.Ensure(again.World), AudioSystem.Ensure(again.World));
        }
        Directory.Delete(dir, recursive: true);
    }
}
