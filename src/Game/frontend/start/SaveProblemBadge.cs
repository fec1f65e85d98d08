using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Data;
using LifeLadder.Game.Ui;

namespace LifeLadder.Game.Frontend.Start;

/// <summary>
/// A small red badge that any scene can add: it appears while the game cannot save (a full disk, no permission)
/// and says so; a tap tells why and that the last good save is kept. It goes away, with a short note, once saving
/// works again. The node is "SaveProblem" under the parent it is given.
/// </summary>
public sealed class SaveProblemBadge : ScreenComponent
{
    public const string NodeName = "SaveProblem";

    private Button _button = null!;
    private DataProblem? _last;

    public bool Showing => _button.Node.ActiveSelf;

    /// <summary>Adds the badge near the top of <paramref name="parent"/>, hidden until a save fails.</summary>
    public static SaveProblemBadge Create(Node parent, float top = 306)
    {
        var holder = parent.AddChild(NodeName + "Holder", r => r.Stretch());
        var badge = holder.AddComponent(new SaveProblemBadge());
        badge.Build(holder, top);
        return badge;
    }

    private void Build(Node holder, float top)
    {
        bool zh = Runtime.Data?.Tables.IsChinese ?? false;
        _button = Button.Create(holder, NodeName, Caption(StartCaptions.Badge), ButtonStyle.Red, r => r.At(0.5f, 0, 360, 72, 0, top),
            Theme.Size(TextRole.Small, zh) + 4);
        Image.CreateSprite(_button.Node, "Icon", "icons/warning", r => r.At(0, 0.5f, 48, 48, 20, -2));
        _button.Caption!.Node.Rect.Stretch(76, 4, 20, 8);
        _button.OnClick += Explain;
        _button.Node.SetActive(_last != null);
    }

    protected override void Shown()
    {
        if (Runtime.Data?.Problems is not { } problems) return;
        problems.Reported += Heard;
        problems.WriteRecovered += Recovered;
        _last = problems.IsFailingWrites ? problems.All.LastOrDefault(p => p.Kind == DataProblemKind.WriteFailed) : null;
        _button?.Node.SetActive(_last != null);
    }

    protected override void Hidden()
    {
        if (Runtime.Data?.Problems is not { } problems) return;
        problems.Reported -= Heard;
        problems.WriteRecovered -= Recovered;
    }

    private void Heard(DataProblem problem)
    {
        if (problem.Kind != DataProblemKind.WriteFailed || Runtime.Data!.Problems.SubjectOf(problem) is { Deleting: true }) return;
        _last = problem;
        _button.Node.SetActive(true);
    }

    private void Recovered(string path)
    {
        if (Runtime.Data!.Problems.IsFailingWrites || !Showing) return;
        _last = null;
        _button.Node.SetActive(false);
        Toast.Show(Node, Caption(StartCaptions.SavedAgain));
    }

    private void Explain()
    {
        if (_last == null) return;
        var layer = DialogLayer.For(Node);
        if (layer.Top != null) return;
        var text = FileProblemText.For(_last, Runtime.Data!.Problems.SubjectOf(_last), Caption);
        var dialog = Dialog.Create(layer, "SaveProblemInfo", Caption(StartCaptions.BadgeTitle), text,
            new DialogButton("Ok", Caption(SharedCaptions.Ok), ButtonStyle.Green));
        dialog.CloseOnDimmer = true;
        dialog.Body!.Align = HorizontalAlign.Left;
    }
}
