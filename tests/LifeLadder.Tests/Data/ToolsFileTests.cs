/*
 * Covers the file helpers in Tools: digest, reading, replacing through a temporary file, and
 * config path names. File tests work in their own DataFolder.
 */
using LifeLadder.Game.Data;
using LifeLadder.Tests.Data.Support;
using Xunit;

namespace LifeLadder.Tests.Data;

public class ToolsFileTests
{
    /// <summary>
    /// These are standard MD5 values. Saved digests are compared as text, so a change of letter
    /// case or encoding would make existing saves look modified.
    /// </summary>
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("The quick brown fox jumps over the lazy dog", "9e107d9d372bb6826bd81d3542a419d6")]
    [InlineData("中文", "a7bac2239fcdcb3a067903d8077c4a07")]
    public void GetStringMD_is_lowercase_hex_of_the_utf8_bytes(string text, string expected) =>
        Assert.Equal(expected, Tools.GetStringMD(text));

    [Fact]
    public void ReadFile_of_a_missing_path_returns_an_error_description()
    {
        using var folder = new DataFolder();
        var text = Tools.ReadFile(folder.File("nope.json"), true);
        // A missing file yields descriptive text, not an exception or an empty string, so callers
        // cannot take a non-empty result for file content.
        Assert.NotEqual("", text);
        Assert.Contains("nope.json", text);
    }

    [Fact]
    public void SaveFile_replaces_the_file_and_leaves_no_temporary()
    {
        using var folder = new DataFolder();
        var path = folder.File("a.json");
        Tools.SaveFile(path, "old 文");
        Tools.SaveFile(path, "new 文");
        Assert.Equal("new 文", Tools.ReadFile(path));
        Assert.Equal(Tools.ToUtf8("new 文"), File.ReadAllBytes(path));
        Assert.Empty(folder.Leftovers());
    }

    [Fact]
    public void SaveFile_on_a_full_disk_keeps_the_old_file()
    {
        using var folder = new DataFolder();
        var path = folder.File("a.json");
        Tools.SaveFile(path, "old");
        // The temporary path leads to a device that rejects writes, so the failure comes before
        // the target is replaced.
        File.CreateSymbolicLink(AtomicFile.TempPathOf(path), "/dev/full");
        Assert.False(Tools.TrySaveFile(path, "new", out var error));
        Assert.Contains("a.json", error);
        Assert.Equal("old", Tools.ReadFile(path));
    }

    [Fact]
    public void GetJsonConfigPath_adds_the_english_suffix()
    {
        // The flag is true for the unsuffixed table and false for the English one.
        Assert.Equal(Path.Combine("d", "home.json"), Tools.GetJsonConfigPath("d", "home", true));
        Assert.Equal(Path.Combine("d", "home_en.json"), Tools.GetJsonConfigPath("d", "home", false));
    }
}
