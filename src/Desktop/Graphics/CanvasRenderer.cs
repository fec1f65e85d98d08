/*
 * Walks a frame's draw commands in order and turns them into textured quads and fans in one
 * QuadBatch. Each shape stays in layout units until its corners are mapped to screen pixels by the
 * command's transform combined with the letterbox. Sprites, rounded rectangles and placeholders
 * end up in the shared Quad helper, or in Radial for partial fills, while text goes to
 * FontRenderer with the same batch. The batch and corner textures belong to this class; the
 * texture cache and fonts are borrowed.
 */
using System.Numerics;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;
using XColor = Microsoft.Xna.Framework.Color;
using XVector2 = Microsoft.Xna.Framework.Vector2;

namespace LifeLadder.Desktop.Graphics;

/// <summary>
/// Draws a frame's <see cref="DrawList"/> onto the current render target through the letterbox: sprites (tint,
/// nine-slice, fill, source rectangle, flip, gray), rounded rectangles, text runs and clip rectangles (scissor).
/// A sprite that cannot be loaded shows as a magenta box.
/// </summary>
public sealed class CanvasRenderer : IDisposable
{
    private static readonly XColor Placeholder = new(255, 0, 255);
    private readonly QuadBatch _batch;
    private readonly TextureCache _textures;
    private readonly FontRenderer _fonts;
    private readonly RoundedCorners _corners;
    /// <summary>
    /// Scratch space for Radial, reused to avoid allocating per sprite. The three arrays run in
    /// parallel, and a fan can have at most 8 points.
    /// </summary>
    private readonly Vector2[] _fan = new Vector2[8];
    private readonly XVector2[] _fanScreen = new XVector2[8];
    private readonly XVector2[] _fanUv = new XVector2[8];

    public CanvasRenderer(GraphicsDevice device, TextureCache textures, FontRenderer fonts)
    {
        _batch = new QuadBatch(device);
        _textures = textures;
        _fonts = fonts;
        _corners = new RoundedCorners(device);
    }

    public int LastDrawCalls { get; private set; }

    /// <summary>Draws the list; the caller has set the target and cleared it (the clear colour is the bars' colour).</summary>
    public void Render(DrawList list, Letterbox box, int targetWidth, int targetHeight)
    {
        var canvasToScreen = box.CanvasToScreen;
        // This may dispose glyph atlas textures, so it has to run before the frame queues quads
        // that use them.
        _fonts.BeginFrame();
        _batch.Begin(targetWidth, targetHeight, box.Viewport);
        var items = list.Items;
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var cmd = ref items[i];
            switch (cmd.Kind)
            {
                // Row-vector order: the command's transform applies first, then the
                // canvas-to-screen mapping.
                case DrawKind.Sprite: Sprite(in cmd, cmd.Transform * canvasToScreen); break;
                case DrawKind.Rect: Rect(in cmd, cmd.Transform * canvasToScreen); break;
                case DrawKind.Text: Text(in cmd, cmd.Transform * canvasToScreen); break;
                case DrawKind.PushClip:
                case DrawKind.PopClip:
                    // No clip stack is kept here. A pop sets the scissor from its own Dest just as
                    // a push does, so the list must put the rectangle to return to in the pop
                    // command.
                    _batch.SetScissor(box.ToScreenPixels(cmd.Dest));
                    break;
            }
        }
        _batch.End();
        LastDrawCalls = _batch.DrawCalls;
    }

    /// <summary>
    /// Scales the colour by its alpha with rounding to nearest: 150 at alpha 100 is (15000 + 127) /
    /// 255 = 59, where plain division would give 58. Opaque colours need no scaling.
    /// </summary>
    private static XColor Premultiply(Rgba c) =>
        c.A == 255 ? new XColor(c.R, c.G, c.B, (byte)255)
            : new XColor((byte)((c.R * c.A + 127) / 255), (byte)((c.G * c.A + 127) / 255), (byte)((c.B * c.A + 127) / 255), c.A);

    private void Sprite(in DrawCommand cmd, in Matrix3x2 m)
    {
        var r = cmd.Dest;
        if (r.Width <= 0 || r.Height <= 0 || cmd.Color.A == 0) return;
        var sprite = cmd.Sprite == null ? null : _textures.Get(cmd.Sprite, cmd.Gray);
        if (sprite == null)
        {
            Solid(r, m, new XColor(Placeholder, cmd.Color.A));
            return;
        }
        // Shape replaces r with the rectangle to draw, so the code below must not go back to
        // cmd.Dest.
        var shape = SpriteGeometry.Shape(in cmd, sprite.Width, sprite.Height, out r, out var src, out float fill);
        if (shape == SpriteShape.None) return;
        var size = new XVector2(sprite.Width, sprite.Height);
        // The texture is picked only now because the scale depends on the shape. It may differ in
        // size from the file, so texture coordinates are worked out from the sprite's own size.
        var tex = _textures.Texture(sprite, ScreenPixelsPerTexel(shape, r, src, cmd.SliceScale, m));
        if (tex == null)
        {
            Solid(r, m, new XColor(Placeholder, cmd.Color.A));
            return;
        }
        var color = Premultiply(cmd.Color);
        switch (shape)
        {
            case SpriteShape.Quad: Quad(tex, size, r, src, m, color, cmd.FlipX); break;
            case SpriteShape.Radial: Radial(tex, size, r, src, fill, m, color, cmd.FlipX); break;
            case SpriteShape.NineSlice: NineSlice(tex, size, r, src, cmd.Slice, cmd.SliceScale, m, color, cmd.FlipX); break;
        }
    }

    /// <summary>How many screen pixels one pixel of the file covers where it is drawn largest: a nine-slice's
    /// borders keep their scale while its middle stretches, so the borders decide.</summary>
    private static float ScreenPixelsPerTexel(SpriteShape shape, RectF r, RectF src, float sliceScale, in Matrix3x2 m)
    {
        float screen = SpriteGeometry.Scale(m);
        if (shape == SpriteShape.NineSlice) return (sliceScale > 0 ? sliceScale : 1f) * screen;
        // The larger axis decides: 100 source pixels drawn 200 units wide at a screen scale of 0.5
        // gives 2 * 0.5 = 1. An empty source side counts as 1 to avoid dividing by zero.
        float sx = src.Width > 0 ? r.Width / src.Width : 1f, sy = src.Height > 0 ? r.Height / src.Height : 1f;
        return MathF.Max(sx, sy) * screen;
    }

    private void Rect(in DrawCommand cmd, in Matrix3x2 m)
    {
        var r = cmd.Dest;
        if (r.Width <= 0 || r.Height <= 0 || cmd.Color.A == 0) return;
        var color = Premultiply(cmd.Color);
        // A corner cannot exceed half the shorter side: radius 50 on a 300 by 40 box becomes 20.
        float radius = MathF.Min(cmd.Radius, MathF.Min(r.Width, r.Height) / 2);
        float screenScale = SpriteGeometry.Scale(m);
        // Rounding under half a screen pixel would not show, and this also keeps a zero radius
        // away from the disc lookup.
        if (radius * screenScale < 0.5f)
        {
            Solid(r, m, color);
            return;
        }
        var disc = _corners.For(radius * screenScale, out int texR);
        // The disc's borders are texR pixels wide, and the slice scale brings them back to the
        // radius in layout units: radius 20 with texR 32 gives 0.625, and 32 * 0.625 = 20.
        NineSlice(disc, new XVector2(disc.Width, disc.Height), r, new RectF(0, 0, disc.Width, disc.Height), Insets.All(texR), radius / texR, m, color, false);
    }

    private void Text(in DrawCommand cmd, in Matrix3x2 m)
    {
        // True also covers text with nothing to draw, such as an empty string, so the placeholder
        // appears only when the fonts did not load.
        if (_fonts.Draw(_batch, in cmd, in m, Premultiply(cmd.Color))) return;
        // No font file: show where the text would be.
        float w = cmd.Dest.Width > 0 ? cmd.Dest.Width : cmd.FontSize * (cmd.Text?.Length ?? 0) * 0.6f;
        // Without a layout width, the box is guessed at 0.6 of the font size per character: 5
        // characters at size 40 give 120.
        Solid(cmd.Dest with { Width = w }, m, new XColor(Placeholder, cmd.Color.A));
    }

    /// <summary>
    /// A picture size of one by one makes the unit source rectangle cover the whole white texture.
    /// </summary>
    private void Solid(RectF r, in Matrix3x2 m, XColor color) =>
        Quad(_batch.White, XVector2.One, r, new RectF(0, 0, 1, 1), m, color, false);

    /// <summary>A layout rectangle showing a source rectangle (in pixels of a picture <paramref name="size"/> big,
    /// whatever the size of the texture holding it), mapped to the screen by m.</summary>
    private void Quad(Texture2D tex, XVector2 size, RectF r, RectF src, in Matrix3x2 m, XColor color, bool flipX)
    {
        float iw = 1f / size.X, ih = 1f / size.Y;
        float u0 = src.Left * iw, u1 = src.Right * iw, v0 = src.Top * ih, v1 = src.Bottom * ih;
        // Swapping the left and right coordinates mirrors the picture while the corners stay where
        // they are.
        if (flipX) (u0, u1) = (u1, u0);
        _batch.Quad(tex,
            P(r.Left, r.Top, m), P(r.Right, r.Top, m), P(r.Right, r.Bottom, m), P(r.Left, r.Bottom, m),
            new XVector2(u0, v0), new XVector2(u1, v0), new XVector2(u1, v1), new XVector2(u0, v1), color);
    }

    private static XVector2 P(float x, float y, in Matrix3x2 m) =>
        new(x * m.M11 + y * m.M21 + m.M31, x * m.M12 + y * m.M22 + m.M32);

    private void NineSlice(Texture2D tex, XVector2 size, RectF r, RectF src, Insets s, float sliceScale, in Matrix3x2 m, XColor color, bool flipX)
    {
        Span<(RectF Dest, RectF Source)> cells = stackalloc (RectF, RectF)[9];
        // Quad mirrors only within its own cell, so flipX is passed here as well for the layout of
        // the cells. The span has room for nine, and only the first n are filled.
        int n = SpriteGeometry.NineSlice(r, src, s, sliceScale, flipX, cells);
        for (int i = 0; i < n; i++) Quad(tex, size, cells[i].Dest, cells[i].Source, m, color, flipX);
    }

    private void Radial(Texture2D tex, XVector2 size, RectF r, RectF src, float fill, in Matrix3x2 m, XColor color, bool flipX)
    {
        int n = RadialFill.Polygon(r, fill, _fan);
        // Fewer than three points enclose no area, so there is nothing to draw.
        if (n < 3) return;
        float iw = 1f / size.X, ih = 1f / size.Y;
        for (int i = 0; i < n; i++)
        {
            var p = _fan[i];
            // Each point's position as a fraction of the rectangle picks the same spot in the
            // source. Flipping changes only the sampled spot, 0.25 to 0.75, so the filled part of
            // the rectangle keeps its shape.
            float fx = (p.X - r.X) / r.Width, fy = (p.Y - r.Y) / r.Height;
            if (flipX) fx = 1 - fx;
            _fanUv[i] = new XVector2((src.X + fx * src.Width) * iw, (src.Y + fy * src.Height) * ih);
            _fanScreen[i] = P(p.X, p.Y, m);
        }
        _batch.Fan(tex, _fanScreen.AsSpan(0, n), _fanUv.AsSpan(0, n), color);
    }

    public void Dispose()
    {
        // Only what the constructor created is released; the texture cache and font renderer were
        // passed in and stay with the caller.
        _batch.Dispose();
        _corners.Dispose();
    }
}
