namespace LifeLadder.Tests.Assets;

/// <summary>
/// Sprite paths the game asks for by a fixed name or a fixed pattern (not through a table's picture column).
/// Table-driven paths (one per row id) are built from the shipped tables by <see cref="TableSpritePaths"/>.
/// </summary>
public static class GameSpritePaths
{
    public static readonly string[] Suits = ["Heart", "Diamond", "Club", "Spade"];
    public static readonly int[] BlackJackChips = [10, 50, 100, 1000, 10000];

    public static IEnumerable<string> All()
    {
        string[] fixedPaths =
        [
            "mainScene/health", "mainScene/happiness", "mainScene/relate", "mainScene/coin",
            "mainScene/btnHome", "mainScene/btnDiet", "mainScene/btnRelate", "mainScene/btnLesson", "mainScene/btnVehicle",
            "emotion/emHappy", "emotion/emSad",
            "BlackJack/Card/Back", "BlackJack/imgWin", "BlackJack/imgLose", "BlackJack/imgPush",
            "imgCasino/imgDown", "imgCasino/imgDownIPX",
            "Stock/imgUp", "Stock/imgDown",
            "Park/imgUp", "Park/imgUpLitter", "Park/parkCoin", "Park/parkHealth", "Park/parkMood",
            "Buff/imgHealth", "Buff/imgHappness", "Buff/imgRelate",
            "shop/gold1", "shop/gold2", "shop/card1", "shop/boostCard",
            "SettingScene/imgOn", "SettingScene/imgOff",
            "loginScene/btnMusicOn", "loginScene/btnMusicOff", "loginScene/btnAudioOn", "loginScene/btnAudioOff",
            // Family stages of the partner ladder show this icon for every id from 8 up.
            "imgRelate/icon/8",
        ];
        foreach (var p in fixedPaths) yield return p;
        for (int ending = 2; ending <= 8; ending++) yield return $"GameOver/{ending}";
        foreach (var suit in Suits)
            for (int rank = 1; rank <= 13; rank++) yield return $"BlackJack/Card/{suit}{rank}";
        foreach (var chip in BlackJackChips) yield return $"BlackJack/bet{chip}";
        for (int chip = 0; chip <= 3; chip++) yield return $"imgCasino/bet{chip}";
        for (int face = 1; face <= 6; face++) yield return $"imgCasino/dice{face}";
        // One player figure per job class.
        for (int type = 1; type <= 5; type++) yield return $"Person/player{type}";
    }
}
