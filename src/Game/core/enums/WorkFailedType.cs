namespace LifeLadder.Game.Core;

/// <summary>Unmet job requirements, in the order they are reported.</summary>
public enum WorkFailedType
{
    HOME_CONDITON = 1,
    DIET_CONDITION = 2,
    RELATE_CONDITION = 3,
    LESSON_CONDITION = 4,
    VEHICLE_CONDITION = 5,
    SAVING_CONDITON = 6,
    HEALTH_CONDITON = 7,
    WORKMONTH_CONDITON = 8,
}
