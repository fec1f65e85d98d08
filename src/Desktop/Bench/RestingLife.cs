using LifeLadder.Game.Fixtures;

namespace LifeLadder.Desktop.Bench;

/// <summary>The life the window measurements play: new, in English, its sign-in week already claimed today, so
/// nothing opens over the main scene and its clock runs on.</summary>
public static class RestingLife
{
    /// <summary>Writes it into <paramref name="dataDir"/>.</summary>
    public static void Prepare(string dataDir, string assetsDir)
    {
        if (new PrepareLifeCommand().Run(["--data-dir", dataDir, "--assets", assetsDir, "--lang", "en", "--signed-in-today"],
                TextWriter.Null, TextWriter.Null) != 0)
            throw new InvalidOperationException("the life for the window measurements could not be prepared");
    }
}
