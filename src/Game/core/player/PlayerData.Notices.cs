/*
 * Runs the monthly check of a life, counts the needs left unmet, queues warning dialogs, and stops
 * or restarts the clock around dialogs and the tutorial. CheckNotice sends low points to
 * PushNotice and unmet needs to PushEvent and AddTipsRecord, then compares the life with the next
 * job's requirements. PushList is the shared queue: its head stays in place while on screen, so
 * FinishedNotice must run once per closed dialog to bring up the next. TipsDict holds the reminder
 * counts from which IsNoticeIgnore is derived.
 */
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Core;

public sealed partial class PlayerData
{
    /// <summary>
    /// The monthly check: endings by mood and health, warnings, reminders of unmet needs and the relationship's
    /// end. Every step runs even after an earlier one ended the life.
    /// </summary>
    public void CheckNotice()
    {
        // Mood and health are tested separately, so one check can queue a dialog for each; for a
        // single point, an ending rules out its warning.
        if (HappinessPoint <= 0f)
            GameOver(IsPersidentArchive ? GameOverType.HappinessLackButWorth : GameOverType.HappinessLack);
        else if (HappinessPoint <= CommonData.AMOUNT_NEARLY_NUMBER)
            PushLowPointNotice(HappinessPoint <= CommonData.AMOUNT_GOING_TO_NUMBER,
                LangCode.TIPS_GOING_BREAK, LangCode.TIPS_NEARLY_BREAK, SharedCaptions.Mood, "mainScene/happiness",
                SharedCaptions.RecoverMood, SharedCaptions.GoEntertainment, NoticeExeType.RecoverHappiness, NoticeSubExeType.GoEntain);

        if (HealthPoint <= 0f)
            GameOver(IsPersidentArchive ? GameOverType.HealthLackButWorth : GameOverType.HealthLack);
        else if (HealthPoint <= CommonData.AMOUNT_NEARLY_NUMBER)
            PushLowPointNotice(HealthPoint <= CommonData.AMOUNT_GOING_TO_NUMBER,
                LangCode.TIPS_GOING_DIE, LangCode.TIPS_NEARLY_DIE, SharedCaptions.Health, "mainScene/health",
                SharedCaptions.RecoverHealth, SharedCaptions.GoSports, NoticeExeType.RecoverHealth, NoticeSubExeType.GoSports);

        bool president = IsPresidentJob(CurWorkID);
        // The longer limit is tested first because 49 months would also pass the test for 24.
        // Months 25 to 48 give the milder line; the last job gives neither.
        if (WorkedMonth > 48 && !president)
        {
            PushEvent(Lang(LangCode.TIPS_WORK_BORIED));
            AddTipsRecord(TipsContentType.NeedWork);
        }
        else if (WorkedMonth > 24 && !president)
        {
            PushEvent(Lang(LangCode.TIPS_WORK_TIRED));
            AddTipsRecord(TipsContentType.NeedWork);
        }

        if (CurRelateID != 0)
        {
            if (RelatePoint <= 0f)
                UpdateRelateBreak();
            // Sweetness at exactly the lower mark is still only a nearly-break warning.
            else if (RelatePoint <= CommonData.AMOUNT_NEARLY_NUMBER)
                PushLowPointNotice(RelatePoint < CommonData.AMOUNT_GOING_TO_NUMBER,
                    LangCode.TIPS_RELATE_GOING_BREAK, LangCode.TIPS_RELATE_NEARLY_BREAK, SharedCaptions.Sweetness,
                    "mainScene/relate", SharedCaptions.RecoverSweetness, SharedCaptions.GoDate,
                    NoticeExeType.RecoverRelate, NoticeSubExeType.GoSocial);
        }

        // The home count doubles as the id of the last home, which has nothing above it to move
        // to.
        if (LivedMonth > 12 && CurHomeID != Tables.HomeCount)
        {
            PushEvent(Lang(CurWorkType < 4 ? LangCode.TIPS_HOME_TIRED : LangCode.TIPS_HOME_BORIED));
            AddTipsRecord(TipsContentType.NeedHome);
        }

        // Job ids are consecutive, so the next rung is the current id plus one; after the last job
        // there is no row and nothing to remind of.
        var next = Tables.FindWork(CurWorkID + 1);
        if (next == null) return;
        CheckNextJobNeeds(next);
    }

    /// <summary>A point low enough to warn of: far gone, a dialog offering the recovery; else a plain warning.</summary>
    private void PushLowPointNotice(bool goingTo, int goingCode, int nearlyCode, string titleKey, string icon,
        string recoverKey, string goKey, NoticeExeType recover, NoticeSubExeType go)
    {
        string title = Tables.Caption(titleKey), recoverText = Tables.Caption(recoverKey), goText = Tables.Caption(goKey);
        // Only the far-gone dialog carries a recovery action; the milder one passes an empty
        // caption and None, leaving just the go action.
        if (goingTo)
            PushNotice(new NoticeParamer(Lang(goingCode), title, icon, recoverText, goText, NoticeType.Select, recover, go));
        else
            PushNotice(new NoticeParamer(Lang(nearlyCode), title, icon, "", goText, NoticeType.Notice, NoticeExeType.None, go));
    }

    private void CheckNextJobNeeds(WorkCell next)
    {
        // A lesson being studied now silences the reminder, although CheckWorkAvaliable accepts
        // the job only once it is learned.
        if (next.LessonCD >= 1 && CurLessonID != next.LessonCD && !IsLessonLearned(next.LessonCD))
            PushEvent(Lang(LangCode.TIPS_NEED_LESSON));

        // VehicleCD is compared with the vehicle's Value, not its id. With VehicleCD 3, a vehicle
        // of value 2 brings the reminder; one missing from the table counts as 0.
        if (next.VehicleCD != 0)
        {
            if (CurVehicleID == 0)
            {
                PushEvent(Lang(LangCode.TIPS_NEED_VEHICLE));
                AddTipsRecord(TipsContentType.NeedVehicle);
            }
            else if ((Tables.FindVehicle(CurVehicleID)?.Value ?? 0) < next.VehicleCD)
            {
                PushEvent(Lang(LangCode.TIPS_NEED_VERY_VEHICLE));
                AddTipsRecord(TipsContentType.NeedVehicle);
            }
        }

        if (next.RelateCD >= 1 && CurRelateID == 0)
        {
            AddTipsRecord(TipsContentType.NeedRelate);
            PushEvent(Lang(LangCode.TIPS_NEED_RELATE));
            if (TutorialArcheved == CommonData.TUTORIAL_GIRLFRIEND_INDEX && Hooks.NextTutorial is { } nextTutorial)
            {
                // The banner, the clock and IsTutorialing are all set before the hook runs;
                // FinishedTutorial reverses all three.
                Hooks.HideBanner?.Invoke();
                PauseGame();
                IsTutorialing = true;
                nextTutorial(CommonData.TUTORIAL_GIRLFRIEND_INDEX);
                DispatchEvent(CommonData.EVENT_SHUT_DOWN_SELECT);
            }
        }
    }

    // ---- reminders ----

    public void AddTipsRecord(TipsContentType type)
    {
        TipsDict[type] = TipsDict.TryGetValue(type, out int n) ? n + 1 : 1;
        // The second reminder of one type without a reset raises the flag; two different types at
        // 1 each do not.
        if (AnyNeedIgnored()) IsNoticeIgnore = true;
    }

    public void ResetTipsRecord(TipsContentType type)
    {
        if (TipsDict.ContainsKey(type)) TipsDict[type] = 0;
        // Another type still at 2 or more keeps the flag up.
        if (!AnyNeedIgnored()) IsNoticeIgnore = false;
    }

    private bool AnyNeedIgnored()
    {
        foreach (var n in TipsDict.Values)
            if (n >= 2) return true;
        return false;
    }

    // ---- notice queue ----

    /// <summary>Queues a notice; shown at once when the queue was empty. The head is the dialog on screen.</summary>
    public void PushNotice(NoticeParamer paramer)
    {
        // The count must be read before adding, or the first notice would never be shown.
        if (PushList.Count == 0) ShowNotice(paramer);
        PushList.Add(paramer);
    }

    public void ShowNotice(NoticeParamer paramer) => Driver?.ShowNoticePanel(paramer);

    /// <summary>The dialog on screen was closed: the clock runs again and the next notice, if any, is shown.</summary>
    public void FinishedNotice()
    {
        // Resuming comes first, so a pause made while showing the next notice is not undone here.
        ResumeGame();
        if (PushList.Count == 0) return;
        PushList.RemoveAt(0);
        if (PushList.Count > 0) ShowNotice(PushList[0]);
    }

    // ---- pause and tutorial ----

    public void PauseGame()
    {
        IsGamePause = true;
        DispatchEvent(CommonData.EVENT_PASUE_GAME);
    }

    public void ResumeGame()
    {
        // Pauses are not counted: one resume ends any number of them.
        IsGamePause = false;
        DispatchEvent(CommonData.EVENT_RESUME_GAME);
    }

    public void StartTutorial()
    {
        PauseGame();
        UpdateWorkID(0, true);
        UpdateHomeID(0);
        UpdateDietID(0);
        IsTutorialing = true;
    }

    public void FinishedTutorial()
    {
        IsTutorialing = false;
        Hooks.ShowBanner?.Invoke();
        // Defaults replace the zeros set by StartTutorial. A tutorial finished in a higher job,
        // such as the partner one, keeps the player's home, diet and work.
        if (CurWorkID is 0 or 1)
        {
            UpdateHomeID(CommonData.DEFAULT_HOME_ID);
            UpdateDietID(CommonData.DEFAULT_DIET);
            UpdateWorkID(CommonData.DEFAULT_WORK, false);
        }
        // Saved after the defaults are in, so the stored life holds them.
        SaveGameData();
        ResumeGame();
    }
}
