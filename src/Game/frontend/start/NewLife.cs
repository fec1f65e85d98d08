using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Frontend.Start;

/// <summary>Starting a new life from the front end: the next free slot (ids are never reused), then the main scene.</summary>
public static class NewLife
{
    /// <summary>Asks the name, then starts the life; the problems of a life that could not start are shown.</summary>
    public static void Ask(DialogLayer dialogs, GameRuntime runtime)
    {
        if (dialogs.Top != null) return;
        NameDialog.Open(dialogs, runtime, name => Start(dialogs, runtime, name));
    }

    public static bool Start(DialogLayer dialogs, GameRuntime runtime, string name)
    {
        var data = runtime.Data ?? throw new InvalidOperationException("the game did not start");
        var player = runtime.Player!;
        int fileID = data.Index.FileIDCount;
        var result = data.Saves.ReadFileWithID(player, fileID, name, LoginType.Local);
        if (!result.IsPlayable())
        {
            FileProblemsDialog.ShowUnseen(dialogs, runtime);
            return false;
        }
        Play(runtime, fileID);
        return true;
    }

    /// <summary>The slot is the life in play now; on to the main scene.</summary>
    public static void Play(GameRuntime runtime, int fileID)
    {
        runtime.PlayingSlot = fileID;
        runtime.World.Scenes.Load("Scenes/MainScene");
    }
}
