/*
 * Tests the wheel's motion as plain arithmetic, without a panel or a scene. Start sets a target
 * angle, and Step then advances the turn by a time slice and returns how many sector edges went
 * past the pointer. The turn runs at full speed first, then eases to a stop on the target. The
 * angle falls as the wheel goes clockwise and is not wrapped on the way, so Normalize is needed
 * before comparing it with a target.
 */
using LifeLadder.Game.Rewards.Wheel;
using Xunit;

namespace LifeLadder.Tests.Rewards;

public class WheelMotionTests
{
    private const float Frame = 1f / 60;

    /// <summary>Runs a turn to its end; the angle of every frame.</summary>
    private static List<float> Turn(WheelMotion m, float target, out int edges)
    {
        m.Start(target);
        var angles = new List<float> { m.Angle };
        edges = 0;
        // Gives up after 1200 frames, twenty seconds of wheel time, so a turn that never stops
        // cannot hang the run. The first entry of the list is the starting angle, which makes
        // entry i the angle after i steps.
        for (int i = 0; i < 60 * 20 && m.IsTurning; i++)
        {
            edges += m.Step(Frame);
            angles.Add(m.Angle);
        }
        return angles;
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0f, 345f)]
    [InlineData(123f, 300f)]
    [InlineData(359f, 1f)]
    public void A_turn_ends_exactly_on_its_target_turning_only_clockwise(float start, float target)
    {
        var m = new WheelMotion();
        m.Snap(start);
        var angles = Turn(m, target, out _);
        Assert.Equal(WheelPhase.Stopped, m.Phase);
        Assert.Equal(target, WheelMotion.Normalize(m.Angle), 3);
        // Clockwise means the angle never rises; the small allowance covers float rounding.
        for (int i = 1; i < angles.Count; i++) Assert.True(angles[i] <= angles[i - 1] + 1e-3f);
    }

    [Fact]
    public void The_ease_starts_at_full_speed_and_slows_to_a_stop()
    {
        var m = new WheelMotion();
        var a = Turn(m, 200f, out _);
        // Index of the frame where full speed gives way to the ease. The speed before is taken
        // from the step ending there, and the speed after skips one step, because that step may
        // mix both phases. A jump in speed at the join would push one of the two out of its range.
        int easeStart = (int)(WheelMotion.FullSpeedSeconds / Frame);
        float before = (a[easeStart - 1] - a[easeStart]) / Frame, after = (a[easeStart + 1] - a[easeStart + 2]) / Frame;
        Assert.InRange(before, WheelMotion.FullSpeed * 0.97f, WheelMotion.FullSpeed * 1.03f);
        Assert.InRange(after, WheelMotion.FullSpeed * 0.9f, WheelMotion.FullSpeed * 1.03f);
        float last = (a[^2] - a[^1]) / Frame;
        Assert.True(last < 20f, $"still {last} degrees a second at the stop");
        // At least two whole turns after full speed, and the ease lasts two to three seconds.
        Assert.InRange(m.EaseSeconds, 2f, 3f + 1e-3f);
    }

    [Fact]
    public void Each_sector_edge_that_passes_the_pointer_is_counted_once()
    {
        var m = new WheelMotion();
        m.Snap(0);
        Turn(m, 0, out int edges);
        // The angle is not wrapped during a turn: how far it fell is how far the wheel went.
        float travelled = -m.Angle;
        // Start and target are both 0, yet the wheel must still cover the full-speed stretch plus
        // the extra turns. The edge count is then distance divided by sector width, give or take
        // one for an edge lying right at the start or the stop.
        Assert.True(travelled >= WheelMotion.FullSpeed * WheelMotion.FullSpeedSeconds + WheelMotion.ExtraTurns * 360 - 1);
        Assert.InRange(edges, (int)(travelled / WheelPrizes.SectorDegrees) - 1, (int)(travelled / WheelPrizes.SectorDegrees) + 1);
    }

    /// <summary>
    /// The distance is from minus to, brought into one turn. From 10 to 350 gives -340, which
    /// becomes 20; from 350 to 10 it is 340; and -30 and 330 are the same angle, so the way is 0.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, 20f)]
    [InlineData(350f, 10f, 340f)]
    [InlineData(-30f, 330f, 0f)]
    public void The_clockwise_way_between_two_angles(float from, float to, float distance) =>
        Assert.Equal(distance, WheelMotion.ClockwiseDistance(from, to), 3);
}
