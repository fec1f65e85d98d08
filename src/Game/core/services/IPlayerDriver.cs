namespace LifeLadder.Game.Core;

/// <summary>The main-scene driver as the player state sees it. Events reach it synchronously;
/// while no driver is registered they are dropped.</summary>
public interface IPlayerDriver
{
    void PublishEvent(EventMessage eventMsg);

    void ShowNoticePanel(NoticeParamer paramer);

    void ShowGetItem(string path, string txtContent);
}
