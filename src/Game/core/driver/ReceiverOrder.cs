namespace LifeLadder.Game.Core;

/// <summary>
/// Who hears an update event first. The routing keeps one order for every event: the choice summary before the
/// person panel (a new home is drawn in the slot before the house), the person panel before the HUD (the date),
/// then the feed, then every other screen in the order it subscribed.
/// </summary>
public enum ReceiverOrder
{
    Choices,
    Person,
    Hud,
    Feed,
    Screen,
}
