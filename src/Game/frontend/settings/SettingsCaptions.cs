using LifeLadder.Game.Data;

namespace LifeLadder.Game.Frontend.Settings;

/// <summary>Caption keys of the settings panel and the in-game menu.</summary>
[CaptionKeys]
public static class SettingsCaptions
{
    public const string Title = "settings.title";
    public const string Audio = "settings.audio";
    public const string Music = "settings.music";
    public const string Language = "settings.language";

    /// <summary>The two languages by name (the chosen one is marked, so the other is the way out).</summary>
    public const string Chinese = "settings.lang.zh";
    public const string English = "settings.lang.en";

    /// <summary>Shown when the other language's tables could not be loaded.</summary>
    public const string LanguageFailed = "settings.lang.failed";

    public const string MenuTitle = "menu.title";
    public const string MenuSetting = "menu.setting";
    public const string MenuExit = "menu.exit";
}
