/*
 * Records drawing calls as a flat, ordered command array, with every recording method going
 * through Add. A stack of canvas rectangles tracks clipping, and each push or pop also records the
 * clip then in force. Clear starts a new frame on the same array, and SameAs compares two recorded
 * frames.
 */
using System.Numerics;
using LifeLadder.Engine.Nodes;

namespace LifeLadder.Engine.Rendering;

/// <summary>The frame's draw commands in order, reused from frame to frame to avoid garbage.</summary>
public sealed class DrawList
{
    private DrawCommand[] _items = new DrawCommand[256];
    private readonly Stack<RectF> _clips = new();

    public int Count { get; private set; }
    public ReadOnlySpan<DrawCommand> Items => _items.AsSpan(0, Count);
    /// <summary>
    /// Refers into the array itself, so a reference held across an Add that grows the array points
    /// at the old copy.
    /// </summary>
    public ref DrawCommand this[int i] => ref _items[i];

    /// <summary>The canvas rectangle everything is currently clipped to.</summary>
    public RectF Clip => _clips.Count > 0 ? _clips.Peek() : new RectF(-1e6f, -1e6f, 2e6f, 2e6f);

    /// <summary>Whether both lists draw exactly the same frame (nothing moved, changed colour or text).</summary>
    public bool SameAs(DrawList other)
    {
        if (Count != other.Count) return false;
        for (int i = 0; i < Count; i++)
            if (!DrawCommand.Same(in _items[i], in other._items[i])) return false;
        return true;
    }

    public void Clear()
    {
        Count = 0;
        _clips.Clear();
    }

    public ref DrawCommand Add(DrawKind kind)
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        ref var c = ref _items[Count++];
        // Clear only resets the count, so this slot may still hold an earlier frame's fields.
        c = default;
        c.Kind = kind;
        c.Transform = Matrix3x2.Identity;
        c.Color = Rgba.White;
        return ref c;
    }

    public void Sprite(string sprite, RectF dest, in Matrix3x2 transform, Rgba color)
    {
        ref var c = ref Add(DrawKind.Sprite);
        // Slice scale and fill amount are set to 1 because Add leaves them at zero.
        c.Sprite = sprite; c.Dest = dest; c.Transform = transform; c.Color = color; c.SliceScale = 1; c.FillAmount = 1;
    }

    public void Rect(RectF dest, in Matrix3x2 transform, Rgba color, float radius = 0)
    {
        ref var c = ref Add(DrawKind.Rect);
        c.Dest = dest; c.Transform = transform; c.Color = color; c.Radius = radius;
    }

    public void Text(string text, RectF lineBox, in Matrix3x2 transform, Rgba color, float fontSize, bool bold)
    {
        ref var c = ref Add(DrawKind.Text);
        c.Text = text; c.Dest = lineBox; c.Transform = transform; c.Color = color; c.FontSize = fontSize; c.Bold = bold;
    }

    /// <summary>Clips following commands to a canvas rectangle (intersected with the current clip).</summary>
    public void PushClip(RectF canvasRect)
    {
        // Intersecting keeps a nested clip from reaching outside its parent.
        var r = _clips.Count > 0 ? _clips.Peek().Intersect(canvasRect) : canvasRect;
        _clips.Push(r);
        ref var c = ref Add(DrawKind.PushClip);
        c.Dest = r;
    }

    public void PopClip()
    {
        // Needs a matching PushClip, since popping an empty stack throws. Popping first makes Clip
        // below the restored outer rectangle.
        _clips.Pop();
        ref var c = ref Add(DrawKind.PopClip);
        c.Dest = Clip;
    }
}
