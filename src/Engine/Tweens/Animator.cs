using LifeLadder.Engine.Nodes;

namespace LifeLadder.Engine.Tweens;

/// <summary>
/// Maps named triggers to tween sequences, like a small state machine without states:
/// SetTrigger("show") kills what is playing and starts the sequence built for "show".
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, Func<Node, Tween>> _clips = new(StringComparer.Ordinal);
    private Tween? _playing;

    public string? Current { get; private set; }

    /// <summary>The builder returns the first tween of a chain (not yet added to a manager).</summary>
    public Animator Define(string trigger, Func<Node, Tween> build)
    {
        _clips[trigger] = build;
        return this;
    }

    public bool Has(string trigger) => _clips.ContainsKey(trigger);

    public Tween? SetTrigger(string trigger)
    {
        if (!_clips.TryGetValue(trigger, out var build) || World == null) return null;
        _playing?.Kill();
        Current = trigger;
        _playing = World.Tweens.Add(build(Node));
        return _playing;
    }

    protected override void Awake() => Handle("SetTrigger", a => { if (a is string s) SetTrigger(s); });

    protected override void OnDisable()
    {
        _playing?.Kill();
        _playing = null;
    }
}
