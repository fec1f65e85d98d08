/*
 * Owns the list of live tweens. Add queues into _pending, and Tick merges that queue, steps each
 * tween and drops the finished ones. A tween that ends adds its successor through Add, so the
 * successor takes its first step on the next Tick.
 */
using LifeLadder.Engine.Nodes;

namespace LifeLadder.Engine.Tweens;

/// <summary>Advances running tweens with the frame time.</summary>
public sealed class TweenManager
{
    private readonly List<Tween> _running = new();
    private readonly List<Tween> _pending = new();

    public int Count => _running.Count + _pending.Count;

    public T Add<T>(T tween) where T : Tween
    {
        tween.Manager = this;
        _pending.Add(tween);
        return tween;
    }

    internal void Detach(Tween t)
    {
        _pending.Remove(t);
        _running.Remove(t);
        t.Manager = this;
    }

    public void Tick(float dt)
    {
        _running.AddRange(_pending);
        _pending.Clear();
        for (int i = 0; i < _running.Count; i++) _running[i].Step(dt);
        _running.RemoveAll(t => t.IsFinished);
    }

    public void KillOwnedBy(Node owner)
    {
        // Killing only marks the tweens, so the lists keep their entries until Tick next purges
        // them.
        foreach (var t in _running) if (t.Owner == owner) t.Kill();
        foreach (var t in _pending) if (t.Owner == owner) t.Kill();
    }

    public void KillAll()
    {
        foreach (var t in _running.Concat(_pending)) t.Kill();
        _running.Clear();
        _pending.Clear();
    }
}
