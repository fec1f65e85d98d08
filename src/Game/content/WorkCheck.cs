using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Content;

/// <summary>The job ladder: ranks 1 to the presidency, requirements that name real rungs, and a career a
/// frugal player can afford: the rungs each job asks for cost less than the job below pays, lessons can be
/// paid for on the way, and savings are within reach.</summary>
public static class WorkCheck
{
    // Months of extra saving a requirement may ask for beyond the time the job must be held anyway; longer
    // and the reminders of a job held too long start to wear the player down.
    private const int PatienceMonths = 24;

    // The overview step of the tutorial shows the names of job 1 and job 38.
    public const int TutorialTopJob = 38;

    public static void Run(LanguageTables t, ProblemList problems)
    {
        if (t.Works is not { } works) return;
        LadderCheck.Consecutive(works, r => r.Id, "id", problems);
        if (works.Rows.Count < TutorialTopJob)
            problems.Warning(works.File, null, "id", $"the tutorial's overview names job {TutorialTopJob}, but the ladder has {works.Rows.Count} jobs");

        for (int i = 0; i < works.Rows.Count; i++)
            Row(works, i, t, problems);
        Affordability(works, t, problems);
    }

    private static void Row(TypedTable<WorkCell> works, int i, LanguageTables t, ProblemList problems)
    {
        var w = works.Rows[i];
        string f = works.File;
        int row = i + 1;
        if (w.Type is < 1 or > 5) problems.Warning(f, row, "type", $"job class {w.Type}: classes are 1 to 5");
        if (w.Price < 0) problems.Warning(f, row, "price", $"a negative salary ({w.Price})");
        if (i > 0 && w.Price < works.Rows[i - 1].Price)
            problems.Warning(f, row, "price", $"pays {w.Price:N0}, less than the job below ({works.Rows[i - 1].Price:N0}): a promotion would cut the income");

        Rung(f, row, "homeCD", w.HomeCD, t.Homes?.Rows.Count, "home", problems);
        Rung(f, row, "dietCD", w.DietCD, t.Diets?.Rows.Count, "diet", problems);
        Rung(f, row, "relateCD", w.RelateCD, t.Relates?.Rows.Count, "partner", problems);
        if (w.LessonCD != 0 && t.Lessons != null && t.Lessons.RowOf(l => l.Id == w.LessonCD) == 0)
            problems.Error(f, row, "lessonCD", $"lesson {w.LessonCD} does not exist");
        if (w.LessonCD < 0) problems.Warning(f, row, "lessonCD", $"{w.LessonCD}: use 0 for no lesson");
        if (w.VehicleCD != 0 && t.Vehicles is { } vehicles) Vehicle(f, row, w.VehicleCD, vehicles, problems);
        if (w.HealthCD > 100) problems.Warning(f, row, "healthCD", $"health {w.HealthCD}: health stays at 100 or below");
        if (w.HealthCD < 0) problems.Warning(f, row, "healthCD", $"{w.HealthCD}: use 0 for no requirement");
        if (w.WorkMCD < 0) problems.Warning(f, row, "workMCD", $"{w.WorkMCD}: use 0 for no requirement");
        if (w.SavingCD < 0) problems.Warning(f, row, "savingCD", $"{w.SavingCD}: use 0 for no requirement");
    }

    private static void Rung(string file, int row, string field, int need, int? count, string what, ProblemList problems)
    {
        if (need < 0) problems.Warning(file, row, field, $"{need}: use 0 for no requirement");
        else if (count is int n && need > n) problems.Error(file, row, field, $"{what} {need} does not exist (the {what} ladder ends at {n})");
    }

    private static void Vehicle(string file, int row, int need, TypedTable<VehicleCell> vehicles, ProblemList problems)
    {
        // The job's checklist names the vehicle whose id is the class asked for.
        var named = vehicles.Rows.FirstOrDefault(v => v.Id == need);
        if (named == null)
        {
            problems.Error(file, row, "vehicleCD", $"class {need}: the checklist shows vehicle {need}, which does not exist");
            return;
        }
        if (named.Value != need)
            problems.Warning(file, row, "vehicleCD", $"class {need}: the checklist shows vehicle {need} \"{named.Name}\", whose class is {named.Value}");
        var ordinary = vehicles.Rows.Where(v => v.IsShopGoods == 0).Select(v => v.Value).ToHashSet();
        if (!ordinary.Any(c => c >= need && LadderCheck.ReachableClass(ordinary, c)))
            problems.Warning(file, row, "vehicleCD", $"no vehicle of class {need} or better can be bought without the shop");
    }

    /// <summary>Walks the fastest frugal career: each job is held for its months and pays for the cheapest
    /// rungs the next job asks for; anything it cannot pay for in time is a job out of reach.</summary>
    private static void Affordability(TypedTable<WorkCell> works, LanguageTables t, ProblemList problems)
    {
        if (t.Homes is not { } homes || t.Diets is not { } diets || t.Relates is not { } relates
            || t.Vehicles is not { } vehicles || t.Lessons is not { } lessons) return;

        int home = 1, diet = 1, relate = 0, vehicleClass = 0, lessonDone = 0;
        long wealth = CommonData.DEFAULT_MONEY;
        for (int i = 1; i < works.Rows.Count; i++)
        {
            var below = works.Rows[i - 1];
            var w = works.Rows[i];
            int row = i + 1;
            long livingBefore = Living(homes, diets, relates, vehicles, home, diet, relate, vehicleClass);

            // Lessons are taken in order while holding the job below.
            int lessonNeed = Math.Min(w.LessonCD, lessons.Rows.Count);
            for (int l = lessonDone + 1; l <= lessonNeed; l++)
            {
                long fee = lessons.Rows[l - 1].Price;
                if (fee > below.Price - livingBefore)
                    problems.Warning(lessons.File, l, "price",
                        $"{fee:N0} a month cannot be paid on the way to job {w.Id}: job {below.Id} pays {below.Price:N0} and living costs {livingBefore:N0}");
            }
            lessonDone = Math.Max(lessonDone, lessonNeed);

            home = Math.Max(home, Math.Min(w.HomeCD, homes.Rows.Count));
            diet = Math.Max(diet, Math.Min(w.DietCD, diets.Rows.Count));
            relate = Math.Max(relate, Math.Min(w.RelateCD, relates.Rows.Count));
            long oneOff = 0;
            for (int c = vehicleClass + 1; c <= w.VehicleCD; c++)
                oneOff += Cheapest(vehicles, c)?.Price ?? 0;
            vehicleClass = Math.Max(vehicleClass, w.VehicleCD);
            long living = Living(homes, diets, relates, vehicles, home, diet, relate, vehicleClass);
            long margin = below.Price - living;
            if (margin <= 0)
            {
                problems.Warning(works.File, row, "price",
                    $"job {w.Id} is out of reach: its requirements cost {living:N0} a month, but job {below.Id} pays only {below.Price:N0}");
                wealth = Math.Max(wealth, w.SavingCD);
                continue;
            }

            wealth += margin * Math.Max(1, w.WorkMCD) - oneOff;
            long needed = (long)w.SavingCD - wealth;
            if (needed > 0)
            {
                long months = (needed + margin - 1) / margin;
                if (months > PatienceMonths)
                    problems.Warning(works.File, row, w.SavingCD > 0 ? "savingCD" : "vehicleCD",
                        $"job {w.Id} needs {months} more months of saving in job {below.Id} (savings {w.SavingCD:N0}, vehicle {oneOff:N0}, {margin:N0} a month to spare)");
                wealth += months * margin;
            }
        }
    }

    private static long Living(TypedTable<HomeCell> homes, TypedTable<DietCell> diets, TypedTable<RelateCell> relates,
        TypedTable<VehicleCell> vehicles, int home, int diet, int relate, int vehicleClass) =>
        (long)homes.Rows[home - 1].Price + diets.Rows[diet - 1].Price
        + (relate > 0 ? relates.Rows[relate - 1].Price : 0)
        + (vehicleClass > 0 ? Cheapest(vehicles, vehicleClass)?.MonthlyPayment ?? 0 : 0);

    private static VehicleCell? Cheapest(TypedTable<VehicleCell> vehicles, int cls) =>
        vehicles.Rows.Where(v => v.IsShopGoods == 0 && v.Value == cls).OrderBy(v => v.MonthlyPayment).FirstOrDefault();
}
