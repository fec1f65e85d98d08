/*
 * Checks one language's tables for ladders that a player could not climb or pay for. Run hands
 * each table that is present to its own check and ends with MonthlySums, which looks across
 * several tables; a null table is skipped. Faults that stop a ladder or overflow a sum are errors,
 * while values that only play oddly are mostly warnings. Nothing is returned or changed apart from
 * the ProblemList. Consecutive also serves SignInCheck, which applies it to days.
 */
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Content;

/// <summary>The ladders other than jobs: ranks 1, 2, 3 ... in file order, prices that can be paid, vehicles
/// whose classes can be climbed, and monthly sums that stay within the 32 bits the settlement adds them in.</summary>
public static class LadderCheck
{
    public static void Run(LanguageTables t, ProblemList problems)
    {
        if (t.Homes is { } homes) Ranked(homes, r => r.Id, r => r.Price, "rent", problems);
        if (t.Diets is { } diets) Ranked(diets, r => r.Id, r => r.Price, "cost", problems);
        if (t.Relates is { } relates) Ranked(relates, r => r.Id, r => r.Price, "cost", problems);
        if (t.Lessons is { } lessons) Lessons(lessons, problems);
        if (t.Vehicles is { } vehicles) Vehicles(vehicles, problems);
        foreach (var acts in new[] { t.Sports, t.Entertainments, t.Socials })
            if (acts != null) Activities(acts, problems);
        MonthlySums(t, problems);
    }

    /// <summary>Ids must run 1, 2, 3 ... in file order: a ladder is climbed one id at a time.</summary>
    public static void Consecutive<T>(TypedTable<T> table, Func<T, int> id, string field, ProblemList problems)
    {
        // Ids 1, 2, 4, 5 give a single error at row 3 (4 but must be 3). The return then ends the
        // check, because one gap shifts the ids after it and would repeat the same fault on row
        // after row.
        for (int i = 0; i < table.Rows.Count; i++)
        {
            int got = id(table.Rows[i]);
            if (got == i + 1) continue;
            problems.Error(table.File, i + 1, field, $"{field} is {got} but must be {i + 1}: ids run 1, 2, 3 ... in file order with no gap");
            return;
        }
    }

    private static void Ranked<T>(TypedTable<T> table, Func<T, int> id, Func<T, int> price, string what, ProblemList problems)
    {
        Consecutive(table, id, "id", problems);
        for (int i = 0; i < table.Rows.Count; i++)
            if (price(table.Rows[i]) < 0)
                problems.Warning(table.File, i + 1, "price", $"a negative monthly {what} ({price(table.Rows[i])}) pays the player instead");
    }

    private static void Lessons(TypedTable<LessonCell> lessons, ProblemList problems)
    {
        Consecutive(lessons, r => r.Id, "id", problems);
        for (int i = 0; i < lessons.Rows.Count; i++)
        {
            var l = lessons.Rows[i];
            if (l.Price < 1)
                problems.Error(lessons.File, i + 1, "price", $"a lesson advances only in a month its fee (1 or more) is paid; with {l.Price} it never ends");
            if (l.CostTime < 1)
                problems.Warning(lessons.File, i + 1, "costTime", $"{l.CostTime} months: a lesson takes at least one month");
        }
    }

    private static void Vehicles(TypedTable<VehicleCell> vehicles, ProblemList problems)
    {
        // Only vehicles that are not tied to shop goods count as steps, so a class held solely by
        // a shop vehicle leaves a gap in the climb.
        var ordinary = vehicles.Rows.Where(v => v.IsShopGoods == 0).Select(v => v.Value).ToHashSet();
        for (int i = 0; i < vehicles.Rows.Count; i++)
        {
            var v = vehicles.Rows[i];
            if (v.Value < 1)
                problems.Error(vehicles.File, i + 1, "value", $"class {v.Value}: classes start at 1 (0 is \"no vehicle\")");
            else if (v.IsShopGoods == 0 && v.Value > 1 && !ReachableClass(ordinary, v.Value - 1))
                problems.Warning(vehicles.File, i + 1, "value", $"class {v.Value} can never be chosen: no ordinary vehicle leads up to class {v.Value - 1}");
            if (v.Price < 0) problems.Warning(vehicles.File, i + 1, "price", $"a negative price ({v.Price}) pays the player");
            if (v.MonthlyPayment < 0) problems.Warning(vehicles.File, i + 1, "monthlyPayment", $"a negative payment ({v.MonthlyPayment}) pays the player");
        }
    }

    /// <summary>Ordinary vehicles are bought one class at a time from no vehicle (class 0).</summary>
    public static bool ReachableClass(IReadOnlySet<int> ordinaryClasses, int cls)
    {
        // A single missing class between 1 and cls breaks the climb. For cls 0 or below the loop
        // does not run and the answer is true, as the player starts there.
        for (int c = 1; c <= cls; c++)
            if (!ordinaryClasses.Contains(c)) return false;
        return true;
    }

    private static void Activities(TypedTable<ActiveCell> acts, ProblemList problems)
    {
        for (int i = 0; i < acts.Rows.Count; i++)
        {
            var a = acts.Rows[i];
            if (a.Price < 0) problems.Warning(acts.File, i + 1, "price", $"a negative price ({a.Price}) pays the player");
            if (a.Plus < 1) problems.Warning(acts.File, i + 1, "plus", $"a gain of {a.Plus} does nothing for the player");
        }
    }

    private static void MonthlySums(LanguageTables t, ProblemList problems)
    {
        // The sum needs all four tables; if one is null the method ends here, the salary check
        // below included.
        if (t.Homes == null || t.Diets == null || t.Relates == null || t.Vehicles == null) return;
        // Max returns a long, so four values near 2,147,483,647 add up without wrapping before
        // they are compared. The problem carries no row because the sum spans four files.
        long worst = Max(t.Homes.Rows, r => r.Price) + Max(t.Diets.Rows, r => r.Price)
            + Max(t.Relates.Rows, r => r.Price) + Max(t.Vehicles.Rows, r => r.MonthlyPayment);
        if (worst > int.MaxValue)
            problems.Error(t.Homes.File, null, "price",
                $"the dearest home, diet, partner and vehicle cost {worst:N0} a month together, more than the settlement can add up ({int.MaxValue:N0})");
        // The 2L makes the product 64 bits wide. A salary of 1,073,741,823 doubles to
        // 2,147,483,646 and passes; 1,073,741,824 gives 2,147,483,648, one above the limit.
        if (t.Works is { } works)
            for (int i = 0; i < works.Rows.Count; i++)
                if (2L * works.Rows[i].Price > int.MaxValue)
                    problems.Error(works.File, i + 1, "price", $"{works.Rows[i].Price:N0} doubled by a double-salary card passes {int.MaxValue:N0}");
    }

    /// <summary>
    /// An empty table counts as 0, because Max over an empty sequence of numbers throws.
    /// </summary>
    private static long Max<T>(IReadOnlyList<T> rows, Func<T, int> value) => rows.Count == 0 ? 0 : rows.Max(r => (long)value(r));
}
