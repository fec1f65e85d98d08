using LifeLadder.Game.Data;

namespace LifeLadder.Game.Scenes.Main;

/// <summary>Caption keys of the main scene's own controls (the clock).</summary>
[CaptionKeys]
public static class MainCaptions
{
    public const string Pause = "clock.pause";
    public const string Resume = "clock.resume";
    public const string Paused = "clock.paused";
    /// <summary>{0} = game days per second.</summary>
    public const string Speed = "clock.speed";
}
