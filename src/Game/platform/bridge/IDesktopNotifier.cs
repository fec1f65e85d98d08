namespace LifeLadder.Game.Platform.Bridge;

/// <summary>Shows one notification on the desktop.</summary>
public interface IDesktopNotifier
{
    /// <summary>False, with the reason, when it could not be shown.</summary>
    bool Notify(string title, string body, out string problem);
}
