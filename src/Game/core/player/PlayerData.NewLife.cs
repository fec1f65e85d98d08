namespace LifeLadder.Game.Core;

public sealed partial class PlayerData
{
    /// <summary>
    /// Puts the values of a new life into the state: 18 years, 3000 coins, the bottom rung of job, home and diet,
    /// the calendar on today's date, and none of the run-time state of an earlier life. Name and login kind stay
    /// as they are; the futures holdings are emptied for the futures store to fill.
    /// </summary>
    public void StartNewLife()
    {
        CurMoney = CommonData.DEFAULT_MONEY;
        HealthPoint = CommonData.DEFAULT_HEALTH;
        HappinessPoint = CommonData.DEFAULT_HAPPINESS;
        RelatePoint = CommonData.DEFAULT_RELATE;
        CurHomeID = CommonData.DEFAULT_HOME_ID;
        CurWorkID = CommonData.DEFAULT_WORK;
        CurDietID = CommonData.DEFAULT_DIET;
        CurRelateID = CommonData.DEFAULT_RELATE_ID;
        CurVehicleID = CommonData.DEFAULT_VEHICLE;
        CurLessonID = CommonData.DEFAULT_LESSON;
        LastMonthLiveID = CurHomeID;
        LastMonthWorkID = CurWorkID;
        WorkedMonth = 0;
        LivedMonth = 0;
        LessonedMonth = 0;
        CurTime = Today().Clone();
        CurMonth = 0;
        CurAge = CommonData.DEFAULT_AGE;
        LessonLearned.Clear();
        HistoryList.Clear();
        StockFiles.Clear();
        PurchasedVehicle.Clear();
        DoubleCardRemainTime = 0;
        LearnBoostRemainTime = 0;
        IsLearnStockSkill = false;
        IsRelateBreak = false;
        IsBlackJackTutorial = false;
        IsPersidentArchive = false;
        BuffCoinWatchTime = CommonData.MAX_COIN_TIME;
        BuffVideoWatchTime = CommonData.MAX_VIDEO_TIME;
        HealthBuffStage = 0;
        HappnessBuffStage = 0;
        RelateBuffStage = 0;
        LotteryCoinTime = CommonData.MAX_COIN_TIME;
        LotteryVideoTime = CommonData.MAX_VIDEO_TIME;
        CurrentStockPlus = 0;
        StockRemainTime = CommonData.MAX_STOCK_PLUS_TIME;
        RemainBoostTime = CommonData.MAX_LESSON_BOOST_TIME;
        StockTutorialArcheved = 0;
        TutorialArcheved = 0;
        IsFinished = 0;
        CurrentDay = 0;
        SignInCount = 0;
        LastSignInTime = 0;
        PersidentArcheveTime = -1;
        PurchasedOrderID = "";
        PurchasedGoodsID = "";
        IsStoreMarked = false;
        CurGameOverType = GameOverType.None;

        ClearRunState();
    }

    /// <summary>
    /// Forgets what an earlier life of this run left behind (a warning armed, a notice still queued, reminders, the
    /// feed, resting activities, a pause): none of it belongs to the life that starts or is opened next, and an ending
    /// leaves for the start scene without clearing it.
    /// </summary>
    public void ClearRunState()
    {
        IsGoingToBreakOut = false;
        IsLessonStopped = false;
        InCome = 0;
        OutCome = 0;
        IsNoticeIgnore = false;
        TipsDict.Clear();
        ActiveCDRecord.Clear();
        EventList.Clear();
        MonthlyEventList.Clear();
        MonthlyParams.Clear();
        PushList.Clear();
        IsGamePause = false;
        IsTutorialing = false;
    }
}
