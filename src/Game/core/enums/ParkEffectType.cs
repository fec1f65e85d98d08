namespace LifeLadder.Game.Core;

/// <summary>Effects of park events.</summary>
public enum ParkEffectType
{
    MoneyLast = 1,
    MoneyGet = 2,
    HealthGet = 3,
    HappinessGet = 4,
}
