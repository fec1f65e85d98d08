namespace LifeLadder.Game.Core;

public sealed partial class PlayerData
{
    /// <summary>The stage of a buff kind, 0 to <see cref="CommonData.BUFF_EFFECT_MAX_TIME"/>; 0 for an unknown kind.</summary>
    public int BuffStage(BuffType type) => type switch
    {
        BuffType.HealthBuff => HealthBuffStage,
        BuffType.HappnessBuff => HappnessBuffStage,
        BuffType.RelateBuff => RelateBuffStage,
        _ => 0,
    };

    public bool IsBuffFull(BuffType type) => BuffStage(type) >= CommonData.BUFF_EFFECT_MAX_TIME;

    /// <summary>The loss reduction of a stage in percent (0, 0.5, ... 20).</summary>
    public static double BuffPercent(int stage) => Math.Round(stage * (double)CommonData.BUFF_EFFECT_PER_TIME * 100, 2);

    /// <summary>A reduction as the buff panel writes it: "0", "0.5", "20".</summary>
    public static string BuffPercentText(int stage) => BuffPercent(stage).ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Picture of a buff kind: "Buff/" and its name; "Buff/" alone for an unknown kind.</summary>
    public static string BuffPicture(BuffType type) => "Buff/" + type switch
    {
        BuffType.HealthBuff => "imgHealth",
        BuffType.HappnessBuff => "imgHappness",
        BuffType.RelateBuff => "imgRelate",
        _ => "",
    };

    public bool CanBuffWithCoin(BuffType type) =>
        BuffCoinWatchTime > 0 && CurMoney >= CommonData.COIN_BUFF_COST && !IsBuffFull(type) && Enum.IsDefined(type);

    public bool CanBuffWithVideo(BuffType type) => BuffVideoWatchTime > 0 && !IsBuffFull(type) && Enum.IsDefined(type);

    /// <summary>Buys a stage with coins: one of the day's coin purchases (shared by the three kinds), the price and
    /// the stage land together. False, and nothing spent, when any is short or the kind is at its last stage.</summary>
    public bool BuffedWithCoin(BuffType type)
    {
        if (!CanBuffWithCoin(type)) return false;
        BuffCoinWatchTime--;
        MinusMoney(CommonData.COIN_BUFF_COST);
        AddBuff(type);
        return true;
    }

    /// <summary>A stage for a watched video: one of the day's video purchases and the stage.</summary>
    public bool BufferWithVideo(BuffType type)
    {
        if (!CanBuffWithVideo(type)) return false;
        BuffVideoWatchTime--;
        AddBuff(type);
        return true;
    }

    /// <summary>One stage more of a kind (never past the last), shown as "+0.5" with its picture, and saved. An
    /// unknown kind changes nothing but is still saved.</summary>
    public void AddBuff(BuffType type)
    {
        int Next(int stage) => Math.Min(stage + 1, CommonData.BUFF_EFFECT_MAX_TIME);
        switch (type)
        {
            case BuffType.HealthBuff: HealthBuffStage = Next(HealthBuffStage); break;
            case BuffType.HappnessBuff: HappnessBuffStage = Next(HappnessBuffStage); break;
            case BuffType.RelateBuff: RelateBuffStage = Next(RelateBuffStage); break;
        }
        ShowGetItem(BuffPicture(type), "+" + BuffPercentText(1));
        SaveGameData();
    }
}
