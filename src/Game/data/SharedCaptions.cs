namespace LifeLadder.Game.Data;

/// <summary>
/// Keys of the captions table (captions.json, captions_en.json) shared by every screen: one thing has one name
/// wherever it is shown. A feature keeps its own keys beside its screens in a class marked the same way.
/// </summary>
[CaptionKeys]
public static class SharedCaptions
{
    // The three points of a life.
    public const string Health = "point.health";
    public const string Mood = "point.mood";
    public const string Sweetness = "point.sweetness";

    // Buttons every dialog and list uses.
    public const string Ok = "button.ok";
    public const string Buy = "button.buy";
    public const string Accept = "button.accept";
    public const string Close = "button.close";
    public const string Back = "button.back";
    public const string Cancel = "button.cancel";

    /// <summary>An entry whose feature is not in the game yet.</summary>
    public const string Coming = "coming.soon";

    // The notices of a low point: what the remedy restores, and where the confirm button goes.
    public const string RecoverHealth = "notice.recover.health";
    public const string RecoverMood = "notice.recover.mood";
    public const string RecoverSweetness = "notice.recover.sweetness";
    public const string GoSports = "notice.go.sports";
    public const string GoEntertainment = "notice.go.entertainment";
    public const string GoDate = "notice.go.date";

    /// <summary>The notice that ends the game, whatever title and message it was given.</summary>
    public const string GameCompleted = "notice.completed";

    /// <summary>The bankruptcy warning's title.</summary>
    public const string Bankrupt = "notice.bankrupt";

    /// <summary>Feed line of a month a learning-boost card advanced: {0} months advanced, {1} months of card left.</summary>
    public const string BoostLearnLine = "feed.boost.learn";

    /// <summary>Shown after the life's choice words when nothing is chosen on a ladder.</summary>
    public const string None = "choice.none";
    public const string Single = "choice.single";

    /// <summary>The mark of the store's currency in the offline store's prices.</summary>
    public const string Currency = "store.currency";
}
