/*
 * Lets a test follow a component's life by appending each call to a list the test supplies.
 * Several recorders can share that list, told apart by name, which shows their relative order.
 */
using LifeLadder.Engine.Nodes;

namespace LifeLadder.Tests.Engine.Support;

/// <summary>Writes every lifecycle call into a shared log as "name:Event".</summary>
public sealed class Recorder(List<string> log, string name) : Component
{
    public int Updates { get; private set; }

    protected override void Awake() => log.Add($"{name}:Awake");
    protected override void OnEnable() => log.Add($"{name}:OnEnable");
    protected override void Start() => log.Add($"{name}:Start");
    protected override void OnDisable() => log.Add($"{name}:OnDisable");
    protected override void OnDestroy() => log.Add($"{name}:OnDestroy");

    public override void Update(float dt)
    {
        // Only the first update is logged, so logs stay the same length however many frames run;
        // Updates keeps the full count.
        if (Updates++ == 0) log.Add($"{name}:Update");
    }
}
