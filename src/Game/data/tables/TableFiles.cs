/*
 * Gives each table a named, non-generic container type that TablesJsonContext can register and
 * TableReader can cast back to its generic base.
 */
using System.Text.Json.Serialization;

namespace LifeLadder.Game.Data;

/// <summary>The container every table file holds: one member <c>data</c> with the rows in file order.</summary>
public abstract class TableFile<TRow>
{
    /// <summary>
    /// Null when the file has no data array, and single rows may be null too; TableReader.ParseRows
    /// rejects both, so later code sees only real rows.
    /// </summary>
    [JsonPropertyName("data")] public List<TRow?>? Data { get; set; }
}

public sealed class HomeData : TableFile<HomeCell>;
public sealed class DietData : TableFile<DietCell>;
public sealed class RelateData : TableFile<RelateCell>;
public sealed class VehicleData : TableFile<VehicleCell>;
public sealed class LessonData : TableFile<LessonCell>;
public sealed class WorkData : TableFile<WorkCell>;
/// <summary>
/// Shared by the sports, entertainment and social tables.
/// </summary>
public sealed class ActiveData : TableFile<ActiveCell>;
public sealed class LangData : TableFile<LangCell>;
public sealed class CaptionData : TableFile<CaptionCell>;
public sealed class ShopData : TableFile<ShopGoodsCell>;
public sealed class ParkEventData : TableFile<ParkEventCell>;
public sealed class TutorialText : TableFile<TutorialTextCell>;
public sealed class StockData : TableFile<StockCell>;
public sealed class SignData : TableFile<SignInCell>;
public sealed class CasinoBetData : TableFile<CasinoBetCell>;
