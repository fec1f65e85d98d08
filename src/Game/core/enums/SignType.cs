namespace LifeLadder.Game.Core;

/// <summary>State of the daily sign-in series.</summary>
public enum SignType
{
    Normal = 0,
    NotEvent = 1,
    BreakSerial = 2,
}
