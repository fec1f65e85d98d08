/*
 * Walks the casino bet rows once, parsing each row's winning totals and then judging its dice
 * rule. Unparsable totals are errors; odds or rules that parse but make no sense are warnings.
 */
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Content;

/// <summary>Dice bet areas: winning totals the casino can parse, and rules that three dice can satisfy.</summary>
public static class CasinoCheck
{
    public static void Run(TypedTable<CasinoBetCell> bets, ProblemList problems)
    {
        string f = bets.File;
        for (int i = 0; i < bets.Rows.Count; i++)
        {
            var b = bets.Rows[i];
            int row = i + 1;
            var totals = new List<int>();
            bool parsed = true;
            foreach (var part in b.AtariNum.Split('|'))
            {
                if (int.TryParse(part.Trim(), System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out int n))
                {
                    // Zero stands for no total and is dropped, so "0" leaves an empty list.
                    if (n != 0) totals.Add(n);
                    continue;
                }
                problems.Error(f, row, "atariNum", $"\"{part}\" is not a whole number: write the winning totals as 4|5|6, or 0 for none");
                parsed = false;
                break;
            }
            if (b.Odds < 0) problems.Warning(f, row, "odds", $"odds {b.Odds} take more than the stake from a winner");

            // Totals matter only under rule 0. From 10 up the last digit decides: 16 gives 6 and
            // passes, 17 gives 7 and is warned about.
            int dice = b.AtariDice;
            if (dice == 0)
            {
                // After a parse error the list may be incomplete, so judging it would add
                // misleading warnings.
                if (!parsed) continue;
                if (totals.Count == 0) problems.Warning(f, row, "atariNum", "a totals area without totals never wins");
                foreach (int n in totals.Where(n => n is < 3 or > 18))
                    problems.Warning(f, row, "atariNum", $"three dice never total {n}");
            }
            else if (dice >= 10 ? dice % 10 is >= 7 : dice is < 1 or > 6)
                problems.Warning(f, row, "atariDice",
                    $"rule {dice} never wins with dice of 1 to 6 (0 totals, 1-6 a face, 10 any triple, 11-16 the triple of a face)");
        }
    }
}
