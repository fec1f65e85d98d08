using System.Numerics;
using LifeLadder.Engine.Input;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Rendering;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Tweens;

namespace LifeLadder.Engine.Widgets;

/// <summary>
/// A pressable control: hover, pressed (shrinks a little) and disabled looks on its background image, a click
/// sound, and a focus ring when reached by the keyboard. A drag that starts on it scrolls the list around it
/// and does not click.
/// </summary>
public sealed class Button : Component, IDrawable, IPointerTarget, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler, IFocusable
{
    private bool _interactable = true;
    private bool _hover, _pressed, _focused, _keyboardFocus;
    private ButtonStyle _style = ButtonStyle.Primary;
    private Tween? _scaleTween;
    private bool _snapColors = true;

    /// <summary>The background whose colour shows the state; the node's own image unless set.</summary>
    public Image? Target { get; set; }

    /// <summary>The caption, coloured for the disabled look; optional.</summary>
    public Label? Caption { get; set; }

    public ButtonStyle Style
    {
        get => _style;
        set { _style = value; ApplyStyleShape(); }
    }

    /// <summary>Off, the button shows its disabled look and ignores presses, but still blocks what is below.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            if (!value) { _pressed = false; ScaleBack(); }
        }
    }

    /// <summary>Shows a look without the pointer (the gallery, tutorials pointing at a button).</summary>
    public ButtonState? PreviewState { get; set; }

    /// <summary>Sound played by a click; null for none.</summary>
    public string? Sound { get; set; } = Theme.ClickSound;

    /// <summary>A sprite background turns gray when disabled; off when something else sets its material.</summary>
    public bool GrayWhenDisabled { get; set; } = true;

    /// <summary>Shrink on press.</summary>
    public bool PressScale { get; set; } = true;

    public event Action? OnClick;

    public bool RaycastTarget => true;

    public ButtonState State => PreviewState ?? (!_interactable ? ButtonState.Disabled
        : _pressed ? ButtonState.Pressed : _hover ? ButtonState.Hover : ButtonState.Normal);

    /// <summary>A button with a rounded background and a centred caption.</summary>
    public static Button Create(Node parent, string name, string caption, ButtonStyle? style = null, Action<RectTransform>? layout = null,
        float fontSize = 0)
    {
        var n = parent.AddChild(name, layout);
        var button = n.AddComponent(new Button());
        var bg = n.AddComponent(new Image());
        var label = Label.Create(n, "Label", caption, fontSize > 0 ? fontSize : Theme.BodySize, bold: true, align: HorizontalAlign.Center,
            layout: r => r.Stretch(24, 8, 24, 8));
        label.Settings = label.Settings with { VAlign = VerticalAlign.Middle, Wrap = false, AutoSize = true, MinFontSize = Theme.MinAutoSize, Ellipsis = true };
        button.Target = bg;
        button.Caption = label;
        button.Style = style ?? ButtonStyle.Primary;
        return button;
    }

    protected override void Awake()
    {
        Target ??= Node.GetComponent<Image>();
        ApplyStyleShape();
        Handle("Click", Click);
    }

    protected override void OnDisable()
    {
        _hover = _pressed = false;
        _scaleTween?.Kill();
        Node.Rect.Scale = Vector2.One;
        _snapColors = true;
    }

    private void ApplyStyleShape()
    {
        if (Target == null) return;
        Target.Radius = _style.Radius;
        Target.Shadow = _style.Shadow;
        Target.Border = _style.Border;
        Target.BorderWidth = 3;
        _snapColors = true;
    }

    private Rgba FillFor(ButtonState s) => s switch
    {
        ButtonState.Hover => _style.Hover,
        ButtonState.Pressed => _style.Pressed,
        ButtonState.Disabled => _style.Disabled,
        _ => _style.Fill,
    };

    public override void Update(float dt)
    {
        var state = State;
        if (Target != null)
        {
            bool sprite = Target.ShowsSprite;
            // Sprites keep their own colours: white tint, gray material when disabled.
            var want = sprite ? (state == ButtonState.Pressed ? new Rgba(220, 220, 220) : Rgba.White) : FillFor(state);
            if (GrayWhenDisabled) Target.Material = sprite && state == ButtonState.Disabled ? ImageMaterial.Gray : ImageMaterial.Normal;
            Target.Color = _snapColors ? want : Approach(Target.Color, want, dt);
            if (PreviewState == ButtonState.Pressed) Node.Rect.Scale = new Vector2(Theme.PressScale);
        }
        if (Caption != null)
        {
            var want = state == ButtonState.Disabled ? _style.DisabledText : _style.Text;
            Caption.Color = _snapColors ? want : Approach(Caption.Color, want, dt);
        }
        _snapColors = false;
    }

    private static Rgba Approach(Rgba from, Rgba to, float dt) =>
        from == to ? to : Rgba.Lerp(from, to, Math.Min(1, dt / Math.Max(0.001f, Theme.ColorSeconds) * 1.5f));

    // ---- pointer ----

    public void OnPointerEnter(PointerEvent e) => _hover = true;

    public void OnPointerExit(PointerEvent e) => _hover = false;

    public void OnPointerDown(PointerEvent e)
    {
        if (!_interactable) return;
        _pressed = true;
        if (PressScale && World != null)
        {
            _scaleTween?.Kill();
            _scaleTween = Node.ScaleTo(Theme.PressScale, Theme.PressSeconds, Ease.OutQuad);
        }
    }

    public void OnPointerUp(PointerEvent e)
    {
        _pressed = false;
        ScaleBack();
    }

    private void ScaleBack()
    {
        if (!PressScale || World == null || Node.IsDestroyed) return;
        _scaleTween?.Kill();
        if (Node.Rect.Scale != Vector2.One) _scaleTween = Node.ScaleTo(1f, Theme.PressSeconds * 2, Ease.OutBack);
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (!_interactable) return;
        Click();
    }

    /// <summary>Clicks as if pressed (keyboard, scripts): sound, then the handlers.</summary>
    public void Click()
    {
        if (!_interactable || !IsActive) return;
        if (Sound != null) World?.Services.Audio.PlaySound(Sound);
        OnClick?.Invoke();
    }

    // ---- keyboard ----

    public bool CanFocus => _interactable && IsActive;

    public bool Focused
    {
        get => _focused;
        set
        {
            _focused = value;
            // The ring is for keyboard users; a focus that came with a press does not show it.
            _keyboardFocus = value && !(World?.Input.PointerPressed ?? false);
        }
    }

    public void Submit()
    {
        if (!_interactable) return;
        if (PressScale && World != null)
        {
            _scaleTween?.Kill();
            var shrink = NodeTweens.ScaleTween(Node, new Vector2(Theme.PressScale), Theme.PressSeconds);
            shrink.Then(NodeTweens.ScaleTween(Node, Vector2.One, Theme.PressSeconds * 2, Ease.OutBack));
            _scaleTween = World.Tweens.Add(shrink);
        }
        Click();
    }

    public void Draw(DrawList list, in DrawState state)
    {
        if (!_focused || !_keyboardFocus) return;
        FocusRing.Draw(list, state, state.Rect, Target?.Radius ?? Theme.ButtonRadius);
    }
}
