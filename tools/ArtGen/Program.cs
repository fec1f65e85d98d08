/*
 * Runs the art generator from the command line. Options are parsed first and the shared emoji set
 * and fonts are stored in Gfx, because the modes that follow draw with them. A mock, sheet or
 * preview request then writes one picture and returns before any sprite is drawn or deleted.
 * Otherwise the tables are loaded, the Art classes draw into one SpriteSink, stale files are
 * removed, and the manifest, slices and contact sheet are written from what the sink recorded.
 */
using LifeLadder.ArtGen;
using LifeLadder.ArtGen.Core;
using SkiaSharp;

var opts = Options.Parse(args);
Gfx.Emoji = new EmojiSet(opts.EmojiJson);
// Runs before the preview branch, which filters its names against this same set.
LifeLadder.ArtGen.Art.Custom.Register(Gfx.Emoji);
Gfx.Bold = SKTypeface.FromFile(Path.Combine(opts.Assets, "fonts", "NotoSansSC_700Bold.ttf"));
Gfx.Regular = SKTypeface.FromFile(Path.Combine(opts.Assets, "fonts", "NotoSansSC_400Regular.ttf"));
// Tested on the raw arguments, since Options has no field for it. It wins over --sheet, which in
// turn wins over --preview.
if (args.Contains("--mock"))
{
    Mock.Run(Path.Combine(opts.Assets, "sprites"), opts.PreviewOut);
    return 0;
}
if (opts.Sheet is { } sheet)
{
    FileSheet.Run(Path.Combine(opts.Assets, "sprites"), sheet.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries), opts.PreviewOut);
    return 0;
}
if (opts.Preview is { } names)
{
    Preview.Run(Gfx.Emoji, names.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries), opts.PreviewOut);
    return 0;
}

var tables = Tables.Load(Path.Combine(opts.Assets, "data"));
foreach (var note in tables.Notes) Console.WriteLine("note: " + note);
string sprites = Path.Combine(opts.Assets, "sprites");
Directory.CreateDirectory(sprites);
var sink = new SpriteSink(sprites);
LifeLadder.ArtGen.Art.Chrome.Draw(sink);
LifeLadder.ArtGen.Art.Hud.Draw(sink);
LifeLadder.ArtGen.Art.Ladders.Draw(sink, tables);
LifeLadder.ArtGen.Art.Rewards.Draw(sink, tables);
LifeLadder.ArtGen.Art.Cards.Draw(sink);
LifeLadder.ArtGen.Art.Games.Draw(sink, tables);
LifeLadder.ArtGen.Art.Scenes.Draw(sink);
// Removal comes before the size is summed below, so the reported total leaves out dropped sprites.
int stale = sink.RemoveStale();
sink.WriteManifest(Path.Combine(sprites, "manifest.txt"));
sink.WriteSlices(Path.Combine(sprites, "slices.txt"));
long bytes = Directory.EnumerateFiles(sprites, "*.png", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length);
Console.WriteLine($"{sink.Written.Count} sprites, {bytes / 1024} KiB, {stale} stale removed");
if (!opts.NoContact)
    foreach (var f in ContactSheet.Write(sink, opts.ContactSheet)) Console.WriteLine("contact sheet: " + f);
return 0;

/// <summary>
/// A null Preview or Sheet means that mode was not requested.
/// </summary>
sealed record Options(string Assets, string EmojiJson, string? Preview, string PreviewOut, string ContactSheet, bool NoContact, string? Sheet)
{
    public static Options Parse(string[] args)
    {
        string repo = FindRepo();
        string assets = Path.Combine(repo, "assets");
        // The environment variable replaces the default path, and --emoji overrides both.
        string emoji = Environment.GetEnvironmentVariable("ARTGEN_EMOJI_JSON") ?? "/tmp/lifeladder-art/fluent-emoji-flat/package/icons.json";
        string? preview = null;
        bool noContact = false;
        string? sheet = null;
        string previewOut = "/tmp/lifeladder-art/preview.png";
        // Based on the repository folder, so --assets does not move it.
        string contact = Path.Combine(repo, "tools", "ArtGen", "out", "contact-sheet.png");
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // The ++i also steps over the value, so the loop does not read it as an option.
                case "--assets": assets = args[++i]; break;
                case "--emoji": emoji = args[++i]; break;
                case "--preview": preview = args[++i]; break;
                case "--preview-out": previewOut = args[++i]; break;
                case "--contact": contact = args[++i]; break;
                case "--no-contact": noContact = true; break;
                // Accepted without effect here, so that it does not fall through to the unknown
                // option error.
                case "--mock": break;
                case "--sheet": sheet = args[++i]; break;
                default: throw new ArgumentException($"unknown option {args[i]}");
            }
        }
        return new Options(assets, emoji, preview, previewOut, contact, noContact, sheet);
    }

    private static string FindRepo()
    {
        // Climbs from the program's folder to the first one holding LifeLadder.slnx. Above the
        // drive root Parent is null, and the current directory is used instead.
        var d = new DirectoryInfo(AppContext.BaseDirectory);
        while (d != null && !File.Exists(Path.Combine(d.FullName, "LifeLadder.slnx"))) d = d.Parent;
        return d?.FullName ?? Directory.GetCurrentDirectory();
    }
}
