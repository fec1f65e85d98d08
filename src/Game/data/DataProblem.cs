namespace LifeLadder.Game.Data;

public enum DataProblemKind
{
    /// <summary>A save file that could not be read or parsed; it was moved aside.</summary>
    CorruptSave,
    /// <summary>The slot index could not be read or parsed; it was moved aside and a fresh one started.</summary>
    CorruptIndex,
    /// <summary>A save file whose text does not match its digest; refused and left untouched.</summary>
    ModifiedSave,
    /// <summary>A slot listed in the index whose save file is gone.</summary>
    MissingSave,
    /// <summary>A save file that no slot of the index lists; moved aside before a new life took its name.</summary>
    StraySave,
    /// <summary>A file could not be written (full disk, no permission); the old file is intact.</summary>
    WriteFailed,
    /// <summary>The slot index lists something it should not (a slot twice); the rest was read.</summary>
    IndexEntry,
    /// <summary>A configuration table could not be loaded.</summary>
    Table,
}

/// <summary>Something wrong with a file the player owns or the game ships, in words a player can be shown.</summary>
public sealed record DataProblem(DataProblemKind Kind, string FilePath, string Message, string? MovedTo = null)
{
    public override string ToString() => MovedTo == null ? Message : $"{Message} (kept as {Path.GetFileName(MovedTo)})";
}
