/*
 * Checks that GameSettings.Load takes the save digest salt from settings.json or from an
 * environment variable and refuses one that is not exactly 44 ASCII characters. The environment is
 * passed in as a function, so the tests do not depend on the variables of the machine. Two further
 * tests follow the salt into GameData, where it decides whether a save is accepted, and map
 * language codes to system language names.
 */
using LifeLadder.Engine.Hosting;
using LifeLadder.Game.Data;
using LifeLadder.Tests.Data.Support;
using Xunit;

namespace LifeLadder.Tests.Data;

public class GameSettingsTests
{
    /// <summary>
    /// Answers only for the salt variable and gives null for any other name; a null salt stands for
    /// a variable that is not set, so the file decides.
    /// </summary>
    private static Func<string, string?> Env(string? salt) => name => name == GameSettings.SaltVariable ? salt : null;

    [Fact]
    public void The_shipped_settings_hold_a_valid_salt()
    {
        var assets = GameFolders.FindAssetsDir(AppContext.BaseDirectory)!;
        var settings = GameSettings.Load(Path.Combine(assets, "settings.json"), Env(null));
        Assert.Equal(44, settings.SaveDigestSalt.Length);
    }

    /// <summary>
    /// Null content means that no file is written at all. An empty object fails on the length rule,
    /// because a missing salt is treated like one of the wrong length, while a number fails earlier
    /// as invalid content.
    /// </summary>
    [Theory]
    [InlineData(null, "not found")]
    [InlineData("{\"saveDigestSalt\": ", "not valid")]
    [InlineData("{\"saveDigestSalt\": \"short\"}", "exactly 44")]
    [InlineData("{\"saveDigestSalt\": 12}", "not valid")]
    [InlineData("{}", "exactly 44")]
    [InlineData("{\"saveDigestSalt\": \"ééééééééééééééééééééééééééééééééééééééééééée\"}", "ASCII")]
    public void Missing_or_malformed_settings_give_a_clear_message(string? content, string expected)
    {
        using var folder = new DataFolder();
        var path = folder.File("settings.json");
        if (content != null) File.WriteAllText(path, content);
        var e = Assert.Throws<GameSettingsException>(() => GameSettings.Load(path, Env(null)));
        Assert.Contains(expected, e.Message);
        Assert.Contains("settings.json", e.Message);
    }

    [Fact]
    public void The_environment_overrides_the_salt_and_is_checked_too()
    {
        using var folder = new DataFolder();
        var path = folder.File("settings.json");
        File.WriteAllText(path, "{\"saveDigestSalt\": \"" + DataFolder.Salt + "\"}");
        var other = new string('x', 44);
        Assert.Equal(other, GameSettings.Load(path, Env(other)).SaveDigestSalt);
        // The file still holds a valid salt here, so a bad override is an error and does not fall
        // back to the file.
        Assert.Throws<GameSettingsException>(() => GameSettings.Load(path, Env("too short")));
    }

    [Fact]
    public void Another_salt_makes_every_save_read_as_edited()
    {
        using var folder = new DataFolder();
        var data = folder.Open();
        data.Saves.ReadFileWithID(folder.NewPlayer(data), 0, "Ann", LifeLadder.Game.Core.LoginType.Local);
        // Same folder and same save, only the salt differs. The digest stored with the first salt
        // no longer matches, so the slot reads as Modified.
        var other = GameData.Open(new GamePaths(DataFolder.FixtureAssets, folder.Dir), folder.Clock, "Chinese",
            settings: new GameSettings(new string('y', 44)));
        Assert.Equal(SlotOpenResult.Modified, other.Saves.ReadFileWithID(folder.NewPlayer(other), 0, "x", LifeLadder.Game.Core.LoginType.Local));
    }

    [Theory]
    [InlineData("zh", true)]
    [InlineData("zh_CN", true)]
    [InlineData("en", false)]
    public void The_lang_option_decides_the_system_language(string lang, bool chinese) =>
        Assert.Equal(chinese, GameData.SystemLanguageName(lang).Contains("Chinese"));
}
