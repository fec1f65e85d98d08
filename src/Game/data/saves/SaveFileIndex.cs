using System.Text.Json;
using System.Text.RegularExpressions;
using LifeLadder.Engine.Hosting;
using LifeLadder.Game.Core;

namespace LifeLadder.Game.Data;

/// <summary>The slot index file and the device settings it holds. Opening it decides the language and loads the
/// configuration tables. Every change is written at once, atomically.</summary>
public sealed partial class SaveFileIndex
{
    private OrderedDictionary<int, FileCell> _fileIndex = new();
    private readonly GameSaveTool _tool;
    private readonly DataProblems _problems;
    private readonly ILog? _log;
    private readonly string _systemLanguage;

    /// <summary>Opens the index in <paramref name="dataDir"/> (creating both on a first run) and loads the tables.</summary>
    /// <param name="systemLanguage">Name of the system language ("ChineseSimplified", "English"); decides the
    /// language on a first run.</param>
    public SaveFileIndex(string dataDir, GameSaveTool tool, IPlatformClock clock, string systemLanguage,
        DataProblems problems, ILog? log = null)
    {
        DataDir = dataDir;
        _tool = tool;
        Clock = clock;
        _systemLanguage = systemLanguage;
        _problems = problems;
        _log = log;
        _tool.Index = this;
        try
        {
            Directory.CreateDirectory(dataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"The data folder {dataDir} cannot be created: {e.Message}", e);
        }
        ReadFileIndex();
    }

    public string DataDir { get; }
    public IPlatformClock Clock { get; }

    public int FileIDCount { get; private set; }

    /// <summary>1 = Chinese, 0 = English.</summary>
    public int IsChinese { get; private set; } = 1;

    public int IsCommented { get; internal set; } = 1;

    /// <summary>Date the review prompt was last declined (year * 10000 + month * 100 + day); 0 = never.</summary>
    public int CheckDate { get; internal set; }

    public bool IsMusicOn { get; private set; } = true;
    public bool IsAudioOn { get; private set; } = true;

    /// <summary>Raised after music or sound was switched and stored; the sound system applies it.</summary>
    public event Action<SaveFileIndex>? SoundSettingsChanged;

    /// <summary>The slots in the order they were created.</summary>
    public IReadOnlyList<FileCell> Entries => _fileIndex.Values;

    public bool TryGetEntry(int fileID, out FileCell entry) => _fileIndex.TryGetValue(fileID, out entry!);

    public string GetIndexPath() => Path.Combine(DataDir, CommonData.JSON_SAVE_FILE_INDEX + ".json");

    public string GetSaveFilePath(int fileID) => Path.Combine(DataDir, CommonData.JSON_SAVE_FILE + fileID + ".json");

    /// <summary>The digest stored for a slot; the slot must be in the index.</summary>
    public string GetSavedMD(int fileID) =>
        _fileIndex.TryGetValue(fileID, out var e) ? e.Md : throw new KeyNotFoundException($"Slot {fileID} is not in the slot index.");

    /// <summary>When the slot was last saved; 1 for a slot not in the index (long ago, so another day).</summary>
    public long GetLastPlayTime(int fileID) => _fileIndex.TryGetValue(fileID, out var e) ? e.LastPlayTime : 1;

    /// <summary>Reads the index, or creates it on a first run, then loads every table in the chosen language.
    /// The save files on disk are the truth: a damaged index is kept aside and the list rebuilt from the files
    /// found, and a file the index does not list (or lists with impossible values) is listed again, unverified,
    /// so no life vanishes without a word.</summary>
    public void ReadFileIndex()
    {
        _fileIndex = new OrderedDictionary<int, FileCell>();
        FileIDCount = 0;
        IsChinese = 1;
        IsCommented = 1;
        CheckDate = 0;
        IsMusicOn = true;
        IsAudioOn = true;

        var path = GetIndexPath();
        // A temporary index is never half of anything: the rename that would have used it did not happen.
        AtomicFile.TryDelete(AtomicFile.TempPathOf(path));

        var repair = new IndexRepair();
        bool existed = File.Exists(path);
        bool read = existed && TryReadExisting(path, repair);
        if (!read)
        {
            IsChinese = SystemLanguageFlag();
            IsCommented = 0;
            CheckDate = 0;
        }
        FinishDeletions();
        AdoptUnlistedFiles(repair);
        KeepNewSlotsClearOfFiles();

        if (repair.Changed)
        {
            // What was read (it parsed) is kept beside the rebuilt one; an unreadable one was already moved aside.
            string? kept = read ? KeepAside(path) : repair.MovedAside;
            ReportRepair(path, existed, read, repair, kept);
            SaveFileData();
        }
        else if (!read) SaveFileData();

        _tool.IsChinese = IsChinese == 1;
        _tool.IsCommented = IsCommented == 1;
        _tool.ReadConfig();
        FillAdoptedWorkTypes(repair);
    }

    private bool TryReadExisting(string path, IndexRepair repair)
    {
        FileData data;
        try
        {
            var text = File.ReadAllText(path, System.Text.Encoding.UTF8);
            _log?.Debug("FileData:" + text);
            data = SaveJson.ReadIndex(text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            repair.MovedAside = AtomicFile.MoveAside(path, "corrupt", Tools.LocalNow(Clock));
            repair.Unreadable = SaveJson.WhyUnreadable(e);
            return false;
        }

        FileIDCount = Math.Max(0, data.FileIDCount);
        IsChinese = data.IsChiniese ?? SystemLanguageFlag();
        IsCommented = data.IsCommented;
        CheckDate = data.CheckDate;
        IsMusicOn = data.IsMusicOn == 1;
        IsAudioOn = data.IsAudioOn == 1;
        foreach (var entry in data.Data ?? new())
        {
            if (entry == null) continue;
            entry.Name ??= "";
            entry.Md ??= "";
            if (WhyImpossible(entry) is { } why)
            {
                repair.Dropped.Add((entry, why));
                continue;
            }
            if (!_fileIndex.TryAdd(entry.FileID, entry))
                _problems.Report(DataProblemKind.IndexEntry, path,
                    $"The list of saved lives names slot {entry.FileID} twice; the first entry is used.", null,
                    new ProblemSubject(entry.Name, entry.FileID));
        }
        return true;
    }
    private int SystemLanguageFlag()
    {
        _log?.Debug("SystemLang:" + _systemLanguage);
        return _systemLanguage.Contains("Chinese", StringComparison.Ordinal) ? 1 : 0;
    }

    // A new life takes the id fileIDCount; it must never land on a save file already on disk (after the index was
    // lost, or when it lists fewer slots than exist).
    private void KeepNewSlotsClearOfFiles()
    {
        int next = FileIDCount;
        foreach (var id in _fileIndex.Keys) next = Math.Max(next, id + 1);
        foreach (var file in Directory.EnumerateFiles(DataDir, CommonData.JSON_SAVE_FILE + "*"))
        {
            var m = SaveFileName().Match(Path.GetFileName(file));
            if (m.Success && int.TryParse(m.Groups[1].Value, out var id) && id < int.MaxValue) next = Math.Max(next, id + 1);
        }
        if (next != FileIDCount)
        {
            _log?.Info($"Next slot id raised from {FileIDCount} to {next} to keep clear of existing save files.");
            FileIDCount = next;
        }
    }

    [GeneratedRegex(@"^JSON_SAVE_FILE(\d+)\.json")]
    private static partial Regex SaveFileName();

    /// <summary>The index as it would be written now.</summary>
    public string Serialize() => SaveJson.Write(new FileData
    {
        Data = _fileIndex.Values.ToList()!,
        FileIDCount = FileIDCount,
        IsChiniese = IsChinese,
        IsCommented = IsCommented,
        CheckDate = CheckDate,
        IsMusicOn = IsMusicOn ? 1 : 0,
        IsAudioOn = IsAudioOn ? 1 : 0,
    });

    /// <summary>Writes the whole index atomically. False (and a reported problem) when it could not be written;
    /// the file on disk is then the previous one.</summary>
    public bool SaveFileData()
    {
        var path = GetIndexPath();
        try
        {
            AtomicFile.Write(path, Tools.ToUtf8(Serialize()));
            _problems.WriteSucceeded(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _problems.Report(DataProblemKind.WriteFailed, path, $"The list of saved lives could not be written: {e.Message}", null,
                new ProblemSubject(Reason: e.Message));
            return false;
        }
    }

    /// <summary>Stores a slot entry (a new slot raises the count) and writes the index. On a failed write the entry
    /// and count are put back as they were and false is returned.</summary>
    public bool UpdateFileIndex(FileCell info)
    {
        bool had = _fileIndex.TryGetValue(info.FileID, out var old);
        int oldCount = FileIDCount;
        if (had) _fileIndex[info.FileID] = info;
        else
        {
            _fileIndex.Add(info.FileID, info);
            FileIDCount++;
        }
        if (SaveFileData()) return true;
        if (had) _fileIndex[info.FileID] = old!;
        else _fileIndex.Remove(info.FileID);
        FileIDCount = oldCount;
        return false;
    }

    /// <summary>Deletes a slot: its entry and its save file together. The file is first renamed out of the way, then
    /// the index is written without the entry, then the renamed file is removed; when a step fails, what was done is
    /// undone, both stay, the problem is reported and false is returned. Ids are never reused. A slot not in the
    /// index is left alone.</summary>
    public bool DelFileIndex(int fileID)
    {
        if (!_fileIndex.TryGetValue(fileID, out var old)) return false;
        var save = GetSaveFilePath(fileID);
        var doomed = save + DeletingSuffix;
        bool hadFile = File.Exists(save);
        if (hadFile)
        {
            try
            {
                File.Move(save, doomed, overwrite: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _problems.Report(DataProblemKind.WriteFailed, save, $"The life \"{old.Name}\" (slot {fileID}) could not be deleted: {e.Message}. Nothing was changed.",
                    null, new ProblemSubject(old.Name, fileID, Reason: e.Message, Deleting: true));
                return false;
            }
        }
        int position = _fileIndex.IndexOf(fileID);
        _fileIndex.Remove(fileID);
        if (!SaveFileData())
        {
            _fileIndex.Insert(position, fileID, old);
            if (hadFile) RestoreDoomed(doomed, save);
            return false;
        }
        Tools.DeleteFile(doomed);
        Tools.DeleteFile(AtomicFile.TempPathOf(save));
        return true;
    }

    private void RestoreDoomed(string doomed, string save)
    {
        try
        {
            File.Move(doomed, save, overwrite: false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Still on disk under the other name: the next start puts it back (see FinishDeletions).
            _log?.Warn($"could not put {doomed} back: {e.Message}");
        }
    }

    public void SetMusicAble(bool isMusicOn)
    {
        IsMusicOn = isMusicOn;
        SaveFileData();
        SoundSettingsChanged?.Invoke(this);
    }

    public void SetAudioAble(bool isAudioOn)
    {
        IsAudioOn = isAudioOn;
        SaveFileData();
        SoundSettingsChanged?.Invoke(this);
    }

    /// <summary>Stores the language flag and writes the index.</summary>
    public void SetLanguage(bool isChinese)
    {
        IsChinese = isChinese ? 1 : 0;
        SaveFileData();
    }
}
