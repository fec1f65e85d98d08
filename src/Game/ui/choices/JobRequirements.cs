using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Ui.Choices;

/// <summary>
/// The checklist of a job: one line for each requirement the row sets, met lines first and unmet ones after,
/// each group in the table's order of requirements. Only a job above the current one can have unmet lines.
/// </summary>
public static class JobRequirements
{
    public static List<Requirement> For(PlayerData p, WorkCell work, IEnumerable<VehicleCell> vehiclesInOrder)
    {
        var lines = new List<Requirement>(8);
        if (p.IsTutorialing && work.Id == 1) return lines;
        var failed = work.Id > p.CurWorkID ? p.CheckWorkAvaliable(work.Id) : new List<WorkFailedType>();
        var t = p.Tables;
        void Add(WorkFailedType kind, int value, string text)
        {
            if (value != 0) lines.Add(new Requirement(kind, text, !failed.Contains(kind)));
        }
        // A row missing from its table still gets a line that says what kind of rung it asks for.
        string Named(string? name, int category, int id) => name ?? t.GetLang(category) + " " + id;
        Add(WorkFailedType.HOME_CONDITON, work.HomeCD, Named(t.FindHome(work.HomeCD)?.Name, LangCode.HOME_NAME, work.HomeCD));
        Add(WorkFailedType.DIET_CONDITION, work.DietCD, Named(t.FindDiet(work.DietCD)?.Name, LangCode.DIET_NAME, work.DietCD));
        Add(WorkFailedType.RELATE_CONDITION, work.RelateCD, Named(t.FindRelate(work.RelateCD)?.Name, LangCode.RELA_NAME, work.RelateCD));
        Add(WorkFailedType.LESSON_CONDITION, work.LessonCD, Named(t.FindLesson(work.LessonCD)?.Name, LangCode.LERN_NAME, work.LessonCD));
        Add(WorkFailedType.VEHICLE_CONDITION, work.VehicleCD, VehicleOfClass(t, work.VehicleCD, vehiclesInOrder));
        Add(WorkFailedType.SAVING_CONDITON, work.SavingCD, t.GetLang(LangCode.PROTY_REQUIRE_SAVING) + Tools.FormatMoneyWithComma(work.SavingCD, 3));
        Add(WorkFailedType.HEALTH_CONDITON, work.HealthCD, t.GetLang(LangCode.PROTY_REQUIRE_HEALTH) + work.HealthCD);
        Add(WorkFailedType.WORKMONTH_CONDITON, work.WorkMCD, RichText.Format(t.GetLang(LangCode.PROTY_REQUIRE_WORK_TIME), work.WorkMCD));
        // A stable sort: met lines first, each group in the order above.
        var ordered = new List<Requirement>(lines.Count);
        foreach (var line in lines) if (line.Met) ordered.Add(line);
        foreach (var line in lines) if (!line.Met) ordered.Add(line);
        return ordered;
    }

    /// <summary>How many lines the job's checklist has.</summary>
    public static int CountOf(WorkCell w)
    {
        int n = 0;
        foreach (int v in new[] { w.HomeCD, w.DietCD, w.RelateCD, w.LessonCD, w.VehicleCD, w.SavingCD, w.HealthCD, w.WorkMCD })
            if (v != 0) n++;
        return n;
    }

    /// <summary>
    /// The requirement compares vehicle classes, so it names the first vehicle of that class in table order
    /// (or of the nearest class above, when no vehicle has exactly that class).
    /// </summary>
    public static string VehicleOfClass(ILifeTables tables, int vehicleClass, IEnumerable<VehicleCell> vehiclesInOrder)
    {
        VehicleCell? above = null;
        foreach (var v in vehiclesInOrder)
        {
            if (v.Value == vehicleClass) return v.Name;
            if (v.Value > vehicleClass && (above == null || v.Value < above.Value)) above = v;
        }
        return above?.Name ?? tables.GetLang(LangCode.CARS_NAME) + " " + vehicleClass;
    }
}
