namespace LifeLadder.Game.Core;

/// <summary>
/// Features outside the rules of a life that the rules call at fixed moments. Each feature plugs its own
/// step in; a step left null does nothing, as when its scene object is absent.
/// </summary>
public sealed class LifeHooks
{
    /// <summary>Moves every futures price one day on (after the calendar step).</summary>
    public Action? StepStocks { get; set; }

    /// <summary>
    /// Takes a month's-end day's save to the start of the next frame, so the frame that settles the month does not
    /// also wait on the disk; null saves at once.
    /// </summary>
    public Action? SaveSoon { get; set; }

    /// <summary>The store bridge's review prompt; null while the bridge object is absent.</summary>
    public Action? ShowComment { get; set; }

    /// <summary>Whether no review prompt may be shown on this real-world day.</summary>
    public Func<bool>? IsTodayCommented { get; set; }

    /// <summary>Schedules the local notifications (after each month and when the main scene starts).</summary>
    public Action? PushLocalNotification { get; set; }

    /// <summary>The extra lesson tips look at the new month.</summary>
    public Action? ExtraTipsNextMonth { get; set; }

    /// <summary>The extra lesson tips react to a new job id.</summary>
    public Action<int>? ExtraTipsUpdateWork { get; set; }

    /// <summary>Shows the feature tips tied to a job id the first time it is reached.</summary>
    public Action<int>? ShowLessonTips { get; set; }

    /// <summary>Career events look at the new month.</summary>
    public Action? CheckWorkEvent { get; set; }

    /// <summary>Finds the monthly report; null means the report area is missing.</summary>
    public Func<MonthlyReportSlot>? FindMonthlyReport { get; set; }

    /// <summary>Shows a main tutorial step; null while no tutorial object is in the scene.</summary>
    public Action<int>? NextTutorial { get; set; }

    public Action? ShowBanner { get; set; }
    public Action? HideBanner { get; set; }

    /// <summary>Loads a scene by name ("Scenes/GameOver", "Scenes/StartScene").</summary>
    public Action<string>? LoadScene { get; set; }

    /// <summary>Reports the age of the first presidency to the youngest-president board; null without the store bridge.</summary>
    public Action<int>? ReportPresidentAge { get; set; }

    /// <summary>Reports the coins at the end of a life to the richest-life board; null without the store bridge.</summary>
    public Action<long>? ReportRichest { get; set; }

    /// <summary>The daily sign-in check the driver runs once the main tutorial is over.</summary>
    public Action? ShallShowSignIn { get; set; }
}
