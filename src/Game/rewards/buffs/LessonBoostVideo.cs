using LifeLadder.Game.Core;
using LifeLadder.Game.Platform.Ads;

namespace LifeLadder.Game.Rewards.Buffs;

/// <summary>
/// Hears, for the whole run of a world, the sponsor breaks watched for the lesson boost: each boosts the current
/// lesson by two months (while it has boosts left; saved at once) and the open ladder list shows the new months.
/// </summary>
public sealed class LessonBoostVideo
{
    private LessonBoostVideo(GameRuntime runtime) =>
        AdsManager.Instance(runtime.World).OnWatched(VideoTokens.LessonBoost, () =>
        {
            if (runtime.Player is not { RemainBoostTime: > 0 } p) return;
            p.BoostLesson();
            runtime.World.Find("Canvas/" + CommonData.STRING_CAREER_SELECT_PANEL)?.Send("Refresh");
        });

    public static LessonBoostVideo For(GameRuntime runtime) => runtime.Service(r => new LessonBoostVideo(r));
}
