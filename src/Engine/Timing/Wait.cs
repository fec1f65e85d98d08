namespace LifeLadder.Engine.Timing;

/// <summary>
/// Things a coroutine can yield. `yield return null` waits one frame; a nested IEnumerator runs to its end;
/// a <see cref="Tweens.Tween"/> waits for it to finish.
/// </summary>
public abstract class Wait
{
    public static Wait Seconds(float seconds) => new WaitSeconds(seconds);
    public static readonly Wait Frame = new WaitFrame();
    public static readonly Wait EndOfFrame = new WaitEndOfFrame();
    public static Wait Until(Func<bool> condition) => new WaitUntil(condition);

    internal sealed class WaitSeconds(float seconds) : Wait { public readonly float Duration = seconds; }
    internal sealed class WaitFrame : Wait { }
    internal sealed class WaitEndOfFrame : Wait { }
    internal sealed class WaitUntil(Func<bool> condition) : Wait { public readonly Func<bool> Condition = condition; }
}
