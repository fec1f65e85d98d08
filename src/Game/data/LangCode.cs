namespace LifeLadder.Game.Data;

/// <summary>Ids of the interface texts (table "lang"). Placeholders {0}, {1}, {2} are filled by the caller.</summary>
public static class LangCode
{
    public const int WORK_NAME = 1;
    public const int DIET_NAME = 2;
    public const int LERN_NAME = 3;
    public const int HOME_NAME = 4;
    public const int RELA_NAME = 5;
    public const int CARS_NAME = 6;
    /// <summary>{0} = age.</summary>
    public const int PROTY_AGE = 7;
    /// <summary>{0} = years left to 100, {1} = "s" in English except at age 99.</summary>
    public const int PROTY_LIFE = 8;
    public const int PROTY_MONTH_INCOME = 9;
    public const int PROTY_MONTH_OUTCOME = 10;
    public const int PROTY_HOUSE_RENT = 12;
    public const int PROTY_DIET_RENT = 13;
    public const int PROTY_RELATE_RENT = 14;
    public const int PROTY_VEHICLE_RENT = 15;
    public const int PROTY_LESSON_RENT = 16;
    public const int PROTY_MONTH_WORKED = 17;
    /// <summary>{0} = months studied, {1} = months needed.</summary>
    public const int PROTY_MONTH_LERNED = 18;
    public const int SHOP_ITEM_COIN = 19;
    public const int SHOP_ITEM_CARD = 20;
    public const int PROTY_SHOP_PRICE = 21;
    public const int PROTY_SHOP_CARD_EXIST = 22;
    public const int PROTY_BUY_COIN_SUCCESS = 23;
    public const int PROTY_BUY_CARD_SUCCESS = 24;
    public const int PROTY_PRICE_MONTHLY = 25;
    public const int VAR_HEALTH = 26;
    public const int VAR_HAPPINESS = 27;
    public const int VAR_RELATE = 28;
    /// <summary>{0} = activity, {1} = the word of 26 to 28, {2} = highlighted amount.</summary>
    public const int PROTY_VAR_UP = 29;
    public const int PROTY_TIPS_CARD_TIME = 30;
    public const int PROTY_TIPS_CARD_OVER = 31;
    public const int PROTY_TIPS_LESSON_STOP = 32;
    public const int PROTY_HOME_CHANGE = 33;
    public const int PROTY_WORK_CHANGE = 34;
    public const int PROTY_DIET_CHANGE = 35;
    public const int PROTY_RELATE_CHANGE = 36;
    public const int PROTY_RELATE_BREAK = 37;
    public const int PROTY_VEHICLE_CHANGE = 38;
    public const int PROTY_LESSON_START = 39;
    public const int PROTY_LESSON_FINISH = 40;
    public const int TIPS_GOING_BREAK = 41;
    public const int TIPS_NEARLY_BREAK = 42;
    public const int TIPS_GOING_DIE = 43;
    public const int TIPS_NEARLY_DIE = 44;
    public const int TIPS_WORK_BORIED = 45;
    public const int TIPS_WORK_TIRED = 46;
    public const int TIPS_RELATE_GOING_BREAK = 47;
    public const int TIPS_RELATE_NEARLY_BREAK = 48;
    public const int TIPS_HOME_BORIED = 49;
    public const int TIPS_HOME_TIRED = 50;
    public const int TIPS_NEED_RELATE = 51;
    public const int TIPS_NEED_LESSON = 52;
    public const int TIPS_NEED_VEHICLE = 53;
    public const int TIPS_NEED_VERY_VEHICLE = 54;
    public const int TIPS_BREAK_OUT = 55;
    public const int START_GAME = 56;
    public const int CONINUE_GAME = 57;
    public const int LOADING_GAME = 58;
    public const int SKIP_GAME = 59;
    public const int GAME_OVER_HANG = 60;
    public const int GAME_OVER_DIE = 61;
    /// <summary>{0} = monthly tuition, {1} = months needed.</summary>
    public const int PROTY_LESSON_TIME = 62;
    /// <summary>{0} = price, {1} = monthly payment.</summary>
    public const int PROTY_VEHICLE_PRICE = 63;
    public const int PROTY_REQUIRE_WORK_TIME = 64;
    public const int PROTY_REQUIRE_WORDS = 65;
    /// <summary>Prefix; the caller appends the coins.</summary>
    public const int PROTY_REQUIRE_SAVING = 66;
    /// <summary>Prefix; the caller appends the health.</summary>
    public const int PROTY_REQUIRE_HEALTH = 67;

    /// <summary>Every id above, for checks that both language files hold them all.</summary>
    public static IReadOnlyList<int> All { get; } = Enumerable.Range(1, 67).Where(i => i != 11).ToArray();
}
