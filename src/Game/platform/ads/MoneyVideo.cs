using System.Text.Json;
using LifeLadder.Engine;
using LifeLadder.Engine.Text;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Platform.Ads;

/// <summary>
/// The money video of a world: a sponsor break asked for with token 0 that pays the day's next rung of
/// 1000, 800, 500, 200 and then 100 coins. The count of the day lives in "JSON_SAVE_ADMOB_DATA.json" in the data
/// folder, shared by every life, and starts again on a new local date. A paid break lands with its record: the
/// coins are added and the life saved at the Claim, and the count is written before another break can open. A
/// damaged file is kept aside and read as a first run.
/// </summary>
public sealed class MoneyVideo
{
    public static readonly IReadOnlyList<long> Ladder = [1000, 800, 500, 200, 100];

    private readonly GameRuntime _runtime;
    private AdmobData? _data;
    private bool _unwritten;
    private AdsManager? _heard;
    private IDisposable? _hearing;

    private MoneyVideo(GameRuntime runtime) => _runtime = runtime;

    public static MoneyVideo For(GameRuntime runtime) => runtime.Service(r => new MoneyVideo(r));

    public static MoneyVideo For(World world) => For(GameRuntime.For(world));

    /// <summary>Coins of the <paramref name="nth"/> paid money video of a day (1 for the first).</summary>
    public static long CoinsFor(int nth) => Ladder[Math.Clamp(nth, 1, Ladder.Count) - 1];

    public string FilePath => Path.Combine(_runtime.Data?.Paths.DataDir ?? _runtime.World.Options.DataDir,
        CommonData.JSON_SAVE_ADMOB_DATA + ".json");

    /// <summary>Where a damaged file was moved when it was read; null when it read well or was missing.</summary>
    public string? KeptAside { get; private set; }

    /// <summary>Money videos paid today.</summary>
    public int WatchedToday => ReadAdmobConfig().WatchedTimes;

    /// <summary>What the next money video pays.</summary>
    public long NextReward => CoinsFor(WatchedToday + 1);

    /// <summary>The counts as they stand today: the file is read once (a missing or damaged one as a first run and
    /// written back), and a count of another day reads as none, its date kept until the next paid video.</summary>
    public AdmobData ReadAdmobConfig()
    {
        if (_data == null)
        {
            _data = Load();
            Write();
        }
        if (_data.LastWatchDate != Today && _data.WatchedTimes != 0)
        {
            _data.WatchedTimes = 0;
            Write();
        }
        return _data;
    }

    /// <summary>Opens a sponsor break that pays <see cref="NextReward"/>; false while another break is on screen.</summary>
    public bool Request()
    {
        var ads = AdsManager.Instance(_runtime.World);
        if (!ads.IsVideoAdsReady) return false;
        Hear(ads);
        // The count of the last paid video reaches the disk before anything else is shown.
        if (_unwritten) Write();
        string reward = SafeFormat.Format(_runtime.Caption(AdsCaptions.MoneyReward), Tools.FormatPrice(NextReward));
        return ads.ShowVideoAds(VideoTokens.Money, reward, "icons/coin");
    }

    private void Hear(AdsManager ads)
    {
        if (ReferenceEquals(_heard, ads)) return;
        _hearing?.Dispose();
        _heard = ads;
        _hearing = ads.OnWatched(VideoTokens.Money, GetVideoAward);
    }

    /// <summary>Pays a watched money video: the day's next rung, with the reward pop-up, saved at once.</summary>
    public void GetVideoAward()
    {
        if (_runtime.Player is not { } life) return;
        var data = ReadAdmobConfig();
        data.LastWatchDate = Today;
        data.WatchedTimes = data.WatchedTimes == int.MaxValue ? int.MaxValue : data.WatchedTimes + 1;
        life.AddMoney(CoinsFor(data.WatchedTimes), true);
        life.SaveGameData();
        Write();
    }

    private int Today => Tools.TodayPacked(_runtime.World.Services.Clock);

    private AdmobData Load()
    {
        var path = FilePath;
        if (!File.Exists(path)) return new AdmobData();
        try
        {
            var data = JsonSerializer.Deserialize(File.ReadAllText(path, System.Text.Encoding.UTF8), AdmobJson.Default.AdmobData);
            if (data is { WatchedTimes: >= 0, LastWatchDate: >= 0 }) return data;
            throw new JsonException("a count below zero");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            KeptAside = AtomicFile.MoveAside(path, "corrupt", Tools.LocalNow(_runtime.World.Services.Clock));
            _runtime.World.Services.Log.Warn($"the watch counts {path} could not be read ({e.Message}); " +
                (KeptAside != null ? $"kept as {KeptAside}, counting from none" : "counting from none"));
            return new AdmobData();
        }
    }

    private void Write()
    {
        if (_data == null) return;
        var path = FilePath;
        var text = JsonSerializer.Serialize(_data, AdmobJson.Default.AdmobData);
        string? error;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (Tools.TrySaveFile(path, text, out error))
            {
                _unwritten = false;
                return;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
        }
        // Kept in memory: the day's rungs still fall, and the next break tries the disk again first.
        _unwritten = true;
        _runtime.World.Services.Log.Warn($"the watch counts {path} could not be written: {error}");
    }
}
