/*
 * Converts a life between the live PlayerData and the SaveCell that is stored as its save file.
 * FromPlayer builds a new cell from the player, turning flags into 1 or 0 and the date into a
 * packed number; ApplyTo turns them back and writes the values into an existing player, putting
 * defaults where a value is missing or unusable. The two member lists mirror each other, so a
 * stored value has to be added to both to survive a save and a load. The choice cooldowns are the
 * exception: they are passed to FromPlayer beside the player, and ApplyTo does not put them back.
 */
using LifeLadder.Game.Core;

namespace LifeLadder.Game.Data;

public sealed partial class SaveCell
{
    /// <summary>The stored form of a life, with the choice cooldowns in CareerType order.</summary>
    public static SaveCell FromPlayer(PlayerData p, IReadOnlyList<int> selectCoolDown) => new()
    {
        Name = p.Name,
        HealthPoint = p.HealthPoint,
        HappinessPoint = p.HappinessPoint,
        RelatePoint = p.RelatePoint,
        Money = p.CurMoney,
        HomeID = p.CurHomeID,
        WorkID = p.CurWorkID,
        DietID = p.CurDietID,
        RelateID = p.CurRelateID,
        VehicleID = p.CurVehicleID,
        LessonID = p.CurLessonID,
        WorkedMonth = p.WorkedMonth,
        LivedMonth = p.LivedMonth,
        LessonedMonth = p.LessonedMonth,
        LastMonthLiveID = p.LastMonthLiveID,
        LastMonthWorkID = p.LastMonthWorkID,
        Time = Tools.TimeStructToInt(p.CurTime),
        Month = p.CurMonth,
        Age = p.CurAge,
        DoubleCardRemainTime = p.DoubleCardRemainTime,
        LessonLearned = new List<int>(p.LessonLearned),
        TutorialArcheved = p.TutorialArcheved,
        PersidentArcheveTime = p.PersidentArcheveTime,
        CurrentDay = p.CurrentDay,
        History = new List<History?>(p.HistoryList),
        StockFile = new List<StockFile?>(p.StockFiles),
        SignInCount = p.SignInCount,
        LastSignInTime = p.LastSignInTime,
        StockTutorialArcheved = p.StockTutorialArcheved,
        LearnBoostRemainTime = p.LearnBoostRemainTime,
        IsLearnStockSkill = p.IsLearnStockSkill ? 1 : 0,
        PurchaseVehicles = new List<int>(p.PurchasedVehicle),
        SelectCoolDown = new List<int>(selectCoolDown),
        BuffCoinWatchTime = p.BuffCoinWatchTime,
        BuffVideoWatchTime = p.BuffVideoWatchTime,
        HealthBuffStage = p.HealthBuffStage,
        HappnessBuffStage = p.HappnessBuffStage,
        RelateBuffStage = p.RelateBuffStage,
        LotteryCoinTime = p.LotteryCoinTime,
        LotteryVideoTime = p.LotteryVideoTime,
        BlackJackTutorial = p.IsBlackJackTutorial ? 1 : 0,
        BStartStockPlus = 1,
        CurrentStockPlus = p.CurrentStockPlus,
        StockRemainTime = p.StockRemainTime,
        RemainBoostTime = p.RemainBoostTime,
        PurchasedOrderId = p.PurchasedOrderID,
        PurchasedGoodsId = p.PurchasedGoodsID,
        LifeChart = p.CurrentLifeChart is { Count: > 0 } chart ? chart : null,
        OfflineStore = p.IsStoreMarked ? 1 : 0,
    };

    /// <summary>Copies every stored member into the life. Missing lists read as empty, a missing text as empty (a
    /// missing name keeps the one the slot was opened with); a file from before the futures bonus gets bonus 0 with all uses left. The day count starts at 0. A point
    /// stored as NaN reads as a new life's, an infinite one as its bound.</summary>
    public void ApplyTo(PlayerData p)
    {
        // Only null keeps the present name; a stored empty text replaces it.
        p.Name = Name ?? p.Name;
        // The bounds serve infinities only: a finite value passes through Point as stored, even
        // when it lies outside them.
        p.HealthPoint = Point(HealthPoint, CommonData.DEFAULT_HEALTH, 0f, CommonData.MAX_HEALTH);
        p.HappinessPoint = Point(HappinessPoint, CommonData.DEFAULT_HAPPINESS, 0f, CommonData.MAX_HAPPINESS);
        // The lower bound here is MIN_RELATE rather than 0, so a stored negative infinity becomes
        // that value.
        p.RelatePoint = Point(RelatePoint, CommonData.DEFAULT_RELATE, CommonData.MIN_RELATE, CommonData.MAX_RELATE);
        // A debt is not carried over: -500 loads as 0, while 500 stays 500.
        p.CurMoney = Math.Max(0, Money);
        p.CurHomeID = HomeID;
        p.CurWorkID = WorkID;
        p.CurDietID = DietID;
        p.CurRelateID = RelateID;
        p.CurVehicleID = VehicleID;
        p.CurLessonID = LessonID;
        p.WorkedMonth = WorkedMonth;
        p.LivedMonth = LivedMonth;
        p.LessonedMonth = LessonedMonth;
        p.LastMonthLiveID = LastMonthLiveID;
        p.LastMonthWorkID = LastMonthWorkID;
        // Unpacks the form FromPlayer wrote, so 20310405 is year 2031, month 4, day 5. Month and
        // age are stored on their own and are not derived from it.
        p.CurTime = Tools.TimeIntToStruct(Time);
        p.CurMonth = Month;
        p.CurAge = Age;
        p.DoubleCardRemainTime = DoubleCardRemainTime;
        // The player gets a list of its own, so lessons completed later do not change this cell.
        p.LessonLearned = new List<int>(LessonLearned ?? new());
        p.TutorialArcheved = TutorialArcheved;
        p.PersidentArcheveTime = PersidentArcheveTime;
        // OfType drops null entries, so a stored A, null, B loads as A, B in the same order.
        p.HistoryList = (History ?? new()).OfType<History>().ToList();
        p.StockFiles = (StockFile ?? new()).OfType<StockFile>().ToList();
        // Null contracts are already gone here. The contracts are the same objects this cell
        // holds, so price lists filled in below appear in the cell too.
        foreach (var stock in p.StockFiles)
        {
            stock.HistoryPrice ??= new();
            stock.FuturePrice ??= new();
        }
        p.SignInCount = SignInCount;
        p.LastSignInTime = LastSignInTime;
        p.StockTutorialArcheved = StockTutorialArcheved;
        p.LearnBoostRemainTime = LearnBoostRemainTime;
        // Only exactly 1 counts as learned; any other number reads as false.
        p.IsLearnStockSkill = IsLearnStockSkill == 1;
        p.PurchasedVehicle = new List<int>(PurchaseVehicles ?? new());
        p.BuffCoinWatchTime = BuffCoinWatchTime;
        p.BuffVideoWatchTime = BuffVideoWatchTime;
        p.HealthBuffStage = HealthBuffStage;
        p.HappnessBuffStage = HappnessBuffStage;
        p.RelateBuffStage = RelateBuffStage;
        p.LotteryCoinTime = LotteryCoinTime;
        p.LotteryVideoTime = LotteryVideoTime;
        p.IsBlackJackTutorial = BlackJackTutorial == 1;
        // FromPlayer always writes 1, so 0 means the file lacks the key. Its remaining uses would
        // then also read as 0, leaving the life with none, hence the full allowance.
        if (BStartStockPlus == 0)
        {
            p.CurrentStockPlus = 0;
            p.StockRemainTime = CommonData.MAX_STOCK_PLUS_TIME;
        }
        else
        {
            // With the marker present, 0 remaining uses means they are spent and is kept.
            p.CurrentStockPlus = CurrentStockPlus;
            p.StockRemainTime = StockRemainTime;
        }
        p.RemainBoostTime = RemainBoostTime;
        p.PurchasedOrderID = PurchasedOrderId ?? "";
        p.PurchasedGoodsID = PurchasedGoodsId ?? "";
        // A file from before the charts starts its chart with the next month.
        p.LifeChart = LifeChart?.Repair() ?? new LifeChart();
        // Unlike the flags compared with 1, any nonzero number sets this mark.
        p.IsStoreMarked = OfflineStore != 0;
        // The stored count is ignored: a life saved at day 17 resumes its date from Time but
        // counts days from 0.
        p.CurrentDay = 0;
    }

    // NaN would never reach 0 nor change again (a life that cannot end); an infinity stands for its bound.
    private static float Point(float stored, float newLife, float floor, float max) =>
        float.IsNaN(stored) ? newLife : float.IsPositiveInfinity(stored) ? max : float.IsNegativeInfinity(stored) ? floor : stored;
}
