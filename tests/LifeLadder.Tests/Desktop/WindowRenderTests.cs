using LifeLadder.Desktop.Checks;
using Xunit;

namespace LifeLadder.Tests.Desktop;

/// <summary>
/// The real window, drawn by software OpenGL offscreen: the host check scene's screenshot at several window sizes,
/// read back pixel by pixel.
/// </summary>
public sealed class WindowRenderTests : IDisposable
{
    private static readonly (byte, byte, byte) Background = (HostCheckScene.Background.R, HostCheckScene.Background.G, HostCheckScene.Background.B);
    private readonly CheckFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private (PngPixels Shot, WindowProcess.Result Run) Shoot(int w, int h, string name = "shot.png")
    {
        var shot = _folder.PathOf(name);
        var run = WindowProcess.Script(_folder.Root, HostCheckScene.SceneName, $"{w}x{h}", _folder.Assets,
            "wait 0.1", $"shot {shot}", "quit");
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stdout}\n{run.Stderr}");
        return (PngPixels.Read(shot), run);
    }

    /// <summary>Where a canvas point lands in a window of this size (uniform fit, centred, whole-pixel canvas; a
    /// window taller than 9:16 makes the canvas taller instead of showing bars).</summary>
    private static (int X, int Y) Screen(int w, int h, float cx, float cy)
    {
        float canvasH = MathF.Max(1920, MathF.Round(1080f * h / w));
        float s = Math.Min(w / 1080f, h / canvasH);
        int x0 = (w - (int)MathF.Round(1080 * s)) / 2, y0 = (h - (int)MathF.Round(canvasH * s)) / 2;
        return ((int)(x0 + cx * s), (int)(y0 + cy * s));
    }

    private static (byte, byte, byte) Rgb(PngPixels p, int x, int y)
    {
        var c = p[x, y];
        return (c.R, c.G, c.B);
    }

    private static bool Near((byte R, byte G, byte B) a, (byte R, byte G, byte B) b, int tolerance = 12) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    [InlineData(1280, 720)]
    [InlineData(700, 1600)]
    public void The_canvas_is_letterboxed_and_every_kind_of_drawing_shows(int w, int h)
    {
        var (p, _) = Shoot(w, h);
        Assert.Equal((w, h), (p.Width, p.Height));

        // Bars on the spare sides are black; the canvas starts right after them.
        var (left, top) = Screen(w, h, 0, 0);
        var (right, bottom) = Screen(w, h, 1080, 1920);
        if (left > 0)
        {
            Assert.Equal(((byte)0, (byte)0, (byte)0), Rgb(p, left - 1, h / 2));
            Assert.Equal(((byte)0, (byte)0, (byte)0), Rgb(p, Math.Min(w - 1, right + 1), h / 2));
        }
        if (top > 0) Assert.Equal(((byte)0, (byte)0, (byte)0), Rgb(p, w / 2, top - 1));
        Assert.True(Near(Rgb(p, left + 1, Screen(w, h, 0, 1900).Y), Background), "canvas background at its bottom-left");

        // The missing sprite is a magenta box.
        var m = HostCheckScene.MissingRect;
        var (mx, my) = Screen(w, h, m.X + m.Width / 2, m.Y + m.Height / 2);
        Assert.Equal(((byte)255, (byte)0, (byte)255), Rgb(p, mx, my));

        // Square corner filled; the fully rounded square is a disc: centre blue, its bounding corner background.
        Assert.True(Near(Rgb(p, Screen(w, h, 64, 64).X, Screen(w, h, 64, 64).Y), (230, 80, 70)));
        var disc = Screen(w, h, 640, 160);
        Assert.True(Near(Rgb(p, disc.X, disc.Y), (80, 140, 240)));
        var discCorner = Screen(w, h, 548, 68);
        Assert.True(Near(Rgb(p, discCorner.X, discCorner.Y), Background), $"outside the disc at {discCorner}: {Rgb(p, discCorner.X, discCorner.Y)}");

        // Nine-slice: the corner keeps its colour at a fixed size; the stretched edge is orange.
        var corner = Screen(w, h, 260 + 18, 340 + 18);
        Assert.True(Near(Rgb(p, corner.X, corner.Y), CheckFolder.TileCorner, 30), $"nine-slice corner {Rgb(p, corner.X, corner.Y)}");
        var edge = Screen(w, h, 460, 340 + 18);
        Assert.True(Near(Rgb(p, edge.X, edge.Y), CheckFolder.TileEdge, 30), $"nine-slice edge {Rgb(p, edge.X, edge.Y)}");

        // Fills: the left half shows, the right half is background; radial 5/8 covers the top right, not the top left.
        Assert.False(Near(Rgb(p, Screen(w, h, 700 + 40, 420).X, Screen(w, h, 700 + 40, 420).Y), Background));
        Assert.True(Near(Rgb(p, Screen(w, h, 700 + 120, 420).X, Screen(w, h, 700 + 120, 420).Y), Background));
        Assert.False(Near(Rgb(p, Screen(w, h, 60 + 105, 540 + 30).X, Screen(w, h, 60 + 105, 540 + 30).Y), Background));
        Assert.True(Near(Rgb(p, Screen(w, h, 60 + 30, 540 + 30).X, Screen(w, h, 60 + 30, 540 + 30).Y), Background));
    }

    /// <remarks>Solid pixels of the crisp line: about 1100 at 540x960 and 5440 at 1080x1920; the same glyphs half a
    /// pixel off the grid (smeared by filtering) fall to about 610 and 4440.</remarks>
    [Theory]
    [InlineData(540, 960, 900)]
    [InlineData(1080, 1920, 5000)]
    public void Text_is_drawn_on_whole_pixels_at_screen_size_so_strokes_have_solid_cores(int w, int h, int minSolid)
    {
        var (p, _) = Shoot(w, h);
        // The bold 72-unit line is the fourth; its box starts after three lines.
        var metrics = LifeLadder.Engine.Text.FontMetrics.Load(_folder.Assets);
        float y = HostCheckScene.TextArea.Y, lineHeight72 = metrics.LineHeight(72);
        for (int i = 0; i < 3; i++) y += metrics.LineHeight(HostCheckScene.Lines[i].Size);
        var (x0, y0) = Screen(w, h, HostCheckScene.TextArea.X, y);
        var (x1, y1) = Screen(w, h, HostCheckScene.TextArea.X + 560, y + lineHeight72);
        int solid = 0;
        for (int yy = y0; yy < y1; yy++)
        for (int xx = x0; xx < x1; xx++)
        {
            var c = p[xx, yy];
            if (c.R >= 250 && c.G >= 250 && c.B >= 250) solid++;
        }
        Assert.True(solid >= minSolid, $"only {solid} solid text pixels (at least {minSolid} when crisp): text looks blurred");
    }

    [Fact]
    public void A_missing_sprite_is_logged_once_by_path_however_often_it_is_drawn()
    {
        var (_, run) = Shoot(540, 960);
        var lines = run.Stderr.Split('\n').Where(l => l.Contains(HostCheckScene.MissingSprite)).ToList();
        Assert.Single(lines);
        Assert.Contains("missing sprite", lines[0]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_usable_font_files_the_game_runs_and_shows_text_as_magenta_boxes(bool damaged)
    {
        foreach (var f in Directory.GetFiles(Path.Combine(_folder.Assets, "fonts"), "*.ttf"))
            if (damaged) File.WriteAllText(f, "not a font any more");
            else File.Delete(f);
        var (p, run) = Shoot(540, 960);
        Assert.Equal(2, run.Stderr.Split('\n').Count(l => l.Contains("missing font")));
        var (x, y) = Screen(540, 960, HostCheckScene.TextArea.X + 20, HostCheckScene.TextArea.Y + 10);
        Assert.Equal(((byte)255, (byte)0, (byte)255), Rgb(p, x, y));
    }

    [Fact]
    public void F11_fills_the_screen_and_a_second_F11_brings_the_window_back()
    {
        string full = _folder.PathOf("full.png"), back = _folder.PathOf("back.png");
        var run = WindowProcess.Script(_folder.Root, HostCheckScene.SceneName, "540x960", _folder.Assets,
            "key F11", "wait 0.1", $"shot {full}", "key F11", "wait 0.1", $"shot {back}", "quit");
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.Stdout}\n{run.Stderr}");
        var f = PngPixels.Read(full);
        Assert.NotEqual((540, 960), (f.Width, f.Height));
        var b = PngPixels.Read(back);
        Assert.Equal((540, 960), (b.Width, b.Height));
    }

    [Fact]
    public void The_same_script_gives_the_same_png_bytes()
    {
        Shoot(540, 960, "a.png");
        Shoot(540, 960, "b.png");
        Assert.Equal(File.ReadAllBytes(_folder.PathOf("a.png")), File.ReadAllBytes(_folder.PathOf("b.png")));
    }

    [Fact]
    public void Without_a_display_the_program_says_so_in_one_line_and_exits_with_3()
    {
        var run = WindowProcess.Run(["--scene", HostCheckScene.SceneName, "--assets", _folder.Assets, "--data-dir", _folder.PathOf("data"), "--seed", "1"],
            new Dictionary<string, string?> { ["SDL_VIDEODRIVER"] = "x11" });
        Assert.Equal(3, run.ExitCode);
        var lines = run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => l.Contains("window")).ToList();
        Assert.Single(lines);
        Assert.Contains("cannot open the window", lines[0]);
    }
}
