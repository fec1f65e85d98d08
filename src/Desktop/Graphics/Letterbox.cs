using System.Numerics;
using LifeLadder.Engine;
using LifeLadder.Engine.Nodes;

namespace LifeLadder.Desktop.Graphics;

/// <summary>
/// Fits the portrait canvas into a window of any size and aspect: uniform scale, centred, bars on the spare sides.
/// The canvas area is snapped to whole pixels so its edges and the bars stay sharp.
/// </summary>
public readonly struct Letterbox
{
    public Letterbox(int screenWidth, int screenHeight, float canvasWidth = World.CanvasWidth, float canvasHeight = World.CanvasHeight)
    {
        ScreenWidth = Math.Max(1, screenWidth);
        ScreenHeight = Math.Max(1, screenHeight);
        CanvasWidth = canvasWidth;
        CanvasHeight = canvasHeight;
        Scale = MathF.Min(ScreenWidth / canvasWidth, ScreenHeight / canvasHeight);
        int w = Math.Min(ScreenWidth, (int)MathF.Round(canvasWidth * Scale));
        int h = Math.Min(ScreenHeight, (int)MathF.Round(canvasHeight * Scale));
        Viewport = new Microsoft.Xna.Framework.Rectangle((ScreenWidth - w) / 2, (ScreenHeight - h) / 2, w, h);
    }

    public int ScreenWidth { get; }
    public int ScreenHeight { get; }
    public float CanvasWidth { get; }
    public float CanvasHeight { get; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float Scale { get; }

    /// <summary>Where the canvas lands on the screen, in whole pixels.</summary>
    public Microsoft.Xna.Framework.Rectangle Viewport { get; }

    public Matrix3x2 CanvasToScreen => new(Scale, 0, 0, Scale, Viewport.X, Viewport.Y);

    public Vector2 ToCanvas(Vector2 screen) => new((screen.X - Viewport.X) / Scale, (screen.Y - Viewport.Y) / Scale);

    public Vector2 ToScreen(Vector2 canvas) => new(Viewport.X + canvas.X * Scale, Viewport.Y + canvas.Y * Scale);

    /// <summary>A canvas rectangle as whole screen pixels, cut to the canvas area (scissor rectangles).</summary>
    public Microsoft.Xna.Framework.Rectangle ToScreenPixels(RectF canvas)
    {
        var v = Viewport;
        int l = Math.Max(v.Left, (int)MathF.Round(v.X + canvas.Left * Scale));
        int t = Math.Max(v.Top, (int)MathF.Round(v.Y + canvas.Top * Scale));
        int r = Math.Min(v.Right, (int)MathF.Round(v.X + canvas.Right * Scale));
        int b = Math.Min(v.Bottom, (int)MathF.Round(v.Y + canvas.Bottom * Scale));
        return new Microsoft.Xna.Framework.Rectangle(l, t, Math.Max(0, r - l), Math.Max(0, b - t));
    }
}
