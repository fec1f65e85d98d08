using LifeLadder.Game.Data;

namespace LifeLadder.Game.Frontend.Start;

/// <summary>Caption keys of the title screen, the name entry and the notices about the player's files.</summary>
[CaptionKeys]
public static class StartCaptions
{
    public const string Music = "start.music";
    public const string Sound = "start.sound";
    public const string Settings = "start.settings";
    public const string Rank = "start.rank";

    public const string NameTitle = "start.name.title";
    public const string NameHint = "start.name.hint";
    public const string NamePlaceholder = "start.name.placeholder";
    public const string NameBlank = "start.name.blank";
    public const string NameStart = "start.name.start";

    public const string ProblemsTitle = "files.title";
    public const string IndexUnreadable = "files.index.unreadable";
    public const string IndexMismatch = "files.index.mismatch";
    /// <summary>{0} = how many lives were listed again.</summary>
    public const string LivesFound = "files.found";
    /// <summary>{0} = the file kept aside.</summary>
    public const string KeptAs = "files.kept";
    /// <summary>{0} = the name listed twice.</summary>
    public const string ListedTwice = "files.twice";
    /// <summary>{0} = name, {1} = the file kept aside.</summary>
    public const string SaveUnreadable = "files.save.unreadable";
    /// <summary>{0} = name.</summary>
    public const string SaveModified = "files.save.modified";
    /// <summary>{0} = name.</summary>
    public const string SaveMissing = "files.save.missing";
    /// <summary>{0} = slot, {1} = the file kept aside.</summary>
    public const string SaveStray = "files.save.stray";
    /// <summary>{0} = the system's reason.</summary>
    public const string NotSaved = "files.not.saved";
    /// <summary>{0} = name, {1} = the system's reason.</summary>
    public const string NotDeleted = "files.not.deleted";
    /// <summary>{0} = the reason.</summary>
    public const string TableFailed = "files.table";
    public const string SavedAgain = "files.saved.again";

    public const string Badge = "save.badge";
    public const string BadgeTitle = "save.badge.title";
}
