namespace LifeLadder.Game.Core;

/// <summary>Game days left before each ladder may be changed again.</summary>
public sealed class SelectCDManager
{
    // Indexed by CareerType; the six categories are always present.
    private readonly int[] _coolDown = new int[CategoryCount];

    public const int CategoryCount = 6;

    private static bool Has(CareerType type) => (uint)type < CategoryCount;

    public void SetSelectCoolDown(CareerType type)
    {
        if (Has(type)) _coolDown[(int)type] = CommonData.SELECT_COOL_DOWN;
    }

    /// <summary>True when the ladder may be changed now.</summary>
    public bool IsSelectCoolDown(CareerType type) => Has(type) && _coolDown[(int)type] <= 0;

    public int GetCoolDown(CareerType type) => Has(type) ? _coolDown[(int)type] : 0;

    public void CoolDown(bool isZero)
    {
        for (int i = 0; i < CategoryCount; i++)
            if (_coolDown[i] > 0) _coolDown[i] = isZero ? 0 : _coolDown[i] - 1;
    }

    public void ResetCoolDown() => CoolDown(true);

    /// <summary>Days left of the six categories in CareerType order.</summary>
    public List<int> GetSaveFile() => new(_coolDown);

    public void StartWithSaveFile(IReadOnlyList<int>? vs)
    {
        if (vs == null) return;
        for (int i = 0; i < vs.Count && i < CategoryCount; i++) _coolDown[i] = Math.Clamp(vs[i], 0, CommonData.SELECT_COOL_DOWN);
    }
}
