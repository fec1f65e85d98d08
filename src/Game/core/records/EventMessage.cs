namespace LifeLadder.Game.Core;

/// <summary>An update event from the player state to the main-scene driver. Only feed lines carry a text.</summary>
public sealed class EventMessage
{
    public int EventID { get; set; }
    public string EventStr { get; set; } = "";
    public NoticeType EventType { get; set; } = NoticeType.Notice;

    public EventMessage() { }

    public EventMessage(int eventID, string eventStr, NoticeType eventType)
    {
        EventID = eventID;
        EventStr = eventStr ?? "";
        EventType = eventType;
    }

    public override string ToString() => EventStr.Length == 0 ? $"#{EventID}" : $"#{EventID} {EventStr}";
}
