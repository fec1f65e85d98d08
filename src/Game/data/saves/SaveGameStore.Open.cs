using System.Text.Json;
using LifeLadder.Game.Core;

namespace LifeLadder.Game.Data;

public sealed partial class SaveGameStore
{
    /// <summary>Opens a slot for play: sets the current slot, the name and login kind, then reads the life
    /// (<see cref="ReadSavedData"/>). For a saved life the stored name replaces the one given. The caller enters the
    /// main scene when the result <see cref="SlotOpenResultExtensions.IsPlayable"/>, shows the edited-file warning on
    /// <see cref="SlotOpenResult.Modified"/>, and the reported problem otherwise.</summary>
    public SlotOpenResult ReadFileWithID(PlayerData player, int fileID, string playerName, LoginType loginType)
    {
        var (oldFileID, oldName, oldLogin) = (_tool.CurFileID, player.Name, player.LoginType);
        _tool.CurFileID = fileID;
        player.Name = playerName;
        player.LoginType = loginType;
        var result = ReadSavedData(player);
        if (!result.IsPlayable())
        {
            // The life in memory stays the one it was, and so must its slot: a later save may not write it over the
            // refused file, nor under the refused slot's name.
            _tool.CurFileID = oldFileID;
            player.Name = oldName;
            player.LoginType = oldLogin;
        }
        return result;
    }

    /// <summary>Loads the current slot into the life, or starts and saves a new life when the slot has no file.
    /// The digest is checked before anything is copied: an edited, damaged or missing file leaves the life as it was.</summary>
    public SlotOpenResult ReadSavedData(PlayerData player)
    {
        int fileID = _tool.CurFileID;
        RecoverSlot(fileID);

        var path = GetSaveFilePath(fileID);
        bool listed = _index.TryGetEntry(fileID, out var entry);
        if (File.Exists(path))
        {
            if (listed) return OpenSaved(player, path, entry);
            // No slot owns this file, so no digest can vouch for it; keep it, but out of the new life's way.
            var moved = AtomicFile.MoveAside(path, "stray", Tools.LocalNow(_clock));
            _problems.Report(DataProblemKind.StraySave, path,
                $"A save file that no saved life lists was found in slot {fileID}; it was kept aside.", moved, new ProblemSubject(FileID: fileID));
            if (moved == null) return SlotOpenResult.Corrupt;
        }
        else if (listed)
        {
            _problems.Report(DataProblemKind.MissingSave, path,
                $"The save file of \"{entry.Name}\" (slot {fileID}) is missing. The life cannot be opened.", null, new ProblemSubject(entry.Name, fileID));
            return SlotOpenResult.Missing;
        }

        ResetForAnotherLife(player);
        player.StartNewLife();
        SaveGameData(player);
        Futures?.SetStockSaves(player.StockFiles);
        return SlotOpenResult.NewLife;
    }

    private SlotOpenResult OpenSaved(PlayerData player, string path, FileCell entry)
    {
        string text;
        SaveCell cell;
        try
        {
            text = File.ReadAllText(path, System.Text.Encoding.UTF8);
            cell = SaveJson.ReadSave(text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            var moved = AtomicFile.MoveAside(path, "corrupt", Tools.LocalNow(_clock));
            _problems.Report(DataProblemKind.CorruptSave, path,
                $"The save of \"{entry.Name}\" (slot {entry.FileID}) could not be opened: {SaveJson.WhyUnreadable(e)}.", moved,
                new ProblemSubject(entry.Name, entry.FileID));
            return SlotOpenResult.Corrupt;
        }

        // Listed again from its file after the list was lost: the slot list asks the player first (Vouch).
        if (SaveFileIndex.IsUnverified(entry)) return SlotOpenResult.Modified;
        if (!DigestMatches(text, entry.Md))
        {
            _log?.Debug("Player Save file has been modified!");
            _problems.Report(DataProblemKind.ModifiedSave, path,
                $"The save of \"{entry.Name}\" (slot {entry.FileID}) was changed outside the game and cannot be opened.", null,
                new ProblemSubject(entry.Name, entry.FileID));
            return SlotOpenResult.Modified;
        }

        ResetForAnotherLife(player);
        cell.ApplyTo(player);
        player.SelectCD.StartWithSaveFile(cell.SelectCoolDown ?? new());
        player.IsPersidentArchive = player.IsPresidentJob(player.CurWorkID);
        if (player.StockFiles.Count == 0 && Futures != null) player.StockFiles = Futures.GetDefaultStockSaves();
        // An ended life is opened only to be viewed; should it be saved all the same, it must stay ended.
        player.IsFinished = entry.IsFinish == 1 ? 1 : 0;
        player.IsRelateBreak = player.RelatePoint < 0;
        player.CurrentDay = 0;
        Futures?.SetStockSaves(player.StockFiles);
        CheckUnFinishedOrder?.Invoke(player);
        return SlotOpenResult.Opened;
    }

    private void ResetForAnotherLife(PlayerData player)
    {
        Futures?.ResetLatestStock();
        player.SelectCD.CoolDown(true);
        player.ClearRunState();
    }
}
