/*
 * Checks how panels, buttons, captions and bars look, mostly by reading the draw commands of a
 * frame instead of comparing pixels. The panel tests use a HeadlessHost with strict assets, and
 * the others a TestWorld. A step must come between a change and the reading, since the look is
 * worked out as the world advances. Theme.Size is tested directly, without a world.
 */
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Rendering;
using LifeLadder.Engine.Testing;
using LifeLadder.Engine.Widgets;
using LifeLadder.Tests.Text;
using Xunit;

namespace LifeLadder.Tests.Widgets;

public class ChromeTests
{
    private static DrawCommand[] Commands(HeadlessHost host) => host.Draw().Items.ToArray();

    [Fact]
    public void Chrome_is_drawn_around_the_visible_box_including_its_shadow_margin()
    {
        using var host = new HeadlessHost(strictAssets: true, text: TestFonts.Metrics);
        Image.CreateChrome(host.World.Root, "Panel", Chrome.Panel, r => r.At(0, 0, 400, 300, 100, 200));
        host.Step();
        var sprite = Commands(host).Single(c => c.Kind == DrawKind.Sprite);
        Assert.Equal("ui/panel", sprite.Sprite);
        // The box itself is 400 by 300 at (100, 200). The shadow margin adds 16 left and right, 12
        // above and 20 below, which gives a sprite of 432 by 332 at (84, 188).
        Assert.Equal(new RectF(100 - 16, 200 - 12, 400 + 32, 300 + 32), sprite.Dest);
        // Insets run left, top, right, bottom. Each one is the shadow margin of its side plus 32,
        // for example 12 + 32 = 44 at the top, so the slices have to change together with the
        // margin.
        Assert.Equal(new Insets(48, 44, 48, 52), sprite.Slice);
    }

    [Fact]
    public void A_missing_chrome_picture_falls_back_to_its_flat_look_even_with_strict_assets()
    {
        using var host = new HeadlessHost(strictAssets: true, text: TestFonts.Metrics);
        // The copy differs from the real panel only in its sprite name, so its colours are still
        // those of Chrome.Panel.
        var piece = Chrome.Panel with { Sprite = "ui/notDrawnYet" };
        Image.CreateChrome(host.World.Root, "Panel", piece, r => r.At(0, 0, 400, 300, 100, 200));
        host.Step();
        var cmds = Commands(host);
        Assert.DoesNotContain(cmds, c => c.Kind == DrawKind.Sprite);
        // The rim, then the body inside it, at the visible box.
        Assert.Contains(cmds, c => c.Kind == DrawKind.Rect && c.Color == Theme.PanelRim && c.Dest == new RectF(100, 200, 400, 300));
        Assert.Contains(cmds, c => c.Kind == DrawKind.Rect && c.Color == Theme.Panel);
    }

    [Theory]
    [InlineData(ButtonState.Normal, "ui/btnBlue")]
    [InlineData(ButtonState.Hover, "ui/btnBlue")]
    [InlineData(ButtonState.Pressed, "ui/btnBluePressed")]
    [InlineData(ButtonState.Disabled, "ui/btnGray")]
    public void A_button_shows_the_face_of_its_state(ButtonState state, string face)
    {
        using var w = new TestWorld();
        var b = Button.Create(w.Screen, "Go", "Go", ButtonStyle.Blue, r => r.Centered(300, 104));
        // Disabled is reached through Interactable, as in play, while the other states are forced
        // with PreviewState so that no pointer is needed.
        if (state == ButtonState.Disabled) b.Interactable = false;
        else b.PreviewState = state;
        w.Step();
        var sprite = w.Host.Draw().Items.ToArray().Single(c => c.Kind == DrawKind.Sprite);
        Assert.Equal(face, sprite.Sprite);
        // The disabled face is a picture of its own, so the gray effect must not be laid over it
        // as well.
        Assert.False(sprite.Gray);
    }

    [Fact]
    public void The_caption_rides_on_the_face_above_the_lip_and_drops_while_held()
    {
        using var w = new TestWorld();
        var b = Button.Create(w.Screen, "Go", "Go", ButtonStyle.Green, r => r.Centered(300, 104));
        w.Step();
        // Y grows downwards, so a negative value means that the caption sits above the middle of
        // the button.
        float up = b.Caption!.Node.CanvasRect.Center.Y - b.Node.CanvasRect.Center.Y;
        b.PreviewState = ButtonState.Pressed;
        w.Step();
        // Measured unscaled: the pressed look also shrinks the whole button a little.
        b.Node.Rect.Scale = System.Numerics.Vector2.One;
        // Read without another step, which could apply the pressed scale again.
        float held = b.Caption.Node.CanvasRect.Center.Y - b.Node.CanvasRect.Center.Y;
        Assert.True(up < 0, $"caption {up} from the middle");
        Assert.True(held > up + 4, $"held {held}, up {up}");
    }

    [Fact]
    public void A_picture_button_keeps_its_own_sprite()
    {
        using var w = new TestWorld();
        var b = Button.Create(w.Screen, "Work", "", ButtonStyle.Blue, r => r.Centered(128, 128));
        // The sprite is replaced after creation, and the step that follows must not put the blue
        // face back.
        b.Target!.Sprite = "mainScene/btnWork";
        w.Step();
        Assert.Equal("mainScene/btnWork", w.Host.Draw().Items.ToArray().Single(c => c.Kind == DrawKind.Sprite).Sprite);
    }

    /// <summary>
    /// One Chinese character or full-width mark is enough to lift the whole text to the larger
    /// size: "Lin 林" takes 36 in the Body role, where "Age 19" takes 32.
    /// </summary>
    [Theory]
    [InlineData("OK", TextRole.Button, 36)]
    [InlineData("确定", TextRole.Button, 48)]
    [InlineData("Lin 林", TextRole.Body, 36)]
    [InlineData("Hello！", TextRole.Body, 36)]
    [InlineData("Age 19", TextRole.Body, 32)]
    public void Chinese_text_takes_the_larger_size_of_its_role(string text, TextRole role, float size) =>
        Assert.Equal(size, Theme.Size(role, text));

    [Fact]
    public void A_bar_glides_to_its_new_value_quickly_then_slowly_and_arrives_in_time()
    {
        using var w = new TestWorld();
        var bar = ProgressBar.Create(w.Screen, "Bar", 0, Chrome.BarHealth, r => r.Centered(600, 32));
        w.Step();
        bar.Value = 1;
        // Half of the glide in frames, at 60 frames a second. An even glide would stand at 0.5
        // here, so 0.8 to 0.95 proves the fast start.
        int half = (int)MathF.Round(Theme.BarSeconds / 2 * 60);
        w.Step(half);
        Assert.InRange(bar.Shown, 0.8f, 0.95f);
        // Runs the remaining frames plus one to absorb rounding, after which the bar must stand at
        // exactly 1.
        w.Step((int)MathF.Ceiling(Theme.BarSeconds * 60) - half + 1);
        Assert.Equal(1, bar.Shown);
    }
}
