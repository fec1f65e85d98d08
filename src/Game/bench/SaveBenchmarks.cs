using LifeLadder.Engine.Bench;
using LifeLadder.Engine.Hosting;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Bench;

/// <summary>
/// One game day with its save (serialise, digest, the atomic pair of save and index) against the bare atomic
/// write of the same two files' bytes, flushed and renamed the same way. Samples alternate so both see the same
/// disk. What the save adds over the disk's own cost is the ratio.
/// </summary>
public sealed class SaveBenchmarks : IBenchmark
{
    public string Name => "day.save";

    private sealed class WallClock : IPlatformClock
    {
        public DateTime Now => DateTime.Now;
    }

    public IEnumerable<BenchResult> Run(BenchContext context)
    {
        var dataDir = Path.Combine(context.ScratchDir, "day.save");
        var baselineDir = Path.Combine(context.ScratchDir, "day.save.baseline");
        if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
        Directory.CreateDirectory(baselineDir);

        var clock = new WallClock();
        var data = GameData.Open(new GamePaths(context.AssetsDir, dataDir), clock, "English");
        var player = new PlayerData(new GameSaveToolTables(data.Tables), new SeededRandom(1),
            () => Tools.TimeStampToTime(clock), data.Saves, new SelectCDManager());
        data.Saves.ReadFileWithID(player, 0, "Bench", LoginType.Local);

        void Day()
        {
            // Keep the life going for as many days as there are samples.
            player.HealthPoint = player.HappinessPoint = 100f;
            player.AddADay();
        }

        var savePath = data.Saves.GetSaveFilePath(0);
        var indexPath = data.Index.GetIndexPath();
        var baseSave = Path.Combine(baselineDir, Path.GetFileName(savePath));
        var baseIndex = Path.Combine(baselineDir, Path.GetFileName(indexPath));
        byte[] saveBytes = File.ReadAllBytes(savePath), indexBytes = File.ReadAllBytes(indexPath);

        void Baseline()
        {
            AtomicFile.WriteDurable(baseSave + AtomicFile.TempSuffix, saveBytes);
            AtomicFile.Write(baseIndex, indexBytes);
            File.Move(baseSave + AtomicFile.TempSuffix, baseSave, overwrite: true);
        }

        int samples = context.Quick ? 40 : 300;
        Stats.Time(Day, 1, warmup: 5);
        Stats.Time(Baseline, 1, warmup: 5);
        var days = new List<double>(samples);
        var baseline = new List<double>(samples);
        for (int i = 0; i < samples; i++)
        {
            days.AddRange(Stats.Time(Day, 1, warmup: 0));
            // The baseline writes what the last day wrote, byte for byte.
            saveBytes = File.ReadAllBytes(savePath);
            indexBytes = File.ReadAllBytes(indexPath);
            baseline.AddRange(Stats.Time(Baseline, 1, warmup: 0));
        }

        var problems = data.Problems.All.Count;
        yield return new BenchResult("day.save", days, "atomic-write-same-bytes", Stats.Median(baseline),
            problems == 0 ? $"{saveBytes.Length} + {indexBytes.Length} bytes" : $"{problems} save problems reported");
    }
}
