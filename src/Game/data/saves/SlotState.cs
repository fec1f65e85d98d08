namespace LifeLadder.Game.Data;

/// <summary>What a slot's save file is like, as the slot list shows it, found without opening the life.</summary>
public enum SlotState
{
    /// <summary>The file is there and matches its digest.</summary>
    Ready,
    /// <summary>The file is there, but the list was rebuilt and no digest vouches for it: the player confirms first.</summary>
    Unverified,
    /// <summary>The list names the slot but its file is gone.</summary>
    Missing,
    /// <summary>The file cannot be read or is not a save.</summary>
    Unreadable,
    /// <summary>The file was changed outside the game.</summary>
    Modified,
}
