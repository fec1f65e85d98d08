using LifeLadder.Game.Data;

namespace LifeLadder.Game.Core;

public sealed partial class PlayerData
{
    public void ChangeHealth(float amount, bool bPlus, bool bNormal)
    {
        if (float.IsNaN(amount)) return;
        HealthPoint = Changed(HealthPoint, amount, bPlus, bNormal, 0f, CommonData.MAX_HEALTH);
        DispatchEvent(CommonData.EVENT_UPDATE_HEALTH);
    }

    public void ChangeHappiness(float amount, bool bPlus, bool bNormal)
    {
        if (float.IsNaN(amount)) return;
        HappinessPoint = Changed(HappinessPoint, amount, bPlus, bNormal, 0f, CommonData.MAX_HAPPINESS);
        DispatchEvent(CommonData.EVENT_UPDATE_HAPPINESS);
    }

    /// <summary>Does nothing at all without a partner.</summary>
    public void ChangeRelate(float amount, bool bPlus, bool bNormal)
    {
        if (CurRelateID == 0 || float.IsNaN(amount)) return;
        RelatePoint = Changed(RelatePoint, amount, bPlus, bNormal, CommonData.MIN_RELATE, CommonData.MAX_RELATE);
        DispatchEvent(CommonData.EVENT_UPDATE_RELATE);
    }

    /// <summary>
    /// An addition is capped at the maximum when normal, but never lowers a point that a gift lifted above it;
    /// a subtraction stops at the floor.
    /// </summary>
    private static float Changed(float current, float amount, bool bPlus, bool bNormal, float floor, float max)
    {
        float v;
        if (bPlus)
        {
            v = current + amount;
            if (bNormal && v > max) v = MathF.Max(max, current);
        }
        else
        {
            v = current - amount;
        }
        return v < floor ? floor : v;
    }

    public void UpdateHealth(float health, bool bNormal)
    {
        if (float.IsNaN(health)) return;
        HealthPoint = bNormal ? Math.Clamp(health, 0f, CommonData.MAX_HEALTH) : MathF.Max(health, 0f);
        DispatchEvent(CommonData.EVENT_UPDATE_HEALTH);
    }

    public void UpdateHappiness(float happiness, bool bNormal)
    {
        if (float.IsNaN(happiness)) return;
        HappinessPoint = bNormal ? Math.Clamp(happiness, 0f, CommonData.MAX_HAPPINESS) : MathF.Max(happiness, 0f);
        DispatchEvent(CommonData.EVENT_UPDATE_HAPPINESS);
    }

    /// <summary>Works with or without a partner.</summary>
    public void UpdateRelate(float relate, bool bNormal)
    {
        if (float.IsNaN(relate)) return;
        RelatePoint = bNormal ? Math.Clamp(relate, CommonData.MIN_RELATE, CommonData.MAX_RELATE) : MathF.Max(relate, CommonData.MIN_RELATE);
        DispatchEvent(CommonData.EVENT_UPDATE_RELATE);
    }

    /// <summary>Ends the relationship: the partner leaves (with a feed line) and sweetness falls to -10.</summary>
    public void UpdateRelateBreak()
    {
        if (CurRelateID != 0)
        {
            IsRelateBreak = true;
            var partner = Tables.FindRelate(CurRelateID);
            PushEvent(RichText.Format(Lang(LangCode.PROTY_RELATE_BREAK), RichText.Escape(partner?.Name)));
        }
        UpdateRelateID(0);
        UpdateRelate(CommonData.MIN_RELATE, true);
    }
}
