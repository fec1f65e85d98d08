/*
 * Proves that ContentChecker reports damage to the game's tables at the exact file, row and field
 * and with the right severity. The named entries in Cases each pair one act of damage with the
 * problem it must cause; Names feeds their keys to the theory, which takes a ContentFolder,
 * applies the damage, runs the checker and looks for a matching problem. The caption helpers read
 * the shipped captions.json, so expected rows follow that file as it grows. Two further tests
 * cover the start-up message, built from errors only, and the text form of a single problem.
 */
using Xunit;
using System.Text.Json.Nodes;
using LifeLadder.Game.Content;

namespace LifeLadder.Tests.Content;

/// <summary>Each case breaks the shipped tables in one place; the checker must name that place.</summary>
public class BrokenContentTests
{
    /// <summary>
    /// Break damages the folder; the other members are what the checker must then report. Row
    /// counts from 1 by position, not by id: rows[4] replaced in parkEvent.json is expected as row
    /// 5, and the text with id 29 in lang_en.json as row 28. Row is null when a whole file or an
    /// absent row is at fault, and Field is null when no single member is, as with a row that is
    /// not an object. Says is only a fragment of the message.
    /// </summary>
    private sealed record Case(Action<ContentFolder> Break, string File, int? Row, string? Field, string Says, ContentSeverity Severity);

    /// <summary>
    /// The Break lambdas run only inside the theory, but CaptionCount and CaptionRow run while this
    /// table is built, so a missing captions.json or key stops the whole table, not one case. The
    /// index syntax lets a repeated name silently replace the earlier entry, so names must be
    /// unique. The ladder gap sets id 40 in both lesson files, which keeps the two languages in
    /// agreement. The placeholder case takes its row from captions.json but expects it in
    /// captions_en.json, so both files must hold feed.boost.learn at the same position.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["text where a number belongs"] = new(f => f.Set("work_en.json", 6, "savingCD", "lots"),
            "work_en.json", 6, "savingCD", "must be a whole number", ContentSeverity.Error),
        ["salary beyond 32 bits"] = new(f => f.Set("work.json", 8, "price", 3_000_000_000),
            "work.json", 8, "price", "does not fit in 32 bits", ContentSeverity.Error),
        ["missing member"] = new(f => f.Edit("lesson.json", rows => rows[1]!.AsObject().Remove("costTime")),
            "lesson.json", 2, "costTime", "missing", ContentSeverity.Error),
        ["id that is text"] = new(f => f.Set("lang_en.json", 3, "id", "three"),
            "lang_en.json", 3, "id", "must be a whole number", ContentSeverity.Error),
        ["row that is not an object"] = new(f => f.Edit("parkEvent.json", rows => rows[4] = 5),
            "parkEvent.json", 5, null, "must be an object", ContentSeverity.Error),
        ["missing file"] = new(f => File.Delete(f.PathOf("diet_en.json")),
            "diet_en.json", null, null, "missing", ContentSeverity.Error),
        ["broken JSON"] = new(f => File.WriteAllText(f.PathOf("social.json"), "{\"data\": [ {\"id\": 1,"),
            "social.json", null, null, "not valid JSON", ContentSeverity.Error),
        ["duplicate id"] = new(f => f.Set("sports.json", 4, "id", 2),
            "sports.json", 4, "id", "already used by row 2", ContentSeverity.Error),
        ["gap in a ladder"] = new(f => { f.Set("lesson.json", 4, "id", 40); f.Set("lesson_en.json", 4, "id", 40); },
            "lesson.json", 4, "id", "must be 4", ContentSeverity.Error),
        ["English file lacks a row"] = new(f => f.RemoveWhere("home_en.json", "id", 10),
            "home_en.json", null, "id", "id 10 of home.json", ContentSeverity.Error),
        ["numbers differ between languages"] = new(f => f.Set("diet_en.json", 3, "price", 1),
            "diet_en.json", 3, "price", "differs from", ContentSeverity.Warning),
        ["interface text missing"] = new(f => f.RemoveWhere("lang_en.json", "id", 34),
            "lang_en.json", null, "id", "text 34 is missing", ContentSeverity.Error),
        ["placeholder dropped"] = new(f => f.SetWhere("lang_en.json", "id", 29, "content", "{0} raised your {1}."),
            "lang_en.json", 28, "content", "lacks {2}", ContentSeverity.Warning),
        ["placeholder never filled"] = new(f => f.SetWhere("lang.json", "id", 41, "content", "心情{0}很差"),
            "lang.json", 40, "content", "{0} would appear as written", ContentSeverity.Warning),
        ["lone brace"] = new(f => f.SetWhere("tutorial.json", "id", 9, "content", "升级{0}{1}{2}{3}{4"),
            "tutorial.json", 9, "content", "never closed", ContentSeverity.Warning),
        ["tutorial step missing"] = new(f => f.RemoveWhere("tutorial_en.json", "id", 7),
            "tutorial_en.json", null, "id", "tutorial step 7 is missing", ContentSeverity.Error),
        ["untranslated English text"] = new(f => f.Set("home_en.json", 2, "name", "合租房"),
            "home_en.json", 2, "name", "not translated", ContentSeverity.Warning),
        ["English in the Chinese file"] = new(f => f.Set("diet.json", 3, "name", "Staff Canteen"),
            "diet.json", 3, "name", "reads as English", ContentSeverity.Warning),
        ["mood tag outside the feed"] = new(f => f.SetWhere("lang.json", "id", 43, "content", "<s>你的身体已经透支了！"),
            "lang.json", 42, "content", "not an event-feed line", ContentSeverity.Warning),
        ["unclosed colour"] = new(f => f.SetWhere("lang_en.json", "id", 23, "content", "Got <color=#fae13c>{0} coins"),
            "lang_en.json", 22, "content", "never closed", ContentSeverity.Warning),
        ["requirement names no rung"] = new(f => f.Set("work.json", 10, "homeCD", 11),
            "work.json", 10, "homeCD", "home 11 does not exist", ContentSeverity.Error),
        ["requirement names no lesson"] = new(f => f.Set("work.json", 12, "lessonCD", 12),
            "work.json", 12, "lessonCD", "lesson 12 does not exist", ContentSeverity.Error),
        ["rungs dearer than the salary below"] = new(f => f.Set("work.json", 20, "homeCD", 10),
            "work.json", 20, "price", "out of reach", ContentSeverity.Warning),
        ["savings out of reach"] = new(f => f.Set("work.json", 9, "savingCD", 5_000_000),
            "work.json", 9, "savingCD", "more months of saving", ContentSeverity.Warning),
        ["vehicle class only the shop sells"] = new(f => f.Set("work.json", 30, "vehicleCD", 9),
            "work.json", 30, "vehicleCD", "without the shop", ContentSeverity.Warning),
        ["lesson that never ends"] = new(f => f.Set("lesson.json", 2, "price", 0),
            "lesson.json", 2, "price", "never ends", ContentSeverity.Error),
        ["missing picture"] = new(f => f.Set("SignIn.json", 6, "iconPath", "SignIn/nowhere"),
            "SignIn.json", 6, "iconPath", "does not exist", ContentSeverity.Warning),
        ["sign-in gap"] = new(f => f.Set("SignIn.json", 4, "day", 9),
            "SignIn.json", 4, "day", "must be 4", ContentSeverity.Error),
        ["park draw that finds nothing"] = new(f => f.Set("parkEvent_en.json", 12, "singleChance", 90),
            "parkEvent_en.json", 12, "singleChance", "finds no event", ContentSeverity.Error),
        ["park event never drawn"] = new(f => f.Set("parkEvent.json", 2, "singleChance", 20),
            "parkEvent.json", 2, "singleChance", "can never be drawn", ContentSeverity.Warning),
        ["bet totals that do not parse"] = new(f => f.Set("casino.json", 1, "atariNum", "4|x|6"),
            "casino.json", 1, "atariNum", "\"x\" is not a whole number", ContentSeverity.Error),
        ["bet that never wins"] = new(f => f.Set("casino.json", 6, "atariDice", 17),
            "casino.json", 6, "atariDice", "never wins", ContentSeverity.Warning),
        ["boost card of the wrong kind"] = new(f => f.SetWhere("shopGoods.json", "id", 12, "type", 1),
            "shopGoods.json", 12, "type", "must have type 4", ContentSeverity.Error),
        ["shop vehicle pointing nowhere"] = new(f => f.Set("vehicle_en.json", 9, "isShopGoods", 99),
            "vehicle_en.json", 9, "isShopGoods", "goods 99 does not exist", ContentSeverity.Error),
        ["two goods with one store number"] = new(f => f.SetWhere("shopGoods_en.json", "id", 5, "iosID", 10004),
            "shopGoods_en.json", 5, "iosID", "also row 4", ContentSeverity.Error),
        ["futures item without a price"] = new(f => f.Set("stock.json", 3, "originMoney", 0),
            "stock.json", 3, "originMoney", "must be 1 or more", ContentSeverity.Error),
        ["caption the game shows is missing"] = new(f => f.Edit("captions_en.json", rows => rows.Remove(rows.First(r => (string)r!["key"]! == "point.mood"))),
            "captions_en.json", null, "key", "\"point.mood\" is missing; the game shows it", ContentSeverity.Error),
        ["caption in one language only"] = new(f => f.Edit("captions.json", rows => rows.Add(new JsonObject { ["key"] = "extra.only", ["text"] = "多余" })),
            "captions_en.json", null, "key", "\"extra.only\" of captions.json", ContentSeverity.Error),
        ["caption given twice"] = new(f => f.Edit("captions.json", rows => rows.Add(new JsonObject { ["key"] = "point.health", ["text"] = "健康" })),
            "captions.json", CaptionCount() + 1, "key", "given twice", ContentSeverity.Error),
        ["caption placeholders differ"] = new(f => f.Edit("captions_en.json", rows => rows.First(r => (string)r!["key"]! == "feed.boost.learn")!["text"] = "Boosted {0} months."),
            "captions_en.json", CaptionRow("feed.boost.learn"), "text", "both languages need the same", ContentSeverity.Warning),
    };

    /// <summary>
    /// Reads the repository's assets, not the folder a case has broken, and parses the file anew on
    /// each call.
    /// </summary>
    private static JsonArray ShippedCaptions() =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(ContentFolder.RepoAssets, "data", "captions.json")))!["data"]!.AsArray();

    /// <summary>
    /// A caption that a case appends lands at this count plus one, the row expected for the caption
    /// given twice.
    /// </summary>
    private static int CaptionCount() => ShippedCaptions().Count;

    /// <summary>
    /// First throws when the key is gone, and + 1 turns the index into a row number: a key at index
    /// 0 is row 1.
    /// </summary>
    private static int CaptionRow(string key) => ShippedCaptions().Select((r, i) => (r, i)).First(x => (string)x.r!["key"]! == key).i + 1;

    /// <summary>
    /// Passes only the names: Case is private, so a public method cannot expose it, and each result
    /// then shows which case it was. A new entry in Cases becomes a test without further wiring.
    /// </summary>
    public static TheoryData<string> Names() => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void Names_the_file_row_and_field(string name)
    {
        var c = Cases[name];
        using var folder = new ContentFolder();
        // Must come before the check, which looks at the tables in this folder; pictures are
        // looked up in ContentFolder.Sprites instead.
        c.Break(folder);

        var problems = ContentChecker.Check(folder.Data, ContentFolder.Sprites);

        // One act of damage may cause several problems, so others are allowed beside the expected
        // one. Severity is not part of the search: a problem found with the wrong one fails at the
        // last assertion instead of being reported as missing.
        var hit = problems.FirstOrDefault(p => p.File == c.File && p.Row == c.Row && p.Field == c.Field
            && p.Message.Contains(c.Says, StringComparison.Ordinal));
        Assert.True(hit != null, $"expected {c.File} row {c.Row} field {c.Field} \"{c.Says}\"; got:{Environment.NewLine}{string.Join(Environment.NewLine, problems)}");
        Assert.Equal(c.Severity, hit.Severity);
    }

    [Fact]
    public void The_start_up_message_names_the_errors_and_leaves_warnings_out()
    {
        using var folder = new ContentFolder();
        // An unknown diet is an error, while the Chinese name in the English file is only a
        // warning, so the message must hold the first and not the second.
        folder.Set("work.json", 5, "dietCD", 42);
        folder.Set("home_en.json", 2, "name", "合租房");

        var message = ContentChecker.StartupMessage(ContentChecker.Check(folder.Data, ContentFolder.Sprites), folder.Data);

        Assert.NotNull(message);
        Assert.Contains("work.json, row 5, field \"dietCD\": error: diet 42 does not exist", message);
        Assert.DoesNotContain("home_en.json", message);
        // The shipped tables must give no message at all, so an error added to them fails here
        // too.
        Assert.Null(ContentChecker.StartupMessage(ContentFolder.RepoAssets));
    }

    [Fact]
    public void A_problem_reads_file_row_field_kind_and_message()
    {
        // No severity is passed, and the text must still say error, the default.
        var p = new ContentProblem("work_en.json", 12, "savingCD", "must be a whole number");
        Assert.Equal("work_en.json, row 12, field \"savingCD\": error: must be a whole number", p.ToString());
        // With a null row and field, their parts drop out together with their commas.
        Assert.Equal("diet.json: warning: gone", new ContentProblem("diet.json", null, null, "gone", ContentSeverity.Warning).ToString());
    }
}
