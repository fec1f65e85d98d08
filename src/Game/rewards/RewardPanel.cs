using LifeLadder.Engine.Input;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Ui;
using LifeLadder.Game.Ui.Status;

namespace LifeLadder.Game.Rewards;

/// <summary>
/// A reward panel (shop, sign-in, wheel, buffs, promotion) as a modal dialog over the main scene: its node stretches
/// over the canvas and holds "Dialog/Panel" with a close button at the corner, and a title band or a title ribbon
/// over the panel's top edge. The close button, Esc and <see cref="Close"/> all end in <see cref="Closing"/>, run
/// exactly once; the clock waits while the panel is open when <see cref="PausesClock"/>, and runs again only if the
/// panel was the one that stopped it.
/// </summary>
public abstract class RewardPanel : ScreenComponent, IBackHandler
{
    public const float CloseSize = 104;

    private bool _paused, _closed, _built;

    protected Dialog Dialog { get; private set; } = null!;
    protected Node Panel => Dialog.Panel;
    public Button CloseButton { get; private set; } = null!;

    public bool IsClosed => _closed;

    /// <summary>A button with its price's or its payer's picture at the left of its caption (coins, a sponsor break).
    /// Silent itself: the panel plays "deny" for a refused press and its own sound for one that went through.</summary>
    public static (Button Button, Label Caption) IconButton(Node row, string name, ButtonStyle style, string icon, bool zh)
    {
        var b = Button.Create(row, name, "", style, fontSize: Theme.Size(TextRole.Button, zh));
        b.Caption!.Node.Rect.Stretch(92, 8, 24, 8);
        var img = Image.CreateSprite(b.Node, "Icon", icon, r => r.At(0, 0.5f, 56, 56, 28, -4));
        img.PreserveAspect = true;
        img.Node.Interactable = false;
        b.Sound = null;
        return (b, b.Caption);
    }

    /// <summary>Visible size of the panel's body.</summary>
    protected abstract float PanelWidth { get; }
    protected abstract float PanelHeight { get; }

    protected virtual bool PausesClock => true;

    protected bool Chinese => Player.Tables.IsChinese;

    protected override void Awake()
    {
        var blocker = Image.Create(Node, "Blocker", Rgba.Transparent, layout: r => r.Stretch());
        blocker.RaycastTarget = true;
        var layer = Node.AddComponent(new DialogLayer());
        Dialog = Dialog.CreateEmpty(layer, "Dialog", PanelWidth, PanelHeight);
        Dialog.Closed += OnDialogClosed;
        Build(Panel);
        CloseButton = PictureButton.Create(Panel, "Close", "ui/btnClose", CloseSize, r => r.At(1, 0, CloseSize, CloseSize, 28, -28));
        CloseButton.Sound = null;
        CloseButton.OnClick += OnClickClose;
        if (PausesClock && Player is { IsGamePause: false } p)
        {
            p.PauseGame();
            _paused = true;
        }
        _built = true;
    }

    /// <summary>Makes the panel's content (the close button is added after it, so it draws on top).</summary>
    protected abstract void Build(Node panel);

    /// <summary>A title band over the panel's top edge.</summary>
    protected Label AddTitle(string title) => DialogTitle.Add(Panel, PanelWidth, title);

    /// <summary>A title ribbon picture over the panel's top edge, in the language being played.</summary>
    protected Image AddRibbon(string chineseSprite, string englishSprite)
    {
        var ribbon = Image.CreateSprite(Panel, "Logo", Chinese ? chineseSprite : englishSprite, r => r.At(0.5f, 0, 640, 200, 0, -112));
        ribbon.PreserveAspect = true;
        ribbon.Node.Interactable = false;
        return ribbon;
    }

    /// <summary>A label sized for its role in the language being played, shrinking to fit its box.</summary>
    protected Label Text(Node parent, string name, string text, TextRole role, Rgba color, bool bold, HorizontalAlign align,
        Action<RectTransform> layout, bool wrap = false)
    {
        var label = Label.Create(parent, name, text, Theme.Size(role, Chinese), color, bold, align, layout);
        label.Settings = label.Settings with { Wrap = wrap, AutoSize = true, MinFontSize = Theme.MinAutoSize, Ellipsis = true };
        return label;
    }

    /// <summary>The close button: its click, then closing.</summary>
    public void OnClickClose()
    {
        if (_closed) return;
        World?.Services.Audio.PlaySound(Theme.ClickSound);
        Close();
    }

    /// <summary>Leaves the clock as it is when the panel closes: what the panel started (a purchase) runs it again.</summary>
    protected void HandOverPause() => _paused = false;

    /// <summary>Whether the panel stopped the clock when it opened.</summary>
    protected bool PausedClock => _paused;

    public void Close()
    {
        if (_closed) return;
        Dialog.Close();
    }

    public bool OnBack()
    {
        if (_closed) return false;
        Close();
        return true;
    }

    private void OnDialogClosed()
    {
        if (_closed) return;
        Finish();
        Enabled = false;
        if (World == null) Node.Destroy();
        else Invoke(Node.Destroy, Theme.CloseSeconds + 0.05f);
    }

    private void Finish()
    {
        _closed = true;
        // Found by its name no more: a panel opened next is the only one by that name.
        Node.Name = "Closing" + Node.Name;
        Closing();
        if (_paused && Runtime.Player is { IsGamePause: true } p) p.ResumeGame();
        _paused = false;
    }

    /// <summary>Runs once when the panel starts closing, however it was closed (also when its scene goes).</summary>
    protected virtual void Closing() { }

    protected override void OnDestroy()
    {
        if (_built && !_closed) Finish();
    }
}
