using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Game.Frontend.Review;
using LifeLadder.Game.Platform.Sound;

namespace LifeLadder.Game.Platform.Bridge;

/// <summary>The desktop's share: the game's page (settings.json "shareLink") goes to the clipboard, and a toast over
/// the screen says so. Nothing waits for an answer, so the clock is left as it is.</summary>
public static class ShareLink
{
    /// <summary>Copies the link and shows the toast over the scene of <paramref name="anyNode"/>; returns the link.</summary>
    public static string Share(Node anyNode)
    {
        var world = anyNode.World ?? throw new InvalidOperationException("the node is not in a world");
        var link = Copy(world);
        Toast.Show(anyNode, GameRuntime.For(world).Caption(ReviewCaptions.Copied));
        world.Send(PlatformShop.ObjectName, PlatformShop.ShareSuccess, "copied");
        return link;
    }

    /// <summary>Puts the game's page on the clipboard and returns it.</summary>
    public static string Copy(Engine.World world)
    {
        var link = GameRuntime.For(world).Data?.Settings.ShareLink ?? GameSettings.DefaultShareLink;
        world.Services.Clipboard.SetText(link);
        return link;
    }

    /// <summary>A Share button (the menu click, then <see cref="Share"/>) for any screen.</summary>
    public static Button CreateButton(Node parent, string name, Action<RectTransform>? layout = null)
    {
        var runtime = parent.World is { } w ? GameRuntime.For(w) : null;
        var button = Button.Create(parent, name, runtime?.Caption(ReviewCaptions.Share) ?? "", ButtonStyle.Green, layout);
        button.Sound = AudioSystem.Menu;
        button.OnClick += () => Share(button.Node);
        return button;
    }
}
