using System.Text.RegularExpressions;
using LifeLadder.Game.Core;

namespace LifeLadder.Game.Data;

// Keeping the list of lives true to the save files on disk.
public sealed partial class SaveFileIndex
{
    /// <summary>A save file being deleted: renamed first, removed once the index no longer lists it.</summary>
    public const string DeletingSuffix = ".deleting";

    /// <summary>What reading the index found wrong, and what was done about it.</summary>
    private sealed class IndexRepair
    {
        public string? Unreadable;
        public string? MovedAside;
        public readonly List<(FileCell Entry, string Why)> Dropped = new();
        public readonly List<(FileCell Entry, int WorkID)> Adopted = new();
        public bool Changed => Unreadable != null || Dropped.Count > 0 || Adopted.Count > 0;
    }

    /// <summary>A slot no digest vouches for (listed again from its file after the list was lost or damaged): it is
    /// opened only after the player confirms, and then its digest is recorded anew.</summary>
    public static bool IsUnverified(FileCell entry) => string.IsNullOrEmpty(entry.Md);

    /// <summary>Why an entry cannot be what a save wrote, or null when it can. (Age and coins are copied from the
    /// save as they are, whatever they are, so they prove nothing.)</summary>
    private static string? WhyImpossible(FileCell e)
    {
        if (e.FileID < 0) return $"slot number {e.FileID}";
        if (e.IsFinish is not (0 or 1)) return $"ended mark {e.IsFinish}";
        if (e.IsPersident is not (0 or 1)) return $"President mark {e.IsPersident}";
        if (e.Md.Length != 0 && (e.Md.Length != 32 || !e.Md.All(Uri.IsHexDigit))) return "digest";
        return null;
    }

    [GeneratedRegex(@"^JSON_SAVE_FILE(\d+)\.json$")]
    private static partial Regex ExactSaveFileName();

    [GeneratedRegex(@"^JSON_SAVE_FILE(\d+)\.json\.deleting$")]
    private static partial Regex DeletingFileName();

    private static int? SlotOf(Regex name, string file)
    {
        var m = name.Match(Path.GetFileName(file));
        return m.Success && int.TryParse(m.Groups[1].Value, out var id) && id >= 0 ? id : null;
    }

    /// <summary>A deletion a crash interrupted: finished when the index no longer lists the slot, undone when it does.</summary>
    private void FinishDeletions()
    {
        foreach (var file in Directory.EnumerateFiles(DataDir, CommonData.JSON_SAVE_FILE + "*" + DeletingSuffix).ToList())
        {
            if (SlotOf(DeletingFileName(), file) is not int id) continue;
            var save = GetSaveFilePath(id);
            if (!_fileIndex.ContainsKey(id)) Tools.DeleteFile(file);
            else if (!File.Exists(save)) RestoreDoomed(file, save);
        }
    }

    /// <summary>Lists every save file on disk that no entry lists, read from the file itself and unverified.</summary>
    private void AdoptUnlistedFiles(IndexRepair repair)
    {
        var found = new List<int>();
        foreach (var file in Directory.EnumerateFiles(DataDir, CommonData.JSON_SAVE_FILE + "*.json"))
            if (SlotOf(ExactSaveFileName(), file) is int id && !_fileIndex.ContainsKey(id)) found.Add(id);
        found.Sort();
        foreach (var id in found)
        {
            var (entry, workID) = EntryFromFile(id);
            _fileIndex.Add(id, entry);
            repair.Adopted.Add((entry, workID));
        }
    }

    /// <summary>What the slot list needs, read from a save file; a file that cannot be read gives an entry that
    /// shows as damaged (it can still be deleted).</summary>
    private (FileCell Entry, int WorkID) EntryFromFile(int fileID)
    {
        var path = GetSaveFilePath(fileID);
        var entry = new FileCell { FileID = fileID, Md = "", LoginType = (int)LoginType.Local, WorkType = 1 };
        try
        {
            entry.LastPlayTime = Math.Max(1, new DateTimeOffset(File.GetLastWriteTimeUtc(path)).ToUnixTimeSeconds());
            var cell = SaveJson.ReadSave(File.ReadAllText(path, System.Text.Encoding.UTF8));
            entry.Name = cell.Name ?? "";
            entry.Age = Math.Max(0, cell.Age);
            entry.Money = Math.Max(0, cell.Money);
            entry.Time = cell.Time;
            // The file does not say whether the life ended; one with no health or mood left, or at 100, did.
            bool ended = cell.HealthPoint <= 0 || cell.HappinessPoint <= 0 || cell.Age >= CommonData.DEFAULT_DIE_AGE;
            entry.IsFinish = ended ? 1 : 0;
            return (entry, cell.WorkID);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
        {
            _log?.Info($"slot {fileID}: its file could not be read while listing it again: {e.Message}");
            return (entry, 0);
        }
    }

    /// <summary>The job class and the President mark of the lives listed again, once the tables are loaded.</summary>
    private void FillAdoptedWorkTypes(IndexRepair repair)
    {
        if (repair.Adopted.Count == 0) return;
        foreach (var (entry, workID) in repair.Adopted)
        {
            if (_tool.WorkDict.TryGetValue(workID, out var work)) entry.WorkType = work.Type;
            entry.IsPersident = workID > 0 && workID == _tool.WorkCount ? 1 : 0;
        }
        SaveFileData();
    }

    /// <summary>A copy of the index as it was read, beside it, before it is rewritten; null when none could be made.</summary>
    private string? KeepAside(string path)
    {
        var stamp = Tools.LocalNow(Clock).ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var target = $"{path}.damaged-{stamp}";
        for (int n = 2; File.Exists(target); n++) target = $"{path}.damaged-{stamp}-{n}";
        try
        {
            File.Copy(path, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log?.Warn($"could not keep a copy of {path}: {e.Message}");
            return null;
        }
    }

    private void ReportRepair(string path, bool existed, bool read, IndexRepair repair, string? kept)
    {
        int found = repair.Adopted.Count;
        string lives = found == 1 ? "1 saved life was" : $"{found} saved lives were";
        string again = found == 0 ? "" : $" {lives} listed again from the files found; each must be confirmed before it is opened.";
        if (!existed)
        {
            _problems.Report(DataProblemKind.CorruptIndex, path, $"The list of saved lives was missing.{again}", null, new ProblemSubject(Count: found));
            return;
        }
        if (!read)
        {
            _problems.Report(DataProblemKind.CorruptIndex, path,
                $"The list of saved lives could not be opened: {repair.Unreadable}. A new list was started.{again} The saved lives' files are kept in {DataDir}.",
                kept, new ProblemSubject(Count: found));
            return;
        }
        foreach (var (entry, why) in repair.Dropped)
            _log?.Warn($"index entry of \"{entry.Name}\" (slot {entry.FileID}) dropped: impossible {why}");
        var names = repair.Dropped.Select(d => d.Entry.Name).Concat(repair.Adopted.Select(a => a.Entry.Name)).FirstOrDefault(n => n.Length > 0);
        _problems.Report(DataProblemKind.IndexEntry, path,
            $"The list of saved lives did not match the save files ({repair.Dropped.Count} impossible entries, {found} unlisted files).{again}",
            kept, new ProblemSubject(names, Count: found));
    }
}
