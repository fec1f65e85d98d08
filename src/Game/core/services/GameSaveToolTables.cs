using LifeLadder.Game.Data;

namespace LifeLadder.Game.Core;

/// <summary>The rules' view of the loaded configuration tables. Reads through to the tool's current tables on
/// every call, so a language reload is seen at once.</summary>
public sealed class GameSaveToolTables : ILifeTables
{
    private readonly Func<GameSaveTool>? _shared;
    private readonly GameSaveTool? _tool;

    /// <summary>The tables of the shared <see cref="GameSaveTool"/>.</summary>
    public static GameSaveToolTables Shared { get; } = new(GameSaveTool.GetInstance);

    public GameSaveToolTables(Func<GameSaveTool> tool) => _shared = tool;

    public GameSaveToolTables(GameSaveTool tool) => _tool = tool;

    private GameSaveTool Tool => _tool ?? _shared!();

    private ConfigTables T => Tool.Tables;

    public bool IsChinese => Tool.IsChinese;

    public string GetLang(int code) => T.Langs.TryGetValue(code, out var text) ? text : "";

    public int WorkCount => T.Works.Count;
    public int HomeCount => T.Homes.Count;

    public WorkCell? FindWork(int id) => T.Works.TryGetValue(id, out var r) ? r : null;
    public HomeCell? FindHome(int id) => T.Homes.TryGetValue(id, out var r) ? r : null;
    public DietCell? FindDiet(int id) => T.Diets.TryGetValue(id, out var r) ? r : null;
    public RelateCell? FindRelate(int id) => T.Relates.TryGetValue(id, out var r) ? r : null;
    public VehicleCell? FindVehicle(int id) => T.Vehicles.TryGetValue(id, out var r) ? r : null;
    public LessonCell? FindLesson(int id) => T.Lessons.TryGetValue(id, out var r) ? r : null;

    public ActiveCell? FindActive(ActiveType type, int id)
    {
        var map = type switch
        {
            ActiveType.SportsAc => T.Sports,
            ActiveType.EnterAc => T.Entertainments,
            ActiveType.SocialAc => T.Socials,
            _ => null,
        };
        return map != null && map.TryGetValue(id, out var r) ? r : null;
    }
}
