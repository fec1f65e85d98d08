namespace LifeLadder.Game.Core;

public sealed partial class PlayerData
{
    /// <summary>
    /// One game day: the calendar moves on (settling the month when it rolls over), futures prices step,
    /// the life is saved, the review prompt may be offered, and the activity cooldowns count down.
    /// </summary>
    public void AddADay()
    {
        CurrentDay++;
        var date = CurTime;
        int day = date.Day + 1;
        bool monthSettled = false;
        if (day > Date.DaysInMonth(date.Year, date.Month))
        {
            date.Month++;
            if (date.Month >= 13)
            {
                date.Month = 1;
                date.Year++;
            }
            day = 1;
            date.Day = 1;
            NextMonth();
            monthSettled = true;
        }
        date.Day = day;
        DispatchEvent(CommonData.EVENT_UPDATE_DATE);

        Hooks.StepStocks?.Invoke();
        if (monthSettled) SaveSoon();
        else SaveGameData();

        // The prompt needs the store bridge; ask about today's answer only when it is there.
        if (CurrentDay >= CommonData.TIME_SHOW_COMMENT && Hooks.ShowComment is { } showComment
            && !(Hooks.IsTodayCommented?.Invoke() ?? false))
            showComment();

        ActivesCoolDown();
    }
}
