/*
 * Checks the software rasterizer that turns draw lists into images, and the PNG codec it relies on
 * for sprites. Each drawing test fills a DrawList, renders it through the shared _raster and reads
 * single pixels at points where the right colour can be worked out by hand. Sprites come from a
 * temporary folder that the constructor fills and Dispose deletes, while fonts come from the
 * shipped assets. Untouched canvas reads as black, which is how the tests recognise places where
 * nothing was drawn.
 */
using System.Numerics;
using LifeLadder.Engine.Hosting;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Rendering;
using LifeLadder.Engine.Testing.Raster;
using LifeLadder.Engine.Text;
using Xunit;

namespace LifeLadder.Tests.Scripting;

public class HeadlessShotTests : IDisposable
{
    /// <summary>
    /// The random suffix gives each test instance its own folder, so one instance's Dispose cannot
    /// delete sprites another is using.
    /// </summary>
    private readonly string _sprites = Path.Combine(Path.GetTempPath(), "ll-sprites-" + Guid.NewGuid().ToString("N")[..8]);
    private readonly CanvasRasterizer _raster;

    public HeadlessShotTests()
    {
        Directory.CreateDirectory(_sprites);
        // 2x2: red, green / blue, white.
        var img = new RasterImage(2, 2);
        // Four bytes a pixel, red, green, blue, alpha, row by row from the top left.
        byte[] px = [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 255, 255];
        px.CopyTo(img.Pixels, 0);
        File.WriteAllBytes(Path.Combine(_sprites, "quad.png"), PngCodec.Encode(img));
        var assets = GameFolders.DefaultAssetsDir();
        // Sprite names are resolved inside the temporary folder, so "quad" is the file written
        // above and a name with no file there counts as missing.
        _raster = new CanvasRasterizer(assets, p => Path.Combine(_sprites, p + ".png"), FontMetrics.Load(assets));
    }

    public void Dispose() => Directory.Delete(_sprites, recursive: true);

    private static (int R, int G, int B) At(RasterImage i, int x, int y) { var p = i[x, y]; return (p.R, p.G, p.B); }

    [Fact]
    public void Rounded_rectangles_keep_their_corners_and_clips_cut_what_lies_outside()
    {
        var list = new DrawList();
        list.Rect(new RectF(100, 100, 400, 200), Matrix3x2.Identity, new Rgba(255, 0, 0), radius: 40);
        // The clip spans x 600 to 700 and y 0 to 100. The blue rectangle starts at 550, 50, so
        // only x 600 to 700, y 50 to 100 of it may show.
        list.PushClip(new RectF(600, 0, 100, 100));
        list.Rect(new RectF(550, 50, 200, 200), Matrix3x2.Identity, new Rgba(0, 0, 255));
        list.PopClip();
        list.Rect(new RectF(0, 400, 100, 100), Matrix3x2.Identity, new Rgba(255, 255, 255, 128));
        var img = _raster.Render(list);

        Assert.Equal((255, 0, 0), At(img, 300, 200));
        Assert.Equal((255, 0, 0), At(img, 300, 101));
        // The corner's arc is centred at 140, 140 with radius 40. This pixel is about 54 away from
        // it, so it lies outside the curve.
        Assert.Equal((0, 0, 0), At(img, 101, 101));
        Assert.Equal((0, 0, 255), At(img, 650, 50));
        Assert.Equal((0, 0, 0), At(img, 560, 60));
        Assert.Equal((0, 0, 0), At(img, 650, 150));
        // White at alpha 128 over black gives 255 * 128 / 255 = 128.
        Assert.Equal((128, 128, 128), At(img, 50, 450));
    }

    [Fact]
    public void Sprites_are_sampled_tinted_flipped_and_missing_ones_show_magenta()
    {
        var list = new DrawList();
        list.Sprite("quad", new RectF(0, 0, 200, 200), Matrix3x2.Identity, Rgba.White);
        list.Sprite("quad", new RectF(200, 0, 200, 200), Matrix3x2.Identity, new Rgba(255, 255, 255, 255));
        // Flipping swaps the columns, so green, normally at the top right, is expected near the
        // left edge at x 210.
        list[1].FlipX = true;
        list.Sprite("quad", new RectF(400, 0, 200, 200), Matrix3x2.Identity, new Rgba(128, 128, 128));
        list.Sprite("nowhere/none", new RectF(600, 0, 100, 100), Matrix3x2.Identity, Rgba.White);
        var img = _raster.Render(list);

        Assert.Equal((255, 0, 0), At(img, 10, 10));
        Assert.Equal((255, 255, 255), At(img, 190, 190));
        Assert.Equal((0, 255, 0), At(img, 210, 10));
        // The tint multiplies each channel: red 255 at 128 / 255 becomes 128, and zero stays zero.
        Assert.Equal((128, 0, 0), At(img, 410, 10));
        Assert.Equal((255, 0, 255), At(img, 650, 50));
    }

    /// <summary>A 3x3 sprite, one colour a pixel, as a nine-slice with one-pixel borders drawn 40 units wide.</summary>
    [Theory]
    [InlineData(false, 300)]
    [InlineData(true, 300)]
    [InlineData(false, 60)]
    public void Nine_slice_corners_keep_their_size_mirror_when_flipped_and_shrink_together_when_too_wide(bool flip, int width)
    {
        var nine = new RasterImage(3, 3);
        // Red is the pixel's index times 30, from 0 to 240, so a red value read back tells which
        // of the nine source pixels was drawn there.
        for (int i = 0; i < 9; i++) { nine.Pixels[i * 4] = (byte)(i * 30); nine.Pixels[i * 4 + 1] = 100; nine.Pixels[i * 4 + 3] = 255; }
        File.WriteAllBytes(Path.Combine(_sprites, "nine.png"), PngCodec.Encode(nine));
        var list = new DrawList();
        list.Sprite("nine", new RectF(100, 100, width, 300), Matrix3x2.Identity, Rgba.White);
        list[0].Slice = Insets.All(1);
        list[0].SliceScale = 40;
        list[0].FlipX = flip;
        var img = _raster.Render(list);

        int Red(int x, int y) => At(img, x, y).R;
        // The expected border: 40 at width 300, but 30 at width 60, where two borders of 40 would
        // not fit.
        float border = Math.Min(40, width / 2f);
        // Source columns expected on each side. Flipping puts column 2 on the left, so the top
        // left reads 60 instead of 0.
        int left = flip ? 2 : 0, right = flip ? 0 : 2;
        // Just inside each border's inner edge, where borders that did not shrink would overlap.
        Assert.Equal(left * 30, Red(100 + (int)border - 5, 110));
        Assert.Equal(right * 30, Red(100 + width - (int)border + 5, 110));
        // The bottom row starts at index 6, so this reads 180 unflipped and 240 flipped.
        Assert.Equal((6 + left) * 30, Red(100 + (int)border - 5, 390));
        // At width 60 the two borders of 30 use up the whole width, so there is no centre to
        // sample.
        if (width > 2 * border) Assert.Equal(4 * 30, Red(100 + width / 2, 250));
        Assert.Equal((0, 0, 0), At(img, 100 + width + 2, 250));
    }

    [Fact]
    public void A_character_the_font_lacks_is_a_hollow_box_in_the_width_the_layout_gave_it()
    {
        var measure = FontMetrics.Load(GameFolders.DefaultAssetsDir());
        const string missing = "\uE000";
        // Guards the premise: if the font gained this glyph, the test would no longer exercise the
        // missing-character box.
        Assert.False(measure.HasGlyph(missing[0]));
        float size = 200, width = measure.Width(missing, size);
        var list = new DrawList();
        list.Text(missing, new RectF(100, 100, width, measure.LineHeight(size)), Matrix3x2.Identity, Rgba.White, size, bold: false);
        var img = _raster.Render(list);

        int lit = 0;
        for (int y = 100; y < 100 + (int)measure.LineHeight(size); y++)
        for (int x = 100; x < 100 + (int)width; x++)
            if (img[x, y].R > 200) lit++;
        Assert.True(lit > 0, "no box drawn");
        // The middle of the box: half the advance across, and 0.35 of the size above the baseline,
        // which is 70 units at size 200.
        var (cx, cy) = (100 + (int)(width / 2), 100 + (int)(measure.Ascent(size) - size * 0.35f));
        Assert.Equal((0, 0, 0), At(img, cx, cy));
        // The box's left edge starts a tenth of the advance in.
        int edge = 100 + (int)MathF.Ceiling(width * 0.1f) + 1;
        Assert.True(img[edge, cy].R > 200, $"no left edge at {edge},{cy}");
    }

    [Fact]
    public void Text_is_drawn_inside_its_line_box_from_the_shipped_font()
    {
        var measure = FontMetrics.Load(GameFolders.DefaultAssetsDir());
        var list = new DrawList();
        // Measured in bold because it is drawn in bold; regular widths could make the box the
        // wrong size.
        float size = 60, width = measure.Width("人生 Ladder", size, bold: true);
        var box = new RectF(100, 100, width, measure.LineHeight(size));
        list.Text("人生 Ladder", box, Matrix3x2.Identity, Rgba.White, size, bold: true);
        var img = _raster.Render(list);

        int inside = 0, outside = 0;
        for (int y = 0; y < 400; y++)
        for (int x = 0; x < 1080; x++)
        {
            if (img[x, y].R < 128) continue;
            // Tests the pixel's centre, and widens the box by 2 units so that soft glyph edges are
            // not counted as spills.
            if (box.Inflate(2, 2).Contains(new Vector2(x + 0.5f, y + 0.5f))) inside++;
            else outside++;
        }
        Assert.True(inside > 500, $"only {inside} bright pixels in the text box");
        Assert.Equal(0, outside);
    }

    [Fact]
    public void Png_files_read_back_as_written_and_bad_ones_are_refused_with_a_reason()
    {
        var img = new RasterImage(37, 5);
        // A fixed seed keeps the bytes repeatable. Alpha is random too, so colours must survive
        // even in transparent pixels, and the uneven 37 by 5 size would expose swapped dimensions.
        new Random(5).NextBytes(img.Pixels);
        var back = PngCodec.Decode(PngCodec.Encode(img));
        Assert.Equal((37, 5), (back.Width, back.Height));
        Assert.Equal(img.Pixels, back.Pixels);
        var e = Assert.Throws<InvalidDataException>(() => PngCodec.Decode("GIF89a....."u8.ToArray()));
        Assert.Contains("not a PNG", e.Message);
    }
}
