namespace LifeLadder.Game.Core;

/// <summary>Buff kinds; each slows the monthly loss of one point.</summary>
public enum BuffType
{
    HealthBuff = 1,
    HappnessBuff = 2,
    RelateBuff = 3,
}
