namespace LifeLadder.Game.Ui.Choices;

/// <summary>
/// How one rung of a ladder list shows now: the current-row mark, whether Accept is there and may be pressed, and
/// for the running lesson its months left. Worked out from the life every time it is drawn or pressed, so a
/// press is judged by the life as it is then, not as it was when the list opened.
/// </summary>
public readonly record struct EntryLook
{
    /// <summary>The current rung (or, in the lesson list, a lesson passed).</summary>
    public bool Mark { get; init; }

    public bool AcceptShown { get; init; }
    public bool AcceptEnabled { get; init; }

    /// <summary>The running lesson stopped for lack of money: Accept shows gray and cannot be pressed.</summary>
    public bool AcceptGreyed { get; init; }

    /// <summary>Months left of the running lesson; null when no countdown shows.</summary>
    public int? MonthsLeft { get; init; }

    /// <summary>The long lesson offers its video speed-up.</summary>
    public bool VideoBoost { get; init; }

    /// <summary>The rung is the current one (drawn with the selected row chrome).</summary>
    public bool Current { get; init; }

    public bool CanAccept => AcceptShown && AcceptEnabled && !AcceptGreyed;
}
