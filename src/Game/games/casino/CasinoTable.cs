using LifeLadder.Engine.Hosting;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Games.Casino;

/// <summary>
/// The bet areas of the casino table (casino.json, one file for both languages), each with its rule. A table that
/// cannot be read leaves the casino without areas and says why in <see cref="Problem"/>, for the screen to show.
/// </summary>
public sealed class CasinoTable
{
    private readonly OrderedDictionary<int, BetRule> _rules;

    private CasinoTable(OrderedDictionary<int, BetRule> rules, string? problem)
    {
        _rules = rules;
        Problem = problem;
    }

    public IReadOnlyDictionary<int, BetRule> Rules => _rules;

    /// <summary>Why the table is empty or a row is incomplete; null when every row read cleanly.</summary>
    public string? Problem { get; }

    public BetRule? Find(int id) => _rules.TryGetValue(id, out var rule) ? rule : null;

    public static CasinoTable FromRows(IEnumerable<CasinoBetCell> rows)
    {
        var map = new OrderedDictionary<int, BetRule>();
        string? problem = null;
        foreach (var row in rows)
        {
            var rule = BetRule.From(row, out var rowProblem);
            problem ??= rowProblem;
            if (!map.TryAdd(row.Id, rule)) problem ??= $"casino area {row.Id} is listed twice; the first row counts";
        }
        return new CasinoTable(map, problem);
    }

    /// <summary>Reads the table from the packaged data folder; never throws for a bad file.</summary>
    public static CasinoTable Load(string tablesDir, ILog? log = null)
    {
        // Only the Chinese-named file exists: the areas have no language of their own.
        var path = Tools.GetJsonConfigPath(tablesDir, CommonData.JSON_CASINO_PATH, true);
        try
        {
            var (rows, _) = TableReader.ReadRows<CasinoBetCell>(path, TablesJsonContext.Default.CasinoBetData);
            var table = FromRows(rows);
            if (table.Problem != null) log?.Warn(table.Problem);
            return table;
        }
        catch (TableLoadException e)
        {
            log?.Warn(e.Message);
            return new CasinoTable(new OrderedDictionary<int, BetRule>(), e.Message);
        }
    }
}
