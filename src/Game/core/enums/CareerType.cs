namespace LifeLadder.Game.Core;

/// <summary>The six ladders of a life; keys of the choice cooldowns.</summary>
public enum CareerType
{
    WorkType = 0,
    HomeType = 1,
    VehicleType = 2,
    RelateType = 3,
    DietType = 4,
    LessonType = 5,
}
