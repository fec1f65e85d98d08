using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Frontend.Start;

/// <summary>The dialog that tells the player what went wrong with their files since they last looked, in their
/// words. Each problem is shown once.</summary>
public static class FileProblemsDialog
{
    public const string NodeName = "FileProblems";

    /// <summary>Most problems listed in one dialog; the rest are counted in the log, which has them all.</summary>
    public const int MostShown = 4;

    /// <summary>Opens the dialog for the problems not shown yet; null when there are none.</summary>
    public static Dialog? ShowUnseen(DialogLayer layer, GameRuntime runtime)
    {
        if (runtime.Data?.Problems is not { } problems) return null;
        var unseen = problems.TakeUnseen();
        if (unseen.Count == 0) return null;
        var lines = unseen.Take(MostShown).Select(p => FileProblemText.For(p, problems.SubjectOf(p), runtime.Caption));
        return Show(layer, runtime, string.Join("\n\n", lines));
    }

    public static Dialog Show(DialogLayer layer, GameRuntime runtime, string text)
    {
        var title = runtime.Caption(StartCaptions.ProblemsTitle);
        var dialog = Dialog.Create(layer, NodeName, title, text,
            new DialogButton("Ok", runtime.Caption(SharedCaptions.Ok), ButtonStyle.Green));
        dialog.Body!.Align = HorizontalAlign.Left;
        return dialog;
    }
}
