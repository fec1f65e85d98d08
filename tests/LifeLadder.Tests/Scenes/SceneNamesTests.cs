/*
 * Checks that each scene name held in CommonData's SCENE_ constants opens in a headless game, and
 * that an unknown name throws. SceneConstants collects the names by reflection and hands them to
 * the theory one at a time, so a new constant is tested without editing this class.
 */
using System.Reflection;
using LifeLadder.Engine.Testing;
using LifeLadder.Game.Core;
using LifeLadder.Game.Scenes.Main;
using Xunit;

namespace LifeLadder.Tests.Scenes;

public class SceneNamesTests
{
    public static TheoryData<string> SceneConstants()
    {
        var data = new TheoryData<string>();
        // IsLiteral admits const fields only, because GetRawConstantValue throws for a static
        // readonly field.
        foreach (var f in typeof(CommonData).GetFields(BindingFlags.Public | BindingFlags.Static))
            if (f.IsLiteral && f.Name.StartsWith("SCENE_", StringComparison.Ordinal)) data.Add((string)f.GetRawConstantValue()!);
        return data;
    }

    [Theory]
    [MemberData(nameof(SceneConstants))]
    public void Every_scene_the_rules_name_is_in_the_game_and_opens(string name)
    {
        using var host = new HeadlessHost(HeadlessHost.TestOptions(), strictAssets: false).RegisterScenes(typeof(MainScene).Assembly);
        Assert.True(host.World.Scenes.Exists(name), $"no scene named {name}");
        host.World.Scenes.Load(name);
        host.Step(3);
        // Compared through Resolve, so the constant need not be spelled like the scene's own name.
        Assert.Equal(host.World.Scenes.Resolve(name), host.World.Scenes.CurrentName);
    }

    [Fact]
    public void Asking_for_a_scene_that_does_not_exist_fails_loudly()
    {
        using var host = new HeadlessHost(HeadlessHost.TestOptions(), strictAssets: false).RegisterScenes(typeof(MainScene).Assembly);
        var e = Assert.Throws<ArgumentException>(() => host.World.Scenes.Load("Scenes/NoSuchScene"));
        Assert.Contains("NoSuchScene", e.Message);
    }
}
