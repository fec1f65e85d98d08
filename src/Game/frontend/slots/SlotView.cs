using LifeLadder.Game.Data;

namespace LifeLadder.Game.Frontend.Slots;

/// <summary>One saved life as the list shows it: its index entry and what its file is like.</summary>
public sealed record SlotView(FileCell Entry, SlotState State, bool StoreMarked = false)
{
    public bool Ended => Entry.IsFinish == 1;
    public bool Damaged => State is SlotState.Missing or SlotState.Unreadable or SlotState.Modified;

    /// <summary>The lives most recently played first (the newer slot first on a tie).</summary>
    public static IEnumerable<FileCell> Order(IEnumerable<FileCell> entries) =>
        entries.OrderByDescending(e => e.LastPlayTime).ThenByDescending(e => e.FileID);
}
