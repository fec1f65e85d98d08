using LifeLadder.Game.Data;

namespace LifeLadder.Game.Content;

/// <summary>
/// Checks the table files of an assets folder as a whole: each file against its schema, the texts in their
/// languages, both languages against each other, and the rules that tie tables together (ladders that can be
/// climbed, ids other features look up, pictures that exist). The game runs it at start-up on the tables it
/// is about to use, and `lifeladder check-content` runs it on demand.
/// </summary>
public static class ContentChecker
{
    /// <summary>Problems of the tables under <paramref name="assetsDir"/>/data, with pictures looked up under
    /// <paramref name="assetsDir"/>/sprites; empty when the content is sound.</summary>
    public static IReadOnlyList<ContentProblem> Check(string assetsDir) =>
        Check(Path.Combine(assetsDir, "data"), Path.Combine(assetsDir, "sprites"));

    public static IReadOnlyList<ContentProblem> Check(string dataDir, string spritesDir)
    {
        var problems = new ProblemList();
        if (!Directory.Exists(dataDir))
        {
            problems.Error(dataDir, null, null, "the tables folder does not exist");
            return problems.Items;
        }

        var tables = ContentTables.Read(dataDir, problems);
        foreach (var raw in tables.Raw)
        {
            TextCheck.Run(raw, problems);
            SpriteCheck.Run(raw, spritesDir, problems);
        }
        foreach (var zh in tables.Raw.Where(r => r.Schema.PerLanguage && r.IsChinese && r.Valid))
            if (tables.Raw.FirstOrDefault(r => r.Schema == zh.Schema && !r.IsChinese) is { Valid: true } en)
                LanguagePairCheck.Run(zh, en, problems);

        // Numbers are judged once, on the Chinese tables where they read; the pair check holds English to them.
        var numbers = Merge(tables.Chinese, tables.English);
        LadderCheck.Run(numbers, problems);
        WorkCheck.Run(numbers, problems);
        foreach (var language in new[] { tables.Chinese, tables.English })
        {
            ShopCheck.Run(language, problems);
            if (language.ParkEvents is { } park) ParkCheck.Run(park, problems);
        }
        Texts(tables, problems);
        CaptionCheck.Run(dataDir, problems);

        if (tables.Shared.Stocks is { } stocks) StockCheck.Run(stocks, problems);
        if (tables.Shared.SignIns is { } signIns) SignInCheck.Run(signIns, problems);
        if (tables.Shared.CasinoBets is { } bets) CasinoCheck.Run(bets, problems);

        GameLoad(dataDir, problems);
        return problems.Items;
    }

    /// <summary>What to tell the player at start-up when the tables would break the game: the errors (not the
    /// warnings), at most <paramref name="shown"/> of them, each with its file, row and field; null when none.</summary>
    public static string? StartupMessage(string assetsDir, int shown = 5) =>
        StartupMessage(Check(assetsDir), Path.Combine(assetsDir, "data"), shown);

    public static string? StartupMessage(IReadOnlyList<ContentProblem> problems, string dataDir, int shown = 5)
    {
        var errors = problems.Where(p => p.Severity == ContentSeverity.Error).ToList();
        if (errors.Count == 0) return null;
        var lines = errors.Take(shown).Select(p => "  " + p);
        var more = errors.Count > shown ? $"{Environment.NewLine}  ... and {errors.Count - shown} more (lifeladder check-content lists them all)" : "";
        return $"The game's tables in {dataDir} cannot be used:{Environment.NewLine}{string.Join(Environment.NewLine, lines)}{more}";
    }

    private static void Texts(ContentTables tables, ProblemList problems)
    {
        static IReadOnlyList<(int, string)>? Rows<T>(TypedTable<T>? t, Func<T, (int, string)> pick) => t?.Rows.Select(pick).ToList();
        var zhLang = Rows(tables.Chinese.Langs, r => (r.Id, r.Content));
        var enLang = Rows(tables.English.Langs, r => (r.Id, r.Content));
        var zhTut = Rows(tables.Chinese.Tutorials, r => (r.Id, r.Content));
        var enTut = Rows(tables.English.Tutorials, r => (r.Id, r.Content));
        if (zhLang != null) TextUseCheck.Run(tables.Chinese.Langs!.File, zhLang, TextUses.Lang, "text", problems);
        if (enLang != null) TextUseCheck.Run(tables.English.Langs!.File, enLang, TextUses.Lang, "text", problems);
        if (zhLang != null && enLang != null)
            TextUseCheck.Pair(tables.Chinese.Langs!.File, zhLang, tables.English.Langs!.File, enLang, TextUses.Lang, problems);
        if (zhTut != null) TextUseCheck.Run(tables.Chinese.Tutorials!.File, zhTut, TextUses.Tutorial, "tutorial step", problems);
        if (enTut != null) TextUseCheck.Run(tables.English.Tutorials!.File, enTut, TextUses.Tutorial, "tutorial step", problems);
    }

    private static LanguageTables Merge(LanguageTables zh, LanguageTables en) => new()
    {
        IsChinese = true,
        Homes = zh.Homes ?? en.Homes, Diets = zh.Diets ?? en.Diets, Relates = zh.Relates ?? en.Relates,
        Vehicles = zh.Vehicles ?? en.Vehicles, Lessons = zh.Lessons ?? en.Lessons, Works = zh.Works ?? en.Works,
        Sports = zh.Sports ?? en.Sports, Entertainments = zh.Entertainments ?? en.Entertainments,
        Socials = zh.Socials ?? en.Socials,
    };

    /// <summary>The game's own loader must accept both languages; whatever it refuses that the checks above
    /// did not already name is reported as it says.</summary>
    private static void GameLoad(string dataDir, ProblemList problems)
    {
        foreach (bool zh in new[] { true, false })
        {
            try
            {
                ConfigTables.Load(dataDir, zh);
            }
            catch (TableLoadException e)
            {
                var file = Path.GetFileName(e.FilePath);
                if (!problems.Mentions(file))
                    problems.Error(file, e.RowIndex + 1, e.Field, "the game cannot load it: " + e.Problem);
            }
        }
    }
}
