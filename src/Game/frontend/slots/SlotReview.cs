using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Game.Frontend.Review;

namespace LifeLadder.Game.Frontend.Slots;

/// <summary>View of the slot list: the career review of an ended life, read into a life of its own that has no
/// saver, so looking never writes, creates or moves anything, and the life in play stays as it is. A file that
/// cannot be read shows what is wrong instead.</summary>
public sealed class SlotReview(GameRuntime runtime) : ISlotReview
{
    public void Show(DialogLayer layer, FileCell entry)
    {
        var data = runtime.Data!;
        var life = new PlayerData(new GameSaveToolTables(data.Tables), new SeededRandom(0), () => Tools.TimeStampToTime(data.Index.Clock));
        var state = data.Saves.ReadToView(entry, life);
        if (state != SlotState.Ready)
        {
            var name = Start.FileProblemText.LifeName(entry.Name, entry.FileID, runtime.Caption);
            Dialog.Create(layer, "CannotOpen", runtime.Caption(SlotCaptions.CannotOpen),
                Engine.Text.SafeFormat.Format(runtime.Caption(state == SlotState.Missing ? SlotCaptions.MissingBody : SlotCaptions.ModifiedBody), name),
                new DialogButton("Ok", runtime.Caption(SharedCaptions.Ok), ButtonStyle.Green));
            return;
        }
        PanelHistory.Open(layer.Node, life, noHead: true);
    }
}
