using LifeLadder.Game.Core;

namespace LifeLadder.Game.Data;

/// <summary>What the save file needs of the futures market: its holdings in and out.</summary>
public interface IFuturesSaves
{
    /// <summary>The holdings as they stand now, to be saved.</summary>
    List<StockFile> GetCurrentStockSaves();

    /// <summary>The starting contracts of a life that holds none.</summary>
    List<StockFile> GetDefaultStockSaves();

    /// <summary>Takes the holdings of the life just opened.</summary>
    void SetStockSaves(List<StockFile> saves);

    /// <summary>Forgets the latest prices before a life is opened.</summary>
    void ResetLatestStock();
}
