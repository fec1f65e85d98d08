/*
 * Stands in for the game's driver and stores published events, shown notices and received items in
 * lists that tests read back. The lists only grow, so Lives.Fresh attaches a new recorder to start
 * from empty.
 */
using LifeLadder.Game.Core;

namespace LifeLadder.Tests.Core.Support;

/// <summary>A driver that records what the player state publishes; notices pause like the real one.</summary>
public sealed class RecordingDriver : IPlayerDriver
{
    /// <summary>
    /// May be null; notices are then recorded without pausing anything.
    /// </summary>
    private readonly PlayerData? _player;

    public RecordingDriver(PlayerData? player = null) => _player = player;

    public List<EventMessage> Events { get; } = new();
    public List<NoticeParamer> Shown { get; } = new();
    public List<(string Path, string Text)> Items { get; } = new();

    public void PublishEvent(EventMessage eventMsg) => Events.Add(eventMsg);

    public void ShowNoticePanel(NoticeParamer paramer)
    {
        _player?.PauseGame();
        Shown.Add(paramer);
    }

    public void ShowGetItem(string path, string txtContent) => Items.Add((path, txtContent));

    public int Count(int eventID) => Events.Count(e => e.EventID == eventID);

    /// <summary>
    /// Built anew from Events on each read, so a list taken earlier does not grow.
    /// </summary>
    public List<string> Lines => Events.Where(e => e.EventID == CommonData.EVENT_ADD_EVENTS).Select(e => e.EventStr).ToList();
}
