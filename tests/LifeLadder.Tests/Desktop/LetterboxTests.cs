/*
 * Checks how Letterbox places the 1080x1920 canvas in windows of other shapes, and that its
 * conversions agree with each other. Viewport gives the canvas area in window pixels, ToScreen and
 * ToCanvas must undo each other, and CanvasToScreen must give the same points as ToScreen.
 */
using System.Numerics;
using LifeLadder.Desktop.Graphics;
using Xunit;

namespace LifeLadder.Tests.Desktop;

public sealed class LetterboxTests
{
    /// <summary>
    /// At 1280x720 the height limits the scale to 720 / 1920 = 0.375, so the canvas is 405 wide.
    /// The spare 875 pixels split into 437 on the left and 438 on the right, which is why the bars
    /// may differ by one.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0)]
    [InlineData(1080, 1920, 0, 0)]
    [InlineData(1280, 720, 437, 0)]
    [InlineData(540, 1200, 0, 120)]
    [InlineData(1001, 777, 282, 0)]
    public void The_canvas_fits_whole_and_centred_with_bars_on_the_spare_sides(int w, int h, int barX, int barY)
    {
        var box = new Letterbox(w, h);
        var v = box.Viewport;
        Assert.Equal((barX, barY), (v.X, v.Y));
        Assert.True(v.Right <= w && v.Bottom <= h);
        Assert.True(w - v.Right - v.X <= 1 && h - v.Bottom - v.Y <= 1, "bars are even");
        Assert.InRange(v.Width / (float)v.Height, 1080f / 1920 - 0.01f, 1080f / 1920 + 0.01f);
        Assert.True(v.Width == w || v.Height == h, "touches two window edges");
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(333, 1900)]
    public void A_mouse_position_maps_to_the_canvas_point_drawn_under_it(int w, int h)
    {
        var box = new Letterbox(w, h);
        foreach (var canvas in new[] { new Vector2(0, 0), new Vector2(1080, 1920), new Vector2(540, 960), new Vector2(13.5f, 1777) })
        {
            var screen = box.ToScreen(canvas);
            var back = box.ToCanvas(screen);
            Assert.True(Vector2.Distance(canvas, back) < 0.01f, $"{canvas} -> {screen} -> {back}");
            var viaMatrix = Vector2.Transform(canvas, box.CanvasToScreen);
            Assert.True(Vector2.Distance(screen, viaMatrix) < 0.01f);
        }
        // The bar left of the canvas is outside it, so no button there can be hit.
        if (box.Viewport.X > 0) Assert.True(box.ToCanvas(new Vector2(box.Viewport.X - 1, h / 2f)).X < 0);
    }

    [Fact]
    public void A_clip_rectangle_becomes_whole_pixels_cut_to_the_canvas()
    {
        var box = new Letterbox(1280, 720);
        var r = box.ToScreenPixels(new LifeLadder.Engine.Nodes.RectF(-100, 100, 400, 200));
        Assert.Equal(box.Viewport.X, r.X);
        // The clip spans canvas x from -100 to 300, and the part left of 0 is cut off. At scale
        // 0.375 the right edge is 437 + 112.5 = 549.5, rounded to 550, so the width is 113.
        Assert.Equal((int)MathF.Round(box.Viewport.X + 300 * box.Scale) - box.Viewport.X, r.Width);
        var everything = box.ToScreenPixels(new LifeLadder.Engine.Nodes.RectF(-1e6f, -1e6f, 2e6f, 2e6f));
        Assert.Equal(box.Viewport, everything);
    }
}
