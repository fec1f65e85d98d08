using System.Text.Json;
using System.Text.RegularExpressions;
using LifeLadder.Engine.Hosting;
using LifeLadder.Game.Core;

namespace LifeLadder.Game.Data;

/// <summary>The save files of the lives: writing one with its digest in the slot index, and opening one.
/// A save and its digest change together: the new text goes to a flushed temporary file, then the index with the
/// new digest replaces the old index, then the temporary file replaces the save. A crash between the last two is
/// finished at the next start, because the index already holds the temporary file's digest.</summary>
public sealed partial class SaveGameStore : ILifeSaver
{
    private readonly byte[] _saltUtf8;
    private readonly GameSaveTool _tool;
    private readonly SaveFileIndex _index;
    private readonly IPlatformClock _clock;
    private readonly DataProblems _problems;
    private readonly ILog? _log;

    public SaveGameStore(string saveDigestSalt, GameSaveTool tool, SaveFileIndex index, IPlatformClock clock,
        DataProblems problems, ILog? log = null)
    {
        if (!GameSettings.IsValidSalt(saveDigestSalt))
            throw new ArgumentException($"The save digest salt must be {GameSettings.SaltLength} printable ASCII characters.");
        _saltUtf8 = Tools.ToUtf8(saveDigestSalt);
        _tool = tool;
        _index = index;
        _clock = clock;
        _problems = problems;
        _log = log;
        _tool.Saves = this;
        RecoverInterruptedSaves();
    }

    /// <summary>The futures market's holdings; null while there is none (the life's holdings are kept as they are).</summary>
    public IFuturesSaves? Futures { get; set; }

    /// <summary>Runs after a life was opened: delivers a store order that was paid but not yet received.</summary>
    public Action<PlayerData>? CheckUnFinishedOrder { get; set; }

    /// <summary>Called at each step of a save, for tests that stop a save half way.</summary>
    internal Action<string>? AtStep { get; set; }

    public SaveFileIndex Index => _index;

    public string GetSaveFilePath() => _index.GetSaveFilePath(_tool.CurFileID);

    public string GetSaveFilePath(int fileID) => _index.GetSaveFilePath(fileID);

    /// <summary>Digest of a save text: MD5 of the text followed by the salt, 32 lowercase hex digits.</summary>
    public string GetFileMD(string strJson) => DigestOf(Tools.ToUtf8(strJson));

    // The same digest from the bytes about to be written, so a day's save encodes its text once.
    private string DigestOf(byte[] utf8)
    {
        using var md5 = System.Security.Cryptography.IncrementalHash.CreateHash(System.Security.Cryptography.HashAlgorithmName.MD5);
        md5.AppendData(utf8);
        md5.AppendData(_saltUtf8);
        return Convert.ToHexStringLower(md5.GetHashAndReset());
    }

    // Written in lowercase; a digest another build stored in capitals names the same bytes.
    private bool DigestMatches(string text, string? stored) =>
        string.Equals(GetFileMD(text), stored, StringComparison.OrdinalIgnoreCase);

    void ILifeSaver.SaveGameData(PlayerData player) => SaveGameData(player);

    /// <summary>Writes the current slot's save and index entry. False when it could not be written: the problem is
    /// reported, the files on disk keep the previous save, and play goes on.</summary>
    public bool SaveGameData(PlayerData player)
    {
        if (Futures != null) player.StockFiles = Futures.GetCurrentStockSaves();
        int fileID = _tool.CurFileID;
        if (Tools.IsAnotherDay(_index.GetLastPlayTime(fileID), _clock)) ResetDailyAllowances(player);

        var bytes = Tools.ToUtf8(SaveJson.Write(SaveCell.FromPlayer(player, player.SelectCD.GetSaveFile())));
        var entry = new FileCell
        {
            Name = player.Name,
            Age = player.CurAge,
            Money = player.CurMoney,
            Time = Tools.TimeStructToInt(player.CurTime),
            FileID = fileID,
            Md = DigestOf(bytes),
            LoginType = (int)player.LoginType,
            WorkType = player.CurWorkID == 0 ? 1 : player.Tables.FindWork(player.CurWorkID)?.Type ?? 1,
            IsFinish = player.IsFinished,
            IsPersident = player.IsPersidentArchive ? 1 : 0,
            LastPlayTime = Tools.GetCurrentTimeStamp(_clock),
        };
        return Commit(fileID, bytes, entry);
    }

    private static void ResetDailyAllowances(PlayerData p)
    {
        p.BuffCoinWatchTime = CommonData.MAX_COIN_TIME;
        p.BuffVideoWatchTime = CommonData.MAX_VIDEO_TIME;
        p.LotteryCoinTime = CommonData.MAX_COIN_TIME;
        p.LotteryVideoTime = CommonData.MAX_VIDEO_TIME;
        p.CurrentStockPlus = 0;
        p.StockRemainTime = CommonData.MAX_STOCK_PLUS_TIME;
    }

    private bool Commit(int fileID, byte[] utf8, FileCell entry)
    {
        var path = GetSaveFilePath(fileID);
        var tmp = AtomicFile.TempPathOf(path);
        try
        {
            AtomicFile.WriteDurable(tmp, utf8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            AtomicFile.TryDelete(tmp);
            _problems.Report(DataProblemKind.WriteFailed, path, $"The game could not be saved: {e.Message}. The last save is kept.", null,
                new ProblemSubject(entry.Name, fileID, Reason: e.Message));
            return false;
        }
        AtStep?.Invoke("save-temp-written");

        if (!_index.UpdateFileIndex(entry))
        {
            AtomicFile.TryDelete(tmp);
            return false;
        }
        AtStep?.Invoke("index-written");

        try
        {
            File.Move(tmp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _problems.Report(DataProblemKind.WriteFailed, path,
                $"The game could not finish saving: {e.Message}. It will be finished when the slot is next opened.", null,
                new ProblemSubject(entry.Name, fileID, Reason: e.Message));
            return false;
        }
        AtStep?.Invoke("save-renamed");
        _problems.WriteSucceeded(path);
        return true;
    }

    /// <summary>Finishes or drops every save a crash left half done (see the class summary).</summary>
    public void RecoverInterruptedSaves()
    {
        foreach (var file in Directory.EnumerateFiles(_index.DataDir, CommonData.JSON_SAVE_FILE + "*" + AtomicFile.TempSuffix))
        {
            var m = TempSaveName().Match(Path.GetFileName(file));
            if (m.Success && int.TryParse(m.Groups[1].Value, out var id)) RecoverSlot(id);
        }
    }

    private void RecoverSlot(int fileID)
    {
        var path = GetSaveFilePath(fileID);
        var tmp = AtomicFile.TempPathOf(path);
        if (!File.Exists(tmp)) return;
        if (Tools.TryReadFile(tmp, out var text, out _)
            && _index.TryGetEntry(fileID, out var entry) && DigestMatches(text, entry.Md))
        {
            try
            {
                File.Move(tmp, path, overwrite: true);
                _log?.Info($"Finished the interrupted save of slot {fileID}.");
                return;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _problems.Report(DataProblemKind.WriteFailed, path, $"An interrupted save could not be finished: {e.Message}");
                return;
            }
        }
        // Never committed: the index does not know this text, so the save on disk is the last good one.
        AtomicFile.TryDelete(tmp);
        _log?.Info($"Dropped an unfinished save of slot {fileID}.");
    }

    [GeneratedRegex(@"^JSON_SAVE_FILE(\d+)\.json\.tmp$")]
    private static partial Regex TempSaveName();
}
