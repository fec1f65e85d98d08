namespace LifeLadder.Game.Core;

/// <summary>One month's money breakdown, held back while the monthly report is not on screen.</summary>
public readonly record struct MonthlyParam(
    long InCome,
    long OutCome,
    long HouseRent,
    long DietRent,
    long RelateRent,
    long VehicleRent,
    long LessonRent,
    int LessonID,
    int LessonedMonth);
