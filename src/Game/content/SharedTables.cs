using LifeLadder.Game.Data;

namespace LifeLadder.Game.Content;

/// <summary>The tables that ship as one file for both languages.</summary>
public sealed class SharedTables
{
    public TypedTable<StockCell>? Stocks { get; init; }
    public TypedTable<SignInCell>? SignIns { get; init; }
    public TypedTable<CasinoBetCell>? CasinoBets { get; init; }
}
