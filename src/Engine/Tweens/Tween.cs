using LifeLadder.Engine.Nodes;

namespace LifeLadder.Engine.Tweens;

/// <summary>
/// A value animated over time. Chain with <see cref="Then(Tween)"/>; a coroutine can `yield return` a tween to wait.
/// Tweens are advanced by <see cref="TweenManager"/> with the frame time, never by a wall clock.
/// </summary>
public class Tween
{
    private readonly Action<float>? _apply;
    private Action? _onComplete;
    private Action? _onStart;
    private Tween? _next;
    private float _elapsed;
    private bool _started;
    private int _loopsLeft;

    internal TweenManager? Manager;

    /// <param name="apply">Called with the eased progress 0..1.</param>
    public Tween(Node? owner, float duration, Action<float>? apply, Ease ease = Ease.OutQuad)
    {
        Owner = owner;
        Duration = Math.Max(0, duration);
        _apply = apply;
        EaseKind = ease;
    }

    public Node? Owner { get; }
    public float Duration { get; }
    public Ease EaseKind { get; private set; }
    public float DelaySeconds { get; private set; }
    public bool IsFinished { get; private set; }
    public bool IsKilled { get; private set; }

    public Tween SetEase(Ease ease) { EaseKind = ease; return this; }
    public Tween Delay(float seconds) { DelaySeconds = Math.Max(0, seconds); return this; }
    public Tween OnStart(Action action) { _onStart += action; return this; }
    public Tween OnComplete(Action action) { _onComplete += action; return this; }

    /// <summary>Plays it <paramref name="times"/> more times after the first (each from the start).</summary>
    public Tween Loops(int times) { _loopsLeft = times; return this; }

    /// <summary>Starts <paramref name="next"/> when this one ends; returns <paramref name="next"/> for further chaining.</summary>
    public Tween Then(Tween next)
    {
        var last = this;
        while (last._next != null) last = last._next;
        last._next = next;
        // A tween made by a shortcut is already running; it waits for its turn instead.
        (next.Manager ?? Manager)?.Detach(next);
        return next;
    }

    /// <summary>Stops it where it is; no completion callback, nothing chained runs.</summary>
    public void Kill()
    {
        IsKilled = true;
        IsFinished = true;
        _next?.Kill();
    }

    /// <summary>Jumps to the end, applying the final value and running completion and the chain at once.</summary>
    public void Complete()
    {
        if (IsFinished) return;
        _apply?.Invoke(Easing.Apply(EaseKind, 1));
        Finish();
    }

    /// <summary>Advances by dt; returns true while running.</summary>
    internal bool Step(float dt)
    {
        if (IsFinished) return false;
        if (Owner != null && Owner.IsDestroyed) { Kill(); return false; }
        if (DelaySeconds > 0)
        {
            DelaySeconds -= dt;
            if (DelaySeconds > 0) return true;
            dt = -DelaySeconds;
            DelaySeconds = 0;
        }
        if (!_started) { _started = true; _onStart?.Invoke(); }
        _elapsed += dt;
        float t = Duration <= 0 ? 1 : Math.Min(1, _elapsed / Duration);
        _apply?.Invoke(Easing.Apply(EaseKind, t));
        if (t < 1) return true;
        if (_loopsLeft != 0)
        {
            if (_loopsLeft > 0) _loopsLeft--;
            _elapsed = 0;
            return true;
        }
        Finish();
        return false;
    }

    private void Finish()
    {
        IsFinished = true;
        _onComplete?.Invoke();
        if (_next != null && !_next.IsKilled) Manager?.Add(_next);
    }
}
