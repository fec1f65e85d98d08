using LifeLadder.Engine.Input;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;
using LifeLadder.Game.Frontend.Start;
using LifeLadder.Game.Ui;

namespace LifeLadder.Game.Frontend.Slots;

/// <summary>
/// The slot list's controller: the lives in order, each row bound to its life (virtualised, so thousands of lives
/// cost a screenful), and what its buttons do: open (after a warning for an unconfirmed life; a damaged one only
/// explains), view (read only), delete (after a confirmation; a failure leaves both the file and the entry and
/// says so). With no life at all it shows the empty list with a Start button rather than starting one unasked.
/// </summary>
public sealed class SlotScreen(ScrollList list, Node empty, DialogLayer dialogs) : ScreenComponent, IBackHandler
{
    private readonly Dictionary<int, (SlotState State, bool StoreMarked)> _states = new();
    private List<FileCell> _entries = new();

    public Button BackButton { get; init; } = null!;
    public Button StartButton { get; init; } = null!;

    /// <summary>The lives in the order shown.</summary>
    public IReadOnlyList<FileCell> Entries => _entries;

    private SaveGameStore Saves => Runtime.Data!.Saves;

    protected override void Awake()
    {
        BackButton.OnClick += Back;
        StartButton.OnClick += () => NewLife.Ask(dialogs, Runtime);
        Reload();
    }

    protected override void Start() => FileProblemsDialog.ShowUnseen(dialogs, Runtime);

    /// <summary>Reads the list again (after a delete or a confirmed life) and shows it.</summary>
    public void Reload()
    {
        _states.Clear();
        _entries = SlotView.Order(Runtime.Data!.Index.Entries).ToList();
        empty.SetActive(_entries.Count == 0);
        list.Node.SetActive(_entries.Count > 0);
        list.SetSource(_entries.Count, SlotRow.Pitch, CreateRow, BindRow);
    }

    /// <summary>What the row of a life shows (its file read once per visit).</summary>
    public SlotView ViewOf(FileCell entry)
    {
        if (!_states.TryGetValue(entry.FileID, out var found))
        {
            var state = Saves.StateOf(entry);
            _states[entry.FileID] = found = (state, Platform.Store.StoreMark.OfSlot(Runtime, entry.FileID));
        }
        return new SlotView(entry, found.State, found.StoreMarked);
    }

    private Node CreateRow(Node content)
    {
        var row = SlotRow.Create(content, Caption, Lang, IsChinese);
        row.OpenPressed += Open;
        row.ViewPressed += View;
        row.DeletePressed += AskDelete;
        if (Review == null) ComingSoon.Mark(row.ViewButton, Caption(SharedCaptions.Coming));
        return row.Node;
    }

    private void BindRow(Node row, int index) => row.GetComponent<SlotRow>()!.Bind(ViewOf(_entries[index]), Caption, Lang);

    private ISlotReview? Review => Runtime.Existing<ISlotReview>();

    private void Open(SlotView view)
    {
        if (dialogs.Top != null) return;
        var name = FileProblemText.LifeName(view.Entry.Name, view.Entry.FileID, Caption);
        switch (view.State)
        {
            case SlotState.Ready:
                Play(view.Entry);
                break;
            case SlotState.Unverified:
                Dialog.Create(dialogs, "Unverified", Caption(SlotCaptions.UnverifiedTitle), SafeFormat.Format(Caption(SlotCaptions.UnverifiedBody), name),
                    new DialogButton("Cancel", Caption(SharedCaptions.Cancel), ButtonStyle.Secondary),
                    new DialogButton("Confirm", Caption(SlotCaptions.UnverifiedConfirm), ButtonStyle.Orange, () => Vouch(view.Entry)));
                break;
            default:
                var body = view.State switch
                {
                    SlotState.Missing => SlotCaptions.MissingBody,
                    SlotState.Unreadable => SlotCaptions.UnreadableBody,
                    _ => SlotCaptions.ModifiedBody,
                };
                Dialog.Create(dialogs, "CannotOpen", Caption(SlotCaptions.CannotOpen), SafeFormat.Format(Caption(body), name),
                    new DialogButton("Ok", Caption(SharedCaptions.Ok), ButtonStyle.Green));
                break;
        }
    }

    private void Vouch(FileCell entry)
    {
        if (Saves.Vouch(entry.FileID) && Runtime.Data!.Index.TryGetEntry(entry.FileID, out var vouched))
        {
            Play(vouched);
            return;
        }
        Reload();
        World?.Defer(() => FileProblemsDialog.ShowUnseen(dialogs, Runtime));
    }

    private void Play(FileCell entry)
    {
        var login = Enum.IsDefined(typeof(LoginType), entry.LoginType) ? (LoginType)entry.LoginType : LoginType.Local;
        var result = Saves.ReadFileWithID(Player, entry.FileID, entry.Name, login);
        if (result.IsPlayable())
        {
            NewLife.Play(Runtime, entry.FileID);
            return;
        }
        // It changed since the list was drawn (edited, removed): show it as it is now, and say what happened.
        Reload();
        FileProblemsDialog.ShowUnseen(dialogs, Runtime);
    }

    private void View(SlotView view) => Review?.Show(dialogs, view.Entry);

    private void AskDelete(SlotView view)
    {
        if (dialogs.Top != null) return;
        var name = FileProblemText.LifeName(view.Entry.Name, view.Entry.FileID, Caption);
        Dialog.Create(dialogs, "DeleteTips", Caption(SlotCaptions.DeleteTitle), SafeFormat.Format(Caption(SlotCaptions.DeleteQuestion), name),
            new DialogButton("Cancel", Caption(SlotCaptions.No), ButtonStyle.Secondary),
            new DialogButton("Confirm", Caption(SlotCaptions.Yes), ButtonStyle.Red, () => Delete(view.Entry)));
    }

    private void Delete(FileCell entry)
    {
        bool deleted = Runtime.Data!.Index.DelFileIndex(entry.FileID);
        Reload();
        if (!deleted) World?.Defer(() => FileProblemsDialog.ShowUnseen(dialogs, Runtime));
    }

    private void Back() => World?.Scenes.Load("Scenes/StartScene");

    public bool OnBack()
    {
        Back();
        return true;
    }
}
