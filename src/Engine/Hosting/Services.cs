namespace LifeLadder.Engine.Hosting;

/// <summary>What a host gives the game: assets, sound, text metrics, clipboard, capture, clock and log.</summary>
public sealed class Services
{
    public required IAssets Assets { get; init; }
    public required IAudio Audio { get; init; }
    public required ITextMeasure Text { get; init; }
    public required IClipboard Clipboard { get; init; }
    public required IScreenCapture Capture { get; init; }
    public required IPlatformClock Clock { get; init; }
    public required ILog Log { get; init; }
}

/// <summary>Plain log lines; no levels the game relies on. Debug lines are the program's own diagnostics (table
/// digests, layout numbers): kept for developers, never shown to a player in a normal run.</summary>
public interface ILog
{
    void Info(string line);
    void Warn(string line);
    void Debug(string line);

    /// <summary>A diagnostic that spans lines (the slot index as JSON) as one marked line each, so a reader that
    /// sorts lines by their mark keeps all of it together.</summary>
    public static IEnumerable<string> DebugLines(string text)
    {
        foreach (var line in text.Split('\n')) yield return "debug: " + line.TrimEnd('\r');
    }
}

/// <summary>Wall-clock time of the player's machine (the game calendar's start, time stamps).</summary>
public interface IPlatformClock
{
    DateTime Now { get; }
}

public interface IClipboard
{
    string GetText();
    void SetText(string text);
}

/// <summary>Saves the next drawn frame as a PNG; encoding happens off the frame.</summary>
public interface IScreenCapture
{
    /// <param name="done">Called on the game thread with success and the file path or an error message.</param>
    void CaptureToFile(string path, Action<bool, string>? done = null);
}

/// <summary>Sprites and sounds by resource path ("mainScene/coin"), without extension.</summary>
public interface IAssets
{
    /// <summary>Pixel size of a sprite; false (and one log line naming the path) when it does not exist.</summary>
    bool TryGetSpriteSize(string path, out int width, out int height);

    bool SpriteExists(string path);

    /// <summary>Absolute path of a packaged file under the assets folder ("data/home.json").</summary>
    string FilePath(string relative);

    /// <summary>The packaged assets folder.</summary>
    string Root { get; }
}

public interface IAudio
{
    bool Muted { get; set; }
    float SoundVolume { get; set; }
    float MusicVolume { get; set; }
    bool MusicOn { get; set; }
    bool SoundOn { get; set; }

    /// <summary>Plays a sound effect by name ("click"); silent when off, muted or without a device.</summary>
    void PlaySound(string name, float volume = 1f);

    /// <summary>Streams a looping tune by name ("front"); the same tune already playing goes on.</summary>
    void PlayMusic(string name);

    void StopMusic();

    string? CurrentMusic { get; }
}

/// <summary>Text metrics in virtual units, identical in every host so layout never differs between them.</summary>
public interface ITextMeasure
{
    /// <summary>Advance width of a run of text.</summary>
    float Width(ReadOnlySpan<char> text, float fontSize, bool bold = false);

    /// <summary>Distance between baselines of two lines.</summary>
    float LineHeight(float fontSize);

    /// <summary>Distance from the top of a line to its baseline.</summary>
    float Ascent(float fontSize);
}
