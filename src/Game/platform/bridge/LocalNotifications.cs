using LifeLadder.Engine;
using LifeLadder.Engine.Text;
using LifeLadder.Game.Core;

namespace LifeLadder.Game.Platform.Bridge;

/// <summary>
/// The life's two reminders, scheduled as a phone would for when the player is away: each push replaces the pair
/// waiting, and the pair is shown when the game closes, through <c>notify-send</c> where it exists, else as one
/// log line each. Runs that are not played by hand (scripts, the headless host) only log them.
/// </summary>
public sealed class LocalNotifications
{
    private readonly GameRuntime _runtime;

    private LocalNotifications(GameRuntime runtime)
    {
        _runtime = runtime;
        Notifier = PlatformServices.IsPlayedByHand(runtime.World) ? new NotifySend() : null;
        runtime.World.Closing += Deliver;
    }

    public static LocalNotifications For(GameRuntime runtime) => runtime.Service(r => new LocalNotifications(r));

    public static LocalNotifications For(World world) => For(GameRuntime.For(world));

    /// <summary>Shows them; null writes them to the log only.</summary>
    public IDesktopNotifier? Notifier { get; set; }

    /// <summary>The pair waiting to be shown, if any.</summary>
    public (string First, string Second)? Pending { get; private set; }

    /// <summary>"FIRST|SECOND", as the bridge sends it.</summary>
    public void Schedule(string texts)
    {
        int bar = texts.IndexOf('|');
        Pending = bar < 0 ? (texts, "") : (texts[..bar], texts[(bar + 1)..]);
    }

    /// <summary>Shows the waiting pair, once.</summary>
    public void Deliver()
    {
        if (Pending is not { } pending) return;
        Pending = null;
        string title = _runtime.Caption(BridgeCaptions.NotificationTitle);
        var log = _runtime.World.Services.Log;
        foreach (var text in new[] { pending.First, pending.Second })
        {
            if (text.Length == 0) continue;
            if (Notifier == null) log.Debug($"notification (not shown in a scripted run): {title}: {text}");
            else if (!Notifier.Notify(title, text, out var problem)) log.Info($"notification ({problem}): {title}: {text}");
        }
    }

    /// <summary>
    /// The two texts for a life: a partner waiting at home, or the chief of staff when there is no partner to name;
    /// then the parliament for a President, the campaign funds for everyone else.
    /// </summary>
    public static (string First, string Second) Compose(PlayerData life, Func<string, string> caption)
    {
        string first;
        if (life.CurRelateID != 0 && life.Tables.FindRelate(life.CurRelateID) is { } partner)
        {
            string home = life.Tables.FindHome(life.CurHomeID)?.Name ?? caption(BridgeCaptions.NotificationHome);
            first = SafeFormat.Format(caption(BridgeCaptions.NotificationPartner), partner.Name, home);
        }
        else first = caption(BridgeCaptions.NotificationStaff);
        string second = caption(life.PersidentArcheveTime >= 0
            ? BridgeCaptions.NotificationImpeach : BridgeCaptions.NotificationFunds);
        return (first, second);
    }
}
