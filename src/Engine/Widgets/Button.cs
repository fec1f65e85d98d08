using System.Numerics;
using LifeLadder.Engine.Input;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Rendering;
using LifeLadder.Engine.Text;
using LifeLadder.Engine.Tweens;

namespace LifeLadder.Engine.Widgets;

/// <summary>
/// A pressable control: hover, pressed (shrinks a little, the pressed face) and disabled looks on its background
/// image, a click sound, and a focus ring when reached by the keyboard. A drag that starts on it scrolls the list
/// around it and does not click. The node's rectangle is the visible face; the style's chrome sprite is drawn around
/// it with its shadow. A background with a sprite of its own (a round picture button) keeps it instead.
/// </summary>
public sealed class Button : Component, IDrawable, IPointerTarget, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IPointerEnterHandler, IPointerExitHandler, IFocusable
{
    private bool _interactable = true;
    private bool _hover, _pressed, _focused, _keyboardFocus;
    private ButtonStyle _style = ButtonStyle.Primary;
    private Tween? _scaleTween;
    private bool _snapColors = true;
    private Vector2? _captionHome;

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
        var label = Label.Create(n, "Label", caption, fontSize > 0 ? fontSize : Theme.Size(TextRole.Button, caption), bold: true,
            align: HorizontalAlign.Center, layout: r => r.Stretch(24, 8, 24, 8));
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
        ApplyChrome(State);
    }

    private void ApplyChrome(ButtonState state)
    {
        if (Target == null) return;
        // A picture of its own (set after the style) replaces the style's face.
        var piece = Target.Sprite != null ? null : state switch
        {
            ButtonState.Pressed => _style.PressedChrome ?? _style.Chrome,
            ButtonState.Disabled => _style.DisabledChrome ?? _style.Chrome,
            _ => _style.Chrome,
        };
        Target.Chrome = piece;
    }

    /// <summary>The tint of the sprite face: its own colours, a little darker when held without a pressed face.</summary>
    private Rgba SpriteTint(ButtonState s) =>
        s == ButtonState.Pressed && (_style.PressedChrome == null || Target?.Chrome == null) ? new Rgba(222, 226, 240) : Rgba.White;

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
        bool face = false;
        if (Target != null)
        {
            ApplyChrome(state);
            bool sprite = Target.ShowsSprite;
            face = sprite && Target.Chrome != null;
            // Sprites keep their own colours: white tint, a gray face (or the gray material) when disabled.
            var want = sprite ? SpriteTint(state) : FillFor(state);
            bool grayFace = face && _style.DisabledChrome != null;
            if (GrayWhenDisabled) Target.Material = sprite && !grayFace && state == ButtonState.Disabled ? ImageMaterial.Gray : ImageMaterial.Normal;
            Target.Color = _snapColors || sprite ? want : Approach(Target.Color, want, dt);
            Target.Sheen = sprite && state == ButtonState.Hover ? 1 : 0;
            if (PreviewState == ButtonState.Pressed) Node.Rect.Scale = new Vector2(Theme.PressScale);
        }
        if (Caption != null && Caption.Node.Parent == Node)
        {
            // The caption rides on the face, above the lip of a 3D button and lower while it is held.
            _captionHome ??= Caption.Node.Rect.Position;
            float dy = !face ? 0 : state == ButtonState.Pressed ? _style.PressedCaptionOffset : _style.CaptionOffset;
            Caption.Node.Rect.Position = _captionHome.Value + new Vector2(0, dy);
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
        if (Node.Rect.Scale != Vector2.One) _scaleTween = Node.ScaleTo(1f, Theme.ReleaseSeconds, Ease.OutBack);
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
            shrink.Then(NodeTweens.ScaleTween(Node, Vector2.One, Theme.ReleaseSeconds, Ease.OutBack));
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
