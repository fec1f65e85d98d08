using System.Numerics;
using LifeLadder.Engine.Input;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Tweens;

namespace LifeLadder.Engine.Widgets;

/// <summary>
/// A modal dialog: a full-screen dimmer that takes every tap below it, and a panel that pops in. Tab stays inside
/// it; Esc closes the topmost one (unless it is not closable). Build a standard one with <see cref="Create"/> or
/// put your own content in <see cref="Panel"/>.
/// </summary>
public sealed class Dialog : Component, IFocusScope, IBackHandler
{
    private Tween? _tween;

    public Node Dimmer { get; private set; } = null!;
    public Node Panel { get; private set; } = null!;
    public Label? Title { get; private set; }
    public Label? Body { get; private set; }
    public Node? Buttons { get; private set; }

    /// <summary>Esc (and a tap on the dimmer, if <see cref="CloseOnDimmer"/>) closes it.</summary>
    public bool Closable { get; set; } = true;
    public bool CloseOnDimmer { get; set; }
    public bool IsClosing { get; private set; }

    /// <summary>Raised once the dialog has started closing.</summary>
    public event Action? Closed;

    /// <summary>An empty dialog with a panel of the given size (its visible body), opened at once.</summary>
    public static Dialog CreateEmpty(DialogLayer layer, string name, float width, float height)
    {
        var root = layer.Node.AddChild(name, r => r.Stretch());
        var dialog = new Dialog();
        var dimmer = Image.CreateChrome(root, "Dimmer", Chrome.Dim, r => r.Stretch());
        dimmer.RaycastTarget = true;
        dimmer.Node.AddComponent(new DimmerTap(dialog));
        var panel = Image.CreateChrome(root, "Panel", Chrome.Panel, r => r.Centered(width, height));
        panel.RaycastTarget = true;
        dialog.Dimmer = dimmer.Node;
        dialog.Panel = panel.Node;
        root.AddComponent(dialog);
        dialog.PopIn();
        return dialog;
    }

    public const float Width = 880, Pad = 48, HeaderHeight = 104;

    /// <summary>
    /// A title in a header band over the panel's top edge, a message and a row of buttons; the panel's height follows
    /// the message. Sizes follow the language of each text.
    /// </summary>
    public static Dialog Create(DialogLayer layer, string name, string title, string body, params DialogButton[] buttons)
    {
        var dialog = CreateEmpty(layer, name, Width, 600);
        var panel = dialog.Panel;
        float top = Pad;
        if (title.Length > 0)
        {
            Image.CreateChrome(panel, "Header", Chrome.Header, r => r.At(0.5f, 0, Width - 160, HeaderHeight, 0, -HeaderHeight / 2));
            dialog.Title = Label.Create(panel, "Title", title, Theme.Size(TextRole.Heading, title), Theme.Text, bold: true, HorizontalAlign.Center,
                r => r.At(0.5f, 0, Width - 160 - 64, HeaderHeight - 16, 0, -HeaderHeight / 2 + 2));
            dialog.Title.Settings = dialog.Title.Settings with { Wrap = false, AutoSize = true, MinFontSize = Theme.MinNameSize, Ellipsis = true };
            top = HeaderHeight / 2 + 36;
        }
        dialog.Body = Label.Create(panel, "Body", body, Theme.Size(TextRole.Body, body), Theme.Text, align: HorizontalAlign.Center,
            layout: r => r.Band(0, 100, top, Pad + 8));
        dialog.Body.LineSpacing = 1.15f;
        // One button sits in the middle at a comfortable width; more share the row.
        float rowInset = buttons.Length <= 1 ? (Width - 440) / 2 : Pad;
        var row = HorizontalLayout.Create(panel, "Buttons", Theme.Spacing, r => r.Band(1, Theme.ButtonHeight, -Pad, rowInset));
        row.Equalize = true;
        row.ControlChildHeight = true;
        dialog.Buttons = row.Node;
        foreach (var b in buttons)
        {
            var btn = Button.Create(row.Node, b.Name, b.Caption, b.Style);
            var entry = b;
            btn.OnClick += () =>
            {
                entry.OnClick?.Invoke();
                if (entry.Closes) dialog.Close();
            };
        }
        float bodyH = Math.Max(60, dialog.Body.PreferredHeight(Width - 2 * (Pad + 8)));
        dialog.Body.Node.Rect.Size = dialog.Body.Node.Rect.Size with { Y = bodyH };
        float height = top + bodyH + 44 + Theme.ButtonHeight + Pad;
        panel.Rect.Size = new Vector2(Width, height);
        // Centred with the header band counted in.
        panel.Rect.Position = new Vector2(0, title.Length > 0 ? HeaderHeight / 4 : 0);
        return dialog;
    }

    protected override void OnEnable()
    {
        // Keys go to the dialog now: whatever had focus below it loses it.
        World?.Input.SetFocus(null);
    }

    private void PopIn()
    {
        if (Node.World == null) return;
        Dimmer.Rect.Alpha = 0;
        Panel.Rect.Alpha = 0;
        Panel.Rect.Scale = new Vector2(Theme.PopFromScale);
        Dimmer.FadeTo(1, Theme.DimSeconds, Ease.Linear);
        Panel.FadeTo(1, Theme.PopSeconds, Ease.OutQuad);
        _tween = Panel.ScaleTo(1f, Theme.PopSeconds, Ease.OutBack);
    }

    /// <summary>Pops out and removes the dialog; input passes through while it fades.</summary>
    public void Close()
    {
        if (IsClosing) return;
        IsClosing = true;
        Dimmer.Interactable = false;
        Panel.Interactable = false;
        Node.Interactable = false;
        if (World?.Input.Focused is Component c && c.Node.IsDescendantOf(Node)) World.Input.SetFocus(null);
        Closed?.Invoke();
        // Stop confining focus and taking Esc at once; the tweens still run.
        Enabled = false;
        if (Node.World == null) { Node.Destroy(); return; }
        _tween?.Kill();
        float t = Theme.CloseSeconds;
        Dimmer.FadeTo(0, t, Ease.Linear);
        Panel.FadeTo(0, t, Ease.InQuad);
        Panel.ScaleTo(Theme.CloseToScale, t, Ease.InQuad).OnComplete(() => Node.Destroy());
    }

    public bool OnBack()
    {
        if (IsClosing) return false;
        if (Closable) Close();
        // A dialog that cannot be closed still swallows Esc, so nothing behind it reacts.
        return true;
    }

    /// <summary>Taps on the dimmer: close if allowed, otherwise just swallowed.</summary>
    private sealed class DimmerTap(Dialog dialog) : Component, IPointerClickHandler
    {
        public void OnPointerClick(PointerEvent e)
        {
            if (dialog.CloseOnDimmer && dialog.Closable) dialog.Close();
        }
    }
}
