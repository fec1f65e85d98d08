using LifeLadder.Game.Core;

namespace LifeLadder.Game.Platform.Ads;

/// <summary>
/// The token each feature asks for its sponsor break with, so a watched break pays only the feature that asked.
/// Every feature that can ask at the same time has a token of its own: the buff rows and the sign-in button take
/// fixed tokens in their ranges instead of random draws, which could give two rows the same token and one break
/// two rewards.
/// </summary>
public static class VideoTokens
{
    /// <summary>The money video (the HUD's add-coins button); its completion is the plain event.</summary>
    public const int Money = 0;

    public const int LuckyWheel = 9527;

    /// <summary>Buff rows take <see cref="BuffBase"/> plus their kind (10001 to 10003).</summary>
    public const int BuffBase = 10000;

    /// <summary>The daily sign-in's x1.5 video button.</summary>
    public const int SignIn = 20001;

    public const int FuturesSkill = 100001;
    public const int LessonBoost = 100002;
    public const int CareerEvent = 200001;

    /// <summary>The token of the buff row of a kind.</summary>
    public static int Buff(BuffType type) => BuffBase + (int)type;
}
