using LifeLadder.Engine.Nodes;
using LifeLadder.Game.Core;

namespace LifeLadder.Game.Frontend.Settings;

/// <summary>
/// Switching the language inside a life: the clock waits while every table is read again in the other language,
/// then the scene is built anew so each screen draws its texts in it. The life, its day, its feed, report and
/// cooldowns stay in memory (the slot in play is kept, so the main scene does not read the save again); a side
/// scene keeps the day driver it carried.
/// </summary>
public static class LanguageSwitch
{
    /// <param name="afterReload">Runs on the new scene's root once it is built (the settings panel opens itself again).</param>
    /// <returns>False when the other language's tables could not be read; the game then stays as it was.</returns>
    public static bool InGame(GameRuntime runtime, bool isChinese, Action<Node>? afterReload = null)
    {
        if (runtime.Data is not { } data) return false;
        var world = runtime.World;
        var player = runtime.Player;
        bool pausedHere = player is { IsGamePause: false };
        if (pausedHere) player!.PauseGame();
        bool switched = data.Tables.ResetLang(isChinese, withOutRefresh: true);
        if (pausedHere) player!.ResumeGame();
        if (!switched) return false;

        if (world.Find(CommonData.SPECIALOBJECT) != null) runtime.Screens.IsKeepGameSystem = true;
        if (world.Scenes.CurrentName is not { } scene) return true;
        if (afterReload != null)
        {
            void Once(string _)
            {
                world.Scenes.Loaded -= Once;
                if (world.Scenes.Current is { } root) afterReload(root);
            }
            world.Scenes.Loaded += Once;
        }
        world.Scenes.Load(scene);
        return true;
    }
}
