using LifeLadder.Game.Data;

namespace LifeLadder.Game.Core;

/// <summary>
/// The life being played: points, coins, calendar, choices, counters and the lists the screens replay.
/// All rules of a life are its operations (split by concern over the partial files next to this one).
/// It knows no engine type: screens hear of changes through the registered <see cref="Driver"/>.
/// </summary>
public sealed partial class PlayerData
{
    /// <summary>A life reading its rows from <paramref name="tables"/>; each world's runtime owns one, so two worlds
    /// never share a life, its tables or its cooldowns.</summary>
    public PlayerData(ILifeTables tables, IRandomSource? random = null, Func<Date>? today = null,
        ILifeSaver? saver = null, SelectCDManager? selectCD = null)
    {
        Tables = tables;
        Random = random ?? new SeededRandom();
        Today = today ?? (() => Date.FromDateOnly(DateOnly.FromDateTime(DateTime.Now)));
        Saver = saver;
        SelectCD = selectCD ?? new SelectCDManager();
    }

    // ---- dependencies ----

    public ILifeTables Tables { get; set; }

    /// <summary>The random draws of every feature that plays with this life.</summary>
    public IRandomSource Random { get; set; }

    /// <summary>The device's date at the moment of asking; a new life starts on it.</summary>
    public Func<Date> Today { get; set; }

    /// <summary>Writes the life each game day; null keeps it in memory only.</summary>
    public ILifeSaver? Saver { get; set; }

    /// <summary>The main-scene driver; events are dropped while none is registered.</summary>
    public IPlayerDriver? Driver { get; set; }

    public LifeHooks Hooks { get; set; } = new();

    /// <summary>The choice cooldowns of this life.</summary>
    public SelectCDManager SelectCD { get; set; }

    // ---- saved state ----

    public string Name { get; set; } = "";
    public LoginType LoginType { get; set; } = LoginType.Local;
    public float HealthPoint { get; set; }
    public float HappinessPoint { get; set; }
    public float RelatePoint { get; set; }
    public long CurMoney { get; set; }

    /// <summary>Months settled in the current year of age, 0 to 12.</summary>
    public int CurMonth { get; set; }

    public int CurAge { get; set; }
    public Date CurTime { get; set; } = new(2000, 1, 1);
    public int CurHomeID { get; set; }
    public int CurWorkID { get; set; }
    public int CurDietID { get; set; }
    public int CurRelateID { get; set; }
    public int CurVehicleID { get; set; }
    public int CurLessonID { get; set; }
    public int LastMonthLiveID { get; set; }
    public int LastMonthWorkID { get; set; }
    public int WorkedMonth { get; set; }
    public int LivedMonth { get; set; }
    public int LessonedMonth { get; set; }
    public int DoubleCardRemainTime { get; set; }
    public int LearnBoostRemainTime { get; set; }
    public bool IsLearnStockSkill { get; set; }
    public List<int> PurchasedVehicle { get; set; } = new();

    /// <summary>Completed lessons, in order of completion.</summary>
    public List<int> LessonLearned { get; set; } = new();

    /// <summary>Career-review entries in time order.</summary>
    public List<History> HistoryList { get; set; } = new();

    /// <summary>Game days since the life was last opened; saved but never restored.</summary>
    public int CurrentDay { get; set; }

    public List<StockFile> StockFiles { get; set; } = new();
    public int SignInCount { get; set; }
    public long LastSignInTime { get; set; }
    public int TutorialArcheved { get; set; }

    /// <summary>Years from 18 to the first presidency; -1 before it.</summary>
    public int PersidentArcheveTime { get; set; } = -1;

    public int StockTutorialArcheved { get; set; }
    public string PurchasedOrderID { get; set; } = "";
    public string PurchasedGoodsID { get; set; } = "";

    /// <summary>The life received goods from the offline store (the desktop's stand-in, which takes no money), so
    /// its scores are not those of a plain life.</summary>
    public bool IsStoreMarked { get; set; }

    public int BuffCoinWatchTime { get; set; } = CommonData.MAX_COIN_TIME;
    public int BuffVideoWatchTime { get; set; } = CommonData.MAX_VIDEO_TIME;
    public int HealthBuffStage { get; set; }
    public int HappnessBuffStage { get; set; }
    public int RelateBuffStage { get; set; }
    public int LotteryCoinTime { get; set; } = CommonData.MAX_COIN_TIME;
    public int LotteryVideoTime { get; set; } = CommonData.MAX_VIDEO_TIME;
    public bool IsBlackJackTutorial { get; set; }
    public int CurrentStockPlus { get; set; }
    public int StockRemainTime { get; set; } = CommonData.MAX_STOCK_PLUS_TIME;
    public int RemainBoostTime { get; set; } = CommonData.MAX_LESSON_BOOST_TIME;

    // ---- run-time state ----

    /// <summary>The last settlement did not cover the living costs; a second short month bankrupts.</summary>
    public bool IsGoingToBreakOut { get; set; }

    public Dictionary<TipsContentType, int> TipsDict { get; } = new();

    /// <summary>Activity key (type * 100 + id) to game days left.</summary>
    public Dictionary<int, int> ActiveCDRecord { get; } = new();

    /// <summary>The last feed lines, oldest first.</summary>
    public List<string> EventList { get; } = new();

    public List<string> MonthlyEventList { get; } = new();
    public List<MonthlyParam> MonthlyParams { get; } = new();

    /// <summary>True while the last job is held.</summary>
    public bool IsPersidentArchive { get; set; }

    public long InCome { get; set; }
    public long OutCome { get; set; }
    public bool IsLessonStopped { get; set; }
    public bool IsTutorialing { get; set; }
    public bool IsRelateBreak { get; set; }
    public bool IsNoticeIgnore { get; set; }
    public bool IsGamePause { get; set; }

    /// <summary>Notice queue; the head is the dialog on screen.</summary>
    public List<NoticeParamer> PushList { get; } = new();

    public GameOverType CurGameOverType { get; set; } = GameOverType.None;

    /// <summary>1 once the life has ended in any way but the presidency.</summary>
    public int IsFinished { get; set; }

    public int ParkEventID { get; set; }

    /// <summary>Whether the last job is the one held.</summary>
    public bool IsPresidentJob(int workID) => workID != 0 && workID == Tables.WorkCount;
}
