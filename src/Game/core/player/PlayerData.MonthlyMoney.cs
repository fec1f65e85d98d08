using LifeLadder.Game.Data;

namespace LifeLadder.Game.Core;

public sealed partial class PlayerData
{
    private const string PurpleOpen = "<color=#e179ff>";
    private const string PurpleClose = "</color>";

    /// <summary>The monthly step: age, money, points, the monthly check, save, then the features that follow months.</summary>
    public void NextMonth()
    {
        CurMonth++;
        if (CurMonth >= 13)
        {
            CurMonth = 0;
            CurAge++;
            if (CurAge >= CommonData.DEFAULT_DIE_AGE)
            {
                GameOver(IsPersidentArchive ? GameOverType.LifeLackButWorth : GameOverType.LifeLack);
                return;
            }
            DispatchEvent(CommonData.EVENT_UPDATE_AGE);
        }

        CalcMoneyMonthly();
        CalcHealthMonthly();
        CalcHappinessMonthly();
        CalcRelateMontly();
        RecordLifeChart();
        CheckNotice();
        SaveSoon();
        DispatchEvent(CommonData.EVENT_MONTH_AGO);

        Hooks.PushLocalNotification?.Invoke();
        Hooks.ExtraTipsNextMonth?.Invoke();
        Hooks.CheckWorkEvent?.Invoke();
    }

    /// <summary>Pays the salary, charges the living costs and the lesson fee, moves the lesson on, and arms or
    /// springs the bankruptcy warning. All sums are 64-bit, so no table price can wrap them.</summary>
    public void CalcMoneyMonthly()
    {
        long income = Tables.FindWork(CurWorkID)?.Price ?? 0;
        long houseRent = Tables.FindHome(CurHomeID)?.Price ?? 0;
        long dietRent = Tables.FindDiet(CurDietID)?.Price ?? 0;
        long relateRent = CurRelateID != 0 ? Tables.FindRelate(CurRelateID)?.Price ?? 0 : 0;
        long vehicleRent = CurVehicleID != 0 ? Tables.FindVehicle(CurVehicleID)?.MonthlyPayment ?? 0 : 0;
        LessonCell? lesson = CurLessonID != 0 ? Tables.FindLesson(CurLessonID) : null;
        long lessonRent = lesson?.Price ?? 0;
        int lessonID = CurLessonID;

        if (DoubleCardRemainTime >= 1)
        {
            DoubleCardRemainTime--;
            PushEvent(DoubleCardLine(DoubleCardRemainTime));
            // The month in which the card runs out is still doubled.
            income *= 2;
        }

        long living = houseRent + dietRent + relateRent + vehicleRent;
        InCome = income;
        OutCome = living;
        long m = SaturatingAdd(CurMoney, income);
        long coins;
        bool unpaid = false;

        if (living < m && m < living + lessonRent)
        {
            coins = m - living;
            IsGoingToBreakOut = false;
            unpaid = true;
        }
        else if (m < living)
        {
            if (IsGoingToBreakOut)
            {
                BreakOut();
            }
            else
            {
                IsGoingToBreakOut = true;
                NoticeGoingToBreakOut();
            }
            coins = 0;
        }
        else
        {
            // Equal money covers the living costs and the lesson is still charged; the balance then stops at 0.
            coins = m - living - lessonRent;
            if (lessonRent >= 1)
            {
                if (LearnBoostRemainTime != 0) BoostLessonMonth(lesson);
                else LessonedMonth++;
            }
            IsGoingToBreakOut = false;
        }

        if (CurWorkID == LastMonthWorkID) WorkedMonth++;
        else { LastMonthWorkID = CurWorkID; WorkedMonth = 0; }
        if (CurHomeID == LastMonthLiveID) LivedMonth++;
        else { LastMonthLiveID = CurHomeID; LivedMonth = 0; }

        int lessonedMonth = LessonedMonth;
        bool completed = lessonRent >= 1 && CompletLearing();
        // Months already complete (video boosts) finish the lesson even in a month its fee went unpaid; it is not
        // then also reported as stopped.
        bool stopped = unpaid && !completed;

        IsLessonStopped = stopped;
        DispatchEvent(CommonData.EVENT_UPDATE_WORK);
        UpdateMoney(coins);
        DispatchEvent(CommonData.EVENT_UPDATE_SELECT);

        if (stopped)
        {
            PushEvent(Lang(LangCode.PROTY_TIPS_LESSON_STOP));
            UpdateLessonID(0);
        }

        DispatchEvent(CommonData.EVENT_MONTHLY_MONEY);

        var slot = Hooks.FindMonthlyReport?.Invoke() ?? MonthlyReportSlot.Missing;
        if (!slot.AreaExists) return;
        var param = new MonthlyParam(income, living, houseRent, dietRent, relateRent, vehicleRent,
            unpaid ? 0 : lessonRent, lessonID, lessonedMonth);
        if (slot.Report != null) slot.Report.UpdateEvent(param);
        else AddMonthlyEventNotPushed(param);
    }

    private string DoubleCardLine(int remain)
    {
        if (remain == 0) return Lang(LangCode.PROTY_TIPS_CARD_OVER);
        if (remain == 12)
            return RichText.Format(PurpleOpen + Lang(LangCode.PROTY_TIPS_CARD_TIME) + PurpleClose,
                PurpleClose + RichText.Highlight(remain) + PurpleOpen);
        return RichText.Format(Lang(LangCode.PROTY_TIPS_CARD_TIME), RichText.Highlight(remain));
    }

    /// <summary>A learning boost replaces the month's +1 by as many months as the lesson still needs.</summary>
    private void BoostLessonMonth(LessonCell? lesson)
    {
        // Months beyond the lesson's length (video boosts, a stopped lesson's months) leave nothing to advance.
        int left = Math.Max(0, (lesson?.CostTime ?? 0) - LessonedMonth);
        int advance = Math.Min(LearnBoostRemainTime, left);
        if (advance <= 0) return;
        LessonedMonth += advance;
        LearnBoostRemainTime = Math.Max(0, LearnBoostRemainTime - left);
        PushEvent(RichText.Format(Tables.Caption(SharedCaptions.BoostLearnLine), RichText.Highlight(advance), RichText.Highlight(LearnBoostRemainTime)));
    }

    /// <summary>Completes the current lesson once its months are reached.</summary>
    public bool CompletLearing()
    {
        var lesson = Tables.FindLesson(CurLessonID);
        if (CurLessonID == 0 || lesson == null || LessonedMonth < lesson.CostTime) return false;
        LessonLearned.Add(CurLessonID);
        LessonedMonth = 0;
        PushEvent(RichText.Format(Lang(LangCode.PROTY_LESSON_FINISH), RichText.Escape(lesson.Name)));
        UpdateLessonID(0);
        return true;
    }

    public void NoticeGoingToBreakOut()
    {
        PushNotice(new NoticeParamer(Lang(LangCode.TIPS_BREAK_OUT), Tables.Caption(SharedCaptions.Bankrupt), "mainScene/coin",
            "", "", NoticeType.Select, NoticeExeType.BuyMoney, NoticeSubExeType.None));
    }

    /// <summary>Bankruptcy: back to the bottom of every ladder with no coins; the lessons are kept.</summary>
    public void BreakOut()
    {
        AddPlayerHistory(new History
        {
            ThatType = (int)HistoryType.Bankrupt,
            ThatDay = CurTime.ToPacked(),
            ThatWorkID = CurWorkID,
            ThatAge = CurAge,
        });
        UpdateMoney(0);
        UpdateHomeID(CommonData.DEFAULT_HOME_ID);
        UpdateDietID(CommonData.DEFAULT_DIET);
        UpdateVehicleID(0);
        UpdateRelateBreak();
        UpdateWorkID(CommonData.DEFAULT_WORK, false);
        PurchasedVehicle.Clear();
        IsGoingToBreakOut = false;
        SaveGameData();
    }
}
