namespace LifeLadder.Game.Core;

/// <summary>Extra tips tied to jobs.</summary>
public enum LessonExtraType
{
    WorkSecurity = 1,
    WorkWaiter = 2,
    AfterWaiter = 4,
}
