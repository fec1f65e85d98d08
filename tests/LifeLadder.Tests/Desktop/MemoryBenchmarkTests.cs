using LifeLadder.Desktop.Bench;
using LifeLadder.Engine.Bench;
using LifeLadder.Engine.Hosting;
using Xunit;

namespace LifeLadder.Tests.Desktop;

/// <summary>The memory measurement starts the program again in a child process, also from a test host.</summary>
public sealed class MemoryBenchmarkTests
{
    [Fact]
    public void The_main_scene_is_measured_in_megabytes_against_its_budget()
    {
        var scratch = Directory.CreateTempSubdirectory("lifeladder-bench-");
        var saved = Environment.GetEnvironmentVariable("ALSOFT_DRIVERS");
        try
        {
            Environment.SetEnvironmentVariable("ALSOFT_DRIVERS", "null");
            var results = new MainSceneMemoryBenchmark().Run(new BenchContext(GameFolders.DefaultAssetsDir(), scratch.FullName, Quick: true)).ToList();
            Assert.Equal(["memory.main", "memory.main.peak"], results.Select(r => r.Name));
            Assert.All(results, r =>
            {
                Assert.Equal(("budget-250MB", 250.0), (r.Baseline, r.BaselineMs));
                Assert.StartsWith("MB", r.Note);
                // A window process with the game in it: tens to hundreds of megabytes, not bytes or gigabytes.
                Assert.InRange(r.MedianMs, 30, 4000);
            });
            Assert.True(results[1].MedianMs >= results[0].MedianMs, "the peak is at least the settled size");
        }
        finally
        {
            Environment.SetEnvironmentVariable("ALSOFT_DRIVERS", saved);
            scratch.Delete(recursive: true);
        }
    }
}
