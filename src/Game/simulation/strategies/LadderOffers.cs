using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Simulation;

/// <summary>
/// The rungs the selection lists would let the player accept right now (the rung directly above, coins covering
/// its price, the ladder's cooldown over), and what a month costs. Ids a table lacks are simply not offered.
/// </summary>
public static class LadderOffers
{
    // Ids run from 1 without gaps; a scan stops at the first missing one, and never runs away.
    private const int MaxScannedId = 256;

    /// <summary>Takes the next job when every requirement is met; true when it did.</summary>
    public static bool TakeNextJob(PlayerData p)
    {
        int next = p.CurWorkID + 1;
        if (p.Tables.FindWork(next) == null || !p.IsWorkAvaliable(next)) return false;
        p.UpdateWorkID(next, false);
        return true;
    }

    /// <summary>The next rung of a ladder on offer, or 0.</summary>
    public static int Offered(PlayerData p, CareerType type)
    {
        if (!p.SelectCD.IsSelectCoolDown(type)) return 0;
        var t = p.Tables;
        switch (type)
        {
            case CareerType.HomeType:
                return Affordable(p, t.FindHome(p.CurHomeID + 1)?.Price) ? p.CurHomeID + 1 : 0;
            case CareerType.DietType:
                return Affordable(p, t.FindDiet(p.CurDietID + 1)?.Price) ? p.CurDietID + 1 : 0;
            case CareerType.RelateType:
                return Affordable(p, t.FindRelate(p.CurRelateID + 1)?.Price) ? p.CurRelateID + 1 : 0;
            case CareerType.VehicleType:
            {
                var next = NextVehicle(p);
                return next != null && p.CurMoney >= next.Price ? next.Id : 0;
            }
            case CareerType.LessonType:
            {
                if (p.CurLessonID != 0) return 0;
                int id = LessonReference(p) + 1;
                var lesson = t.FindLesson(id);
                return lesson != null && !p.IsLessonLearned(id) && p.CurMoney >= lesson.Price ? id : 0;
            }
            default:
                return 0;
        }
    }

    private static bool Affordable(PlayerData p, int? price) => price is int v && p.CurMoney >= v;

    /// <summary>The ordinary vehicle one class above the current one.</summary>
    public static VehicleCell? NextVehicle(PlayerData p)
    {
        int cls = VehicleClass(p);
        for (int id = 1; id <= MaxScannedId; id++)
        {
            if (p.Tables.FindVehicle(id) is not { } v) break;
            if (v.IsShopGoods == 0 && v.Value == cls + 1) return v;
        }
        return null;
    }

    public static int VehicleClass(PlayerData p) => p.CurVehicleID == 0 ? 0 : p.Tables.FindVehicle(p.CurVehicleID)?.Value ?? 0;

    /// <summary>The lesson the list counts from: the running one, else the last learned, else 0.</summary>
    public static int LessonReference(PlayerData p) =>
        p.CurLessonID != 0 ? p.CurLessonID : p.LessonLearned.Count > 0 ? p.LessonLearned[^1] : 0;

    /// <summary>Living costs of a month with the given rungs.</summary>
    public static long Living(PlayerData p, int home, int diet, int relate, int vehicle)
    {
        var t = p.Tables;
        return (long)(t.FindHome(home)?.Price ?? 0) + (t.FindDiet(diet)?.Price ?? 0)
            + (relate != 0 ? t.FindRelate(relate)?.Price ?? 0 : 0)
            + (vehicle != 0 ? t.FindVehicle(vehicle)?.MonthlyPayment ?? 0 : 0);
    }

    public static long LessonFee(PlayerData p, int lesson) => lesson != 0 ? p.Tables.FindLesson(lesson)?.Price ?? 0 : 0;

    public static long Salary(PlayerData p) => p.Tables.FindWork(p.CurWorkID)?.Price ?? 0;

    /// <summary>What this month's settlement will take.</summary>
    public static long MonthCost(PlayerData p) =>
        Living(p, p.CurHomeID, p.CurDietID, p.CurRelateID, p.CurVehicleID) + LessonFee(p, p.CurLessonID);

    /// <summary>The activities of a kind, most points per coin first (cheaper first among equals).</summary>
    public static ActiveCell[] ActivitiesByValue(PlayerData p, ActiveType type)
    {
        var list = new List<ActiveCell>();
        for (int id = 1; id <= MaxScannedId; id++)
        {
            if (p.Tables.FindActive(type, id) is not { } a) break;
            if (a.Plus > 0) list.Add(a);
        }
        // Compared as cross products, so a free activity needs no division.
        list.Sort((x, y) =>
        {
            int byValue = ((long)y.Plus * x.Price).CompareTo((long)x.Plus * y.Price);
            return byValue != 0 ? byValue : x.Price.CompareTo(y.Price);
        });
        return list.ToArray();
    }

    /// <summary>The activity of a kind with the most points per coin that rests no more and costs at most
    /// <paramref name="budget"/>.</summary>
    public static ActiveCell? BestValueActivity(PlayerData p, ActiveType type, long budget)
    {
        ActiveCell? best = null;
        for (int id = 1; id <= MaxScannedId; id++)
        {
            if (p.Tables.FindActive(type, id) is not { } a) break;
            if (a.Plus <= 0 || a.Price > budget || !p.GetActivesAvaliable(type, id)) continue;
            // a.Plus / a.Price > best.Plus / best.Price, without dividing by a free activity's 0.
            if (best == null || (long)a.Plus * best.Price > (long)best.Plus * a.Price) best = a;
        }
        return best;
    }
}
