using System.Reflection;
using LifeLadder.Engine.Hosting;

namespace LifeLadder.Desktop.Hosting;

/// <summary>How to open the window: the player's options plus what only the window host needs.</summary>
public sealed record DesktopOptions
{
    public const string Title = "LifeLadder";

    /// <summary>Window size, first scene, mute, folders and the rest of the command line.</summary>
    public GameOptions Game { get; init; } = new();

    /// <summary>Assemblies whose scenes are registered before the first one loads.</summary>
    public IReadOnlyList<Assembly> SceneAssemblies { get; init; } = [];

    /// <summary>Seconds every frame advances the world (scripts, tests); null uses the real frame time.</summary>
    public float? FixedFrameSeconds { get; init; }

    /// <summary>Frames as fast as the machine goes, without vertical sync (tests); otherwise paced at 60 a second.</summary>
    public bool Unthrottled { get; init; }

    /// <summary>Draw every frame even when nothing changed (measuring the drawing itself).</summary>
    public bool AlwaysDraw { get; init; }

    /// <summary>Whether the mouse and keyboard reach the game (off while a script plays, so a stray mouse changes nothing).</summary>
    public bool PlayerInput { get; init; } = true;

    /// <summary>
    /// What the game's own captures (<see cref="IScreenCapture"/>, a script's `shot`) save: false the whole canvas at
    /// 1080x1920, true the window exactly as shown (scripts want the latter).
    /// </summary>
    public bool CaptureAsShown { get; init; }

    /// <summary>Where F12 saves; null is the pictures folder's LifeLadder/.</summary>
    public string? ScreenshotDir { get; init; }

    /// <summary>Where log lines go; null is standard error.</summary>
    public TextWriter? Log { get; init; }
}
