using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Simulation;

/// <summary>
/// Keeps the points up with activities, takes each job as soon as it may, and climbs the other ladders when the
/// next job needs it or the salary comfortably carries the new rung, never spending below a month's costs.
/// </summary>
public sealed class CarefulStrategy : ILifeStrategy
{
    // Share of the salary a month may cost after a rung the next job asks for; the rest pays for activities.
    private const double NeededShare = 0.8;

    // The same for a rung no job asks for yet.
    private const double ComfortShare = 0.5;

    private Habits _habits;
    private ActiveCell[][] _byValue = Array.Empty<ActiveCell[]>();

    public void Begin(PlayerData player)
    {
        _habits = Habits.Draw(player.Random);
        // The tables stay as they are for a simulated life; the best buys are sorted once.
        _byValue = new[]
        {
            LadderOffers.ActivitiesByValue(player, ActiveType.SportsAc),
            LadderOffers.ActivitiesByValue(player, ActiveType.EnterAc),
            LadderOffers.ActivitiesByValue(player, ActiveType.SocialAc),
        };
    }

    public void PlayDay(PlayerData p)
    {
        if (!_habits.LooksToday(p.Random)) return;
        KeepPointsUp(p);
        LadderOffers.TakeNextJob(p);
        // The other ladders are weighed once a week, like a player planning ahead.
        if (p.CurrentDay % 7 == 0) ClimbLadders(p);
    }

    private void KeepPointsUp(PlayerData p)
    {
        float care = _habits.CareLevel;
        bool relate = p.CurRelateID != 0 && p.RelatePoint < care;
        if (p.HealthPoint >= care && p.HappinessPoint >= care && !relate) return;
        long monthCost = LadderOffers.MonthCost(p);
        Care(p, ActiveType.SportsAc, monthCost);
        Care(p, ActiveType.EnterAc, monthCost);
        if (p.CurRelateID != 0) Care(p, ActiveType.SocialAc, monthCost);
    }

    // Below this a point is spent on even out of the savings the next job asks for.
    private const float Critical = 55f;

    /// <summary>Buys the best value activities of a kind, one after another, until the point is cared for or the
    /// money set aside (a month's costs, and the savings the next job asks for) would be touched.</summary>
    private void Care(PlayerData p, ActiveType type, long monthCost)
    {
        float point = Point(p, type);
        if (point >= _habits.CareLevel) return;
        long reserve = monthCost;
        if (point >= Critical) reserve += p.Tables.FindWork(p.CurWorkID + 1)?.SavingCD ?? 0;
        foreach (var a in _byValue[(int)type])
        {
            if (Point(p, type) >= _habits.CareLevel) return;
            if (a.Price <= p.CurMoney - reserve && p.GetActivesAvaliable(type, a.Id)) p.DoSomeActives(type, a.Id);
        }
    }

    private static float Point(PlayerData p, ActiveType type) => type switch
    {
        ActiveType.SportsAc => p.HealthPoint,
        ActiveType.EnterAc => p.HappinessPoint,
        _ => p.RelatePoint,
    };

    private static void ClimbLadders(PlayerData p)
    {
        var next = p.Tables.FindWork(p.CurWorkID + 1);
        Climb(p, CareerType.LessonType, next != null && next.LessonCD > LadderOffers.LessonReference(p) && p.CurLessonID == 0);
        Climb(p, CareerType.HomeType, next != null && p.CurHomeID < next.HomeCD);
        Climb(p, CareerType.DietType, next != null && p.CurDietID < next.DietCD);
        Climb(p, CareerType.RelateType, next != null && p.CurRelateID < next.RelateCD);
        Climb(p, CareerType.VehicleType, next != null && next.VehicleCD > LadderOffers.VehicleClass(p));
    }

    private static void Climb(PlayerData p, CareerType type, bool needed)
    {
        int id = LadderOffers.Offered(p, type);
        if (id == 0) return;

        int home = p.CurHomeID, diet = p.CurDietID, relate = p.CurRelateID, vehicle = p.CurVehicleID, lesson = p.CurLessonID;
        long oneOff = 0;
        switch (type)
        {
            case CareerType.HomeType: home = id; break;
            case CareerType.DietType: diet = id; break;
            case CareerType.RelateType: relate = id; break;
            case CareerType.VehicleType: vehicle = id; oneOff = p.Tables.FindVehicle(id)?.Price ?? 0; break;
            case CareerType.LessonType: lesson = id; break;
        }
        long monthly = LadderOffers.Living(p, home, diet, relate, vehicle) + LadderOffers.LessonFee(p, lesson);
        long salary = LadderOffers.Salary(p);
        bool carried = monthly <= salary * (needed ? NeededShare : ComfortShare);
        if (!carried || p.CurMoney - oneOff < monthly) return;

        switch (type)
        {
            case CareerType.HomeType: p.UpdateHomeID(id); break;
            case CareerType.DietType: p.UpdateDietID(id); break;
            case CareerType.RelateType: p.UpdateRelateID(id); break;
            case CareerType.VehicleType: p.UpdateVehicleID(id); break;
            case CareerType.LessonType: p.UpdateLessonID(id); break;
        }
        p.SelectCD.SetSelectCoolDown(type);
    }
}
