using LifeLadder.Game.Data;

namespace LifeLadder.Game.Ui.Choices;

/// <summary>Caption keys of the choice panels (summary, ladder lists, activity lists).</summary>
[CaptionKeys]
public static class ChoiceCaptions
{
    /// <summary>{0} = an amount per month (a lesson's months left, a special vehicle's upkeep).</summary>
    public const string PerMonth = "choice.per.month";

    /// <summary>Above the running lesson's countdown.</summary>
    public const string TimeLeft = "choice.time.left";

    /// <summary>{0} = game days before the ladder may be changed again.</summary>
    public const string CoolDown = "choice.cooldown";

    /// <summary>The video offer that speeds up a long lesson.</summary>
    public const string VideoBoost = "choice.boost.video";

    /// <summary>{0} = months left on the learning-boost card.</summary>
    public const string BoostRemain = "choice.boost.remain";

    /// <summary>Name of the futures skill offer.</summary>
    public const string StockSkill = "choice.stock.skill";

    /// <summary>A special vehicle or skill that was bought.</summary>
    public const string Owned = "choice.owned";

    /// <summary>{0} = days an activity still rests.</summary>
    public const string Resting = "active.resting";

    /// <summary>Why dates cannot be had without a partner.</summary>
    public const string NeedPartner = "active.need.partner";
}
