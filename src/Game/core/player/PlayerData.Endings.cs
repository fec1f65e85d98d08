namespace LifeLadder.Game.Core;

public sealed partial class PlayerData
{
    /// <summary>Raised when the player leaves the life for the start scene, before the scene is asked for.</summary>
    public event Action? LeftLife;

    /// <summary>Raised by every ending, after the life was saved and before the game-over scene is asked for.</summary>
    public event Action<GameOverType>? GameOverRaised;

    /// <summary>Ends the life. The presidency may be continued; every other ending finishes the life.</summary>
    public void GameOver(GameOverType type)
    {
        CurGameOverType = type;
        IsFinished = type == GameOverType.HappyEnd ? 0 : 1;
        if (type == GameOverType.HappyEnd) Hooks.ReportPresidentAge?.Invoke(CurAge);
        else Hooks.ReportRichest?.Invoke(CurMoney);
        SaveGameData();
        GameOverRaised?.Invoke(type);
        Hooks.LoadScene?.Invoke(CommonData.SCENE_GAMEOVER);
    }

    /// <summary>Appends a career-review entry, with the full 64-bit coins of this moment (the stored 32-bit amount
    /// saturates; a bankruptcy entry has none).</summary>
    public void AddPlayerHistory(History history)
    {
        history.ThatCoins ??= history.ThatType == (int)HistoryType.Bankrupt ? 0 : Math.Max(0, CurMoney);
        HistoryList.Add(history);
    }

    /// <summary>Leaves the life for the start scene; the run-time lists and flags are forgotten. Nothing is saved here.</summary>
    public void BackToStartScene()
    {
        IsRelateBreak = false;
        ClearRunState();
        LeftLife?.Invoke();
        Hooks.LoadScene?.Invoke(CommonData.SCENE_START);
    }
}
