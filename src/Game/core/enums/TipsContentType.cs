namespace LifeLadder.Game.Core;

/// <summary>Needs the monthly check reminds the player of.</summary>
public enum TipsContentType
{
    NeedHome = 0,
    NeedVehicle = 1,
    NeedRelate = 2,
    NeedWork = 3,
}
