namespace LifeLadder.Engine.Testing;

/// <summary>
/// A scene test written as named steps and run in order on a headless host: actions (one frame after each),
/// checks that must hold at once, and waits that may take frames. A failure names the step and its number.
/// </summary>
public sealed class SceneSteps
{
    private readonly List<(string Name, Func<HeadlessHost, bool> Run, int MaxFrames, bool IsAction)> _steps = new();

    public int Count => _steps.Count;

    public SceneSteps AddStep(string name, Action<HeadlessHost> action)
    {
        _steps.Add((name, h => { action(h); return true; }, 0, true));
        return this;
    }

    public SceneSteps AddAssert(string name, Func<HeadlessHost, bool> condition)
    {
        _steps.Add((name, condition, 0, false));
        return this;
    }

    /// <summary>Steps frames until the condition holds, failing after <paramref name="maxFrames"/>.</summary>
    public SceneSteps AddUntilStep(string name, Func<HeadlessHost, bool> condition, int maxFrames = 600)
    {
        _steps.Add((name, condition, maxFrames, false));
        return this;
    }

    public void RunOn(HeadlessHost host)
    {
        for (int i = 0; i < _steps.Count; i++)
        {
            var (name, run, maxFrames, isAction) = _steps[i];
            if (isAction)
            {
                run(host);
                host.Step();
                continue;
            }
            if (maxFrames == 0 ? run(host) : host.StepUntil(() => run(host), maxFrames)) continue;
            throw new SceneStepException(i + 1, name, maxFrames == 0 ? "it does not hold" : $"it still does not hold after {maxFrames} frames");
        }
    }
}

public sealed class SceneStepException(int number, string step, string reason) : Exception($"step {number} '{step}': {reason}")
{
    public int Number { get; } = number;
}
