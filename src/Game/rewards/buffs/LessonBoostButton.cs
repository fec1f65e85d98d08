using LifeLadder.Engine.Nodes;
using LifeLadder.Engine.Widgets;
using LifeLadder.Game.Core;
using LifeLadder.Game.Platform.Ads;

namespace LifeLadder.Game.Rewards.Buffs;

/// <summary>
/// The sponsor break that speeds a long lesson up by two months (the "VideoBoost" of a lesson's row): pressable for
/// the current lesson while it has boosts left and a break can be shown, gone once its three are used. A watched
/// break with the lesson boost's token boosts the current lesson and the lists look at the life again.
/// </summary>
public sealed class LessonBoostButton : Ui.ScreenComponent
{
    private Button _button = null!;

    public int LessonID { get; private set; }

    public static LessonBoostButton Attach(Button button)
    {
        var c = button.Node.AddComponent(new LessonBoostButton { _button = button });
        button.OnClick += c.OnClick;
        return c;
    }

    // The boost's breaks are heard for the whole run, whichever row asked for them.
    protected override void Awake() => LessonBoostVideo.For(Runtime);

    /// <summary>The lesson of the row; the current lesson without boosts left hides the button.</summary>
    public void Show(int lessonID)
    {
        LessonID = lessonID;
        Ui.ComingSoon.Clear(_button);
        if (Runtime.Player is { } p && lessonID == p.CurLessonID)
        {
            if (p.RemainBoostTime <= 0) Node.SetActive(false);
            // The current lesson's offer tells the boosts it has left.
            else if (_button.Caption is { } caption)
                caption.Text += "  " + RewardText.Count(p.RemainBoostTime, CommonData.MAX_LESSON_BOOST_TIME);
        }
        Update(0);
    }

    public override void Update(float dt) =>
        _button.Interactable = Runtime.Player is { } p && LessonID != 0 && LessonID == p.CurLessonID && p.RemainBoostTime > 0
                               && World is { } w && AdsManager.Instance(w).IsVideoAdsReady;

    private void OnClick()
    {
        if (World is not { } w || Runtime.Player is not { } p || LessonID != p.CurLessonID || p.RemainBoostTime <= 0) return;
        AdsManager.Instance(w).ShowVideoAds(VideoTokens.LessonBoost,
            Engine.Text.SafeFormat.Format(Caption(RewardCaptions.BoostMonths), CommonData.LESSON_BOOST_EFFECT),
            "icons/boost");
    }
}
