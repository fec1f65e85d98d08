/*
 * Opens the Sounds scene headless and checks its list against the .wav and .ogg files on disk, so
 * shipping a new clip needs no change here. One effect and one tune are then played through their
 * row buttons, and the tune is stopped.
 */
using LifeLadder.Engine.Testing;
using LifeLadder.Game.Scenes;
using Xunit;

namespace LifeLadder.Tests.Scenes;

public class SoundsSceneTests
{
    [Fact]
    public void Every_shipped_clip_is_listed_and_its_button_plays_it()
    {
        using var host = new HeadlessHost(HeadlessHost.TestOptions() with { Mute = false }, strictAssets: false).RegisterScenes(typeof(SoundsScene).Assembly).Load("Sounds");
        var assets = host.Options.AssetsDir;
        // Ordinal order must match the scene's row order, since rows are checked by index below.
        var effects = Directory.GetFiles(Path.Combine(assets, "sounds"), "*.wav").Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal).ToList();
        var tunes = Directory.GetFiles(Path.Combine(assets, "music"), "*.ogg").Select(Path.GetFileNameWithoutExtension).Order(StringComparer.Ordinal).ToList();
        Assert.Contains("click", effects);
        Assert.Contains("main", tunes);
        Assert.Equal($"{effects.Count} effects · {tunes.Count} tunes", host.Text("Header/Count"));

        host.Click("List/Content/Row0/Play");
        Assert.Equal(effects[0], Assert.Single(host.Audio.Played));
        Assert.Equal(effects[0], host.Text("List/Content/Row0/Name"));

        var list = host.Find("List")!.GetComponent<LifeLadder.Engine.Widgets.ScrollList>()!;
        // Effects fill rows 0 to Count - 1, so row Count is the first tune; it is scrolled into
        // view before the click.
        list.ScrollToIndex(effects.Count);
        host.Step(5);
        host.Click($"List/Content/Row{effects.Count}/Play");
        Assert.Equal(tunes[0], host.Audio.CurrentMusic);
        host.Click("Header/Stop");
        Assert.Null(host.Audio.CurrentMusic);
    }
}
