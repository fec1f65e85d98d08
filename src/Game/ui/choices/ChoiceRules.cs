using LifeLadder.Game.Core;

namespace LifeLadder.Game.Ui.Choices;

/// <summary>
/// The ladder rules of the lists: only the rung directly above the current one, when the coins, the ladder's
/// cooldown, the lesson in progress and (for jobs) the requirements allow. The same answer draws an entry and
/// decides a press, so both always agree with the life as it is at that moment.
/// </summary>
public static class ChoiceRules
{
    /// <summary>The lesson the lesson list is measured from: the one running, else the last one learned, else 0.</summary>
    public static int LessonReference(PlayerData p) =>
        p.CurLessonID != 0 ? p.CurLessonID : p.LessonLearned.Count > 0 ? p.LessonLearned[^1] : 0;

    public static int CurrentId(PlayerData p, CareerType type) => type switch
    {
        CareerType.WorkType => p.CurWorkID,
        CareerType.HomeType => p.CurHomeID,
        CareerType.VehicleType => p.CurVehicleID,
        CareerType.RelateType => p.CurRelateID,
        CareerType.DietType => p.CurDietID,
        CareerType.LessonType => p.CurLessonID,
        _ => 0,
    };

    /// <summary>What choosing the row costs at once (a vehicle) or each month (the rest); jobs cost nothing.</summary>
    public static long Price(PlayerData p, CareerType type, int id) => type switch
    {
        CareerType.HomeType => p.Tables.FindHome(id)?.Price ?? 0,
        CareerType.DietType => p.Tables.FindDiet(id)?.Price ?? 0,
        CareerType.RelateType => p.Tables.FindRelate(id)?.Price ?? 0,
        CareerType.VehicleType => p.Tables.FindVehicle(id)?.Price ?? 0,
        CareerType.LessonType => p.Tables.FindLesson(id)?.Price ?? 0,
        _ => 0,
    };

    public static EntryLook Look(PlayerData p, CareerType type, int id) => type switch
    {
        CareerType.WorkType => Job(p, id),
        CareerType.VehicleType => Vehicle(p, id),
        CareerType.LessonType => Lesson(p, id),
        CareerType.HomeType or CareerType.DietType or CareerType.RelateType => Normal(p, type, CurrentId(p, type), id),
        _ => default,
    };

    /// <summary>Whether a press on the row's Accept may take it now.</summary>
    public static bool CanAccept(PlayerData p, CareerType type, int id) => Look(p, type, id).CanAccept;

    private static EntryLook Normal(PlayerData p, CareerType type, int current, int id)
    {
        bool lesson = type == CareerType.LessonType;
        bool shown = true, enabled = true, mark = false;
        if (id == current) { shown = false; mark = true; }
        else if (id < current) { shown = false; mark = lesson; }
        else enabled = id <= current + 1;

        if (p.CurMoney < Price(p, type, id) || !p.SelectCD.IsSelectCoolDown(type)) enabled = false;
        if (lesson)
        {
            if (p.IsLessonLearned(id)) shown = false;
            if (p.CurLessonID != 0) enabled = false;
        }
        if (p.IsTutorialing && id != 1) enabled = false;
        return new EntryLook { Mark = mark, AcceptShown = shown, AcceptEnabled = enabled, Current = id == current && id != 0 };
    }

    private static EntryLook Lesson(PlayerData p, int id)
    {
        int reference = LessonReference(p);
        var look = Normal(p, CareerType.LessonType, reference, id) with
        {
            VideoBoost = (id == reference || id == reference + 1) && !p.IsLessonLearned(id) && p.IsLessonBoostable(id),
        };
        if (id != reference || id == 0) return look;

        if (p.CurLessonID == 0)
            return p.IsLessonLearned(id) ? look with { Mark = true, AcceptShown = false } : look;
        if (p.IsLessonStopped)
            return look with { Mark = false, AcceptShown = true, AcceptEnabled = false, AcceptGreyed = true };
        int costTime = p.Tables.FindLesson(id)?.CostTime ?? 0;
        return look with { Mark = true, AcceptShown = false, MonthsLeft = Math.Max(0, costTime - p.LessonedMonth) };
    }

    private static EntryLook Vehicle(PlayerData p, int id)
    {
        int currentClass = p.CurVehicleID == 0 ? 0 : p.Tables.FindVehicle(p.CurVehicleID)?.Value ?? 0;
        var row = p.Tables.FindVehicle(id);
        bool current = id == p.CurVehicleID && id != 0;
        if (row == null || row.Value <= currentClass) return new EntryLook { Mark = current, Current = current };
        bool enabled = row.Value == currentClass + 1 && p.CurMoney >= row.Price && p.SelectCD.IsSelectCoolDown(CareerType.VehicleType);
        return new EntryLook { Mark = current, Current = current, AcceptShown = true, AcceptEnabled = enabled };
    }

    private static EntryLook Job(PlayerData p, int id)
    {
        int current = p.CurWorkID;
        // The tutorial hands out the first job whatever else holds.
        if (p.IsTutorialing && id == 1) return new EntryLook { AcceptShown = true, AcceptEnabled = true };
        if (id == current) return new EntryLook { Mark = true, Current = true };
        if (id < current) return default;
        bool enabled = id == current + 1 && p.IsWorkAvaliable(id);
        return new EntryLook { AcceptShown = true, AcceptEnabled = enabled };
    }
}
