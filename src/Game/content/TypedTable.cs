namespace LifeLadder.Game.Content;

/// <summary>The rows of one table file as the game's reader builds them, with the file they came from.
/// Rows are in file order, so a row's index plus one is its row number in messages.</summary>
public sealed record TypedTable<TRow>(string File, IReadOnlyList<TRow> Rows)
{
    public int RowOf(Func<TRow, bool> match)
    {
        for (int i = 0; i < Rows.Count; i++)
            if (match(Rows[i])) return i + 1;
        return 0;
    }
}
