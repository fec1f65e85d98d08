namespace LifeLadder.Game.Rewards.Wheel;

/// <summary>
/// One prize of the lucky wheel: what it grants (item id and amount), the cumulative chance bound it is drawn
/// below (1 to 100), the edges of its target sector in degrees the wheel turns counter-clockwise, its picture and
/// the caption key of its label.
/// </summary>
public sealed record WheelPrize(int ItemID, int Amount, int PercentStage, float StartEdge, float EndEdge, string Path, string Caption)
{
    public float Lower => Math.Min(StartEdge, EndEdge);
    public float Upper => Math.Max(StartEdge, EndEdge);
}
