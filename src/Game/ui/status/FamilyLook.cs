namespace LifeLadder.Game.Ui.Status;

/// <summary>
/// Who stands beside the player for a partner id: nobody (0), a single partner (1 to 7), or the family figure with
/// the children of its stage (8: a son; 9: and a daughter; 10: and a grandson; beyond: the family alone).
/// </summary>
public readonly record struct FamilyLook(bool Single, bool Family, bool Son, bool Daughter, bool Grandson)
{
    public const int FirstFamilyId = 8;

    public static FamilyLook For(int relateId) => relateId switch
    {
        <= 0 => default,
        < FirstFamilyId => new(true, false, false, false, false),
        8 => new(false, true, true, false, false),
        9 => new(false, true, true, true, false),
        10 => new(false, true, true, true, true),
        _ => new(false, true, false, false, false),
    };
}
