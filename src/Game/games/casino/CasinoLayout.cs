using LifeLadder.Game.Ui.Status;

namespace LifeLadder.Game.Games.Casino;

/// <summary>
/// The bands of the casino on the 1080-unit-wide canvas: the HUD, the title row with the way back, the cup and
/// the totals, and at the foot the felt with the bet table and the chips. The cup takes whatever height is left,
/// so a tall window gives it the room. On a tall screen the title row comes down and the chips rise, as on a
/// phone whose corners are rounded.
/// </summary>
public static class CasinoLayout
{
    public const float Margin = 32;
    public const float Gap = 16;

    public const float HeaderTop = HudPanel.Height + Gap;
    public const float HeaderHeight = 112;

    /// <summary>Tall screens: the title comes down 114, the back button 99, the chips rise 60, the roll button 62.</summary>
    public const float TallTitleDown = 114, TallBackDown = 99, TallChipsUp = 60, TallRollUp = 62;

    /// <summary>Left and right of the areas inside the felt's rim.</summary>
    public const float TableInset = 44;
    public const float FeltRim = 76;
    public const float RowGap = 12;

    /// <summary>Heights of the table's rows: names, triples, totals 4-10, totals 11-17, faces.</summary>
    public static readonly float[] RowHeights = [150, 124, 112, 112, 124];

    public static float TableHeight => RowHeights.Sum() + RowGap * (RowHeights.Length - 1);

    public const float ChipGap = 24, ChipBottom = 28;

    /// <summary>The felt from its rim to the foot of the screen.</summary>
    public static float FeltHeight(bool tall) => FeltRim + TableHeight + ChipGap + ChipBar.Height + ChipBottom + (tall ? TallChipsUp : 0);

    public static float ChipBarBottom(bool tall) => ChipBottom + (tall ? TallChipsUp : 0);

    public static float StageTop(bool tall) => HeaderTop + HeaderHeight + Gap + (tall ? TallTitleDown : 0);
}
