/*
 * Holds compile-time constants for starting values, limits, market numbers, event ids, and the
 * names of tables, stored files, scenes and scene objects. The content checks read some directly:
 * WorkCheck starts its saving walk from DEFAULT_MONEY, and StockCheck tests prices against
 * EDGE_TRIGGER_STOCK_TUTORIAL. Other values are repeated as literals in the checks and schemas, so
 * a change here may need a matching change there. Const values are copied into the code that uses
 * them, so assemblies that refer to them must be rebuilt after a change.
 */
namespace LifeLadder.Game.Core;

/// <summary>Named constants of the game.</summary>
public static class CommonData
{
    // ---- new-life defaults and point limits ----
    public const int DEFAULT_MONEY = 3000;
    public const int DEFAULT_AGE = 18;
    public const int DEFAULT_DIE_AGE = 100;
    /// <summary>
    /// WorkCheck.Affordability begins with home 1 and diet 1 as literals and uses them as one-based
    /// row positions; keep them equal to this and DEFAULT_DIET.
    /// </summary>
    public const int DEFAULT_HOME_ID = 1;
    /// <summary>
    /// The walk in WorkCheck treats the first job row as already held and starts its loop at the
    /// second, which fits a start in job 1.
    /// </summary>
    public const int DEFAULT_WORK = 1;
    public const int DEFAULT_DIET = 1;
    /// <summary>
    /// Zero means nothing held, here and for the lesson and partner below: WorkCheck adds no
    /// vehicle or partner cost at 0 and counts lessons from 1.
    /// </summary>
    public const int DEFAULT_VEHICLE = 0;
    public const int DEFAULT_LESSON = 0;
    public const int DEFAULT_RELATE_ID = 0;
    public const string DEFAULT_PLAYER_NAME = "Player";
    public const float DEFAULT_HEALTH = 100f;
    public const float DEFAULT_HAPPINESS = 100f;
    public const float DEFAULT_RELATE = 0f;
    public const float DEFAULT_START_RELATE = 99f;
    /// <summary>
    /// WorkCheck repeats this cap as a literal 100 when it warns about healthCD, so 100 passes and
    /// 101 does not.
    /// </summary>
    public const float MAX_HEALTH = 100f;
    public const float MAX_HAPPINESS = 100f;
    public const float MAX_RELATE = 100f;

    /// <summary>Lowest sweetness; a break-up sets it.</summary>
    public const float MIN_RELATE = -10f;

    // ---- clock, thresholds and counters ----
    public const float REAL_SEC_TO_VIRTUAL_DAY = 1f;
    public const float AMOUNT_GOING_TO_NUMBER = 30f;
    public const float AMOUNT_NEARLY_NUMBER = 50f;
    public const float AMOUNT_FLAP_NUMBER = 70f;
    public const float CALCULATE_AMOUNT = 12f;
    public const int ACTIVE_COOL_DOWN = 3;
    public const int MAX_EVENT_LIST = 20;
    public const int TIME_SHOW_COMMENT = 420;
    public const int COMMENT_SUCCESS_MONEY = 500;
    public const int TUTORIAL_GIRLFRIEND_INDEX = 6;
    public const float ANIM_SHOW_RESULT_INT = 2f;
    public const float NEXT_ROUND_INTERVAL = 3f;
    public const float BLACK_TIME_HIT_POKER = 0.7f;
    public const float VIDEO_BUTTON_FLAP_INTERVAL = 10f;

    /// <summary>Game days a ladder rests after a choice.</summary>
    public const int SELECT_COOL_DOWN = 90;

    // ---- rewards, allowances and the futures market ----
    public const int MAX_COIN_TIME = 10;
    public const int MAX_VIDEO_TIME = 3;
    public const int COIN_BUFF_COST = 2000;
    public const float BUFF_EFFECT_PER_TIME = 0.005f;
    public const int BUFF_EFFECT_MAX_TIME = 40;
    public const int MAX_LESSON_BOOST_TIME = 3;
    public const int LESSON_BOOST_EFFECT = 2;
    public const int MAX_STOCK_PLUS_TIME = 5;
    public const int MAX_STOCK_HISTORY_PRICE = 10;
    /// <summary>
    /// StockCheck compares twice the cheapest originMoney times 10 units with this: 12 gives 240
    /// and passes, 13 gives 260 and is reported.
    /// </summary>
    public const int EDGE_TRIGGER_STOCK_TUTORIAL = 250;
    public const int ITEM_BOOST_CARD_ID = 12;
    public const int ITEM_STOCK_SKILL_ID = 15;

    // ---- update event ids ----
    public const int EVENT_UPDATE_DATE = 1;
    /// <summary>
    /// The ids in this group run from 1 to 25 without a gap or repeat; a new one needs its own
    /// number, or two events would look alike.
    /// </summary>
    public const int EVENT_UPDATE_HOME = 2;
    public const int EVENT_UPDATE_WORK = 3;
    public const int EVENT_UPDATE_MONEY = 4;
    public const int EVENT_UPDATE_MONTH = 5;
    public const int EVENT_UPDATE_AGE = 6;
    public const int EVENT_UPDATE_DIET = 7;
    public const int EVENT_UPDATE_RELATE = 8;
    public const int EVENT_UPDATE_VEHICLE = 9;
    public const int EVENT_UPDATE_LESSON = 10;
    public const int EVENT_UPDATE_HEALTH = 11;
    public const int EVENT_UPDATE_HAPPINESS = 12;
    public const int EVENT_UPDATE_SELECT = 13;
    public const int EVENT_PASUE_GAME = 14;
    public const int EVENT_RESUME_GAME = 15;
    public const int EVENT_ADD_EVENTS = 16;
    public const int EVENT_UPDATE_RELATEID = 17;
    public const int EVENT_UPDATE_NAME = 18;
    public const int EVENT_NOTICE_EVENT = 19;
    public const int EVENT_OPEN_SHOP = 20;
    public const int EVENT_MONTHLY_MONEY = 21;
    public const int EVENT_MONTH_AGO = 22;
    public const int EVENT_DAYLY_AGO = 23;
    public const int EVENT_SHUT_DOWN_SELECT = 24;
    public const int EVENT_SHOW_SIGNIN = 25;

    // ---- configuration table base names ----
    public const string JSON_HOME_PATH = "home";
    /// <summary>
    /// The table names here equal the Name of the matching TableSchema, which adds .json or
    /// _en.json, so rename both together. Case counts where the file system is case-sensitive, as
    /// with shopGoods and SignIn.
    /// </summary>
    public const string JSON_DIET_PATH = "diet";
    public const string JSON_RELATE_PATH = "relate";
    public const string JSON_LESSON_PATH = "lesson";
    public const string JSON_VEHICLE_PATH = "vehicle";
    public const string JSON_WORK_PATH = "work";
    public const string JSON_SPORTS_PATH = "sports";
    public const string JSON_ENTERT_PATH = "entertaiment";
    public const string JSON_SOCIAL_PATH = "social";
    public const string JSON_LANG_PATH = "lang";
    /// <summary>
    /// The one name in this group that has no TableSchema in TableSchemas.All.
    /// </summary>
    public const string JSON_CAPTION_PATH = "captions";
    public const string JSON_SHOP_PATH = "shopGoods";
    public const string JSON_PARK_PATH = "parkEvent";
    public const string JSON_CASINO_PATH = "casino";
    public const string JSON_TUTORIAL_PATH = "tutorial";
    public const string JSON_STOCK_PATH = "stock";
    public const string JSON_SIGNIN_PATH = "SignIn";

    // ---- stored-file base names ----
    public const string JSON_SAVE_FILE = "JSON_SAVE_FILE";
    /// <summary>
    /// Begins with the whole of JSON_SAVE_FILE, so a search by prefix for that name also finds this
    /// one.
    /// </summary>
    public const string JSON_SAVE_FILE_INDEX = "JSON_SAVE_FILE_INDEX";
    public const string JSON_SAVE_ADMOB_DATA = "JSON_SAVE_ADMOB_DATA";
    public const string JSON_SAVE_PROMOTION_DATA = "JSON_SAVE_PROMOTION_DATA";

    // ---- scene names ----
    public const string SCENE_START = "Scenes/StartScene";
    public const string SCENE_FILE = "Scenes/FileSelectScene";
    public const string SCENE_MAIN = "Scenes/MainScene";
    public const string SCENE_CASINO = "Scenes/CasinoScene";
    public const string SCENE_BLACK = "Scenes/BlackScene";
    public const string SCENE_STOCK = "Scenes/StockScene";
    public const string SCENE_GAMEOVER = "Scenes/GameOver";

    // ---- names of scene objects ----
    public const string STRING_CAREER_SELECT_PANEL = "STRING_CAREER_SELECT_PANEL";
    public const string STRING_ACTIVE_SELECT_PANEL = "STRING_ACTIVE_SELECT_PANEL";
    public const string NOTICE_PANEL = "NOTICE_PANEL";
    public const string TUTORIAL_PANEL = "TUTORIAL_PANEL";
    public const string HUD_PANEL_NAME = "HUD_PANEL_NAME";
    public const string ADS_MANAGER = "ADS_MANAGER";
    public const string TIPS_MANAGER = "TIPS_MANAGER";
    /// <summary>
    /// The value differs from the constant's name, unlike its neighbours above, so a lookup by text
    /// must use "SpecialObject".
    /// </summary>
    public const string SPECIALOBJECT = "SpecialObject";

    /// <summary>Name of the main-scene driver object.</summary>
    public const string GAME_SYSTEM = "GameSystem";

    // ---- texts ----
    public const string PATTERN_BLUE_NAME = "<color=#fae13c>{0}</color>";
}
