using LifeLadder.Game.Data;

namespace LifeLadder.Game.Frontend.GameOver;

/// <summary>Keys of the game-over screen's texts in the captions table.</summary>
[CaptionKeys]
public static class GameOverCaptions
{
    public const string Illness = "gameover.illness";
    public const string Depression = "gameover.depression";

    /// <summary>The four old-age lines: reaching 100, dying of it, the regret, the missed presidency.</summary>
    public const string OldAge1 = "gameover.oldage.1";
    public const string OldAge2 = "gameover.oldage.2";
    public const string OldAge3 = "gameover.oldage.3";
    public const string OldAge4 = "gameover.oldage.4";

    public const string President = "gameover.president";

    /// <summary>Finish after the presidency (and after a plain ending); "Game Over" after an ending while president.</summary>
    public const string Finish = "gameover.finish";
    public const string Continue = "gameover.continue";
    public const string Over = "gameover.over";

    // The shape of the life under the ending.
    public const string ChartTitle = "gameover.chart.title";
    /// <summary>{0} = first age, {1} = last age.</summary>
    public const string ChartAges = "gameover.chart.ages";
    public const string ChartCoins = "gameover.chart.coins";
    public const string ChartTooShort = "gameover.chart.short";

    /// <summary>{0} = the board's name, {1} = the place.</summary>
    public const string Rank = "gameover.rank";
}
