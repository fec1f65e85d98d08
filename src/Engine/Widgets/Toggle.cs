/*
 * Holds an on/off value that a tap or a focus submit flips, and draws it as a switch. Both inputs
 * go through Flip, which changes the value with Set and raises Changed, while assigning IsOn
 * changes it silently. Drawing does not read the value itself: Update moves _knob, a position from
 * 0 (off) to 1 (on), towards it, and Draw turns that position into a sprite fade or a knob offset.
 */
using LifeLadder.Engine.Input;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Rendering;
using LifeLadder.Engine.Text;

namespace LifeLadder.Engine.Widgets;

/// <summary>
/// An on/off switch with an optional caption on its left; the whole row takes the tap. The art's switch
/// (ui/toggleOff, ui/toggleOn) fades from one to the other; without it a drawn knob slides over a track that
/// takes the on colour.
/// </summary>
public sealed class Toggle : Component, IDrawable, IPointerTarget, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler, IFocusable
{
    public const float TrackWidth = 128, TrackHeight = 68;

    private bool _on;
    private float _knob;
    private bool _hover, _focused, _keyboardFocus;
    /// <summary>
    /// Makes the next Update jump to the end position, so a toggle that was just enabled shows its
    /// state without sliding.
    /// </summary>
    private bool _snap = true;
    private bool? _art;

    public bool IsOn
    {
        get => _on;
        set => Set(value, notify: false);
    }

    public bool Interactable { get; set; } = true;
    public Rgba OnColor { get; set; } = Theme.Success;
    public Rgba OffColor { get; set; } = Theme.Gray;
    public Label? Caption { get; set; }
    public string? Sound { get; set; } = Theme.ClickSound;

    /// <summary>Raised with the new value when the player flips it.</summary>
    public event Action<bool>? Changed;

    public bool RaycastTarget => true;

    public static Toggle Create(Node parent, string name, string caption, bool on = false, Action<RectTransform>? layout = null)
    {
        var n = parent.AddChild(name, layout);
        var t = n.AddComponent(new Toggle());
        t._on = on;
        t._knob = on ? 1 : 0;
        if (caption.Length > 0)
        {
            // The right inset of 152 keeps the caption 24 units clear of the track, which
            // TrackRect puts at the right edge.
            t.Caption = Label.Create(n, "Label", caption, Theme.BodySize, layout: r => r.Stretch(0, 0, TrackWidth + 24, 0));
            t.Caption.Settings = t.Caption.Settings with { Wrap = false, AutoSize = true, MinFontSize = Theme.MinAutoSize, Ellipsis = true };
        }
        return t;
    }

    /// <summary>Changes the value; <paramref name="notify"/> raises <see cref="Changed"/> as a player's flip would.</summary>
    public void Set(bool on, bool notify)
    {
        // An unchanged value raises nothing, so a handler that sets the same value again cannot
        // loop. The field is written before the event, so handlers that read IsOn see the new
        // value.
        if (_on == on) return;
        _on = on;
        if (notify) Changed?.Invoke(on);
    }

    protected override void OnEnable() => _snap = true;

    public override void Update(float dt)
    {
        float target = _on ? 1 : 0;
        // Closes a share of the remaining gap each frame: at dt 1/60 about 0.27 of it. The cap at
        // 1 stops a long frame from overshooting, and since the easing alone only nears the
        // target, the next line ends it.
        _knob = _snap ? target : _knob + (target - _knob) * Math.Min(1, dt * 16);
        if (MathF.Abs(_knob - target) < 0.002f) _knob = target;
        _snap = false;
        // Set on each update, so a caption colour assigned elsewhere does not last.
        if (Caption != null) Caption.Color = Interactable ? Theme.Text : Theme.GrayText;
    }

    private void DrawArt(DrawList list, in DrawState state, RectF track, ChromePiece piece, float alpha) =>
        piece.Draw(list, state.Transform, track, Rgba.White.MultiplyAlpha(state.Alpha * alpha), gray: !Interactable);

    public void OnPointerClick(PointerEvent e) => Flip();

    public void OnPointerEnter(PointerEvent e) => _hover = true;
    public void OnPointerExit(PointerEvent e) => _hover = false;

    private void Flip()
    {
        if (!Interactable || !IsActive) return;
        if (Sound != null) World?.Services.Audio.PlaySound(Sound);
        Set(!_on, notify: true);
    }

    public bool CanFocus => Interactable && IsActive;

    public bool Focused
    {
        get => _focused;
        // Focus gained while the pointer is down counts as a tap and gets no ring; Draw shows the
        // ring only for the other case.
        set { _focused = value; _keyboardFocus = value && !(World?.Input.PointerPressed ?? false); }
    }

    public void Submit() => Flip();

    /// <summary>The switch's track inside the node's rectangle (right-aligned, vertically centred).</summary>
    public static RectF TrackRect(RectF r) =>
        new(r.Right - TrackWidth, r.Y + (r.Height - TrackHeight) / 2, TrackWidth, TrackHeight);

    private bool HasArt
    {
        get
        {
            if (_art is { } known) return known;
            var assets = World?.Services.Assets;
            // Without a world the answer is not stored, so a later call asks again; after that the
            // result is kept.
            if (assets == null) return false;
            _art = assets.SpriteExists(Chrome.ToggleOn.Sprite) && assets.SpriteExists(Chrome.ToggleOff.Sprite);
            return _art.Value;
        }
    }

    public void Draw(DrawList list, in DrawState state)
    {
        var track = TrackRect(state.Rect);
        float radius = TrackHeight / 2;
        if (_focused && _keyboardFocus) FocusRing.Draw(list, state, track, radius);
        if (HasArt)
        {
            DrawArt(list, state, track, Chrome.ToggleOff, 1);
            // The on sprite is laid over the opaque off sprite with _knob as its alpha, so the
            // switch does not turn see-through halfway.
            if (_knob > 0.002f) DrawArt(list, state, track, Chrome.ToggleOn, _knob);
            if (_hover && Interactable) list.Rect(track, state.Transform, Rgba.White.MultiplyAlpha(state.Alpha * 0.1f), radius);
            return;
        }
        var color = Rgba.Lerp(OffColor, OnColor, _knob);
        if (!Interactable) color = Image.Desaturate(color);
        else if (_hover) color = Rgba.Lerp(color, Rgba.Black, 0.06f);
        list.Rect(track, state.Transform, color.MultiplyAlpha(state.Alpha), radius);
        const float inset = 6;
        float d = TrackHeight - 2 * inset;
        // The knob is 56 wide (68 less two insets of 6) and travels 60, so its left edge runs from
        // 6 to 66 and it ends 6 short of the track's right edge.
        float x = track.X + inset + (TrackWidth - 2 * inset - d) * _knob;
        var knob = new RectF(x, track.Y + inset, d, d);
        list.Rect(knob with { Y = knob.Y + 2 }, state.Transform, Theme.Shadow.MultiplyAlpha(state.Alpha), d / 2);
        list.Rect(knob, state.Transform, Rgba.White.MultiplyAlpha(state.Alpha), d / 2);
    }
}
