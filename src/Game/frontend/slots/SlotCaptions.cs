/*
 * Keys that the slot list's scene, rows, dialogs and review pass to a caption lookup, so the shown
 * text is never written in their code. Changing a string here changes which caption is looked up.
 */
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Frontend.Slots;

/// <summary>Caption keys of the slot list.</summary>
[CaptionKeys]
public static class SlotCaptions
{
    public const string View = "slots.view";
    public const string Delete = "slots.delete";
    public const string DeleteTitle = "slots.delete.title";
    /// <summary>{0} = name.</summary>
    public const string DeleteQuestion = "slots.delete.question";
    /// <summary>
    /// Yes and No label the delete confirmation; the warning for an unconfirmed life uses
    /// UnverifiedConfirm and the shared Cancel instead.
    /// </summary>
    public const string Yes = "slots.yes";
    public const string No = "slots.no";
    public const string Ended = "slots.ended";
    public const string President = "slots.president";
    /// <summary>
    /// Short forms shown inside the row by SlotRow.Bind; the matching Body keys give the longer
    /// explanation in the dialog.
    /// </summary>
    public const string Missing = "slots.missing";
    public const string Unreadable = "slots.unreadable";
    public const string Modified = "slots.modified";
    public const string Unverified = "slots.unverified";
    public const string UnverifiedTitle = "slots.unverified.title";
    /// <summary>{0} = name.</summary>
    public const string UnverifiedBody = "slots.unverified.body";
    public const string UnverifiedConfirm = "slots.unverified.confirm";
    public const string CannotOpen = "slots.cannot.open";
    /// <summary>{0} = name.</summary>
    public const string MissingBody = "slots.missing.body";
    /// <summary>
    /// SlotScreen.Open formats this and ModifiedBody with the life's name, as it does MissingBody.
    /// </summary>
    public const string UnreadableBody = "slots.unreadable.body";
    public const string ModifiedBody = "slots.modified.body";
    public const string Empty = "slots.empty";
    public const string EmptyStart = "slots.empty.start";
    /// <summary>{0} = slot id, for a life without a name.</summary>
    public const string Nameless = "slots.nameless";
}
