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

    /// <summary>An empty dialog with a panel of the given size, opened at once.</summary>
    public static Dialog CreateEmpty(DialogLayer layer, string name, float width, float height)
    {
        var root = layer.Node.AddChild(name, r => r.Stretch());
        var dialog = new Dialog();
        var dimmer = Image.Create(root, "Dimmer", Theme.Dimmer, layout: r => r.Stretch());
        dimmer.RaycastTarget = true;
        dimmer.Node.AddComponent(new DimmerTap(dialog));
        var panel = Image.Create(root, "Panel", Theme.Panel, Theme.PanelRadius, r => r.Centered(width, height));
        panel.Shadow = true;
        panel.RaycastTarget = true;
        dialog.Dimmer = dimmer.Node;
        dialog.Panel = panel.Node;
        root.AddComponent(dialog);
        dialog.PopIn();
        return dialog;
    }

    /// <summary>A title, a message and a row of buttons; the panel's height follows the message.</summary>
    public static Dialog Create(DialogLayer layer, string name, string title, string body, params DialogButton[] buttons)
    {
        const float width = 880, pad = 56;
        var dialog = CreateEmpty(layer, name, width, 600);
        var panel = dialog.Panel;
        dialog.Title = Label.Create(panel, "Title", title, Theme.TitleSize, bold: true, align: HorizontalAlign.Center,
            layout: r => r.Band(0, 80, pad, pad));
        dialog.Title.Settings = dialog.Title.Settings with { Wrap = false, AutoSize = true, MinFontSize = Theme.BodySize, Ellipsis = true };
        dialog.Body = Label.Create(panel, "Body", body, Theme.BodySize, Theme.Text, align: HorizontalAlign.Center,
            layout: r => r.Band(0, 100, pad + 80 + 28, pad));
        dialog.Body.LineSpacing = 1.15f;
        var row = HorizontalLayout.Create(panel, "Buttons", 28, r => r.Band(1, Theme.ButtonHeight, -pad, pad));
        row.Equalize = true;
        row.ControlChildHeight = true;
        dialog.Buttons = row.Node;
        foreach (var b in buttons)
        {
            var btn = Button.Create(row.Node, b.Name, b.Caption, b.Style);
            var spec = b;
            btn.OnClick += () =>
            {
                spec.OnClick?.Invoke();
                if (spec.Closes) dialog.Close();
            };
        }
        float bodyH = Math.Max(60, dialog.Body.PreferredHeight(width - 2 * pad));
        dialog.Body.Node.Rect.Size = dialog.Body.Node.Rect.Size with { Y = bodyH };
        panel.Rect.Size = new Vector2(width, pad + 80 + 28 + bodyH + 48 + Theme.ButtonHeight + pad);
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
        Panel.Rect.Scale = new Vector2(0.86f);
        Dimmer.FadeTo(1, Theme.PopSeconds * 0.8f, Ease.OutQuad);
        Panel.FadeTo(1, Theme.PopSeconds * 0.6f, Ease.OutQuad);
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
        float t = Theme.PopSeconds * 0.7f;
        Dimmer.FadeTo(0, t, Ease.InQuad);
        Panel.FadeTo(0, t, Ease.InQuad);
        Panel.ScaleTo(0.92f, t, Ease.InQuad).OnComplete(() => Node.Destroy());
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
