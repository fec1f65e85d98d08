using System.Text.Json;
using LifeLadder.Game.Core;

namespace LifeLadder.Game.Data;

// The slot list's questions about a slot: what its file is like, reading it only to look, and vouching for a file
// that the rebuilt list could not check.
public sealed partial class SaveGameStore
{
    /// <summary>What the slot's file is like; reads it, changes nothing.</summary>
    public SlotState StateOf(FileCell entry) => Inspect(entry, out _, out _);

    private SlotState Inspect(FileCell entry, out string text, out SaveCell? cell)
    {
        text = "";
        cell = null;
        var path = GetSaveFilePath(entry.FileID);
        if (!File.Exists(path)) return SlotState.Missing;
        try
        {
            text = File.ReadAllText(path, System.Text.Encoding.UTF8);
            cell = SaveJson.ReadSave(text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return SlotState.Unreadable;
        }
        if (SaveFileIndex.IsUnverified(entry)) return SlotState.Unverified;
        return DigestMatches(text, entry.Md) ? SlotState.Ready : SlotState.Modified;
    }

    /// <summary>The player confirmed the warning for a slot the rebuilt list could not check: its file's digest is
    /// recorded now. False (the entry unchanged) when the file is not a readable save or the list cannot be written.</summary>
    public bool Vouch(int fileID)
    {
        if (!_index.TryGetEntry(fileID, out var entry) || !SaveFileIndex.IsUnverified(entry)) return false;
        if (Inspect(entry, out var text, out _) != SlotState.Unverified) return false;
        var vouched = entry.Clone();
        vouched.Md = GetFileMD(text);
        return _index.UpdateFileIndex(vouched);
    }

    /// <summary>
    /// Reads a slot's life into <paramref name="into"/> only to look at it (the career review of the slot list):
    /// nothing is written, created or moved, and the life in play is not touched. Gives the slot's state; the life is
    /// read only when it is <see cref="SlotState.Ready"/>.
    /// </summary>
    public SlotState ReadToView(FileCell entry, PlayerData into)
    {
        var state = Inspect(entry, out _, out var cell);
        if (state != SlotState.Ready || cell == null) return state;
        into.Saver = null;
        into.StartNewLife();
        into.Name = entry.Name;
        cell.ApplyTo(into);
        into.IsPersidentArchive = into.IsPresidentJob(into.CurWorkID);
        into.IsFinished = entry.IsFinish == 1 ? 1 : 0;
        return state;
    }
}
