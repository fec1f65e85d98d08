/*
 * Changes the life's current home, job, diet, partner, vehicle and lesson. Apart from the lesson,
 * choosing the ID already held does nothing; otherwise the new ID is stored, update events go out
 * and a nonzero ID gets a feed line with its table name. The monthly settlement later reads these
 * IDs for income, costs and month counters, and bankruptcy resets the ladders through the same
 * methods. Only a lesson boost saves directly; reaching the presidency saves through GameOver.
 */
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Core;

public sealed partial class PlayerData
{
    public void UpdateHomeID(int homeID)
    {
        if (homeID == CurHomeID) return;
        LivedMonth = 0;
        // Both IDs move together so the next settlement sees an unchanged home and raises
        // LivedMonth from 0 to 1; with the old LastMonthLiveID it would reset the count to 0
        // instead.
        CurHomeID = LastMonthLiveID = homeID;
        DispatchEvent(CommonData.EVENT_UPDATE_HOME);
        DispatchEvent(CommonData.EVENT_UPDATE_SELECT);
        if (homeID == 0) return;
        PushEvent(RichText.Format(Lang(LangCode.PROTY_HOME_CHANGE), RichText.Highlight(Tables.FindHome(homeID)?.Name)));
        ResetTipsRecord(TipsContentType.NeedHome);
    }

    /// <summary>Moves to a job; <paramref name="fromData"/> records no career-review entry. The last job is the presidency.</summary>
    public void UpdateWorkID(int workID, bool fromData)
    {
        if (workID == CurWorkID) return;
        if (!fromData)
        {
            // Added while CurWorkID is still the old job, so the new one is taken from the
            // parameter. CheckNewPartLesson below relies on this entry already being in
            // HistoryList.
            AddPlayerHistory(new History
            {
                ThatType = (int)HistoryType.Normal,
                ThatDay = CurTime.ToPacked(),
                ThatWorkID = workID,
                ThatAge = CurAge,
                ThatMoney = CoinsForReview(CurMoney),
                ThatHomeID = CurHomeID,
                ThatDietID = CurDietID,
                ThatRelateID = CurRelateID,
                ThatVehicleID = CurVehicleID,
            });
        }
        CurWorkID = LastMonthWorkID = workID;
        WorkedMonth = 0;
        DispatchEvent(CommonData.EVENT_UPDATE_WORK);
        DispatchEvent(CommonData.EVENT_UPDATE_WORK);
        DispatchEvent(CommonData.EVENT_UPDATE_SELECT);
        if (workID == 0) return;

        PushEvent(RichText.Format(Lang(LangCode.PROTY_WORK_CHANGE), RichText.Highlight(Tables.FindWork(workID)?.Name)));
        if (IsPresidentJob(workID))
        {
            IsPersidentArchive = true;
            // -1 means the presidency was not reached in this life; only the first time is kept,
            // as years since the starting age (18 to 40 stores 22).
            if (PersidentArcheveTime == -1) PersidentArcheveTime = CurAge - CommonData.DEFAULT_AGE;
            // GameOver saves the life, so the job and both presidency fields must be set before
            // it.
            GameOver(GameOverType.HappyEnd);
        }
        else
        {
            // Without this, dying of old age in a later job would still give the ending meant for
            // a president.
            IsPersidentArchive = false;
        }
        ResetTipsRecord(TipsContentType.NeedWork);
        CheckNewPartLesson();
        Hooks.ExtraTipsUpdateWork?.Invoke(workID);
    }

    public void UpdateDietID(int dietID)
    {
        if (dietID == CurDietID) return;
        CurDietID = dietID;
        DispatchEvent(CommonData.EVENT_UPDATE_DIET);
        DispatchEvent(CommonData.EVENT_UPDATE_SELECT);
        if (dietID != 0)
            PushEvent(RichText.Format(Lang(LangCode.PROTY_DIET_CHANGE), RichText.Highlight(Tables.FindDiet(dietID)?.Name)));
    }

    /// <summary>A first partner starts at 99 sweetness; switching partners keeps it.</summary>
    public void UpdateRelateID(int relateID)
    {
        if (relateID == CurRelateID) return;
        // Tests the old partner ID, so it has to run before CurRelateID is overwritten.
        if (CurRelateID == 0 && relateID != 0) UpdateRelate(CommonData.DEFAULT_START_RELATE, true);
        if (relateID != 0)
            PushEvent(RichText.Format(Lang(LangCode.PROTY_RELATE_CHANGE), RichText.Highlight(Tables.FindRelate(relateID)?.Name)));
        CurRelateID = relateID;
        DispatchEvent(CommonData.EVENT_UPDATE_RELATE);
        DispatchEvent(CommonData.EVENT_UPDATE_RELATEID);
        ResetTipsRecord(TipsContentType.NeedRelate);
    }

    /// <summary>Charges the full price of a new vehicle; giving one up refunds nothing.</summary>
    public void UpdateVehicleID(int vehicleID)
    {
        if (vehicleID == CurVehicleID) return;
        CurVehicleID = vehicleID;
        DispatchEvent(CommonData.EVENT_UPDATE_VEHICLE);
        DispatchEvent(CommonData.EVENT_UPDATE_SELECT);
        long coins = CurMoney;
        if (vehicleID != 0)
        {
            var vehicle = Tables.FindVehicle(vehicleID);
            // A vehicle absent from the table costs 0. UpdateMoney stops at 0, so 3000 coins
            // against a price of 5000 leave 0, not -2000.
            coins -= vehicle?.Price ?? 0;
            PushEvent(RichText.Format(Lang(LangCode.PROTY_VEHICLE_CHANGE), RichText.Highlight(vehicle?.Name)));
        }
        UpdateMoney(coins);
        ResetTipsRecord(TipsContentType.NeedVehicle);
    }

    /// <summary>Starts a lesson (0 = none). The months learned stay: they count towards the next lesson.</summary>
    public void UpdateLessonID(int lessonID)
    {
        // Runs even for the same ID or 0, so stopping or finishing a lesson also refills the
        // boosts. CompletLearing clears LessonedMonth itself before calling here.
        RemainBoostTime = CommonData.MAX_LESSON_BOOST_TIME;
        CurLessonID = lessonID;
        DispatchEvent(CommonData.EVENT_UPDATE_LESSON);
        DispatchEvent(CommonData.EVENT_UPDATE_SELECT);
        if (lessonID != 0)
            PushEvent(RichText.Format(Lang(LangCode.PROTY_LESSON_START), RichText.Highlight(Tables.FindLesson(lessonID)?.Name)));
    }

    /// <summary>Shows the feature tips of a newly reached job, the first time only.</summary>
    public void CheckNewPartLesson()
    {
        int id = CurWorkID;
        // Job IDs are compared with LessonType values, so the two numberings must stay aligned.
        bool isLessonJob = id is (int)LessonType.StockLesson or (int)LessonType.BlackJackLesson
            or (int)LessonType.LotteryLesson or (int)LessonType.BuffLesson;
        if (isLessonJob && !IsDoneThisWord(id)) Hooks.ShowLessonTips?.Invoke(id);
    }

    /// <summary>The job is named by more than one career-review entry.</summary>
    public bool IsDoneThisWord(int workID)
    {
        int count = 0;
        // One match is the entry UpdateWorkID has just added, hence the limit of two. Bankruptcy
        // entries count as well, under the job that was lost.
        foreach (var h in HistoryList)
            if (h.ThatWorkID == workID && ++count >= 2) return true;
        return false;
    }

    public bool IsVehicleBuyed(int id) => PurchasedVehicle.Contains(id);

    public bool IsLessonLearned(int lessonID) => LessonLearned.Contains(lessonID);

    public bool IsLessonBoostable(int lessonID) => (Tables.FindLesson(lessonID)?.CostTime ?? 0) >= 24;

    /// <summary>One video boost of the current lesson; completion is still decided at the next settlement.</summary>
    public void BoostLesson()
    {
        if (RemainBoostTime <= 0) return;
        RemainBoostTime--;
        // May pass the lesson's length; CompletLearing accepts any count at or above it.
        LessonedMonth += CommonData.LESSON_BOOST_EFFECT;
        SaveGameData();
    }
}
