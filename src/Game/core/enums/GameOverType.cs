namespace LifeLadder.Game.Core;

/// <summary>How a life ended. The "ButWorth" variants happen while president.</summary>
public enum GameOverType
{
    None = 0,
    /// <summary>Reserved; bankruptcy resets the life instead of ending it.</summary>
    MoneyLack = 1,
    HealthLack = 2,
    HappinessLack = 3,
    LifeLack = 4,
    HappyEnd = 5,
    LifeLackButWorth = 6,
    HealthLackButWorth = 7,
    HappinessLackButWorth = 8,
}
