using System.Globalization;

namespace LifeLadder.Game.Rewards.Shop;

/// <summary>
/// The prices the store reported, by store product number, already formatted with their currency. Until the store
/// reports one, screens show the table's price (<see cref="ShopService.PriceText"/>).
/// </summary>
public sealed class StorePrices
{
    private readonly Dictionary<int, string> _priceDict = new();

    /// <summary>Raised after a price list was taken in, so open screens can show the new prices.</summary>
    public event Action? Changed;

    /// <summary>Takes a price list "NUMBER-PRICE|NUMBER-PRICE"; entries that are not of that form are skipped.</summary>
    public void SetPriceDict(string? text)
    {
        foreach (var entry in (text ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            int dash = entry.IndexOf('-');
            if (dash <= 0 || dash == entry.Length - 1) continue;
            if (!int.TryParse(entry.AsSpan(0, dash), NumberStyles.Integer, CultureInfo.InvariantCulture, out int id)) continue;
            _priceDict[id] = entry[(dash + 1)..].Trim();
        }
        Changed?.Invoke();
    }

    /// <summary>The store's price text of a product number; empty when none was reported.</summary>
    public string GetPriceWithIOSID(int iosID) => _priceDict.GetValueOrDefault(iosID, "");
}
