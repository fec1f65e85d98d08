/*
 * Covers the game's own widgets: the gray button, the single-instance component, text with
 * pictures and links, letter spacing, and the hint marker. Each test adds the widget to a
 * TestWorld and compares its public state, node boxes or draw commands with worked-out values.
 * Rich builds the ImageText for three of the tests and steps once, because pictures and link boxes
 * exist only after layout.
 */
using System.Numerics;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Widgets;
using Xunit;

namespace LifeLadder.Tests.Widgets;

public class GameWidgetTests
{
    [Fact]
    public void A_gray_button_disabled_then_enabled_reacts_again_with_its_normal_material()
    {
        using var w = new TestWorld();
        int clicks = 0;
        var b = Button.Create(w.Screen, "Go", "Go", layout: r => r.Centered(300, 100));
        b.OnClick += () => clicks++;
        var gray = BtnGray.On(b);
        w.Step();

        // Disabling must do two things, stop the clicks and switch the material, and Enable has to
        // undo both.
        gray.Disable();
        w.Step();
        w.Tap(b.Node);
        Assert.Equal(0, clicks);
        Assert.Equal(ImageMaterial.Gray, gray.BtnImage!.Material);

        gray.Enable();
        w.Step();
        w.Tap(b.Node);
        Assert.Equal(1, clicks);
        Assert.Equal(ImageMaterial.Normal, gray.BtnImage.Material);

        // The setter has the same effect as Disable, and it is checked without a step, so it must
        // work at once.
        gray.CustomInteract = false;
        Assert.False(b.Interactable);
        Assert.Equal(ImageMaterial.Gray, gray.BtnImage.Material);
    }

    /// <summary>
    /// A minimal single-instance component whose counter shows whether a rejected copy was ever
    /// updated.
    /// </summary>
    private sealed class SignInPanel : Singleton<SignInPanel>
    {
        public int Updates;
        public override void Update(float dt) => Updates++;
    }

    [Fact]
    public void A_second_single_instance_removes_itself_until_the_first_is_gone()
    {
        using var w = new TestWorld();
        var first = w.Screen.AddChild("First").AddComponent(new SignInPanel());
        var second = w.Screen.AddChild("Second").AddComponent(new SignInPanel());
        // The copy is switched off as soon as it is added and destroyed by the next step. Being
        // inactive in between keeps its Update from running, hence the zero below.
        Assert.False(second.Node.ActiveInHierarchy);
        w.Step();
        Assert.True(second.Node.IsDestroyed);
        Assert.Equal(0, second.Updates);
        Assert.Same(first, SignInPanel.InstanceIn(w.World));

        // Once the first is destroyed and a step has run, the place is free, and a third instance
        // may take it and stay.
        first.Node.Destroy();
        w.Step();
        Assert.Null(SignInPanel.InstanceIn(w.World));
        var third = w.Screen.AddChild("Third").AddComponent(new SignInPanel());
        w.Step();
        Assert.False(third.Node.IsDestroyed);
        Assert.Same(third, SignInPanel.InstanceIn(w.World));
    }

    /// <summary>
    /// The box starts at (50, 100) rather than at the origin, so a mix-up between local and canvas
    /// coordinates shows up in the tests.
    /// </summary>
    private static ImageText Rich(TestWorld w, string text, float width = 900)
    {
        var it = ImageText.Create(w.Screen, "Rich", text, 40, r => r.At(0, 0, width, 400, 50, 100));
        w.Step();
        return it;
    }

    [Fact]
    public void Two_pictures_show_two_images_over_their_placeholders_and_no_stray_text()
    {
        using var w = new TestWorld();
        var it = Rich(w, "Tap <quad name=icons/home size=50 width=1 /> then <quad name=icons/coin size=40 width=1 /> here");
        var active = it.ImagesPool.Where(i => i.Node.ActiveSelf).ToList();
        Assert.Equal(2, active.Count);
        Assert.Equal(new[] { "icons/home", "icons/coin" }, active.Select(i => i.Sprite));
        // Icon boxes are relative to the label, while CanvasRect is absolute. The origin of the
        // text box is therefore added before they are compared.
        var icons = it.Label.Layout.Icons;
        for (int i = 0; i < 2; i++)
        {
            var placeholder = icons[i].Rect;
            var shown = active[i].Node.CanvasRect;
            var origin = it.Node.CanvasRect;
            Assert.Equal(placeholder with { X = placeholder.X + origin.X, Y = placeholder.Y + origin.Y }, shown);
        }
        Assert.DoesNotContain("quad", string.Concat(it.Label.Layout.Runs.Select(r => r.Text)));
        // Each tag disappears but the spaces on both sides stay, which leaves two spaces in a row.
        Assert.Equal("Tap  then  here", it.Label.PlainText);
    }

    [Fact]
    public void Fewer_pictures_disable_the_extra_image_but_keep_it_pooled()
    {
        using var w = new TestWorld();
        var it = Rich(w, "<quad name=icons/home size=50 width=1 /><quad name=icons/coin size=50 width=1 />");
        var second = it.ImagesPool[1];
        // One picture remains, so the first image is reused for the star and the second is only
        // switched off. The size of 30% is expected to give 40 by 40, the text size, and not 30
        // percent of it.
        it.Text = "only <quad name=icons/star size=30% width=1 />";
        w.Step();
        Assert.Equal(2, it.ImagesPool.Count);
        Assert.False(second.Node.ActiveSelf);
        Assert.False(second.Node.IsDestroyed);
        Assert.Equal("icons/star", it.ImagesPool[0].Sprite);
        Assert.Equal(new Vector2(40, 40), it.ImagesPool[0].Node.Rect.Size);
    }

    [Fact]
    public void A_link_that_wraps_has_two_boxes_and_either_reports_its_target()
    {
        using var w = new TestWorld();
        // The narrow box forces the link onto more than one line, and each line part gets its own
        // box.
        var it = Rich(w, "Read the <a href=rules>rules of the game and more</a> now.", width: 330);
        var clicked = new List<string>();
        it.OnHrefClick += clicked.Add;
        w.Step();
        var href = it.HrefInfos.Single();
        Assert.Equal("rules", href.Name);
        Assert.True(href.Boxes.Count >= 2, $"{href.Boxes.Count} boxes");
        var origin = it.Node.CanvasRect;
        // Boxes are local to the text, so the origin is added to get the tap point. Each tap must
        // report the target exactly once.
        foreach (var box in href.Boxes)
            w.Tap(new Vector2(origin.X + box.Center.X, origin.Y + box.Center.Y));
        Assert.Equal(Enumerable.Repeat("rules", href.Boxes.Count), clicked);

        // This point near the lower left corner lies outside the link, so the count must not rise.
        w.Tap(new Vector2(origin.X + 5, origin.Bottom - 5));
        Assert.Equal(href.Boxes.Count, clicked.Count);
        Assert.Contains("<color=blue>rules of the game and more</color>", it.OutputText);
    }

    [Theory]
    [InlineData("WXYZ", new float[] { 0, 2, 4, 6 })]
    [InlineData("W", new float[] { 0 })]
    public void Letter_spacing_moves_each_character_by_its_place_in_the_text(string text, float[] shifts)
    {
        using var w = new TestWorld();
        var label = Label.Create(w.Screen, "Text", text, 40, layout: r => r.Centered(600, 80));
        // Wrapping is off so that all characters share one line and their X positions can be
        // compared.
        label.Settings = label.Settings with { Wrap = false };
        w.Step();
        var plain = w.Host.Draw().Items.ToArray().Where(c => c.Kind == LifeLadder.Engine.Rendering.DrawKind.Text).ToArray();
        var spacing = label.Node.AddComponent(new TextSpacing { Spacing = 2 });
        w.Step();
        var spaced = w.Host.Draw().Items.ToArray().Where(c => c.Kind == LifeLadder.Engine.Rendering.DrawKind.Text).ToArray();

        // With spacing on, each character is drawn by its own command, which is what makes the
        // positions readable one by one.
        Assert.Equal(text.Length, spaced.Length);
        float x0 = plain[0].Dest.X;
        var measure = w.World.Measure;
        for (int k = 0; k < text.Length; k++)
        {
            // Where the character would start without spacing: the start of the line plus the
            // width of the k characters before it. With a spacing of 2, the fourth character (k =
            // 3) must lie 6 further right.
            float unspaced = x0 + measure.Width(text.AsSpan(0, k), 40, false);
            Assert.Equal(shifts[k], spaced[k].Dest.X - unspaced, 2);
        }
        // Switching the component off must bring back the single command for the whole text.
        spacing.Enabled = false;
        w.Step();
        Assert.Single(w.Host.Draw().Items.ToArray(), c => c.Kind == LifeLadder.Engine.Rendering.DrawKind.Text);
    }

    [Theory]
    [InlineData(true, -1, 245)]
    [InlineData(false, 1, 156)]
    public void The_hint_marker_has_a_big_and_a_small_size(bool big, float y, float size)
    {
        using var w = new TestWorld();
        var marker = w.Screen.AddChild("Hint").AddComponent(new AniTipsProty());
        // Position and size are set directly by the call, so no step is needed before reading
        // them.
        marker.SetBig(big);
        Assert.Equal(new Vector2(0, y), marker.Node.Rect.Position);
        Assert.Equal(new Vector2(size), marker.Node.Rect.Size);
    }
}
