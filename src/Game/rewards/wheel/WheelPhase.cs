namespace LifeLadder.Game.Rewards.Wheel;

/// <summary>Where a turn of the lucky wheel is.</summary>
public enum WheelPhase
{
    Idle,
    FullSpeed,
    Easing,
    Stopped,
}
