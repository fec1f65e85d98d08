/*
 * Maps interface text ids and tutorial steps to a TextUse, the contract their wording must meet.
 * TextUseCheck takes such a map and holds the placeholders to Args, while TextCheck looks up Lang
 * by row key and reads only Feed to decide whether a mood tag may lead the text. The entries
 * mirror the arguments callers pass, so a change in a caller's argument count needs the same
 * change here.
 */
using LifeLadder.Game.Data;

namespace LifeLadder.Game.Content;

/// <summary>Every interface text id the game asks for, and every tutorial step.</summary>
public static class TextUses
{
    /// <summary>
    /// With zero arguments, a text containing {0} is reported, as the player would see the braces.
    /// The presets stand above the maps because static initializers run in textual order; declared
    /// lower, they would put nulls into Lang.
    /// </summary>
    private static readonly TextUse Label = new(0);
    /// <summary>
    /// Needs {0} at least once; it may repeat, because placeholders are gathered in a set.
    /// </summary>
    private static readonly TextUse One = new(1);
    /// <summary>
    /// Feed allows a leading mood tag but does not demand one.
    /// </summary>
    private static readonly TextUse FeedOne = new(1, Feed: true);
    private static readonly TextUse FeedPlain = new(0, Feed: true);
    /// <summary>
    /// The 3 is not compared with anything: TextUseCheck.Run leaves an unused entry before the
    /// argument count. A missing row is accepted too, but a present one still has its braces read,
    /// and Pair compares its placeholders between the languages.
    /// </summary>
    private static readonly TextUse Unused = new(3, Used: false);

    /// <summary>
    /// Index initializers overwrite on a repeated id, so the later entry wins without an exception.
    /// An id left out here is not checked for presence or argument count, and TextCheck warns about
    /// a mood tag in it.
    /// </summary>
    public static IReadOnlyDictionary<int, TextUse> Lang { get; } = new Dictionary<int, TextUse>
    {
        [LangCode.WORK_NAME] = Label, [LangCode.DIET_NAME] = Label, [LangCode.LERN_NAME] = Label,
        [LangCode.HOME_NAME] = Label, [LangCode.RELA_NAME] = Label, [LangCode.CARS_NAME] = Label,
        [LangCode.PROTY_AGE] = One,
        [LangCode.PROTY_LIFE] = new(2),
        [LangCode.PROTY_MONTH_INCOME] = One, [LangCode.PROTY_MONTH_OUTCOME] = One,
        [LangCode.PROTY_HOUSE_RENT] = One, [LangCode.PROTY_DIET_RENT] = One, [LangCode.PROTY_RELATE_RENT] = One,
        [LangCode.PROTY_VEHICLE_RENT] = One, [LangCode.PROTY_LESSON_RENT] = One,
        [LangCode.PROTY_MONTH_WORKED] = Unused,
        [LangCode.PROTY_MONTH_LERNED] = new(2),
        [LangCode.SHOP_ITEM_COIN] = Label, [LangCode.SHOP_ITEM_CARD] = Label,
        [LangCode.PROTY_SHOP_PRICE] = Unused,
        [LangCode.PROTY_SHOP_CARD_EXIST] = One,
        // The shop passes the coins as plain grouped digits, so the text highlights them itself.
        [LangCode.PROTY_BUY_COIN_SUCCESS] = new(1, Feed: true, HighlightArg0: true),
        [LangCode.PROTY_BUY_CARD_SUCCESS] = FeedOne,
        [LangCode.PROTY_PRICE_MONTHLY] = One,
        [LangCode.VAR_HEALTH] = Label, [LangCode.VAR_HAPPINESS] = Label, [LangCode.VAR_RELATE] = Label,
        [LangCode.PROTY_VAR_UP] = new(3, Feed: true),
        // Wrapped in purple by the settlement at twelve months left, so no mood tag may lead it.
        [LangCode.PROTY_TIPS_CARD_TIME] = One,
        [LangCode.PROTY_TIPS_CARD_OVER] = FeedPlain, [LangCode.PROTY_TIPS_LESSON_STOP] = FeedPlain,
        [LangCode.PROTY_HOME_CHANGE] = FeedOne, [LangCode.PROTY_WORK_CHANGE] = FeedOne,
        [LangCode.PROTY_DIET_CHANGE] = FeedOne, [LangCode.PROTY_RELATE_CHANGE] = FeedOne,
        [LangCode.PROTY_RELATE_BREAK] = FeedOne, [LangCode.PROTY_VEHICLE_CHANGE] = FeedOne,
        [LangCode.PROTY_LESSON_START] = FeedOne, [LangCode.PROTY_LESSON_FINISH] = FeedOne,
        [LangCode.TIPS_GOING_BREAK] = Label, [LangCode.TIPS_NEARLY_BREAK] = Label,
        [LangCode.TIPS_GOING_DIE] = Label, [LangCode.TIPS_NEARLY_DIE] = Label,
        [LangCode.TIPS_WORK_BORIED] = FeedPlain, [LangCode.TIPS_WORK_TIRED] = FeedPlain,
        [LangCode.TIPS_RELATE_GOING_BREAK] = Label, [LangCode.TIPS_RELATE_NEARLY_BREAK] = Label,
        [LangCode.TIPS_HOME_BORIED] = FeedPlain, [LangCode.TIPS_HOME_TIRED] = FeedPlain,
        [LangCode.TIPS_NEED_RELATE] = FeedPlain, [LangCode.TIPS_NEED_LESSON] = FeedPlain,
        [LangCode.TIPS_NEED_VEHICLE] = FeedPlain, [LangCode.TIPS_NEED_VERY_VEHICLE] = FeedPlain,
        [LangCode.TIPS_BREAK_OUT] = Label,
        [LangCode.START_GAME] = Unused, [LangCode.CONINUE_GAME] = Label, [LangCode.LOADING_GAME] = Label,
        [LangCode.SKIP_GAME] = Unused, [LangCode.GAME_OVER_HANG] = Unused, [LangCode.GAME_OVER_DIE] = Unused,
        [LangCode.PROTY_LESSON_TIME] = new(2), [LangCode.PROTY_VEHICLE_PRICE] = new(2),
        [LangCode.PROTY_REQUIRE_WORK_TIME] = One,
        [LangCode.PROTY_REQUIRE_WORDS] = Label, [LangCode.PROTY_REQUIRE_SAVING] = Label,
        [LangCode.PROTY_REQUIRE_HEALTH] = Label,
    };

    /// <summary>Tutorial steps 1 to 9; the overview step fills in the five ladder icons.</summary>
    public static IReadOnlyDictionary<int, TextUse> Tutorial { get; } =
        Enumerable.Range(1, 9).ToDictionary(i => i, i => i == 9 ? new TextUse(5) : Label);
}
