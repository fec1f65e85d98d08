/*
 * Holds the sprite folder to the lists that depend on it: paths derived from the tables, fixed
 * paths, the manifest of sizes and the nine-slice insets. Paths are relative to that folder, with
 * forward slashes and no extension.
 */
using LifeLadder.Engine.Testing;
using LifeLadder.Tests.Content;
using Xunit;

namespace LifeLadder.Tests.Assets;

public class SpriteAssetTests
{
    private static string Sprites => ContentFolder.Sprites;

    private static bool Exists(string path) => File.Exists(Path.Combine(Sprites, path + ".png"));

    [Fact]
    public void Every_picture_a_table_row_can_ask_for_exists()
    {
        // The reason travels with the path, so a failure tells which row needs the picture.
        var missing = TableSpritePaths.From(Path.Combine(ContentFolder.RepoAssets, "data"))
            .Where(p => !Exists(p.Path)).Select(p => $"{p.Path} ({p.Why})").Distinct().ToList();
        Assert.True(missing.Count == 0, "missing sprites:" + Environment.NewLine + string.Join(Environment.NewLine, missing));
    }

    [Fact]
    public void Every_fixed_picture_of_the_game_exists()
    {
        var missing = GameSpritePaths.All().Where(p => !Exists(p)).ToList();
        Assert.True(missing.Count == 0, "missing sprites: " + string.Join(", ", missing));
    }

    [Fact]
    public void The_manifest_lists_exactly_the_sprites_on_disk_with_their_sizes()
    {
        // A line is a path, a tab and a size such as 64x32; a path listed twice makes ToDictionary
        // throw.
        var listed = File.ReadAllLines(Path.Combine(Sprites, "manifest.txt"))
            .Where(l => l.Length > 0 && !l.StartsWith('#'))
            .Select(l => l.Split('\t'))
            .ToDictionary(f => f[0], f => f[1], StringComparer.Ordinal);
        // Brings file paths to the manifest's form: backslashes are turned and [..^4] cuts off
        // ".png".
        var onDisk = Directory.EnumerateFiles(Sprites, "*.png", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(Sprites, f).Replace('\\', '/')[..^4]).ToHashSet(StringComparer.Ordinal);

        Assert.Empty(onDisk.Except(listed.Keys).Order());
        Assert.Empty(listed.Keys.Except(onDisk).Order());
        // Runs after both set comparisons, so each listed file exists by now and a failure means
        // an unreadable header or another size.
        var wrongSize = listed.Where(kv => !PngHeader.TryReadSize(Path.Combine(Sprites, kv.Key + ".png"), out int w, out int h) || $"{w}x{h}" != kv.Value)
            .Select(kv => kv.Key).ToList();
        Assert.True(wrongSize.Count == 0, "unreadable or resized since the manifest was written: " + string.Join(", ", wrongSize));
    }

    [Fact]
    public void Nine_slice_insets_leave_a_stretchable_middle()
    {
        foreach (var line in File.ReadAllLines(Path.Combine(Sprites, "slices.txt")).Where(l => l.Length > 0 && !l.StartsWith('#')))
        {
            var f = line.Split('\t');
            Assert.True(PngHeader.TryReadSize(Path.Combine(Sprites, f[0] + ".png"), out int w, out int h), f[0]);
            int l = int.Parse(f[1]), t = int.Parse(f[2]), r = int.Parse(f[3]), b = int.Parse(f[4]);
            // Strictly less, so at least one pixel stays between the insets: 4 and 5 fit a width
            // of 10, 5 and 5 do not.
            Assert.True(l + r < w && t + b < h, $"{f[0]}: insets {l},{t},{r},{b} do not fit {w}x{h}");
        }
    }
}
