using LifeLadder.Game.Data;

namespace LifeLadder.Game.Core;

public sealed partial class PlayerData
{
    /// <summary>Publishes an update event to the driver, which routes it before this returns. Dropped without a driver.</summary>
    public void DispatchEvent(int eventID, string eventStr, NoticeType type)
    {
        var driver = Driver;
        if (driver == null) return;
        // Only feed lines carry a text.
        driver.PublishEvent(new EventMessage(eventID, eventID == CommonData.EVENT_ADD_EVENTS ? eventStr : "", type));
    }

    public void DispatchEvent(int eventID) => DispatchEvent(eventID, "", NoticeType.Notice);

    /// <summary>Publishes a feed line and logs it, so the log mirrors the feed.</summary>
    public void PushEvent(string content)
    {
        DispatchEvent(CommonData.EVENT_ADD_EVENTS, content, NoticeType.Notice);
        AddEventList(content);
    }

    public void UpdateWorkedMonth() => DispatchEvent(CommonData.EVENT_UPDATE_WORK);

    public void UpateName() => DispatchEvent(CommonData.EVENT_UPDATE_NAME);

    /// <summary>Asks the driver to show the item-received popup; nothing without a driver.</summary>
    public void ShowGetItem(string path, string txtContent) => Driver?.ShowGetItem(path, txtContent);

    /// <summary>Writes the life through the saver; nothing when saving is off.</summary>
    public void SaveGameData() => Saver?.SaveGameData(this);

    /// <summary>Saves at the start of the next frame where a driver takes the save there (a month's end), else now.</summary>
    public void SaveSoon()
    {
        if (Hooks.SaveSoon is { } soon) soon();
        else SaveGameData();
    }

    private string Lang(int code) => Tables.GetLang(code);
}
