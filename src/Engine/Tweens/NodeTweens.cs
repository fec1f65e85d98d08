/*
 * Builds tweens that animate a node's rectangle or colour from its current value to a target. The
 * extension methods add the tween to the manager of the node's world, so it is stepped from the
 * next Tick; the Tween-suffixed builders, Make and Pause return it unadded, for use in a chain.
 * Start values are read in OnStart rather than when the tween is built, so a chained or delayed
 * tween continues from wherever the node is by then.
 */
using System.Numerics;
using LifeLadder.Engine.Nodes;

namespace LifeLadder.Engine.Tweens;

/// <summary>Tween shortcuts on nodes: move, scale, fade, rotate, and colour through <see cref="ITintable"/>.</summary>
public static class NodeTweens
{
    /// <summary>
    /// The shortcuts need a node that is already in a world; otherwise they throw here.
    /// </summary>
    private static TweenManager Manager(Node n) =>
        n.World?.Tweens ?? throw new InvalidOperationException($"'{n.Name}' is not in a world");

    /// <summary>A tween not yet started: pass it to Then() or TweenManager.Add().</summary>
    public static Tween Make(Node n, float duration, Action<float> apply, Ease ease = Ease.OutQuad) => new(n, duration, apply, ease);

    public static Tween MoveTo(this Node n, Vector2 to, float duration, Ease ease = Ease.OutQuad) =>
        Manager(n).Add(MoveTween(n, to, duration, ease));

    public static Tween MoveTween(Node n, Vector2 to, float duration, Ease ease = Ease.OutQuad)
    {
        Vector2 from = default;
        var t = new Tween(n, duration, p => n.Rect.Position = Vector2.Lerp(from, to, p), ease);
        // OnStart fires once, after any delay and before the first apply, so loops replay from the
        // same start. Moving to x 100 from x 20, progress 0.5 gives x 60.
        t.OnStart(() => from = n.Rect.Position);
        return t;
    }

    public static Tween ScaleTo(this Node n, Vector2 to, float duration, Ease ease = Ease.OutQuad) =>
        Manager(n).Add(ScaleTween(n, to, duration, ease));

    public static Tween ScaleTo(this Node n, float to, float duration, Ease ease = Ease.OutQuad) => n.ScaleTo(new Vector2(to), duration, ease);

    public static Tween ScaleTween(Node n, Vector2 to, float duration, Ease ease = Ease.OutQuad)
    {
        Vector2 from = default;
        var t = new Tween(n, duration, p => n.Rect.Scale = Vector2.Lerp(from, to, p), ease);
        t.OnStart(() => from = n.Rect.Scale);
        return t;
    }

    public static Tween FadeTo(this Node n, float alpha, float duration, Ease ease = Ease.OutQuad) =>
        Manager(n).Add(FadeTween(n, alpha, duration, ease));

    public static Tween FadeTween(Node n, float alpha, float duration, Ease ease = Ease.OutQuad)
    {
        float from = 0;
        // Fading from 1 to 0.2, progress 0.5 gives 1 + (0.2 - 1) * 0.5 = 0.6.
        var t = new Tween(n, duration, p => n.Rect.Alpha = from + (alpha - from) * p, ease);
        t.OnStart(() => from = n.Rect.Alpha);
        return t;
    }

    public static Tween RotateTo(this Node n, float radians, float duration, Ease ease = Ease.OutQuad)
    {
        float from = 0;
        // Angles are blended as plain numbers with no wrap to the shorter way, so going from 0 to
        // 2π makes a full turn.
        var t = new Tween(n, duration, p => n.Rect.Rotation = from + (radians - from) * p, ease);
        t.OnStart(() => from = n.Rect.Rotation);
        return Manager(n).Add(t);
    }

    /// <summary>Animates the colour of the node's first tintable component (image or text).</summary>
    public static Tween ColorTo(this Node n, Rgba to, float duration, Ease ease = Ease.OutQuad)
    {
        // Looked up once, at the call; with no tintable component the tween still runs its full
        // time and changes nothing, so callbacks and chains keep their timing.
        var target = n.GetComponent<ITintable>();
        Rgba from = default;
        var t = new Tween(n, duration, p => { if (target != null) target.Color = Rgba.Lerp(from, to, p); }, ease);
        t.OnStart(() => from = target?.Color ?? to);
        return Manager(n).Add(t);
    }

    /// <summary>Counts a number from one value to another (coin counters).</summary>
    public static Tween Count(this Node n, double from, double to, float duration, Action<double> show, Ease ease = Ease.OutCubic) =>
        Manager(n).Add(new Tween(n, duration, p => show(from + (to - from) * p), ease));

    /// <summary>Waits; useful inside a chain.</summary>
    public static Tween Pause(Node n, float seconds) => new(n, seconds, null, Ease.Linear);
}

/// <summary>A component with a colour that tweens can animate.</summary>
public interface ITintable
{
    Rgba Color { get; set; }
}
