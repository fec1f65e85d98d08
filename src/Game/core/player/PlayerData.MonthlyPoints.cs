namespace LifeLadder.Game.Core;

public sealed partial class PlayerData
{
    /// <summary>Job strain by job class; any other class takes 0.</summary>
    public static float GetNWithWorkType(int workType) => workType switch
    {
        1 => 0.6f,
        2 => 0.7f,
        3 => 0.8f,
        4 => 1.0f,
        5 => 1.2f,
        _ => 0f,
    };

    /// <summary>Neglect factor by job class; any other class takes 1.</summary>
    public static float GetNeglectFactor(int workType) => workType switch
    {
        1 => 1.3f,
        2 => 1.6f,
        3 => 1.8f,
        4 => 2.0f,
        5 => 2.2f,
        _ => 1.0f,
    };

    /// <summary>The neglect factor of the current job while a relationship broke up or a need was ignored, else 1.</summary>
    public float GetVarY() => IsRelateBreak || IsNoticeIgnore ? GetNeglectFactor(CurWorkType) : 1.0f;

    private int CurWorkType => Tables.FindWork(CurWorkID)?.Type ?? 0;

    private static float Strain(int workType) => workType / 3f + GetNWithWorkType(workType);

    private static float Buff(int stage) =>
        1f - CommonData.BUFF_EFFECT_PER_TIME * Math.Clamp(stage, 0, CommonData.BUFF_EFFECT_MAX_TIME);

    /// <summary>100 / point, with the point capped at 100. A point at 0 makes the loss take all that is left.</summary>
    private static float Inverse(float point) => point > 0f ? 100f / MathF.Min(point, 100f) : float.PositiveInfinity;

    // inf * 0 (a point at 0 with no months worked) still means "all that is left".
    private static float Loss(float loss) => float.IsNaN(loss) ? float.PositiveInfinity : loss;

    private float YearsInJob => WorkedMonth / CommonData.CALCULATE_AMOUNT;

    public void CalcHealthMonthly()
    {
        int t = CurWorkType;
        float loss = GetVarY() * (Strain(t) + Inverse(HealthPoint) * YearsInJob) * Buff(HealthBuffStage);
        ChangeHealth(Loss(loss), false, true);
    }

    public void CalcHappinessMonthly()
    {
        int t = CurWorkType;
        // A partner's sweetness at or below 0 ends the relationship at this month's check; until then it weighs
        // as no partner rather than turning the loss into a gain.
        float r = CurRelateID != 0 && RelatePoint > 0f ? RelatePoint : 100f;
        float loss = GetVarY() * (Strain(t) * (100f / r) + Inverse(HappinessPoint) * YearsInJob) * Buff(HappnessBuffStage);
        ChangeHappiness(Loss(loss), false, true);
    }

    public void CalcRelateMontly()
    {
        if (CurRelateID == 0) return;
        int t = CurWorkType;
        float loss = (Inverse(HappinessPoint) * YearsInJob + Strain(t) * Inverse(HealthPoint)) * Buff(RelateBuffStage);
        ChangeRelate(Loss(loss), false, true);
    }
}
