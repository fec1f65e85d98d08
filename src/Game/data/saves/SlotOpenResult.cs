namespace LifeLadder.Game.Data;

/// <summary>What happened when a slot was opened.</summary>
public enum SlotOpenResult
{
    /// <summary>The saved life was read and is ready to play.</summary>
    Opened,
    /// <summary>The slot had no file: a new life was started (and saved, unless a problem was reported).</summary>
    NewLife,
    /// <summary>The file does not match its digest: edited outside the game. Refused, left untouched, life unchanged.</summary>
    Modified,
    /// <summary>The file could not be read or parsed; it was moved aside and reported. Life unchanged.</summary>
    Corrupt,
    /// <summary>The index lists the slot but its file is gone; reported. Life unchanged.</summary>
    Missing,
}

public static class SlotOpenResultExtensions
{
    /// <summary>True when the life may be played (the main scene may be entered).</summary>
    public static bool IsPlayable(this SlotOpenResult r) => r is SlotOpenResult.Opened or SlotOpenResult.NewLife;
}
