using System.Numerics;
using LifeLadder.Engine.Input;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Rendering;

namespace LifeLadder.Engine.Widgets;

/// <summary>
/// A clipped viewport over a longer content: drag with inertia and elastic edges, the mouse wheel, a scroll bar.
/// Plain mode scrolls the children of <see cref="Content"/> (give it a <see cref="VerticalLayout"/> with
/// FitContent). Data-source mode (<see cref="SetSource"/>) creates only the rows in view and recycles them,
/// so ten thousand rows cost what a screenful costs.
/// </summary>
public sealed partial class ScrollList : Component, IPointerTarget, IDragHandler, IScrollHandler, ILateDrawable, IScrollIntoView
{
    private float _offset;
    private float _velocity;
    private float? _wheelTarget;
    private bool _dragging;
    private float _dragRaw;
    private float _idle;
    private float _barAlpha;
    private bool? _thumbArt;

    public bool Vertical { get; private set; } = true;
    public Node Content { get; private set; } = null!;

    /// <summary>Scrolled distance from the start, in canvas units (outside [0, MaxOffset] while stretched).</summary>
    public float Offset => _offset;

    /// <summary>How far it can scroll.</summary>
    public float MaxOffset => Math.Max(0, ContentLength - ViewLength);

    /// <summary>Fraction of speed kept after a second of free flight.</summary>
    public float DecelerationRate { get; set; } = 0.135f;
    /// <summary>Seconds an overscrolled edge takes to spring back.</summary>
    public float Elasticity { get; set; } = 0.12f;
    public float WheelStep { get; set; } = 180;
    public bool ShowScrollBar { get; set; } = true;
    /// <summary>Empty space before the first and after the last row.</summary>
    public float PaddingStart { get; set; }
    public float PaddingEnd { get; set; }

    public bool IsDragging => _dragging;
    public float Velocity => _velocity;
    public bool RaycastTarget => true;

    /// <summary>Raised when the offset changes.</summary>
    public event Action<float>? Scrolled;

    public static ScrollList Create(Node parent, string name, bool vertical = true, Action<RectTransform>? layout = null)
    {
        var n = parent.AddChild(name, layout);
        n.ClipChildren = true;
        var list = new ScrollList { Vertical = vertical };
        var content = new Node("Content") { ClipChildren = true };
        n.Add(content);
        list.Content = content;
        n.AddComponent(list);
        list.PlaceContent();
        return list;
    }

    protected override void Awake()
    {
        if (Content == null)
        {
            Content = Node.Child("Content") ?? Node.Add(new Node("Content") { ClipChildren = true });
        }
        Node.ClipChildren = true;
        PlaceContent();
    }

    public float ViewLength
    {
        get
        {
            var r = Node.LayoutRect;
            return Vertical ? r.Height : r.Width;
        }
    }

    public float ContentLength
    {
        get
        {
            if (_source != null) return PaddingStart + _count * _rowSize + PaddingEnd;
            var e = Content.GetComponent<ILayoutElement>();
            if (Vertical) return e != null ? e.PreferredHeight(Node.LayoutRect.Width) : Content.Rect.Size.Y;
            return e != null ? e.PreferredWidth : Content.Rect.Size.X;
        }
    }

    /// <summary>Jumps (or glides) to an offset, clamped to the scroll range.</summary>
    public void ScrollTo(float offset, bool animate = false)
    {
        float target = Math.Clamp(offset, 0, MaxOffset);
        _velocity = 0;
        if (animate) { _wheelTarget = target; return; }
        _wheelTarget = null;
        SetOffset(target);
    }

    /// <summary>Glides just far enough that the descendant (a row reached by the keyboard) is wholly in view.</summary>
    public void ScrollIntoView(Node descendant)
    {
        var view = Node.CanvasRect;
        var r = descendant.CanvasRect;
        float start = Vertical ? r.Top - view.Top : r.Left - view.Left;
        float end = Vertical ? r.Bottom - view.Top : r.Right - view.Left;
        float length = ViewLength;
        float current = _wheelTarget ?? _offset;
        // Where the row sits when the list is at its target, not where it is mid-glide.
        start += _offset - current;
        end += _offset - current;
        if (start < 0) ScrollTo(current + start, animate: true);
        else if (end > length) ScrollTo(current + Math.Min(end - length, start), animate: true);
    }

    private void SetOffset(float value)
    {
        if (value == _offset) return;
        _offset = value;
        _idle = 0;
        PlaceContent();
        Scrolled?.Invoke(value);
    }

    private void PlaceContent()
    {
        if (Content == null) return;
        var r = Content.Rect;
        if (Vertical)
        {
            r.AnchorMin = new Vector2(0, 0); r.AnchorMax = new Vector2(1, 0); r.Pivot = new Vector2(0.5f, 0);
            r.Position = new Vector2(0, -_offset);
            if (_source != null) r.Size = new Vector2(0, ContentLength);
            else r.Size = r.Size with { X = 0 };
        }
        else
        {
            r.AnchorMin = new Vector2(0, 0); r.AnchorMax = new Vector2(0, 1); r.Pivot = new Vector2(0, 0.5f);
            r.Position = new Vector2(-_offset, 0);
            if (_source != null) r.Size = new Vector2(ContentLength, 0);
            else r.Size = r.Size with { Y = 0 };
        }
    }

    public override void Update(float dt)
    {
        float max = MaxOffset;
        if (!_dragging)
        {
            if (_wheelTarget is { } target)
            {
                float t = Math.Clamp(target, 0, max);
                float next = _offset + (t - _offset) * Math.Min(1, dt * 14);
                if (MathF.Abs(t - next) < 0.5f) { next = t; _wheelTarget = null; }
                SetOffset(next);
            }
            else if (_offset < 0 || _offset > max)
            {
                float bound = _offset < 0 ? 0 : max;
                float next = SmoothDamp(_offset, bound, ref _velocity, Elasticity, dt);
                if (MathF.Abs(next - bound) < 0.5f) { next = bound; _velocity = 0; }
                SetOffset(next);
            }
            else if (_velocity != 0)
            {
                float next = _offset + _velocity * dt;
                _velocity *= MathF.Pow(DecelerationRate, dt);
                if (MathF.Abs(_velocity) < 10) _velocity = 0;
                SetOffset(next);
            }
        }
        _idle += dt;
        float wantBar = _dragging || _velocity != 0 || _wheelTarget != null || _idle < 0.6f ? 0.55f : 0.22f;
        _barAlpha += (wantBar - _barAlpha) * Math.Min(1, dt * 8);
        if (_source != null) UpdateRows();
    }

    /// <summary>A critically damped spring towards a target (the elastic edge).</summary>
    private static float SmoothDamp(float current, float target, ref float velocity, float time, float dt)
    {
        time = Math.Max(0.0001f, time);
        float omega = 2f / time, x = omega * dt;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * exp;
        return target + (change + temp) * exp;
    }

    /// <summary>Stretch past an edge: follows the finger less and less, never more than the view.</summary>
    private float Rubber(float raw)
    {
        float max = MaxOffset, view = Math.Max(1, ViewLength);
        float over = raw < 0 ? raw : raw > max ? raw - max : 0;
        if (over == 0) return raw;
        float eased = (1 - 1 / (MathF.Abs(over) * 0.55f / view + 1)) * view * MathF.Sign(over);
        return (raw < 0 ? 0 : max) + eased;
    }

    private float Along(Vector2 v) => Vertical ? v.Y : v.X;

    public void OnBeginDrag(PointerEvent e)
    {
        _dragging = true;
        _velocity = 0;
        _wheelTarget = null;
        _dragRaw = _offset;
    }

    public void OnDrag(PointerEvent e)
    {
        _dragRaw -= Along(e.Delta);
        SetOffset(Rubber(_dragRaw));
    }

    public void OnEndDrag(PointerEvent e)
    {
        _dragging = false;
        _velocity = Math.Clamp(-Along(e.Velocity), -9000, 9000);
    }

    public void OnScroll(float delta, PointerEvent e)
    {
        float from = _wheelTarget ?? _offset;
        _velocity = 0;
        _wheelTarget = Math.Clamp(from - delta * WheelStep, 0, MaxOffset);
        _idle = 0;
    }

    public void DrawLate(DrawList list, in DrawState state)
    {
        if (!ShowScrollBar) return;
        float len = ContentLength, view = ViewLength;
        if (len <= view + 0.5f) return;
        var r = state.Rect;
        const float thick = 12, inset = 8;
        float track = (Vertical ? r.Height : r.Width) - 2 * inset;
        float thumb = Math.Max(64, track * view / len);
        float max = Math.Max(1, len - view);
        float over = _offset < 0 ? -_offset : _offset > max ? _offset - max : 0;
        thumb = Math.Max(24, thumb - over);
        float pos = inset + (track - thumb) * Math.Clamp(_offset / max, 0, 1);
        var bar = Vertical
            ? new RectF(r.Right - thick - inset, r.Y + pos, thick, thumb)
            : new RectF(r.X + pos, r.Bottom - thick - inset, thumb, thick);
        float alpha = _barAlpha * 0.85f * state.Alpha;
        var piece = Chrome.ScrollThumb;
        if (_thumbArt == null && World?.Services.Assets is { } assets) _thumbArt = assets.SpriteExists(piece.Sprite);
        if (_thumbArt != true)
        {
            list.Rect(bar, state.Transform, piece.Fill.MultiplyAlpha(alpha), thick / 2);
            return;
        }
        // The art's thumb is 20 wide; shown thinner, with its borders scaled to match.
        const float scale = 0.6f;
        piece.Draw(list, state.Transform, bar, Rgba.White.MultiplyAlpha(alpha), scale, scale);
    }
}
