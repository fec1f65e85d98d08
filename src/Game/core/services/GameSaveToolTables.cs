using LifeLadder.Game.Data;

namespace LifeLadder.Game.Core;

/// <summary>The rules' view of the loaded configuration tables. Reads through to the tool on every call,
/// so a language reload is seen at once.</summary>
public sealed class GameSaveToolTables : ILifeTables
{
    private readonly Func<GameSaveTool> _tool;

    /// <summary>The tables of the shared <see cref="GameSaveTool"/>.</summary>
    public static GameSaveToolTables Shared { get; } = new(GameSaveTool.GetInstance);

    public GameSaveToolTables(Func<GameSaveTool> tool) => _tool = tool;

    public GameSaveToolTables(GameSaveTool tool) : this(() => tool) { }

    public bool IsChinese => _tool().IsChinese;

    public string GetLang(int code) => _tool().LangDict.TryGetValue(code, out var text) ? text : "";

    public int WorkCount => _tool().WorkDict.Count;
    public int HomeCount => _tool().HomeDict.Count;

    public WorkCell? FindWork(int id) => _tool().WorkDict.GetValueOrDefault(id);
    public HomeCell? FindHome(int id) => _tool().HomeDict.GetValueOrDefault(id);
    public DietCell? FindDiet(int id) => _tool().DietDict.GetValueOrDefault(id);
    public RelateCell? FindRelate(int id) => _tool().RelateDict.GetValueOrDefault(id);
    public VehicleCell? FindVehicle(int id) => _tool().VehicleDict.GetValueOrDefault(id);
    public LessonCell? FindLesson(int id) => _tool().LessonDict.GetValueOrDefault(id);

    public ActiveCell? FindActive(ActiveType type, int id) => type switch
    {
        ActiveType.SportsAc => _tool().SportsDict.GetValueOrDefault(id),
        ActiveType.EnterAc => _tool().EnterDict.GetValueOrDefault(id),
        ActiveType.SocialAc => _tool().SocialDict.GetValueOrDefault(id),
        _ => null,
    };
}
