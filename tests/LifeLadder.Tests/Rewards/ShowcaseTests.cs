/*
 * Drives the item showcase through a ChoiceHost: a picture of something newly gained appears on a
 * panel, moves, and the panel hides itself. ShowItemPanel starts a show from a career type and an
 * index, and RunFor then moves time on, so the assertions sample the animation at chosen moments.
 * The results are read from the node tree, from the list of played sounds and from the
 * IsShowingItem flag on the runtime's Screens. Home items shrink towards their slot, vehicles
 * cross the screen, and relations use either one image or a group.
 */
using System.Numerics;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Rewards.Showcase;
using LifeLadder.Tests.Ui.Choices;
using Xunit;

namespace LifeLadder.Tests.Rewards;

public class ShowcaseTests
{
    private const string Panel = "Canvas/" + PanelShowItem.NodeName;

    private static Vector2 Centre(ChoiceHost s, string path) => s.Host.Find(path)!.CanvasRect.Center;

    /// <summary>
    /// Samples one show at running totals of 0.15, 0.25, 0.75, 1.35 and 1.55 seconds. The sound
    /// must start between the first two, the flight is under way at the third, and the panel is
    /// gone at the last. Retiming the animation means moving these steps with it.
    /// </summary>
    [Fact]
    public void A_new_rung_pops_in_the_middle_and_flies_shrinking_into_its_slot()
    {
        using var s = new ChoiceHost(o => o with { Mute = false });
        var screens = GameRuntime.For(s.Host.World).Screens;
        Assert.False(s.Host.IsActive(Panel));
        // Both ends of the flight are measured before the show starts, so the moving item cannot
        // affect them.
        var middle = Centre(s, Panel);
        var slot = Centre(s, ChoiceHost.Summary + "/PanelHome/Picture");

        s.Driver.ShowItemPanel(CareerType.HomeType, 4);
        Assert.True(screens.IsShowingItem);
        Assert.True(s.Host.IsActive(Panel));
        Assert.Equal("imgHouse/4", s.Host.Find(Panel + "/Item/ImgItem")!.GetComponent<Image>()!.Sprite);
        s.Host.RunFor(0.15);
        Assert.DoesNotContain("showcase", s.Host.Audio.Played);
        s.Host.RunFor(0.1);
        Assert.Contains("showcase", s.Host.Audio.Played);

        s.Host.RunFor(0.5);
        var item = s.Host.Find(Panel + "/Item")!;
        var at = item.CanvasRect.Center;
        // On its way: nearer the slot than the middle was, not there yet.
        Assert.InRange((at - slot).Length(), 1, (middle - slot).Length() - 1);
        Assert.InRange(item.Rect.Scale.X, 0.05f, 0.95f);

        s.Host.RunFor(0.6);
        Assert.True((Centre(s, Panel + "/Item") - slot).Length() < 30);
        s.Host.RunFor(0.2);
        Assert.False(screens.IsShowingItem);
        Assert.False(s.Host.IsActive(Panel));
    }

    /// <summary>
    /// The item starts wholly left of the canvas, with its right edge below zero, and after 0.7
    /// seconds its centre has moved at least 100 units without passing the right side. This route
    /// hides the panel by 1.6 seconds and does not play the showcase sound.
    /// </summary>
    [Fact]
    public void A_vehicle_drives_across_at_twice_its_size_facing_the_way_it_goes()
    {
        using var s = new ChoiceHost(o => o with { Mute = false });
        s.Driver.ShowItemPanel(CareerType.VehicleType, 3);
        var item = s.Host.Find(Panel + "/Item")!;
        Assert.Contains("vehicle", s.Host.Audio.Played);
        Assert.True(s.Host.Find(Panel + "/Item/ImgItem")!.GetComponent<Image>()!.FlipX);
        Assert.Equal(PanelShowItem.VehicleScale, item.Rect.Scale.X);
        float start = item.CanvasRect.Center.X;
        Assert.True(item.CanvasRect.Right < 0);
        s.Host.RunFor(0.7);
        Assert.InRange(item.CanvasRect.Center.X, start + 100, LifeLadder.Engine.World.CanvasWidth);
        s.Host.RunFor(0.9);
        Assert.DoesNotContain("showcase", s.Host.Audio.Played);
        Assert.False(s.Host.IsActive(Panel));
    }

    /// <summary>
    /// Relation 9 switches on the group node and hides the single image, and relation 7 does the
    /// reverse. Within the group only some members show: for 9 the daughter does and the grandson
    /// does not.
    /// </summary>
    [Theory]
    [InlineData(7, false)]
    [InlineData(9, true)]
    public void A_partner_flies_alone_and_a_family_as_its_group(int relate, bool family)
    {
        using var s = new ChoiceHost();
        s.Driver.ShowItemPanel(CareerType.RelateType, relate);
        Assert.Equal(family, s.Host.IsActive(Panel + "/Item/GOFolks"));
        Assert.Equal(!family, s.Host.IsActive(Panel + "/Item/ImgItem"));
        if (family)
        {
            Assert.True(s.Host.IsActive(Panel + "/Item/GOFolks/Daughter"));
            Assert.False(s.Host.IsActive(Panel + "/Item/GOFolks/Grandson"));
        }
        else Assert.Equal("imgRelate/relate7", s.Host.Find(Panel + "/Item/ImgItem")!.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void A_second_showcase_starts_over_and_still_ends_on_time()
    {
        using var s = new ChoiceHost();
        s.Driver.ShowItemPanel(CareerType.DietType, 2);
        s.Host.RunFor(1.0);
        s.Driver.ShowItemPanel(CareerType.LessonType, 1);
        // Two seconds after the first show began but only one after the second. An end time left
        // over from the first would already have closed the panel here; it closes by 1.6 seconds
        // after the second start.
        s.Host.RunFor(1.0);
        Assert.True(GameRuntime.For(s.Host.World).Screens.IsShowingItem);
        Assert.Equal("imgLesson/1", s.Host.Find(Panel + "/Item/ImgItem")!.GetComponent<Image>()!.Sprite);
        s.Host.RunFor(0.6);
        Assert.False(GameRuntime.For(s.Host.World).Screens.IsShowingItem);
    }
}
