/*
 * Compares strings from left to right, taking runs of digits as whole numbers and other characters
 * by their code.
 */
namespace LifeLadder.ArtGen.Core;

/// <summary>Orders "card10" after "card9".</summary>
public sealed class NaturalOrder : IComparer<string>
{
    public int Compare(string? a, string? b)
    {
        a ??= ""; b ??= "";
        int i = 0, j = 0;
        while (i < a.Length && j < b.Length)
        {
            if (char.IsDigit(a[i]) && char.IsDigit(b[j]))
            {
                int si = i, sj = j;
                while (i < a.Length && char.IsDigit(a[i])) i++;
                while (j < b.Length && char.IsDigit(b[j])) j++;
                // Leading zeros do not count, so "007" ties with "7" and comparison goes on. A run
                // must fit in a long, or parsing throws.
                int c = long.Parse(a[si..i]).CompareTo(long.Parse(b[sj..j]));
                if (c != 0) return c;
            }
            else
            {
                int c = a[i].CompareTo(b[j]);
                if (c != 0) return c;
                i++; j++;
            }
        }
        // Reached once one string runs out, so "card" precedes "card1".
        return a.Length.CompareTo(b.Length);
    }
}
