using LifeLadder.Game.Core;
using LifeLadder.Game.Platform.Sound;

namespace LifeLadder.Game.Frontend.GameOver;

/// <summary>
/// How the game-over screen shows one ending: its picture, its lines (caption keys; the big ones, then the quieter
/// ones), the finish button's caption, whether the life may go on (the presidency only) and its sound.
/// </summary>
public sealed record EndingLook(
    GameOverType Type,
    string? Picture,
    IReadOnlyList<string> Lines,
    IReadOnlyList<string> QuietLines,
    string FinishCaption,
    bool CanContinue,
    bool President,
    string? Sound)
{
    public const string Background = "bg/gameOver", HappyBackground = "bg/gameOverHappy", Flower = "GameOver/flower";

    /// <summary>The sunny backdrop, the flower and the confetti belong to the presidency itself.</summary>
    public bool Celebrates => Type == GameOverType.HappyEnd;

    public string BackgroundSprite => Celebrates ? HappyBackground : Background;

    public static EndingLook For(GameOverType type) => type switch
    {
        GameOverType.HealthLack => Plain(type, GameOverCaptions.Illness),
        GameOverType.HappinessLack => Plain(type, GameOverCaptions.Depression),
        GameOverType.LifeLack => Plain(type, GameOverCaptions.OldAge1, GameOverCaptions.OldAge2) with
        {
            QuietLines = new[] { GameOverCaptions.OldAge3, GameOverCaptions.OldAge4 },
        },
        GameOverType.HappyEnd => Plain(type, GameOverCaptions.President) with
        {
            CanContinue = true,
            President = true,
            Sound = AudioSystem.President,
        },
        GameOverType.LifeLackButWorth => WhilePresident(type, GameOverCaptions.OldAge1, GameOverCaptions.OldAge2),
        GameOverType.HealthLackButWorth => WhilePresident(type, GameOverCaptions.Illness),
        GameOverType.HappinessLackButWorth => WhilePresident(type, GameOverCaptions.Depression),
        // No rule raises the others; the screen still offers the way out.
        _ => new EndingLook(type, null, Array.Empty<string>(), Array.Empty<string>(), GameOverCaptions.Finish, false, false, null),
    };

    private static EndingLook Plain(GameOverType type, params string[] lines) =>
        new(type, "GameOver/" + (int)type, lines, Array.Empty<string>(), GameOverCaptions.Finish, false, false, AudioSystem.Failed);

    private static EndingLook WhilePresident(GameOverType type, params string[] lines) =>
        Plain(type, lines) with { FinishCaption = GameOverCaptions.Over, President = true };
}
