/*
 * Checks in which frame a coroutine resumes after each kind of wait, and what ends it early.
 * Starter launches a routine from its Update, and the routines log the frame number through At, so
 * an expected list such as "frame f2" reads as a timeline. TestWorld's fixed 0.1 s frame turns
 * waits in seconds into whole frames. Local iterator functions share the test's variables with the
 * assertions.
 */
using System.Collections;
using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Timing;
using LifeLadder.Tests.Engine.Support;
using Xunit;

namespace LifeLadder.Tests.Engine.Timing;

public class CoroutineTests
{
    /// <summary>Starts a routine from its Update in a chosen frame, as game code does.</summary>
    private sealed class Starter(Func<IEnumerator> routine, int atFrame = 1) : Component
    {
        /// <summary>
        /// Counts this component's own updates rather than world frames. It matches atFrame only
        /// once, so the routine is started a single time, and Routine stays null until then.
        /// </summary>
        private int _frame;
        public CoroutineHandle? Routine;
        public override void Update(float dt)
        {
            if (++_frame == atFrame) Routine = StartCoroutine(routine());
        }
    }

    private static (TestWorld T, Node N, List<string> Log) Setup()
    {
        var t = new TestWorld();
        return (t, t.Add("Owner"), new List<string>());
    }

    private static string At(TestWorld t) => $"f{t.World.Frame}";

    [Fact]
    public void Waits_of_seconds_frames_and_end_of_frame_resume_in_the_right_frame()
    {
        var (t, n, log) = Setup();
        IEnumerator Routine()
        {
            log.Add("start " + At(t));
            yield return null;
            log.Add("frame " + At(t));
            yield return Wait.Seconds(0.3f);
            log.Add("seconds " + At(t));
            yield return Wait.EndOfFrame;
            log.Add("end " + At(t));
            // The end-of-frame wait resumed within frame 5 itself; waiting for a frame from there
            // leads to frame 6.
            yield return Wait.Frame;
            log.Add("next " + At(t));
        }
        n.AddComponent(new Starter(Routine));
        t.Step(8);
        // Started in the update of frame 1; 0.3 s at 0.1 s a frame is three frames after frame 2.
        Assert.Equal(["start f1", "frame f2", "seconds f5", "end f5", "next f6"], log);
    }

    [Fact]
    public void The_end_of_frame_wait_runs_after_every_update_and_tween_of_that_frame()
    {
        var (t, n, log) = Setup();
        var late = t.Add("Late").AddComponent(new Probe(log));
        IEnumerator Routine()
        {
            yield return Wait.EndOfFrame;
            log.Add("end of frame");
            yield return null;
            log.Add("resumed");
        }
        n.AddComponent(new Starter(Routine));
        t.Step(2);
        // A plain yield resumes after the updates of the next frame, so "resumed" comes after
        // "update f2".
        Assert.Equal(["update f1", "end of frame", "update f2", "resumed"], log);
    }

    private sealed class Probe(List<string> log) : Component
    {
        public override void Update(float dt) => log.Add($"update f{World!.Frame}");
    }

    [Fact]
    public void A_nested_routine_runs_to_its_end_before_the_outer_one_goes_on()
    {
        var (t, n, log) = Setup();
        IEnumerator Inner()
        {
            log.Add("inner " + At(t));
            yield return null;
            log.Add("inner done " + At(t));
        }
        IEnumerator Outer()
        {
            yield return Inner();
            log.Add("outer " + At(t));
        }
        n.AddComponent(new Starter(Outer));
        t.Step(4);
        // The outer routine goes on in the same frame in which the inner one ends, with no extra
        // frame between them.
        Assert.Equal(["inner f1", "inner done f2", "outer f2"], log);
    }

    [Fact]
    public void A_routine_started_by_a_routine_waits_one_frame_like_any_other()
    {
        var (t, n, log) = Setup();
        // This component's own routine is empty and ends at once; it is here only to lend its
        // StartCoroutine to the test.
        var starter = n.AddComponent(new Starter(() => Empty()));
        IEnumerator Child()
        {
            log.Add("child " + At(t));
            yield return null;
            log.Add("child next " + At(t));
        }
        IEnumerator Parent()
        {
            yield return null;
            starter.StartCoroutine(Child());
        }
        static IEnumerator Empty() { yield break; }
        // Started before any step, so the wait counts from frame 1: Parent resumes in frame 2 and
        // starts Child there.
        starter.StartCoroutine(Parent());
        t.Step(4);
        // Started during the frame's coroutine step, it resumes in the very next frame.
        Assert.Equal(["child f2", "child next f3"], log);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("deactivate parent")]
    [InlineData("stop")]
    public void A_routine_dies_with_its_node_or_when_stopped(string how)
    {
        var t = new TestWorld();
        var parent = t.Add("Parent");
        var n = t.Add("Owner", parent: parent);
        int ticks = 0;
        IEnumerator Forever() { while (true) { ticks++; yield return null; } }
        var starter = n.AddComponent(new Starter(Forever));
        t.Step(3);
        // One tick when the routine starts in frame 1, then one each in frames 2 and 3.
        Assert.Equal(3, ticks);
        switch (how)
        {
            case "deactivate": n.SetActive(false); break;
            case "destroy": n.Destroy(); break;
            case "deactivate parent": parent.SetActive(false); break;
            case "stop": starter.Routine!.Stop(); break;
        }
        t.Step(3);
        // Switching the nodes back on must not revive the routine. Starter does update again, but
        // its count is past 1, so it starts no new one and ticks stays at 3.
        if (how.StartsWith("deactivate")) { n.SetActive(true); parent.SetActive(true); t.Step(3); }
        // A destroyed node goes at the end of the frame, so its routine still ran in that frame.
        Assert.Equal(how == "destroy" ? 4 : 3, ticks);
        Assert.False(starter.Routine!.IsRunning);
        // A dead routine must also leave the scheduler, not just stop ticking.
        Assert.Equal(0, t.World.Scheduler.Count);
    }

    [Fact]
    public void A_routine_can_wait_for_a_tween_and_for_a_condition()
    {
        var (t, n, log) = Setup();
        bool open = false;
        IEnumerator Routine()
        {
            yield return LifeLadder.Engine.Tweens.NodeTweens.FadeTo(n, 0, 0.2f);
            log.Add($"faded {n.Rect.Alpha} {At(t)}");
            yield return Wait.Until(() => open);
            log.Add("open " + At(t));
        }
        n.AddComponent(new Starter(Routine));
        t.Step(5);
        // The fade of 0.2 s begins in frame 1 and takes two frames, so the routine goes on in
        // frame 3. It then waits through frames 4 and 5 because open is still false.
        Assert.Equal(["faded 0 f3"], log);
        open = true;
        t.Step();
        // The condition is checked again each frame, so a change made after frame 5 is noticed in
        // frame 6.
        Assert.Equal("open f6", log[^1]);
    }
}
