using System.Numerics;
using LifeLadder.Engine.Input;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Tweens;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Ui.Choices;

/// <summary>
/// A choice list as a modal panel over the middle of the screen: a title band, a close button, an optional note
/// under the title and a scrolling list whose rows are made only for what is in view. Back, Esc, the close-all
/// event and an accepted entry all close it through <see cref="ShutDown"/>, which runs <see cref="Closing"/>
/// exactly once; while it fades out it takes the taps that would otherwise reach the screen below.
/// </summary>
public abstract class ChoiceListPanel : ScreenComponent
{
    public const float Top = 214, Bottom = 150, HeaderWidth = 640, NoteHeight = 52;

    private Dialog _dialog = null!;
    private Label _title = null!, _note = null!;
    private readonly Dictionary<Node, int> _rowIndex = new();
    private bool _closed, _dirty, _appeared;

    /// <summary>The scrolling list ("Dialog/Panel/Rows").</summary>
    public ScrollList Rows { get; private set; } = null!;

    public Button CloseButton { get; private set; } = null!;

    public bool IsClosed => _closed;

    protected override ReceiverOrder Order => ReceiverOrder.Choices;

    protected bool Chinese => Player.Tables.IsChinese;

    protected override void Awake()
    {
        var blocker = Image.Create(Node, "Blocker", Rgba.Transparent, layout: r => r.Stretch());
        blocker.RaycastTarget = true;
        var layer = Node.AddComponent(new DialogLayer());
        _dialog = Dialog.CreateEmpty(layer, "Dialog", Engine.World.CanvasWidth - 2 * Theme.ScreenMargin, 1200);
        _dialog.Closed += OnDialogClosed;
        var panel = _dialog.Panel;
        panel.Rect.Stretch(Theme.ScreenMargin, Top + SpecialOffset(), Theme.ScreenMargin, Bottom);

        bool zh = Chinese;
        Image.CreateChrome(panel, "Header", Chrome.Header, r => r.At(0.5f, 0, HeaderWidth, Dialog.HeaderHeight, 0, -Dialog.HeaderHeight / 2));
        _title = Label.Create(panel, "Title", "", Theme.Size(TextRole.Heading, zh), Theme.Text, bold: true, HorizontalAlign.Center,
            r => r.At(0.5f, 0, HeaderWidth - 80, Dialog.HeaderHeight - 16, 0, -Dialog.HeaderHeight / 2 + 2));
        _title.Settings = _title.Settings with { Wrap = false, AutoSize = true, MinFontSize = Theme.MinNameSize, Ellipsis = true };

        CloseButton = Button.Create(panel, "Close", "", layout: r => r.At(1, 0, 112, 112, 30, -44));
        CloseButton.Target!.Sprite = "ui/btnClose";
        CloseButton.OnClick += OnClickBack;
        CloseButton.Sound = null;

        _note = Label.Create(panel, "Note", "", Theme.Size(TextRole.Secondary, zh), Theme.Muted, align: HorizontalAlign.Center,
            layout: r => r.Band(0, NoteHeight, Dialog.HeaderHeight / 2 + 10, 48));
        _note.Settings = _note.Settings with { Wrap = false, AutoSize = true, MinFontSize = Theme.MinAutoSize, Ellipsis = true };
        _note.Node.SetActive(false);

        Rows = ScrollList.Create(panel, "Rows", true, r => r.Stretch(14, Dialog.HeaderHeight / 2 + 18, 14, 26));
        Rows.RowInset = 16;
        Rows.RowGap = ChoiceRow.Gap;
        Rows.PaddingStart = 6;
        Rows.PaddingEnd = 14;

        Handle("ShutDown", ShutDown);
        Handle("Refresh", Refresh);
        On(CommonData.EVENT_SHUT_DOWN_SELECT, ShutDown);
    }

    protected override void Shown()
    {
        if (World is { } w) w.Input.KeyPreview += OnKey;
    }

    protected override void Hidden()
    {
        if (World is { } w) w.Input.KeyPreview -= OnKey;
    }

    /// <summary>
    /// The keyboard browses the whole list: Page Up and Down scroll a page, and Up and Down scroll on past rows
    /// that offer nothing to press, landing on the first pressable one that comes into view.
    /// </summary>
    private bool OnKey(KeyEvent k)
    {
        if (_closed || World is not { } w || !IsTopScope(w)) return false;
        if (k.Key is Key.PageDown or Key.PageUp)
        {
            Rows.ScrollTo(Rows.Offset + (k.Key == Key.PageDown ? 1 : -1) * Rows.ViewLength * 0.8f, animate: true);
            return true;
        }
        if (k.Key is not (Key.Down or Key.Up) || k.Shift || k.Ctrl || k.Alt) return false;
        bool up = k.Key == Key.Up;
        var focused = w.Input.Focused as Component;
        if (focused is { IsActive: true } && focused.Node.IsDescendantOf(Rows.Content))
        {
            // Along the rows the engine moves the focus, and scrolls on at the bottom; going up, the list
            // scrolls back to its top before the focus leaves it for the close button.
            if (!up || Rows.Offset <= 0.5f || Pressable(inView: false).Any(n => n.CanvasRect.Center.Y < focused.Node.CanvasRect.Center.Y - 1))
                return false;
            Rows.OnScroll(1, new PointerEvent());
            return true;
        }
        // From the close button, or after a row scrolled away with the focus: the nearest pressable row in view,
        // else a step further through the list.
        var inView = Pressable(inView: true).ToList();
        if (inView.Count == 0)
        {
            Rows.OnScroll(up ? 1 : -1, new PointerEvent());
            return true;
        }
        var target = up ? inView.MaxBy(n => n.CanvasRect.Top)! : inView.MinBy(n => n.CanvasRect.Top)!;
        w.Input.SetFocus(target.GetComponent<IFocusable>());
        return true;
    }

    private IEnumerable<Node> Pressable(bool inView)
    {
        var view = Rows.Node.CanvasRect;
        foreach (var row in Rows.ShownRows.Values)
            foreach (var n in row.SelfAndDescendants())
            {
                if (n.GetComponent<IFocusable>() is not { CanFocus: true }) continue;
                var r = n.CanvasRect;
                if (!inView || (r.Top >= view.Top && r.Bottom <= view.Bottom)) yield return n;
            }
    }

    // Keys belong to the dialog on top: a notice over the list takes them.
    private bool IsTopScope(Engine.World w)
    {
        Component? top = null;
        foreach (var n in w.Root.SelfAndDescendants())
            if (n.ActiveInHierarchy)
                foreach (var c in n.Components)
                    if (c is IFocusScope && c.IsActive) top = c;
        return ReferenceEquals(top, _dialog);
    }

    // On a tall screen the list clears the special banner when there is one.
    private float SpecialOffset() =>
        World is { } w && w.Screen.IsTall && w.Find(CommonData.SPECIALOBJECT) != null ? 30 : 0;

    protected void SetTitle(string title) => _title.Text = title;

    /// <summary>A line under the title (why nothing can be chosen now); null hides it.</summary>
    protected void SetNote(string? note)
    {
        _note.Node.SetActive(note != null);
        _note.Text = note ?? "";
        float top = Dialog.HeaderHeight / 2 + 18 + (note != null ? NoteHeight + 6 : 0);
        Rows.Node.Rect.Stretch(14, top, 14, 26);
    }

    /// <summary>Fills the list with entries of one visible height; <paramref name="bind"/> shows an entry on a row
    /// (a recycled row keeps the pieces it made for earlier entries). The entry <paramref name="scrollTo"/> starts at the top.</summary>
    protected void Fill(int count, float rowHeight, Action<Node, int> bind, int scrollTo = 0)
    {
        _rowIndex.Clear();
        _appeared = false;
        Rows.SetSource(count, rowHeight + ChoiceRow.Gap, content => Image.CreateChrome(content, "Row", Chrome.Row).Node, (row, i) =>
        {
            KeepInOrder(row, i);
            bind(row, i);
        });
        Rows.ScrollTo(scrollTo * Rows.RowSize);
        Appear();
    }

    // Rows are recycled in any order; keeping them in index order among their siblings keeps Tab and the
    // arrow keys going down the list.
    private void KeepInOrder(Node row, int index)
    {
        _rowIndex[row] = index;
        var siblings = row.Parent!.Children;
        int before = 0;
        foreach (var s in siblings)
            if (s != row && _rowIndex.TryGetValue(s, out int j) && j < index) before++;
        row.SetSiblingIndex(before);
    }

    // The first rows in view rise and fade in, one after the other.
    private void Appear()
    {
        if (_appeared || World == null) return;
        _appeared = true;
        int n = 0;
        foreach (var (_, row) in Rows.ShownRows.OrderBy(kv => kv.Key))
        {
            if (n >= Theme.RowAppearCount) break;
            float delay = Theme.PopSeconds * 0.5f + n++ * Theme.RowAppearStagger;
            row.Rect.Alpha = 0;
            foreach (var view in row.Children)
            {
                if (!view.ActiveSelf) continue;
                view.Rect.Position = new Vector2(0, Theme.RowAppearRise);
                view.MoveTo(Vector2.Zero, Theme.RowAppearSeconds, Ease.OutQuad).Delay(delay);
            }
            row.FadeTo(1, Theme.RowAppearSeconds, Ease.OutQuad).Delay(delay);
        }
    }

    /// <summary>Rebinds the rows in view from the life (next frame, once however many events asked).</summary>
    public void Refresh() => _dirty = true;

    public override void Update(float dt)
    {
        if (!_dirty || _closed) return;
        _dirty = false;
        Rows.Refresh();
        Redrawn();
    }

    /// <summary>After the rows in view were bound again (notes that follow the life).</summary>
    protected virtual void Redrawn() { }

    /// <summary>The close button: the click sound, then closing.</summary>
    public void OnClickBack()
    {
        if (_closed) return;
        World?.Services.Audio.PlaySound(Theme.ClickSound);
        ShutDown();
    }

    public void ShutDown()
    {
        if (_closed) return;
        _dialog.Close();
    }

    private void OnDialogClosed()
    {
        if (_closed) return;
        _closed = true;
        // Found by its name no more: a list opened next is the only one by that name.
        Node.Name = "Closing" + Node.Name;
        Closing();
        Enabled = false;
        if (World == null) Node.Destroy();
        else Invoke(Node.Destroy, Theme.CloseSeconds + 0.05f);
    }

    /// <summary>Runs once when the list starts closing, however it was closed.</summary>
    protected virtual void Closing() { }
}
