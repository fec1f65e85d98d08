using LifeLadder.Engine.Hosting;
using LifeLadder.Game.Core;

namespace LifeLadder.Game.Ui.Choices;

/// <summary>
/// Pictures of the ladders by resource path: the row pictures of the lists and the showcase, the slot pictures
/// of the summary (families share one icon) and the placeholders for an empty slot or a missing picture.
/// </summary>
public static class ChoicePictures
{
    /// <summary>Partners from this id on are families, shown as a group.</summary>
    public const int FirstFamily = 8;

    public static string Prefix(CareerType type) => type switch
    {
        CareerType.WorkType => "imgWork/",
        CareerType.HomeType => "imgHouse/",
        CareerType.VehicleType => "imgVehicle/",
        CareerType.RelateType => "imgRelate/relate",
        CareerType.DietType => "imgDiet/",
        CareerType.LessonType => "imgLesson/",
        _ => "",
    };

    /// <summary>The row's picture in the lists and the showcase.</summary>
    public static string Row(CareerType type, int id) => Prefix(type) + id;

    /// <summary>The slot's picture in the summary: partners by their icon, every family by the family icon.</summary>
    public static string Slot(CareerType type, int id) =>
        type == CareerType.RelateType ? "imgRelate/icon/" + Math.Min(id, FirstFamily) : Row(type, id);

    /// <summary>The round button of the category, shown for an empty slot or a picture that is not there.</summary>
    public static string Placeholder(CareerType type) => type switch
    {
        CareerType.WorkType => "mainScene/btnWork",
        CareerType.HomeType => "mainScene/btnHome",
        CareerType.VehicleType => "mainScene/btnVehicle",
        CareerType.RelateType => "mainScene/btnRelate",
        CareerType.DietType => "mainScene/btnDiet",
        _ => "mainScene/btnLesson",
    };

    /// <summary>The picture if the art has it, else the fallback: a table row without art still shows something.</summary>
    public static string Existing(IAssets? assets, string path, string fallback) =>
        assets != null && assets.SpriteExists(path) ? path : fallback;
}
