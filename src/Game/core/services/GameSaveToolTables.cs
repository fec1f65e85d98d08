/*
 * Answers the life rules' lookups by id from the tool's dictionaries, turning a missing key into
 * null or empty text instead of an exception.
 */
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Core;

/// <summary>The rules' view of the loaded configuration tables. Reads through to the tool's current tables on
/// every call, so a language reload is seen at once.</summary>
public sealed class GameSaveToolTables : ILifeTables
{
    private readonly GameSaveTool _tool;

    public GameSaveToolTables(GameSaveTool tool) => _tool = tool;

    /// <summary>
    /// ResetLang swaps in a whole new ConfigTables, so a reference kept in a field here would go on
    /// serving the old language.
    /// </summary>
    private ConfigTables T => _tool.Tables;

    public bool IsChinese => _tool.IsChinese;

    public string GetLang(int code) => T.Langs.TryGetValue(code, out var text) ? text : "";

    public string Caption(string key) => _tool.Caption(key);

    public int WorkCount => T.Works.Count;
    public int HomeCount => T.Homes.Count;

    /// <summary>
    /// A row held across a language switch still belongs to the replaced tables; look it up again
    /// by id.
    /// </summary>
    public WorkCell? FindWork(int id) => T.Works.TryGetValue(id, out var r) ? r : null;
    public HomeCell? FindHome(int id) => T.Homes.TryGetValue(id, out var r) ? r : null;
    public DietCell? FindDiet(int id) => T.Diets.TryGetValue(id, out var r) ? r : null;
    public RelateCell? FindRelate(int id) => T.Relates.TryGetValue(id, out var r) ? r : null;
    public VehicleCell? FindVehicle(int id) => T.Vehicles.TryGetValue(id, out var r) ? r : null;
    public LessonCell? FindLesson(int id) => T.Lessons.TryGetValue(id, out var r) ? r : null;

    public ActiveCell? FindActive(ActiveType type, int id)
    {
        // Ids count within one type's table: id 3 reads T.Sports for SportsAc but T.Socials for
        // SocialAc.
        var map = type switch
        {
            ActiveType.SportsAc => T.Sports,
            ActiveType.EnterAc => T.Entertainments,
            ActiveType.SocialAc => T.Socials,
            _ => null,
        };
        // A type without a table and an unknown id both give null.
        return map != null && map.TryGetValue(id, out var r) ? r : null;
    }
}
