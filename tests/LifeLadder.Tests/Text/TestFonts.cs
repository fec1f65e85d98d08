using LifeLadder.Engine.Hosting;
using LifeLadder.Engine.Text;

namespace LifeLadder.Tests.Text;

/// <summary>The shipped fonts, loaded once for every text and widget test.</summary>
public static class TestFonts
{
    private static FontMetrics? _metrics;

    public static string AssetsDir =>
        GameFolders.FindAssetsDir(AppContext.BaseDirectory) ?? throw new DirectoryNotFoundException("assets folder not found above the test binaries");

    public static FontMetrics Metrics => _metrics ??= FontMetrics.Load(AssetsDir);
}
