using LifeLadder.Engine.Nodes;
using LifeLadder.Game.Core;
using LifeLadder.Game.Rewards.Shop;
using LifeLadder.Game.Rewards.SignIn;

namespace LifeLadder.Game.Rewards;

/// <summary>
/// Where the rewards stand in the main scene: the sale burst of today's promotion on the HUD's shop button, the
/// wheel's and the buffs' buttons in the bottom bar, and the daily sign-in check the driver runs a second after the
/// scene starts (the shop and the sign-in panel themselves are the driver's <c>ShopLayer</c> and <c>GOSignIn</c>).
/// </summary>
public static class MainSceneRewards
{
    /// <summary>The driver's templates of the shop and of the sign-in panel.</summary>
    public static Func<Node> ShopLayer => ShopPanel.Template;
    public static Func<Node> GOSignIn => PanelSignIn.Template;

    /// <param name="hud">The HUD, on the canvas.</param>
    public static void Create(Node hud, Node bottomBarButtons, GameRuntime runtime)
    {
        if (hud.Child("btnShop") is { } shop) PromationButton.Create(shop);
        RewardButtons.Create(bottomBarButtons, runtime);
        if (runtime.Player is not { } player || hud.Parent is not { } canvas) return;
        var gate = SignInGate.Create(canvas);
        player.Hooks.ShallShowSignIn = gate.Request;
    }
}
