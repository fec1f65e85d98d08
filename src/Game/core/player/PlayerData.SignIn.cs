using LifeLadder.Game.Data;

namespace LifeLadder.Game.Core;

/// <summary>What a sign-in claim gave: the day of the series, its row (null when the table has none for that day)
/// and the pop-up's text ("+1500", "x3", or empty for a row that grants nothing).</summary>
public sealed record SignInClaim(int Day, SignInCell? Row, string Text);

public sealed partial class PlayerData
{
    /// <summary>The video claim pays coins one and a half times.</summary>
    public const float SIGN_IN_VIDEO_FACTOR = 1.5f;

    public const int SIGN_IN_COINS = 1, SIGN_IN_CARDS = 2;

    /// <summary>
    /// The daily check at a main-scene start: nothing during the tutorial or while the panel is open; today's claim
    /// already made only saves; otherwise a broken series starts again at day 1 and the panel is asked for
    /// (<see cref="CommonData.EVENT_SHOW_SIGNIN"/>). True when it was asked for.
    /// </summary>
    /// <param name="today">The device's local date (not the game's).</param>
    public bool ShallShowSignIn(Date today, bool panelOpen)
    {
        if (IsTutorialing || panelOpen) return false;
        var day = Tools.GetCurrentSignDay(Tools.TimeStampToTime(LastSignInTime), today);
        if (day == SignType.NotEvent)
        {
            SaveGameData();
            return false;
        }
        if (day == SignType.BreakSerial) SignInCount = 0;
        DispatchEvent(CommonData.EVENT_SHOW_SIGNIN, "", NoticeType.Notice);
        SaveGameData();
        return true;
    }

    /// <summary>The day a claim now would give, 1 to the series length; after the last day the series starts again.</summary>
    public int NextSignInDay(int seriesLength) => seriesLength <= 0 || SignInCount + 1 > seriesLength ? 1 : SignInCount + 1;

    /// <summary>
    /// Claims the next day of the series: coins (times 1.5 with <paramref name="withBuff"/>, truncated) or
    /// double-salary card months (never multiplied), shown in the pop-up and saved with the claim's time in the
    /// same write. An empty table claims nothing.
    /// </summary>
    /// <param name="now">The device's time stamp, in seconds.</param>
    public SignInClaim? GetSignInReward(IReadOnlyDictionary<int, SignInCell> table, bool withBuff, long now)
    {
        if (table.Count == 0) return null;
        SignInCount = NextSignInDay(table.Count);
        LastSignInTime = now;
        var row = table.GetValueOrDefault(SignInCount);
        string text = "";
        switch (row?.PriceType)
        {
            case SIGN_IN_COINS:
                long coins = withBuff ? (long)(row.PriceCount * SIGN_IN_VIDEO_FACTOR) : row.PriceCount;
                AddMoney(coins, false);
                text = "+" + coins;
                break;
            case SIGN_IN_CARDS:
                DoubleCardRemainTime = AddMonths(DoubleCardRemainTime, row.PriceCount);
                PushEvent(RichText.Format(Lang(LangCode.PROTY_BUY_CARD_SUCCESS), RichText.Highlight(row.PriceCount)));
                text = "x" + row.PriceCount;
                break;
        }
        if (row != null) ShowGetItem(row.IconPath, text);
        SaveGameData();
        return new SignInClaim(SignInCount, row, text);
    }
}
