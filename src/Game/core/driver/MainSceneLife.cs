using LifeLadder.Game.Data;

namespace LifeLadder.Game.Core;

/// <summary>What entering the main scene directly opened: a saved life, or a new one in a fresh slot.</summary>
public readonly record struct MainSceneOpening(int FileID, SlotOpenResult Result, bool IsNewLife);

/// <summary>
/// Entering the main scene without the slot list (`--scene MainScene`): the most recently played unfinished life
/// is opened, or, when there is none that can be opened, a new life named "Player" starts in the next free slot.
/// A slot that fails to open (edited, damaged, missing) is left as it is and reported by the save layer.
/// </summary>
public static class MainSceneLife
{
    public static MainSceneOpening OpenOrStart(PlayerData player, SaveGameStore saves)
    {
        player.Saver = saves;
        var candidates = saves.Index.Entries
            .Where(e => e.IsFinish == 0)
            .OrderByDescending(e => e.LastPlayTime)
            .ThenByDescending(e => e.FileID)
            .ToList();
        foreach (var entry in candidates)
        {
            var login = Enum.IsDefined(typeof(LoginType), entry.LoginType) ? (LoginType)entry.LoginType : LoginType.Local;
            var result = saves.ReadFileWithID(player, entry.FileID, entry.Name, login);
            if (result.IsPlayable()) return new MainSceneOpening(entry.FileID, result, result == SlotOpenResult.NewLife);
        }

        // Slot ids are never reused, so the next free one holds no life of the player's.
        int fileID = saves.Index.FileIDCount;
        var started = saves.ReadFileWithID(player, fileID, CommonData.DEFAULT_PLAYER_NAME, LoginType.Local);
        return new MainSceneOpening(fileID, started, true);
    }
}
