/*
 * Feeds damaged or absurd save texts to the save reader and checks that the slot opens into a
 * playable life or is refused with its file kept. A test writes the text to slot 0, stores its
 * digest in the index, and reads it through ReadFileWithID. The digest has to be stored before the
 * read, so that the contents alone decide the result. Opened lives are played, saved and read
 * again through a second folder.Open.
 */
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Tests.Data.Support;
using Xunit;

namespace LifeLadder.Tests.Data;

/// <summary>Save files a clumsy tool or a cheat could leave, each with a digest that matches (the salt ships with the
/// game): the slot either opens into a life that plays on and saves, or is refused and kept, and nothing throws.</summary>
public class BadSaveFileTests
{
    /// <summary>
    /// A valid life that the row's members are appended to. A member such as "money" can therefore
    /// appear twice in the text, with the row's value last.
    /// </summary>
    private const string Base = "\"name\": \"Ann\", \"time\": 20260314, \"age\": 20, \"homeID\": 1, \"workID\": 1, \"dietID\": 1, \"money\": 3000";

    /// <summary>
    /// Rows that cannot be read into the member's type are Corrupt: a number too large for an
    /// integer, text or a list in place of a number, null inside a list of numbers. Values that fit
    /// the type but make no sense, such as negative ids or an impossible date, must open. The
    /// largest coins row is exactly the 64-bit maximum, so it still fits.
    /// </summary>
    public static TheoryData<string, string, SlotOpenResult> Files => new()
    {
        { "largest coins", "\"money\": 9223372036854775807", SlotOpenResult.Opened },
        { "coins past 64 bits", "\"money\": 1e30", SlotOpenResult.Corrupt },
        { "age past 32 bits", "\"age\": 4294967296", SlotOpenResult.Corrupt },
        { "float past single range", "\"healthPoint\": 1e300, \"happinessPoint\": -1e300", SlotOpenResult.Opened },
        { "negative ids", "\"homeID\": -3, \"workID\": -1, \"dietID\": -7, \"relateID\": -2, \"vehicleID\": -9, \"lessonID\": -4, \"lessonLearned\": [-1]", SlotOpenResult.Opened },
        { "ids past the tables", "\"homeID\": 999, \"workID\": 999, \"dietID\": 999, \"relateID\": 999, \"vehicleID\": 999, \"lessonID\": 999, \"PurchaseVehicles\": [999]", SlotOpenResult.Opened },
        { "impossible date", "\"time\": -20241399, \"month\": -5, \"age\": -40", SlotOpenResult.Opened },
        { "control characters in the name", "\"name\": \"\\u0000\\u0007\\u001b[31m\\r\\n\\ud83d\\ude00\"", SlotOpenResult.Opened },
        { "ten thousand character name", "\"name\": \"" + new string('W', 10_000) + "\"", SlotOpenResult.Opened },
        { "extra members", "\"cheat\": true, \"nested\": {\"a\": [1, {\"b\": null}]}, \"Money\": 1", SlotOpenResult.Opened },
        { "null items and lists", "\"history\": [null], \"stockFile\": [null, {\"stockID\": 1, \"historyPrice\": null, \"futurePrice\": null}], \"lessonLearned\": null, \"name\": null", SlotOpenResult.Opened },
        { "huge cooldowns", "\"selectCoolDown\": [2147483647, -2147483648, 1, 2, 3, 4, 5, 6, 7]", SlotOpenResult.Opened },
        { "list where a number belongs", "\"money\": [1]", SlotOpenResult.Corrupt },
        { "object where a list belongs", "\"history\": {}", SlotOpenResult.Corrupt },
        { "null in a list of numbers", "\"lessonLearned\": [null]", SlotOpenResult.Corrupt },
        { "number as text", "\"age\": \"20\"", SlotOpenResult.Corrupt },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void A_bad_save_never_crashes_and_never_loses_the_life(string why, string members, SlotOpenResult expected)
    {
        using var folder = new DataFolder();
        var data = folder.Open();
        var text = "{" + Base + ", " + members + "}";
        File.WriteAllText(folder.SavePath(0), text);
        data.Index.UpdateFileIndex(new FileCell { FileID = 0, Name = "Ann", Md = data.Saves.GetFileMD(text) });
        var player = folder.NewPlayer(data);

        // Passing the row's description as the message names the bad case when the result differs.
        Assert.True(expected == data.Saves.ReadFileWithID(player, 0, "x", LoginType.Local), why);

        if (expected == SlotOpenResult.Corrupt)
        {
            var problem = Assert.Single(data.Problems.All);
            // The refused file is moved aside with its text unchanged, so the life can still be
            // recovered. There is no player to go on with, hence the return.
            Assert.Equal(text, File.ReadAllText(problem.MovedTo!));
            return;
        }
        // The oversized floats, such as 1e300, must have become ordinary numbers by now, because
        // an infinite point would spoil later sums.
        Assert.All(new[] { player.HealthPoint, player.HappinessPoint, player.RelatePoint }, p => Assert.True(float.IsFinite(p), why));
        // Covers the row with null price lists: they must be filled on loading, before the days
        // below are played.
        Assert.All(player.StockFiles, s => Assert.NotNull(s.HistoryPrice));
        // A month and a half of play, every day saved.
        for (int day = 0; day < 45 && player.CurGameOverType == GameOverType.None; day++) player.AddADay();
        Assert.True(data.Saves.SaveGameData(player), why);
        // A second open reads the index and save from disk, so the check does not rest on what the
        // first one holds in memory.
        var reopened = folder.Open();
        var again = folder.NewPlayer(reopened);
        Assert.Equal(SlotOpenResult.Opened, reopened.Saves.ReadFileWithID(again, 0, "x", LoginType.Local));
        // Compares with the name as loaded, not as written in the row, since a null or odd name
        // may have been changed on reading.
        Assert.Equal(player.Name, again.Name);
        Assert.Empty(data.Problems.All);
    }

    /// <summary>
    /// NaN has no nearest bound, so health takes a new life's 100. Infinity becomes the upper bound
    /// of mood, 100, and -Infinity the lower bound of sweetness, -10.
    /// </summary>
    [Fact]
    public void The_named_float_literals_read_as_a_new_lifes_points_or_their_bounds()
    {
        using var folder = new DataFolder();
        var data = folder.Open();
        var text = "{" + Base + ", \"healthPoint\": \"NaN\", \"happinessPoint\": \"Infinity\", \"relatePoint\": \"-Infinity\"}";
        File.WriteAllText(folder.SavePath(0), text);
        data.Index.UpdateFileIndex(new FileCell { FileID = 0, Md = data.Saves.GetFileMD(text) });
        var player = folder.NewPlayer(data);
        data.Saves.ReadFileWithID(player, 0, "x", LoginType.Local);
        Assert.Equal((100f, 100f, -10f), (player.HealthPoint, player.HappinessPoint, player.RelatePoint));
    }

    /// <summary>
    /// The digest is compared without regard to letter case, so an index entry in capitals does not
    /// make a good file look altered.
    /// </summary>
    [Fact]
    public void A_digest_stored_in_capitals_names_the_same_file()
    {
        using var folder = new DataFolder();
        var data = folder.Open();
        var text = "{" + Base + "}";
        File.WriteAllText(folder.SavePath(0), text);
        data.Index.UpdateFileIndex(new FileCell { FileID = 0, Md = data.Saves.GetFileMD(text).ToUpperInvariant() });
        Assert.Equal(SlotOpenResult.Opened, data.Saves.ReadFileWithID(folder.NewPlayer(data), 0, "x", LoginType.Local));
    }
}
