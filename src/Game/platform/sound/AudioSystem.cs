using LifeLadder.Engine;
using LifeLadder.Engine.Nodes;
using LifeLadder.Game.Core;

namespace LifeLadder.Game.Platform.Sound;

/// <summary>
/// The sound player, on the keep-alive object "AudioSystem": the game's named sounds, played through the world's
/// audio. The sound switch of the device settings silences it (the runtime applies the switch to the audio).
/// Each sound plays on a voice of its own, over the music and over the sounds still ringing: a click never cuts the
/// President's fanfare or a vehicle's drive, and quick clicks stay crisp rather than chopping one another.
/// </summary>
public sealed class AudioSystem : Component
{
    public const string ObjectName = "AudioSystem";

    public const string Menu = "click", Accept = "accept", President = "president", ShowItem = "showcase",
        Failed = "fail", Vehicle = "vehicle", Notice = "notice", Coin = "coin", Buff = "buff", Deny = "deny";

    /// <summary>The world's sound player, made and kept alive on first use.</summary>
    public static AudioSystem Ensure(World world)
    {
        if (Find(world) is { } found) return found;
        var node = world.AddKeepAlive(new Node(ObjectName));
        return node.AddComponent(new AudioSystem());
    }

    public static AudioSystem? Find(World world) => world.Find(ObjectName)?.GetComponent<AudioSystem>();

    /// <summary>Plays a named sound through whichever sound player the world has, or straight through its audio.</summary>
    public static void Play(World? world, string sound, float volume = 1f) => world?.Services.Audio.PlaySound(sound, volume);

    public void PlayMenuAudio() => Play(World, Menu);
    public void PlayAcceptAudio() => Play(World, Accept);
    public void PlayPersidentAudio() => Play(World, President);
    public void PlayShowItemAudio() => Play(World, ShowItem);
    public void PlayFailedAudio() => Play(World, Failed);
    public void PlayVehicleAudio() => Play(World, Vehicle);

    protected override void Awake()
    {
        // Make sure the device settings reach the audio even when no life was opened yet.
        if (World is { } w) _ = GameRuntime.For(w);
    }
}
