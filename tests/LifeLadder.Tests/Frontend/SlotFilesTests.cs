/*
 * Plays out what happens to save files and their index across restarts. Life creates lives through
 * one GameData, a test then damages or blocks something on disk, and another folder.Open reads the
 * folder again as a new start would. IDs are given out from 0 in order of creation, and
 * FileIDCount is the next free one. Expected results are read both from the new GameData and from
 * the files, since a list that is right in memory but not on disk would be lost at the next start.
 */
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Tests.Data.Support;
using Xunit;

namespace LifeLadder.Tests.Frontend;

/// <summary>The player's files as the slot list sees them: a damaged or incomplete list is rebuilt from the save
/// files, each life unverified until the player confirms it; deleting takes file and entry together; looking at
/// a life writes nothing.</summary>
public class SlotFilesTests
{
    /// <summary>
    /// Asking for the slot numbered FileIDCount creates a new life there, so successive calls take
    /// IDs 0, 1, 2. The added days move the life past its first state.
    /// </summary>
    private static PlayerData Life(DataFolder folder, GameData data, string name, int days = 2)
    {
        var p = folder.NewPlayer(data);
        Assert.True(data.Saves.ReadFileWithID(p, data.Index.FileIDCount, name, LoginType.Local).IsPlayable());
        for (int i = 0; i < days; i++) p.AddADay();
        return p;
    }

    /// <summary>Three lives on disk, then the index replaced by <paramref name="index"/>.</summary>
    private static DataFolder ThreeLivesThenIndex(Func<string, string> index)
    {
        // The caller owns the folder and disposes it. The GameData used here still holds the good
        // index, so tests must open the folder again to see the replaced one.
        var folder = new DataFolder();
        var data = folder.Open("English");
        Life(folder, data, "Ann");
        Life(folder, data, "Ben");
        Life(folder, data, "Cy");
        File.WriteAllText(folder.IndexPath, index(File.ReadAllText(folder.IndexPath)));
        return folder;
    }

    /// <summary>
    /// Only text that does not parse counts as a corrupt index; JSON that parses but has missing,
    /// negative or too few entries is an entry problem. The names in capitals are not file content
    /// but orders for Edit in the test below.
    /// </summary>
    public static TheoryData<string, string, DataProblemKind> Damaged => new()
    {
        { "unreadable", "{\"data\": [", DataProblemKind.CorruptIndex },
        { "empty object", "{}", DataProblemKind.IndexEntry },
        { "data null", "{\"data\": null, \"fileIDCount\": 3}", DataProblemKind.IndexEntry },
        { "negative id", "NEG_ID", DataProblemKind.IndexEntry },
        { "negative isFinish", "NEG_FINISH", DataProblemKind.IndexEntry },
        { "fewer entries than files", "DROP_LAST", DataProblemKind.IndexEntry },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_or_short_index_loses_no_life_and_keeps_the_old_index_aside(string what, string content, DataProblemKind kind)
    {
        string Edit(string original)
        {
            // The negative and dropped cases change one entry of a real index, so the rest stays
            // valid and the fault is the only cause of the rebuild.
            var index = System.Text.Json.Nodes.JsonNode.Parse(original)!;
            var lives = index["data"]!.AsArray();
            switch (content)
            {
                case "NEG_ID": lives[1]!["fileID"] = -1; break;
                case "NEG_FINISH": lives[1]!["isFinish"] = -1; break;
                case "DROP_LAST": lives.RemoveAt(2); break;
                default: return content;
            }
            return index.ToJsonString();
        }
        using var folder = ThreeLivesThenIndex(Edit);
        // Read before the folder is opened, because opening moves this index aside and writes a
        // new one.
        var damagedText = File.ReadAllText(folder.IndexPath);

        var data = folder.Open("English");

        Assert.Equal(new[] { "Ann", "Ben", "Cy" }, data.Index.Entries.OrderBy(e => e.FileID).Select(e => e.Name));
        var problem = Assert.Single(data.Problems.All);
        Assert.Equal(kind, problem.Kind);
        Assert.True(problem.MovedTo != null, what);
        Assert.Equal(damagedText, File.ReadAllText(problem.MovedTo!));
        Assert.True(data.Problems.SubjectOf(problem)!.Count >= 1);
        // The rebuilt list is written at once, and a restart sees the same lives without a new report.
        var again = folder.Open("English");
        Assert.Equal(3, again.Index.Entries.Count);
        Assert.Empty(again.Problems.All);
        // The highest ID on disk is 2, so the next free one must be 3; a lower count would hand a
        // new life the slot of an existing one.
        Assert.Equal(3, again.Index.FileIDCount);
    }

    /// <summary>
    /// An unverified life is refused as Modified until Vouch accepts it. Vouching works once: the
    /// second call returns false because nothing is left to confirm.
    /// </summary>
    [Fact]
    public void A_rebuilt_life_opens_only_after_it_is_vouched_for_and_then_keeps_its_state()
    {
        using var folder = ThreeLivesThenIndex(_ => "{}");
        var data = folder.Open("English");
        var ben = data.Index.Entries.Single(e => e.Name == "Ben");
        Assert.True(SaveFileIndex.IsUnverified(ben));
        Assert.Equal(SlotState.Unverified, data.Saves.StateOf(ben));
        // With the index reduced to an empty object, these values can only have come from the save
        // file itself.
        Assert.Equal((18, 3000L, 1), (ben.Age, ben.Money, ben.WorkType));

        var player = folder.NewPlayer(data);
        Assert.Equal(SlotOpenResult.Modified, data.Saves.ReadFileWithID(player, ben.FileID, ben.Name, LoginType.Local));
        Assert.True(data.Saves.Vouch(ben.FileID));
        // The entry is looked up again so that the state is judged by what the index holds after
        // vouching.
        Assert.True(data.Index.TryGetEntry(ben.FileID, out var vouched));
        Assert.Equal(SlotState.Ready, data.Saves.StateOf(vouched));
        Assert.Equal(SlotOpenResult.Opened, data.Saves.ReadFileWithID(player, ben.FileID, ben.Name, LoginType.Local));
        Assert.Equal("Ben", player.Name);
        Assert.False(data.Saves.Vouch(ben.FileID));
    }

    [Fact]
    public void A_save_that_is_not_a_save_is_listed_again_as_damaged_and_can_be_deleted()
    {
        using var folder = ThreeLivesThenIndex(_ => "{}");
        // ID 7 leaves a gap after 0 to 2, so the rebuild has to go by the files present and not
        // count upwards.
        File.WriteAllText(folder.SavePath(7), "not a save");
        var data = folder.Open("English");
        Assert.True(data.Index.TryGetEntry(7, out var junk));
        Assert.Equal(SlotState.Unreadable, data.Saves.StateOf(junk));
        Assert.False(data.Saves.Vouch(7));
        Assert.True(data.Index.DelFileIndex(7));
        Assert.False(File.Exists(folder.SavePath(7)));
        // The count stays at 7 + 1 after the deletion, so the ID is not given out again.
        Assert.Equal(8, data.Index.FileIDCount);
    }

    public static TheoryData<string, SlotState> Edits => new()
    {
        { "none", SlotState.Ready },
        { "missing", SlotState.Missing },
        { "garbage", SlotState.Unreadable },
        { "edited", SlotState.Modified },
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void Each_slot_shows_what_its_file_is_like_and_looking_changes_nothing(string edit, SlotState expected)
    {
        using var folder = new DataFolder();
        var data = folder.Open("English");
        Life(folder, data, "Ann", 40);
        var path = folder.SavePath(0);
        if (edit == "missing") File.Delete(path);
        if (edit == "garbage") File.WriteAllText(path, "{ broken");
        // The changed name keeps the JSON readable, so the slot must be reported as Modified and
        // not as Unreadable.
        if (edit == "edited") File.WriteAllText(path, File.ReadAllText(path).Replace("\"Ann\"", "\"Anna\""));
        // Taken after the edit, so a later difference can only come from looking at the slot.
        var before = Snapshot(folder.Dir);

        var entry = data.Index.Entries[0];
        Assert.Equal(expected, data.Saves.StateOf(entry));
        // This life is built by hand with its own tables, random source and clock, to be filled
        // for viewing only.
        var look = new PlayerData(new GameSaveToolTables(data.Tables), new SeededRandom(1), () => new Date(2030, 1, 1));
        Assert.Equal(expected, data.Saves.ReadToView(entry, look));
        if (expected == SlotState.Ready) Assert.Equal(("Ann", entry.Time), (look.Name, look.CurTime.ToPacked()));
        // Even a day passing in a viewed life must not reach the disk.
        look.AddADay();

        Assert.Equal(before, Snapshot(folder.Dir));
        Assert.Empty(data.Problems.All);
    }

    /// <summary>
    /// One line per file, sorted by name, with a hash of its bytes, so an added, removed, renamed
    /// or altered file changes the text. Write times and subfolders are not compared.
    /// </summary>
    private static string Snapshot(string dir) => string.Join("\n", Directory.GetFiles(dir).Order()
        .Select(f => Path.GetFileName(f) + ":" + Convert.ToHexString(System.Security.Cryptography.SHA1.HashData(File.ReadAllBytes(f)))));

    [Fact]
    public void Deleting_removes_file_and_entry_and_survives_a_restart()
    {
        using var folder = new DataFolder();
        var data = folder.Open("English");
        Life(folder, data, "Ann");
        Life(folder, data, "Ben");
        Assert.True(data.Index.DelFileIndex(0));
        Assert.False(File.Exists(folder.SavePath(0)));
        Assert.Empty(Directory.GetFiles(folder.Dir, "*.deleting"));
        var again = folder.Open("English");
        Assert.Equal(new[] { "Ben" }, again.Index.Entries.Select(e => e.Name));
        Assert.Empty(again.Problems.All);
    }

    /// <summary>
    /// Deletion renames the save aside, writes the index and then drops the renamed file. Blocking
    /// the first step leaves the save untouched; blocking the second requires the rename to be
    /// taken back. Either way the call returns false and reports one failed write.
    /// </summary>
    [Theory]
    [InlineData("file")]
    [InlineData("index")]
    public void A_delete_that_fails_leaves_the_file_and_the_entry_and_says_so(string blocked)
    {
        using var folder = new DataFolder();
        var data = folder.Open("English");
        Life(folder, data, "Ann");
        var bytes = File.ReadAllBytes(folder.SavePath(0));
        // A directory where the step would write makes that step fail, as a full or locked disk would.
        var block = blocked == "file" ? folder.SavePath(0) + SaveFileIndex.DeletingSuffix : folder.IndexPath + ".tmp";
        // The inner folder keeps the blocker from being empty, so a plain non-recursive delete
        // cannot clear it away.
        Directory.CreateDirectory(Path.Combine(block, "x"));

        Assert.False(data.Index.DelFileIndex(0));

        Assert.Equal(bytes, File.ReadAllBytes(folder.SavePath(0)));
        Assert.Equal("Ann", Assert.Single(data.Index.Entries).Name);
        var problem = Assert.Single(data.Problems.All);
        Assert.Equal(DataProblemKind.WriteFailed, problem.Kind);
        Directory.Delete(block, recursive: true);
        Assert.Equal(SlotState.Ready, folder.Open("English").Saves.StateOf(data.Index.Entries[0]));
    }

    /// <summary>
    /// The move by hand leaves the state between the rename and the index write: the entry still
    /// exists but its file has the deleting suffix. The next start must give the file its name
    /// back.
    /// </summary>
    [Fact]
    public void A_deletion_cut_short_before_the_index_was_written_is_undone_at_the_next_start()
    {
        using var folder = new DataFolder();
        var data = folder.Open("English");
        Life(folder, data, "Ann");
        File.Move(folder.SavePath(0), folder.SavePath(0) + SaveFileIndex.DeletingSuffix);
        var again = folder.Open("English");
        Assert.Equal(SlotState.Ready, again.Saves.StateOf(Assert.Single(again.Index.Entries)));
    }
}
