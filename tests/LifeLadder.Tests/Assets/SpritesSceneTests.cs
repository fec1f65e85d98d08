using LifeLadder.Engine.Testing;
using LifeLadder.Game.Scenes;
using LifeLadder.Tests.Content;
using Xunit;

namespace LifeLadder.Tests.Assets;

public class SpritesSceneTests
{
    private static int ManifestCount() =>
        File.ReadLines(Path.Combine(ContentFolder.Sprites, "manifest.txt")).Count(l => l.Length > 0 && l[0] != '#');

    [Fact]
    public void Lists_every_sprite_of_the_manifest_and_the_filter_narrows_to_matching_paths()
    {
        // Strict assets: a listed path without its PNG would throw when its row is bound.
        using var host = new HeadlessHost().RegisterScenes(typeof(SpritesScene).Assembly).Load("Sprites");
        int total = ManifestCount();
        Assert.Equal($"{total:N0} / {total:N0}", host.Text("Header/Count"));

        host.Click("Header/Filter").Type("card/heart1");
        host.Step();

        // Heart1 and Heart10 to Heart13, in natural order.
        Assert.Equal($"5 / {total:N0}", host.Text("Header/Count"));
        var paths = host.VisibleTexts().Where(t => t.StartsWith("BlackJack/Card/", StringComparison.Ordinal)).ToList();
        Assert.Equal(["BlackJack/Card/Heart1", "BlackJack/Card/Heart10", "BlackJack/Card/Heart11", "BlackJack/Card/Heart12", "BlackJack/Card/Heart13"], paths);
    }
}
