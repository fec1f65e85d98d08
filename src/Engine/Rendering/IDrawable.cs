using System.Numerics;
using LifeLadder.Engine.Nodes;

namespace LifeLadder.Engine.Rendering;

/// <summary>What a drawable needs to know about its node this frame.</summary>
public readonly struct DrawState
{
    public DrawState(RectF rect, Matrix3x2 transform, float alpha, ITextMeasureProvider? text)
    {
        Rect = rect; Transform = transform; Alpha = alpha; TextProvider = text;
    }

    /// <summary>The node's rectangle in its layout space.</summary>
    public RectF Rect { get; }
    public Matrix3x2 Transform { get; }
    public float Alpha { get; }
    public ITextMeasureProvider? TextProvider { get; }
}

public interface ITextMeasureProvider
{
    Hosting.ITextMeasure Measure { get; }
}

/// <summary>A component that adds draw commands for its node.</summary>
public interface IDrawable
{
    void Draw(DrawList list, in DrawState state);
}

/// <summary>A component drawn after the node's children (overlays, frames, scroll bars).</summary>
public interface ILateDrawable
{
    void DrawLate(DrawList list, in DrawState state);
}
