using LifeLadder.Engine;
using LifeLadder.Game.Core;

namespace LifeLadder.Game.Games.Futures;

/// <summary>The way into the futures market from the main scene: its day driver comes along, so the life's days go
/// on passing on the market's screen.</summary>
public static class StockEntry
{
    public static void Open(World world)
    {
        world.Find(CommonData.GAME_SYSTEM)?.GetComponent<GameSystem>()?.KeepForNextScene();
        world.Scenes.Load(CommonData.SCENE_STOCK);
    }
}
