using LifeLadder.Game.Core;

namespace LifeLadder.Game.Games.Blackjack;

/// <summary>The table's part of the life.</summary>
public static class BlackjackLife
{
    /// <summary>Marks the guided hand played and saves the life, with whatever that hand paid.</summary>
    public static void SetBlackJackTutorialFinish(this PlayerData player)
    {
        player.IsBlackJackTutorial = true;
        player.SaveGameData();
    }
}
