namespace LifeLadder.Game.Core;

public sealed partial class PlayerData
{
    /// <summary>Sets the coins; a value of 0 or below stores 0.</summary>
    public void UpdateMoney(long money)
    {
        CurMoney = money > 0 ? money : 0;
        DispatchEvent(CommonData.EVENT_UPDATE_MONEY);
    }

    /// <summary>Adds coins (a negative amount takes them away); with the showcase, shows "x" and the amount.</summary>
    public void AddMoney(long money, bool withAni = false)
    {
        UpdateMoney(SaturatingAdd(CurMoney, money));
        if (withAni) ShowGetItem("shop/gold1", "x" + money);
    }

    public void MinusMoney(long money) => UpdateMoney(SaturatingAdd(CurMoney, money == long.MinValue ? long.MaxValue : -money));

    /// <summary>a + b, held at the ends of the 64-bit range instead of wrapping.</summary>
    public static long SaturatingAdd(long a, long b)
    {
        long r = unchecked(a + b);
        // Overflow only when both have the same sign and the result's sign differs.
        if (((a ^ r) & (b ^ r)) < 0) return a < 0 ? long.MinValue : long.MaxValue;
        return r;
    }

    /// <summary>Coins as the career review stores them: a 32-bit count, held at its top instead of wrapping.</summary>
    private static int CoinsForReview(long coins) => coins <= 0 ? 0 : coins >= int.MaxValue ? int.MaxValue : (int)coins;
}
