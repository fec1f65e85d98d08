using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using LifeLadder.Desktop.Cli;
using LifeLadder.Desktop.Hosting;
using LifeLadder.Engine.Hosting;
using LifeLadder.Game.Core;

namespace LifeLadder.Desktop.Bench;

/// <summary>What one run of `lifeladder month-frames` measured, as the benchmark reads it back.</summary>
public sealed record MonthFrames(int Frames, double MedianMs, double WorstMs, IReadOnlyList<double> MonthEndMs);

/// <summary>
/// `lifeladder month-frames`: the main scene in the real window, its frames timed whole (step, draw list, rendering,
/// presenting) as the months end, for the benchmarks. Frames run back to back, each a sixtieth of a second of game
/// time, so a frame's wall time is all it costs.
/// </summary>
public sealed class MonthFramesCommand : ICliCommand
{
    /// <summary>A month's end costs the frame that settles it and the frames that show it for half a second after.</summary>
    public const int FramesAfter = 30;

    /// <summary>The first frames load the scene and are no month's end.</summary>
    public const int WarmUpFrames = 60;

    public string Name => "month-frames";
    public string Summary => "(for benchmarks) times the main scene's frames: --data-dir DIR --assets DIR --months N --out FILE";

    public int Run(IReadOnlyList<string> args, TextWriter stdout, TextWriter stderr)
    {
        string? data = null, assets = null, output = null;
        int months = 3;
        for (int i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--data-dir" when i + 1 < args.Count: data = args[++i]; break;
                case "--assets" when i + 1 < args.Count: assets = args[++i]; break;
                case "--out" when i + 1 < args.Count: output = args[++i]; break;
                case "--months" when i + 1 < args.Count && int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out months) && months > 0: i++; break;
                default:
                    stderr.WriteLine($"month-frames: bad argument '{args[i]}' ({Summary})");
                    return CliApp.BadInput;
            }
        }
        if (data == null || assets == null || output == null)
        {
            stderr.WriteLine($"month-frames: {Summary}");
            return CliApp.BadInput;
        }

        var frames = new List<double>();
        var monthEnds = new List<int>();
        var clock = Stopwatch.StartNew();
        double last = 0;
        int? month = null;
        var options = new DesktopOptions
        {
            Game = new GameOptions
            {
                AssetsDir = assets, DataDir = data, Scene = "MainScene", Mute = true, Seed = 1,
                Date = new DateOnly(2025, 1, 1), Lang = "en",
            },
            SceneAssemblies = [typeof(GameRuntime).Assembly],
            FixedFrameSeconds = 1f / 60,
            Unthrottled = true,
            PlayerInput = false,
            Log = TextWriter.Null,
        };
        int code = DesktopHost.Run(options, perFrame: host =>
        {
            double now = clock.Elapsed.TotalMilliseconds;
            if (last > 0) frames.Add(now - last);
            last = now;
            // The month read now was settled by the frame that just ended.
            int current = GameRuntime.For(host.World).Player?.CurMonth ?? -1;
            if (month != null && current != month) monthEnds.Add(frames.Count - 1);
            month = current;
            bool done = monthEnds.Count >= months && frames.Count > monthEnds[^1] + FramesAfter;
            return !done && clock.Elapsed < TimeSpan.FromMinutes(3);
        });
        if (code != 0) return code;
        if (monthEnds.Count < months)
        {
            stderr.WriteLine($"month-frames: only {monthEnds.Count} of {months} months ended in three minutes");
            return CliApp.Failed;
        }
        var settled = frames.Skip(WarmUpFrames).ToList();
        var result = new MonthFrames(
            frames.Count,
            LifeLadder.Engine.Bench.Stats.Median(settled),
            settled.Max(),
            monthEnds.Select(k => frames.Skip(k).Take(FramesAfter + 1).Max()).ToList());
        File.WriteAllText(output, JsonSerializer.Serialize(result));
        return CliApp.Ok;
    }
}
