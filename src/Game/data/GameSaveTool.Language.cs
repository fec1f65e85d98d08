namespace LifeLadder.Game.Data;

/// <summary>A language switch that has happened: the tables are already reloaded and the index written.</summary>
/// <param name="WithOutRefresh">True when switched inside the game: the listener pauses, reloads the current scene
/// (keeping the main-scene driver) and resumes. False from the start scene, which refreshes its own texts.</param>
public sealed record LanguageChange(bool IsChinese, bool WithOutRefresh);

public sealed partial class GameSaveTool
{
    /// <summary>Where table problems are reported for the player; may be null in tools.</summary>
    public DataProblems? Problems { get; set; }

    public event Action<LanguageChange>? LanguageChanged;

    /// <summary>Switches the language: loads every table in it, stores the flag in the index and raises
    /// <see cref="LanguageChanged"/>. Choosing the language already set does all of this again. When the new
    /// language's tables cannot be loaded, the problem is reported and the game stays in the old language.</summary>
    public bool ResetLang(bool isChinese, bool withOutRefresh)
    {
        ConfigTables next;
        try
        {
            next = ConfigTables.Load(TablesFolder, isChinese, _log);
        }
        catch (TableLoadException e)
        {
            Problems?.Report(DataProblemKind.Table, e.FilePath, e.Message);
            return false;
        }
        IsChinese = isChinese;
        Index?.SetLanguage(isChinese);
        _tables = next;
        ConfigRead?.Invoke(this);
        LanguageChanged?.Invoke(new LanguageChange(isChinese, withOutRefresh));
        return true;
    }
}
