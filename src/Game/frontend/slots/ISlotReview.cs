using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Frontend.Slots;

/// <summary>The career review of a saved life, opened read only from the slot list. The review registers it as the
/// world's service (<c>runtime.Service&lt;ISlotReview&gt;</c>); until then View shows the coming-soon look.
/// Reading the life must change nothing: <see cref="SaveGameStore.ReadToView"/> reads it that way.</summary>
public interface ISlotReview
{
    void Show(DialogLayer layer, FileCell entry);
}
