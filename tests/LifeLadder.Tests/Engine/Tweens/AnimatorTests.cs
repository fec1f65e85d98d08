/*
 * Checks that an Animator plays the tween defined for a trigger and drops it when another trigger
 * arrives or its node is switched off. Completion callbacks tell a finished tween from one that
 * was cut short.
 */
using System.Numerics;
using LifeLadder.Engine.Tweens;
using LifeLadder.Tests.Engine.Support;
using Xunit;

namespace LifeLadder.Tests.Engine.Tweens;

public class AnimatorTests
{
    [Fact]
    public void A_trigger_plays_its_sequence_and_a_new_trigger_cuts_the_old_one_short()
    {
        var t = new TestWorld();
        var n = t.Add("Reward");
        var done = new List<string>();
        var anim = n.AddComponent(new Animator())
            .Define("show", x => NodeTweens.ScaleTween(x, new Vector2(2), 0.4f, Ease.Linear).OnComplete(() => done.Add("show")))
            .Define("hide", x => NodeTweens.FadeTween(x, 0, 0.2f, Ease.Linear).OnComplete(() => done.Add("hide")));

        Assert.NotNull(anim.SetTrigger("show"));
        t.Step(2);
        // Two steps are 0.2 s of a 0.4 s linear tween from 1 to 2, so the scale is halfway.
        Assert.Equal(new Vector2(1.5f), n.Rect.Scale);
        Assert.True(n.Send("SetTrigger", "hide"));
        t.Step(3);
        Assert.Equal(["hide"], done);
        // The scale is still where "hide" caught it, so the cut tween neither went on nor jumped
        // to its end, and its callback did not run. Current keeps the name after the tween has
        // finished.
        Assert.Equal(new Vector2(1.5f), n.Rect.Scale);
        Assert.Equal(0f, n.Rect.Alpha);
        Assert.Equal("hide", anim.Current);
        Assert.Null(anim.SetTrigger("spin"));
    }

    [Fact]
    public void Switching_the_node_off_stops_what_it_plays()
    {
        var t = new TestWorld();
        var n = t.Add("Wheel");
        bool finished = false;
        var anim = n.AddComponent(new Animator()).Define("spin", x => NodeTweens.FadeTween(x, 0, 1f).OnComplete(() => finished = true));
        anim.SetTrigger("spin");
        t.Step();
        n.SetActive(false);
        // Twenty steps are 2 s, twice the length of the fade, so it would have finished had it
        // kept running.
        t.Step(20);
        Assert.False(finished);
    }
}
