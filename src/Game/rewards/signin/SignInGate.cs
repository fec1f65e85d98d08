using LifeLadder.Engine.Input;
using LifeLadder.Engine.Nodes;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Rewards.SignIn;

/// <summary>
/// The daily sign-in check of the main scene ("Canvas/SignInGate"), which the driver asks for a second after the
/// scene starts. The week waits for the notices in the queue to be answered; but when the player has opened
/// something of their own by then (a list, the shop, the menu, a sponsor break) it does not pop up over it, and
/// comes back at the next start of the scene instead, as a week closed unclaimed does.
/// </summary>
public sealed class SignInGate : Ui.ScreenComponent
{
    public const string NodeName = "SignInGate";
    private const float Retry = 0.5f;

    private bool _pending;
    private float _wait;

    public bool IsPending => _pending;

    public static SignInGate Create(Node canvas)
    {
        var n = canvas.AddChild(NodeName, r => r.At(0, 0, 0, 0));
        n.Interactable = false;
        return n.AddComponent(new SignInGate());
    }

    /// <summary>The driver's check: now, or once the queued notices are answered.</summary>
    public void Request()
    {
        _pending = true;
        _wait = 0;
        TryNow();
    }

    public override void Update(float dt)
    {
        if (!_pending) return;
        _wait -= dt;
        if (_wait > 0) return;
        _wait = Retry;
        TryNow();
    }

    private void TryNow()
    {
        if (World is not { } world || Runtime.Player is not { } player || player.PushList.Count > 0) return;
        _pending = false;
        if (IsModalOpen()) return;
        player.ShallShowSignIn(Tools.TimeStampToTime(world.Services.Clock), Runtime.Screens.IsShowingSignIn);
    }

    /// <summary>Something modal is open (a dialog, a list, a sponsor break).</summary>
    public bool IsModalOpen() => World is { } w && HasScope(w.Root);

    private static bool HasScope(Node n)
    {
        if (!n.ActiveInHierarchy) return false;
        foreach (var c in n.Components)
            if (c is IFocusScope && c.IsActive) return true;
        foreach (var child in n.Children)
            if (HasScope(child)) return true;
        return false;
    }
}
