namespace LifeLadder.Game.Frontend.Start;

/// <summary>A played script reached a game that cannot start; the message is the reason the player is shown.</summary>
public sealed class GameCannotStartException(string reason) : Exception("the game cannot start: " + reason);
