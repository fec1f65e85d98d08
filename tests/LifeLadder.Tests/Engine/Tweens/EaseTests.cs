/*
 * Checks the easing functions as plain calculations, without a world. General rules run over the
 * whole Ease enum, while chosen curves are compared with known values and the overshooting ones
 * are scanned for passing their limits.
 */
using LifeLadder.Engine.Tweens;
using Xunit;

namespace LifeLadder.Tests.Engine.Tweens;

public class EaseTests
{
    /// <summary>
    /// Reads the values from the enum, so a newly added ease is tested without touching this code.
    /// </summary>
    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_ends_at_1_and_clamps_outside(Ease ease)
    {
        Assert.Equal(0f, Easing.Apply(ease, 0f), 4);
        Assert.Equal(1f, Easing.Apply(ease, 1f), 4);
        // Input outside 0 to 1 must give exactly the value at the nearer end, hence no rounding
        // here.
        Assert.Equal(Easing.Apply(ease, 0f), Easing.Apply(ease, -3f));
        Assert.Equal(Easing.Apply(ease, 1f), Easing.Apply(ease, 7f));
    }

    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    public void Eases_follow_their_curves(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Apply(ease, t), 4);

    [Fact]
    public void Back_eases_overshoot_and_elastic_rings_past_the_end()
    {
        Assert.True(Easing.Apply(Ease.InBack, 0.2f) < 0);
        // Scans 0.01 to 0.99 and needs just one value above 1.05, so the test does not fix where
        // the peak lies.
        Assert.Contains(Enumerable.Range(1, 99), i => Easing.Apply(Ease.OutBack, i / 100f) > 1.05f);
        Assert.Contains(Enumerable.Range(1, 99), i => Easing.Apply(Ease.OutElastic, i / 100f) > 1.05f);
    }
}
