namespace LifeLadder.Game.Ui.Choices;

/// <summary>What an entry of a ladder list is.</summary>
public enum CareerEntryKind
{
    /// <summary>A rung of the home, diet, partner, vehicle or lesson ladder (<see cref="CareerProty"/>).</summary>
    Career,
    /// <summary>A job with its requirements (<see cref="WorkProty"/>).</summary>
    Work,
    /// <summary>The learning-boost card offer of the lesson list (<see cref="BoostProty"/>).</summary>
    Boost,
    /// <summary>A shop offer: a special vehicle or the futures skill (<see cref="SpecialItemProty"/>).</summary>
    Special,
}
