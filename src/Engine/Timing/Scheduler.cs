/*
 * Runs coroutines step by step on the frame clock. Start runs the first step at once and parks a
 * routine that is still going in _added; Tick merges _added into _routines, resumes those whose
 * wait is over and drops the stopped ones. EndOfFrame then resumes the ones parked for the end of
 * the frame and clears _ticked, so each frame needs Tick first and EndOfFrame after it. Stopping
 * only clears the handle's flag, which Alive and Advance check.
 */
using System.Collections;
using LifeLadder.Engine.Nodes;

namespace LifeLadder.Engine.Timing;

/// <summary>
/// Coroutines and delayed calls, driven by the frame clock. Each belongs to a node and is cancelled when the node
/// is deactivated or destroyed. Started routines run their first step at once, like the engine the game was made for.
/// </summary>
public sealed class Scheduler
{
    private sealed class Routine
    {
        public Node? Owner;
        public readonly Stack<IEnumerator> Stack = new();
        public CoroutineHandle Handle = null!;
        public float WaitLeft;
        public Func<bool>? Until;
        public Tweens.Tween? Tween;
        public bool AtEndOfFrame;
        public bool SkipThisFrame;
    }

    private readonly List<Routine> _routines = new();
    private readonly List<Routine> _added = new();
    // Between this frame's Tick and its end: a routine started now resumes in the next frame, not the one after.
    private bool _ticked;

    /// <summary>Seconds of frame time since the world started.</summary>
    public double Time { get; private set; }
    public long Frame { get; private set; }

    public int Count => _routines.Count + _added.Count;

    public CoroutineHandle Start(Node? owner, IEnumerator routine)
    {
        var r = new Routine { Owner = owner, Handle = new CoroutineHandle() };
        r.Stack.Push(routine);
        Advance(r, endOfFrame: false);
        if (r.Handle.IsRunning)
        {
            // Started before this frame's Tick, the routine would meet that Tick in the same
            // frame, so it sits one out; started after it, the next Tick already belongs to the
            // next frame.
            r.SkipThisFrame = !_ticked;
            _added.Add(r);
        }
        return r.Handle;
    }

    /// <summary>
    /// With zero or negative seconds the action runs before this returns, and the handle comes back
    /// already stopped.
    /// </summary>
    public CoroutineHandle Invoke(Node? owner, Action action, float seconds) => Start(owner, InvokeRoutine(action, seconds));

    public CoroutineHandle InvokeRepeating(Node? owner, Action action, float delay, float interval) =>
        Start(owner, RepeatRoutine(action, delay, interval));

    private static IEnumerator InvokeRoutine(Action action, float seconds)
    {
        if (seconds > 0) yield return Wait.Seconds(seconds);
        action();
    }

    private static IEnumerator RepeatRoutine(Action action, float delay, float interval)
    {
        if (delay > 0) yield return Wait.Seconds(delay);
        while (true)
        {
            action();
            // An interval of zero or less repeats the action once per frame; the loop has no end
            // of its own.
            yield return interval > 0 ? Wait.Seconds(interval) : null;
        }
    }

    public void CancelOwnedBy(Node owner)
    {
        // Only flags change here, so a step may call this while Tick walks the list; a later purge
        // removes the entries.
        foreach (var r in _routines) if (r.Owner == owner) r.Handle.IsRunning = false;
        foreach (var r in _added) if (r.Owner == owner) r.Handle.IsRunning = false;
    }

    /// <summary>Steps every routine that waits for a frame or for time; called after the components' Update.</summary>
    public void Tick(float dt)
    {
        Time += dt;
        Frame++;
        _ticked = true;
        _routines.AddRange(_added);
        _added.Clear();
        for (int i = 0; i < _routines.Count; i++)
        {
            var r = _routines[i];
            if (!Alive(r) || r.AtEndOfFrame) continue;
            if (r.SkipThisFrame) { r.SkipThisFrame = false; continue; }
            if (r.WaitLeft > 0)
            {
                r.WaitLeft -= dt;
                if (r.WaitLeft > 1e-6f) continue;
                // Overshoot is dropped, not carried over: a 0.5 s wait at dt 0.2 goes 0.3, 0.1,
                // -0.1 and ends on the third Tick.
                r.WaitLeft = 0;
            }
            if (r.Until != null && !r.Until()) continue;
            // A killed tween counts as finished too, so its waiter resumes.
            if (r.Tween != null && !r.Tween.IsFinished) continue;
            r.Until = null; r.Tween = null;
            Advance(r, endOfFrame: false);
        }
        _routines.RemoveAll(r => !r.Handle.IsRunning);
    }

    /// <summary>Resumes routines that wait for the end of the frame.</summary>
    public void EndOfFrame()
    {
        // Working on a copy, a routine that yields EndOfFrame again waits for the next frame's
        // pass, and steps can start new routines.
        foreach (var r in _routines.Concat(_added).Where(r => r.AtEndOfFrame).ToArray())
        {
            if (!Alive(r)) continue;
            r.AtEndOfFrame = false;
            r.SkipThisFrame = false;
            Advance(r, endOfFrame: true);
        }
        _routines.RemoveAll(r => !r.Handle.IsRunning);
        _ticked = false;
    }

    private static bool Alive(Routine r)
    {
        if (!r.Handle.IsRunning) return false;
        // Inactivity cancels for good: reactivating the owner does not resume the routine.
        if (r.Owner != null && (r.Owner.IsDestroyed || !r.Owner.ActiveInHierarchy)) { r.Handle.IsRunning = false; return false; }
        return true;
    }

    private void Advance(Routine r, bool endOfFrame)
    {
        while (r.Stack.Count > 0)
        {
            var top = r.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch
            {
                r.Handle.IsRunning = false;
                throw;
            }
            if (!r.Handle.IsRunning) return;
            // A finished nested enumerator hands over to its parent in the same call, so no frame
            // is lost.
            if (!moved) { r.Stack.Pop(); continue; }
            switch (top.Current)
            {
                case null:
                case Wait.WaitFrame:
                    return;
                case Wait.WaitSeconds s:
                    r.WaitLeft = s.Duration;
                    return;
                case Wait.WaitEndOfFrame:
                    r.AtEndOfFrame = true;
                    return;
                case Wait.WaitUntil u:
                    if (u.Condition()) continue;
                    r.Until = u.Condition;
                    return;
                case Tweens.Tween t:
                    if (t.IsFinished) continue;
                    r.Tween = t;
                    return;
                case IEnumerator nested:
                    r.Stack.Push(nested);
                    continue;
                default:
                    // An unrecognised value waits one frame, as null does.
                    return;
            }
        }
        r.Handle.IsRunning = false;
    }
}
