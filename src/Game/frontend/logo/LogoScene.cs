using LifeLadder.Engine;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Scenes;
using LifeLadder.Engine.Widgets;

namespace LifeLadder.Game.Frontend.Logo;

/// <summary>
/// The first scene of a run ("LogoScene"): the logo on its backdrop for two seconds, then the title screen. It
/// draws at once, needing neither the tables nor the player's files; those open while it shows (see
/// <see cref="LogoTimer"/>).
/// </summary>
public sealed class LogoScene : IScene
{
    public string Name => "LogoScene";

    public void Build(Node root, World world)
    {
        Image.CreateSprite(root, "Background", "bg/logo", r => r.Stretch());
        var logo = Image.CreateSprite(root, "Logo", "logo/logo", r => r.Centered(900, 460, 0, -80));
        logo.PreserveAspect = true;
        root.AddComponent(new LogoTimer(logo.Node));
    }
}
