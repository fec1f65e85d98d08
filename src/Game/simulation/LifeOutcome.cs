using LifeLadder.Game.Core;

namespace LifeLadder.Game.Simulation;

/// <summary>What one simulated life came to.</summary>
public sealed record LifeOutcome
{
    public required GameOverType Ending { get; init; }
    public required int DeathAge { get; init; }
    public required long CoinsAtEnd { get; init; }

    /// <summary>Age of the first presidency; null when never reached.</summary>
    public int? PresidentAge { get; init; }

    /// <summary>Settlements whose money fell short of the living costs (warning or bankruptcy).</summary>
    public int BankruptMonths { get; init; }

    public int Bankruptcies { get; init; }

    /// <summary>Months settled before the first move to a better job; null when it never came.</summary>
    public int? FirstPromotionMonth { get; init; }

    public int Days { get; init; }
    public int TopJob { get; init; }
}
