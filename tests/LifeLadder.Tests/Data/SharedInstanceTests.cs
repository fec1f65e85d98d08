/*
 * Checks that GameData.Install publishes the opened tables, index and save store through their
 * static GetInstance accessors. These are process-wide, so the test runs outside parallel
 * execution and puts them back in a finally block.
 */
using LifeLadder.Game.Data;
using LifeLadder.Tests.Data.Support;
using Xunit;

namespace LifeLadder.Tests.Data;

[CollectionDefinition(nameof(SharedInstanceTests), DisableParallelization = true)]
public class SharedInstanceCollection;

/// <summary>The few entry points that go through the shared instances; run alone so no other test sees them swapped.</summary>
[Collection(nameof(SharedInstanceTests))]
public class SharedInstanceTests
{
    [Fact]
    public void Install_makes_the_opened_data_the_shared_one()
    {
        using var folder = new DataFolder();
        var data = folder.Open("ChineseSimplified");
        var before = GameSaveTool.GetInstance();
        try
        {
            data.Install();
            Assert.Same(data.Tables, GameSaveTool.GetInstance());
            Assert.Same(data.Index, SaveFileIndex.GetInstance());
            Assert.Same(data.Saves, SaveGameStore.GetInstance());
            // A language lookup takes no data argument, so the Chinese text shows that static
            // helpers use the installed data too.
            Assert.Equal("年龄{0}", Tools.GetLang(LangCode.PROTY_AGE));
        }
        finally
        {
            GameSaveTool.SetInstance(before);
            SaveFileIndex.SetInstance(null);
            SaveGameStore.SetInstance(null);
        }
    }
}
