using LifeLadder.Engine;
using LifeLadder.Engine.Nodes;

namespace LifeLadder.Game.Platform.Sound;

/// <summary>
/// The music player, on the keep-alive object "BackGroundMusic": one streamed tune at a time, kept playing across
/// scenes that share it. The music switch of the device settings silences it.
/// </summary>
public sealed class BackGroundMusic : Component
{
    public const string ObjectName = "BackGroundMusic";

    /// <summary>Tunes of the style guide: the front-end scenes, the main scene, the side games.</summary>
    public const string Front = "front", Main = "main", Games = "games";

    public static BackGroundMusic Ensure(World world)
    {
        if (world.Find(ObjectName)?.GetComponent<BackGroundMusic>() is { } found) return found;
        var node = world.AddKeepAlive(new Node(ObjectName));
        return node.AddComponent(new BackGroundMusic());
    }

    /// <summary>Plays a tune; the tune already playing goes on without a restart.</summary>
    public void Play(string tune) => World?.Services.Audio.PlayMusic(tune);

    /// <summary>The scene's tune through the world's music player, made on first use.</summary>
    public static void PlayIn(World world, string tune) => Ensure(world).Play(tune);
}
