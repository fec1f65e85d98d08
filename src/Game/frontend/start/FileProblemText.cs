using LifeLadder.Engine.Text;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Frontend.Start;

/// <summary>A problem with the player's files in the player's words (markup, names escaped): which life, what happened, what was kept.
/// The log keeps the technical message; names are cut so a very long one never floods the dialog.</summary>
public static class FileProblemText
{
    /// <summary>Characters of a life's name shown in a message.</summary>
    public const int NameLength = 24;

    public static string For(DataProblem problem, ProblemSubject? subject, Func<string, string> caption)
    {
        string name = LifeName(subject, caption);
        string kept = problem.MovedTo is { } moved ? Path.GetFileName(moved) : "";
        string reason = subject?.Reason ?? problem.Message;
        string Format(string key, params object[] args) => SafeFormat.Format(caption(key), args);
        string Found() => subject is { Count: > 0 } ? " " + Format(StartCaptions.LivesFound, subject.Count) : "";
        string Kept() => kept.Length > 0 ? " " + Format(StartCaptions.KeptAs, kept) : "";

        return problem.Kind switch
        {
            DataProblemKind.CorruptIndex => caption(StartCaptions.IndexUnreadable) + Found() + Kept(),
            DataProblemKind.IndexEntry when subject is { Count: 0, FileID: not null } => Format(StartCaptions.ListedTwice, name),
            DataProblemKind.IndexEntry => caption(StartCaptions.IndexMismatch) + Found() + Kept(),
            DataProblemKind.CorruptSave => Format(StartCaptions.SaveUnreadable, name, kept),
            DataProblemKind.ModifiedSave => Format(StartCaptions.SaveModified, name),
            DataProblemKind.MissingSave => Format(StartCaptions.SaveMissing, name),
            DataProblemKind.StraySave => Format(StartCaptions.SaveStray, subject?.FileID ?? 0, kept),
            DataProblemKind.WriteFailed when subject is { Deleting: true } => Format(StartCaptions.NotDeleted, name, reason),
            DataProblemKind.WriteFailed => Format(StartCaptions.NotSaved, reason),
            _ => Format(StartCaptions.TableFailed, reason),
        };
    }

    /// <summary>The life's name as the lists show it, or "Slot N" for a life without one.</summary>
    public static string LifeName(ProblemSubject? subject, Func<string, string> caption) =>
        LifeName(subject?.LifeName, subject?.FileID ?? 0, caption);

    public static string LifeName(string? name, int fileID, Func<string, string> caption) =>
        string.IsNullOrWhiteSpace(name)
            ? SafeFormat.Format(caption(Slots.SlotCaptions.Nameless), fileID)
            : Tools.GetOmitedString(name, NameLength);
}
