using System.Text.Json.Serialization;
using LifeLadder.Game.Core;

namespace LifeLadder.Game.Data;

/// <summary>The save file of one life. Members are written in this order with these names; files of other builds
/// must keep reading, so nothing here may be renamed or reordered.</summary>
public sealed partial class SaveCell
{
    /// <summary>Null when the file lacks it: the slot keeps the name it is listed under.</summary>
    [JsonPropertyName("name")] public string? Name { get; set; }

    /// <summary>A file that lacks a point reads it as a new life has it, not as 0, which would end the life.</summary>
    [JsonPropertyName("healthPoint")] public float HealthPoint { get; set; } = CommonData.DEFAULT_HEALTH;

    [JsonPropertyName("happinessPoint")] public float HappinessPoint { get; set; } = CommonData.DEFAULT_HAPPINESS;
    [JsonPropertyName("relatePoint")] public float RelatePoint { get; set; }
    [JsonPropertyName("money")] public long Money { get; set; }
    [JsonPropertyName("homeID")] public int HomeID { get; set; }
    [JsonPropertyName("workID")] public int WorkID { get; set; }
    [JsonPropertyName("dietID")] public int DietID { get; set; }
    [JsonPropertyName("relateID")] public int RelateID { get; set; }
    [JsonPropertyName("vehicleID")] public int VehicleID { get; set; }
    [JsonPropertyName("lessonID")] public int LessonID { get; set; }
    [JsonPropertyName("workedMonth")] public int WorkedMonth { get; set; }
    [JsonPropertyName("livedMonth")] public int LivedMonth { get; set; }
    [JsonPropertyName("lessonedMonth")] public int LessonedMonth { get; set; }
    [JsonPropertyName("lastMonthLiveID")] public int LastMonthLiveID { get; set; }
    [JsonPropertyName("lastMonthWorkID")] public int LastMonthWorkID { get; set; }

    /// <summary>Game date, year * 10000 + month * 100 + day.</summary>
    [JsonPropertyName("time")] public int Time { get; set; }

    [JsonPropertyName("month")] public int Month { get; set; }
    [JsonPropertyName("age")] public int Age { get; set; }
    [JsonPropertyName("DoubleCardRemainTime")] public int DoubleCardRemainTime { get; set; }

    /// <summary>Completed lesson ids in order of completion.</summary>
    [JsonPropertyName("lessonLearned")] public List<int>? LessonLearned { get; set; } = new();

    [JsonPropertyName("tutorialArcheved")] public int TutorialArcheved { get; set; }

    /// <summary>Years from 18 to the first presidency; -1 until then (also for a file that lacks it).</summary>
    [JsonPropertyName("persidentArcheveTime")] public int PersidentArcheveTime { get; set; } = -1;

    /// <summary>Written, but a load starts the day count at 0.</summary>
    [JsonPropertyName("currentDay")] public int CurrentDay { get; set; }

    [JsonPropertyName("history")] public List<History?>? History { get; set; } = new();
    [JsonPropertyName("stockFile")] public List<StockFile?>? StockFile { get; set; } = new();
    [JsonPropertyName("signInCount")] public int SignInCount { get; set; }
    [JsonPropertyName("lastSignInTime")] public long LastSignInTime { get; set; }
    [JsonPropertyName("stockTutorialArcheved")] public int StockTutorialArcheved { get; set; }
    [JsonPropertyName("learnBoostRemainTime")] public int LearnBoostRemainTime { get; set; }
    [JsonPropertyName("isLearnStockSkill")] public int IsLearnStockSkill { get; set; }
    [JsonPropertyName("PurchaseVehicles")] public List<int>? PurchaseVehicles { get; set; } = new();

    /// <summary>The six choice cooldowns in CareerType order.</summary>
    [JsonPropertyName("selectCoolDown")] public List<int>? SelectCoolDown { get; set; } = new();

    [JsonPropertyName("buffCoinWatchTime")] public int BuffCoinWatchTime { get; set; }
    [JsonPropertyName("buffVideoWatchTime")] public int BuffVideoWatchTime { get; set; }
    [JsonPropertyName("healthBuffStage")] public int HealthBuffStage { get; set; }
    [JsonPropertyName("happnessBuffStage")] public int HappnessBuffStage { get; set; }
    [JsonPropertyName("relateBuffStage")] public int RelateBuffStage { get; set; }
    [JsonPropertyName("lotteryCoinTime")] public int LotteryCoinTime { get; set; }
    [JsonPropertyName("lotteryVideoTime")] public int LotteryVideoTime { get; set; }
    [JsonPropertyName("blackJackTutorial")] public int BlackJackTutorial { get; set; }

    /// <summary>Always written as 1; a file without it is from before the futures bonus existed.</summary>
    [JsonPropertyName("bStartStockPlus")] public int BStartStockPlus { get; set; }

    [JsonPropertyName("currentStockPlus")] public int CurrentStockPlus { get; set; }
    [JsonPropertyName("stockRemainTime")] public int StockRemainTime { get; set; }
    [JsonPropertyName("remainBoostTime")] public int RemainBoostTime { get; set; }

    /// <summary>Store order awaiting delivery.</summary>
    [JsonPropertyName("PurchasedOrderId")] public string? PurchasedOrderId { get; set; } = "";

    [JsonPropertyName("PurchasedGoodsId")] public string? PurchasedGoodsId { get; set; } = "";

    /// <summary>Coins, health and mood over the months, for the game-over charts; null in files from before it, and
    /// not written while empty, so such a file reads and writes back as it was.</summary>
    [JsonPropertyName("lifeChart"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] public LifeChart? LifeChart { get; set; }

    /// <summary>1 once the life received goods from the offline store; not written before, so older files read and
    /// write back as they were.</summary>
    [JsonPropertyName("offlineStore"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingDefault)] public int OfflineStore { get; set; }
}
