using LifeLadder.Game.Data;

namespace LifeLadder.Game.Core;

/// <summary>
/// The configuration rows and interface texts the rules of a life read. A missing row comes back as null,
/// so a bad id costs nothing worse than a zero price.
/// </summary>
public interface ILifeTables
{
    bool IsChinese { get; }

    /// <summary>Interface text by <c>LangCode</c> id; empty when the table lacks it.</summary>
    string GetLang(int code);

    /// <summary>A fixed text of the screens by its <c>Caption</c> key; the key itself when the table lacks it.</summary>
    string Caption(string key);

    /// <summary>Rows of the job table; the last id is the president's job.</summary>
    int WorkCount { get; }

    /// <summary>Rows of the home table; the last id is the best home.</summary>
    int HomeCount { get; }

    WorkCell? FindWork(int id);
    HomeCell? FindHome(int id);
    DietCell? FindDiet(int id);
    RelateCell? FindRelate(int id);
    VehicleCell? FindVehicle(int id);
    LessonCell? FindLesson(int id);
    ActiveCell? FindActive(ActiveType type, int id);
}
