namespace LifeLadder.Game.Core;

/// <summary>
/// The day timer of the main scene: frame time adds up until it reaches the seconds per day, then one day
/// passes and the count starts again from 0 (the surplus of that frame is dropped). At most one day per frame.
/// </summary>
public sealed class DayTimer
{
    private float _secondsPerDay = CommonData.REAL_SEC_TO_VIRTUAL_DAY;

    /// <summary>Seconds accumulated towards the next day.</summary>
    public float CurTimeCount { get; set; }

    public bool IsGamePause { get; set; }

    /// <summary>Held by the player (the pause key); kept apart so that a dialog closing does not undo it.</summary>
    public bool IsHeld { get; set; }

    /// <summary>Real seconds per game day. Values that are not a positive number are ignored.</summary>
    public float SecondsPerDay
    {
        get => _secondsPerDay;
        set
        {
            if (float.IsFinite(value) && value > 0f) _secondsPerDay = value;
        }
    }

    /// <summary>Adds a frame; true when a game day has passed.</summary>
    public bool Tick(float dt)
    {
        if (IsGamePause || IsHeld) return false;
        if (float.IsFinite(dt) && dt > 0f) CurTimeCount += dt;
        if (CurTimeCount < _secondsPerDay) return false;
        CurTimeCount = 0f;
        return true;
    }

    /// <summary>Seconds per day for a speed in game days per second.</summary>
    public static float SecondsPerDayForSpeed(double daysPerSecond) =>
        daysPerSecond > 0 && double.IsFinite(daysPerSecond) ? (float)(1.0 / daysPerSecond) : CommonData.REAL_SEC_TO_VIRTUAL_DAY;
}
